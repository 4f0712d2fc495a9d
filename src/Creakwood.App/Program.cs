using Creakwood.App.CommandLine;
using Creakwood.Engine.Core;
using Creakwood.Engine.Preferences;
using Creakwood.Raylib.Window;

namespace Creakwood.App;

/// <summary>The executable: reads the command line, sets up the runtime, runs it headless or in a window.</summary>
internal static class Program
{
    private const int UsageError = 2;

    private const int Crashed = 1;

    /// <summary>The data folder's list of the methods the last windowed start compiled.</summary>
    private const string JitProfileWindow = "window.jitprofile";

    /// <summary>The same for a headless start, which runs other code.</summary>
    private const string JitProfileHeadless = "headless.jitprofile";

    private static int Main(string[] args)
    {
        // Before any other thread allocates natively: see NativeHeap.
        NativeHeap.LimitArenas();
        // Before the first line is written: only then does the console take the terminal's.
        Platform.WindowsConsole.AttachToParent();
        // Before anything else, so that a stop in the first moments of a run still ends it cleanly.
        using var stop = StopSignals.Install();
        var crashes = new Crash.CrashReporter();
        crashes.WatchOtherThreads();
        // Caught here, once the set-up has been disposed (the preferences saved) on the way out.
        try
        {
            return Run(args, stop, crashes);
        }
        catch (Exception e)
        {
            return crashes.Report(e, "the main thread", Console.Error) ?? Crash.CrashReporter.ExitCode;
        }
    }

