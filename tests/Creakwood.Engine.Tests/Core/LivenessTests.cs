/*
 * Checks when objects and components stop reading as alive, by way of IsAlive, the runtime's
 * lookups and the hooks that run on destruction. Each test keeps references from the world's
 * set-up callback, then destroys something or loads scene "B". An immediate Destroy is checked
 * without a tick, while delayed destroys and scene loads are checked after frames have run.
 */
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Core;

public class LivenessTests
{
    [Fact]
    public void A_destroyed_object_and_its_children_read_as_none_everywhere()
    {
        Recorder? child = null;
        SceneObject? root = null;
        var rt = TestWorld.Create(s =>
        {
            root = s.CreateObject("root");
            child = s.CreateObject("child", root.Transform).AddComponent<Recorder>();
        });
        rt.Tick(0.01f);
        // Drops whatever was recorded during start-up, so the exact comparisons below see only
        // entries made by the destruction.
        child!.Journal.Clear();
        rt.Destroy(root);

        // Both hooks have run by the time Destroy returns, disable before destroy, and for a child
        // whose parent was the one destroyed.
        Assert.Equal(new[] { "child:disable", "child:destroy" }, child.Journal);
        Assert.False(root.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(child.SceneObject.IsAlive());
        Assert.False(child.Transform.IsAlive());
        Assert.Null(rt.Find("child"));
        Assert.Null(rt.FindObjectOfType<Recorder>());
        // Two more frames must leave the journal unchanged, which shows that the hooks do not run
        // a second time.
        rt.Run(2);
        Assert.Equal(new[] { "child:disable", "child:destroy" }, child.Journal);
    }

    [Fact]
    public void A_destroyed_component_reads_as_none_while_its_object_lives_on()
    {
        Recorder? rec = null;
        var rt = TestWorld.Create(s => rec = s.CreateObject("r").AddComponent<Recorder>());
        rt.Destroy(rec);
        Assert.False(rec!.IsAlive());
        Assert.True(rec!.SceneObject.IsAlive());
        Assert.Null(rec!.SceneObject.GetComponent<Recorder>());
    }

    /// <summary>
    /// The delay is 1 s. At normal speed the object outlives 0.5 s but not 1.05 s; at time scale 0
    /// the delay makes no progress, so it survives 5 s of frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, true)]
    [InlineData(1f, 1.05f, false)]
    [InlineData(0f, 5f, true)]
    public void A_delayed_destroy_waits_in_scaled_seconds(float timeScale, float seconds, bool aliveAfter)
    {
        SceneObject? o = null;
        var rt = TestWorld.Create(s => o = s.CreateObject("o"));
        rt.Destroy(o, 1f);
        rt.Time.TimeScale = timeScale;
        rt.RunFor(seconds);
        Assert.Equal(aliveAfter, o.IsAlive());
    }

    [Fact]
    public void Objects_of_an_unloaded_scene_read_as_none_and_so_do_references_held_in_statics()
    {
        SceneObject? o = null;
        var rt = TestWorld.Create(s => o = s.CreateObject("o"));
        s_heldReference = o;
        rt.LoadScene("B");
        // LoadScene only requests the change: the old scene's object stays alive until the next
        // tick carries it out.
        Assert.True(s_heldReference.IsAlive());
        rt.Tick(0.01f);
        Assert.False(s_heldReference.IsAlive());
        Assert.Null(rt.Find("o"));
    }

    private static SceneObject? s_heldReference;

    /// <summary>
    /// Creates an object in the very scene that is being torn down. The static field lets the test
    /// reach it after its maker is gone.
    /// </summary>
    private sealed class SpawnsOnDestroy : Behaviour
    {
        public static SceneObject? Spawned;

        protected override void OnDestroy() => Spawned = SceneObject.Scene.CreateObject("debris");
    }

    [Fact]
    public void An_object_made_by_a_destroy_hook_during_an_unload_does_not_outlive_its_scene()
    {
        var rt = TestWorld.Create(s => s.CreateObject("crate").AddComponent<SpawnsOnDestroy>());
        rt.LoadScene("B");
        rt.Tick(0.01f);
        // Proves that the hook ran and made the object, so the checks after it concern debris that
        // really existed.
        Assert.NotNull(SpawnsOnDestroy.Spawned);
        Assert.False(SpawnsOnDestroy.Spawned.IsAlive());
        Assert.Null(rt.Find("debris"));
    }
}
