/*
 * Runs the hint offer from the button to the marked object and keeps the distance line up to date.
 * WatchHintVdeo opens the offer, RewardVideo or RewardVideoAtChap3 asks for the video, and
 * OnClick_Hints or HintsChap3 marks the entry of hintObjects that is due. The static counters are
 * shared with WayPointerController, which uses them to index the same list for its meters.
 * LateUpdate is independent of purchases: it reads that controller's CurrentGoal, whether or not a
 * hint was bought.
 */
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>Hints bought with rewarded videos: a marker on the next objective object and the distance meter.</summary>
public class Hints : Behaviour
{
    public List<SceneObject> hintObjects = new();
    public SceneObject? hintParticleEffct;
    public SceneObject? hintBtn;
    public SceneObject? wachintSccreen;
    public SceneObject? no_vedio_availbe;
    public Text? finalDistTxt;
    public Transform? startDist;
    public Transform? finalDisPont;
    public static int hintCounter;
    public static int hintController;
    /// <summary>
    /// Offset into hintObjects added to a stage number: with 11, stage 2 is entry 13.
    /// </summary>
    public static int additer;
    public static int adCounter;
    public static int hint_bool;
    public static int hint_boolChp3;
    public static int hintConter3;
    public static int finalDisConter;

    /// <summary>
    /// WalkDistance remembers its last goal and path, so this line needs an instance of its own;
    /// sharing one between different goals would force a new path on every call.
    /// </summary>
    private readonly WalkDistance _toGoal = new();
    private WayPointerController? _wayPointer;

    protected override void Start()
    {
        // Statics outlive a scene load, so a restarted chapter would otherwise begin with the
        // previous run's step and request flags.
        hintConter3 = 0;
        hint_bool = 0;
        hint_boolChp3 = 0;
        additer = Menu_S.level_Selectr == ChapterNumber.One ? 0 : 11;
        hintController = 1;
        finalDisConter = 0;
        Invoke(nameof(ForAwHILE), 3f);
    }

    /// <summary>The distance line: metres to walk, along the walkable path, to the present step's goal, or to the way
    /// out when the step names none.</summary>
    protected override void LateUpdate()
    {
        if (!finalDistTxt.IsAlive() || !startDist.IsAlive()) return;
        if (!_wayPointer.IsAlive()) _wayPointer = FindObjectOfType<WayPointerController>();
        var goal = _wayPointer?.CurrentGoal ?? (finalDisPont.IsAlive() ? finalDisPont : null);
        if (goal == null)
        {
            finalDistTxt.Value = "";
            return;
        }
        finalDistTxt.Value = MetreText.Of(_toGoal.Measure(Runtime, startDist.Position, goal));
    }

    public void WatchHintVdeo()
    {
        SetActive(Disc(), false);
        SetActive(hintBtn, false);
        FindObjectOfType<RayCastingObjects>()?.Gui_OFF();
        SetActive(wachintSccreen, true);
        DesignEvents.CountByChapter(Runtime, DesignEventTable.OnclickHintButton);
    }

    public void OnclickHintNoThanks()
    {
        SetActive(Disc(), true);
        SetActive(hintBtn, true);
        FindObjectOfType<RayCastingObjects>()?.Gui_ON();
        SetActive(wachintSccreen, false);
        DesignEvents.CountByChapter(Runtime, DesignEventTable.HintNoThanks);
    }

    public void RewardVideo()
    {
        if (hint_bool == 1)
        {
            ShowNoVideoNotice();
        }
        else
        {
            // Raised before the request, so it is already up if the reward arrives during the
            // call; while it stays 1, further presses only show the notice.
            hint_bool = 1;
            AdsController.Instance?.ShowRewardedAd_NetworkBPriority();
        }
        DesignEvents.CountByChapter(Runtime, DesignEventTable.OnclickHintRewardButton);
    }

    public void RewardVideoAtChap3()
    {
        if (hint_boolChp3 == 1)
        {
            ShowNoVideoNotice();
        }
        else
        {
            // Leaves the chapter 3 flag as the only one of the two raised for this request.
            hint_bool = 0;
            hint_boolChp3 = 1;
            AdsController.Instance?.ShowRewardedAd_NetworkBPriority();
        }
        DesignEvents.Count(Runtime, DesignEventTable.OnclickHintRewardButton.Chapter3);
    }

