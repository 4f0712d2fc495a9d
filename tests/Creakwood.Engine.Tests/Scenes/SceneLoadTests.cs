/*
 * Checks how scene loads replace objects, which request wins, what survives and which calls are
 * refused. TestWorld.Create supplies a runtime with scene A at index 0 active and scene B at index
 * 1. LoadScene only records a request, so a test must tick the runtime before it looks for the new
 * scene.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Tests.Core;

namespace Creakwood.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// The count is static, so it runs on across scenes and instances, and a test must set it to
    /// zero before it builds its world.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public static int Starts;

        protected override void Start() => Starts++;
    }

    [Fact]
    public void A_load_takes_effect_at_the_end_of_the_frame_and_replaces_the_scene()
    {
        var rt = TestWorld.Create(s => s.CreateObject("in A"), s => s.CreateObject("in B"));
        Assert.Equal(0, rt.ActiveSceneBuildIndex);
        rt.LoadScene(1);
        // The request alone changes nothing: scene A and its objects stay until the tick below
        // ends.
        Assert.Equal(0, rt.ActiveSceneBuildIndex);
        Assert.NotNull(rt.Find("in A"));
        rt.Tick(0.01f);
        Assert.Equal(1, rt.ActiveSceneBuildIndex);
        Assert.Equal("B", rt.ActiveScene!.Name);
        Assert.Null(rt.Find("in A"));
        Assert.NotNull(rt.Find("in B"));
        Assert.Single(rt.LoadedScenes);
    }

    [Theory]
    [InlineData("A", 0)]
    [InlineData("B", 1)]
    public void Scenes_load_by_name_and_the_last_request_of_a_frame_wins(string last, int expectedIndex)
    {
        var rt = TestWorld.Create();
        // Asks for the other scene first, so the second request has one to override: for "B" the
        // order is A, then B, and index 1 must win.
        rt.LoadScene(last == "A" ? "B" : "A");
        rt.LoadScene(last);
        rt.Tick(0.01f);
        Assert.Equal(expectedIndex, rt.ActiveSceneBuildIndex);
    }

    [Fact]
    public void Reloading_the_same_scene_builds_fresh_objects()
    {
        SceneObject? first = null;
        var rt = TestWorld.Create(s => s.CreateObject("door"));
        first = rt.Find("door");
        rt.LoadScene("A");
        rt.Tick(0.01f);
        // The old reference is still held here, but the object behind it counts as dead after the
        // load.
        Assert.False(first.IsAlive());
        Assert.True(rt.Find("door").IsAlive());
        Assert.NotSame(first, rt.Find("door"));
    }

    [Fact]
    public void Statics_and_objects_marked_to_survive_keep_through_a_load_with_their_children_and_pending_calls()
    {
        Counter.Starts = 0;
        Recorder? ads = null;
        var rt = TestWorld.Create(s =>
        {
            s.CreateObject("menu").AddComponent<Counter>();
            ads = s.CreateObject("ads").AddComponent<Recorder>();
            s.CreateObject("screen", ads.Transform);
        }, s => s.CreateObject("level").AddComponent<Counter>());
        rt.DontDestroyOnLoad(ads!.SceneObject);
        // Lets the menu's counter start before its scene goes; the level's counter then brings the
        // total to 2.
        rt.Tick(0.01f);
        // Not yet due when the load happens in the first frame of the run below, so the call has
        // to outlive the old scene to reach the journal.
        ads.Invoke("Ping", 0.5f);

        rt.LoadScene("B");
        rt.RunFor(1f);
        Assert.Equal(2, Counter.Starts);
        Assert.True(ads.IsAlive());
        Assert.NotNull(rt.Find("screen"));
        Assert.Contains("ads:ping", ads.Journal);
        Assert.DoesNotContain("ads:destroy", ads.Journal);
        Assert.Same(rt.Survivors, ads.SceneObject.Scene);
    }

    [Fact]
    public void Only_a_root_can_survive_loads_and_unknown_scenes_are_refused()
    {
        var rt = TestWorld.Create();
        var parent = rt.CreateObject("p");
        var child = rt.CreateObject("c", parent.Transform);
        // The child has a parent and so is no root.
        Assert.Throws<InvalidOperationException>(() => rt.DontDestroyOnLoad(child));
        Assert.Throws<InvalidOperationException>(() => rt.LoadScene("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => rt.LoadScene(7));
        // A repeated name is refused here, a repeated index on the next line.
        Assert.Throws<InvalidOperationException>(() => rt.Scenes.Register("A", 5, _ => { }));
        Assert.Throws<InvalidOperationException>(() => rt.Scenes.Register("C", 0, _ => { }));
    }
}
