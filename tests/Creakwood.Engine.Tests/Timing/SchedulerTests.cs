/*
 * Checks delayed calls (Invoke) and coroutines as the runtime's scheduler runs them: order, time
 * scale, nesting, and what happens when the behaviour or its scene goes away. World builds a
 * runtime with one Sequencer, whose operations and routines write to the Journal. Each test then
 * starts something, advances time with Tick, Run or RunFor, and reads the Journal back. Frame
 * callbacks write there too, so tests that compare sequences filter the entries first.
 */
using System.Collections;
using Creakwood.Engine.Core;
using Creakwood.Engine.Tests.Core;
using Creakwood.Engine.Timing;

namespace Creakwood.Engine.Tests.Timing;

public class SchedulerTests
{
    private sealed class Sequencer : Recorder
    {
        public IEnumerator Steps()
        {
            Journal.Add("step0");
            yield return new WaitForSeconds(1f);
            Journal.Add("step1");
            // Yielding another enumerator suspends this routine until the nested one ends, which
            // puts step2 before step3.
            yield return Nested();
            Journal.Add("step3");
        }

        private IEnumerator Nested()
        {
            yield return new WaitForSeconds(0.5f);
            Journal.Add("step2");
        }

        public IEnumerator RealTime()
        {
            yield return new WaitForSecondsRealtime(1f);
            Journal.Add("real");
        }

        public IEnumerator EveryFrame()
        {
            // The loop has no end condition, so the number of entries tells how often the routine
            // was resumed.
            for (int i = 0; ; i++)
            {
                Journal.Add($"frame{i}");
                yield return null;
            }
        }

        public bool StartFromUpdate;

        protected override void Update()
        {
            if (!StartFromUpdate) return;
            // Cleared before starting, so later updates do not start a second routine.
            StartFromUpdate = false;
            StartCoroutine(EveryFrame());
        }

        private void Secret() => Journal.Add("secret");

        public void CallSecretLater() => Invoke(nameof(Secret), 0.1f);

        public void StartFromDelayedCall() => StartCoroutine(EveryFrame());
    }

    private static (EngineRuntime rt, Sequencer seq) World()
    {
        Sequencer? seq = null;
        var rt = TestWorld.Create(s => seq = s.CreateObject("s").AddComponent<Sequencer>());
        // The first tick gets start-up entries out of the way; clearing the Journal then leaves
        // just what the test causes.
        rt.Tick(0.01f);
        seq!.Journal.Clear();
        return (rt, seq);
    }

    [Theory]
    [InlineData(1f, 0.9f, false)]
    [InlineData(1f, 1.02f, true)]
    [InlineData(2f, 0.52f, true)]
    [InlineData(0.5f, 1.5f, false)]
    [InlineData(0.5f, 2.02f, true)]
    [InlineData(0f, 10f, false)]
    public void A_delayed_call_runs_after_its_delay_in_scaled_seconds(float timeScale, float realSeconds, bool ran)
    {
        var (rt, seq) = World();
        seq.Invoke("Ping", 1f);
        rt.Time.TimeScale = timeScale;
        rt.RunFor(realSeconds);
        Assert.Equal(ran, seq.Journal.Contains("s:ping"));
    }

