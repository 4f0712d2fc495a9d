/*
 * Plays the timed scenes that follow a fade in chapter 3 and clears them away again. Fade_OUT
 * starts a scene and queues ObjectiveClear for 8 seconds later, which calls Resume, pauses the
 * game or starts the ending. By then Fade_OUT has raised the step counter nxtObjCnter, so the
 * numbers tested here are one higher than the step that began the scene.
 */
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>Chapter 3's set pieces: the pendulum, the broken glass, the clear panels and the way back to play, the barrel, the fires and the ending.</summary>
public partial class Chapter3Handler
{
    public void SetUpendulum()
    {
        PlayEffect(3);
        Play(pendulum, "Setting Up Pendulum");
        SetActive(HintButton(), false);
    }

    /// <summary>
    /// Comes 2 seconds after step 7's Fade_OUT. PenduHit follows at 3 seconds and WoaSound at 4, so
    /// the chain is over before ObjectiveClear runs at 8.
    /// </summary>
    public void PenduFall()
    {
        PlayEffect(3);
        Play(pendulum, "Pendulum 1");
        Invoke(nameof(PenduHit), 1f);
    }

    public void PenduHit()
    {
        PlayEffect(2);
        Play(At(enemyPendHit, Sel), "CommobAnim");
        Invoke(nameof(WoaSound), 1f);
        if (rayCastObj != null)
        {
            Tag(At(rayCastObj.all_Doors, 11), "Door1");
            Tag(At(rayCastObj.all_ObjDevics, 20), "key1");
        }
        Tag(At(pickups, 3), "key1");
    }

    public void WoaSound()
    {
        // Only 11 is set back, to 10; other hint numbers stay. Both the pendulum hit and the
        // barrel kick come through here.
        if (Hints.hintConter3 == 11) Hints.hintConter3 = 10;
        PlayEffect(1);
    }

    public void EstablishBrokenGlasses()
    {
        foreach (var glass in brokenGlasses)
        {
            if (!glass.IsAlive()) continue;
            glass.SetActive(true);
            var body = glass.GetComponent<Rigidbody>();
            if (body == null) continue;
            // Gravity moves a body only when it is not kinematic, so both settings are needed for
            // the glass to fall.
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        PlayEffect(4);
        SetActive(glassTrigger, true);
    }

    public void ObjectiveClear()
    {
        SetActive(dogMeet, false);
        // The cases are the scenes of steps 6, 9, 12 and 14, seen after the increment.
        switch (nxtObjCnter)
        {
            case 7:
                Resume();
                foreach (var p in pickups) SetActive(p, false);
                EnableMonster();
                // Resume has just switched this trigger off, so it must be switched on after that
                // call.
                SetActive(penduTriger, true);
                break;
            case 10:
                Resume();
                EnableMonster();
                break;
            case 13:
                // Resume is not called here: it would hide barrelParent and stop the rolling
                // sounds before the barrel is kicked.
                FadeManager.fadeOut = 1;
                FindObjectOfType<GamePlay>()?.Paused(1);
                SetActive(eventSObj?.discOuter, true);
                SetActive(dogObj?.mainCam, true);
                discounterc3 += 1;
                break;
            case 15:
                PhoneCalling();
                break;
            default:
                FindObjectOfType<GamePlay>()?.Paused(4);
                break;
        }
        FadeManager.fadeIn = 1;
        AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
    }

    public void Resume()
    {
        FadeManager.fadeOut = 1;
        // EnableMonster raises 8 to 9 and 11 to 12 at once; the 12 is what BarrelParentTrue looks
        // for 3 seconds later.
        if (nxtObjCnter is 8 or 11) EnableMonster();
        for (int i = 0; i < enemyPendHit.Count; i++)
        {
            SetActive(At(enemyPendHit, i), false);
            SetActive(At(enmyGlass, i), false);
        }
        SetActive(barrelParent, false);
        SetActive(penduTriger, false);
        SetEnabled(monsFeetRollSond, false);
        SetEnabled(monsFeetHitSond, false);
        FindObjectOfType<GamePlay>()?.Paused(1);
        for (int i = 0; i < enemy.Count; i++) SetActive(At(monstrSlipCam, i), false);
        SetEnabled(monsFeetAwSond, false);
        SetActive(dogObj?.mainCam, true);
        SetActive(eventComonCam, false);
        SetActive(pendulumCam, false);
        SetActive(bGlassCam, false);
        SetActive(barrelTriger, false);
        SetActive(eventSObj?.discOuter, true);
        paritclConter += 1;
        discounterc3 += 1;
        Invoke(nameof(BarrelParentTrue), 3f);
        SwitchHintButtonOn();
    }

    public void PhoneCalling()
    {
        SetSource(rayCastObj, 11, false);
        SetSource(rayCastObj, 0, true);
        SetActive(eventSObj?.discOuter, false);
        SetActive(finalDocs, true);
        // While this is 1, Update lifts finalDocs by one unit a frame, until the menu loads after
        // 60 seconds.
        finalCounter = 1;
        Invoke(nameof(Back2Menu), 60f);
    }

    public void OnclickBarrel_KICK()
    {
        SetActive(barrelTriger, false);
        if (rayCastObj != null) Tag(At(rayCastObj.all_ObjDevics, 19), "key1");
        PlayEffect(2);
        SetEnabled(monsFeetRollSond, false);
        SetEnabled(monsFeetAwSond, false);
        Hints.hintConter3 += 1;
        SetEnabled(barrelParent.IsAlive() ? barrelParent.GetComponent<PatrolBehaviorNew>() : null, false);
        var rider = At(monstAtBarel, Sel);
        Play(rider, "CommobAnim");
        var selected = SelectedEnemy;
        if (selected != null && rider != null) selected.Transform.Position = rider.Transform.Position;
        Invoke(nameof(WoaSound), 1f);
        Invoke(nameof(ObjectiveClearL5), 6f);
        Invoke(nameof(Disable_BarrelParent), 6f);
    }

    public void Onclick_Fires()
    {
        PlayEffect(5);
        SetSource(rayCastObj, 11, true);
        // The counter picks the entry before it is raised. A pick-up at step 14 sets it to 15, so
        // four calls switch on entries 15 to 18, and the fourth reaches 19, which starts the last
        // fade through DROP_Objects.
        if (rayCastObj != null) SetActive(At(rayCastObj.all_ObjDevics, paritclConter), true);
        paritclConter += 1;
        Hints.hintConter3 += 1;
        SwitchHintButtonOn();
        if (paritclConter != 19) return;
        DROP_Objects();
        SetEnabled(monsAngryAudSrce, false);
        foreach (var e in enemy) SetActive(e, false);
        SetSource(rayCastObj, 5, false);
        SetSource(rayCastObj, 1, false);
    }

    public void BarrelParentTrue()
    {
        if (nxtObjCnter == 12) SetActive(barrelParent, true);
    }

    public void ObjectiveClearL5()
    {
        FindObjectOfType<GamePlay>()?.Paused(4);
        FadeManager.fadeIn = 1;
        paritclConter = 13;
        AdsController.Instance?.ShowRewardedInterstitialAd();
    }

    public void Disable_BarrelParent()
    {
        PatrolBehaviorNew.rollerConter = 1;
        SetActive(barrelParent, false);
        discounterc3 += 1;
    }

    public void Back2Menu() => Runtime.LoadScene(GameScenes.Menu);
}
