/*
 * Loads a chapter, finds the player's camera by its tag and notes the field of view of all the
 * others. It then changes the setting twice, running a frame after each change, and compares every
 * camera with what it should show.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>The field of view setting in the chapters: the player's eyes take it, the cut-scene cameras keep their own.</summary>
[Collection("GameStatics")]
public sealed class PlayerViewSettingsTests
{
    [Theory]
    [InlineData("Levels", 1)]
    [InlineData("Chap3", 3)]
    public void The_player_camera_follows_the_field_of_view_setting_and_the_other_cameras_keep_theirs(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        runtime.Run(3);
        var cameras = runtime.FindObjectsOfType<Camera>(includeInactive: true);
        var player = cameras.Single(c => c.SceneObject.Tag == "MainCamera");
        var others = cameras.Where(c => c != player).ToDictionary(c => c, c => c.FieldOfView);
        Assert.NotEmpty(others);

        // Two different values are tried, so a camera that ignores the setting cannot match both.
        foreach (float setting in new[] { 100f, 60f })
        {
            runtime.Settings = runtime.Settings with { Comfort = runtime.Settings.Comfort with { FieldOfView = setting } };
            runtime.Run(1);
            // The setting is a horizontal angle and the camera holds a vertical one, so the value
            // is converted before comparing.
            Assert.Equal(HorizontalFieldOfView.ToVertical(setting), player.FieldOfView, 3);
            Assert.All(others, o => Assert.Equal(o.Value, o.Key.FieldOfView));
        }
    }
}
