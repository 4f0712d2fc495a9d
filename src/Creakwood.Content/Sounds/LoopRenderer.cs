namespace Creakwood.Content.Sounds;

/// <summary>
/// Renders a loop that repeats without a click: the sample function must be periodic in the loop length (noise read
/// from a table of that length, frequencies from <see cref="Synth.LoopFrequency"/>, envelopes of the sample index
/// modulo the length). It runs for two lengths and keeps the second, so filters have settled into the same state at
/// both ends.
/// </summary>
internal static class LoopRenderer
{
    public delegate float Generator(int index, int loopIndex);

    public static float[] Render(int length, Generator generate, float peak)
    {
        var result = new float[length];
        for (int i = 0; i < 2 * length; i++)
        {
            float v = generate(i, i % length);
            if (i >= length) result[i - length] = v;
        }
        Synth.Normalize(result, peak);
        return result;
    }
}
