using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Hud;

/// <summary>The buttons that offer a reward say a video brings it only while ads are on.</summary>
[Collection("GameStatics")]
public sealed class RewardButtonTextTests
{
    [Theory]
    [InlineData("Tries screen", "Second chance", "tries.second_chance")]
    [InlineData("Tries screen", "Resume", "tries.resume")]
    [InlineData("PlayScreen", "Battery video button", "play.recharge")]
    [InlineData("Hint screen", "Watch", "hint.watch")]
    public void A_reward_button_reads_its_video_text_with_ads_on_and_its_at_once_text_with_ads_off(string screen, string button, string key)
    {
        var run = LevelsHudRun.Playing();
        var shown = run.Runtime.FindIncludingInactive(screen)!.Transform.FindDeep(button)!.SceneObject;
        // Read as the player sees it: the screen holding the button shown (screens also close themselves).
        string Shown()
        {
            for (var t = shown.Transform; t != null; t = t.Parent) t.SceneObject.SetActive(true);
            return shown.GetComponentInChildren<Text>()!.Value;
        }

        Assert.Equal(run.Text(key), Shown());

        run.Runtime.GameSettings = run.Runtime.GameSettings with { Ads = run.Runtime.GameSettings.Ads with { Enabled = false } };
        run.Runtime.Run(1);
        Assert.Equal(run.Text(key + ".no_ads"), Shown());
        Assert.DoesNotContain("video", Shown(), StringComparison.OrdinalIgnoreCase);

        run.Runtime.GameSettings = run.Runtime.GameSettings with { Ads = run.Runtime.GameSettings.Ads with { Enabled = true } };
        Assert.Equal(run.Text(key), Shown());
    }
}
