/*
 * Turns a tap into a change of game stage, acting on the object in hit, the latest ray result.
 * Taking a key stores a case in door_Controller and the next stage in swichsCounter; the next door
 * tap runs that case and resets it to -1, so a key must come before its door. Breaking objects,
 * dropping the golden key and taking the jail tool set swichsCounter directly and so choose what
 * the next key means. DogAttack.tryLeftCounter selects which of the chapter 2 object sets is used.
 * Longer scenes are handed on through Invoke and StartCoroutine.
 */
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

public partial class RayCastingObjects
{
    /// <summary>The key cue (0) and the door cue (1); any other value only refreshes the panels and hides the cues.</summary>
    public void OnclickHitOnGameObjects(int gui_value)
    {
        // Cleared first because DoorTap, and KeyTap at stage 9, set it to 1 again further down.
        discSwicher = 0;
        PlayOnOneShotSource(clickSound);
        var events = FindObjectOfType<Events_Scripts>();
        events?.OnClick_DiscPopIN();
        events?.OnClick_DiscPopOut();
        var hints = FindObjectOfType<Hints>();
        hints?.hintBtn?.SetActive(false);
        handgui?.SetActive(false);
        doorgui?.SetActive(false);

        if (gui_value == 0) KeyTap(hints);
        else if (gui_value == 1) DoorTap(events, hints);
    }

    /// <summary>Takes the key under the ray into the hand and moves the key stage on.</summary>
    private void KeyTap(Hints? hints)
    {
        WayPointerController.PointerControler = 0;
        FindObjectOfType<WayPointerController>()?.meter?.SceneObject.SetActive(false);
        hints?.hintParticleEffct?.SetActive(false);

        var key = hit.SceneObject;
        if (!key.IsAlive()) return;
        // Kept for later: DoorTap and BreakJailDoor destroy the key through this field, when the
        // ray may rest on something else.
        goInfoKey1 = key;
        TakeIntoHand(key);
        // With its box collider off, the held key no longer blocks or catches rays through that
        // collider.
        var box = key.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;

        // Stages 0 to 6 move both counters to stage + 1: a key taken at stage 2 arms door case 3
        // and leaves stage 3 for the next key. A stage outside 0 to 9 still puts the key in the
        // hand but arms nothing.
        int stage = swichsCounter;
        switch (stage)
        {
            case >= 0 and <= 6:
                door_Controller = stage + 1;
                swichsCounter = stage + 1;
                break;
            case 7:
                door_Controller = 8;
                swichsCounter = 8;
                // Makes the next chapter 2 door tap set Hints.additer to 13, once; DoorTap then
                // clears the flag.
                hintingGoldKeyContr = 1;
                break;
            case 8:
                TakeJailTool();
                break;
            case 9:
                // Stage 9 is set when the golden key is picked up and dropped. It stays at 9 here,
                // so taking the key again arms door case 9 again.
                discHandler++;
                discSwicher = 1;
                hints?.hintBtn?.SetActive(true);
                dogAreaAmb.babyCryConter = 1;
                dogAreaAmb.reduceActDist4dog = 0;
                DogAttack.ActivationDistance = 2;
                door_Controller = 9;
                swichsCounter = 9;
                break;
        }
    }

    /// <summary>The tool that breaks the chapter 2 jail door: it marks the door (or this try's stand-in) as the thing to hit.</summary>
    private void TakeJailTool()
    {
        all_Doors[12].Tag = "Untagged";
        // Goes back from stage 8 to 6, so the next two keys arm door cases 7 and 8.
        // door_Controller is left alone: the tool opens no door by a tap, it is used through
        // OnClickHittingOthers.
        swichsCounter = 6;
        var dog = FindObjectOfType<DogAttack>();
        var jailDoor = FindObjectOfType<EnmyRoomSilence>()?.jail2Door;
        switch (DogAttack.tryLeftCounter)
        {
            case 2f:
                jailDoor?.SetActive(false);
                if (dog != null) dog.replaceFindObjsChap2_2[0].Tag = "Others2Hit";
                break;
            case 1f:
                if (dog != null)
                {
                    dog.replaceFindObjsChap2_2[0].SetActive(false);
                    dog.replaceFindObjsChap2_3[0].Tag = "Others2Hit";
                }
                break;
            default:
                if (jailDoor != null) jailDoor.Tag = "Others2Hit";
                break;
        }
    }

