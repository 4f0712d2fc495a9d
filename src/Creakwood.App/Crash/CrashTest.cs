using Creakwood.Engine.Core;

namespace Creakwood.App.Crash;

/// <summary>Where <c>--crash-test</c> makes a run fail on purpose, to check the crash report end to end.</summary>
internal enum CrashPlace
{
    MainLoop,
    Worker,
}

internal static class CrashTest
{
    /// <summary>The frame the failure comes in: late enough that the first scene has loaded and saves exist.</summary>
    public const int Frame = 10;

    public const string Message = "a crash asked for with --crash-test";

    public static void Arm(EngineRuntime runtime, CrashPlace place)
    {
        int frames = 0;
        runtime.FrameStarting += _ =>
        {
            if (++frames != Frame) return;
            if (place == CrashPlace.MainLoop) throw new InvalidOperationException(Message);
            new Thread(() => throw new InvalidOperationException(Message)) { Name = "crash test", IsBackground = true }.Start();
        };
    }
}
