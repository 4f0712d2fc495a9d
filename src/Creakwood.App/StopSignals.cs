using System.Runtime.InteropServices;
using Creakwood.Engine.Core;

namespace Creakwood.App;

/// <summary>
/// Turns Ctrl+C and SIGTERM into a quit request handed to the main loop, so that the run ends after a whole frame
/// and the preferences are saved on the way out.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    private StopSignals(EngineRuntime runtime)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // A second signal is not held back: it ends a run whose main loop no longer answers.
                if (Interlocked.Increment(ref _received) > 1) return;
                context.Cancel = true;
                runtime.MainThread.Post(runtime.Quit);
            }));
        }
    }

    public static StopSignals Install(EngineRuntime runtime) => new(runtime);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
