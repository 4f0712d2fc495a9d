/*
 * Checks when the runtime calls a behaviour's hooks and what holds them back. A test builds scene
 * "A" through TestWorld.Create, drives frames with Tick or Run, and compares the Recorder's
 * journal, whose entries read "name:hook". Awake and enable are already in the journal when Create
 * returns, while start and the frame hooks come only from ticks. Physics time left over from one
 * tick carries into the next, so whether "fixed" shows up in a journal depends on the ticks before
 * it.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_creation_then_start_then_physics_step_frame_and_after_frame()
    {
        Recorder? rec = null;
        var rt = TestWorld.Create(s => rec = s.CreateObject("r").AddComponent<Recorder>());
        Assert.Equal(new[] { "r:awake", "r:enable" }, rec!.Journal);

        // 0.02 s is exactly one physics step, so this single frame shows each frame hook once.
        rt.Tick(0.02f);
        Assert.Equal(new[] { "r:awake", "r:enable", "r:start", "r:fixed", "r:update", "r:late" }, rec.Journal);
    }

    /// <summary>
    /// Whole steps are taken out of the frame time and the rest is kept: 0.05 holds two steps and
    /// leaves 0.01, 0.01 holds none. The frame hook still runs once, however many steps were due.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 5)]
    public void Physics_steps_are_0_02_seconds_of_scaled_time(float frame, int steps)
    {
        Recorder? rec = null;
        var rt = TestWorld.Create(s => rec = s.CreateObject("r").AddComponent<Recorder>());
        rt.Tick(frame);
        Assert.Equal(steps, rec!.Journal.Count(l => l == "r:fixed"));
        Assert.Equal(1, rec.Journal.Count(l => l == "r:update"));
    }

    /// <summary>
    /// Scaled time stands still at scale 0, so no physics step ever falls due, yet Update runs in
    /// all 30 frames and sees a DeltaTime of 0.
    /// </summary>
    [Fact]
    public void Time_scale_zero_stops_physics_steps_but_not_frames()
    {
        Recorder? rec = null;
        var rt = TestWorld.Create(s => rec = s.CreateObject("r").AddComponent<Recorder>());
        rt.Time.TimeScale = 0f;
        rt.Run(30);
        Assert.DoesNotContain("r:fixed", rec!.Journal);
        Assert.Equal(30, rec.Journal.Count(l => l == "r:update"));
        Assert.Equal(0f, rt.Time.DeltaTime);
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? Spawned;

        protected override void Update()
        {
            // Update runs again in the second frame; without this guard it would replace the child
            // whose journal the test is following.
            if (Spawned != null) return;
            Spawned = SceneObject.Scene.CreateObject("child").AddComponent<Recorder>();
        }
    }

    /// <summary>
    /// The child wakes and is enabled inside AddComponent, in the middle of a frame, but its start
    /// waits for the next one. Its "fixed" entry comes from the two ticks adding up: 0.01 + 0.01
    /// makes one step of 0.02.
    /// </summary>
    [Fact]
    public void A_behaviour_created_during_a_frame_starts_before_its_first_update_in_the_next_frame()
    {
        Spawner? spawner = null;
        var rt = TestWorld.Create(s => spawner = s.CreateObject("spawner").AddComponent<Spawner>());
        rt.Tick(0.01f);
        var spawned = spawner!.Spawned!;
        Assert.Equal(new[] { "child:awake", "child:enable" }, spawned.Journal);
        rt.Tick(0.01f);
        Assert.Equal(new[] { "child:awake", "child:enable", "child:start", "child:fixed", "child:update", "child:late" }, spawned.Journal);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_hooks_and_starts_when_first_enabled()
    {
        Recorder? rec = null;
        var rt = TestWorld.Create(s =>
        {
            rec = s.CreateObject("r").AddComponent<Recorder>();
            // Switched off while the scene is still being built, so awake runs but enable does
            // not.
            rec.Enabled = false;
        });
        rt.Run(3);
        Assert.Equal(new[] { "r:awake" }, rec!.Journal);
        rec.Enabled = true;
        rt.Tick(0.01f);
        Assert.Equal(new[] { "r:awake", "r:enable", "r:start", "r:fixed", "r:update", "r:late" }, rec.Journal);
    }

    /// <summary>
    /// The missing "fixed" is expected: the second tick completes the 0.02 step while the object is
    /// inactive, and the third brings only 0.01. Awake and start do not run a second time.
    /// </summary>
    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them()
    {
        Recorder? rec = null;
        SceneObject? parent = null;
        var rt = TestWorld.Create(s =>
        {
            parent = s.CreateObject("parent");
            rec = s.CreateObject("r", parent.Transform).AddComponent<Recorder>();
        });
        rt.Tick(0.01f);
        rec!.Journal.Clear();

        parent!.SetActive(false);
        Assert.False(rec.SceneObject.ActiveInHierarchy);
        Assert.True(rec.SceneObject.ActiveSelf);
        rt.Tick(0.01f);
        parent.SetActive(true);
        rt.Tick(0.01f);
        Assert.Equal(new[] { "r:disable", "r:enable", "r:update", "r:late" }, rec.Journal);
    }

    /// <summary>
    /// Unlike a disabled behaviour, one on an inactive object does not even wake. The object must
    /// be inactive before the component is added for this to be tested.
    /// </summary>
    [Fact]
    public void An_object_created_inactive_wakes_up_when_it_is_first_activated()
    {
        Recorder? rec = null;
        var rt = TestWorld.Create(s =>
        {
            var o = s.CreateObject("r");
            o.SetActive(false);
            rec = o.AddComponent<Recorder>();
        });
        rt.Run(2);
        Assert.Empty(rec!.Journal);
        rec.SceneObject.SetActive(true);
        rt.Tick(0.01f);
        Assert.Equal(new[] { "r:awake", "r:enable", "r:start", "r:fixed", "r:update", "r:late" }, rec.Journal);
    }

    private sealed class FindsLater : Behaviour
    {
        public SceneObject? FoundInAwake;

        protected override void Awake() => FoundInAwake = Find("Later");
    }

    /// <summary>
    /// "Later" is created last, so the finder sees it only if Awake waits for the builder to end.
    /// Instantiate in the middle must not set off the waiting Awake calls early.
    /// </summary>
    [Fact]
    public void Awake_runs_after_the_whole_scene_is_built_even_when_the_build_copies_templates()
    {
        FindsLater? finder = null;
        TestWorld.Create(s =>
        {
            finder = s.CreateObject("finder").AddComponent<FindsLater>();
            var template = s.CreateObject("template");
            template.AddComponent<Recorder>();
            s.Runtime.Instantiate(template);
            s.CreateObject("Later");
        });
        Assert.True(finder!.FoundInAwake.IsAlive());
        Assert.Equal("Later", finder.FoundInAwake.Name);
    }

    private sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void With_exceptions_logged_a_failing_behaviour_does_not_stop_the_others()
    {
        Recorder? rec = null;
        var rt = TestWorld.Create(s =>
        {
            s.CreateObject("faulty").AddComponent<Faulty>();
            rec = s.CreateObject("r").AddComponent<Recorder>();
        });
        rt.RethrowBehaviourExceptions = false;
        rt.Run(2);
        Assert.Equal(2, rec!.Journal.Count(l => l == "r:update"));
        var errors = rt.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // One error per frame: the failing behaviour is called again in the second frame rather
        // than being switched off after the first.
        Assert.Equal(2, errors.Count);
        Assert.Contains("boom", errors[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void By_default_an_exception_in_a_hook_reaches_the_caller()
    {
        var rt = TestWorld.Create(s => s.CreateObject("faulty").AddComponent<Faulty>());
        Assert.Throws<InvalidOperationException>(() => rt.Tick(0.01f));
    }
}
