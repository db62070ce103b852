using System.Numerics;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// One loaded surface shader (with or without image, lit or not, for a number of lights of each kind) and the
/// values it takes per camera and per surface. Surface values are sent only when they differ from what the
/// shader already holds.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int viewProjection, emission, uvScale, uvOffset;
    private readonly int ambient, viewPosition, fogColor, fogDensity;
    private readonly int directionalToLight, directionalColor;
    private readonly int pointPosition, pointColor, pointInverseRange;
    private readonly Vector3[] toLight = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] directionalColors = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] positions = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] pointColors = new Vector3[LitShaderSource.MaxLights];
    private readonly float[] inverseRanges = new float[LitShaderSource.MaxLights];
    private SurfaceState? surface;

    private LitShader(Shader shader)
    {
        Shader = shader;
        viewProjection = Location("viewProjection");
        emission = Location("emission");
        uvScale = Location("uvScale");
        uvOffset = Location("uvOffset");
        ambient = Location("ambient");
        directionalToLight = Location("directionalToLight");
        directionalColor = Location("directionalColor");
        pointPosition = Location("pointPosition");
        pointColor = Location("pointColor");
        pointInverseRange = Location("pointInverseRange");
        viewPosition = Location("viewPosition");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
    }

    public Shader Shader { get; }

    /// <summary>Null when the device could not build the shader.</summary>
    public static LitShader? TryLoad(bool textured, bool lit, LightCounts lights, bool pointsPerCopy = false)
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(textured, lit, lights.Directional, lights.Point, pointsPerCopy), LitShaderSource.Fragment(textured, lit));
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new LitShader(shader);
    }

    /// <summary>How many lights of each kind the shader takes from the scene: the first of each, up to its room for them.</summary>
    public static LightCounts CountLights(RenderWorld world)
    {
        int directional = 0, point = 0;
        var lights = world.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            if (lights[i].Kind == LightKind.Directional) directional++;
            else point++;
        }
        return new LightCounts(Math.Min(directional, LitShaderSource.MaxLights), Math.Min(point, LitShaderSource.MaxLights));
    }

    /// <summary>Gives the shader one camera's view and the scene's lights and fog; leaves it current.</summary>
    public void Begin(RenderWorld world, Camera camera)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(camera.ViewProjection));
        var env = world.Environment;
        Set(ambient, DesktopColors.ToRgb(env.AmbientColor), ShaderUniformDataType.Vec3);
        Set(fogColor, DesktopColors.ToRgb(env.FogColor), ShaderUniformDataType.Vec3);
        Set(fogDensity, env.Fog ? MathF.Max(0f, env.FogDensity) : 0f, ShaderUniformDataType.Float);
        Set(viewPosition, camera.Transform.Position, ShaderUniformDataType.Vec3);
        // The first lights of each kind, up to the shader's room for them.
        int directional = 0, point = 0;
        var lights = world.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var color = DesktopColors.ToRgb(light.Color) * light.Intensity;
            if (light.Kind == LightKind.Directional)
            {
                if (directional == LitShaderSource.MaxLights) continue;
                toLight[directional] = -Vector3.Normalize(light.Transform.Forward);
                directionalColors[directional++] = color;
            }
            else
            {
                if (point == LitShaderSource.MaxLights) continue;
                positions[point] = light.Transform.Position;
                inverseRanges[point] = 1f / MathF.Max(light.Range, 0.0001f);
                pointColors[point++] = color;
            }
        }
        SetArray(directionalToLight, toLight, directional, ShaderUniformDataType.Vec3);
        SetArray(directionalColor, directionalColors, directional, ShaderUniformDataType.Vec3);
        SetArray(pointPosition, positions, point, ShaderUniformDataType.Vec3);
        SetArray(pointColor, pointColors, point, ShaderUniformDataType.Vec3);
        SetArray(pointInverseRange, inverseRanges, point, ShaderUniformDataType.Float);
        surface = null;
    }

    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>Sets what a material gives besides its colour, with its image's device copy.</summary>
    public void SetSurface(in SurfaceState s)
    {
        if (surface == s) return;
        var first = surface is null;
        var was = surface.GetValueOrDefault();
        // Fetching the device copy may upload or rebuild it, which changes the bound image.
        if (s.Texture != null) Rlgl.EnableTexture(DesktopTextures.GetSurface(s.Texture).Id);
        if (first || was.Emission != s.Emission) Set(emission, DesktopColors.ToRgb(s.Emission), ShaderUniformDataType.Vec3);
        if (first || was.TextureScale != s.TextureScale) Set(uvScale, s.TextureScale, ShaderUniformDataType.Vec2);
        if (first || was.TextureOffset != s.TextureOffset) Set(uvOffset, s.TextureOffset, ShaderUniformDataType.Vec2);
        surface = s;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static void SetArray<T>(int location, T[] values, int count, ShaderUniformDataType type) where T : unmanaged
    {
        if (location < 0 || count == 0) return;
        fixed (T* p = values) Rlgl.SetUniform(location, p, (int)type, count);
    }

    private static void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)type, 1);
    }
}

/// <summary>A scene's number of directional and of point lights, as far as the surface shader takes them.</summary>
internal readonly record struct LightCounts(int Directional, int Point);
