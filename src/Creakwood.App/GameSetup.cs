using Creakwood.App.CommandLine;
using Creakwood.App.Demo;
using Creakwood.App.Platform;
using Creakwood.Content;
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Randomness;
using Creakwood.Engine.Settings;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Raylib.Window;

namespace Creakwood.App;

/// <summary>
/// The one place where a runtime is put together for the app: log to the console, settings and preferences from the
/// data folder, the game's platform (preferences, analytics, device), the scenes, then <see cref="LoadFirstScene"/>.
/// Disposing it writes the analytics still queued and saves the preferences.
/// </summary>
internal sealed class GameSetup : IDisposable
{
    public const string MenuScene = "Menu";

    /// <summary>The data folder's folder of the scenes' first navigation bakes, kept for later starts.</summary>
    public const string NavigationFolder = "navigation";

    /// <summary>The data folder's folder of the figures' meshed bodies and settled clips, kept for later starts.</summary>
    public const string FiguresFolder = "figures";

    /// <summary>Pixels across the window's icon: the desktops scale it for the title and task bars.</summary>
    private const int WindowIconSize = 64;

    private readonly FilePreferenceStore _preferences;
    private readonly DesktopAnalyticsClient _analytics;

    private readonly string _firstScene;

    /// <summary>The first-run brightness check comes before the menu on this start (when the player has not had it yet).</summary>
    public bool BrightnessCheckFirst { get; set; }

    /// <summary>The scene the run starts in.</summary>
    public string FirstScene => _firstScene;

    private GameSetup(EngineRuntime runtime, FilePreferenceStore preferences, DesktopAnalyticsClient analytics, string firstScene)
    {
        _firstScene = firstScene;
        Runtime = runtime;
        _preferences = preferences;
        _analytics = analytics;
    }

    public EngineRuntime Runtime { get; }

    /// <summary>The window of a run of <paramref name="options"/> with the player's <paramref name="display"/> settings.</summary>
    public static WindowOptions WindowOptionsFor(DisplaySettings display, AppOptions options) => new()
    {
        Width = display.Width,
        Height = display.Height,
        Icon = new WindowIcon(WindowIconSize, Content.Branding.GameIcon.Paint(WindowIconSize)),
        Fullscreen = display.Fullscreen,
        X = display.X,
        Y = display.Y,
        Maximized = display.Maximized,
        VSync = display.VSync,
        Frames = options.Frames,
        ScreenshotPath = options.ScreenshotPath == null ? null : Path.GetFullPath(options.ScreenshotPath),
    };

