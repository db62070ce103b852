using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Triangles to draw: vertex positions, normals, texture coordinates, optional vertex colours and indices.
/// A triangle faces the side its winding's cross product points to, (b - a) x (c - a); uv (0,0) is the
/// texture's bottom-left. Each sub-mesh takes the renderer's material of the same slot.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[]? colors;
    private int[] indices = [];
    private SubMesh[] subMeshes = [];

    public string Name { get; set; } = "Mesh";

    /// <summary>
    /// A coarser mesh drawn in this one's place where it covers only a few pixels, as a spectator's head does
    /// across the court; it takes the same materials, so it has the same sub-meshes.
    /// </summary>
    public Mesh? DistantForm { get; set; }

    /// <summary>
    /// On-screen height in pixels below which the distant form shows no difference from this mesh: it is drawn
    /// there at every quality level, and lower levels draw it sooner still.
    /// </summary>
    public float DistantFormBelowPixels { get; set; }

    /// <summary>Bumped by every change, so the drawing side knows to upload again.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices { get => vertices; set { vertices = value; Changed(); } }
    public Vector3[] Normals { get => normals; set { normals = value; Changed(); } }
    public Vector2[] Uvs { get => uvs; set { uvs = value; Changed(); } }
    public Color[]? Colors { get => colors; set { colors = value; Changed(); } }

    /// <summary>Setting the indices makes them one sub-mesh.</summary>
    public int[] Indices
    {
        get => indices;
        set
        {
            indices = value;
            subMeshes = [new SubMesh(0, value.Length)];
            Changed();
        }
    }

    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;
    public int SubMeshCount => subMeshes.Length;
    public int VertexCount => vertices.Length;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    /// <summary>Replaces the indices and how they split into sub-mesh runs (in order, covering all indices).</summary>
    public void SetTriangles(int[] allIndices, SubMesh[] runs)
    {
        var next = 0;
        foreach (var run in runs)
        {
            if (run.IndexStart != next || run.IndexCount < 0 || run.IndexCount % 3 != 0)
                throw new ArgumentException("Sub-mesh runs must follow each other and hold whole triangles.", nameof(runs));
            next += run.IndexCount;
        }
        if (next != allIndices.Length) throw new ArgumentException("Sub-mesh runs must cover every index.", nameof(runs));
        indices = allIndices;
        subMeshes = runs;
        Changed();
    }

    /// <summary>Call after writing into the arrays in place.</summary>
    public void MarkChanged() => Changed();

    /// <summary>Recomputes smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>A copy with every vertex moved by <paramref name="transform"/>.</summary>
    public Mesh Transformed(Matrix4x4 transform) => new MeshBuilder().Add(this, transform).Build(Name);

    private void Changed()
    {
        Version++;
        if (vertices.Length == 0)
        {
            Bounds = (Vector3.Zero, Vector3.Zero);
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = (min, max);
    }
}
