using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>What follows a catch in each chapter: the tries screen, the reloads, and the tries left.</summary>
[Collection("GameStatics")]
public sealed class CatchChainTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    /// <summary>A hunter 2 units from the player: it catches on the first armed frame.</summary>
    private static readonly Vector3 Close = new(0f, 0f, -2f);

    private static void Arm() => DogAttack.ActivationDistance = 5;

    /// <summary>The player and the hunter back in their places, wherever the last chase and return left them.</summary>
    private static void StandNextTo(PlayFixture f, HunterRig rig)
    {
        f.Player.Transform.Position = Vector3.Zero;
        rig.Hunter.Transform.Position = Close;
    }

    [Fact]
    public void Chapter_1_catches_count_the_tries_down_and_the_fourth_reloads_the_chapter()
    {
        Menu_S.level_Selectr = 1;
        var (f, current) = HunterRig.Scene(Close, doggy: 1);
        f.Start();
        var rig = current();
        var firstScene = f.Scene;

        foreach (var left in new[] { 3f, 2f, 1f })
        {
            StandNextTo(f, rig);
            Arm();
            f.Runtime.Run(1, Frame);
            Assert.Equal(left, DogAttack.tryLeftCounter);
            Assert.Equal(-1f, DogAttack.attackDist);

            // 2 s to the fade and cameras back, 2 s more to the tries screen with its countdown.
            f.Runtime.RunFor(3.9f, Frame);
            Assert.False(rig.TryScreen.ActiveSelf);
            f.Runtime.RunFor(0.2f, Frame);
            Assert.True(rig.TryScreen.ActiveSelf);
            Assert.Equal(1, GamePlay.counDownCntroler);
            Assert.Equal(1, FadeManager.fadeIn);

            // The second chance pays out: the hunt starts over.
            rig.Attack.ReversGameAtJial();
            Assert.False(rig.TryScreen.ActiveSelf);
            Assert.Equal(2.5f, DogAttack.attackDist);
            Assert.Equal(0, GamePlay.counDownCntroler);
            Assert.Equal(9f, GamePlay.countDown);
            FadeManager.fadeIn = 0;
        }

        StandNextTo(f, rig);
        Arm();
        f.Runtime.Run(1, Frame);
        Assert.Equal(0f, DogAttack.tryLeftCounter);
        // Disarmed, so that the reloaded hunter does not catch at once.
        DogAttack.ActivationDistance = -1;
        f.Runtime.RunFor(4.1f, Frame);

        Assert.NotSame(firstScene, f.Runtime.ActiveScene);
        Assert.False(rig.Hunter.IsAlive());
        Assert.Equal(4f, DogAttack.tryLeftCounter);
        Assert.True(current().Hunter.IsAlive());
    }

    [Fact]
    public void Chapter_3_catches_take_no_try_and_restart_the_scene_after_3_seconds()
    {
        Menu_S.level_Selectr = 2;
        var (f, current) = HunterRig.Scene(Close, doggy: 0, sceneName: "Chap3", buildIndex: 2);
        f.Start();
        var rig = current();
        var firstScene = f.Scene;
        RayCastingObjects.makeItFALSE = 1;
        Arm();

        f.Runtime.Run(1, Frame);
        Assert.Equal(-1f, DogAttack.attackDist);
        Assert.True(rig.EnemyAttackCam.ActiveSelf);
        Assert.Equal(4f, DogAttack.tryLeftCounter);

        f.Runtime.RunFor(2.9f, Frame);
        Assert.Same(firstScene, f.Runtime.ActiveScene);
        Assert.Equal(4f, DogAttack.tryLeftCounter);
        Assert.False(rig.TryScreen.ActiveSelf);

        f.Runtime.RunFor(0.2f, Frame);
        Assert.NotSame(firstScene, f.Runtime.ActiveScene);
        Assert.Equal("Chap3", f.Runtime.ActiveScene!.Name);
    }

    [Fact]
    public void An_enemy_catch_in_chapter_2_plays_the_punch_and_reloads_the_house_6_seconds_later()
    {
        Menu_S.level_Selectr = 2;
        var (f, current) = HunterRig.Scene(Close, doggy: 0);
        f.Start();
        var rig = current();
        var firstScene = f.Scene;
        Arm();

        f.Runtime.Run(1, Frame);
        Assert.Equal(1, DogAttack.coughtAfterKeyFond);
        Assert.Equal(3f, DogAttack.tryLeftCounter);
        Assert.True(rig.ModelAnimation.IsPlaying("Zombie Punching"));
        Assert.False(f.Ray.all_ObjDevics[12].ActiveSelf);
        Assert.False(f.CameraObject.ActiveSelf);
        Assert.True(f.Ray.allMusicSources[4].Enabled);

        f.Runtime.RunFor(2.1f, Frame);
        Assert.True(rig.Hunter.GetComponent<Creakwood.Engine.Animations.Animation>()!.IsPlaying("Laughing"));

        // 2 s to the return, which reloads "Levels" 4 s later.
        f.Runtime.RunFor(3.8f, Frame);
        Assert.Same(firstScene, f.Runtime.ActiveScene);
        f.Runtime.RunFor(0.2f, Frame);
        Assert.NotSame(firstScene, f.Runtime.ActiveScene);
        Assert.Equal("Levels", f.Runtime.ActiveScene!.Name);
    }
}
