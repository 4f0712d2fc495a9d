using Creakwood.Engine.Audio;

namespace Creakwood.Engine.Tests.Audio;

/// <summary>Clips whose samples are rendered later than they are played (sound synthesis off the main thread).</summary>
public class LateRenderTests
{
    private static (AudioClip Clip, ManualResetEventSlim Release) Unrendered(string name, float seconds)
    {
        var release = new ManualResetEventSlim();
        var clip = new AudioClip(name, (int)(seconds * 1000), 1000, () =>
        {
            release.Wait();
            return new float[(int)(seconds * 1000)];
        });
        return (clip, release);
    }

    private static void RenderOnWorker(AudioClip clip, ManualResetEventSlim release)
    {
        var worker = Task.Run(clip.Render);
        release.Set();
        worker.Wait();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_still_rendering_keeps_its_length_and_reaches_the_device_once_rendered_without_a_frame_waiting(bool oneShot)
    {
        var (clip, release) = Unrendered("late", 0.5f);
        var output = new RecordingOutput();
        var f = new AudioFixture(clip: oneShot ? null : clip, output: output);
        if (oneShot) f.Source.PlayOneShot(clip);
        else f.Source.Play();
        // A frame that rendered the clip itself would block on the render held back here.
        f.Run(0.2f);
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.False(clip.IsRendered);
        Assert.DoesNotContain(clip, output.Started);

        RenderOnWorker(clip, release);
        f.Run(0.01f);
        Assert.Contains(clip, output.Started);
        f.Run(0.35f);
        // It still ends on the game's time, counted from when it was played.
        Assert.DoesNotContain(output.Voices.Values, v => v.Clip == clip);
    }

    [Fact]
    public void A_render_of_another_length_than_declared_is_refused_naming_the_clip()
    {
        var clip = new AudioClip("short", 100, 1000, () => new float[90]);
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("short", e.Message);
    }
}
