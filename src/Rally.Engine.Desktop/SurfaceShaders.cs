using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The surface shader's builds: with or without an image, lit or not, and the lit ones for each number of
/// lights a scene has, built when a scene first shows with that many; the lit ones also for small copies that
/// bring their point lights along (where the scene has few enough).
/// </summary>
internal sealed class SurfaceShaders : IDisposable
{
    private readonly Dictionary<(bool Textured, bool Lit, LightCounts Lights, bool PerCopy), LitShader?> builds = new();
    private readonly LitShader?[] inUse = new LitShader?[8];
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

    /// <summary>Which build draws a surface, for small copies that bring their point lights or not; runs sorted by it switch shaders least.</summary>
    public static int BuildOf(in SurfaceState s, bool pointsPerCopy = false) => (pointsPerCopy ? 4 : 0) + (s.Texture != null ? 2 : 0) + (s.Unlit ? 0 : 1);

    /// <summary>Whether copies can bring this many point lights along.</summary>
    public static bool TakesPointsPerCopy(LightCounts lights) => lights.Point is > 0 and <= LitShaderSource.MaxPointsPerCopy;

    public void Begin(RenderWorld world, Camera camera)
    {
        var lights = LitShader.CountLights(world);
        for (var build = 0; build < inUse.Length; build++)
        {
            bool perCopy = build >= 4, textured = build % 4 >= 2, lit = build % 2 == 1;
            if (perCopy && !(lit && TakesPointsPerCopy(lights)))
            {
                inUse[build] = inUse[build - 4];
                continue;
            }
            // A lit build the device refused for this many lights draws unlit rather than not at all.
            var shader = (lit ? Build(textured, true, lights, perCopy) : null) ?? Build(textured, false, default);
            inUse[build] = shader;
            shader?.Begin(world, camera);
        }
        current = null;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Makes the surface's build current and gives it the surface's values.</summary>
    public void Set(in SurfaceState s, bool pointsPerCopy = false)
    {
        var shader = inUse[BuildOf(s, pointsPerCopy)]!;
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

    private LitShader? Build(bool textured, bool lit, LightCounts lights, bool perCopy = false)
    {
        var key = (textured, lit, lit ? lights : default, lit && perCopy);
        if (!builds.TryGetValue(key, out var shader)) builds[key] = shader = LitShader.TryLoad(textured, lit, key.Item3, key.Item4);
        return shader;
    }
}
