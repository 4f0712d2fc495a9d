/*
 * Checks that work posted to the runtime's main thread queue runs inside Tick, on the ticking
 * thread, whichever thread posted it.
 */
namespace Creakwood.Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_loop_in_the_next_frame()
    {
        var rt = TestWorld.Create();
        int mainThread = Environment.CurrentManagedThreadId;
        // A plain list with no lock, which works only because the posted callbacks all run on one
        // thread.
        var ranOn = new List<int>();
        const int threads = 4, perThread = 250;
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < perThread; i++) rt.MainThread.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
        })).ToList();
        workers.ForEach(w => w.Start());
        // Waiting for the workers puts all 4 * 250 = 1000 posts in the queue before the tick, so
        // the count is exact.
        workers.ForEach(w => w.Join());
        Assert.Empty(ranOn);

        rt.Tick(0.01f);
        Assert.Equal(threads * perThread, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(mainThread, id));
    }

    /// <summary>
    /// A callback that keeps posting itself therefore runs once per frame and cannot hold a drain
    /// open forever.
    /// </summary>
    [Fact]
    public void Work_posted_while_the_queue_drains_waits_for_the_next_frame()
    {
        var rt = TestWorld.Create();
        var order = new List<string>();
        rt.MainThread.Post(() =>
        {
            order.Add("first");
            rt.MainThread.Post(() => order.Add("second"));
        });
        rt.Tick(0.01f);
        Assert.Equal(new[] { "first" }, order);
        rt.Tick(0.01f);
        Assert.Equal(new[] { "first", "second" }, order);
    }
}
