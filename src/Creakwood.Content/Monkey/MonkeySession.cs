using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Randomness;
using Creakwood.Game;

namespace Creakwood.Content.Monkey;

/// <summary>
/// A random player let loose on the game for a number of minutes of game time: random keys, mouse moves and
/// clicks on whatever buttons are on the screen, touring the menu and every chapter. It passes only when no error
/// line was logged and memory stayed flat.
/// </summary>
public sealed class MonkeySession
{
    /// <summary>Exit code of a run in which the monkey found a fault.</summary>
    public const int FaultExitCode = 4;

    private const float FrameSeconds = 1f / 60f;
    private const float ShortestStageSeconds = 6f;
    private const float LongestStageSeconds = 45f;

    private readonly EngineRuntime _runtime;
    private readonly MonkeyHands _hands;
    private readonly MonkeyTour _tour;
    private readonly MemoryWatch _memory = new(MonkeyTour.StageCount);
    private readonly MonkeyDevice _device;
    private readonly Action<LogEntry>? _sink;
    private long _frame;
    private int _errors;
    private string? _firstError;

    private MonkeySession(EngineRuntime runtime, double minutes, int seed)
    {
        _runtime = runtime;
        Frames = (int)Math.Ceiling(minutes * 60 / FrameSeconds);
        // Several rounds of the tour where the time allows, so that stages come back and their memory is compared.
        float stage = (float)Math.Clamp(minutes * 60 / (4 * MonkeyTour.StageCount), ShortestStageSeconds, LongestStageSeconds);
        _tour = new MonkeyTour(stage);
        _hands = new MonkeyHands(GameRandom.Source(seed));
        _device = new MonkeyDevice(GamePlatform.Device, runtime);
        _sink = runtime.Log.Sink;
    }

    /// <summary>How many frames of 1/60 s the run takes.</summary>
    public int Frames { get; }

    /// <summary>Lets the monkey loose on <paramref name="runtime"/>; run it for <see cref="Frames"/> frames.</summary>
    public static MonkeySession Start(EngineRuntime runtime, double minutes, int seed)
    {
        var session = new MonkeySession(runtime, minutes, seed);
        GamePlatform.Install(GamePlatform.Analytics, session._device);
        runtime.Log.Sink = session.Note;
        runtime.FrameStarting += session.Play;
        return session;
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && Interlocked.Increment(ref _errors) == 1) _firstError = entry.Message;
        _sink?.Invoke(entry);
    }

    private void Play(EngineRuntime runtime)
    {
        if (_tour.Advance(runtime, FrameSeconds)) _memory.Sample();
        _hands.Act(runtime, FrameSeconds);
        _frame++;
    }

    /// <summary>0 when no error line was logged and memory stayed flat; otherwise one line saying what went wrong.</summary>
    public int ExitCode(TextWriter error)
    {
        _runtime.FrameStarting -= Play;
        if (_tour.InStageScene(_runtime)) _memory.Sample();
        var growth = _memory.Growth();
        if (_errors == 0 && growth == null) return 0;
        var problems = new List<string>();
        if (_errors > 0) problems.Add($"{_errors} error line(s), the first: {_firstError}");
        if (growth != null) problems.Add(growth);
        error.WriteLine($"monkey: {string.Join("; ", problems)} (after {_frame / 60} s of play, {_hands.ButtonClicks} button clicks)");
        return FaultExitCode;
    }

}
