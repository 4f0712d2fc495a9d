/*
 * Tests how clips move the parts of an object over time, using the door of AnimationFixture. A
 * test usually sets up a clip's state, plays it, runs frames of 1/100 s and compares the pose with
 * the value worked out from the clip's keys. The second class does the same for a track that
 * starts from the current pose. The last one asks TrackSampler directly, with no scene or frames.
 */
using System.Numerics;
using Creakwood.Engine.Animations;

namespace Creakwood.Engine.Tests.Animations;

public class AnimationPlaybackTests
{
    [Fact]
    public void Playing_a_clip_moves_the_named_part_and_a_clip_played_once_stops_at_its_end_pose()
    {
        var f = new AnimationFixture();
        Assert.True(f.Anim.Play("Open All"));
        f.Run(0.5f);
        // Half of the 1 s clip is half of 90 degrees. One frame turns the leaf 0.9 degrees, so the
        // tolerance of 0.5 does not hide a clip that is a whole frame early or late.
        Assert.Equal(45f, f.LeafYaw, 0.5f);
        Assert.True(f.Anim.IsPlaying("Open All"));
        f.Run(0.7f);
        Assert.False(f.Anim.IsPlaying("Open All"));
        Assert.Equal(90f, f.LeafYaw, 0.01f);
        // The extra second shows that the end pose stays after the clip has stopped, and that the
        // leaf does not fall back to 0.
        f.Run(1f);
        Assert.Equal(90f, f.LeafYaw, 0.01f);
    }

    [Fact]
    public void Playing_a_finished_clip_again_starts_it_over()
    {
        var f = new AnimationFixture();
        f.Anim.Play("Open All");
        // 1.5 s is well past the clip's end at 1 s. If the second Play went on from there the leaf
        // would stay at 90, but a fresh start gives 0.25 * 90 = 22.5.
        f.Run(1.5f);
        f.Anim.Play("Open All");
        f.Run(0.25f);
        Assert.Equal(22.5f, f.LeafYaw, 0.5f);
    }

    [Fact]
    public void Play_stops_the_other_clips_and_an_unknown_clip_changes_nothing()
    {
        var f = new AnimationFixture();
        f.Anim.Play("Slide");
        f.Run(0.2f);
        Assert.False(f.Anim.Play("No Such Clip"));
        Assert.True(f.Anim.IsPlaying("Slide"));
        f.Anim.Play("Open All");
        Assert.False(f.Anim.IsPlaying("Slide"));
        Assert.True(f.Anim.IsPlaying("Open All"));
        // Taken after "Slide" was stopped and before any frame runs. The exact comparison below
        // then shows that the stopped clip no longer moves the door.
        float x = f.Door.Transform.LocalPosition.X;
        f.Run(0.3f);
        Assert.Equal(x, f.Door.Transform.LocalPosition.X);
    }

    [Fact]
    public void Stop_freezes_the_pose_and_rewinds_the_clip()
    {
        var f = new AnimationFixture();
        f.Anim.Play("Open All");
        f.Run(0.5f);
        f.Anim.Stop("Open All");
        // Read after Stop, so the test covers both halves of the rule: the leaf keeps this angle
        // while the clip's time goes back to 0.
        float yaw = f.LeafYaw;
        f.Run(0.5f);
        Assert.False(f.Anim.IsPlaying("Open All"));
        Assert.Equal(yaw, f.LeafYaw);
        Assert.Equal(0f, f.State("Open All").Time);

        f.Anim.Play("Slide");
        f.Run(0.1f);
        // Stop without a name ends whatever is playing.
        f.Anim.Stop();
        Assert.False(f.Anim.IsAnyPlaying);
    }

    // The torch switch: speed -1 from 0.833 s runs the clip backwards from there; speed -1 from a stopped clip
    // (time 0) runs it backwards from its end.
    [Theory]
    [InlineData(0.8f, -1f, 0.3f, 0.5f, true)]
    [InlineData(0.8f, -1f, 0.9f, 0f, false)]
    [InlineData(0f, -1f, 0.25f, 0.75f, true)]
    [InlineData(0.2f, 1f, 0.3f, 0.5f, true)]
    [InlineData(0.5f, -2f, 0.1f, 0.3f, true)]
    public void A_clip_runs_from_the_time_set_at_its_speed(float startTime, float speed, float run, float expectedTime, bool stillPlaying)
    {
        var f = new AnimationFixture();
        var s = f.State("Open All");
        s.Speed = speed;
        // Speed and time are set before Play, which must keep them. From 0.8 s at speed -1, a run
        // of 0.3 s reaches 0.5 s, or 45 degrees, and a run of 0.9 s passes 0 and ends the clip
        // there. From 0 at speed -1 the clip begins at its end, so 0.25 s later it stands at 0.75
        // s, or 67.5 degrees.
        s.Time = startTime;
        f.Anim.Play("Open All");
        f.Run(run);
        Assert.Equal(stillPlaying, f.Anim.IsPlaying("Open All"));
        Assert.Equal(expectedTime * 90f, f.LeafYaw, 0.5f);
        // The time is compared only while the clip plays; for a finished clip the pose alone is
        // checked.
        if (stillPlaying) Assert.Equal(expectedTime, s.Time, 3);
    }

