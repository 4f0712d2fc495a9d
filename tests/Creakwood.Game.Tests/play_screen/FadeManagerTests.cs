/*
 * Tests the FadeManager's opening fade and the fades requested through its static fadeIn and
 * fadeOut flags. Build places the manager and its image in a play scene; the tests then advance
 * game time and read the image's alpha, where 1 covers the screen and 0 is clear.
 */
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.play_screen;

[Collection("GameStatics")]
public sealed class FadeManagerTests : GameStaticsTest
{
    private static (PlayFixture Play, FadeManager Fade, Image Image) Build()
    {
        FadeManager? fade = null;
        Image? image = null;
        // The extend callback runs within Create, so both locals are set by the time they are
        // returned.
        var play = PlayFixture.Create(extend: f =>
        {
            var o = f.Scene.CreateObject("Fade");
            image = o.AddComponent<Image>();
            fade = o.AddComponent<FadeManager>();
            fade.fadeImage = image;
        });
        return (play, fade!, image!);
    }

    [Fact]
    public void A_scene_opens_with_a_3_s_fade_from_black()
    {
        var (play, fade, image) = Build();
        Assert.Same(fade, FadeManager.instance);
        play.Runtime.Run(1);
        Assert.True(image.Color.A > 0.98f);
        play.Runtime.RunFor(1.5f);
        // Halfway through the 3 s the alpha is near 0.5; the next 1.6 s pass the end.
        Assert.InRange(image.Color.A, 0.4f, 0.6f);
        play.Runtime.RunFor(1.6f);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), image.Color);
        Assert.False(fade.IsFading);
    }

    [Fact]
    public void Both_requests_before_one_frame_fade_to_clear_and_both_flags_drop()
    {
        var (play, _, image) = Build();
        // Lets the opening fade finish first, so that the alpha measured later belongs to the
        // requested fade.
        play.Runtime.RunFor(3.5f);
        FadeManager.fadeIn = 1;
        FadeManager.fadeOut = 1;
        play.Runtime.Run(1);
        Assert.Equal((0, 0), (FadeManager.fadeIn, FadeManager.fadeOut));
        Assert.True(image.Color.A > 0.98f);
        play.Runtime.RunFor(1f);
        // At the opening fade's pace, 1 - 1/3 = 0.67 is left after 1 s.
        Assert.True(image.Color.A < 0.7f);
    }

    [Fact]
    public void A_fade_to_black_takes_1_25_s_and_stands_still_at_time_scale_0()
    {
        var (play, fade, image) = Build();
        play.Runtime.RunFor(3.5f);
        FadeManager.fadeIn = 1;
        play.Runtime.RunFor(0.6f);
        float alpha = image.Color.A;
        // 0.6 s of 1.25 s gives about 0.48.
        Assert.InRange(alpha, 0.4f, 0.55f);
        play.Runtime.Time.TimeScale = 0f;
        play.Runtime.RunFor(2f);
        Assert.Equal(alpha, image.Color.A);
        Assert.True(fade.IsFading);
        play.Runtime.Time.TimeScale = 1f;
        // 0.6 + 0.8 = 1.4 s of scaled time exceeds 1.25 s; the 2 s at time scale 0 count for
        // nothing.
        play.Runtime.RunFor(0.8f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), image.Color);
        Assert.False(fade.IsFading);
    }
}
