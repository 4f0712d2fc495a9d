using Creakwood.Engine.Core;
using Creakwood.Raylib.Window;

namespace Creakwood.Raylib.TestHost;

/// <summary>
/// Opens the lit test room in a window for a few frames and writes a screenshot:
/// <c>Creakwood.Raylib.TestHost &lt;screenshot.png&gt; [frames] [--overlay] [--scale S] [--reload]</c> (the overlay shows
/// the frame rate; the scale is the render scale of the 3D view; with --reload the room is loaded again at the third
/// frame behind a short fade to black, as the game loads a scene, and the shot shows it after the fade).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Creakwood.Raylib.TestHost <screenshot.png> [frames]");
            return 64;
        }
        int frames = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 5;
        var runtime = new EngineRuntime(1);
        int scaleAt = Array.IndexOf(args, "--scale");
        if (scaleAt >= 0 && scaleAt + 1 < args.Length && float.TryParse(args[scaleAt + 1], System.Globalization.CultureInfo.InvariantCulture, out var scale))
            runtime.Settings = runtime.Settings with { Display = runtime.Settings.Display with { RenderScale = scale } };
        runtime.Scenes.Register(LitRoom.SceneName, 0, LitRoom.Build);
        runtime.LoadSceneNow(LitRoom.SceneName);
        if (args.Contains("--reload"))
        {
            runtime.LoadFade.Seconds = 0.05f;
            int frame = 0;
            runtime.FrameStarting += r =>
            {
                if (++frame == 3) r.LoadScene(LitRoom.SceneName);
            };
        }
        var window = new RaylibWindow(new WindowOptions
        {
            Frames = frames,
            ScreenshotPath = args[0],
            VSync = false,
            ShowFrameRate = args.Contains("--overlay"),
        });
        int code = window.Run(runtime);
        if (code == 0) Console.WriteLine($"frames={frames} drawCalls={window.LastDrawCalls}");
        return code;
    }
}
