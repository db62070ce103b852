using System.Globalization;
using System.Numerics;
using Rally.Engine.Backend;
using Rally.Engine;
using Rally.Floor;

namespace Rally.Benchmarks;

/// <summary>
/// The frame the game's main camera draws now, as the device gets it, saved for the floor program: the solid
/// parts in runs of copies of one sub-mesh under one surface (small things first), then the see-through ones
/// far to near, each with its placement and colour.
/// </summary>
public static class FloorCapture
{
    private readonly record struct RunKey(Mesh Mesh, int Slot, Texture2D? Texture, bool Unlit, Color Emission, Vector2 Scale, Vector2 Offset);

    public static FloorScene Take(EngineHost host)
    {
        var world = host.Rendering;
        var camera = world.MainCamera ?? throw new InvalidOperationException("The scene has no main camera to capture.");
        var queue = new DrawQueue();
        queue.Collect(world, camera);
        var env = world.Environment;
        var sun = world.Lights.FirstOrDefault(l => l.Kind == LightKind.Directional);
        var scene = new FloorScene
        {
            ViewProjection = camera.ViewProjection,
            ToLight = sun != null ? -Vector3.Normalize(sun.Transform.Forward) : Vector3.UnitY,
            Ambient = new Vector3(env.AmbientColor.R, env.AmbientColor.G, env.AmbientColor.B),
            Background = new Vector4(camera.BackgroundColor.R, camera.BackgroundColor.G, camera.BackgroundColor.B, 1f),
        };
        var parts = new Dictionary<(Mesh, int), int>();
        var runs = queue.Solid
            .GroupBy(i => new RunKey(i.Mesh, i.Slot, i.Material.Texture, i.Material.Unlit, i.Material.Emission, i.Material.TextureScale, i.Material.TextureOffset))
            .Select(g => (Items: g.ToList(), Size: g.Max(SizeOf)))
            .OrderBy(r => r.Size);
        foreach (var (items, _) in runs) scene.Draws.Add(Draw(scene, parts, items, transparent: false));
        foreach (var item in queue.Transparent) scene.Draws.Add(Draw(scene, parts, [item], transparent: true));
        return scene;
    }

    /// <summary>Saves the frame for the floor program and has it draw that frame; milliseconds per frame it printed.</summary>
    public static double TimeFloor(FloorScene scene, int frames, string folder) => RunFloor(scene, frames, 0, folder).MillisecondsPerFrame;

    /// <summary>
    /// The floor program drawing the frame in a process of its own, paced to <paramref name="rate"/> frames a
    /// second (0: unpaced): milliseconds per frame and processor cores busy, as it printed them.
    /// </summary>
    public static (double MillisecondsPerFrame, double Cores) RunFloor(FloorScene scene, int frames, int rate, string folder)
    {
        var file = Path.Combine(folder, "floor-frame.bin");
        scene.Save(file);
        var output = ChildProcess.Output(ChildProcess.Program("Rally.Floor"), "scene", file, frames.ToString(CultureInfo.InvariantCulture), rate.ToString(CultureInfo.InvariantCulture));
        var words = output.Split(' ');
        return (double.Parse(words[0], CultureInfo.InvariantCulture), double.Parse(words[^2], CultureInfo.InvariantCulture));
    }

    private static FloorScene.Draw Draw(FloorScene scene, Dictionary<(Mesh, int), int> parts, List<DrawItem> items, bool transparent)
    {
        var first = items[0];
        if (!parts.TryGetValue((first.Mesh, first.Slot), out var part))
        {
            part = parts[(first.Mesh, first.Slot)] = scene.Parts.Count;
            scene.Parts.Add(Part(first.Mesh, first.Mesh.SubMeshes[first.Slot]));
        }
        return new FloorScene.Draw(part, items.Select(i => i.World).ToArray(),
            items.Select(i => new Vector4(i.Material.Color.R, i.Material.Color.G, i.Material.Color.B, i.Material.Color.A)).ToArray(), transparent);
    }

    /// <summary>The sub-mesh's own vertices, indexed in 16 bits, or a plain triangle list where they do not fit, as the device takes it.</summary>
    private static FloorScene.Part Part(Mesh mesh, SubMesh run)
    {
        var used = new Dictionary<int, ushort>();
        var order = new List<int>();
        var source = mesh.Indices.AsSpan(run.IndexStart, run.IndexCount).ToArray();
        foreach (var v in source)
            if (used.TryAdd(v, (ushort)order.Count)) order.Add(v);
        var indexed = order.Count <= ushort.MaxValue;
        var vertices = indexed ? order.ToArray() : source;
        return new FloorScene.Part(
            vertices.Select(v => mesh.Vertices[v]).ToArray(),
            vertices.Select(v => v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY).ToArray(),
            vertices.Select(v => v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero).ToArray(),
            indexed ? source.Select(v => used[v]).ToArray() : null);
    }

    private static float SizeOf(DrawItem item)
    {
        var (min, max) = item.Mesh.Bounds;
        var w = item.World;
        var scale = MathF.Max(new Vector3(w.M11, w.M12, w.M13).LengthSquared(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).LengthSquared(), new Vector3(w.M31, w.M32, w.M33).LengthSquared()));
        return (max - min).Length() * MathF.Sqrt(scale);
    }
}
