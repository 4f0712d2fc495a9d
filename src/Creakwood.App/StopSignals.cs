using System.Runtime.InteropServices;
using Creakwood.Engine.Core;

namespace Creakwood.App;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a quit request handed to the main loop, so that the run ends after a whole frame
/// and the preferences are saved on the way out. It is installed before anything else: a signal that comes while
/// the game is still being set up is held and becomes the quit of its first frame.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly object _gate = new();
    private EngineRuntime? _runtime;
    private bool _pending;
    private int _received;

    private StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context => context.Cancel = Receive()));
        }
    }

    /// <summary>Takes in one stop signal; true when it is held (turned into a quit) rather than left to end the process.</summary>
    internal bool Receive()
    {
        // A second signal is not held back: it ends a run whose main loop no longer answers.
        if (Interlocked.Increment(ref _received) > 1) return false;
        lock (_gate)
        {
            if (_runtime == null) _pending = true;
            else QuitSoon(_runtime);
        }
        return true;
    }

    public static StopSignals Install() => new();

    /// <summary>From now on a stop quits <paramref name="runtime"/>; one that came before quits it at once.</summary>
    public void Attach(EngineRuntime runtime)
    {
        lock (_gate)
        {
            _runtime = runtime;
            if (_pending) QuitSoon(runtime);
        }
    }

    private static void QuitSoon(EngineRuntime runtime) => runtime.MainThread.Post(runtime.Quit);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
