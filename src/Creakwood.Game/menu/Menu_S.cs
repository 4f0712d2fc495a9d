/*
 * Runs the main menu from flags and counters that button handlers and timers write and Update
 * reads on each frame. MenuItemCounter picks the panel shown, while cnnctNetBarContr and
 * barFilerContr let the connecting bar and the loading bar fill. Starting a chapter leads from
 * Onclickloadscene through a delay, the loading bar and a second delay to a scene load. Coins,
 * chapter unlocks and answered dialogs are polled from the preference store, so a change there
 * shows at the next Update. The sound and music buttons instead follow the runtime's settings
 * through SettingsChanged.
 */
using System.Globalization;
using Creakwood.Engine.Preferences;

namespace Creakwood.Game;

/// <summary>The main menu: panels, the connecting bar and demo, chapter loading, enemy selection, sound and music, dialogs and languages.</summary>
public partial class Menu_S : Behaviour
{
    public List<SceneObject> MenuItems = new();
    public SceneObject? SoundOn;
    public SceneObject? SoundOff;
    public SceneObject? musicOn;
    public SceneObject? musicOff;
    public SceneObject? rpDialogue;
    public SceneObject? raDialogue;
    public SceneObject? child;
    public SceneObject? enemy;
    public SceneObject? rpBtn;
    public SceneObject? raBtn;
    public SceneObject? chasingSondSrce;
    public SceneObject? skipBtnAtMenu;
    /// <summary>
    /// Index into MenuItems of the panel shown. Update sets the panels active or inactive from it
    /// on each frame, so a SetActive on a panel elsewhere lasts only until the next Update; a value
    /// outside the list, such as -1, hides them all.
    /// </summary>
    public static int MenuItemCounter;
    public static int level_Selectr;
    /// <summary>
    /// 1 lets FillLoadingBar fill the bar, 0 stops it. Being static, it outlives the scene, so
    /// Start puts it back to 0.
    /// </summary>
    public static int barFilerContr;
    public static int cnnctNetBarContr;
    public AudioSource? GameSound;
    public AudioSource? GameMusic;
    public List<Button> chapters = new();
    public List<Transform> trchStyPnts = new();
    public List<Transform> trchLookPnts = new();
    public Image? barFiller;
    public Image? cnnctNetBar;
    public SceneObject? mainCam;
    public SceneObject? walkerToLook;
    public SceneObject? lock_;
    public SceneObject? pricing;
    public SceneObject? unlockTorchBtn;
    public SceneObject? cnfrmUnlockBtn;
    public AudioClip? ButtonSound;
    public Animation? lang_List;
    public List<Animation> allMsgs = new();
    public Text? coins;
    public Text? pricingTxt;
    public Transform? torchCam;
    /// <summary>
    /// Indexes two lists in step: trchStyPnts[n] is where the torch camera stands for torch n, and
    /// trchLookPnts[n] is what it looks at.
    /// </summary>
    private int lerpConter;

    /// <summary>The index (0-4) of the torch the shop shows, for the shop's own labels.</summary>
    public int ShownTorch => lerpConter;
    public static int menutarch;

    private const string Shutter = "Shuttering";
    private const float ShutterClosedTime = 0.583f;
    /// <summary>
    /// Equals the number of codes in GameLanguages. With a language added there and this left at 7,
    /// OnOff_png would not switch the eighth entry.
    /// </summary>
    private const int LanguageEntryCount = 7;

    private IPreferenceStore Prefs => Runtime.Preferences;

    protected override void Awake() => LanguageList(0);

    protected override void Start()
    {
        // The time scale is static, so a value set by an earlier scene would otherwise carry over
        // into the menu.
        Time.TimeScale = 1f;
        menutarch = 1;
        Invoke(nameof(ConnectingToInternet), 3f);
        FirstRunSetup.Apply(Prefs);
        UnlockTorch();
        lerpConter = 0;
        barFilerContr = 0;
        // Item 8 is up while the connecting bar waits and fills; FillConnectingBar then sets -1.
        MenuItemCounter = 8;
        // The subscription in OnEnable reports only later changes, so the buttons' first state has
        // to be set here.
        ShowSwitches(Runtime.Settings);
        CheckIfSelected();
        AdsController.Instance?.HideRecBannerAd();
    }

