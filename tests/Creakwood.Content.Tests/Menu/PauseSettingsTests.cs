/*
 * Loads a chapter, pauses it, opens the settings from the pause screen and goes back with Escape,
 * by the same clicks and key state a player would cause.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Menu;

[Collection("GameStatics")]
public sealed class PauseSettingsTests
{
    [Fact]
    public void The_pause_screen_opens_the_settings_and_Escape_comes_back_to_it()
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = 1;
        runtime.LoadSceneNow("Levels");
        runtime.Run(5);
        runtime.FindObjectOfType<GamePlay>()!.Paused(0);
        runtime.Run(1);
        // Searches anew on each call and throws from First when no button has that name.
        SceneObject Button(string name) => runtime.FindObjectsOfType<Button>().First(b => b.SceneObject.Name == name).SceneObject;

        Assert.True(runtime.Ui.Click(Button("Settings")));
        runtime.Run(1);
        var screen = runtime.FindObjectOfType<SettingsScreen>()!;
        Assert.True(screen.SceneObject.ActiveInHierarchy);
        Assert.True(runtime.Ui.Click(Button("Language switch")));
        // One click on the row is enough to bring the language to "de"; no confirming step comes
        // between.
        Assert.Equal("de", runtime.GameSettings.Language);

        runtime.Input.SetKey(Key.Escape, true);
        runtime.Run(1);
        Assert.False(screen.SceneObject.ActiveInHierarchy);
        Assert.True(Button("Resume").ActiveInHierarchy);
    }
}
