/*
 * Drives chapter 3 as a chain of numbered steps held in the static counter nxtObjCnter. A drop
 * calls Fade_INOUT; 3 seconds later Fade_OUT stages the scene for the current step and raises the
 * counter, and ObjectiveClear ends that scene after 8 more seconds. PickUp_Objects and
 * EnableMonster also raise the counter at certain steps, so a changed step number must be carried
 * through all the tests on it. Start has to run before the rest, since it finds the scene objects
 * and resets the counters.
 */
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>Chapter 3's step chain: doors, pick-ups and drops, the enemy and monster switches and the fades between set pieces.</summary>
public partial class Chapter3Handler : Behaviour
{
    public List<SceneObject> enemy = new();
    public List<SceneObject> monstrSlipCam = new();
    public List<SceneObject> enemyPendHit = new();
    public List<SceneObject> enmyGlass = new();
    public List<SceneObject> monstAtBarel = new();
    public List<SceneObject> monsCrying = new();
    public List<SceneObject> particles_Chap3 = new();
    public List<SceneObject> slipPartcls_In_All = new();
    public List<SceneObject> pickups = new();
    public List<SceneObject> brokenGlasses = new();
    public List<SceneObject> handsToHide = new();
    public List<AudioClip> audioClips = new();
    public AudioSource? monsAngryAudSrce;
    public AudioSource? monsFeetAwSond;
    public AudioSource? monsFeetHitSond;
    public AudioSource? monsFeetRollSond;
    public SceneObject? eventComonCam;
    public SceneObject? pendulumCam;
    public SceneObject? glassTrigger;
    public SceneObject? barrel;
    public SceneObject? barrelParent;
    public SceneObject? bGlassCam;
    public SceneObject? dogMeet;
    public SceneObject? dog;
    public SceneObject? barrelSet;
    public SceneObject? pendulum;
    public SceneObject? penduTriger;
    public SceneObject? barrelTriger;
    public SceneObject? monsCryingCam;
    public SceneObject? finalDocs;
    public DogAttack? dogObj;
    public RayCastingObjects? rayCastObj;
    public Events_Scripts? eventSObj;
    /// <summary>
    /// Index of the one panel in the event layer's Discriptions that Update keeps shown; a value
    /// outside the list hides them all.
    /// </summary>
    public static int discounterc3;
    /// <summary>
    /// Index of the one entry of particles_Chap3 that Update keeps shown. Onclick_Fires also uses
    /// it as an index into all_ObjDevics.
    /// </summary>
    public static int paritclConter;
    /// <summary>
    /// Step of the chain. Fade_OUT raises it once a scene is staged, PickUp_Objects takes it from 3
    /// to 6, and EnableMonster raises it at 2, 8, 11 and 13.
    /// </summary>
    public static int nxtObjCnter;
    public static int finalCounter;
    /// <summary>
    /// The object last picked up, kept so that DROP_Objects can release and hide it.
    /// </summary>
    public static SceneObject? hitPasGM;

    private bool _markedChapter3;

