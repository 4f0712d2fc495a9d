/*
 * Shows a rewarded video from the menu and ends it either by its skip button or by its close
 * button after it is done, each with a normal click and with a tap. Afterwards no ad may remain,
 * and both the coin count and the thank-you screen must agree with whether the video was watched.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Tests.Desk;

/// <summary>A video skipped with the mouse the moment it starts pays nothing: a reward is paid only for a video watched to its end.</summary>
[Collection("GameStatics")]
public sealed class SkippedVideoTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_video_skipped_at_once_pays_no_coins_and_thanks_for_nothing(bool watchToTheEnd, bool tap)
    {
        var desk = new DeskRun(ads: new Game.Settings.AdSettings { InterstitialMinIntervalSeconds = 0 });
        desk.Runtime.LoadSceneNow("Menu");
        desk.Wait(1f);
        // Kept as a baseline, so the later check measures only the change: 10 more when watched,
        // none when skipped.
        int coins = desk.Runtime.Preferences.GetInt(PreferenceKeys.Coins);

        AdsController.Instance!.ShowRewardedInterstitialAd();
        var video = desk.WaitForAd(6f);
        Assert.Equal(AdPresentationKind.RewardedVideo, video.Kind);
        if (watchToTheEnd)
        {
            desk.WaitUntil(() => video.IsDone, 30f);
            desk.MouseClick(video.CloseButton!.SceneObject, tap);
        }
        else
        {
            desk.MouseClick(video.SkipButton!.SceneObject, tap);
        }
        desk.Wait(1f);

        Assert.Null(desk.Ad());
        Assert.Equal(coins + (watchToTheEnd ? 10 : 0), desk.Runtime.Preferences.GetInt(PreferenceKeys.Coins));
        // The thank-you screen may sit in a loaded scene or among the survivors, so both are
        // searched. Only the start of the name has to match, and an inactive screen does not
        // count.
        bool thanked = desk.Runtime.LoadedScenes.Append(desk.Runtime.Survivors).SelectMany(s => s.RootObjects)
            .Any(o => o.Name.StartsWith("Reward given screen", StringComparison.Ordinal) && o.ActiveInHierarchy);
        Assert.Equal(watchToTheEnd, thanked);
    }
}
