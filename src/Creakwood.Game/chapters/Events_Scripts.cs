/*
 * Runs what surrounds play in a scene: the end of the intro, the objective panels, the torch
 * switch, the fading hit overlay and the winning of chapter 1. Update compares the player's
 * distance from jailPoint with jailCounter; once the goal is reached, it pays the reward and
 * starts a chain of Invoke calls through the closing panels to the menu. The overlay, the torch
 * and the closing chain keep their state in static fields, which outlive a scene load, so Start
 * resets them. Panels are addressed by number, so the order of Discriptions matters.
 */
using Creakwood.Engine.Preferences;
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>The event layer of a play scene: intro cameras, description panels, the objective disc, the hit overlay and the chapter 1 goal.</summary>
public class Events_Scripts : Behaviour
{
    public SceneObject? skipBtn;
    public List<SceneObject> camSwicthes = new();
    public List<SceneObject> Discriptions = new();
    /// <summary>
    /// Working copy of the overlay's colour; FadeHitOverlay lowers its alpha and writes it back to
    /// the image.
    /// </summary>
    public Color _color;
    public SceneObject? discPopIn;
    public SceneObject? discOuter;
    public SceneObject? hitBlodImg;
    public Transform? player;
    public Transform? jailPoint;
    private GamePlay? gmply;
    public static int discCounter;
    public static int discHandlerThis;
    public static int torchOnOff;
    public static int heIsCmngCntr;
    public static int bloodScrnContr;
    /// <summary>
    /// Distance from jailPoint at which chapter 1 is won. A distance is never below 0, so -1
    /// switches the test off.
    /// </summary>
    public static float jailCounter;

    private const string TorchClip = "Torch_ON_OFF";
    private const float TorchClipEnd = 0.833f;

    protected override void Start()
    {
        if (Menu_S.level_Selectr == ChapterNumber.Two)
        {
            SetActive(skipBtn, false);
            for (int i = 0; i <= 2 && i < camSwicthes.Count; i++) SetActive(camSwicthes[i], false);
            if (camSwicthes.Count > 3) SetActive(camSwicthes[3], true);
        }
        gmply = FindObjectOfType<GamePlay>();
        torchOnOff = 1;
        discCounter = 0;
        bloodScrnContr = 0;
        heIsCmngCntr = 0;
        var overlay = OverlayImage();
        if (overlay != null) _color = overlay.Color;
        // Chapter 3 has no jail goal and nothing there sets one, so its scene keeps the goal test off.
        if (Runtime.ActiveSceneBuildIndex == GameScenes.Chap3Index) jailCounter = -1f;
    }

    protected override void Update()
    {
        if (Menu_S.level_Selectr == ChapterNumber.One) AimEventCameras();
        TestChapter1Goal();
        FadeHitOverlay();
    }

    private void AimEventCameras()
    {
        var ray = Ray();
        // Entry 23 is read below, so the list needs at least 24 entries; with fewer the cameras
        // keep their direction.
        if (ray == null || ray.all_ObjDevics.Count <= 23 || !ray.all_ObjDevics[23].IsAlive()) return;
        var target = ray.all_ObjDevics[23].Transform.Position;
        for (int i = 4; i <= 6 && i < camSwicthes.Count; i++)
        {
            if (camSwicthes[i].IsAlive()) camSwicthes[i].Transform.LookAt(target);
        }
    }

    /// <summary>Whether chapter 1's goal was reached in this scene: the chapter is won and only its closing screens remain.</summary>
    public bool ChapterWon { get; private set; }

    private void TestChapter1Goal()
    {
        if (!player.IsAlive() || !jailPoint.IsAlive()) return;
        if (Vector3.Distance(player.Position, jailPoint.Position) > jailCounter) return;
        // With -1 the test above returns from the next frame on, so the unlock and the 100 coins
        // are given once.
        jailCounter = -1f;
        ChapterWon = true;
        SetActive(discOuter, false);
        var prefs = Runtime.Preferences;
        prefs.SetInt(PreferenceKeys.Numbered(PreferenceKeys.Chap2Unlock, 1), 1);
        prefs.AddInt(PreferenceKeys.Coins, 100);
        Ray()?.Gui_OFF();
        FadeManager.fadeIn = 1;
        Invoke(nameof(Chapter_Completed), 3f);
    }

    private void FadeHitOverlay()
    {
        if (bloodScrnContr != 1) return;
        var overlay = OverlayImage();
        // Falls by 0.01 a frame, not by time, so an overlay at full alpha is gone after about 100
        // frames.
        _color = _color with { A = _color.A - 0.01f };
        if (overlay != null) overlay.Color = _color;
        if (_color.A > 0f) return;
        bloodScrnContr = 0;
        // Alpha goes back to 1, ready for the next hit, while the image itself is hidden.
        _color = _color with { A = 1f };
        if (overlay != null) overlay.Color = _color;
        SetActive(hitBlodImg, false);
    }

    public void OnClick_DiscPopIN()
    {
        Onclick_Close_All_Events();
        // In chapter 2, hiding the objective leaves panel 5 showing while heIsCmngCntr is 1.
        if (Menu_S.level_Selectr == ChapterNumber.Two && heIsCmngCntr == 1) ShowDescription(5);
    }

