using Creakwood.Engine.Preferences;

namespace Creakwood.Game;

/// <summary>Chapter 2's goal: reached after the baby has been seen, it completes the chapter and plays the closing messages.</summary>
public class GameComplete : Behaviour
{
    public Transform? finalPlayer;
    public Transform? gameCompCube;
    public static int counter;
    public static int finalDist;

    // Entering the volume again while the ending plays must not pay, unlock or count a second time.
    private bool _completed;

    /// <summary>Whether chapter 2's goal was reached: the chapter is won and only its closing messages remain.</summary>
    public bool Completed => _completed;

    protected override void Start()
    {
        finalDist = -1;
        counter = 0;
    }

    protected override void Update()
    {
        if (!finalPlayer.IsAlive() || !gameCompCube.IsAlive()) return;
        if (Vector3.Distance(finalPlayer.Position, gameCompCube.Position) <= finalDist) GameClear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player") GameClear();
    }

    private void GameClear()
    {
        finalDist = -1;
        if (_completed) return;
        _completed = true;
        // The chapter is over: no hunter may catch the player during the closing messages, or its catch would load
        // the chapter again in place of the menu.
        DogAttack.ActivationDistance = -1;
        DesignEvents.Count(Runtime, DesignEventTable.Level2Completed);
        AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
        var prefs = Runtime.Preferences;
        prefs.SetInt(PreferenceKeys.Numbered(PreferenceKeys.Chap2Unlock, 2), 1);
        prefs.AddInt(PreferenceKeys.Coins, 100);
        var events = FindObjectOfType<Events_Scripts>();
        if (events?.discOuter.IsAlive() == true) events.discOuter.SetActive(false);
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray != null)
        {
            for (int i = 0; i <= 10 && i < ray.allMusicSources.Count; i++)
            {
                if (ray.allMusicSources[i].IsAlive()) ray.allMusicSources[i].Enabled = false;
            }
            ray.Gui_OFF();
        }
        Finalizing();
    }

    public void Finalizing()
    {
        FadeManager.fadeIn = 1;
        Show(6);
        Invoke(nameof(DiscriptionSwitchTo), 5f);
    }

    private void DiscriptionSwitchTo()
    {
        CloseAll();
        Invoke(nameof(DiscriptionSwitchFrom), 3f);
        if (counter != 1) return;
        Show(8);
        Invoke(nameof(Finished), 6f);
    }

    private void DiscriptionSwitchFrom()
    {
        CloseAll();
        if (counter == 0) Show(7);
        Invoke(nameof(DiscriptionSwitchTo), 3f);
        counter += 1;
    }

    private void Finished() => Runtime.LoadScene(GameScenes.Menu);

    private void CloseAll() => FindObjectOfType<Events_Scripts>()?.Onclick_Close_All_Events();

    private void Show(int panel)
    {
        var panels = FindObjectOfType<Events_Scripts>()?.Discriptions;
        if (panels != null && panel < panels.Count && panels[panel].IsAlive()) panels[panel].SetActive(true);
    }
}
