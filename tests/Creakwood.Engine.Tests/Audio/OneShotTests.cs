/*
 * Checks clips fired through PlayOneShot, which sound beside the source's main clip and end by
 * themselves. Results are read from the audio system's RecentOneShots and PlayingOneShotCount and
 * from the voices of a RecordingOutput.
 */
using Creakwood.Engine.Audio;

namespace Creakwood.Engine.Tests.Audio;

public class OneShotTests
{
    [Fact]
    public void A_one_shot_plays_once_over_the_main_clip_at_its_volume()
    {
        var output = new RecordingOutput();
        var f = new AudioFixture(loop: true, output: output);
        f.Source.Volume = 0.5f;
        var click = AudioFixture.Clip("click", 0.2f);
        f.Source.PlayOneShot(click, 1f);

        var recent = f.Runtime.Audio.RecentOneShots[^1];
        Assert.Same(f.Source, recent.Source);
        Assert.Same(click, recent.Clip);
        Assert.Equal(1f, recent.Volume);
        // The device gets source volume times shot volume, 0.5 * 1 = 0.5, while the recent entry
        // above keeps the requested 1.
        Assert.Equal(0.5f, output.Only(click).Volume, 3);
        Assert.False(output.Only(click).Loop);
        Assert.Equal(1, f.Runtime.Audio.PlayingOneShotCount);

        // 0.3 s outlasts the 0.2 s click, so its voice must be gone while the looping main clip
        // plays on.
        f.Run(0.3f);
        Assert.Equal(0, f.Runtime.Audio.PlayingOneShotCount);
        Assert.DoesNotContain(output.Voices.Values, v => v.Clip == click);
        Assert.True(f.Source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_disabling_the_source_silences_them()
    {
        var output = new RecordingOutput();
        var f = new AudioFixture(output: output);
        var door = AudioFixture.Clip("door", 2f);
        f.Source.PlayOneShot(door);
        f.Run(0.1f);
        // The first 2 s shot is only 0.1 s in, so the same clip must get a second voice instead of
        // restarting the first.
        f.Source.PlayOneShot(door);
        Assert.Equal(2, f.Runtime.Audio.PlayingOneShotCount);

        f.Source.Enabled = false;
        Assert.Equal(0, f.Runtime.Audio.PlayingOneShotCount);
        Assert.Empty(output.Voices);
    }

    [Fact]
    public void A_disabled_source_plays_no_one_shot()
    {
        var f = new AudioFixture(enabled: false);
        f.Source.PlayOneShot(AudioFixture.Clip("click", 0.2f));
        // A refused shot is not even listed as recent, so readers of that list see only shots that
        // were accepted.
        Assert.Empty(f.Runtime.Audio.RecentOneShots);
        Assert.Equal(0, f.Runtime.Audio.PlayingOneShotCount);
    }
}
