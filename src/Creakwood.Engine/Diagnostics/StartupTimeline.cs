using System.Diagnostics;
using System.Globalization;

namespace Creakwood.Engine.Diagnostics;

/// <summary>
/// Marks the moments of a start (options read, scene built, window open, first frame shown) with the time since the
/// process started and what the JIT had compiled by then, so that a slow start can be split into its parts. Asked for
/// by a file path; nothing is measured or written without one.
/// </summary>
public sealed class StartupTimeline
{
    private readonly List<StartupMark> _marks = new();
    private readonly DateTime _processStart;
    private readonly object _lock = new();

    public StartupTimeline(DateTime processStartUtc) => _processStart = processStartUtc;

    /// <summary>A timeline from the real start of this process.</summary>
    public static StartupTimeline ForThisProcess()
    {
        using var self = Process.GetCurrentProcess();
        return new StartupTimeline(self.StartTime.ToUniversalTime());
    }

    public IReadOnlyList<StartupMark> Marks
    {
        get { lock (_lock) return _marks.ToArray(); }
    }

    /// <summary>Records that <paramref name="moment"/> has been reached now (any thread).</summary>
    public void Mark(string moment)
    {
#pragma warning disable RS0030 // a start-up's moments are wall-clock times by nature: the process's start is one
        Mark(moment, DateTime.UtcNow);
#pragma warning restore RS0030
    }

    public void Mark(string moment, DateTime nowUtc)
    {
        var mark = new StartupMark(moment, (nowUtc - _processStart).TotalMilliseconds,
            System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds,
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
        lock (_lock) _marks.Add(mark);
    }

    /// <summary>
    /// One line per mark: milliseconds since the process started and since the mark before, the moment, then after a
    /// bar the methods the JIT had compiled and its time so far, in the whole process and on the thread that marked.
    /// </summary>
    public void WriteTo(TextWriter writer)
    {
        double previous = 0;
        foreach (var m in Marks)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{m.SinceStartMs,8:0.0} ms (+{m.SinceStartMs - previous,6:0.0})  {m.Moment,-28} | jit: {m.JitMethods,5} methods, {m.JitMs,6:0.0} ms, {m.ThreadJitMs,6:0.0} ms of it on this thread"));
            previous = m.SinceStartMs;
        }
    }
}

/// <summary>A moment of the start: when, and how much the JIT had done by then.</summary>
public readonly record struct StartupMark(string Moment, double SinceStartMs, long JitMethods, double JitMs, double ThreadJitMs);
