/*
 * Loads the level scene once per language, then switches on each play screen in turn and measures
 * it at each window size. Find looks the screens up by name in the scene's object tree, and
 * TextFitCheck.Overflows reports the texts that do not fit.
 */
using System.Numerics;
using Creakwood.Content;
using Creakwood.Engine.Core;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Raylib.Tests;

/// <summary>
/// Every text of the play screens (pause, objective complete, tries, hint offer and the notices) fits its button or
/// panel in every language at the window sizes players use, measured with the window's fonts.
/// </summary>
[Collection("GameStatics")]
public sealed class PlayTextFitTests
{
    private static readonly string[] Screens = ["Pause", "Clear", "Objective clear", "Tries screen", "Hint screen"];

    /// <summary>
    /// The sizes are looped inside the test and not made into cases, so the level loads only once
    /// for each language.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (1920, 1080)];

    public static TheoryData<string> Languages => new(GameLanguages.Codes);

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_play_screen_text_fits_its_button_or_panel(string language)
    {
        using var fonts = TextFitCheck.MeasuringFonts.Load();
        GameStatics.ResetAll();
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        var runtime = new EngineRuntime(7);
        GameContent.RegisterScenes(runtime);
        runtime.GameSettings = runtime.GameSettings with { Language = language };
        Menu_S.level_Selectr = 1;
        var scene = runtime.LoadSceneNow("Levels");
        runtime.Run(5);
        Assert.Equal(language, runtime.Strings.Language);

        var problems = new List<string>();
        foreach (var name in Screens)
        {
            var screen = Find(scene.RootObjects, name);
            Assert.True(screen != null, $"no play screen named '{name}'");
            // Only the screen being measured is switched on here, and it is switched off again
            // afterwards so that its texts are not reported under the next one's name.
            screen!.SetActive(true);
            foreach (var (width, height) in Sizes)
            {
                runtime.Ui.ScreenSize = new Vector2(width, height);
                problems.AddRange(TextFitCheck.Overflows(runtime, fonts).Select(p => $"{name} at {width}x{height}: {p}"));
            }
            screen.SetActive(false);
        }
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// Searches depth first, testing a parent before its children. It does not look at whether an
    /// object is active, and gives null when no name matches.
    /// </summary>
    private static SceneObject? Find(IEnumerable<SceneObject> roots, string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name) return root;
            if (Find(root.Transform.Children.Select(c => c.SceneObject), name) is { } found) return found;
        }
        return null;
    }
}