    private static int Run(string[] args, StopSignals stop, Crash.CrashReporter crashes)
    {
        var timeline = StartupLog.FromEnvironment();
        timeline?.Mark("main");
        var options = new AppOptions();
        var parser = AppOptions.CreateParser();
        if (!parser.TryParse(args, options, out var error)) return Fail(error!);
        if (options.ShowHelp)
        {
            Console.Write(parser.Usage(AppOptions.ProgramName));
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Creakwood {Game.GameVersion.Text}");
            return 0;
        }
        if (options.IconFolder != null) return WriteIcons(options.IconFolder);
        if (options.MonkeyMinutes != null && options.Autoplay) return Fail("--monkey and --autoplay cannot be used together");
        if (options.ReplayPath != null && ReplayConflict(options) is string conflict) return Fail($"--replay cannot be used with {conflict}: the recording decides it");
        var recording = options.ReplayPath != null ? Replays.ReplaySetup.Prepare(options, out error) : null;
        if (options.ReplayPath != null && recording == null) return Fail(error!);
        if (options.Headless && options.ScreenshotPath != null) return Fail("--screenshot needs a window and cannot be used with --headless");
        if (options.ScreenshotPath != null && OutputFileCheck.Problem(options.ScreenshotPath) is string shotProblem) return Fail($"--screenshot: {shotProblem}");
        if (options.MapPath != null)
        {
            return OutputFileCheck.Problem(options.MapPath) is string mapProblem ? Fail($"--map: {mapProblem}") : WriteMap(options.MapPath);
        }

        // Opening a window without a display kills the process outright, so this is checked first.
        if (!options.Headless && !RaylibWindow.DisplayAvailable())
        {
            return Fail("no display found (DISPLAY and WAYLAND_DISPLAY are unset or unreachable); run it under xvfb-run, e.g. "
                        + "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Creakwood.App -c Release, or pass --headless");
        }

        timeline?.Mark("options read");
        var settings = GameSetup.StartSettingsRead(options, timeline);
        // What the window opens with (the display settings, the icon) is made while the data folder is locked: it only reads.
        var placed = options.Headless ? null : Task.Run(() =>
        {
            var display = Engine.Settings.DisplaySettingsPeek.Read(DataDirectory.Resolve(options.DataDirectory));
            timeline?.Mark("display settings read");
            return GameSetup.WindowOptionsFor(display, options) with { Startup = timeline };
        });
        crashes.DataDirectory = DataDirectory.Resolve(options.DataDirectory);
        using var folder = DataFolderLock.TryTake(crashes.DataDirectory, out error, out bool refused);
        if (refused) return Fail(error!);
        if (folder == null) Console.Error.WriteLine($"warning: {Engine.Diagnostics.PrintableText.Escape(error!)}; another copy of the game could overwrite this one's progress.");
        // What the JIT compiled in the last start (the generic code of the framework over the game's types, which the
        // ahead-of-time code cannot carry) is compiled again on a background thread from here on, ahead of the threads
        // that need it: the window's thread then finds most of its code made. The runtime writes the list anew at exit.
        System.Runtime.ProfileOptimization.SetProfileRoot(crashes.DataDirectory);
        System.Runtime.ProfileOptimization.StartProfile(options.Headless ? JitProfileHeadless : JitProfileWindow);

        // The first bake of a process would compile the geometry library's code; a small bake on a worker does that
        // at once where the first scene will have to bake (no bakes kept yet: a first start, or headless). Otherwise it
        // waits, as the sounds do, until the first frame is shown: on a busy machine every thread at start takes time
        // from the window's own start.
        bool bakesKept = !options.Headless && Directory.Exists(Path.Combine(crashes.DataDirectory, GameSetup.NavigationFolder));
        if (!bakesKept) Engine.Navigation.NavigationSystem.WarmUp();
        void AfterFirstFrame()
        {
            if (bakesKept) Engine.Navigation.NavigationSystem.WarmUp();
            Content.GameContent.PrepareFigures();
            // The window plays sound: its clips render on worker threads once the menu shows (a clip starts playing
            // once it is rendered, the menu's own first).
            Content.Sounds.GameSounds.Instance.RenderInBackground().ContinueWith(_ => timeline?.Mark("sounds rendered"), TaskScheduler.Default);
        }
        timeline?.Mark("data folder locked");
        GameSetup? game = null;
        Replays.ReplayRecorder? recorder = null;
        Replays.ReplayPlayer? replay = null;
        Content.Autoplay.AutoplaySession? bot = null;
        Content.Monkey.MonkeySession? monkey = null;
        // Puts the game together and loads its first scene; null with the error set when the options name something
        // that is not there. In a window this runs on a worker while the window opens: nothing else touches the
        // runtime until it is done.
        EngineRuntime? Begin()
        {
            game = GameSetup.Create(options, settings, timeline, out error);
            if (game == null) return null;
            crashes.Log.Follow(game.Runtime.Log);
            crashes.Runtime = game.Runtime;
            recorder = options.RecordPath != null ? Replays.ReplaySetup.StartRecording(options.RecordPath, game, crashes.DataDirectory, options.Autoplay ? options.AutoplayChapter : null, out error) : null;
            if (options.RecordPath != null && recorder == null) return null;
            crashes.ReplayPath = recorder?.Path;
            crashes.SaveBeforeExit = () =>
            {
                recorder?.Dispose();
                game.Dispose();
            };
            replay = recording != null ? new Replays.ReplayPlayer(recording.Frames) : null;
            if (recording != null)
            {
                game.Runtime.LoadFade.Seconds = recording.Header.LoadFadeSeconds;
                game.BrightnessCheckFirst = recording.Header.BrightnessCheckFirst;
                game.Runtime.InputTape = replay;
            }
            stop.Attach(game.Runtime);
            game.LoadFirstScene();
            timeline?.Mark("first scene loaded");
            bot = options.Autoplay ? Content.Autoplay.AutoplaySession.Start(game.Runtime, options.AutoplayChapter) : null;
            if (options.CrashTest is Crash.CrashPlace place) Crash.CrashTest.Arm(game.Runtime, place);
            monkey = options.MonkeyMinutes is double minutes ? Content.Monkey.MonkeySession.Start(game.Runtime, minutes, options.Seed ?? 1) : null;
            return game.Runtime;
        }
        try
        {
            int code;
            if (options.Headless)
            {
                if (Begin() is not EngineRuntime runtime) return Fail(error!);
                code = HeadlessLoop.Run(runtime, options.Frames ?? monkey?.Frames ?? recording?.Frames.Count ?? (bot != null ? Content.Autoplay.AutoplaySession.FrameLimit : null), timeline);
            }
            else
            {
                // The window opens as soon as the display settings are known, while the game is put together and its
                // first scene built on a worker; the window waits for that before it touches the runtime.
                var starting = Task.Factory.StartNew(Begin, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
                var window = new RaylibWindow(placed!.GetAwaiter().GetResult() with { FirstFrameShown = AfterFirstFrame });
                code = window.Run(starting);
                if (game == null || (options.RecordPath != null && recorder == null)) return Fail(error!);
            }
            timeline?.Mark("loop ended");
            StartupLog.Write(timeline);
            if (replay != null && code == 0) return ReplayOutcome(replay, recording!, options.DataDirectory!);
            if (monkey != null && code == 0) return monkey.ExitCode(Console.Error);
            return bot == null || code != 0 ? code : bot.ExitCode(Console.Out, Console.Error);
        }
        catch (ScreenshotFailedException e)
        {
            Console.Error.WriteLine($"{AppOptions.ProgramName}: {e.Message}");
            return Crashed;
        }
        finally
        {
            recorder?.Dispose();
            game?.Dispose();
        }
    }

    /// <summary>What a replay decides itself, and so cannot be asked for beside it; null when nothing conflicts.</summary>
    private static string? ReplayConflict(AppOptions o) =>
        o.RecordPath != null ? "--record" : o.Autoplay ? "--autoplay" : o.MonkeyMinutes != null ? "--monkey"
        : o.Seed != null ? "--seed" : o.Scene != null ? "--scene" : o.Frames != null ? "--frames" : null;

    private static int ReplayOutcome(Replays.ReplayPlayer replay, Replays.ReplayFile.Recording recording, string dataDirectory)
    {
        if (replay.Divergence != null)
        {
            Console.Error.WriteLine($"{AppOptions.ProgramName}: replay: {replay.Divergence}");
            return Replays.ReplaySetup.DivergedExitCode;
        }
        Console.Out.WriteLine(replay.Finished
            ? $"replay: all {recording.Frames.Count} frames went as recorded; the saves are in {dataDirectory}"
            : $"replay: stopped after {replay.FramesPlayed} of {recording.Frames.Count} frames, as recorded so far; the saves are in {dataDirectory}");
        return 0;
    }

    private static int WriteMap(string path)
    {
        try
        {
            return Content.Mapping.HouseMap.WriteFile(path, Console.Out);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{AppOptions.ProgramName}: could not write the map to '{path}' ({e.Message})");
            return Crashed;
        }
    }

    private static int WriteIcons(string folder)
    {
        try
        {
            Packaging.IconFiles.WriteAll(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{AppOptions.ProgramName}: could not write the icons to '{folder}' ({e.Message})");
            return Crashed;
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"{AppOptions.ProgramName}: {Engine.Diagnostics.PrintableText.Escape(message)}");
        return UsageError;
    }
}