    /// <summary>Runs the door case of the key in hand; the registry door of the case opens, whichever door was tapped.</summary>
    private void DoorTap(Events_Scripts? events, Hints? hints)
    {
        discSwicher = 1;
        if (Menu_S.level_Selectr == ChapterNumber.Two && swichsCounter is >= 6 and <= 8)
        {
            if (hintingGoldKeyContr == 1) Hints.additer = 13;
            hintingGoldKeyContr = 0;
            hints?.hintBtn?.SetActive(true);
        }
        if (swichsCounter <= 4) hints?.hintBtn?.SetActive(true);

        int doorCase = door_Controller;
        if (doorCase is >= 2 and <= 8) PlayOnOneShotSource(doorOpSound);
        // Cases 4 and 7 do not destroy the key here. Neither do 0 and -1, so a jail tool in the
        // hand outlasts a tap on a locked door.
        if (doorCase is 1 or 2 or 3 or 5 or 6 or >= 8) Runtime.Destroy(goInfoKey1);

        switch (doorCase)
        {
            // Starts the chapter 1 chase. The main camera gives way to object 1, and audio source
            // 1 to source 2, before the 2 s delay to SwitchigLerpCam; PlayerFallAnim and
            // FadeingOut later switch the cameras onward and back.
            case 1:
                discHandler++;
                Destroy(all_ObjDevics[0]);
                OpenDoor(0);
                Gui_OFF();
                events?.discOuter?.SetActive(false);
                handsNew?.SetActive(false);
                SetCamera(maiCam?.SceneObject, false);
                SetCamera(all_ObjDevics[1], true);
                allMusicSources[1].Enabled = false;
                allMusicSources[2].Enabled = true;
                Invoke(nameof(SwitchigLerpCam), 2f);
                break;
            // Cases 2 and 3 work the same door in two steps: half open with one key, then fully
            // open with the next. Object 5 is shown and hidden between them while the try count is
            // still 4.
            case 2:
                discHandler++;
                if (DogAttack.tryLeftCounter == 4f) all_ObjDevics[5].SetActive(true);
                PlayDoorClip(1, "Open half Jdoor");
                break;
            case 3:
                discHandler++;
                if (DogAttack.tryLeftCounter == 4f) all_ObjDevics[5].SetActive(false);
                OpenDoor(1);
                StartCoroutine(CallObjectiveClearScreen());
                DesignEvents.Count(Runtime, DesignEventTable.LevelTask1);
                break;
            case 4:
                discHandler++;
                if (hints != null)
                {
                    hints.hintObjects[7].SetActive(false);
                    hints.hintObjects[11].SetActive(false);
                    hints.hintObjects[15].SetActive(false);
                }
                all_ObjDevics[7].SetActive(false);
                OpenDoor(2);
                StartCoroutine(CallObjectiveClearScreen());
                DesignEvents.Count(Runtime, DesignEventTable.LevelTask2);
                break;
            case 5:
                discHandler++;
                OpenDoor(3);
                StartCoroutine(CallObjectiveClearScreen());
                DesignEvents.Count(Runtime, DesignEventTable.LevelTask3);
                break;
            // Opens the same door as case 5 but reports no finished objective, so no clear screen
            // and no design event follow.
            case 6:
                discHandler++;
                OpenDoor(3);
                break;
            case 7:
                discHandler++;
                OpenDoor(10);
                DesignEvents.Count(Runtime, DesignEventTable.Level2Task2Completed);
                StartCoroutine(CallObjectiveClearScreen());
                break;
            case 8:
                discHandler++;
                OpenDoor(11);
                DesignEvents.Count(Runtime, DesignEventTable.Level2Task3Completed);
                StartCoroutine(CallObjectiveClearScreen());
                break;
            case 9:
                discHandler++;
                Events_Scripts.heIsCmngCntr = 1;
                hints?.hintParticleEffct?.SetActive(false);
                events?.discOuter?.SetActive(false);
                BabySeenActions();
                dogAreaAmb.exitActiveDisCntrlr = 0;
                OpenDoor(13);
                break;
            default:
                // No key in hand: the locked-door message, closed again after 3 s.
                events?.Discriptions[2].SetActive(true);
                Invoke(nameof(CloseThings), 3f);
                break;
        }
        // Uses the key up: until another key is taken, further door taps fall to the default case.
        // It must stay after the switch and the tests above, which work on the copy in doorCase.
        door_Controller = -1;
    }