    protected override void Update()
    {
        ShowCoins();
        FillConnectingBar();
        FillLoadingBar();
        if (mainCam.IsAlive() && walkerToLook.IsAlive()) mainCam.Transform.LookAt(walkerToLook.Transform.Position);
        for (int i = 0; i < MenuItems.Count; i++)
        {
            if (MenuItems[i].IsAlive()) MenuItems[i].SetActive(i == MenuItemCounter);
        }
        HideAnsweredDialogs();
        for (int i = 0; i < chapters.Count; i++)
        {
            if (!chapters[i].IsAlive()) continue;
            bool unlocked = Prefs.GetInt(PreferenceKeys.Numbered(PreferenceKeys.Chap2Unlock, i)) == 1;
            chapters[i].Interactable = unlocked;
            // Only unlocking sets the transition; a locked chapter keeps the one its button
            // already has.
            if (unlocked) chapters[i].Transition = ButtonTransition.ColorTint;
        }
        EaseTorchCamera();
    }

    // The balance text is made only when the balance or the text changed, so the menu's frame allocates nothing.
    private int _shownCoins;
    private string? _shownText;

    private void ShowCoins()
    {
        if (!coins.IsAlive()) return;
        int balance = Prefs.GetInt(PreferenceKeys.Coins);
        // The null test covers the first frame, when a balance of 0 would equal the default of
        // _shownCoins. The reference test notices a label whose text was replaced by other code.
        if (_shownText == null || balance != _shownCoins || !ReferenceEquals(coins.Value, _shownText))
        {
            _shownCoins = balance;
            _shownText = balance.ToString(CultureInfo.InvariantCulture);
        }
        coins.Value = _shownText;
    }

    /// <summary>
    /// Fills by a fixed step per frame, not by time: from empty it takes about 20 frames, a third
    /// of a second at 60 frames per second. Once full, it hides the panels and sets the two figures
    /// and the chase sound going.
    /// </summary>
    private void FillConnectingBar()
    {
        if (cnnctNetBarContr != 1 || !cnnctNetBar.IsAlive()) return;
        cnnctNetBar.FillAmount += 0.05f;
        if (cnnctNetBar.FillAmount < 1f) return;
        cnnctNetBarContr = 0;
        MenuItemCounter = -1;
        EnablePatrol(child);
        EnablePatrol(enemy);
        var chaseSound = chasingSondSrce.IsAlive() ? chasingSondSrce.GetComponent<AudioSource>() : null;
        if (chaseSound != null) chaseSound.Enabled = true;
    }

    private void FillLoadingBar()
    {
        if (barFilerContr != 1 || !barFiller.IsAlive()) return;
        barFiller.FillAmount += 0.05f;
        // The bar clamps its fill, so from empty it reads exactly 1 on the 20th frame.
        if (barFiller.FillAmount != 1f) return;
        // Cleared before the load is scheduled: the bar stays full, so with the flag still at 1
        // each later frame would schedule another load.
        barFilerContr = 0;
        Invoke(level_Selectr < ChapterNumber.Three ? nameof(OnclickNextScene) : nameof(Onclick_UodatedLeves), 2f);
    }

    private static void EnablePatrol(SceneObject? figure)
    {
        var patrol = figure.IsAlive() ? figure.GetComponent<PatrolBehavior>() : null;
        if (patrol != null) patrol.Enabled = true;
    }

    private void HideAnsweredDialogs()
    {
        if (Prefs.GetInt(PreferenceKeys.RP_Dialogue) == 1)
        {
            if (rpBtn.IsAlive()) rpBtn.SetActive(false);
            if (rpDialogue.IsAlive()) rpDialogue.SetActive(false);
        }
        if (Prefs.GetInt(PreferenceKeys.RA_Dialogue) == 1)
        {
            if (raBtn.IsAlive()) raBtn.SetActive(false);
            if (raDialogue.IsAlive()) raDialogue.SetActive(false);
        }
    }