    public void OnClick_DiscPopOut()
    {
        Onclick_Close_All_Events();
        discHandlerThis = RayCastingObjects.discHandler;
        if (RayCastingObjects.discSwicher != 1)
        {
            ShowDescription(26);
            return;
        }
        // For example, 3 gives panel 10, 18 gives 25, 19 gives 27 and 23 gives 31; panel 26 is
        // left out because the branch above uses it. A number outside 0 to 23 shows no panel.
        int index = discHandlerThis switch
        {
            0 => 1,
            1 or 2 => 9,
            >= 3 and <= 18 => discHandlerThis + 7,
            // Past 18 the numbering runs on through the end of chapter 2 after a visit to the sleeper's cage (the
            // cage's third switch reaches 19); those objectives have panels of their own after panel 26.
            >= 19 and <= 23 => discHandlerThis + 8,
            _ => -1,
        };
        if (index >= 0) ShowDescription(index);
    }

    public void Onclick_Close_All_Events()
    {
        foreach (var panel in Discriptions) SetActive(panel, false);
    }

    public void Onclick_Skip(int val_)
    {
        var ray = Ray();
        ray?.PlayOnOneShotSource(ray.clickSound);
        FadeManager.fadeOut = 1;
        foreach (var cam in camSwicthes) SetCamera(cam, false);
        SetActive(skipBtn, false);
        ray?.Gui_ON();
        SetActive(discOuter, true);
        SetActive(discPopIn, true);
        if (camSwicthes.Count > 3) SetCamera(camSwicthes[3], true);
        if (ray != null)
        {
            if (ray.allMusicSources.Count > 0 && ray.allMusicSources[0].IsAlive()) ray.allMusicSources[0].Enabled = false;
            if (ray.allMusicSources.Count > 1 && ray.allMusicSources[1].IsAlive()) ray.allMusicSources[1].Enabled = true;
        }
        OnclickDiscriptions();
        if (ray != null)
        {
            for (int i = 21; i <= 23 && i < ray.all_ObjDevics.Count; i++) SetActive(ray.all_ObjDevics[i], false);
        }
        if (val_ == 1) AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
    }

    /// <summary>
    /// Toggles on torchOnOff: 1 becomes 0 and the clip runs forwards from its start, 0 becomes 1
    /// and it runs backwards from its end. Both paths set speed and time, because each has to
    /// replace what the other left on the clip.
    /// </summary>
    public void OnclickTorchTurn_ONOFF()
    {
        var ray = Ray();
        ray?.PlayOnOneShotSource(ray.clickSound);
        var holder = gmply.IsAlive() ? gmply.lightSelected : FindObjectOfType<GamePlay>()?.lightSelected;
        var torch = holder.IsAlive() ? holder.GetComponent<Animation>() : null;
        var clip = torch?[TorchClip];
        if (torchOnOff == 1)
        {
            torchOnOff = 0;
            if (clip != null)
            {
                clip.Speed = 1f;
                clip.Time = 0f;
            }
            torch?.Play(TorchClip);
            GamePlay.lightLifeCntroler = 0;
        }
        else if (torchOnOff == 0)
        {
            torchOnOff = 1;
            if (clip != null)
            {
                clip.Speed = -1f;
                clip.Time = TorchClipEnd;
            }
            torch?.Play(TorchClip);
            GamePlay.lightLifeCntroler = 1;
        }
    }

    public void Onclick_Close_Disc()
    {
        Onclick_Close_All_Events();
        Invoke(nameof(Chapter_Completed), 2f);
    }

    public void OnclickDiscriptions() => ShowDescription(1);

    /// <summary>
    /// Runs twice, told apart by discCounter. Counted from the goal, the first pass comes at 3
    /// seconds and shows panel 3, Onclick_Close_Disc closes it at 8, the second pass shows panel 4
    /// at 10 and the menu loads at 15.
    /// </summary>
    public void Chapter_Completed()
    {
        if (discCounter == 0)
        {
            discCounter = 1;
            DesignEvents.Count(Runtime, DesignEventTable.Level1Completed);
            AdsController.Instance?.ShowRewardedInterstitialAd();
            ShowDescription(3);
            Invoke(nameof(Onclick_Close_Disc), 5f);
            return;
        }
        Invoke(nameof(ReturningToMenu), 5f);
        ShowDescription(4);
    }

    public void ReturningToMenu()
    {
        Menu_S.MenuItemCounter = 1;
        Runtime.LoadScene(GameScenes.Menu);
    }

    private void ShowDescription(int index)
    {
        // An index outside the list shows nothing. Panels already open stay open, so callers that
        // want a single one close them all first.
        if (index >= 0 && index < Discriptions.Count) SetActive(Discriptions[index], true);
    }

    private Image? OverlayImage() => hitBlodImg.IsAlive() ? hitBlodImg.GetComponent<Image>() : null;

    private RayCastingObjects? Ray() => FindObjectOfType<RayCastingObjects>();
}
