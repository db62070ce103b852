using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The interface pass's shader for text. A vertex's texture coordinate says how it draws a glyph of the
/// distance-field atlas: filled (u + 2) or dilated into an outline (u + 2n, n = 2..127 giving the width).
/// So the shadows, outlines and fills of every label share one draw.
/// </summary>
internal sealed class UiShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            // Rounded, not cut: a coordinate a hair outside its glyph must not read as another mode.
            float mode = floor((fragTexCoord.x + 0.5) * 0.5);
            vec2 uv = vec2(fragTexCoord.x - 2.0 * mode, fragTexCoord.y);
            float field = texture(texture0, uv).r;
            // Half the change of the field across one screen pixel: the edge is smoothed over one pixel at any size.
            float smoothing = max(fwidth(field) * 0.7, 0.004);
            float edge = mode < 1.5 ? 0.5 : 0.5 - (mode - 1.0) / 254.0;
            float cover = smoothstep(edge - smoothing, edge + smoothing, field);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover);
        }
        """;

    private readonly Shader shader;

    public UiShader() => shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);

    /// <summary>False where the driver refused the shader; the pass then draws with the default one and text is blocky.</summary>
    public bool IsValid => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();

    public void Begin()
    {
        if (IsValid) Raylib.BeginShaderMode(shader);
    }

    public void End()
    {
        if (IsValid) Raylib.EndShaderMode();
    }

    /// <summary>The texture coordinate offset for a glyph filled (0) or dilated by <paramref name="outline"/> base pixels.</summary>
    public static float ModeOffset(float outline)
    {
        if (outline <= 0f) return 2f;
        var steps = Math.Clamp(MathF.Round(outline / SdfAtlas.Spread * 127f), 1f, 126f);
        return 2f * (steps + 1f);
    }

    public void Dispose()
    {
        if (IsValid) Raylib.UnloadShader(shader);
    }
}
