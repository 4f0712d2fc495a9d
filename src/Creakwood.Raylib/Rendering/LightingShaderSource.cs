namespace Creakwood.Raylib.Rendering;

/// <summary>
/// GLSL of the house lighting: the surface pattern from the atlas over the colour, a dim ambient term, the baked light
/// of the fixed lamps of static geometry (per vertex, times each lamp's strength of the frame), up to
/// <see cref="MaxLights"/> point and spot lights a draw (the ones that reach it and are not baked) per pixel with a
/// smooth range falloff, the highlight of the draw's strongest baked lamp, distance fog, emission on top, and output
/// converted from linear colour to the display's gamma (2.2, times the player's brightness: <c>gammaExponent</c>).
/// </summary>
/// <remarks>
/// The pattern is box-projected: each pixel takes the two coordinates across the axis its face looks along, in metres,
/// so it never stretches. Merged static geometry maps in world space (neighbouring pieces continue each other) and
/// carries its surface and glow in the texture coordinate; moving renderers merged each frame carry their pattern
/// coordinates, projected on their own axes, in the second one; a single renderer maps in its own scaled axes and gets
/// its surface and glow as uniforms.
/// </remarks>
internal static class LightingShaderSource
{
    public const int MaxLights = 8;

    /// <summary>Baked lamps a draw of static geometry carries in its vertices (<see cref="LampBake.Slots"/>).</summary>
    public const int BakedLamps = LampBake.Slots;

    /// <summary>How the pattern of a draw is mapped: <c>mapMode</c> in the shader.</summary>
    public const int MapWorld = 0, MapByVertex = 1, MapLocal = 2;

    /// <summary>
    /// The vertex shader; with <paramref name="keyHighlight"/> it also works out, per vertex, where a draw's key lamp
    /// is and how strongly its highlight may shine there (its range and cone), for the pixels to finish.
    /// </summary>
    public static string Vertex(bool keyHighlight) => "#version 330\n#define KEY_HIGHLIGHT " + (keyHighlight ? 1 : 0) + "\n" + VertexBody;

