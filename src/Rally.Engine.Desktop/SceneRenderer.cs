using System.Numerics;
using Raylib_cs;
using EngineMaterial = Rally.Engine.Material;
using GpuMesh = Raylib_cs.Mesh;
using GpuTexture = Raylib_cs.Texture2D;

namespace Rally.Engine.Desktop;

/// <summary>
/// Draws what one camera sees into the current target: clear to its background, solid surfaces, then
/// transparent ones far to near, then particles; what lies outside the view is skipped. Matrices go to
/// the device transposed (it takes columns).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // rlgl's cull-face modes.
    private const int CullFront = 0, CullBack = 1;

    private readonly LitShader? lit;
    private Raylib_cs.Material material;
    private readonly GpuTexture white;
    private readonly GpuMeshes meshes = new();
    private readonly ParticleDrawer particles = new();
    private readonly DrawQueue queue = new();

    public SceneRenderer(DiagnosticLog log)
    {
        lit = LitShader.TryLoad();
        material = Raylib.LoadMaterialDefault();
        white = material.Maps[0].Texture;
        if (lit != null) material.Shader = lit.Shader;
        else log.Warning("The lit surface shader could not be built; drawing plain colours.");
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

        lit?.SetScene(world, camera.Transform.Position);
        queue.Collect(world, camera);
        foreach (var item in queue.Solid) DrawPart(meshes.Get(item.Mesh)[item.Slot], item.Material, item.World);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var item in queue.Transparent) DrawPart(meshes.Get(item.Mesh)[item.Slot], item.Material, item.World);
        particles.Draw(world, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
    }

    /// <summary>Frees device meshes whose engine meshes are gone.</summary>
    public void Sweep() => meshes.Sweep();

    private void DrawPart(GpuMesh part, EngineMaterial m, Matrix4x4 world)
    {
        if (part.VertexCount == 0) return;
        if (lit != null) lit.SetMaterial(m);
        else material.Maps[0].Color = DesktopColors.ToRaylib(m.Color);
        material.Maps[0].Texture = m.Texture != null ? DesktopTextures.Get(m.Texture) : white;
        Raylib.DrawMesh(part, material, Matrix4x4.Transpose(world));
    }

    public void Dispose()
    {
        meshes.Dispose();
        lit?.Dispose();
        // Hand the material back its built-in shader and texture, which unloading leaves alone.
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        material.Maps[0].Texture = white;
        Raylib.UnloadMaterial(material);
    }
}
