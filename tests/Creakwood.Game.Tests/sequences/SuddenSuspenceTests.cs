/*
 * Tests the scare objects: the cue shown while the player looks at one, and the timed chain set
 * off by tapping it. Build makes one SuddenSuspence with code A, a hidden cue and a hidden burst,
 * and SuspenseObject places things to look at. A frame has to run after LookAt or LookAway, since
 * the look is taken up frame by frame and both the cue and CallSuspense depend on its latest
 * result.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Effects;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.sequences;

[Collection("GameStatics")]
public sealed class SuddenSuspenceTests : GameStaticsTest
{
    private sealed record Scare(PlayFixture Play, SuddenSuspence Suspense, SceneObject Cue, SceneObject Burst);

    private static Scare Build()
    {
        SuddenSuspence? suspense = null;
        SceneObject? cue = null;
        SceneObject? burst = null;
        var play = PlayFixture.Create(extend: f =>
        {
            cue = f.Scene.CreateObject("Suspense Cue");
            cue.SetActive(false);
            burst = f.Scene.CreateObject("Burst");
            burst.AddComponent<ParticleBurst>();
            burst.SetActive(false);
            suspense = f.Scene.CreateObject("Suspense A").AddComponent<SuddenSuspence>();
            suspense.objCode = "A";
            suspense.handUi = cue;
            suspense.partclEffct = burst;
        }).Start();
        return new Scare(play, suspense!, cue!, burst!);
    }

    /// <summary>
    /// The code is the name of the second child, so the child named first has to be created before
    /// it to hold index 0.
    /// </summary>
    private static SceneObject SuspenseObject(PlayFixture play, string code, float distance)
    {
        var o = play.AddTarget("Vase " + code, "Suspense", distance);
        o.AddComponent<MeshRenderer>();
        play.Runtime.CreateObject("first", o.Transform);
        play.Runtime.CreateObject(code, o.Transform);
        return o;
    }

    [Fact]
    public void Its_own_code_shows_the_cue_another_code_leaves_it_and_another_tag_hides_it()
    {
        var s = Build();
        var mine = SuspenseObject(s.Play, "A", 3f);
        var theirs = SuspenseObject(s.Play, "B", 3f);
        // Moved 3 units aside, with the wall 3 units to the other side, so that the look ray meets
        // one object at a time.
        theirs.Transform.Position += new Vector3(3f, 0f, 0f);
        var wall = s.Play.AddTarget("Wall", "Untagged", 3f, lateral: -3f);

        s.Play.LookAt(theirs);
        s.Play.Runtime.Run(1);
        Assert.False(s.Cue.ActiveSelf);
        s.Play.LookAt(mine);
        s.Play.Runtime.Run(1);
        Assert.True(s.Cue.ActiveSelf);
        // Looking at code B gave no cue before, and now must not remove one already showing; only
        // the other tag does that.
        s.Play.LookAt(theirs);
        s.Play.Runtime.Run(1);
        Assert.True(s.Cue.ActiveSelf);
        s.Play.LookAt(wall);
        s.Play.Runtime.Run(1);
        Assert.False(s.Cue.ActiveSelf);
    }

    [Fact]
    public void Beyond_5_units_there_is_no_cue_even_with_the_long_look_at_range()
    {
        var s = Build();
        var far = SuspenseObject(s.Play, "A", 6f);
        // With the range at 100 the ray can reach the object 6 units away, so the missing cue must
        // come from the 5 unit limit and not from a ray that falls short.
        RayCastingObjects.rayRange = 100;
        s.Play.LookAt(far);
        s.Play.Runtime.Run(3);
        Assert.False(s.Cue.ActiveSelf);
    }

    [Fact]
    public void The_tap_shakes_the_camera_3_s_removes_the_burst_at_8_s_and_the_object_at_9_s()
    {
        var s = Build();
        var vase = SuspenseObject(s.Play, "A", 3f);
        s.Play.LookAt(vase);
        s.Play.Runtime.Run(1);
        s.Suspense.CallSuspense();

        var shake = s.Play.CameraObject.GetComponent<CameraShake>()!;
        Assert.True(shake.Enabled);
        Assert.False(s.Cue.ActiveSelf);
        Assert.Equal("Untagged", vase.Tag);
        Assert.False(vase.GetComponent<MeshRenderer>()!.Enabled);
        // Leaves out the template burst; Single also fails if the tap made no copy or more than
        // one.
        var copy = s.Play.Runtime.FindObjectsOfType<ParticleBurst>().Single(b => b.SceneObject != s.Burst).SceneObject;
        Assert.Equal(vase.Transform.Position, copy.Transform.Position);

        s.Play.Runtime.RunFor(1f);
        Assert.NotEqual(Quaternion.Identity, s.Play.PlayerCamera.ViewOffset);
        s.Play.Runtime.RunFor(2.1f);
        Assert.False(shake.Enabled);
        Assert.Equal(Quaternion.Identity, s.Play.PlayerCamera.ViewOffset);

        // The runs add up from the tap: 1 + 2.1 + 4.8 = 7.9 s, just before the burst goes. The
        // next two bring it to 8.1 s and 9.1 s.
        s.Play.Runtime.RunFor(4.8f);
        Assert.True(copy.IsAlive());
        // The vase is invisible by now, but it still stops a ray until it is removed.
        Assert.True(s.Play.Runtime.Physics.Raycast(s.Play.CameraObject.Transform.Position, s.Play.CameraObject.Transform.Forward, out var stillThere, 5f));
        Assert.Same(vase, stillThere.SceneObject);
        s.Play.Runtime.RunFor(0.2f);
        Assert.False(copy.IsAlive());
        Assert.True(vase.IsAlive());
        s.Play.Runtime.RunFor(1f);
        Assert.False(vase.IsAlive());
    }

    [Fact]
    public void A_tap_when_the_ray_hit_nothing_only_logs()
    {
        var s = Build();
        s.Play.LookAway();
        s.Play.Runtime.Run(1);
        s.Suspense.CallSuspense();
        Assert.True(s.Play.Runtime.Log.Contains("Null e oye!!!"));
        // The shake component is added by a successful tap, so its absence shows that the chain
        // did not start.
        Assert.Null(s.Play.CameraObject.GetComponent<CameraShake>());
    }
}
