namespace Creakwood.Raylib.Rendering;

/// <summary>
/// GLSL of the house lighting: a dim ambient term, up to <see cref="MaxLights"/> point and spot lights with a smooth
/// range falloff, distance fog, emission on top, and output converted from linear colour to the screen's gamma.
/// </summary>
internal static class LightingShaderSource
{
    public const int MaxLights = 16;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        #define MAX_LIGHTS 16
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int lightCount;
        uniform vec4 lightPosRange[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform vec4 lightDirCone[MAX_LIGHTS];
        uniform float lightInner[MAX_LIGHTS];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 N = normalize(fragNormal);
            if (!gl_FrontFacing) N = -N;
            vec3 V = normalize(viewPos - fragPosition);
            vec3 diffuse = ambient;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosRange[i].xyz - fragPosition;
                float d = length(toLight);
                vec3 L = toLight / max(d, 0.0001);
                float fall = clamp(1.0 - d / lightPosRange[i].w, 0.0, 1.0);
                float k = fall * fall;
                if (lightDirCone[i].w > -1.5)
                    k *= smoothstep(lightDirCone[i].w, lightInner[i], dot(-L, lightDirCone[i].xyz));
                float nl = max(dot(N, L), 0.0);
                diffuse += lightColor[i] * nl * k;
                specular += lightColor[i] * pow(max(dot(N, normalize(L + V)), 0.0), 32.0) * 0.2 * k * step(0.0001, nl);
            }
            vec3 color = base.rgb * diffuse + specular + emission;
            float fog = clamp((length(viewPos - fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
            color = mix(color, fogColor, fog);
            finalColor = vec4(pow(max(color, vec3(0.0)), vec3(1.0 / 2.2)), base.a);
        }
        """;
}
