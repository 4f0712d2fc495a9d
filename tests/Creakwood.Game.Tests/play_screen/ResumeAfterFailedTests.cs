/*
 * Checks what follows when a caught player asks to go on: repeated taps on the video offer, and
 * the payout that puts the player back into the scene. Build sets up the state just after a catch
 * and returns the handles; a test then calls ResumeAfterFailed directly and runs the fixture's
 * clock to see the delayed effects. Much of the outcome sits in static fields of GamePlay,
 * DogAttack, FadeManager and ResumeAfterFailed, so Build has to run before anything is read.
 */
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.play_screen;

[Collection("GameStatics")]
public sealed class ResumeAfterFailedTests : GameStaticsTest
{
    private sealed record Caught(PlayFixture Play, ResumeAfterFailed Resume, DogAttack Hunter, SceneObject Model);

    /// <summary>A scene just after a catch: the tries screen up, the catch camera on, the countdown running.</summary>
    private static Caught Build()
    {
        Menu_S.level_Selectr = 1;
        ResumeAfterFailed? resume = null;
        DogAttack? hunter = null;
        SceneObject? model = null;
        var play = PlayFixture.Create(extend: f =>
        {
            var rig = f.Scene.CreateObject("Resume");
            resume = rig.AddComponent<ResumeAfterFailed>();
            resume.no_vedio_availbe = f.Scene.CreateObject("no video", rig.Transform);
            resume.no_vedio_availbe.SetActive(false);
            var hunterObj = f.Scene.CreateObject("Hunter");
            hunter = hunterObj.AddComponent<DogAttack>();
            hunter.Enabled = false;
            model = f.Scene.CreateObject("Enemy model");
            model.AddComponent<Animation>().AddClip(new AnimationClip("Idle", WrapMode.Loop) { Length = 1f });
            // Both enemy behaviours start disabled, so finding them enabled later proves that the
            // resume switched them on.
            model.AddComponent<randommove>().Enabled = false;
            model.AddComponent<DogAttack>().Enabled = false;
            hunter.model = model;
            hunter.mainCam = f.CameraObject;
            hunter.dogAttackCam = f.Scene.CreateObject("Catch camera");
            hunter.dogAttackCam.AddComponent<Camera>();
            hunter.tryScreenGui = f.Scene.CreateObject("Tries screen");
        }).Start();
        // Written after Start, so that the scene's start-up cannot overwrite the caught state.
        play.PlayerCamera.Enabled = false;
        GamePlay.counDownCntroler = 1;
        DogAttack.attackDist = -1f;
        return new Caught(play, resume!, hunter!, model!);
    }

    [Fact]
    public void Two_taps_before_the_payout_make_one_request_one_notice_and_two_counts()
    {
        var c = Build();
        c.Resume.RewardVideo();
        Assert.False(c.Resume.no_vedio_availbe!.ActiveSelf);
        c.Resume.RewardVideo();
        Assert.True(c.Resume.no_vedio_availbe.ActiveSelf);
        Assert.Equal(1, ResumeAfterFailed.countdown_bool);
        // The event goes out on both taps with a running count, 1 then 2, while countdown_bool
        // stays at 1.
        Assert.Equal(new[] { 1f, 2f }, SentEvents.Where(e => e.Name == "Event_Level1Onclick2ndChance").Select(e => e.Value));
        c.Play.Runtime.RunFor(2.1f);
        Assert.False(c.Resume.no_vedio_availbe.ActiveSelf);
    }

    [Fact]
    public void The_payout_resumes_play_with_the_enemy_still_for_15_s_of_game_time()
    {
        var c = Build();
        c.Resume.OnclickResumeAfterFailed();
        Assert.True(c.Play.Runtime.Log.Contains("this is it!!!"));
        Assert.Equal((0, 9f), (GamePlay.counDownCntroler, GamePlay.countDown));
        Assert.Equal(1, FadeManager.fadeOut);
        Assert.True(c.Model.GetComponent<Animation>()!.IsPlaying("Idle"));
        Assert.True(c.Play.PlayerCamera.Enabled);
        Assert.False(c.Hunter.dogAttackCam!.GetComponent<Camera>()!.Enabled);
        Assert.False(c.Hunter.tryScreenGui!.ActiveSelf);

        // Game time adds up to 10 + 4.9 = 14.9 s. The 20 s run at time scale 0 must add nothing,
        // or the enemy would already be awake at the next check.
        c.Play.Runtime.RunFor(10f);
        c.Play.Runtime.Time.TimeScale = 0f;
        c.Play.Runtime.RunFor(20f);
        c.Play.Runtime.Time.TimeScale = 1f;
        c.Play.Runtime.RunFor(4.9f);
        Assert.False(c.Model.GetComponent<DogAttack>()!.Enabled);
        Assert.Equal(-1f, DogAttack.attackDist);
        // Steps up to 50 frames of 0.01 s, so the wake-up may come as late as about 15.4 s, and
        // stops at the first frame that shows it.
        for (int i = 0; i < 50 && !c.Model.GetComponent<DogAttack>()!.Enabled; i++) c.Play.Runtime.Tick(0.01f);
        Assert.True(c.Model.GetComponent<DogAttack>()!.Enabled);
        Assert.True(c.Model.GetComponent<randommove>()!.Enabled);
        Assert.Equal(2.5f, DogAttack.attackDist);
    }
}