    /// <summary>Closes the locked-door message: every description panel ends hidden.</summary>
    public void CloseThings()
    {
        var events = FindObjectOfType<Events_Scripts>();
        events?.OnClick_DiscPopOut();
        events?.Onclick_Close_All_Events();
    }

    /// <summary>Picks up the object under the ray and drops it from the hand 0.2 s later; the golden key becomes a key as it lands.</summary>
    public void OnclickPicknDrops()
    {
        var o = hit.SceneObject;
        if (!o.IsAlive()) return;
        PlayOnOneShotSource(clickSound);
        hand2pikdrop?.SetActive(false);
        TakeIntoHand(o);
        // The delayed calls below work on this field, not on hit, since the ray may have moved to
        // another object by then.
        goInfo = o;

        if (o.Name == "Key_Golden")
        {
            var body = o.GetComponent<Rigidbody>();
            if (body != null) body.Constraints = RigidbodyConstraints.None;
            // Together with the "key1" tag set below, this makes the golden key count as the stage
            // 9 key, so that taking it up arms door case 9.
            swichsCounter = 9;
            var hints = FindObjectOfType<Hints>();
            hints?.hintBtn?.SetActive(false);
            hints?.hintParticleEffct?.SetActive(false);
            // Timed from the pick-up: the key leaves the hand after 0.2 s and so has about 1.8 s
            // to fall before it is frozen.
            Invoke(nameof(RemovingRigidBody), 2f);
            o.Tag = "key1";
            PlayOnOneShotSource(keyFallSound);
        }
        Invoke(nameof(ThrowObjects), 0.2f);
    }

    /// <summary>Lets the picked-up object fall from the hand where it is; it keeps its tag, so it can be picked up again.</summary>
    public void ThrowObjects()
    {
        PlayOnOneShotSource(clickSound);
        if (!goInfo.IsAlive()) return;
        HandHold.Release(goInfo);
        // Keeps the world pose, so the object starts to fall from where the hand held it. One
        // without a Rigidbody is let go but gets no gravity.
        goInfo.Transform.SetParent(null, worldPositionStays: true);
        var body = goInfo.GetComponent<Rigidbody>();
        if (body == null) return;
        body.UseGravity = true;
        body.Drag = 0f;
        body.AngularDrag = 0f;
    }

    /// <summary>Freezes the dropped object where it lies.</summary>
    public void RemovingRigidBody()
    {
        if (!goInfo.IsAlive()) return;
        var body = goInfo.GetComponent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.FreezeAll;
    }

    /// <summary>
    /// Hits the object under the ray. While the chapter 2 jail door counts hits, the seventh breaks it free; otherwise
    /// the hit pushes the object (and, in the enemy room, wakes the enemy) and the ray reaches 100 units for 0.7 s.
    /// </summary>
    public void OnClickHittingOthers()
    {
        var o = hit.SceneObject;
        if (!o.IsAlive()) return;
        discSwicher = 1;
        PlayOnOneShotSource(distrucSound);

        // Starting from 0, hits one to six just raise the counter and return; the seventh makes it
        // 7 and breaks the door, which sets 8 so that later hits go on to the push below.
        if (jail2Enabled <= 7)
        {
            jail2Enabled++;
            if (jail2Enabled == 7) BreakJailDoor();
            return;
        }

        rayRange = 100;
        Invoke(nameof(NormRangeTo5), 0.7f);
        hand4Others?.SetActive(false);
        // The force points against the surface normal, into the face that was hit: a normal of (0,
        // 0, 1) gives (0, 0, -1000). An object without a Rigidbody is not pushed.
        hit.Rigidbody?.AddForce(-1000f * hit.Normal);
        if (Menu_S.level_Selectr == ChapterNumber.Two && EnmyRoomSilence.enmyAwknConter == 1) FindObjectOfType<EnmyRoomSilence>()?.EnemyAwaken();
    }

