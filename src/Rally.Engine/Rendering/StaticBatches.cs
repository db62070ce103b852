using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Static renderers merged, at their places, into one mesh per material and layer, so that a stand of seats
/// is one draw. The merged meshes take the shared materials themselves, so recolouring a shared material
/// shows at once. A member that moves, hides, changes mesh or gets other materials leaves for good and is
/// drawn on its own from then on; its batch is rebuilt without it.
/// </summary>
internal sealed class StaticBatches
{
    /// <summary>Device meshes index with 16 bits; a batch spills into another mesh past this.</summary>
    private const int MaxVertices = ushort.MaxValue;

    private sealed record Member(MeshRenderer Renderer, Mesh Mesh, int Version, Matrix4x4 World, int Layer, Material?[] Materials);

    private sealed class Batch(Material material, int layer)
    {
        public readonly Material Material = material;
        public readonly int Layer = layer;
        public readonly List<(Member Member, int Slot)> Parts = new();
        public readonly List<Mesh> Meshes = new();
        public bool Dirty = true;
    }

    private readonly List<MeshRenderer> pending = new();
    private readonly Dictionary<MeshRenderer, Member> members = new();
    private readonly Dictionary<(Material, int), Batch> batches = new();
    private readonly List<MeshRenderer> leaving = new();
    private readonly List<(Mesh Mesh, Material Material, int Layer)> merged = new();

    public bool Contains(MeshRenderer r) => members.ContainsKey(r);

    internal void Add(MeshRenderer r) => pending.Add(r);

    internal void Remove(MeshRenderer r)
    {
        pending.Remove(r);
        Leave(r);
    }

    /// <summary>Takes changed members out, lets new ones in and rebuilds what changed; then the merged meshes.</summary>
    public void Refresh()
    {
        leaving.Clear();
        foreach (var (r, m) in members)
            if (!Unchanged(r, m)) leaving.Add(r);
        foreach (var r in leaving)
        {
            Leave(r);
            r.LeftStaticBatch = true;
        }
        foreach (var r in pending) Join(r);
        pending.Clear();
        List<(Material, int)>? empty = null;
        var rebuilt = false;
        foreach (var (key, b) in batches)
        {
            if (!b.Dirty) continue;
            rebuilt = true;
            if (b.Parts.Count == 0) (empty ??= new()).Add(key);
            else Build(b);
        }
        if (empty != null) foreach (var key in empty) batches.Remove(key);
        if (!rebuilt) return;
        merged.Clear();
        foreach (var b in batches.Values)
            foreach (var mesh in b.Meshes) merged.Add((mesh, b.Material, b.Layer));
    }

    /// <summary>Every merged mesh with the material and layer it is drawn with, as of the last refresh; kept, not rebuilt, each frame.</summary>
    public IReadOnlyList<(Mesh Mesh, Material Material, int Layer)> Meshes => merged;

    private void Join(MeshRenderer r)
    {
        if (!r.Static || r.LeftStaticBatch || members.ContainsKey(r) || !r.Visible || r.Mesh is not { } mesh) return;
        var materials = new Material?[r.MaterialCount];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = r.MaterialForDrawing(i);
            if (materials[i] is { Transparent: true }) return;
        }
        var member = new Member(r, mesh, mesh.Version, r.Transform.LocalToWorld, r.SceneObject.Layer, materials);
        members[r] = member;
        var slots = Math.Min(mesh.SubMeshCount, materials.Length);
        for (var slot = 0; slot < slots; slot++)
        {
            if (materials[slot] is not { } m) continue;
            var key = (m, member.Layer);
            if (!batches.TryGetValue(key, out var b)) batches[key] = b = new Batch(m, member.Layer);
            b.Parts.Add((member, slot));
            b.Dirty = true;
        }
    }

    private void Leave(MeshRenderer r)
    {
        if (!members.Remove(r, out var member)) return;
        foreach (var m in member.Materials)
        {
            if (m is null || !batches.TryGetValue((m, member.Layer), out var b)) continue;
            RemoveParts(b, member);
            b.Dirty = true;
        }
    }

    // A loop, not a lambda: a captured member would cost an allocation on every call, also for renderers
    // that were never merged, and renderers are switched off and on at every point.
    private static void RemoveParts(Batch b, Member member)
    {
        for (var i = b.Parts.Count - 1; i >= 0; i--)
            if (b.Parts[i].Member == member) b.Parts.RemoveAt(i);
    }

    private static bool Unchanged(MeshRenderer r, Member m)
    {
        if (!r.Static || !r.Visible || !ReferenceEquals(r.Mesh, m.Mesh) || m.Mesh.Version != m.Version) return false;
        if (r.SceneObject.Layer != m.Layer || r.MaterialCount != m.Materials.Length || r.Transform.LocalToWorld != m.World) return false;
        for (var i = 0; i < m.Materials.Length; i++)
            if (!ReferenceEquals(r.MaterialForDrawing(i), m.Materials[i])) return false;
        return true;
    }

    private static void Build(Batch b)
    {
        b.Meshes.Clear();
        b.Dirty = false;
        var builder = new Merger();
        foreach (var (member, slot) in b.Parts)
        {
            var run = member.Mesh.SubMeshes[slot];
            if (run.IndexCount == 0) continue;
            if (builder.VertexCount + run.IndexCount > MaxVertices && builder.VertexCount > 0)
            {
                b.Meshes.Add(builder.Build(b.Material.Name));
                builder = new Merger();
            }
            builder.Add(member.Mesh, run, member.World);
        }
        if (builder.VertexCount > 0) b.Meshes.Add(builder.Build(b.Material.Name));
    }

    /// <summary>Copies sub-mesh runs into world space, keeping their winding as it is.</summary>
    private sealed class Merger
    {
        private readonly List<Vector3> vertices = new(), normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<Color> colors = new();
        private readonly List<int> indices = new();
        private readonly Dictionary<int, int> remap = new();
        private bool anyColors;

        public int VertexCount => vertices.Count;

        public void Add(Mesh mesh, SubMesh run, in Matrix4x4 world)
        {
            Matrix4x4.Invert(world, out var inverse);
            var normalTurn = Matrix4x4.Transpose(inverse);
            remap.Clear();
            anyColors |= mesh.Colors != null;
            for (var i = run.IndexStart; i < run.IndexStart + run.IndexCount; i++)
            {
                var v = mesh.Indices[i];
                if (!remap.TryGetValue(v, out var at))
                {
                    at = vertices.Count;
                    remap[v] = at;
                    vertices.Add(Vector3.Transform(mesh.Vertices[v], world));
                    var n = v < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[v], normalTurn) : Vector3.UnitY;
                    normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                    uvs.Add(v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero);
                    colors.Add(mesh.Colors is { } c ? c[v] : Color.White);
                }
                indices.Add(at);
            }
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh
            {
                Name = "Static " + name,
                Vertices = vertices.ToArray(),
                Normals = normals.ToArray(),
                Uvs = uvs.ToArray(),
                Colors = anyColors ? colors.ToArray() : null,
            };
            mesh.Indices = indices.ToArray();
            return mesh;
        }
    }
}
