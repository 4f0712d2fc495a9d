using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// One chapter of the game as everything outside its scene knows it: its number (the menu's choice), the scene it is
/// played in and that scene's builder, the menu's button text, the key of each objective's text, how its objective
/// panel behaves, what finishing it writes (the next chapter's unlock), and the bot's frame step in it.
/// </summary>
internal sealed record Chapter(
    int Number,
    string Scene,
    int BuildIndex,
    Action<Scene> BuildScene,
    string MenuKey,
    Func<int, string> ObjectiveKey,
    PlayObjectives Objectives,
    string? UnlockKey,
    Action<GameBot, float> BotStep)
{
    /// <summary>Whether this chapter is the one being played: its scene is up and, in a scene two chapters share, the
    /// menu chose this one.</summary>
    public bool IsPlaying(EngineRuntime runtime) =>
        runtime.ActiveSceneBuildIndex == BuildIndex && (!Chapters.ShareScene(this) || Menu_S.level_Selectr == Number);
}
