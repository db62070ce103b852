using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>Draws every live particle as a quad facing the camera, blended by alpha or added.</summary>
internal sealed class ParticleDrawer
{
    private readonly Texture2D softDot = Texture2D.SoftDot(64, Color.White);

    /// <summary>Call inside the camera's 3D drawing, with depth writes off; the quads are drawn before it returns.</summary>
    public void Draw(RenderWorld world, Camera camera)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableBackfaceCulling();
        var systems = world.ParticleSystems;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.AliveCount == 0 || !camera.Draws(system.SceneObject)) continue;
            var texture = DesktopTextures.Get(system.Texture ?? softDot);
            Raylib.BeginBlendMode(system.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            foreach (ref readonly var p in system.Particles)
            {
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Rlgl.Color4f(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
                Corner(p.Position - r - u, 0, 1);
                Corner(p.Position + r - u, 1, 1);
                Corner(p.Position + r + u, 1, 0);
                Corner(p.Position - r + u, 0, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        // The device culls when the batch is drawn, not when quads are queued: draw them while culling is off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(System.Numerics.Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
