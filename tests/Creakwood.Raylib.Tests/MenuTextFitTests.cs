/*
 * Drives one running menu through its opening, panels, dialogs, settings tabs, key bindings and
 * brightness check, measuring the texts at each stop. MenuIn builds the runtime for a language and
 * window size, and the test moves on by setting the static Menu_S.MenuItemCounter or clicking
 * buttons found by name. The order matters, because each screen is reached from the state the one
 * before it left.
 */
using System.Numerics;
using Creakwood.Content;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;
using Creakwood.Raylib.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Tests;

/// <summary>
/// Every text of the menu's screens fits its button or panel in every language at the window sizes players use,
/// measured with the fonts the window draws them in and laid out by the rule the window draws by (a caption clear
/// of its key cap, on one line).
/// </summary>
[Collection("GameStatics")]
public sealed class MenuTextFitTests
{
    /// <summary>
    /// Values of Menu_S.MenuItemCounter, which selects the panel. Settings is left out of the panel
    /// loop below because its tabs are visited one by one.
    /// </summary>
    private const int Main = 0, Chapters = 1, Enemies = 2, Quit = 3, Settings = 5, Language = 6, Coins = 9, TorchShop = 10;

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in GameLanguages.Codes)
        {
            foreach (var (w, h) in new[] { (800, 600), (1280, 720), (1920, 1080) }) cases.Add(language, w, h);
        }
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Every_menu_text_fits_its_button_or_panel(string language, int width, int height)
    {
        using var fonts = TextFitCheck.MeasuringFonts.Load();
        var runtime = MenuIn(language, width, height);
        var problems = new List<string>();
        // Problems are gathered instead of asserted at once, so a single failure lists every
        // overflow with the screen it is on.
        void Check(string screen) => problems.AddRange(TextFitCheck.Overflows(runtime, fonts).Select(p => $"{screen}: {p}"));

        Menu_S.cnnctNetBarContr = 0;
        // The skip button takes some steps to appear; the limit of 600 turns a menu that never
        // shows it into a failure instead of an endless loop.
        for (int i = 0; i < 600 && !Shown(runtime, "Skip"); i++) runtime.Run(1);
        Assert.True(Shown(runtime, "Skip"), "the menu's opening shows its skip button");
        Check("opening");
        foreach (var panel in new[] { Main, Chapters, Enemies, Quit, Language, Coins, TorchShop })
        {
            Menu_S.MenuItemCounter = panel;
            // The runtime must step after the change for the menu to act on it before the texts
            // are measured.
            runtime.Run(2);
            Check($"panel {panel}");
        }
        Menu_S.MenuItemCounter = Main;
        runtime.Run(2);
        foreach (var dialog in new[] { "Privacy button", "Rate button" })
        {
            Assert.True(runtime.Ui.Click(Named(runtime, dialog)));
            runtime.Run(2);
            Check(dialog);
            // Each dialog is closed again so that the next one is opened from the main panel.
            Assert.True(runtime.Ui.Click(Named(runtime, "Later")));
            runtime.Run(2);
        }
        Menu_S.MenuItemCounter = Settings;
        runtime.Run(2);
        // The tabs are copied to a list first, since the clicks and steps in the loop change the
        // menu that is being searched.
        foreach (var tab in runtime.FindObjectsOfType<Button>().Where(b => b.SceneObject.Name.EndsWith(" tab", StringComparison.Ordinal)).ToList())
        {
            Assert.True(runtime.Ui.Click(tab.SceneObject));
            runtime.Run(2);
            Check(tab.SceneObject.Name);
        }
        Assert.True(runtime.Ui.Click(Named(runtime, "Controls tab")));
        runtime.Run(2);
        Assert.True(runtime.Ui.Click(Named(runtime, "Key bindings switch")));
        runtime.Run(2);
        Check("key bindings");
        // Escape is held for one step and then released, so it reads as a single press and does
        // not stay down for the brightness check.
        runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        runtime.Run(1);
        runtime.Input.SetKey(Engine.Input.Key.Escape, false);
        runtime.Run(2);
        Assert.True(BrightnessCheck.OpenOnFirstRun(runtime));
        runtime.Run(2);
        Check("brightness check");

        Assert.True(problems.Count == 0, $"{language} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    private static EngineRuntime MenuIn(string language, int width, int height)
    {
        // Game state lives in statics that outlive a runtime, so it is reset before the new one is
        // built. Language and window size are set before the scene loads, so the menu starts with
        // them.
        GameStatics.ResetAll();
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        var runtime = new EngineRuntime(7);
        GameContent.RegisterScenes(runtime);
        runtime.GameSettings = runtime.GameSettings with { Language = language };
        runtime.Ui.ScreenSize = new Vector2(width, height);
        runtime.LoadSceneNow("Menu");
        runtime.Run(2);
        Assert.Equal(language, runtime.Strings.Language);
        return runtime;
    }

    /// <summary>
    /// A button counts as shown only if it is active along with its parents and the UI gives it a
    /// rectangle.
    /// </summary>
    private static bool Shown(EngineRuntime runtime, string name) =>
        runtime.FindObjectsOfType<Button>().Any(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy && runtime.Ui.RectOf(b.SceneObject) != null);

    /// <summary>
    /// Takes the first button of that name without asking whether it is shown, and throws if there
    /// is none.
    /// </summary>
    private static SceneObject Named(EngineRuntime runtime, string name) =>
        runtime.FindObjectsOfType<Button>().First(b => b.SceneObject.Name == name).SceneObject;
}
