using System.Diagnostics;
using Creakwood.Engine.Core;

namespace Creakwood.App;

/// <summary>Runs the game without a window in frames of exactly 1/60 s.</summary>
internal static class HeadlessLoop
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// With a frame count the frames run back to back (CI, tools); without one they are paced to the wall clock
    /// until the game quits or the process is asked to stop.
    /// </summary>
    public static int Run(EngineRuntime runtime, int? frames, Engine.Diagnostics.StartupTimeline? timeline = null)
    {
        var clock = Stopwatch.StartNew();
        for (long frame = 0; frames == null || frame < frames; frame++)
        {
            runtime.Tick(FrameSeconds);
            if (frame == 0) timeline?.Mark("first frame");
            if (runtime.QuitRequested) break;
            if (frames == null)
            {
                var ahead = TimeSpan.FromSeconds((frame + 1) * (double)FrameSeconds) - clock.Elapsed;
#pragma warning disable RS0030 // the paced headless loop's one wait, between whole frames, is its frame pacing
                if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
#pragma warning restore RS0030
            }
        }
        return 0;
    }
}
