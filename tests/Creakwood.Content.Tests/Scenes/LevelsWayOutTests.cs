using Creakwood.Content.Tests.Support;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>The play screen's way-out distance measures to the way out of the chapter being played.</summary>
[Collection("GameStatics")]
public sealed class LevelsWayOutTests
{
    [Theory]
    [InlineData(1, "Way out")]
    [InlineData(2, "Completion point")]
    public void TheWayOutDistanceMeasuresToTheChaptersOwnWayOut(int chapter, string wayOut)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(Levels.LevelsScene.Name);
        runtime.Run(3);
        Assert.Equal(wayOut, runtime.FindObjectOfType<Hints>()!.finalDisPont!.SceneObject.Name);
    }
}
