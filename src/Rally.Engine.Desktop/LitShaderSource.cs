namespace Rally.Engine.Desktop;

/// <summary>
/// GLSL 330 of the surface shader: colour, ambient, directional and point lights, glow and fog worked out per
/// corner and blended across; the image, where there is one, applied per pixel. Every draw is of copies of one
/// mesh: each copy brings its placement and its material colour. A lit build is made for the scene's number of
/// lights of each kind, so its loops have fixed lengths.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLights = 8;

    /// <summary>Where the per-copy values sit: placement (4 columns), colour, and the point lights as the copy's centre sees them.</summary>
    public const int InstanceModelLocation = 8, InstanceColorLocation = 12, InstancePointsLocation = 4;

    /// <summary>Point lights a small copy can bring worked out for itself: as many as the inputs the device keeps free.</summary>
    public const int MaxPointsPerCopy = 4;

    /// <summary>
    /// The vertex stage for one kind of surface, lit by <paramref name="directional"/> and <paramref name="point"/>
    /// lights. Light, glow and fog change smoothly over metres, so they are worked out at the corners and
    /// blended across into what the pixel multiplies its image by and what it adds: on a software device the
    /// per-pixel work and every value blended across a triangle cost. Loops of a fixed length are unrolled by
    /// the driver; a software device pays dearly for loops counted by a uniform.
    /// With <paramref name="pointsPerCopy"/>, each copy brings the way to each point light and its fall-off as seen
    /// from the copy's centre, and a corner only turns that light by its normal: for small things (a figure's
    /// parts), where neither changes across the copy, it looks the same and spares the corners most of their work.
    /// </summary>
    public static string Vertex(bool textured, bool lit, int directional = 0, int point = 0, bool pointsPerCopy = false) =>
        "#version 330\n" + Defines(textured, lit) + (lit ? $"#define DIRECTIONAL_COUNT {directional}\n#define POINT_COUNT {point}\n" : "")
        + (lit && pointsPerCopy ? "#define POINTS_PER_COPY\n" : "") + VertexBody;

    /// <summary>
    /// The fragment stage for one kind of surface: the blended colour, or the image times the blended
    /// light plus the blended glow and fog.
    /// </summary>
    public static string Fragment(bool textured, bool lit) => "#version 330\n" + Defines(textured, lit) + FragmentBody;

    private static string Defines(bool textured, bool lit) => (textured ? "#define TEXTURED\n" : "") + (lit ? "#define LIT\n" : "");

    private const string VertexBody = """
        #define MAX_LIGHTS 8
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;
        layout(location = 12) in vec4 instanceColor;
        #ifdef POINTS_PER_COPY
        // Per point light: the way to it from the copy's centre, and its fall-off there squared.
        layout(location = 4) in vec4 copyPoint[4];
        #endif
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
        uniform vec3 emission;
        uniform vec3 fogColor;
        #ifdef TEXTURED
        out vec4 shade;
        out vec3 haze;
        out vec2 uv;
        #else
        out vec4 colour;
        #endif
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            vec3 light = vec3(1.0);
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
        #ifdef POINTS_PER_COPY
            for (int i = 0; i < POINT_COUNT; i++)
                light += pointColor[i] * (max(dot(n, copyPoint[i].xyz), 0.0) * copyPoint[i].w);
        #else
            for (int i = 0; i < POINT_COUNT; i++)
            {
                vec3 d = pointPosition[i] - world.xyz;
                float squared = dot(d, d);
                float inverse = inversesqrt(max(squared, 1e-8));
                float fade = clamp(1.0 - squared * inverse * pointInverseRange[i], 0.0, 1.0);
                light += pointColor[i] * (max(dot(n, d) * inverse, 0.0) * fade * fade);
            }
        #endif
        #endif
            vec3 view = viewPosition - world.xyz;
            float clearness = clamp(exp(-dot(view, view) * fogDensity * fogDensity), 0.0, 1.0);
            vec4 tint = vertexColor * instanceColor;
            // mix(fog, image * tint * light + glow, clearness), split into what multiplies the image and what is added.
            vec3 times = tint.rgb * light * clearness;
            vec3 plus = mix(fogColor, emission, clearness);
        #ifdef TEXTURED
            shade = vec4(times, tint.a);
            haze = plus;
            // Image rows run top-down, texture v runs bottom-up.
            vec2 t = vertexTexCoord * uvScale + uvOffset;
            uv = vec2(t.x, 1.0 - t.y);
        #else
            colour = vec4(times + plus, tint.a);
        #endif
            gl_Position = viewProjection * world;
        }
        """;

    private const string FragmentBody = """
        #ifdef TEXTURED
        in vec4 shade;
        in vec3 haze;
        in vec2 uv;
        uniform sampler2D texture0;
        #else
        in vec4 colour;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 image = texture(texture0, uv);
            finalColor = vec4(image.rgb * shade.rgb + haze, image.a * shade.a);
        #else
            finalColor = colour;
        #endif
        }
        """;
}