    private int Sel => Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);

    /// <summary>The active enemy model, entry sel of <see cref="enemy"/>, or none.</summary>
    private SceneObject? SelectedEnemy => At(enemy, Sel);

    protected override void Start()
    {
        SetActive(SelectedEnemy, true);
        var room = FindObjectOfType<EnmyRoomSilence>();
        if (room != null) room.Enabled = false;
        // With this at 1 the objective disc only animates and swaps its buttons; at 0 it would
        // also open and close panels, against the choice Update makes each frame.
        RayCastingObjects.makeItFALSE = 1;
        dogObj = FindObjectOfType<DogAttack>();
        rayCastObj = FindObjectOfType<RayCastingObjects>();
        eventSObj = FindObjectOfType<Events_Scripts>();
        discounterc3 = 1;
        SetActive(eventSObj?.discOuter, false);
        // A new run of the scene (a reload after a catch, or a visit from the menu) starts the chain, the marker and
        // the ending over: left at their old values the chain would resume mid-way in a freshly loaded house.
        nxtObjCnter = 0;
        paritclConter = 0;
        finalCounter = 0;
        hitPasGM = null;
    }

    protected override void Update()
    {
        // The interaction start-up clears the chapter 3 mark; whatever order the starts ran in, it is set again here.
        if (!_markedChapter3)
        {
            RayCastingObjects.makeItFALSE = 1;
            _markedChapter3 = true;
        }
        if (finalCounter == 1 && finalDocs.IsAlive()) finalDocs.Transform.Position += new Vector3(0f, 1f, 0f);
        var panels = eventSObj.IsAlive() ? eventSObj.Discriptions : null;
        if (panels != null)
        {
            // The shown state is written anew each frame, so a panel opened elsewhere is closed
            // again unless its index is discounterc3.
            for (int i = 0; i < panels.Count; i++) SetActive(panels[i], i == discounterc3);
        }
        for (int i = 0; i < particles_Chap3.Count; i++) SetActive(particles_Chap3[i], i == paritclConter);
    }

    public void NEXT_Disc(int discVal) => discounterc3 = discVal;

    public void OPEN_Door_Individual()
    {
        var door = RayCastingObjects.fetchInfo_4C3;
        if (!door.IsAlive()) return;
        PlayOnce(rayCastObj?.doorOpSound);
        door.GetComponent<Animation>()?.Play("Open All");
        door.Tag = "Untagged";
    }

    public void PickUp_Objects()
    {
        var o = RayCastingObjects.fetchInfo_4C3;
        if (o.IsAlive())
        {
            PlayOnce(rayCastObj?.clickSound);
            var camera = rayCastObj?.maiCam;
            if (camera.IsAlive()) HandHold.Take(o, camera, rayCastObj?.replacer);
            var collider = o.GetComponent<MeshCollider>();
            if (collider != null) collider.Enabled = false;
            hitPasGM = o;
            FindObjectOfType<DiscPopInOut>()?.OnclickDisc_PopOut();
            SwitchHintButtonOn();
            paritclConter += 1;
            discounterc3 += 1;
            Hints.hintConter3 += 1;
            if (nxtObjCnter == 1)
            {
                foreach (var effect in slipPartcls_In_All) SetActive(effect, true);
            }
            // This test and the next two run in turn and each raises the counter, so one pick-up
            // at 3 passes through 4 and 5 as well: pickups 1 and 2 are tagged, the held mesh is
            // hidden and the counter ends at 6.
            if (nxtObjCnter == 3)
            {
                Tag(At(pickups, 1), "key1");
                nxtObjCnter += 1;
            }
            if (nxtObjCnter == 4)
            {
                Tag(At(pickups, 2), "key1");
                nxtObjCnter += 1;
            }
            if (nxtObjCnter == 5)
            {
                var renderer = hitPasGM.IsAlive() ? hitPasGM.GetComponent<MeshRenderer>() : null;
                if (renderer != null) renderer.Enabled = false;
                nxtObjCnter += 1;
            }
            if (nxtObjCnter == 12)
            {
                SetActive(HintButton(), false);
                Play(barrelSet, "Barrel Set");
                SetActive(barrelTriger, true);
                PlayEffect(3);
            }
            if (nxtObjCnter == 14)
            {
                // Overrides the increment above, so that Onclick_Fires counts from 15 up to its
                // end at 19.
                paritclConter = 15;
                if (monsAngryAudSrce.IsAlive()) monsAngryAudSrce.Enabled = true;
                var runner = SelectedEnemy;
                Play(runner, "Zombie Running");
                var agent = runner.IsAlive() ? runner.GetComponent<NavMeshAgent>() : null;
                if (agent != null) agent.Speed = 3f;
            }
        }
        Invoke(nameof(Hide_Hand), 1f);
    }

    public void Hide_Hand()
    {
        foreach (var hand in handsToHide) SetActive(hand, false);
    }

    /// <summary>
    /// Ends the carrying part of a step and starts the fade to its scene. The counter still holds
    /// the step being finished, since Fade_OUT raises it 3 seconds later. Onclick_Fires calls this
    /// too, on its fourth fire.
    /// </summary>
    public void DROP_Objects()
    {
        PlayOnce(rayCastObj?.clickSound);
        rayCastObj?.Gui_OFF();
        HandHold.Release(hitPasGM);
        SetActive(hitPasGM, false);
        foreach (var effect in slipPartcls_In_All) SetActive(effect, false);
        SetActive(eventSObj?.discOuter, false);
        Fade_INOUT();
        Hints.hintConter3 += 1;
        // Hint numbers 4 and 5 are passed over here: a drop that raises 3 to 4 goes straight on to
        // 6.
        if (Hints.hintConter3 == 4) Hints.hintConter3 = 6;
        SwitchHintButtonOn();
        if (nxtObjCnter == 0)
        {
            dogAreaAmb.reduceActDist4dog = 0;
            DogAttack.ActivationDistance = -1;
            DisableEnemy();
            SetActive(dogMeet, true);
            DogAttack.itemIgnrDist = -1f;
        }
        if (nxtObjCnter is not (1 or 11 or 12)) return;
        DisableMonster();
        if (nxtObjCnter == 11)
        {
            for (int i = EnemyChoice.First; i <= EnemyChoice.Last; i++) SetActive(At(enemy, i), false);
        }
        if (nxtObjCnter == 12)
        {
            SetActive(barrel, true);
            SetActive(barrelSet, false);
            paritclConter += 1;
        }
    }

    /// <summary>
    /// Acts on the dog, while DisableMonster acts on the chosen enemy model.
    /// </summary>
    public void DisableEnemy()
    {
        SetHunting(dog, false);
        Play(dog, "CommobAnim");
    }

    public void EnableEnemy()
    {
        SetHunting(dog, true);
        Play(dog, "walk");
    }

    public void DisableMonster()
    {
        // The scenes of steps 10 and 12 show another model, from enmyGlass or monstAtBarel, so the
        // whole enemy list is hidden; at other steps the chosen enemy is only stopped here.
        if (nxtObjCnter is 10 or 12)
        {
            foreach (var e in enemy) SetActive(e, false);
        }
        var selected = SelectedEnemy;
        SetHunting(selected, false);
        Play(selected, "Idle");
    }

    /// <summary>
    /// Shows the chosen enemy walking and lets it attack after 6 seconds. At 2, 8, 11 and 13 it
    /// also runs at speed 3 with the angry sound, until BeingNormal brings it back to speed 1 after
    /// 15 seconds, and the counter goes up by one. A second call at the new number therefore only
    /// makes it walk.
    /// </summary>
    public void EnableMonster()
    {
        Invoke(nameof(EnabelAttack), 6f);
        var selected = SelectedEnemy;
        SetActive(selected, true);
        Play(selected, "walk");
        SetEnabled(selected?.GetComponent<randommove>(), true);
        SetEnabled(selected?.GetComponent<NavMeshAgent>(), true);
        if (nxtObjCnter is not (2 or 8 or 11 or 13)) return;
        Play(selected, "Zombie Running");
        var agent = selected?.GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = 3f;
        if (monsAngryAudSrce.IsAlive()) monsAngryAudSrce.Enabled = true;
        Tag(At(pickups, 0), "key1");
        Invoke(nameof(BeingNormal), 15f);
        nxtObjCnter += 1;
    }

    public void Fade_INOUT()
    {
        FadeManager.fadeIn = 1;
        Invoke(nameof(Fade_OUT), 3f);
    }

    /// <summary>
    /// Stages the scene of the step just finished. A step without a case still raises the counter
    /// and queues ObjectiveClear. A selection outside the enemy list returns before either, and the
    /// chain stays where it is.
    /// </summary>
    public void Fade_OUT()
    {
        int sel = Sel;
        if (sel < 0 || sel >= enemy.Count) return;
        FadeManager.fadeOut = 1;
        // The staged steps look through a scene camera of their own, except step 12, which uses
        // the main one. Resume switches the main camera on again.
        SetActive(dogObj?.mainCam, nxtObjCnter == 12);
        Invoke(nameof(ObjectiveClear), 8f);
        switch (nxtObjCnter)
        {
            case 0:
                PlayEffect(0);
                SetActive(eventComonCam, true);
                Tag(rayCastObj != null ? At(rayCastObj.all_Doors, 8) : null, "Door1");
                break;
            case 1:
                PlayEffect(1);
                SetActive(At(monstrSlipCam, sel), true);
                Play(SelectedEnemy, "CommobAnim");
                Invoke(nameof(EnablingHintButton), 3f);
                break;
            case 6:
                SetActive(pendulum, true);
                SetActive(pendulumCam, true);
                DisableEnemy();
                Invoke(nameof(SetUpendulum), 2f);
                break;
            case 7:
                SetActive(pendulumCam, true);
                SetActive(SelectedEnemy, false);
                SetActive(At(enemyPendHit, sel), true);
                Invoke(nameof(PenduFall), 2f);
                break;
            case 9:
                SetActive(HintButton(), false);
                SetActive(bGlassCam, true);
                DisableMonster();
                Invoke(nameof(EstablishBrokenGlasses), 2f);
                break;
            case 10:
                DisableMonster();
                SetActive(bGlassCam, true);
                SetActive(At(enmyGlass, sel), true);
                SetEnabled(monsFeetHitSond, true);
                SetEnabled(monsFeetAwSond, true);
                SetActive(glassTrigger, false);
                break;
            case 12:
                DisableMonster();
                var rider = At(monstAtBarel, sel);
                SetActive(rider, true);
                SetEnabled(monsFeetRollSond, true);
                SetEnabled(monsFeetAwSond, true);
                var running = rider.IsAlive() ? rider.GetComponent<Animation>()?["Zombie Running"] : null;
                if (running != null) running.Speed = -1f;
                SetEnabled(barrelParent.IsAlive() ? barrelParent.GetComponent<PatrolBehaviorNew>() : null, true);
                PatrolBehaviorNew.rollerConter = 1;
                break;
            // Onclick_Fires has already hidden the enemy models; DisableMonster does not hide them
            // at 14.
            case 14:
                DisableMonster();
                SetActive(At(monsCrying, sel), true);
                SetActive(monsCryingCam, true);
                PlayEffect(6);
                break;
        }
        // Raised after the switch, so the delayed calls see the next number: the scene of step 6
        // is cleared under 7.
        nxtObjCnter += 1;
    }

    private void EnabelAttack()
    {
        // Covers the whole range of enemy models, not only the chosen one; At gives null where an
        // entry is missing.
        for (int i = EnemyChoice.First; i <= EnemyChoice.Last; i++)
        {
            var e = At(enemy, i);
            SetEnabled(e.IsAlive() ? e.GetComponent<DogAttack>() : null, true);
        }
    }

    private void BeingNormal()
    {
        var selected = SelectedEnemy;
        Play(selected, "walk");
        SetEnabled(monsAngryAudSrce, false);
        var agent = selected.IsAlive() ? selected.GetComponent<NavMeshAgent>() : null;
        if (agent != null) agent.Speed = 1f;
    }

    private void EnablingHintButton() => SwitchHintButtonOn();

    private SceneObject? HintButton() => FindObjectOfType<Hints>()?.hintBtn;

    /// <summary>The hint button back on, and chapter 3's distance meter off until the next hint is paid.</summary>
    private void SwitchHintButtonOn()
    {
        SetActive(HintButton(), true);
        var meter = FindObjectOfType<WayPointerController>()?.meterChp3;
        if (meter.IsAlive()) meter.SceneObject.SetActive(false);
    }

    /// <summary>Effect sound <paramref name="index"/> of <see cref="audioClips"/>, once on the one-shot source.</summary>
    private void PlayEffect(int index)
    {
        // The callers pass fixed numbers from 0 to 6, and one past the end of the list plays
        // nothing.
        if (index < audioClips.Count) PlayOnce(audioClips[index]);
    }

    private void PlayOnce(AudioClip? clip) => rayCastObj?.PlayOnOneShotSource(clip);

    /// <summary>
    /// Attack, wandering and path finding are switched together, so that a stopped enemy is not
    /// driven on by one of them.
    /// </summary>
    private static void SetHunting(SceneObject? o, bool on)
    {
        if (!o.IsAlive()) return;
        SetEnabled(o.GetComponent<DogAttack>(), on);
        SetEnabled(o.GetComponent<randommove>(), on);
        SetEnabled(o.GetComponent<NavMeshAgent>(), on);
    }

    /// <summary>
    /// Gives null for an index out of range or an entry that is not alive, so lists of unequal
    /// length can share one index.
    /// </summary>
    private static SceneObject? At(List<SceneObject> list, int index) =>
        index >= 0 && index < list.Count && list[index].IsAlive() ? list[index] : null;

    private static void Tag(SceneObject? o, string tag)
    {
        if (o.IsAlive()) o.Tag = tag;
    }
}
