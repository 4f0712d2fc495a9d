using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Ads;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>The chapter 2 jail drop's tries screen and the second chance paid by a watched video.</summary>
[Collection("GameStatics")]
public sealed class SecondChanceVideoTests : GameStaticsTest
{
    [Fact]
    public void A_watched_video_after_the_jail_drop_pays_the_second_chance_to_the_first_hunter_found()
    {
        Menu_S.level_Selectr = 2;
        var rig = AdRig.InPlayScene();
        var f = rig.Play!;
        var dog = HunterRig.Add(f, new Vector3(0f, 0f, -60f), doggy: 1);
        var enemy = HunterRig.Add(f, new Vector3(0f, 0f, 60f), doggy: 0);
        foreach (var hunter in new[] { dog, enemy })
        {
            for (int i = 0; i < 4; i++) hunter.Attack.goldenKeyReplecates.Add(HunterRig.Item(f, $"golden key {i}", new Vector3(30f, 0f, 30f), active: i == 0));
            foreach (var set in new[] { hunter.Attack.replaceFindObjsChap2_1, hunter.Attack.replaceFindObjsChap2_2, hunter.Attack.replaceFindObjsChap2_3 })
            {
                for (int i = 0; i < 4; i++) set.Add(HunterRig.Item(f, "key box " + i, new Vector3(30f, 0f, 30f)));
            }
        }
        f.Runtime.Run(1);

        // The enemy room's punch ends in the fade into the jail: a try less and the tries check.
        f.Ray.FadingIn();
        Assert.Equal(3f, DogAttack.tryLeftCounter);
        Assert.Equal(1, RayCastingObjects._2ndChapJailCont);
        Assert.True(dog.TryScreen.ActiveSelf);
        Assert.False(enemy.TryScreen.ActiveSelf);
        // The jail fade and the tries check each asked for an interstitial.
        rig.Settle();
        rig.PassDecision();
        while (rig.ShownAd != null) rig.CloseCard();

        dog.Attack.AD_ForAnotherChance();
        rig.PassDecision();
        rig.WatchToTheEnd();

        Assert.Equal(0, DogAttack.counterGet2ndChnce);
        Assert.False(dog.TryScreen.ActiveSelf);
        Assert.False(dog.Attack.goldenKeyReplecates[0].IsAlive());
        Assert.True(dog.Attack.goldenKeyReplecates[1].ActiveSelf);
        Assert.Same(dog.Attack.goldenKeyReplecates[1], f.Hints.hintObjects[21]);
        Assert.All(dog.Attack.replaceFindObjsChap2_1, o => Assert.True(o.ActiveSelf));
        // The second hunter's copies are not touched.
        Assert.True(enemy.Attack.goldenKeyReplecates[0].ActiveSelf);
        Assert.False(enemy.Attack.goldenKeyReplecates[1].ActiveSelf);
    }
}
