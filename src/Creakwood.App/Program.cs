using Creakwood.App.CommandLine;
using Creakwood.Raylib.Window;

namespace Creakwood.App;

/// <summary>The executable: reads the command line, sets up the runtime, runs it headless or in a window.</summary>
internal static class Program
{
    private const int UsageError = 2;

    private const int Crashed = 1;

    private static int Main(string[] args)
    {
        // Caught here so that the set-up is disposed (the preferences saved) on the way out of a crash too.
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{AppOptions.ProgramName}: stopped by an unexpected error: {e}");
            return Crashed;
        }
    }

    private static int Run(string[] args)
    {
        var options = new AppOptions();
        var parser = AppOptions.CreateParser();
        if (!parser.TryParse(args, options, out var error)) return Fail(error!);
        if (options.ShowHelp)
        {
            Console.Write(parser.Usage(AppOptions.ProgramName));
            return 0;
        }
        if (options.Headless && options.ScreenshotPath != null) return Fail("--screenshot needs a window and cannot be used with --headless");
        if (options.MapPath != null) return Content.Mapping.HouseMap.WriteFile(options.MapPath, Console.Out);

        // Opening a window without a display kills the process outright, so this is checked first.
        if (!options.Headless && !RaylibWindow.DisplayAvailable())
        {
            return Fail("no display found (DISPLAY and WAYLAND_DISPLAY are unset or unreachable); run it under xvfb-run, e.g. "
                        + "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Creakwood.App -c Release, or pass --headless");
        }

        using var game = GameSetup.Create(options, out error);
        if (game == null) return Fail(error!);
        using var stop = StopSignals.Install(game.Runtime);
        var bot = options.Autoplay ? Content.Autoplay.AutoplaySession.Start(game.Runtime) : null;
        int code = options.Headless
            ? HeadlessLoop.Run(game.Runtime, options.Frames ?? (bot != null ? Content.Autoplay.AutoplaySession.FrameLimit : null))
            : new RaylibWindow(game.WindowOptions).Run(game.Runtime);
        return bot == null || code != 0 ? code : bot.ExitCode(Console.Error);
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"{AppOptions.ProgramName}: {message}");
        return UsageError;
    }
}
