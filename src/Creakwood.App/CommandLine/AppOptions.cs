namespace Creakwood.App.CommandLine;

/// <summary>What the command line asked for. Add an option here and one line in <see cref="CreateParser"/>.</summary>
internal sealed class AppOptions
{
    public const string ProgramName = "creakwood";

    public bool ShowHelp { get; set; }

    public bool ShowVersion { get; set; }

    /// <summary>Make the run fail on purpose (to check the crash report): in the main loop or on a worker thread.</summary>
    public Crash.CrashPlace? CrashTest { get; set; }

    /// <summary>Write the game's icon files (PNG, .ico, .icns) into this folder and exit: the release build's icons.</summary>
    public string? IconFolder { get; set; }

    /// <summary>No window: frames of exactly 1/60 s, as fast as the machine goes when a frame count is given.</summary>
    public bool Headless { get; set; }

    public int? Frames { get; set; }

    public string? Scene { get; set; }

    public string? ScreenshotPath { get; set; }

    public string? DataDirectory { get; set; }

    public int? Seed { get; set; }

    /// <summary>The bot plays from the menu (headless: as fast as it can, then exits).</summary>
    public bool Autoplay { get; set; }

    /// <summary>Minutes of game time a random player plays, headless (see <c>MonkeySession</c>).</summary>
    public double? MonkeyMinutes { get; set; }

    /// <summary>The one chapter the bot plays (1 to 3); null for the whole game.</summary>
    public int? AutoplayChapter { get; set; }

    /// <summary>Record the run's seed, settings, starting saves and every frame's input into this file.</summary>
    public string? RecordPath { get; set; }

    /// <summary>Play back the run recorded in this file instead of taking input.</summary>
    public string? ReplayPath { get; set; }

    /// <summary>
    /// The run must go the same way whenever it is played: work that would land in a frame decided by a thread's
    /// timing (a door's navigation rebake, the ad networks' clock) runs on the game's own time instead.
    /// </summary>
    public bool Repeatable => RecordPath != null || ReplayPath != null;

    /// <summary>Write the top-down map of the "Levels" house to this PNG file and exit.</summary>
    public string? MapPath { get; set; }

    public static OptionParser<AppOptions> CreateParser() => new OptionParser<AppOptions>()
        .Flag("--headless", "run without a window, in frames of 1/60 s", o => o.Headless = true)
        .Int("--frames", "N", "stop after N frames (preferences are saved, exit code 0)", (o, n) => o.Frames = n, minimum: 1)
        .Value("--scene", "NAME", "start in the scene NAME (default: Menu, or Demo while there is no menu)", (o, v) => Set(v, s => o.Scene = s, "--scene"))
        .Value("--screenshot", "FILE", "write a PNG of the last frame to FILE", (o, v) => Set(v, s => o.ScreenshotPath = s, "--screenshot"))
        .Value("--data-dir", "DIR", "keep preferences and settings in DIR (also CREAKWOOD_DATA_DIR)", (o, v) => Set(v, s => o.DataDirectory = s, "--data-dir"))
        .Int("--seed", "N", "seed the game's random numbers with N", (o, n) => o.Seed = n)
        .OptionalValue("--autoplay", "N", "the bot plays chapters 1 to 3 from the menu, or only chapter N; headless it exits 0 when done, 3 with one line when stuck", SetAutoplay)
        .Value("--monkey", "MINUTES", "a random player plays MINUTES of game time headless (with --seed); exit 0 when no error was logged and memory stayed flat", (o, v) => SetMinutes(o, v))
        .Value("--record", "FILE", "record the seed, settings, starting saves and every frame's input into FILE, to replay the run exactly", (o, v) => Set(v, s => o.RecordPath = s, "--record"))
        .Value("--replay", "FILE", "play back the run recorded in FILE (headless or in a window); exit 0 when it went exactly as recorded, 5 when not", (o, v) => Set(v, s => o.ReplayPath = s, "--replay"))
        .Value("--map", "FILE", "write a top-down map of the Levels house to the PNG FILE and exit", (o, v) => Set(v, s => o.MapPath = s, "--map"))
        .Value("--write-icons", "DIR", "write the game's icon as creakwood.png, .ico and .icns into DIR and exit", (o, v) => Set(v, s => o.IconFolder = s, "--write-icons"))
        .Value("--crash-test", "WHERE", "fail on purpose at the 10th frame, in the main loop (main) or on a worker thread (worker), to check the crash report", SetCrashTest)
        .Flag("--version", "print the game's version and exit", o => o.ShowVersion = true)
        .Flag("--help", "show this help and exit", o => o.ShowHelp = true);

    private static string? SetMinutes(AppOptions options, string text)
    {
        if (!double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double minutes)
            || !(minutes > 0 && minutes <= 24 * 60))
        {
            return $"--monkey expects minutes between 0 and 1440, not '{text}'";
        }
        options.MonkeyMinutes = minutes;
        options.Headless = true;
        return null;
    }

    private static string? SetCrashTest(AppOptions o, string where)
    {
        o.CrashTest = where switch
        {
            "main" => Crash.CrashPlace.MainLoop,
            "worker" => Crash.CrashPlace.Worker,
            _ => null,
        };
        return o.CrashTest == null ? $"--crash-test expects main or worker, not '{where}'" : null;
    }

    private static string? SetAutoplay(AppOptions o, string? chapter)
    {
        o.Autoplay = true;
        if (chapter == null) return null;
        if (!int.TryParse(chapter, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1 || n > 3)
        {
            return $"--autoplay expects a chapter from 1 to 3, not '{chapter}'";
        }
        o.AutoplayChapter = n;
        return null;
    }

    private static string? Set(string value, Action<string> apply, string name)
    {
        if (string.IsNullOrWhiteSpace(value)) return $"{name} needs a non-empty value";
        apply(value);
        return null;
    }
}
