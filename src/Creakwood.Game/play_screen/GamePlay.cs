using System.Globalization;
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>
/// The play screen of a chapter: pause, resume, restart, give-up and clear (<see cref="Paused"/> with 0 to 4), the
/// tries countdown, and the torch battery, which drains while the torch is on and is refilled by a rewarded video.
/// </summary>
public partial class GamePlay : Behaviour
{
    public SceneObject? Pause;
    public SceneObject? Clear;
    public SceneObject? objectveClear;
    public SceneObject? PlayScreen;
    public SceneObject? Touch;
    public SceneObject? lightSelected;
    public SceneObject? vidBtn4BetLif;
    public Image? litLifFill;
    public List<SceneObject> JoyStick = new();
    public Text? countDownText;
    public static int my_Scene;
    /// <summary>
    /// 1 while the one-time work of ClearCall is still due; Start arms it and ClearCall sets it to
    /// 0.
    /// </summary>
    public static int CallClear;
    public static int CallFail;
    /// <summary>
    /// 1 runs the countdown in Update; ResumeAfterFailed sets it back to 0 and countDown to 9.
    /// </summary>
    public static int counDownCntroler;
    public static int lightLifeCntroler;
    public static int counterBatteryLife;
    public static float countDown;

    // Pause times whose time stop is still pending; a resume or a give-up withdraws them, so leaving the pause soon
    // after it opened never freezes the game behind it (the stop would otherwise land after the player has gone on,
    // and a give-up's fade and its way to the menu, both on game time, would wait for a resume).
    private readonly Queue<double> _pendingStops = new();
    private double _stopsWithdrawnAt = double.NegativeInfinity;

    private int SelectedTorch => Runtime.Preferences.GetInt(PreferenceKeys.Lights);

    // The key is rebuilt from the current "Lights" value each time it is used; the five keys are made once, so the
    // battery's step every frame allocates nothing.
    private static readonly string[] BatteryKeys = Enumerable.Range(0, 5).Select(n => PreferenceKeys.Numbered(PreferenceKeys.LightLife, n)).ToArray();

    private string BatteryKey
    {
        get
        {
            int n = SelectedTorch;
            return n >= 0 && n < BatteryKeys.Length ? BatteryKeys[n] : PreferenceKeys.Numbered(PreferenceKeys.LightLife, n);
        }
    }

    protected override void Start()
    {
        // Statics outlive a scene load, so each start has to put them back.
        counDownCntroler = 0;
        lightLifeCntroler = 1;
        countDown = 9f;
        // Paused(2) reloads the scene without touching the time scale, so a restart from a frozen
        // pause relies on this line.
        Time.TimeScale = 1f;
        CallClear = 1;
        CallFail = 1;
        Invoke(nameof(TouchOn), 1f);
        SetActive(PlayScreen, false);
        SetJoystick(false);
        SetActive(Touch, false);
        my_Scene = Runtime.ActiveSceneBuildIndex;
        if (lightSelected.IsAlive())
        {
            int selected = SelectedTorch;
            var holder = lightSelected.Transform;
            // Leaves only the selected torch model active among the first five; a selection
            // outside that range turns them all off.
            for (int n = 0; n < 5 && n < holder.ChildCount; n++) holder.GetChild(n).SceneObject.SetActive(n == selected);
        }
        AdsController.Instance?.HideRecBannerAd();
    }

    protected override void Update()
    {
        UpdateCursorCapture();
        // The tries countdown gives the player time to choose: once a video is chosen it holds while the video is
        // on its way and while it shows, and it goes on if the video does not come or is skipped.
        if (counDownCntroler == 1 && AdsController.Instance?.AskedVideoUnderWay != true)
        {
            countDown -= 0.6f * Time.DeltaTime;
            if (countDownText.IsAlive()) countDownText.Value = countDown.ToString("0", CultureInfo.InvariantCulture);
            if (countDown <= 0f)
            {
                counDownCntroler = 0;
                Paused(3);
            }
        }
        if (lightLifeCntroler == 1) DrainBattery();
    }

    private void DrainBattery()
    {
        var prefs = Runtime.Preferences;
        string key = BatteryKey;
        // A full charge of 1 lasts 500 s. The charge is stored under the selected torch's own key,
        // so each torch keeps its level across scenes.
        float charge = prefs.GetFloat(key) - 0.002f * Time.DeltaTime;
        prefs.SetFloat(key, charge);
        if (litLifFill.IsAlive()) litLifFill.FillAmount = charge;
        var light = SelectedLight();
        bool empty = charge <= 0f;
        // Written every frame while the drain runs, so a light switched elsewhere keeps its state
        // only when lightLifeCntroler is not 1.
        SetActive(light, !empty);
        SetActive(vidBtn4BetLif, empty);
    }

