namespace Creakwood.Raylib.Rendering;

/// <summary>
/// GLSL of the one pass between the 3D view and the window: the view scaled up with hard pixel edges, a vignette,
/// film grain that moves every frame and a little dither against banding in the dark.
/// </summary>
internal static class PostProcessShaderSource
{
    // The offset from the middle of the window, in units of its height, is linear across the window: worked out at
    // the corners and interpolated, it costs the pixels nothing.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform float aspect;
        out vec2 fragTexCoord;
        out vec2 fromMiddle;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fromMiddle = (vertexTexCoord - 0.5) * vec2(aspect, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Cheap per pixel, since it runs for every pixel of the window: the gamma is already in the scene's colours, what
    // is the same for every pixel comes worked out as uniforms (the vignette's edges, the grain's offset and scale),
    // and the grain and the dither come from interleaved gradient noise (a few multiplies) rather than a table or a
    // hash. Grain is strongest in the mid-tones, so black stays black and light stays clean.
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fromMiddle;
        uniform sampler2D texture0;
        uniform vec3 vignette;
        uniform vec2 grainOffset;
        uniform vec2 grain;
        out vec4 finalColor;
        float ign(vec2 p) { return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715)))); }
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float t = clamp((length(fromMiddle) - vignette.x) * vignette.y, 0.0, 1.0);
            c *= 1.0 - vignette.z * t * t * (3.0 - 2.0 * t);
            float luma = dot(c, vec3(0.299, 0.587, 0.114));
            float n = ign(gl_FragCoord.xy + grainOffset) - 0.5;
            c += n * (luma * (1.0 - luma) * grain.x + grain.y) + (ign(gl_FragCoord.xy) - 0.5) * (1.0 / 255.0);
            finalColor = vec4(c, 1.0);
        }
        """;
}
