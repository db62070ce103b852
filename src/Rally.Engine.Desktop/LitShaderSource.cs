namespace Rally.Engine.Desktop;

/// <summary>GLSL 330 of the surface shader: directional and point lights, ambient, colour x texture, glow, fog.</summary>
internal static class LitShaderSource
{
    public const int MaxLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            // Image rows run top-down, texture v runs bottom-up.
            vec2 t = vertexTexCoord * uvScale + uvOffset;
            uv = vec2(t.x, 1.0 - t.y);
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 materialColor;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform int lightKind[MAX_LIGHTS];
        uniform vec3 lightVector[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * materialColor * tint;
            vec3 rgb = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(worldNormal);
                vec3 light = ambient;
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 toLight;
                    float fade = 1.0;
                    if (lightKind[i] == 0)
                    {
                        toLight = -lightVector[i];
                    }
                    else
                    {
                        vec3 d = lightVector[i] - worldPosition;
                        float dist = length(d);
                        toLight = d / max(dist, 0.0001);
                        fade = clamp(1.0 - dist / max(lightRange[i], 0.0001), 0.0, 1.0);
                        fade *= fade;
                    }
                    light += lightColor[i] * max(dot(n, normalize(toLight)), 0.0) * fade;
                }
                rgb *= light;
            }
            rgb += emission;
            float f = length(viewPosition - worldPosition) * fogDensity;
            float visible = clamp(exp(-f * f), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, rgb, visible), base.a);
        }
        """;
}
