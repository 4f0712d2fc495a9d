using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

public partial class RayCastingObjects
{
    /// <summary>
    /// Resets the chapter 1 and 2 progress statics for this load of the play scene. The held-object references
    /// (<see cref="goInfo"/>, <see cref="goInfoKey1"/>, <see cref="fetchInfo_4C3"/>) are left as they are.
    /// </summary>
    protected override void Start()
    {
        gmply = FindObjectOfType<GamePlay>();

        PatrolBehavior.oneTimeDemo = 1;
        PatrolBehavior.oneTimeAd = 1;
        dogyLokrCnter = 0;
        isShowingAD = 1;

        if (Menu_S.level_Selectr == ChapterNumber.One)
        {
            int enemy = Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);
            for (int n = EnemyChoice.First; n <= EnemyChoice.Last; n++)
            {
                if (enemy == n) all_ObjDevics[20 + n].SetActive(true);
            }
        }

        makeItFALSE = 0;
        glowSwichTry2[1].SetActive(false);
        glowSwichTry2[2].SetActive(false);

        swichOnOffCntr = 0;
        discSwicher = 1;
        discHandler = 0;
        hintingGoldKeyContr = 0;
        globalHintControler = 1;
        DogAttack.ActivationDistance = -1;
        babyLerpCamContr = 0;
        jail2Enabled = 8;
        jailDorBreakCont = 0;
        _2ndChapJailCont = 0;

        if (Menu_S.level_Selectr == ChapterNumber.Two)
        {
            discHandler = 8;
            all_ObjDevics[8].SetActive(false);
            for (int door = 0; door <= 4; door++) OpenDoor(door);
        }

        stopKeyCounter = 1;
        jailLvlCompltCnter = 1;
        yy = 0;
        bJailCounter = 0;
        dgDrOpCntr = 0;
        rayRange = 5;
        keyFondContr = 0;
        hand_Controller = 0;
        door_Controller = 0;
        swichsCounter = Menu_S.level_Selectr == ChapterNumber.One ? 0 : 6;

        player = FindWithTag("Player");
        keys = FindWithTag("key1")?.Transform;
    }

    /// <summary>
    /// The look-at: one ray along the camera's view. When it hits nothing every cue keeps its state; otherwise the cue of
    /// the hit object's tag shows and every other cue hides. One raycast and ten tag comparisons; allocates nothing.
    /// </summary>
    protected override void Update()
    {
        var cam = maiCam!;
        if (!Runtime.Physics.Raycast(cam.Position, cam.Forward, out hit, rayRange)) return;

        var o = hit.SceneObject!;
        string tag = o.Tag;
        bool gateOpen = hand_Controller == 0;

        if (tag == "Door1")
        {
            if (gateOpen)
            {
                doorgui?.SetActive(true);
                fetchInfo_4C3 = o;
            }
        }
        else doorgui?.SetActive(false);

        if (tag == "key1")
        {
            handgui?.SetActive(true);
            fetchInfo_4C3 = o;
        }
        else handgui?.SetActive(false);

        handguiDumy?.SetActive(tag == "DummyKey");

        GatedCue(hand4Others, tag == "Others2Hit", gateOpen);
        GatedCue(hand2Distruct, tag == "Others2Distruct", gateOpen);
        GatedCue(hand2pikdrop, tag == "pickNdrops", gateOpen);
        GatedCue(glowHand, tag == "GlowBtns", gateOpen);

        if (tag == "JailGlowBtns1") hhtht1 = o;
        GatedCue(jailGlowHand1, tag == "JailGlowBtns1", gateOpen);
        if (tag == "JailGlowBtns2") hhtht2 = o;
        GatedCue(jailGlowHand2, tag == "JailGlowBtns2", gateOpen);
        if (tag == "JailGlowBtns3") hhtht3 = o;
        GatedCue(jailGlowHand3, tag == "JailGlowBtns3", gateOpen);
    }

    /// <summary>A gated cue shows on its tag only while the gate is open; with the gate closed a matching cue is left as it is.</summary>
    private static void GatedCue(SceneObject? cue, bool tagMatches, bool gateOpen)
    {
        if (!tagMatches) cue?.SetActive(false);
        else if (gateOpen) cue?.SetActive(true);
    }

    /// <summary>Hides the play-screen controls (the joystick and the touch look area); the hand cues are left alone.</summary>
    public void Gui_OFF() => SetPlayControls(false);

    public void Gui_ON() => SetPlayControls(true);

    private void SetPlayControls(bool on)
    {
        var play = FindObjectOfType<GamePlay>();
        if (play == null) return;
        play.PlayScreen?.SetActive(on);
        play.Touch?.SetActive(on);
        foreach (var stick in play.JoyStick)
        {
            var image = stick.GetComponent<Image>();
            if (image != null) image.Enabled = on;
        }
    }

    /// <summary>Takes the dummy key: the object under the ray goes and the key appears in front of the camera.</summary>
    public void HandGuiDummy()
    {
        hit.SceneObject?.SetActive(false);
        incamDumyKey?.SceneObject.SetActive(true);
    }

    public void NormRangeTo5() => rayRange = 5;

    /// <summary>Plays the door's "Open All" and untags it, so the door cue no longer appears on it.</summary>
    private void OpenDoor(int door)
    {
        PlayDoorClip(door, "Open All");
        all_Doors[door].Tag = "Untagged";
    }

    private void PlayDoorClip(int door, string clip) => Play(Door(door), clip);
}
