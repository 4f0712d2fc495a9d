using Creakwood.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Creakwood.Bench;

/// <summary>
/// The start of a program that only opens a window, clears it and writes a few lines of text: what any raylib
/// program pays before its first frame, for the <c>startup</c> bench to set beside the game's start. Writes its
/// moments where <c>CREAKWOOD_STARTUP_LOG</c> says, as the game does.
/// </summary>
internal static class ClearOnlyStart
{
    public static int Run()
    {
        var timeline = StartupTimeline.ForThisProcess();
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(1280, 720, "clear only");
        timeline.Mark("window open");
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        for (int i = 0; i < 3; i++) DrawText("a clear-only window", 20, 20 + 30 * i, 20, Raylib_cs.Color.White);
        EndDrawing();
        timeline.Mark("first frame shown");
        CloseWindow();
        if (Environment.GetEnvironmentVariable("CREAKWOOD_STARTUP_LOG") is string path)
        {
            using var writer = new StreamWriter(path);
            timeline.WriteTo(writer);
        }
        return 0;
    }
}
