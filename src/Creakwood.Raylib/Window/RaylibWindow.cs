using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Raylib.Rendering;
using Creakwood.Raylib.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Window;

/// <summary>
/// Runs a runtime in a native window: each frame the input is read into the runtime, the runtime ticks, and the
/// active camera's view and the UI are drawn. F11 toggles full screen, F3 the frame-rate overlay; Esc does not close
/// the window (it is the game's pause key).
/// </summary>
public sealed class RaylibWindow
{
    private readonly WindowOptions _options;

    public RaylibWindow(WindowOptions options) => _options = options;

    /// <summary>Draw calls of the last frame drawn.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Where the CPU time of the last frame went, part by part.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Timing of the frames run so far.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>True when a display is reachable; opening a window without one kills the process, so ask first.</summary>
    public static bool DisplayAvailable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return false;
        // A local display ":N" has its socket in /tmp/.X11-unix; a dead one would crash the window library.
        if (display.StartsWith(':'))
        {
            var number = display[1..].Split('.')[0];
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }
        return true;
    }

    /// <summary>
    /// Runs until the window closes or the frame limit; returns the process exit code: 0, or 2 when there is no
    /// display to open a window on. With <paramref name="ready"/> (the first scene building on a worker, say) the
    /// window opens meanwhile and touches the runtime only once it has finished; what it throws, Run throws.
    /// </summary>
    public int Run(EngineRuntime runtime, Task? ready = null) =>
        Run(ready == null ? Task.FromResult<EngineRuntime?>(runtime) : ready.ContinueWith(done =>
        {
            done.GetAwaiter().GetResult();
            return (EngineRuntime?)runtime;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));

    /// <summary>
    /// Opens the window at once and runs the runtime <paramref name="runtime"/> gives once it is made (the game put
    /// together and its first scene built on a worker); a task that gives null (a set-up that failed and says so
    /// itself) closes the window again with exit code 0. What the task throws, Run throws.
    /// </summary>
    public int Run(Task<EngineRuntime?> runtime)
    {
        if (!DisplayAvailable())
        {
#pragma warning disable RS0030 // no runtime log is shown yet: this line is the window's only word before exit code 2
            Console.Error.WriteLine("Creakwood needs a display to open its window (DISPLAY is not set or not reachable).");
#pragma warning restore RS0030
            WaitFor(runtime);
            return 2;
        }
        var flags = ConfigFlags.ResizableWindow;
        if (_options.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Asking fontconfig starts processes and rasterising the glyphs takes a while: both run while the window opens.
        var fontBakes = Task.Run(() =>
        {
            var files = FontLocator.ForThisMachine().FindAll();
            _options.Startup?.Mark("font files found");
            var bakes = UiFonts.Bake(files);
            _options.Startup?.Mark("glyphs rasterised");
            return bakes;
        });
        InitWindow(_options.Width, _options.Height, _options.Title);
        _options.Icon?.Apply();
        _options.Startup?.Mark("window open");
        Audio.RaylibAudioOutput? audio = null;
        try
        {
            // What the window has to say before the runtime is ready reaches the runtime's log once it is.
            var early = new DebugLog();
            if (PlaceAsLastTime() is string fitWarning) early.Warning(fitWarning);
            SetExitKey(KeyboardKey.Null);
            SetWindowMinSize(Engine.Settings.SettingsLimits.MinimumWidth, Engine.Settings.SettingsLimits.MinimumHeight);
            if (_options.Fullscreen) ToggleBorderlessWindowed();
            Loop(fontBakes.Result, early, () =>
            {
                var made = runtime.GetAwaiter().GetResult();
                _options.Startup?.Mark("runtime ready");
                if (made == null) return null;
                foreach (var line in early.Entries) made.Log.Write(line);
                return made;
            }, made =>
            {
                // The sound device opens once the first frame is shown: nothing could sound before (the clips render
                // once the menu shows, and a source waits for its clip and the device).
                audio = Audio.RaylibAudioOutput.Create();
                audio.Log = made.Log;
                made.Audio.Output = audio;
                _options.Startup?.Mark("audio open");
            });
        }
        finally
        {
            WaitFor(runtime);
            audio?.Dispose();
            if (IsCursorHidden()) EnableCursor();
            CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// The window where the player left it, wholly on a monitor: shrunk to the monitor's work area if larger, moved in
    /// if partly off it, centred if its monitor is gone; then maximised if it was. Returns the warning to log when the
    /// window had to be made smaller.
    /// </summary>
    private string? PlaceAsLastTime()
    {
        string? warning = null;
        if (WindowOnScreen.Place(_options.Width, _options.Height, _options.X, _options.Y, WorkAreas(), GetCurrentMonitor()) is DesktopRect place)
        {
            if ((place.Width, place.Height) != (_options.Width, _options.Height))
            {
                SetWindowSize(place.Width, place.Height);
                warning = $"Window: {_options.Width} x {_options.Height} does not fit the display; the window opens at {place.Width} x {place.Height}.";
            }
            SetWindowPosition(place.X, place.Y);
        }
        if (_options.Maximized && !_options.Fullscreen) MaximizeWindow();
        return warning;
    }

    /// <summary>The monitors' areas a window may take, in the order of their numbers: each monitor less the desktop's
    /// panels where the system says where they are.</summary>
    internal static DesktopRect[] WorkAreas()
    {
        var desktop = X11WorkArea.Read();
        var areas = new DesktopRect[GetMonitorCount()];
        for (int i = 0; i < areas.Length; i++)
        {
            var at = GetMonitorPosition(i);
            var monitor = new DesktopRect((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i));
            areas[i] = desktop is DesktopRect work && monitor.Within(work) is DesktopRect free ? free : monitor;
        }
        return areas;
    }

    /// <summary>Leaves no work on the runtime running behind the caller's back, whatever became of it (its faults are Run's to throw).</summary>
    private static void WaitFor(Task? work)
    {
#pragma warning disable RS0030 // before the window's loop starts or after it ends, never during it
        work?.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
#pragma warning restore RS0030
    }

    /// <summary>
    /// The frames; the renderer, the fonts and the input are made first, before <paramref name="whenReady"/> waits for
    /// the runtime (none: no frames); <paramref name="firstShown"/> runs once the first frame is shown.
    /// </summary>
    private void Loop(UiFontBakes fontBakes, DebugLog early, Func<EngineRuntime?> whenReady, Action<EngineRuntime> firstShown)
    {
        using var pipeline = new FramePipeline();
        _options.Startup?.Mark("pipeline made");
        using var fonts = LoadFonts(fontBakes, early);
        using var input = new InputReader(X11PressListener.TryOpen());
        _options.Startup?.Mark("fonts loaded");
        if (whenReady() is not EngineRuntime runtime) return;
        // The static geometry merges on a worker while the first tick runs.
        pipeline.Ready(runtime.Rendering);
        bool overlay = _options.ShowFrameRate;
        // As the window was opened: the settings read in full since then may ask for another size or switch, and the
        // first frame carries them to it.
        var display = new DisplaySettingsSync(runtime.Settings.Display with
        {
            Width = _options.Width,
            Height = _options.Height,
            Fullscreen = _options.Fullscreen,
            VSync = _options.VSync,
        });
        var placement = new WindowPlacement();
        var geometry = new WindowGeometry(static () =>
        {
            int monitor = GetCurrentMonitor();
            return (GetWindowPosition(), new System.Numerics.Vector2(GetMonitorWidth(monitor), GetMonitorHeight(monitor)));
        });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double lastUpdate = double.NaN, lastShown = 0;
        int frame = 0;
        bool wasBlack = false;
        // Each frame is updated before it is drawn. The update of the next frame runs while the rasteriser (a CPU one
        // has threads of its own) works on the frame just drawn, and the swap waits for both.
        void Update()
        {
            long updateStart = System.Diagnostics.Stopwatch.GetTimestamp();
            PollInputEvents();
            double now = clock.Elapsed.TotalSeconds;
            float dt = double.IsNaN(lastUpdate) ? 0f : (float)(now - lastUpdate);
            lastUpdate = now;
            geometry.Refresh(now, IsWindowResized(), IsWindowMaximized(), IsWindowState(ConfigFlags.BorderlessWindowMode));
            input.Read(runtime.Input, dt);
            // The window's own keys, unless the key binding screen is waiting for the key the player picks.
            if (!runtime.Ui.IsListeningForKey)
            {
                // Through the settings, so that the Full screen row says the same and the next start keeps it.
                if (runtime.Input.WasPressed(ControlActions.FullScreen))
                {
                    var shown = runtime.Settings.Display;
                    runtime.Settings = runtime.Settings with { Display = shown with { Fullscreen = !IsWindowState(ConfigFlags.BorderlessWindowMode) } };
                }
                if (runtime.Input.WasPressed(ControlActions.FrameRate)) overlay = !overlay;
            }
            runtime.Ui.ScreenSize = new System.Numerics.Vector2(GetScreenWidth(), GetScreenHeight());
            runtime.Ui.MonitorSize = geometry.MonitorSize;
            runtime.Tick(dt);
            Timings.Update = System.Diagnostics.Stopwatch.GetElapsedTime(updateStart).TotalMilliseconds;
            if (frame == 0) _options.Startup?.Mark("first tick");
        }
        bool updated = false;
        // A quit asked for in an update still draws that frame (the last one, which gets the screenshot).
        while (!WindowShouldClose() && (updated || !runtime.QuitRequested))
        {
            if (!updated) Update();
            display.Apply(runtime.Settings.Display);
            FollowPlacement(placement, geometry);
            ApplyCapture(runtime, input);

            BeginDrawing();
            // Under a wholly black fade (a load's frames) nothing of the 3D view would be seen.
            bool black = runtime.LoadFade.Darkness >= 1f;
            LastDrawCalls = pipeline.Draw(runtime.Rendering, runtime.Settings.Display.RenderScale, Timings, hidden: black);
            runtime.Rendering.ReportDrawCalls(LastDrawCalls);
            if (frame == 0) _options.Startup?.Mark("first 3D drawn");
            long uiStart = System.Diagnostics.Stopwatch.GetTimestamp();
            runtime.Ui.Layout();
            UiRenderer.Draw(runtime.Ui, fonts);
            Timings.Ui = System.Diagnostics.Stopwatch.GetElapsedTime(uiStart).TotalMilliseconds;
            LoadFadeOverlay.Draw(runtime.LoadFade);
            if (overlay) DrawOverlay();
            if (frame == 0) _options.Startup?.Mark("first UI drawn");
            frame++;
            // The frame in which the game asked to quit is the last one too, and gets the screenshot.
            bool last = (_options.Frames is int limit && frame >= limit) || runtime.QuitRequested;
            if (((last ? _options.ScreenshotPath : null) ?? _options.ScreenshotAt?.Invoke(frame)) is string shot) Screenshot.Write(shot);
            Rlgl.DrawRenderBatchActive();
            // The first frame is shown as soon as it is drawn, and a black one before the next update: that update may
            // be a load's long frame, which must never keep an older picture on the screen.
            updated = !last && !black && frame > 1;
            if (updated)
            {
                GlFlush.Now();
                Update();
                if (runtime.LoadFade.Darkness < 1f) pipeline.DrawSceneAhead(runtime.Rendering, runtime.Settings.Display.RenderScale, Timings);
            }
            long swapStart = System.Diagnostics.Stopwatch.GetTimestamp();
            SwapScreenBuffer();
            Timings.Swap = System.Diagnostics.Stopwatch.GetElapsedTime(swapStart).TotalMilliseconds;
            Stats.FrameEnded();
            if (frame == 1)
            {
                _options.Startup?.Mark("first frame shown");
                firstShown(runtime);
                _options.FirstFrameShown?.Invoke();
            }
            // The first frame, and the first shown after a load (still all but black), follow the most freeing: the
            // start's bakes, the old scene, the load's scratch. The garbage collector then compacts what is left and
            // hands the rest of its heap back, and the C allocator its free pages, instead of both keeping their
            // largest for the rest of the run.
            if (frame == 1 || (wasBlack && !black))
            {
                // About 8 ms here for a heap of some 25 MB.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                NativeHeap.GiveBackFreePages();
            }
            wasBlack = black;
            if (last) break;
            if (_options.TargetFps > 0)
            {
                double wait = 1.0 / _options.TargetFps - (clock.Elapsed.TotalSeconds - lastShown);
                if (wait > 0) WaitTime(wait);
            }
            lastShown = clock.Elapsed.TotalSeconds;
        }
        // Kept for the next start (the settings are saved when they change), as the window is now.
        geometry.Ask(clock.Elapsed.TotalSeconds);
        FollowPlacement(placement, geometry);
        var remembered = placement.Remember(runtime.Settings.Display);
        if (remembered != runtime.Settings.Display) runtime.Settings = runtime.Settings with { Display = remembered };
    }

    private static void FollowPlacement(WindowPlacement placement, WindowGeometry geometry) =>
        placement.Follow(GetScreenWidth(), GetScreenHeight(), (int)geometry.Position.X, (int)geometry.Position.Y, IsWindowMaximized(), IsWindowState(ConfigFlags.BorderlessWindowMode));

    private static UiFonts LoadFonts(UiFontBakes bakes, DebugLog log)
    {
        using (bakes) return UiFonts.Load(bakes, log);
    }

    /// <summary>Captures the mouse while the game wants it and the window has the focus; releases it otherwise.</summary>
    private static void ApplyCapture(EngineRuntime runtime, InputReader input)
    {
        bool want = runtime.Input.WantsCursorCaptured && IsWindowFocused();
        if (want == IsCursorHidden()) return;
        // Disabling the cursor also turns on the platform's raw mouse motion where it has one, so looking reads the
        // mouse's own counts with no pointer acceleration.
        if (want) DisableCursor();
        else EnableCursor();
        runtime.Input.CursorCaptured = want;
        input.CaptureChanged();
    }

    private void DrawOverlay()
    {
        var line = $"{Stats.FramesPerSecond:0} FPS  {Stats.MeanFrameMilliseconds:0.0} ms (worst {Stats.WorstFrameMilliseconds:0.0})  {LastDrawCalls} draw calls";
        FrameRateOverlay.Draw(line);
    }
}
