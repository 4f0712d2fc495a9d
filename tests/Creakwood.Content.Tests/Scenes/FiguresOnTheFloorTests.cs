using Creakwood.Content.Tests.Characters;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Animations;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>
/// The figures of each scene (hunters, sleepers, the baby, the menu's walkers) stand on the house's floor, which is
/// at height 0, while they wander, chase and idle: none floats, none sinks in.
/// </summary>
[Collection("GameStatics")]
public sealed class FiguresOnTheFloorTests
{
    private const float Tolerance = 0.03f;

    [Theory]
    [InlineData("Levels", 1)]
    [InlineData("Levels", 2)]
    [InlineData("Chap3", 2)]
    [InlineData("Menu", 0)]
    public void Every_figure_keeps_its_lowest_point_on_the_floor(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        int seen = 0;
        for (int second = 2; second <= 12; second += 2)
        {
            runtime.RunFor(2f);
            foreach (var anim in runtime.FindObjectsOfType<Animation>())
            {
                // The figures are the rigs that idle; doors, locks and screens have no such clip.
                if (!anim.HasClip("Idle")) continue;
                var figure = anim.SceneObject;
                float lowest = RigGroundTests.LowestSurfacePoint(figure) + figure.Transform.Position.Y;
                Assert.True(MathF.Abs(lowest) <= Tolerance, $"{scene} (chapter {chapter}) after {second} s: {figure.Name}'s lowest point is at {lowest:0.000} m");
                seen++;
            }
        }
        Assert.True(seen > 0, $"{scene} shows no figure to check");
    }
}
