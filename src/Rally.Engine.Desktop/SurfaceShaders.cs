using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>The surface shader in its four builds: with or without an image, lit or not.</summary>
internal sealed class SurfaceShaders : IDisposable
{
    private readonly LitShader[] builds;
    private int current = -1;

    private SurfaceShaders(LitShader[] builds) { this.builds = builds; }

    /// <summary>Null when the device could not build them (the caller falls back to plain colours).</summary>
    public static SurfaceShaders? TryLoad()
    {
        var builds = new List<LitShader>();
        foreach (var textured in new[] { false, true })
            foreach (var lit in new[] { false, true })
            {
                if (LitShader.TryLoad(textured, lit) is not { } shader)
                {
                    foreach (var b in builds) b.Dispose();
                    return null;
                }
                builds.Add(shader);
            }
        return new SurfaceShaders(builds.ToArray());
    }

    /// <summary>Which build draws a surface; runs sorted by it switch shaders least.</summary>
    public static int BuildOf(in SurfaceState s) => (s.Texture != null ? 2 : 0) + (s.Unlit ? 0 : 1);

    public void Begin(RenderWorld world, Camera camera)
    {
        foreach (var b in builds) b.Begin(world, camera);
        current = -1;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Makes the surface's build current and gives it the surface's values.</summary>
    public void Set(in SurfaceState s)
    {
        var build = BuildOf(s);
        if (build != current)
        {
            builds[build].Use();
            current = build;
        }
        builds[build].SetSurface(s);
    }

    /// <summary>Leaves the device with its own shader and no texture, for the drawing that follows.</summary>
    public void End()
    {
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        foreach (var b in builds) b.Dispose();
    }
}