    [Fact]
    public void A_paused_game_does_not_animate()
    {
        var f = new AnimationFixture();
        f.Anim.Play("Open All");
        // After 0.2 s of a 0.5 s fade "Slide" is still gaining weight, so the pause has to hold
        // the weight as well as the clip's time.
        f.Anim.CrossFade("Slide", 0.5f);
        f.Run(0.2f);
        float yaw = f.LeafYaw;
        var pos = f.Door.Transform.LocalPosition;
        float time = f.State("Slide").Time, weight = f.State("Slide").Weight;

        // Frames still run at a time scale of 0, but no game time passes in them.
        f.Runtime.Time.TimeScale = 0f;
        f.Run(2f);
        Assert.Equal(yaw, f.LeafYaw);
        Assert.Equal(pos, f.Door.Transform.LocalPosition);
        Assert.Equal(time, f.State("Slide").Time);
        Assert.Equal(weight, f.State("Slide").Weight);

        f.Runtime.Time.TimeScale = 0.5f;
        f.Run(0.2f);
        // At half speed 0.2 s of frames move the clip by 0.1 s, counted from where the pause held
        // it.
        Assert.Equal(time + 0.1f, f.State("Slide").Time, 3);
    }

    [Theory]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f, true)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f, true)]
    [InlineData(WrapMode.ClampForever, 2.5f, 2f, true)]
    [InlineData(WrapMode.Once, 2.5f, 2f, false)]
    public void Wrap_modes_decide_what_follows_the_end(WrapMode mode, float run, float expectedClipTime, bool stillPlaying)
    {
        var f = new AnimationFixture();
        // The clip is 2 s long and runs for 2.5 s. Loop starts over and stands at 0.5 s, PingPong
        // has turned back to 1.5 s, and both put the door at X 0.5. ClampForever and Once both
        // hold the end at X 0, and differ in whether the clip still counts as playing.
        f.State("Slide").WrapMode = mode;
        f.Anim.Play("Slide");
        f.Run(run);
        Assert.Equal(stillPlaying, f.Anim.IsPlaying("Slide"));
        // "Slide" goes 0 -> 1 -> 0 along X over 2 s.
        float expectedX = expectedClipTime <= 1f ? expectedClipTime : 2f - expectedClipTime;
        Assert.Equal(expectedX, f.Door.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_looping_clip_at_negative_speed_keeps_running_backwards_round_the_loop()
    {
        var f = new AnimationFixture();
        var slide = f.State("Slide");
        slide.Speed = -1f;
        slide.Time = 0.5f;
        f.Anim.Play("Slide");
        f.Run(1f);
        Assert.True(f.Anim.IsPlaying("Slide"));
        // Half a second takes the clip from 0.5 s back to 0, where it goes on from its end at 2 s,
        // and the other half takes it to 1.5 s. On the way back along X that is 2 - 1.5 = 0.5.
        Assert.Equal(1.5f, slide.Time, 3);
        Assert.Equal(0.5f, f.Door.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_state_wrap_mode_does_not_change_the_shared_clip()
    {
        var f = new AnimationFixture();
        var clip = f.State("Slide").Clip;
        // The wrap mode is set on this Animation's state, while the clip object may be used by
        // others and must keep its Loop.
        f.State("Slide").WrapMode = WrapMode.Once;
        Assert.Equal(WrapMode.Loop, clip.WrapMode);
    }

    [Fact]
    public void Tracks_of_missing_parts_are_skipped_and_the_rest_plays()
    {
        var f = new AnimationFixture(anim =>
        {
            var c = new AnimationClip("Wave");
            // The track of the missing part comes first, so giving up on it would also lose the
            // leaf's track, whose scale should be halfway from 1 to 2.
            c.Track("Missing Arm", TrackProperty.Rotation).Key(0f, Vector3.Zero).Key(1f, new Vector3(90f, 0f, 0f));
            c.Track("Leaf", TrackProperty.Scale).Key(0f, Vector3.One).Key(1f, new Vector3(2f, 2f, 2f));
            anim.AddClip(c);
        });
        f.Anim.Play("Wave");
        f.Run(0.5f);
        Assert.Equal(1.5f, f.Leaf.LocalScale.X, 3);
    }

    [Fact]
    public void A_part_made_after_the_scene_started_is_moved_by_its_clip_when_the_clip_plays()
    {
        var f = new AnimationFixture(anim =>
        {
            var c = new AnimationClip("Raise Flag");
            c.Track("Flag", TrackProperty.Position).Key(0f, Vector3.Zero).Key(1f, new Vector3(0f, 2f, 0f));
            anim.AddClip(c);
        });
        // Frames run before the flag exists, so a lookup of parts made only once at the start
        // would miss it. Halfway through the clip the flag stands at 1 of 2.
        f.Run(0.2f);
        var flag = f.Runtime.ActiveScene!.CreateObject("Flag", f.Door.Transform).Transform;
        f.Anim.Play("Raise Flag");
        f.Run(0.5f);
        Assert.Equal(1f, flag.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_copy_plays_on_its_own_parts()
    {
        var f = new AnimationFixture();
        var copy = f.Runtime.Instantiate(f.Door);
        var copyAnim = copy.GetComponent<Animation>()!;
        copyAnim.Play("Open All");
        f.Run(0.5f);
        Assert.Equal(0f, f.LeafYaw, 0.01f);
        Assert.False(f.Anim.IsPlaying("Open All"));
        // The fixture's Leaf belongs to the first door, so the copy's leaf is looked up in the
        // copy's own tree.
        var leaf = copy.Transform.FindDeep("Leaf")!;
        Assert.Equal(45f, Creakwood.Engine.Core.EulerMath.Signed(Creakwood.Engine.Core.EulerMath.ToEuler(leaf.LocalRotation).Y), 0.5f);
    }
}

public class StartFromCurrentTests
{
    /// <summary>"Close All" turns the leaf from wherever it stands back to 0 in 1 s.</summary>
    private static AnimationFixture Fixture() => new(anim =>
    {
        var close = new AnimationClip("Close All");
        var track = close.Track("Leaf", TrackProperty.Rotation).Key(0f, new Vector3(0f, 90f, 0f)).Key(1f, Vector3.Zero);
        // The angle the leaf has when the clip starts takes the place of the first key's 90
        // degrees. The second key and the length of 1 s stay as they are.
        track.FromCurrent = true;
        anim.AddClip(close);
    });

    [Fact]
    public void Closing_a_closed_door_leaves_it_still()
    {
        var f = Fixture();
        f.Anim.Play("Close All");
        // The leaf is checked at ten points along the clip, because a jump to 90 at the start
        // would be gone again by the end.
        for (int i = 0; i < 10; i++)
        {
            f.Run(0.1f);
            Assert.Equal(0f, f.LeafYaw, 0.01f);
        }
    }

    [Fact]
    public void Closing_a_half_open_door_swings_it_from_where_it_stands()
    {
        var f = Fixture();
        f.Anim.Play("Open All");
        f.Run(0.5f);
        Assert.Equal(45f, f.LeafYaw, 0.5f);
        f.Anim.Play("Close All");
        f.Run(0.5f);
        // Halfway from 45 to 0. Starting from the key's 90 degrees would give 45 here.
        Assert.Equal(22.5f, f.LeafYaw, 0.5f);
        f.Run(0.6f);
        Assert.Equal(0f, f.LeafYaw, 0.01f);
    }
}

public class TrackSamplerTests
{
    /// <summary>
    /// Easing follows 3t² - 2t³, so at 0.25 it gives 0.1875 - 0.03125 = 0.15625, and at 0.5 it
    /// meets the steady track. Times of -1 and 2 lie outside the keys and give the first and the
    /// last value.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(true, 0.25f, 0.15625f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, -1f, 0f)]
    [InlineData(true, 2f, 1f)]
    public void Tracks_move_steadily_or_ease_between_keys_and_hold_outside_them(bool smooth, float time, float expected)
    {
        var track = new AnimationTrack("", TrackProperty.Position) { Smooth = smooth };
        track.Key(0f, Vector3.Zero).Key(1f, Vector3.One);
        Assert.Equal(expected, TrackSampler.SampleVector(track, time).X, 4);
    }
}
