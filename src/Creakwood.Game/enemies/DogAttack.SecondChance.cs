/*
 * Puts the game back into a playable state after a catch or a jail drop. ReversGameAtJial first
 * resets what all cases share, then takes one route: the chapter 2 jail, the chapter 1 jail, a
 * load of the Levels scene, or chapter 2's start position. The jail routes pick their objects and
 * hint values by tryLeftCounter, so it must be lowered before they run: 3 selects the first set, 1
 * the last.
 */
namespace Creakwood.Game;

/// <summary>
/// The return after a catch: the second chance in chapter 1 and after the chapter 2 jail drop, and the way back after
/// a chapter 2 catch (a reload, or the chapter's start position).
/// </summary>
public partial class DogAttack
{
    /// <summary>The hint list's slot of the golden key copy that a jail second chance brings back.</summary>
    private const int GoldenKeyHintSlot = 21;

    public void ReversGameAtJial()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        var events = FindObjectOfType<Events_Scripts>();
        var hints = FindObjectOfType<Hints>();

        GamePlay.counDownCntroler = 0;
        GamePlay.countDown = 9f;
        SceneSwitches.SetActive(hints?.hintParticleEffct, false);
        SceneSwitches.SetActive(events?.discOuter, true);
        SceneSwitches.SetSource(ray, 7, false);
        // Replaces the -1 left by Catch, so the hunter can catch again; the dog is moved back in
        // the same call, before another Update measures the distance.
        attackDist = 2.5f;
        if (dog.IsAlive() && dogPosition.IsAlive()) dog.Transform.Position = dogPosition.Transform.Position;
        SceneSwitches.SetActive(tryScreenGui, false);
        SceneSwitches.SetActive(hints?.hintBtn, true);

        // The order matters: the jail flag wins over the chapter, and coughtAfterKeyFond over
        // heIsCmngCntr. After a chapter 2 catch with doggy 0, Levels loads 4 s from here, 6 s
        // after the catch.
        if (RayCastingObjects._2ndChapJailCont != 0) BackToChapter2Jail(ray, events, hints);
        else if (Menu_S.level_Selectr == ChapterNumber.One) BackToChapter1Jail(ray);
        else if (coughtAfterKeyFond == 1) Invoke(nameof(CoughtAfterComingMons), 4f);
        else if (Events_Scripts.heIsCmngCntr == 1) Runtime.LoadScene(GameScenes.Levels);
        else BackToChapter2Start(events);
    }

    private void BackToChapter2Jail(RayCastingObjects? ray, Events_Scripts? events, Hints? hints)
    {
        // The first case sets additer outright, the later ones add to its current value. With 4 or
        // 0 tries no case matches and the key stays as it is.
        switch (tryLeftCounter)
        {
            case 3f:
                Hints.additer = 15;
                BringBackGoldenKey(0, 1, hints);
                break;
            case 2f:
                Hints.additer += 8;
                BringBackGoldenKey(1, 2, hints);
                break;
            case 1f:
                Hints.additer += 14;
                BringBackGoldenKey(2, 3, hints);
                break;
        }

        if (events != null) SceneSwitches.SetActive(events.Discriptions[15], false);
        Hints.hintController = 1;
        dogAreaAmb.reduceActDist4dog = 1;

        ClosingDoor4Chp2();
        ReplacingFindingObjectsChap2();

        SceneSwitches.SetSource(ray, 4, false);
        FadeManager.fadeOut = 1;
        ray?.Gui_ON();
        SceneSwitches.SetSource(ray, 9, false);
        if (ray != null)
        {
            SceneSwitches.SetCamera(ray.all_ObjDevics[9], false);
            SceneSwitches.SetCamera(ray.maiCam, true);
        }
    }

    /// <summary>The used golden key copy goes; the next one appears and becomes the hint's target.</summary>
    private void BringBackGoldenKey(int used, int next, Hints? hints)
    {
        var old = goldenKeyReplecates[used];
        if (old.IsAlive()) Destroy(old);
        var copy = goldenKeyReplecates[next];
        SceneSwitches.SetActive(copy, true);
        // The slot would otherwise still hold the destroyed copy; the list needs at least 22
        // entries.
        if (hints != null) hints.hintObjects[GoldenKeyHintSlot] = copy;
    }

    private void BackToChapter1Jail(RayCastingObjects? ray)
    {
        SceneSwitches.PlayClick(ray);
        RayCastingObjects.isShowingAD = 0;
        ray?.FadingIn();

        ReplacingFindingObjects();
        RayCastingObjects.discHandler = 1;
        RayCastingObjects.swichsCounter = 1;
        AllDoorClosing();

        foreach (var button in dogGlowBtn)
        {
            if (button.IsAlive()) button.Tag = "GlowBtns";
        }

        // If nothing else moves additer, three returns in a row give 4, 8 and 12.
        switch (tryLeftCounter)
        {
            case 3f:
                Hints.additer = 4;
                break;
            case 2f:
            case 1f:
                Hints.additer += 4;
                break;
        }
        Hints.hintController = 1;

        foreach (var button in dgGlowBtns)
        {
            var material = button.IsAlive() ? button.GetComponent<MeshRenderer>()?.Materials[0] : null;
            // 255 on the 0..1 scale, as the buttons have always glowed: an over-bright red.
            if (material != null) material.SetColor(Material.EmissionColorProperty, new Color(255f, 0f, 0f, material.Color.A));
        }

        RayCastingObjects.dgDrOpCntr = 0;
    }

    /// <summary>
    /// The scene stays loaded, so tryLeftCounter keeps its lowered value, whereas a reload lets
    /// Start set it back to 4.
    /// </summary>
    private void BackToChapter2Start(Events_Scripts? events)
    {
        WayPointerController.PointerControler = 0;
        var meterText = FindObjectOfType<WayPointerController>()?.meter;
        if (meterText.IsAlive()) meterText.SceneObject.SetActive(false);

        RayCastingObjects.discHandler = 8;
        FadeManager.fadeIn = 1;
        if (RayCastingObjects.makeItFALSE == 0 && events != null) SceneSwitches.SetActive(events.Discriptions[15], false);
        // Moves the player to the first start position, enables the main camera and schedules
        // Gui_ON after 5 s, which reverses Attack's Gui_OFF.
        FindObjectOfType<Levels>()?.OnclickL2_GuiOpen();
        SceneSwitches.Play(model, "walk");
    }
}