    /// <summary>
    /// Starts reading settings.json on a worker, as soon as the data folder is known: the JSON reader builds its view
    /// of the settings types by reflection, a good part of a start. The read only writes the defaults where there is
    /// no file, as any start would; its lines reach the runtime's log once <see cref="Create"/> has made it.
    /// </summary>
    public static Task<(GameSettings Settings, DebugLog Log)> StartSettingsRead(AppOptions options, StartupTimeline? timeline)
    {
        var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
        return Task.Factory.StartNew(() =>
        {
            var log = new DebugLog();
            var read = GameSettingsFile.Load(dataDirectory, log, languages: GameLanguages.Codes);
            timeline?.Mark("settings read on the worker");
            return (read, log);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Builds the runtime for <paramref name="options"/> with the <paramref name="settings"/> being read; null with
    /// <paramref name="error"/> set when the options name something that does not exist.
    /// </summary>
    public static GameSetup? Create(AppOptions options, Task<(GameSettings Settings, DebugLog Log)> settings, StartupTimeline? timeline, out string? error)
    {
        var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
        // A run always has a seed, so that a crash report or a replay can name it.
        var runtime = new EngineRuntime(options.Seed ?? GameRandom.Source(null).Next(1, int.MaxValue)) { RethrowBehaviourExceptions = false };
        // A door swinging open rebakes the house's navigation; in the game that happens off the frame (but not in a
        // run that must repeat: the rebake's frame would then depend on the worker's timing).
        runtime.Navigation.RebakeOffMainThread = !options.Repeatable;
        // A scene's first bake is kept in the data folder: later starts read it instead of cutting the house again.
        runtime.Navigation.BakeFolder = Path.Combine(dataDirectory, NavigationFolder);
        // In a window a scene load waits behind a quick fade to black: its long frame shows black, not a frozen picture.
        if (!options.Headless) runtime.LoadFade.Seconds = 0.25f;
        runtime.Log.Sink = ConsoleLog.Write;

        timeline?.Mark("runtime made");
        // Meshing the figures and settling their clips is most of the first scene's build: later starts read them.
        GameContent.KeepFiguresIn(Path.Combine(dataDirectory, FiguresFolder));
        GameContent.RegisterScenes(runtime);
        if (!runtime.Scenes.Contains(DemoScene.Name)) DemoScene.Register(runtime);
        var first = options.Scene ?? (runtime.Scenes.Contains(MenuScene) ? MenuScene : DemoScene.Name);
        if (!runtime.Scenes.Contains(first))
        {
            error = $"no scene named '{first}' (scenes: {string.Join(", ", runtime.Scenes.Definitions.Select(d => d.Name))})";
#pragma warning disable RS0030 // start-up, before any frame: the settings read is let finish before giving up
            settings.Wait();
#pragma warning restore RS0030
            return null;
        }

        timeline?.Mark("scenes registered");
        var (read, settingsLog) = settings.GetAwaiter().GetResult();
        runtime.Settings = read;
        foreach (var line in settingsLog.Entries) runtime.Log.Write(line);
        timeline?.Mark("settings ready");
        var preferences = FilePreferenceStore.OpenIn(dataDirectory, runtime.Log);
        runtime.Preferences = preferences;
        timeline?.Mark("preferences read");
        var analytics = new DesktopAnalyticsClient(dataDirectory, runtime.Log);
        GamePlatform.Install(analytics, new DesktopDevice(runtime, runtime.Settings.Device));
        DesktopAdNetworks.InstallForApp(runtime, runtime.GameSettings.Ads, headless: options.Headless || options.Repeatable);

        timeline?.Mark("platform installed");
        ApplySettings(runtime, runtime.Settings);
        // The settings screen changes them while the game runs: apply at once and keep them for the next start.
        var saver = new SettingsSaver(dataDirectory, runtime.Log);
        runtime.SettingsChanged += s =>
        {
            ApplySettings(runtime, s);
            saver.Save(s);
        };

        error = null;
        return new GameSetup(runtime, preferences, analytics, first)
        {
            BrightnessCheckFirst = first == MenuScene && IsPlayersOwnStart(options),
        };
    }

    /// <summary>
    /// Loads the first scene. Nothing else may touch the runtime meanwhile: a window calls it on a worker while it
    /// opens, and uses the runtime only once it is done.
    /// </summary>
    public void LoadFirstScene()
    {
        Runtime.LoadSceneNow(_firstScene);
        if (BrightnessCheckFirst) BrightnessCheck.OpenOnFirstRun(Runtime);
    }

    /// <summary>
    /// A start a player watches: in a window, neither a bot, a random player, a timed run, a chosen scene nor a replay (which starts as its recording did). Only then
    /// does the first-run brightness check come before the menu; every other run starts on the menu itself.
    /// </summary>
    internal static bool IsPlayersOwnStart(AppOptions o) =>
        !o.Headless && o.Frames == null && o.ScreenshotPath == null && !o.Autoplay && o.MonkeyMinutes == null && o.Scene == null && o.ReplayPath == null;

    /// <summary>Hands the settings that the engine's systems read every frame to those systems.</summary>
    private static void ApplySettings(EngineRuntime runtime, EngineSettings settings)
    {
        runtime.Input.Controls = new Engine.Input.ControlSettings
        {
            MouseDegreesPerCount = settings.Controls.MouseSensitivity,
            InvertLook = settings.Controls.InvertLook,
            StickLookSpeed = settings.Controls.StickLookSpeed,
            StickDeadZone = settings.Controls.StickDeadZone,
        };
        (runtime.Audio.MasterVolume, runtime.Audio.MusicVolume, runtime.Audio.EffectsVolume) = settings.Volumes.Gains;
        runtime.Rendering.DisplayBrightness = settings.Comfort.Brightness;
    }

    public void Dispose()
    {
        _analytics.Dispose();
        _preferences.Dispose();
    }
}
