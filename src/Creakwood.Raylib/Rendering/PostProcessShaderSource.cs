namespace Creakwood.Raylib.Rendering;

/// <summary>
/// GLSL of the one pass between the 3D view and the window: the view scaled up with hard pixel edges, a display gamma,
/// a vignette, film grain that moves every frame and a little ordered dither against banding in the dark.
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

    // The scene shader writes colours with gamma 2; the power turns that into the display's gamma (2.2) and lifts
    // the darks a little. Grain is strongest in the mid-tones, so black stays black and light stays clean.
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 screenSize;
        uniform float time;
        uniform float gammaPower;
        uniform float vignette;
        uniform float grain;
        out vec4 finalColor;
        const float bayer[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        float hash(vec2 p)
        {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }
        void main()
        {
            vec3 c = pow(texture(texture0, fragTexCoord).rgb, vec3(gammaPower));
            vec2 d = gl_FragCoord.xy / screenSize - 0.5;
            d.x *= screenSize.x / screenSize.y;
            c *= 1.0 - vignette * smoothstep(0.25, 0.95, length(d));
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            float n = hash(gl_FragCoord.xy + vec2(fract(time * 0.731) * 977.0, fract(time * 0.419) * 613.0)) - 0.5;
            c += n * grain * (luma * (1.0 - luma) * 3.0 + 0.05);
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            c += (bayer[cell.y * 4 + cell.x] + 0.5) / 16.0 / 255.0 - 0.5 / 255.0;
            finalColor = vec4(c, 1.0);
        }
        """;
}