    /// <summary>Child 0 of the selected torch model: its light.</summary>
    private SceneObject? SelectedLight()
    {
        if (!lightSelected.IsAlive()) return null;
        int n = SelectedTorch;
        var holder = lightSelected.Transform;
        if (n < 0 || n >= holder.ChildCount) return null;
        var torch = holder.GetChild(n);
        return torch.ChildCount > 0 ? torch.GetChild(0).SceneObject : null;
    }

    public void Paused(int Value)
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        ray?.PlayOnOneShotSource(ray.clickSound);
        var disc = FindObjectOfType<Events_Scripts>()?.discOuter;
        switch (Value)
        {
            case 0:
                _pendingStops.Enqueue(Time.TimeAsDouble);
                Invoke(nameof(timecontrols), 2.5f);
                SetActive(Pause, true);
                SetActive(PlayScreen, false);
                SetActive(disc, false);
                SetJoystick(false);
                AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
                AdsController.Instance?.ShowRecBanner();
                break;
            case 1:
                Time.TimeScale = 1f;
                _stopsWithdrawnAt = Time.TimeAsDouble;
                SetActive(disc, true);
                SetActive(Pause, false);
                SetActive(Clear, false);
                SetActive(PlayScreen, true);
                SetActive(Touch, true);
                SetJoystick(true);
                AdsController.Instance?.HideRecBannerAd();
                break;
            case 2:
                Runtime.LoadScene(my_Scene);
                break;
            case 3:
                Time.TimeScale = 1f;
                _stopsWithdrawnAt = Time.TimeAsDouble;
                // Given up from the pause screen: it closes with its ad box, so the fade to black is all that shows
                // on the way out.
                SetActive(Pause, false);
                AdsController.Instance?.HideRecBannerAd();
                FadeManager.fadeIn = 1;
                Invoke(nameof(BTM), 3f);
                DesignEvents.CountByChapter(Runtime, DesignEventTable.OnclickFailedNoThanks);
                AdsController.Instance?.ShowRewardedInterstitialAd();
                break;
            case 4:
                SetActive(Clear, true);
                SetActive(PlayScreen, false);
                SetActive(disc, false);
                SetJoystick(false);
                break;
        }
    }

    /// <summary>Whether the player is simply playing: the play screen up, no pause, clear or objective-complete panel over
    /// it, time running.</summary>
    public bool ShowsPlay =>
        IsUp(PlayScreen) && !IsUp(Pause) && !IsUp(Clear) && !IsUp(objectveClear) && Time.TimeScale > 0f;

    private static bool IsUp(SceneObject? screen) => screen.IsAlive() && screen!.ActiveInHierarchy;

    public void ClearCall()
    {
        SetActive(Clear, true);
        // The panel is shown on every call, but progress is saved and ads are requested once per
        // scene start.
        if (CallClear != 1) return;
        Runtime.Preferences.SetInt(PreferenceKeys.Lock, Runtime.ActiveSceneBuildIndex);
        CallClear = 0;
        AdsController.Instance?.ShowRecBanner();
        AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
    }

    /// <summary>
    /// Only asks for the video; the charge itself is written by WatchVideoToGetFreeBatteryLife.
    /// </summary>
    public void CallRewarVideoBatteryCharge()
    {
        counterBatteryLife = 1;
        DesignEvents.CountByChapter(Runtime, DesignEventTable.RewardBatteryCharge);
        AdsController.Instance?.ShowRewardedAd_NetworkBPriority();
    }

    public void WatchVideoToGetFreeBatteryLife()
    {
        // Fills the torch selected at this moment. The next DrainBattery reads the new charge,
        // lights the torch and hides the video button.
        Runtime.Preferences.SetFloat(BatteryKey, 1f);
        Events_Scripts.torchOnOff = 0;
        FindObjectOfType<Events_Scripts>()?.OnclickTorchTurn_ONOFF();
    }

    private void timecontrols()
    {
        double pausedAt = _pendingStops.Count > 0 ? _pendingStops.Dequeue() : double.NegativeInfinity;
        if (_stopsWithdrawnAt >= pausedAt) return;
        Time.TimeScale = 0f;
    }

    private void BTM() => Runtime.LoadScene(GameScenes.Menu);

    private void TouchOn() => SetActive(Touch, true);

    /// <summary>
    /// Disables only the images, so the stick objects themselves stay active.
    /// </summary>
    private void SetJoystick(bool on)
    {
        foreach (var stick in JoyStick)
        {
            var image = stick.IsAlive() ? stick.GetComponent<Image>() : null;
            if (image != null) image.Enabled = on;
        }
    }
}