    private const string VertexBody = """
        #define SURFACES 25
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int mapMode;
        uniform int drawSurface;
        uniform vec3 objectScale;
        uniform vec3 ambient;
        uniform int bakedLamps;
        uniform vec3 bakedColor[6];
        uniform vec4 surfaceTile[SURFACES];
        #if KEY_HIGHLIGHT
        uniform vec4 keyPosRange;
        uniform vec4 keyDirCone;
        uniform float keyInner;
        uniform vec3 keyColor;
        out vec3 fragKeyToLight;
        out vec3 fragKeyShine;
        #endif
        out vec3 fragPosition;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragMapPosition;
        out vec3 fragMapNormal;
        out float fragGlow;
        out vec3 fragLight;
        flat out vec4 fragTile;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            // Static geometry carries, per vertex, how much of each of its fixed lamps' light it takes; times the
            // lamps' strength now, that is their diffuse light, and it spreads across the triangle like the colour.
            fragLight = ambient;
            if (bakedLamps > 0)
                fragLight += bakedColor[0] * vertexTangent.x + bakedColor[1] * vertexTangent.y + bakedColor[2] * vertexTangent.z
                           + bakedColor[3] * vertexTangent.w + bakedColor[4] * vertexTexCoord2.x + bakedColor[5] * vertexTexCoord2.y;
            #if KEY_HIGHLIGHT
            // The way to the lamp is linear across a triangle, so it is exact at every pixel; the fall to the end of
            // the lamp's range and its cone change slowly across the baked geometry, which is cut finely for them.
            vec3 toKey = keyPosRange.xyz - fragPosition;
            float keyDistance = length(toKey);
            float keyFall = clamp(1.0 - keyDistance / keyPosRange.w, 0.0, 1.0);
            float keyReach = keyFall * keyFall;
            if (keyDirCone.w > -1.5)
                keyReach *= smoothstep(keyDirCone.w, keyInner, dot(-toKey / max(keyDistance, 0.0001), keyDirCone.xyz));
            fragKeyToLight = toKey;
            fragKeyShine = keyColor * (0.2 * keyReach);
            #endif
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            if (mapMode == 2)
            {
                // A single renderer: its own axes, scaled to metres; its surface and glow come as uniforms.
                fragTile = surfaceTile[clamp(drawSurface, 0, SURFACES - 1)];
                fragGlow = 0.0;
                fragMapPosition = vertexPosition * objectScale;
                fragMapNormal = vertexNormal;
            }
            else
            {
                // Merged geometry: surface and glow factor in the first coordinate; the pattern in world space, or
                // projected per vertex on the object's own axes (moving things merged each frame).
                fragTile = surfaceTile[clamp(int(vertexTexCoord.x + 0.5), 0, SURFACES - 1)];
                fragGlow = vertexTexCoord.y;
                fragMapPosition = mapMode == 1 ? vec3(vertexTexCoord2.x, 0.0, vertexTexCoord2.y) : fragPosition;
                fragMapNormal = mapMode == 1 ? vec3(0.0, 1.0, 0.0) : fragNormal;
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The light loops compiled: a draw takes the smallest that holds its lights.</summary>
    public static readonly int[] LoopSizes = { 0, 1, 2, 4, MaxLights };

    /// <summary>
    /// The fragment shader with room for <paramref name="maxLights"/> per-pixel lights. A CPU rasteriser unrolls the
    /// light loop to the size of its arrays and runs every step for every pixel, whatever the draw's light count, so a
    /// draw with one light must run a loop of one.
    /// </summary>
    public static string Fragment(int maxLights, bool keyHighlight) =>
        "#version 330\n#define MAX_LIGHTS " + maxLights + "\n#define KEY_HIGHLIGHT " + (keyHighlight ? 1 : 0) + "\n" + FragmentBody;

    // Written for a CPU rasteriser as much as for a GPU: one texture lookup per pixel and the specular power by repeated
    // squaring. The gamma is applied here, at the view's own resolution, not per window pixel in the post-process.
    private const string FragmentBody = """
        #define INSET 0.004
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragMapPosition;
        in vec3 fragMapNormal;
        in float fragGlow;
        in vec3 fragLight;
        flat in vec4 fragTile;
        #if KEY_HIGHLIGHT
        in vec3 fragKeyToLight;
        in vec3 fragKeyShine;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float gammaExponent;
        #if MAX_LIGHTS > 0
        uniform int lightCount;
        uniform vec4 lightPosRange[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform vec4 lightDirCone[MAX_LIGHTS];
        uniform float lightInner[MAX_LIGHTS];
        #endif
        out vec4 finalColor;
        void main()
        {
            vec4 tile = fragTile;
            vec3 an = abs(fragMapNormal);
            vec2 uv = an.y >= an.x && an.y >= an.z ? fragMapPosition.xz
                    : (an.x >= an.z ? vec2(fragMapPosition.z, -fragMapPosition.y) : vec2(fragMapPosition.x, -fragMapPosition.y));
            vec2 inTile = clamp(fract(uv * tile.w), INSET, 1.0 - INSET);
            vec4 texel = texture(texture0, tile.xy + inTile * tile.z);
            vec3 detail = texel.rgb;
            vec4 base = colDiffuse * fragColor;
            vec3 glow = emission + base.rgb * fragGlow;
            base.rgb *= detail * (255.0 / 128.0);
            vec3 N = normalize(fragNormal);
            if (!gl_FrontFacing) N = -N;
            vec3 toView = viewPos - fragPosition;
            float viewDistance = length(toView);
            vec3 V = toView / max(viewDistance, 0.0001);
            vec3 diffuse = fragLight;
            vec3 specular = vec3(0.0);
            #if MAX_LIGHTS > 0
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPosRange[i].xyz - fragPosition;
                float d = length(toLight);
                vec3 L = toLight / max(d, 0.0001);
                float fall = clamp(1.0 - d / lightPosRange[i].w, 0.0, 1.0);
                float k = fall * fall;
                if (lightDirCone[i].w > -1.5)
                    k *= smoothstep(lightDirCone[i].w, lightInner[i], dot(-L, lightDirCone[i].xyz));
                float nl = dot(N, L);
                if (nl > 0.0 && k > 0.0)
                {
                    diffuse += lightColor[i] * (nl * k);
                    float h = max(dot(N, normalize(L + V)), 0.0);
                    h *= h; h *= h; h *= h; h *= h; h *= h;
                    specular += lightColor[i] * (h * 0.2 * k);
                }
            }
            #endif
            #if KEY_HIGHLIGHT
            vec3 keyL = normalize(fragKeyToLight);
            if (dot(N, keyL) > 0.0)
            {
                float h = max(dot(N, normalize(keyL + V)), 0.0);
                h *= h; h *= h; h *= h; h *= h; h *= h;
                specular += fragKeyShine * h;
            }
            #endif
            vec3 color = base.rgb * diffuse + specular + glow;
            float fog = clamp((viewDistance - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
            color = mix(color, fogColor, fog);
            finalColor = vec4(pow(max(color, vec3(0.0)), vec3(gammaExponent)), base.a * texel.a);
        }
        """;
}
