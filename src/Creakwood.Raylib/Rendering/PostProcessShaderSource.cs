namespace Creakwood.Raylib.Rendering;

/// <summary>
/// GLSL of the one pass between the 3D view and the window: the view scaled up with hard pixel edges, a vignette,
/// film grain that moves every frame and a little dither against banding in the dark.
/// </summary>
internal static class PostProcessShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Cheap per pixel, since it runs for every pixel of the window: the gamma is already in the scene's colours, the
    // grain and the dither come from interleaved gradient noise (a few multiplies) rather than a table or a hash.
    // Grain is strongest in the mid-tones, so black stays black and light stays clean.
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 screenSize;
        uniform float time;
        uniform float vignette;
        uniform float grain;
        out vec4 finalColor;
        float ign(vec2 p) { return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715)))); }
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            vec2 d = fragTexCoord - 0.5;
            d.x *= screenSize.x / screenSize.y;
            c *= 1.0 - min(vignette, 1.0) * smoothstep(0.25 - (vignette - 0.55) * 0.4, 0.95 - (vignette - 0.55) * 0.5, length(d));
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            float n = ign(gl_FragCoord.xy + vec2(fract(time * 0.731) * 977.0, fract(time * 0.419) * 613.0)) - 0.5;
            c += n * grain * (luma * (1.0 - luma) * 3.0 + 0.05);
            c += (ign(gl_FragCoord.xy) - 0.5) / 255.0;
            finalColor = vec4(c, 1.0);
        }
        """;
}