    public void OnClick_Hints()
    {
        // Fixes the stage at the moment of payout: the marker and meter stay on it, while
        // CurrentGoal goes on following swichsCounter.
        hintCounter = RayCastingObjects.swichsCounter;
        SetActive(hintBtn, false);
        SetActive(Disc(), true);
        SetActive(wachintSccreen, false);
        var ray = FindObjectOfType<RayCastingObjects>();
        ray?.Gui_ON();
        // Chapter one marks stages 0 to 4 only; from 5 on the marker is withheld until Start sets
        // hintController back to 1, though the meter is still switched on below.
        if (Menu_S.level_Selectr == ChapterNumber.One && hintCounter > 4) hintController = 0;
        int k = hintCounter + additer;
        if (hintController == 1 && k >= 0 && k < hintObjects.Count && hintObjects[k].IsAlive())
        {
            if (hintParticleEffct.IsAlive())
            {
                hintParticleEffct.SetActive(true);
                hintParticleEffct.Transform.Position = hintObjects[k].Transform.Position;
            }
            if (k == 2) SetActive(ObjDevic(ray, 5), true);
            if (k == 3)
            {
                SetActive(ObjDevic(ray, 7), true);
                RayCastingObjects.stopKeyCounter = 0;
            }
        }
        EnablingPointer();
    }

    public void HintsChap3()
    {
        SetActive(hintBtn, false);
        if (hintConter3 < 0 || hintConter3 >= hintObjects.Count) return;
        var target = hintObjects[hintConter3];
        // Step 3 gets no marker, since it stands for the selected enemy: WayPointerController
        // measures to entry 2 + enemy, so enemy 2 means entry 4. Other steps place a new copy,
        // where OnClick_Hints moves the one object.
        if (hintConter3 != 3 && hintParticleEffct.IsAlive() && target.IsAlive())
        {
            var marker = Instantiate(hintParticleEffct, target.Transform.Position, Quaternion.Identity);
            marker.SetActive(true);
        }
        EnablingPointerChap3();
        OnclickHintNoThanks();
        // OnclickHintNoThanks, called to close the offer, shows the button again, so it has to be
        // hidden a second time.
        SetActive(hintBtn, false);
        var meter = FindObjectOfType<WayPointerController>()?.meterChp3;
        if (meter.IsAlive()) meter.SceneObject.SetActive(true);
    }

    public void OnCLiclvedio_button() => SetActive(no_vedio_availbe, false);

    private void ForAwHILE()
    {
        // Entry 21 is stage 10 with the offset of 11. Replacing it in the list also redirects
        // WayPointerController, which reads the same list.
        if (RayCastingObjects.makeItFALSE != 0 || hintObjects.Count <= 21 || !hintObjects[21].IsAlive()) return;
        var replicas = FindObjectOfType<DogAttack>()?.goldenKeyReplecates;
        if (replicas != null && replicas.Count > 0 && replicas[0].IsAlive()) hintObjects[21] = replicas[0];
    }

    private void EnablingPointer()
    {
        // The meter's text is written only while this is 1, so the switch and the visible object
        // are both needed.
        WayPointerController.PointerControler = 1;
        var meter = FindObjectOfType<WayPointerController>()?.meter;
        if (meter.IsAlive()) meter.SceneObject.SetActive(true);
    }

    private void EnablingPointerChap3()
    {
        var meter = FindObjectOfType<WayPointerController>()?.meterChp3;
        if (meter.IsAlive()) meter.SceneObject.SetActive(true);
    }

    private void ShowNoVideoNotice()
    {
        SetActive(no_vedio_availbe, true);
        Invoke(nameof(OnCLiclvedio_button), 2f);
    }

    private SceneObject? Disc() => FindObjectOfType<Events_Scripts>()?.discOuter;

    /// <summary>
    /// Gives null when there is no ray or the list is too short, so a missing device does not stop
    /// the hint.
    /// </summary>
    private static SceneObject? ObjDevic(RayCastingObjects? ray, int index) =>
        ray != null && index < ray.all_ObjDevics.Count ? ray.all_ObjDevics[index] : null;
}
