using System.Numerics;
using Raylib_cs;
using EngineMaterial = Rally.Engine.Material;

namespace Rally.Engine.Desktop;

/// <summary>The loaded surface shader and the values it takes per camera and per material.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int materialColor, emission, unlit, uvScale, uvOffset;
    private readonly int ambient, lightCount, lightKind, lightVector, lightColor, lightRange, viewPosition, fogColor, fogDensity;
    private readonly int[] kinds = new int[LitShaderSource.MaxLights];
    private readonly Vector3[] vectors = new Vector3[LitShaderSource.MaxLights];
    private readonly Vector3[] colors = new Vector3[LitShaderSource.MaxLights];
    private readonly float[] ranges = new float[LitShaderSource.MaxLights];

    private LitShader(Shader shader)
    {
        Shader = shader;
        materialColor = Location("materialColor");
        emission = Location("emission");
        unlit = Location("unlit");
        uvScale = Location("uvScale");
        uvOffset = Location("uvOffset");
        ambient = Location("ambient");
        lightCount = Location("lightCount");
        lightKind = Location("lightKind");
        lightVector = Location("lightVector");
        lightColor = Location("lightColor");
        lightRange = Location("lightRange");
        viewPosition = Location("viewPosition");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
    }

    public Shader Shader { get; }

    /// <summary>Null when the device could not build the shader (the caller falls back to plain colours).</summary>
    public static LitShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new LitShader(shader);
    }

    public void SetScene(RenderWorld world, Vector3 eye)
    {
        var env = world.Environment;
        Set(ambient, DesktopColors.ToRgb(env.AmbientColor), ShaderUniformDataType.Vec3);
        Set(fogColor, DesktopColors.ToRgb(env.FogColor), ShaderUniformDataType.Vec3);
        Set(fogDensity, env.Fog ? MathF.Max(0f, env.FogDensity) : 0f, ShaderUniformDataType.Float);
        Set(viewPosition, eye, ShaderUniformDataType.Vec3);
        var n = 0;
        foreach (var light in world.Lights)
        {
            if (n == LitShaderSource.MaxLights) break;
            kinds[n] = light.Kind == LightKind.Directional ? 0 : 1;
            vectors[n] = light.Kind == LightKind.Directional ? light.Transform.Forward : light.Transform.Position;
            colors[n] = DesktopColors.ToRgb(light.Color) * light.Intensity;
            ranges[n] = light.Range;
            n++;
        }
        Set(lightCount, n, ShaderUniformDataType.Int);
        if (n == 0) return;
        Raylib.SetShaderValueV(Shader, lightKind, kinds, ShaderUniformDataType.Int, n);
        Raylib.SetShaderValueV(Shader, lightVector, vectors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, lightColor, colors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, lightRange, ranges, ShaderUniformDataType.Float, n);
    }

    public void SetMaterial(EngineMaterial material)
    {
        Set(materialColor, DesktopColors.ToRgba(material.Color), ShaderUniformDataType.Vec4);
        Set(emission, DesktopColors.ToRgb(material.Emission), ShaderUniformDataType.Vec3);
        Set(unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        Set(uvScale, material.TextureScale, ShaderUniformDataType.Vec2);
        Set(uvOffset, material.TextureOffset, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, type);
    }
}
