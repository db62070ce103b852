using System.Numerics;
using Raylib_cs;
using EngineMaterial = Rally.Engine.Material;
using GpuMesh = Raylib_cs.Mesh;
using GpuTexture = Raylib_cs.Texture2D;

namespace Rally.Engine.Desktop;

/// <summary>
/// Draws what one camera sees into the current target: clear to its background, solid surfaces, then
/// transparent ones far to near, then particles; what lies outside the view is skipped. Solid copies of
/// one mesh that differ only in placement and colour go to the device as one draw. Matrices go to the
/// device transposed (it takes columns).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // rlgl's cull-face modes.
    private const int CullFront = 0, CullBack = 1;
    private const int VertexColorLocation = 3;

    private readonly SurfaceShaders? lit;
    private Raylib_cs.Material plain;
    private readonly GpuTexture white;
    private readonly GpuMeshes meshes = new();
    private readonly ParticleDrawer particles = new();
    private readonly DrawQueue queue = new();
    private readonly SolidGroups groups = new();
    private readonly InstanceBuffer instances = new();
    private readonly List<(SolidGroups.Key Key, int First, int Count, float Size)> runs = new();
    private readonly (Vector3 Position, float InverseRange)[] points = new (Vector3, float)[LitShaderSource.MaxPointsPerCopy];
    private int pointCount;

    /// <summary>Copies smaller than this (metres across) bring their point lights along: a figure's parts, small props.</summary>
    private const float SmallCopy = 1.5f;
    private int renderersReadied = -1;
    private bool renderersChanged, readyAhead;

    /// <summary>Counted since the frame began.</summary>
    public DrawStats Stats { get; private set; }

    public SceneRenderer(DiagnosticLog log)
    {
        lit = SurfaceShaders.TryLoad();
        plain = Raylib.LoadMaterialDefault();
        white = plain.Maps[0].Texture;
        if (lit == null) log.Warning("The lit surface shader could not be built; drawing plain colours.");
    }

    public void Draw(RenderWorld world, Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(DesktopColors.ToRaylib(camera.BackgroundColor));
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        // The view turns the engine's left-handed world into the device's right-handed one, which
        // mirrors the winding on screen: the engine's front faces are the device's back faces.
        Rlgl.SetCullFace(CullFront);

        UploadAhead(world, camera);
        queue.Collect(world, camera);
        if (lit != null) DrawLit(lit, world, camera);
        else DrawPlain();
        particles.Draw(world, camera);
        Rlgl.EnableDepthMask();

        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
    }

    /// <summary>Starts a frame's drawing: counts afresh, and notes whether renderers came or went since the last frame.</summary>
    public void BeginFrame(RenderWorld world)
    {
        Stats = default;
        readyAhead = renderersChanged;
        renderersChanged = world.Renderers.Count != renderersReadied;
        renderersReadied = world.Renderers.Count;
    }

    /// <summary>
    /// In the frame after renderers came or went, readies the device copies of every mesh (both forms) and
    /// image the camera could show, in view or not: one turning into view in play would otherwise be uploaded
    /// then, stalling that frame and allocating in the middle of play. Not in the first frame of a scene,
    /// which readies only what it shows.
    /// </summary>
    private void UploadAhead(RenderWorld world, Camera camera)
    {
        if (!readyAhead) return;
        queue.CollectEverything(world, camera);
        Ready(queue.Solid);
        Ready(queue.Transparent);
    }

    private void Ready(IReadOnlyList<DrawItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            meshes.Get(item.Mesh);
            if (item.Mesh.DistantForm is { } distant) meshes.Get(distant);
            if (item.Material.Texture is { } texture) DesktopTextures.GetSurface(texture);
        }
    }

    /// <summary>Frees device meshes whose engine meshes are gone.</summary>
    public void Sweep() => meshes.Sweep();

    private void DrawLit(SurfaceShaders shader, RenderWorld world, Camera camera)
    {
        groups.Sort(queue.Solid);
        instances.Clear();
        runs.Clear();
        var perCopy = NotePointLights(world);
        var copyPoints = points.AsSpan(0, pointCount);
        foreach (var (key, items) in groups.Runs)
        {
            if (items.Count == 0) continue;
            var first = instances.Count;
            var size = 0f;
            foreach (var i in items)
            {
                var item = queue.Solid[i];
                instances.Add(item.World, item.Material.Color, CentreOf(item), copyPoints);
                size = MathF.Max(size, SizeOf(item));
            }
            runs.Add((key, first, items.Count, size));
        }
        // Small things first: people and props hide much of the floor and walls drawn after them, and
        // hidden pixels are not shaded.
        runs.Sort(static (a, b) => a.Size.CompareTo(b.Size));
        var transparentFirst = instances.Count;
        var transparent = queue.Transparent;
        for (var i = 0; i < transparent.Count; i++) instances.Add(transparent[i].World, transparent[i].Material.Color, CentreOf(transparent[i]), copyPoints);
        instances.Upload();

        shader.Begin(world, camera);
        foreach (var (key, first, count, size) in runs)
        {
            shader.Set(key.Surface, perCopy && size < SmallCopy);
            DrawCopies(meshes.Get(key.Mesh)[key.Slot], first, count);
        }
        Rlgl.DisableDepthMask();
        for (var i = 0; i < queue.Transparent.Count; i++)
        {
            var item = queue.Transparent[i];
            shader.Set(SurfaceState.Of(item.Material));
            DrawCopies(meshes.Get(item.Mesh)[item.Slot], transparentFirst + i, 1);
        }
        shader.End();
    }

    /// <summary>
    /// The scene's first point lights, in the order the shader takes them; whether copies can bring them along
    /// (not where the scene has more than they have room for).
    /// </summary>
    private bool NotePointLights(RenderWorld world)
    {
        var lights = world.Lights;
        var count = 0;
        pointCount = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point) continue;
            if (count++ < points.Length) points[pointCount++] = (light.Transform.Position, 1f / MathF.Max(light.Range, 0.0001f));
        }
        return SurfaceShaders.TakesPointsPerCopy(LitShader.CountLights(world));
    }

    private static Vector3 CentreOf(in DrawItem item)
    {
        var (min, max) = item.Mesh.Bounds;
        return Vector3.Transform((min + max) * 0.5f, item.World);
    }

    private static float SizeOf(in DrawItem item)
    {
        var (min, max) = item.Mesh.Bounds;
        var w = item.World;
        var scale = MathF.Max(new Vector3(w.M11, w.M12, w.M13).LengthSquared(),
            MathF.Max(new Vector3(w.M21, w.M22, w.M23).LengthSquared(), new Vector3(w.M31, w.M32, w.M33).LengthSquared()));
        return (max - min).Length() * MathF.Sqrt(scale);
    }

    private void DrawCopies(GpuMesh part, int first, int count)
    {
        if (part.VertexCount == 0 || !Rlgl.EnableVertexArray(part.VaoId)) return;
        if (part.Colors == null)
        {
            var opaqueWhite = Vector4.One;
            Rlgl.SetVertexAttributeDefault(VertexColorLocation, &opaqueWhite, (int)ShaderAttributeDataType.Vec4, 4);
        }
        instances.Bind(first);
        Stats = Stats.Plus(part.TriangleCount * count);
        if (part.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, part.VertexCount, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Without the lit shader: each part in its material's plain colour and image.</summary>
    private void DrawPlain()
    {
        for (var i = 0; i < queue.Solid.Count; i++) DrawPlainPart(queue.Solid[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < queue.Transparent.Count; i++) DrawPlainPart(queue.Transparent[i]);
    }

    private void DrawPlainPart(in DrawItem item)
    {
        var part = meshes.Get(item.Mesh)[item.Slot];
        if (part.VertexCount == 0) return;
        EngineMaterial m = item.Material;
        plain.Maps[0].Color = DesktopColors.ToRaylib(m.Color);
        plain.Maps[0].Texture = m.Texture != null ? DesktopTextures.GetSurface(m.Texture) : white;
        Raylib.DrawMesh(part, plain, Matrix4x4.Transpose(item.World));
        Stats = Stats.Plus(part.TriangleCount);
    }

    public void Dispose()
    {
        meshes.Dispose();
        instances.Dispose();
        lit?.Dispose();
        plain.Maps[0].Texture = white;
        Raylib.UnloadMaterial(plain);
    }
}