    /// <summary>
    /// Each frame covers the fraction DeltaTime of what is left, about 1/60 at 60 frames per
    /// second, so the camera starts fast and slows as it nears the stand. An index past the end of
    /// either list leaves it where it is.
    /// </summary>
    private void EaseTorchCamera()
    {
        if (!torchCam.IsAlive() || lerpConter >= trchStyPnts.Count || lerpConter >= trchLookPnts.Count) return;
        var stand = trchStyPnts[lerpConter];
        var look = trchLookPnts[lerpConter];
        if (!stand.IsAlive() || !look.IsAlive()) return;
        float t = Time.DeltaTime;
        torchCam.Position = Vector3.Lerp(torchCam.Position, stand.Position, t);
        var toward = look.Position - torchCam.Position;
        // With the camera practically on the look point there is no direction to turn to, so the
        // rotation is kept.
        if (toward.LengthSquared() < 1e-10f) return;
        torchCam.Rotation = Quaternion.Slerp(torchCam.Rotation, EulerMath.LookRotation(toward), t);
    }

    private void Click()
    {
        if (GameSound.IsAlive() && ButtonSound != null) GameSound.PlayOneShot(ButtonSound, 1f);
    }

    public void OnclickMenuItem(int Value)
    {
        MenuItemCounter = Value;
        Click();
        switch (Value)
        {
            // Returning to the main menu drops a pending OnclickPlay route, so a later enemy
            // choice does not lead on to the chapters.
            case 0:
                _playAfterEnemy = false;
                AdsController.Instance?.HideRecBannerAd();
                break;
            case 3:
                // A player on the way out gets the question at once: no ad, no banner before it.
                DesignEvents.Count(Runtime, DesignEventTable.GameExit);
                break;
            // Values 4 and 5 open the item after them: 4 shows item 5, and 5 shows item 6. Item 4
            // is reached by Onclickloadscene, which sets the counter directly.
            case 4:
                Runtime.Log.Info("loadingggggggggggggggggggggg");
                MenuItemCounter = 5;
                break;
            case 5:
                MenuItemCounter = 6;
                break;
            case 10:
                DesignEvents.Count(Runtime, DesignEventTable.LightSelection);
                break;
        }
    }

    public void OnclickQuitApplication() => GamePlatform.Device.Quit();

    // The switches are the settings' "volumes.soundOn" and "volumes.musicOn": saved, and muting without moving the
    // volume sliders; the buttons follow the settings (ShowSwitches).
    public void OnclickSoundOFF() => SettingsScreen.Change(Runtime, s => s with { Volumes = s.Volumes with { SoundOn = false } });

    public void OnclickSoundON() => SettingsScreen.Change(Runtime, s => s with { Volumes = s.Volumes with { SoundOn = true } });

    public void OnclickMusicOFF() => SettingsScreen.Change(Runtime, s => s with { Volumes = s.Volumes with { MusicOn = false } });

    public void OnclickMusicON() => SettingsScreen.Change(Runtime, s => s with { Volumes = s.Volumes with { MusicOn = true } });

    protected override void OnEnable() => Runtime.SettingsChanged += ShowSwitches;

    protected override void OnDisable() => Runtime.SettingsChanged -= ShowSwitches;

    private void ShowSwitches(Engine.Settings.EngineSettings settings)
    {
        Switch(settings.Volumes.SoundOn ? SoundOn : SoundOff, settings.Volumes.SoundOn ? SoundOff : SoundOn);
        Switch(settings.Volumes.MusicOn ? musicOn : musicOff, settings.Volumes.MusicOn ? musicOff : musicOn);
    }

    /// <summary>Shows one button of a switch's pair in the other's place; the keyboard focus moves with it.</summary>
    private void Switch(SceneObject? shown, SceneObject? hidden)
    {
        if (!shown.IsAlive() || !hidden.IsAlive()) return;
        // Read before the button is hidden, while it can still hold the focus.
        bool hadFocus = hidden.GetComponent<Button>() is { } was && Runtime.Ui.IsFocused(was);
        hidden.SetActive(false);
        shown.SetActive(true);
        if (!hadFocus || shown.GetComponent<Button>() is not { } now) return;
        Runtime.Ui.Layout();
        Runtime.Ui.SetFocus(now);
    }

    /// <summary>
    /// Mutes the music source itself, leaving the saved settings alone, and shows item 4. The load
    /// follows after 3 seconds, the bar's 20 frames and 2 more seconds, roughly 5.3 seconds at 60
    /// frames per second.
    /// </summary>
    public void Onclickloadscene(int lvl_value)
    {
        if (GameMusic.IsAlive()) GameMusic.Volume = 0f;
        Click();
        level_Selectr = lvl_value;
        if (lvl_value is >= ChapterNumber.One and <= ChapterNumber.Three) DesignEvents.Count(Runtime, DesignEventTable.Chapter(lvl_value));
        MenuItemCounter = 4;
        Invoke(nameof(EnabingBrFillerCounter), 3f);
        AdsController.Instance?.ShowRewardedInterstitialAd();
    }

