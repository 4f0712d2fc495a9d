using Creakwood.Content.Menu;
using Creakwood.Engine.Core;
using Creakwood.Game.Settings;

namespace Creakwood.Content;

/// <summary>Registers the game's scenes with a runtime: "Menu" (0), the chapters' scenes ("Levels" 1, "Chap3" 2) and
/// the tool scenes, and loads the game's string tables into it.</summary>
public static class GameContent
{
    /// <summary>
    /// Keeps the figures' meshed bodies and settled clips in <paramref name="folder"/> for later starts (an app's data
    /// folder); called before the first <see cref="RegisterScenes"/> of the process.
    /// </summary>
    public static void KeepFiguresIn(string folder) => Characters.FigureBodies.KeepIn(folder);

    /// <summary>Builds every figure on workers, once per process, if no scene has yet: a window calls it once its first frame is shown.</summary>
    public static void PrepareFigures() => Characters.FigureBodies.Prepare();

    public static void RegisterScenes(EngineRuntime runtime)
    {
        // The figures' bodies take a while to mesh: they start on workers now, long before a scene asks for one. Kept
        // by an earlier start of this build, they read quickly where a scene asks for them, and the rest waits for
        // PrepareFigures.
        if (Characters.FigureBodies.Cache?.HoldsThisBuildsBodies != true) Characters.FigureBodies.Prepare();
        // The game's runtime holds the game's settings from the start: its actions are bound, and reading them never
        // makes a copy.
        runtime.UseGameSettings();
        Game.GameStrings.Install(runtime);
        runtime.Ui.Theme = Kit.UiKit.Theme;
        runtime.Scenes.Register(MenuScene.Name, MenuScene.BuildIndex, MenuScene.Build);
        foreach (var chapter in Play.Chapters.Scenes()) runtime.Scenes.Register(chapter.Scene, chapter.BuildIndex, chapter.BuildScene);
        Gallery.GalleryScene.Register(runtime);
    }
}
