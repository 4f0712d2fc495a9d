using Creakwood.Content.Chap3;
using Creakwood.Content.Levels;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// The game's chapters, in the order they are played and unlocked: the one list that the scene registration, the
/// menu, the HUD, the bot and the monkey read. Chapters 1 and 2 share the house of the "Levels" scene.
/// </summary>
internal static class Chapters
{
    public static readonly IReadOnlyList<Chapter> All =
    [
        new(ChapterNumber.One, LevelsScene.Name, LevelsScene.BuildIndex, LevelsScene.Build, "menu.chapter.1",
            n => ObjectiveTexts.Objective(ChapterNumber.One, n), PlayObjectives.FollowChain,
            PreferenceKeys.Numbered(PreferenceKeys.Chap2Unlock, 1), (bot, dt) => bot.LevelsStep(dt)),
        new(ChapterNumber.Two, LevelsScene.Name, LevelsScene.BuildIndex, LevelsScene.Build, "menu.chapter.2",
            n => ObjectiveTexts.Objective(ChapterNumber.Two, n), PlayObjectives.FollowChain,
            PreferenceKeys.Numbered(PreferenceKeys.Chap2Unlock, 2), (bot, dt) => bot.LevelsStep(dt)),
        new(ChapterNumber.Three, Chap3Scene.Name, Chap3Scene.BuildIndex, Chap3Scene.Build, "menu.chapter.3",
            Chap3Texts.Key, PlayObjectives.Toggle,
            null, (bot, dt) => bot.ChapterThreeStep(dt)),
    ];

    /// <summary>Chapter <paramref name="number"/> (1 to the last).</summary>
    public static Chapter Number(int number) =>
        Find(number) ?? throw new ArgumentOutOfRangeException(nameof(number), number, "no such chapter");

    /// <summary>The chapter of the house that shows <paramref name="number"/> on the menu's choice, the first one
    /// for a value no chapter has.</summary>
    public static Chapter NumberOrFirst(int number) => Find(number) ?? All[0];

    /// <summary>The first chapter played in scene <paramref name="scene"/>, or null for a scene no chapter is in.</summary>
    public static Chapter? InScene(string? scene)
    {
        // Asked every frame by the play screens: a plain loop, no enumerator or closure.
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Scene == scene) return All[i];
        }
        return null;
    }

    private static Chapter? Find(int number)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Number == number) return All[i];
        }
        return null;
    }

    public static bool IsLast(int number) => number >= All[^1].Number;

    /// <summary>Whether another chapter is played in <paramref name="chapter"/>'s scene too.</summary>
    public static bool ShareScene(Chapter chapter) => All.Count(c => c.Scene == chapter.Scene) > 1;

    /// <summary>The play scenes, each once, in build order.</summary>
    public static IEnumerable<Chapter> Scenes() => All.DistinctBy(c => c.Scene);
}