    public void OnclickNextScene() => Runtime.LoadScene(GameScenes.Levels);

    /// <summary>
    /// Taken for ChapterNumber.Three and above. It changes level_Selectr to ChapterNumber.Two
    /// before loading, so code reading that static afterwards sees Two.
    /// </summary>
    public void Onclick_UodatedLeves()
    {
        level_Selectr = ChapterNumber.Two;
        Runtime.LoadScene(GameScenes.Chap3Index);
    }

    public void Onclick_RA_Dialogue_YES() => AnswerDialog(PreferenceKeys.RA_Dialogue);

    public void Onclick_RP_Dialogue_YES() => AnswerDialog(PreferenceKeys.RP_Dialogue);

    /// <summary>
    /// Only stores the answer; HideAnsweredDialogs reads the 1 at the next Update and hides the
    /// dialog with its button.
    /// </summary>
    private void AnswerDialog(string key)
    {
        Click();
        MenuItemCounter = 0;
        Prefs.SetInt(key, 1);
    }

    private void EnabingBrFillerCounter() => barFilerContr = 1;

    private void ConnectingToInternet() => cnnctNetBarContr = 1;

    /// <summary>
    /// A number without a design event is neither saved nor counted. This has to run before
    /// AfterEnemyChoice, which goes on to the chapters only if the saved choice is a valid enemy.
    /// </summary>
    public void Onclick_EnemySelection(int enmySlctCont)
    {
        var chosen = DesignEventTable.EnemyChosen(enmySlctCont);
        if (chosen is not DesignEvent designEvent) return;
        Prefs.SetInt(PreferenceKeys.EnemySelection, enmySlctCont);
        DesignEvents.Count(Runtime, designEvent);
    }

    /// <summary>
    /// 1 opens the list; any other value closes it by playing the same clip backwards from its end,
    /// then shows message 4.
    /// </summary>
    public void LanguageList(int playDir)
    {
        var state = lang_List.IsAlive() ? lang_List[Shutter] : null;
        if (playDir == 1)
        {
            if (state != null) state.Speed = 1f;
            StartCoroutine(OnOff_png(0f, true));
        }
        else
        {
            // Hides the entries at 0.57 seconds, just before the reversed clip reaches its start
            // at 0.583, so they stay visible while the list closes.
            StartCoroutine(OnOff_png(0.57f, false));
            if (state != null)
            {
                state.Speed = -1f;
                state.Time = ShutterClosedTime;
            }
            StartCoroutine(SendMessage(4));
        }
        if (lang_List.IsAlive()) lang_List.Play(Shutter);
    }

    private IEnumerator OnOff_png(float time_, bool enDis)
    {
        // Opening shows the entries at once, not a frame later.
        if (time_ > 0f) yield return new WaitForSeconds(time_);
        // Checked after the wait, since the list may have been destroyed meanwhile. The entries
        // are the children of its second child.
        if (!lang_List.IsAlive() || lang_List.Transform.ChildCount < 2) yield break;
        var entries = lang_List.Transform.GetChild(1);
        for (int i = 0; i < LanguageEntryCount && i < entries.ChildCount; i++) entries.GetChild(i).SceneObject.SetActive(enDis);
    }

    /// <summary>
    /// Shows one pop-up for 2 seconds. An index outside allMsgs or a destroyed pop-up ends it
    /// quietly, so a scene without message 4 can still close the language list.
    /// </summary>
    private IEnumerator SendMessage(int wichMsg)
    {
        var popUp = wichMsg >= 0 && wichMsg < allMsgs.Count && allMsgs[wichMsg].IsAlive() ? allMsgs[wichMsg] : null;
        if (popUp == null) yield break;
        popUp.SceneObject.SetActive(true);
        popUp.Play("Not Enough Coins");
        yield return new WaitForSeconds(2f);
        if (popUp.IsAlive()) popUp.SceneObject.SetActive(false);
    }
}
