namespace Rally.Engine.Desktop;

/// <summary>
/// GLSL 330 of the surface shader: ambient, directional and point lights and fog worked out per corner;
/// colour x texture, light, glow and fog blended per pixel. Every draw is of copies of one mesh: each copy brings its placement and its material
/// colour. A lit build is made for the scene's number of lights of each kind, so its loops have fixed lengths.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLights = 8;

    /// <summary>Where the per-copy values sit: placement (4 columns), colour.</summary>
    public const int InstanceModelLocation = 8, InstanceColorLocation = 12;

    /// <summary>
    /// The vertex stage for one kind of surface, lit by <paramref name="directional"/> and <paramref name="point"/>
    /// lights. Light and fog change smoothly over metres, so they are worked out at the corners and blended
    /// across: on a software device the per-pixel work is what costs. Loops of a fixed length are unrolled
    /// by the driver; a software device pays dearly for loops counted by a uniform.
    /// </summary>
    public static string Vertex(bool lit, int directional = 0, int point = 0) =>
        "#version 330\n" + (lit ? $"#define LIT\n#define DIRECTIONAL_COUNT {directional}\n#define POINT_COUNT {point}\n" : "") + VertexBody;

    private const string VertexBody = """
        #define MAX_LIGHTS 8
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        uniform mat4 viewProjection;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        uniform vec3 ambient;
        uniform vec3 directionalToLight[MAX_LIGHTS];
        uniform vec3 directionalColor[MAX_LIGHTS];
        uniform vec3 pointPosition[MAX_LIGHTS];
        uniform vec3 pointColor[MAX_LIGHTS];
        uniform float pointInverseRange[MAX_LIGHTS];
        uniform vec3 viewPosition;
        uniform float fogDensity;
        out vec3 light;
        out float clearness;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            light = vec3(1.0);
        #ifdef LIT
            // Normals turn by the placement's cofactors: its inverse transpose up to the scale, which the
            // normalising drops, and the sign of a mirroring placement, put back.
            vec3 c0 = instanceModel[0].xyz, c1 = instanceModel[1].xyz, c2 = instanceModel[2].xyz;
            vec3 x = cross(c1, c2);
            vec3 turned = x * vertexNormal.x + cross(c2, c0) * vertexNormal.y + cross(c0, c1) * vertexNormal.z;
            vec3 n = normalize(dot(c0, x) < 0.0 ? -turned : turned);
            light = ambient;
            for (int i = 0; i < DIRECTIONAL_COUNT; i++)
                light += directionalColor[i] * max(dot(n, directionalToLight[i]), 0.0);
            for (int i = 0; i < POINT_COUNT; i++)
            {
                vec3 d = pointPosition[i] - world.xyz;
                float squared = dot(d, d);
                float inverse = inversesqrt(max(squared, 1e-8));
                float fade = clamp(1.0 - squared * inverse * pointInverseRange[i], 0.0, 1.0);
                light += pointColor[i] * (max(dot(n, d) * inverse, 0.0) * fade * fade);
            }
        #endif
            vec3 view = viewPosition - world.xyz;
            clearness = clamp(exp(-dot(view, view) * fogDensity * fogDensity), 0.0, 1.0);
            // Image rows run top-down, texture v runs bottom-up.
            vec2 t = vertexTexCoord * uvScale + uvOffset;
            uv = vec2(t.x, 1.0 - t.y);
            tint = vertexColor * instanceColor;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// The fragment stage for one kind of surface. A software device pays for both sides of a branch, so
    /// images and lighting are left out at build time where a surface has none.
    /// </summary>
    public static string Fragment(bool textured, bool lit) =>
        "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (lit ? "#define LIT\n" : "") + FragmentBody;

    private const string FragmentBody = """
        in vec3 light;
        in float clearness;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = tint;
        #ifdef TEXTURED
            base *= texture(texture0, uv);
        #endif
            vec3 rgb = base.rgb;
        #ifdef LIT
            rgb *= light;
        #endif
            rgb += emission;
            finalColor = vec4(mix(fogColor, rgb, clearness), base.a);
        }
        """;
}
