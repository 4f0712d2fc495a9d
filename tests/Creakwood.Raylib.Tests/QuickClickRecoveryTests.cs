/*
 * Checks how clicks too quick for the window are recovered from a listener's count of presses.
 * Each case feeds one recovery object frame by frame: a heard press waits one frame for the window
 * to see it, and is played only if that does not happen.
 */
using Creakwood.Raylib.Window;

namespace Creakwood.Raylib.Tests;

public class QuickClickRecoveryTests
{
    public static TheoryData<string, int[], bool[], bool[]> Frames => new()
    {
        // case, presses the listener heard per frame, whether the window saw a press, clicks played
        { "a tap the window lost is played one frame later", new[] { 1, 0, 0 }, new[] { false, false, false }, new[] { false, true, false } },
        { "a click the window saw in the same frame", new[] { 1, 0, 0 }, new[] { true, false, false }, new[] { false, false, false } },
        { "a click the window saw a frame later", new[] { 1, 0, 0 }, new[] { false, true, false }, new[] { false, false, false } },
        { "a click the listener heard a frame late", new[] { 0, 1, 0 }, new[] { true, false, false }, new[] { false, false, false } },
        { "two taps in one frame are played one after the other", new[] { 2, 0, 0, 0 }, new[] { false, false, false, false }, new[] { false, true, true, false } },
        { "a press whose report never came does not swallow a later tap", new[] { 0, 0, 0, 1, 0 }, new[] { true, false, false, false, false }, new[] { false, false, false, false, true } },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Lost_quick_clicks_are_played_once_and_seen_clicks_never_twice(string name, int[] heard, bool[] seen, bool[] played)
    {
        var recovery = new QuickClickRecovery();
        // The recovery carries state from frame to frame, so the order matters and each case needs
        // a new object. In the last case the press seen in frame 0 has expired by frame 3, so the
        // tap heard then is played in frame 4.
        var result = heard.Select((h, i) => recovery.Frame(h, seen[i])).ToArray();
        Assert.True(played.SequenceEqual(result), $"{name}: {string.Join(",", result)}");
    }
}
