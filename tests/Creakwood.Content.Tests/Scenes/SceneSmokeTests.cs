/*
 * Loads a scene with a menu selection and runs five seconds of it, so an exception that escapes a
 * frame or an unexpected change of scene fails the test.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

[Collection("GameStatics")]
public sealed class SceneSmokeTests
{
    [Theory]
    [InlineData("Menu", 0)]
    [InlineData("Levels", 1)]
    public void SceneLoadsAndRunsItsFirstSeconds(string scene, int menuSelection)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = menuSelection;
        runtime.LoadSceneNow(scene);
        runtime.RunFor(5f);
        Assert.Equal(scene, runtime.ActiveScene!.Name);
    }
}
