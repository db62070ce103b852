using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The surface shader's builds: with or without an image, lit or not, and the lit ones for each number of
/// lights a scene has, built when a scene first shows with that many.
/// </summary>
internal sealed class SurfaceShaders : IDisposable
{
    private readonly Dictionary<(bool Textured, bool Lit, LightCounts Lights), LitShader?> builds = new();
    private readonly LitShader?[] inUse = new LitShader?[4];
    private LitShader? current;

    private SurfaceShaders() { }

    /// <summary>Null when the device could not build them (the caller falls back to plain colours).</summary>
    public static SurfaceShaders? TryLoad()
    {
        var shaders = new SurfaceShaders();
        // A sun alone: the usual scene, and proof that the device takes the shader at all.
        var sun = new LightCounts(1, 0);
        foreach (var textured in new[] { false, true })
            foreach (var lit in new[] { false, true })
                if (shaders.Build(textured, lit, sun) == null)
                {
                    shaders.Dispose();
                    return null;
                }
        return shaders;
    }

    /// <summary>Which build draws a surface; runs sorted by it switch shaders least.</summary>
    public static int BuildOf(in SurfaceState s) => (s.Texture != null ? 2 : 0) + (s.Unlit ? 0 : 1);

    public void Begin(RenderWorld world, Camera camera)
    {
        var lights = LitShader.CountLights(world);
        for (var build = 0; build < inUse.Length; build++)
        {
            bool textured = build >= 2, lit = build % 2 == 1;
            // A lit build the device refused for this many lights draws unlit rather than not at all.
            var shader = (lit ? Build(textured, true, lights) : null) ?? Build(textured, false, default);
            inUse[build] = shader;
            shader?.Begin(world, camera);
        }
        current = null;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Makes the surface's build current and gives it the surface's values.</summary>
    public void Set(in SurfaceState s)
    {
        var shader = inUse[BuildOf(s)]!;
        if (shader != current)
        {
            shader.Use();
            current = shader;
        }
        shader.SetSurface(s);
    }

    /// <summary>Leaves the device with its own shader and no texture, for the drawing that follows.</summary>
    public void End()
    {
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        foreach (var b in builds.Values) b?.Dispose();
        builds.Clear();
    }

    private LitShader? Build(bool textured, bool lit, LightCounts lights)
    {
        var key = (textured, lit, lit ? lights : default);
        if (!builds.TryGetValue(key, out var shader)) builds[key] = shader = LitShader.TryLoad(textured, lit, key.Item3);
        return shader;
    }
}
