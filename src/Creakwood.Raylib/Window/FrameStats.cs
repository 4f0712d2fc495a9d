using System.Diagnostics;

namespace Creakwood.Raylib.Window;

/// <summary>
/// Frame timing measured with a stopwatch over the last second (raylib's own FPS counter misreads uncapped loops).
/// </summary>
public sealed class FrameStats
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Queue<double> _durations = new();
    private double _window;
    private double _last;

    public int Frames { get; private set; }

    public double FramesPerSecond { get; private set; }

    /// <summary>Mean frame time over the last second, in milliseconds.</summary>
    public double MeanFrameMilliseconds { get; private set; }

    /// <summary>The longest frame of the last second, in milliseconds.</summary>
    public double WorstFrameMilliseconds { get; private set; }

    public void FrameEnded()
    {
        double now = _clock.Elapsed.TotalSeconds;
        if (Frames++ > 0)
        {
            double d = now - _last;
            _durations.Enqueue(d);
            _window += d;
            while (_window - _durations.Peek() >= 1.0) _window -= _durations.Dequeue();
            FramesPerSecond = _durations.Count / _window;
            MeanFrameMilliseconds = _window / _durations.Count * 1000.0;
            // A plain loop: the queue's own enumerator is a struct, where LINQ's would be made anew every frame.
            double worst = 0;
            foreach (var x in _durations) worst = Math.Max(worst, x);
            WorstFrameMilliseconds = worst * 1000.0;
        }
        _last = now;
    }
}
