/*
 * Turns engine meshes into device meshes that hold only the vertices each sub-mesh uses, and keeps
 * them for later draws. Get returns the cached array while the version matches; otherwise it runs
 * Upload for each sub-mesh and stores the result. Sweep unloads copies whose engine mesh was
 * collected, and Dispose unloads the rest. Uploading and unloading need a live graphics context.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Rally.Engine.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Rally.Engine.Desktop;

/// <summary>Device copies of engine meshes, one per sub-mesh; uploaded once, again when the mesh's Version changes.</summary>
internal sealed class GpuMeshes : IDisposable
{
    internal sealed class Parts(GpuMesh[] meshes, int version)
    {
        public readonly GpuMesh[] Meshes = meshes;
        public readonly int Version = version;
    }

    /// <summary>
    /// Empty runs are stored as default meshes with no vertices and nothing on the device, so
    /// unloading skips them.
    /// </summary>
    private readonly GpuCache<EngineMesh, Parts> cache = new(p => { foreach (var m in p.Meshes) if (m.VertexCount > 0) Raylib.UnloadMesh(m); });

    public GpuMesh[] Get(EngineMesh mesh)
    {
        if (cache.TryGet(mesh, out var parts) && parts.Version == mesh.Version) return parts.Meshes;
        var made = new GpuMesh[mesh.SubMeshCount];
        for (var i = 0; i < made.Length; i++) made[i] = Upload(mesh, mesh.SubMeshes[i]);
        // Set unloads the parts it replaces, so an array from an earlier Get must not be drawn
        // after a version change.
        cache.Set(mesh, new Parts(made, mesh.Version));
        return made;
    }

    public void Sweep() => cache.Sweep();

    public void Dispose() => cache.Clear();

    /// <summary>
    /// Device meshes index with 16 bits: a run with more distinct vertices than that is uploaded as a plain
    /// triangle list instead.
    /// </summary>
    private static GpuMesh Upload(EngineMesh mesh, SubMesh run)
    {
        if (run.IndexCount == 0) return default;
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        // Renumbers vertices by first use: indices 7, 9, 7, 12 give order 7, 9, 12 and are later
        // written as 0, 1, 0, 2.
        for (var i = run.IndexStart; i < run.IndexStart + run.IndexCount; i++)
        {
            var source = mesh.Indices[i];
            if (remap.ContainsKey(source)) continue;
            remap[source] = order.Count;
            order.Add(source);
        }
        var indexed = order.Count <= ushort.MaxValue;
        var count = indexed ? order.Count : run.IndexCount;
        var gpu = new GpuMesh(count, run.IndexCount / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var colors = mesh.Colors;
        if (colors != null) gpu.AllocColors();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var tints = colors != null ? gpu.ColorsAs<Raylib_cs.Color>() : default;
        for (var k = 0; k < count; k++)
        {
            // Unindexed, each corner gets its own vertex, so shared ones are repeated.
            var v = indexed ? order[k] : mesh.Indices[run.IndexStart + k];
            positions[k] = mesh.Vertices[v];
            normals[k] = v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY;
            uvs[k] = v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero;
            if (colors != null) tints[k] = DesktopColors.ToRaylib(colors[v]);
        }
        if (indexed)
        {
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var j = 0; j < run.IndexCount; j++) indices[j] = (ushort)remap[mesh.Indices[run.IndexStart + j]];
        }
        // Writes the device ids into this struct, so it must precede the return by value.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
