using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Puts meshes together: vertices and triangles one by one, or whole meshes moved by a matrix (a body from
/// primitives, a stand from steps). Triangles are wound to face along their vertex normals and triangles
/// without area are dropped, so mirrored parts stay visible.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<List<int>> slots = new();
    private bool hasColors;

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        vertices.Add(position);
        normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        hasColors |= color.HasValue;
        return vertices.Count - 1;
    }

    public MeshBuilder AddTriangle(int a, int b, int c, int subMesh = 0)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.LengthSquared() < 1e-14f) return this;
        var slot = Slot(subMesh);
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
        slot.Add(a);
        slot.Add(b);
        slot.Add(c);
        return this;
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public MeshBuilder AddQuad(int a, int b, int c, int d, int subMesh = 0) => AddTriangle(a, b, c, subMesh).AddTriangle(a, c, d, subMesh);

    /// <summary>
    /// Adds a whole mesh moved by <paramref name="transform"/>. With <paramref name="subMesh"/> given, all its
    /// triangles go to that slot; otherwise its own sub-meshes keep their slots. A tint colours its vertices.
    /// </summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, int? subMesh = null, Color? tint = null)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var baseIndex = vertices.Count;
        var meshColors = mesh.Colors;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Color? color = meshColors != null ? meshColors[i] * (tint ?? Color.White) : tint;
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero;
            var normal = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), normal, uv, color);
        }
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var run = mesh.SubMeshes[s];
            for (var i = run.IndexStart; i < run.IndexStart + run.IndexCount; i += 3)
                AddTriangle(baseIndex + mesh.Indices[i], baseIndex + mesh.Indices[i + 1], baseIndex + mesh.Indices[i + 2], subMesh ?? s);
        }
        return this;
    }

    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, int? subMesh = null, Color? tint = null) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), subMesh, tint);

    public Mesh Build(string name = "Mesh")
    {
        var all = new List<int>();
        var runs = new SubMesh[Math.Max(1, slots.Count)];
        for (var s = 0; s < runs.Length; s++)
        {
            var start = all.Count;
            if (s < slots.Count) all.AddRange(slots[s]);
            runs[s] = new SubMesh(start, all.Count - start);
        }
        var mesh = new Mesh
        {
            Name = name,
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = hasColors ? colors.ToArray() : null,
        };
        mesh.SetTriangles(all.ToArray(), runs);
        return mesh;
    }

    private List<int> Slot(int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        while (slots.Count <= subMesh) slots.Add(new List<int>());
        return slots[subMesh];
    }
}
