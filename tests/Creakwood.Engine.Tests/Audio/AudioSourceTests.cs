/*
 * Checks when an audio source starts, stops, wraps and restarts, and what a device is told about
 * it. The tests change the source, its object or the runtime's output, advance time with Run where
 * playback must progress, and compare IsPlaying and Time with the voices in a RecordingOutput.
 * Several run with no device, since the source has to keep its own time without one.
 */
using Creakwood.Engine.Audio;

namespace Creakwood.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enabled_source_plays_and_a_disabled_one_stops_with_or_without_a_device(bool withDevice)
    {
        var output = withDevice ? new RecordingOutput() : null;
        var f = new AudioFixture(loop: true, enabled: false, output: output);
        f.Run(0.1f);
        Assert.False(f.Source.IsPlaying);

        f.Source.Enabled = true;
        f.Run(0.3f);
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(0.3f, f.Source.Time, 2);
        if (output != null) Assert.True(output.Only(f.Source.Clip!).Loop);

        f.Source.Enabled = false;
        // Checked without a Run in between: disabling must stop the source and release its voice
        // at once.
        Assert.False(f.Source.IsPlaying);
        if (output != null) Assert.Empty(output.Voices);

        f.Source.Enabled = true;
        Assert.True(f.Source.IsPlaying);
        // Enabling again starts the clip from the beginning instead of resuming at 0.3 s.
        Assert.Equal(0f, f.Source.Time);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_source()
    {
        var f = new AudioFixture(loop: true);
        f.Run(0.1f);
        f.Speaker.SetActive(false);
        Assert.False(f.Source.IsPlaying);
        f.Speaker.SetActive(true);
        Assert.True(f.Source.IsPlaying);
    }

    [Theory]
    [InlineData(false, 1.5f, false, 0f)]
    [InlineData(true, 1.5f, true, 0.5f)]
    [InlineData(true, 3.25f, true, 0.25f)]
    public void A_clip_ends_after_its_length_unless_it_loops(bool loop, float run, bool playing, float time)
    {
        var output = new RecordingOutput();
        var f = new AudioFixture(loop: loop, output: output);
        // The clip lasts one second, so a looping source wraps: 1.5 s reads 0.5 and 3.25 s reads
        // 0.25. Without looping it has ended by 1.5 s.
        f.Run(run);
        Assert.Equal(playing, f.Source.IsPlaying);
        if (playing) Assert.Equal(time, f.Source.Time, 2);
        Assert.Equal(playing, output.Voices.Count == 1);
    }

    [Fact]
    public void Sound_keeps_playing_in_a_paused_game()
    {
        var f = new AudioFixture(loop: true);
        // Scaled time stands still from here, so the 0.5 s read below can only come from unscaled
        // time.
        f.Runtime.Time.TimeScale = 0f;
        f.Run(0.5f);
        Assert.Equal(0.5f, f.Source.Time, 2);
    }

    [Fact]
    public void A_device_attached_later_hears_what_is_already_playing_and_one_that_is_not_ready_hears_nothing()
    {
        var f = new AudioFixture(loop: true);
        f.Run(0.2f);
        var notReady = new RecordingOutput { IsReady = false };
        f.Runtime.Audio.Output = notReady;
        f.Run(0.1f);
        Assert.Empty(notReady.Started);
        Assert.True(f.Source.IsPlaying);

        var output = new RecordingOutput();
        f.Runtime.Audio.Output = output;
        // A single step is enough for the new device to be given the loop already in progress.
        f.Run(0.01f);
        Assert.Single(output.Voices);
    }

    [Fact]
    public void Changing_the_clip_of_a_playing_source_stops_it()
    {
        var f = new AudioFixture(loop: true);
        // Assigning another clip stops playback at once and does not start the new one; that takes
        // an explicit Play.
        f.Source.Clip = AudioFixture.Clip("other");
        Assert.False(f.Source.IsPlaying);
        f.Source.Play();
        Assert.True(f.Source.IsPlaying);
    }
}