    [Fact]
    public void Delayed_calls_run_once_in_due_order_and_private_operations_can_be_called()
    {
        var (rt, seq) = World();
        // Queued as 0.5, 0.2 and 0.1 s, the reverse of the expected order, so running them in the
        // order of the Invoke calls would fail.
        seq.Invoke("Pong", 0.5f);
        seq.Invoke("Ping", 0.2f);
        seq.CallSecretLater();
        rt.RunFor(2f);
        // Drops the per-frame entries by their endings; what remains must match exactly, which
        // also proves that nothing ran twice in the 2 s.
        Assert.Equal(new[] { "secret", "s:ping", "s:pong" }, seq.Journal.Where(l => !l.EndsWith("update", StringComparison.Ordinal) && !l.EndsWith("late", StringComparison.Ordinal) && !l.EndsWith("fixed", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("NoSuchOperation")]
    [InlineData("Steps")]
    [InlineData("ping")]
    public void An_unknown_operation_is_refused_at_once_naming_type_and_operation(string name)
    {
        var (_, seq) = World();
        var e = Assert.Throws<InvalidOperationException>(() => seq.Invoke(name, 1f));
        Assert.Contains(nameof(Sequencer), e.Message, StringComparison.Ordinal);
        Assert.Contains(name, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Delayed_calls_and_routines_survive_disabling_and_deactivation_but_die_with_their_behaviour()
    {
        var (rt, seq) = World();
        seq.Invoke("Ping", 0.5f);
        seq.StartCoroutine(seq.Steps());
        seq.Enabled = false;
        seq.SceneObject.SetActive(false);
        // At 1.1 s the call due at 0.5 s and the wait of 1 s are both over, while the nested wait
        // of 0.5 s is still running.
        rt.RunFor(1.1f);
        Assert.Contains("s:ping", seq.Journal);
        Assert.Contains("step1", seq.Journal);

        seq.Invoke("Pong", 0.5f);
        // Pong and the nested wait are pending at this point, so both must be dropped with the
        // object.
        rt.Destroy(seq.SceneObject);
        rt.RunFor(2f);
        Assert.DoesNotContain("s:pong", seq.Journal);
        Assert.DoesNotContain("step2", seq.Journal);
        // The counts show that the entries were removed, not merely skipped when they came due.
        Assert.Equal(0, rt.Scheduler.PendingCallCount);
        Assert.Equal(0, rt.Scheduler.RoutineCount);
    }

    [Fact]
    public void A_delayed_call_of_a_behaviour_whose_scene_was_unloaded_does_not_run_in_the_next_scene()
    {
        var (rt, seq) = World();
        seq.Invoke("Ping", 1f);
        seq.StartCoroutine(seq.Steps());
        // Half a second in, the call and the first wait both have about 0.5 s left when the scene
        // changes.
        rt.RunFor(0.5f);
        rt.LoadScene("B");
        rt.RunFor(3f);
        Assert.Equal(1, rt.ActiveSceneBuildIndex);
        Assert.DoesNotContain("s:ping", seq.Journal);
        Assert.DoesNotContain("step1", seq.Journal);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_waits_in_scaled_seconds_through_nested_routines()
    {
        var (rt, seq) = World();
        seq.StartCoroutine(seq.Steps());
        // No tick has passed since StartCoroutine, so step0 was written inside that call.
        Assert.Equal(new[] { "step0" }, seq.Journal.Where(l => l.StartsWith("step", StringComparison.Ordinal)));

        rt.Time.TimeScale = 0f;
        // Five real seconds at scale 0 add no scaled time, so the wait of 1 s must still be whole
        // afterwards.
        rt.RunFor(5f);
        Assert.DoesNotContain("step1", seq.Journal);

        rt.Time.TimeScale = 1f;
        rt.RunFor(1.02f);
        Assert.Contains("step1", seq.Journal);
        Assert.DoesNotContain("step2", seq.Journal);
        // Finishing the nested wait also has to resume the outer routine, which has no wait left
        // and ends.
        rt.RunFor(0.52f);
        Assert.Equal(new[] { "step0", "step1", "step2", "step3" }, seq.Journal.Where(l => l.StartsWith("step", StringComparison.Ordinal)));
        Assert.Equal(0, rt.Scheduler.RoutineCount);
    }

    [Fact]
    public void A_real_time_wait_runs_while_the_time_scale_is_zero()
    {
        var (rt, seq) = World();
        seq.StartCoroutine(seq.RealTime());
        rt.Time.TimeScale = 0f;
        rt.RunFor(1.02f);
        Assert.Contains("real", seq.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_yields_null_resumes_once_per_frame_wherever_it_was_started(bool fromUpdate)
    {
        var (rt, seq) = World();
        if (fromUpdate) seq.StartFromUpdate = true;
        else seq.Invoke(nameof(Sequencer.StartFromDelayedCall), 0f);
        // Whether it starts in Update or from a delayed call, the routine must not be resumed
        // again within its starting frame, or frame1 would already be here.
        rt.Tick(0.01f);
        Assert.Equal(new[] { "frame0" }, seq.Journal.Where(l => l.StartsWith("frame", StringComparison.Ordinal)));
        rt.Run(3);
        Assert.Equal(new[] { "frame0", "frame1", "frame2", "frame3" }, seq.Journal.Where(l => l.StartsWith("frame", StringComparison.Ordinal)));
    }
}
