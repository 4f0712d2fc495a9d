using Creakwood.Raylib.Audio;
using Verdict = Creakwood.Raylib.Audio.DeviceWatch.Verdict;

namespace Creakwood.Raylib.Tests;

public class DeviceWatchTests
{
    public static TheoryData<long, double, Verdict> Cases => new()
    {
        // A real device fills its buffer at once, then takes sound as it plays it.
        { 4_800, 0.01, Verdict.Watching },
        { 48_000 / 4 + 4_800, 0.25, Verdict.Plays },
        { 192_000 / 2 + 19_200, 0.5, Verdict.Plays },
        // A null device takes hundreds of millions of frames a second; it is known before the window ends.
        { 5_000_000, 0.01, Verdict.RunsAway },
        { 145_000_000, 0.25, Verdict.RunsAway },
        // Just past five times the fastest real rate over the window.
        { 240_001, 0.25, Verdict.RunsAway },
        { 240_000, 0.25, Verdict.Plays },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_device_is_closed_only_when_it_takes_far_more_than_any_real_device_plays(long frames, double seconds, Verdict expected) =>
        Assert.Equal(expected, DeviceWatch.Judge(frames, TimeSpan.FromSeconds(seconds)));
}