    private void BreakJailDoor()
    {
        float tries = DogAttack.tryLeftCounter;
        if (tries >= 1f && tries <= 3f) Hints.additer += 3;
        FindObjectOfType<Hints>()?.hintBtn?.SetActive(true);
        // Destroys the key object taken last, which at this point is the jail tool in the hand.
        Runtime.Destroy(goInfoKey1);
        jail2Enabled = 8;
        discHandler++;
        Unconstrain(FindObjectOfType<EnmyRoomSilence>()?.jail2Door);
        var dog = FindObjectOfType<DogAttack>();
        if (dog == null) return;
        if (tries == 2f) Unconstrain(dog.replaceFindObjsChap2_2[0]);
        if (tries == 1f) Unconstrain(dog.replaceFindObjsChap2_3[0]);
    }

    /// <summary>
    /// A null or destroyed object, or one without a Rigidbody, is passed over, so callers need not
    /// test the result of their lookups.
    /// </summary>
    private static void Unconstrain(SceneObject? o)
    {
        var body = o.IsAlive() ? o.GetComponent<Rigidbody>() : null;
        if (body != null) body.Constraints = RigidbodyConstraints.None;
    }

    /// <summary>Breaks the destructible under the ray into its broken copy; in chapter 1 the third break shows a clue and the fourth the key.</summary>
    public void OnClickDistructibles()
    {
        var o = hit.SceneObject;
        if (!o.IsAlive()) return;
        hand2Distruct?.SetActive(false);
        keyFondContr++;
        PlayOnOneShotSource(distrucSound);

        destroyedObj = o;
        // The broken copy takes its pose from the object, so it is made before the object is
        // destroyed. Element 1 is used when makeItFALSE is 1, otherwise element 0.
        Instantiate(distructibles[makeItFALSE == 1 ? 1 : 0], o.Transform.Position, o.Transform.Rotation);
        Destroy(o);

        if (Menu_S.level_Selectr != ChapterNumber.One) return;
        if (keyFondContr == 3) all_ObjDevics[6].SetActive(true);
        // The fourth break counts just while stopKeyCounter is 1. Stage 3 then makes the next key
        // arm door case 4, which hides object 7 again and opens door 2.
        if (stopKeyCounter == 1 && keyFondContr == 4)
        {
            PlayOnOneShotSource(keyFallSound);
            all_ObjDevics[7].SetActive(true);
            swichsCounter = 3;
        }
    }

    /// <summary>
    /// Presses the glow button under the ray: it lights green and loses its tag (each button counts once); the third press
    /// opens the chapter's glow door, and the third press of "Glow Switch Dog" opens the dog's locker.
    /// </summary>
    public void OnclickGlowBtns()
    {
        discSwicher = 1;
        var hints = FindObjectOfType<Hints>();
        if (Menu_S.level_Selectr == ChapterNumber.Two) LightChapter2Switches(hints);

        hints?.hintParticleEffct?.SetActive(false);
        PlayOnOneShotSource(clickSound);
        // Counts each call, "Glow Switch Dog" included. The door opens on exactly 3, so a fourth
        // press does not open it again unless the count has been reset.
        dgDrOpCntr++;

        var o = hit.SceneObject;
        bool pressed = o.IsAlive();
        // Looks at the tag, so it has to come before the tag is cleared at the end of the method.
        if (pressed && o!.Tag == "GlowBtns") LightGreen(o);

        if (dgDrOpCntr == 3) OpenGlowDoor(hints);

        // Recognised by name and counted apart in dogyLokrCnter, so the locker's three presses do
        // not depend on where the door count stands.
        if (pressed && o!.Name == "Glow Switch Dog")
        {
            dogyLokrCnter++;
            if (dogyLokrCnter == 3 && lockerDogy != null)
            {
                lockerDogy.Play("Unlocking");
                lockerDogy.Transform.GetChild(0).SceneObject.SetActive(true);
                lockerDogy.Transform.GetChild(1).SceneObject.SetActive(false);
            }
        }

        if (pressed) o!.Tag = "Untagged";
    }

