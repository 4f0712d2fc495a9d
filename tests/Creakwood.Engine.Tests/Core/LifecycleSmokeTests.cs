/*
 * Runs the engine's object lifecycle end to end: hook order, delayed calls, coroutines, scene
 * changes and copying. A Recorder component writes a word to its Log from each hook, and the tests
 * compare that log after loading scenes and ticking the runtime. The second test uses Recorder's
 * Other field to check that references follow a copied tree.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Timing;
using System.Collections;

namespace Creakwood.Engine.Tests.Core;

public class LifecycleSmokeTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log = new();
        public Recorder? Other;
        protected override void Awake() => Log.Add("awake");
        protected override void OnEnable() => Log.Add("enable");
        protected override void Start() => Log.Add("start");
        protected override void Update() => Log.Add("update");
        protected override void LateUpdate() => Log.Add("late");
        protected override void FixedUpdate() => Log.Add("fixed");
        protected override void OnDestroy() => Log.Add("destroy");
        /// <summary>
        /// Called by name through Invoke, so renaming it means changing the strings in the test
        /// too.
        /// </summary>
        public void Ping() => Log.Add("ping");
        public IEnumerator Routine()
        {
            Log.Add("r0");
            yield return new WaitForSeconds(1f);
            Log.Add("r1");
        }
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_invoke_waits_scaled_time()
    {
        var rt = new EngineRuntime(1);
        Recorder? rec = null;
        rt.Scenes.Register("A", 0, s => rec = s.CreateObject("x").AddComponent<Recorder>());
        rt.Scenes.Register("B", 1, s => s.CreateObject("y"));
        rt.LoadSceneNow("A");
        // Loading runs Awake and OnEnable only; Start waits for the first tick, where it comes
        // before the other frame hooks.
        Assert.Equal(new[] { "awake", "enable" }, rec!.Log);
        rt.Tick(0.02f);
        Assert.Equal(new[] { "awake", "enable", "start", "fixed", "update", "late" }, rec.Log);
        rec.Invoke("Ping", 0.5f);
        rec.StartCoroutine(rec.Routine());
        // With time scaled to zero, 2 s of running must not use up any of the 0.5 s delay.
        rt.Time.TimeScale = 0;
        rt.RunFor(2f);
        Assert.DoesNotContain("ping", rec.Log);
        rt.Time.TimeScale = 1;
        // 1.1 s covers both the 0.5 s call and the coroutine's 1 s wait.
        rt.RunFor(1.1f);
        Assert.Contains("ping", rec.Log);
        Assert.Contains("r1", rec.Log);
        // Left pending on purpose: the scene change destroys the recorder first, and the count of
        // one ping below shows that the call was dropped.
        rec.Invoke("Ping", 0.5f);
        rt.LoadScene("B");
        rt.Tick(0.02f);
        Assert.False(rec.IsAlive());
        rt.RunFor(1f);
        Assert.Equal(1, rec.Log.Count(l => l == "ping"));
        Assert.Equal(1, rt.ActiveSceneBuildIndex);
    }

    [Fact]
    public void Copies_remap_inner_references()
    {
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("A", 0, _ => { });
        rt.LoadSceneNow("A");
        var root = rt.CreateObject("root");
        var child = rt.CreateObject("child", root.Transform);
        var a = root.AddComponent<Recorder>();
        var b = child.AddComponent<Recorder>();
        a.Other = b;
        var copy = rt.Instantiate(root);
        var ca = copy.GetComponent<Recorder>()!;
        var cb = copy.Transform.GetChild(0).SceneObject.GetComponent<Recorder>()!;
        Assert.Same(cb, ca.Other);
        Assert.NotSame(b, ca.Other);
        rt.Destroy(root);
        Assert.False(a.IsAlive());
        // The copy has a "child" of its own that Find may return, so a plain null check would not
        // do; this fails only if the child found still hangs under the destroyed root.
        Assert.Null(rt.Find("child") is { } f && f.Transform.Parent == root.Transform ? f : null);
    }
}
