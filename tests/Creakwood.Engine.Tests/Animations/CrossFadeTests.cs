/*
 * Checks how cross-fades share weight between two clips and how the blend shows up in the door's
 * position. The tests start clips through Anim, advance time with Run, then read state weights,
 * IsPlaying and the door's local X. Since "Left" holds x = 0 and "Right" x = 2, X equals twice the
 * weight of "Right" while the weights sum to one. The second class uses the fixture's default
 * clips to repeat one fade request every frame.
 */
using System.Numerics;
using Creakwood.Engine.Animations;

namespace Creakwood.Engine.Tests.Animations;

public class CrossFadeTests
{
    /// <summary>"Left" holds the door at x = 0, "Right" at x = 2 (both loop).</summary>
    private static AnimationFixture Fixture() => new(anim =>
    {
        var left = new AnimationClip("Left", WrapMode.Loop);
        left.Track("", TrackProperty.Position).Key(0f, Vector3.Zero).Key(1f, Vector3.Zero);
        anim.AddClip(left);
        var right = new AnimationClip("Right", WrapMode.Loop);
        right.Track("", TrackProperty.Position).Key(0f, new Vector3(2f, 0f, 0f)).Key(1f, new Vector3(2f, 0f, 0f));
        anim.AddClip(right);
    });

    [Fact]
    public void A_cross_fade_blends_the_pose_by_weight_and_stops_the_other_clip_when_faded()
    {
        var f = Fixture();
        f.Anim.Play("Left");
        f.Run(0.1f);
        f.Anim.CrossFade("Right", 0.5f);
        // Half of the 0.5 s fade has passed, so both weights are 0.5 and X is 0.5 * 0 + 0.5 * 2 =
        // 1.
        f.Run(0.25f);
        var left = f.State("Left");
        var right = f.State("Right");
        Assert.Equal(0.5f, right.Weight, 3);
        Assert.Equal(0.5f, left.Weight, 3);
        Assert.Equal(1f, f.Door.Transform.LocalPosition.X, 2);
        Assert.True(f.Anim.IsPlaying("Left"));

        // This brings the total to 0.55 s, past the fade's end, where the outgoing clip must be
        // stopped and not just left at zero weight.
        f.Run(0.3f);
        Assert.False(f.Anim.IsPlaying("Left"));
        Assert.Equal(1f, right.Weight);
        Assert.Equal(2f, f.Door.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Weights_keep_summing_to_one_when_a_fade_is_redirected_half_way()
    {
        var f = Fixture();
        f.Anim.Play("Left");
        f.Anim.CrossFade("Right", 0.4f);
        f.Run(0.1f);
        // Redirected at 0.1 s of 0.4 s, when "Right" has only about a quarter of the weight; the
        // 40 steps below cover the full 0.4 s of the new fade.
        f.Anim.CrossFade("Left", 0.4f);
        for (int i = 0; i < 40; i++)
        {
            f.Run(0.01f);
            Assert.Equal(1f, f.State("Left").Weight + f.State("Right").Weight, 3);
        }
        Assert.False(f.Anim.IsPlaying("Right"));
        Assert.Equal(0f, f.Door.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Cross_fading_to_the_clip_already_playing_keeps_it_and_a_zero_length_fade_is_a_play()
    {
        var f = Fixture();
        f.Anim.Play("Right");
        f.Anim.CrossFade("Right", 0.3f);
        f.Run(0.1f);
        Assert.Equal(1f, f.State("Right").Weight);
        f.Anim.CrossFade("Left", 0f);
        // No Run comes between, so a zero-length fade has to stop the other clip within the call
        // itself.
        Assert.False(f.Anim.IsPlaying("Right"));
        f.Run(0.01f);
        Assert.Equal(0f, f.Door.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Cross_fading_from_rest_eases_out_of_the_current_pose()
    {
        var f = Fixture();
        f.Anim.CrossFade("Right", 0.5f);
        f.Run(0.01f);
        float x = f.Door.Transform.LocalPosition.X;
        // One step is 0.01 / 0.5 = 0.02 of the fade, so X should be near 0.04; the range rejects
        // both a frozen pose and a jump straight to 2.
        Assert.InRange(x, 0.01f, 0.2f);
        f.Run(0.5f);
        Assert.Equal(2f, f.Door.Transform.LocalPosition.X, 3);
    }
}

public class RepeatedCrossFadeTests
{
    [Fact]
    public void Cross_fading_again_every_frame_still_finishes_within_the_fade_length()
    {
        var f = new AnimationFixture();
        f.Anim.Play("Open All");
        for (int frame = 0; frame < 30; frame++)
        {
            // The 30 calls span exactly the 0.3 s fade, so a call that restarted the fade would
            // leave "Open All" playing.
            f.Anim.CrossFade("Slide", 0.3f);
            f.Run(0.01f);
        }
        Assert.False(f.Anim.IsPlaying("Open All"));
        Assert.Equal(1f, f.State("Slide").Weight);
    }
}