    private void LightChapter2Switches(Hints? hints)
    {
        // After the first glow door sets the count to 4, captures bring it to 3, 2 and 1, one
        // switch set for each. Other counts have no set, and then just the hint part below can
        // run.
        var set = DogAttack.tryLeftCounter switch
        {
            3f => glowSwichTry1,
            2f => glowSwichTry2,
            1f => glowSwichTry3,
            _ => null,
        };
        if (set != null)
        {
            // The first press shows element 1 and sets the flag; the next press shows element 2 as
            // well. Setting the flag before this test would show both on the first press.
            if (swichOnOffCntr == 1) set[2].SetActive(true);
            if (set[0].IsAlive()) set[1].SetActive(true);
            swichOnOffCntr = 1;
        }
        // Neither this method nor OpenGlowDoor changes globalHintControler; 0 moves the hint on
        // here at a press, 1 moves it on when the door opens.
        if (globalHintControler == 0)
        {
            HideDistanceMeter();
            Hints.additer++;
            discHandler++;
            hints?.hintBtn?.SetActive(true);
        }
    }

    private void OpenGlowDoor(Hints? hints)
    {
        HideDistanceMeter();
        if (Menu_S.level_Selectr == ChapterNumber.Two)
        {
            if (globalHintControler == 1)
            {
                hints?.hintBtn?.SetActive(true);
                Hints.additer++;
            }
            else ShowKeyBox();
        }

        // doorOpnrCntr picks the door: 1 is the first chapter 2 opening, 2 the one that follows
        // it, and other values open door 5 and report task 4.
        switch (Levels.doorOpnrCntr)
        {
            case 1:
                all_Doors[9].Tag = "Untagged";
                // Starts the count afresh, so that another three presses can reach case 2.
                dgDrOpCntr = 0;
                Levels.doorOpnrCntr = 2;
                // Comes after ShowKeyBox has read the old count. From 4, each chapter 2 capture in
                // FadingIn takes one off.
                DogAttack.tryLeftCounter = 4f;
                PlayDoorClip(7, "Open All");
                PlayDoorClip(8, "Open All");
                DesignEvents.Count(Runtime, DesignEventTable.Level2Task1Completed);
                StartCoroutine(CallObjectiveClearScreen());
                break;
            case 2:
                discHandler++;
                // Sends the description counter back: 19 becomes 20 and then 9, while other values
                // just go up by one.
                if (discHandler == 20) discHandler = 9;
                PlayDoorClip(9, "Open All");
                break;
            default:
                discHandler++;
                PlayDoorClip(5, "Open All");
                StartCoroutine(CallObjectiveClearScreen());
                DesignEvents.Count(Runtime, DesignEventTable.LevelTask4);
                break;
        }
        PlayOnOneShotSource(doorOpSound);
    }

    /// <summary>Shows this try's key box of the chapter 2 put-back sets.</summary>
    private void ShowKeyBox()
    {
        // The box sits at a different index in each set: 0 with three tries left, 2 with two, 3
        // with one. Other counts show nothing, and reordering a set would show the wrong object.
        var dog = FindObjectOfType<DogAttack>();
        if (dog == null) return;
        switch (DogAttack.tryLeftCounter)
        {
            case 3f: dog.replaceFindObjsChap2_1[0].SetActive(true); break;
            case 2f: dog.replaceFindObjsChap2_2[2].SetActive(true); break;
            case 1f: dog.replaceFindObjsChap2_3[3].SetActive(true); break;
        }
    }

    private void HideDistanceMeter()
    {
        // The static switch is cleared even when the scene has no pointer controller or meter to
        // hide.
        WayPointerController.PointerControler = 0;
        FindObjectOfType<WayPointerController>()?.meter?.SceneObject.SetActive(false);
    }

    /// <summary>Green (0, 200, 0) at the material's own alpha, as colour and emission both.</summary>
    private static void LightGreen(SceneObject button)
    {
        // A button without a MeshRenderer stays unlit, but the press has already been counted by
        // the caller.
        var renderer = button.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        var material = renderer.Material;
        var green = new Color(0f, 200f, 0f, material.Color.A);
        material.Color = green;
        material.SetColor(Material.EmissionColorProperty, green);
    }

    /// <summary>Parents the object to the camera at the hold anchor's pose and size.</summary>
    private void TakeIntoHand(SceneObject o) => HandHold.Take(o, maiCam, replacer);
}
