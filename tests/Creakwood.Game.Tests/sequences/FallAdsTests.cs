/*
 * Plays the fall in chapters 1 and 2 and checks that an interstitial follows in chapter 2 alone,
 * and not before Gui_ON has given play back.
 */
using Creakwood.Game.Tests.Ads;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.sequences;

[Collection("GameStatics")]
public sealed class FallAdsTests : GameStaticsTest
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Only_the_chapter_2_fall_shows_an_interstitial_once_play_is_back_after_the_fade(int chapter, int interstitials)
    {
        Menu_S.level_Selectr = chapter;
        var rig = AdRig.InPlayScene().Started();
        var ray = rig.Play!.Ray;
        ray.player = rig.Play.Player;
        DogAttack.tryLeftCounter = 4;
        ray.Hit_Punch_Lough_Sound();
        rig.Runtime.RunFor(7.5f);
        rig.PassDecision();
        rig.Settle();
        // The ad waits for the break: play given back after the fall.
        Assert.Null(rig.ShownAd);
        ray.Gui_ON();
        rig.Runtime.Run(2);
        Assert.Equal(interstitials, rig.ShownAd == null ? 0 : 1);
        if (interstitials == 1) rig.CloseCard();
        rig.Runtime.RunFor(5f);
        // Whether a card was closed or none came, the next 5 s must bring no further ad.
        Assert.Null(rig.ShownAd);
    }
}
