using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>The "Levels" scene's chapter set-up: the chapter's content set, and chapter 2's start position and opening.</summary>
public class Levels : Behaviour
{
    public List<SceneObject> lvls = new();
    public List<SceneObject> playPositions = new();
    private SceneObject? player;
    private SceneObject? mainCamL2;
    private SceneObject? skipBtnL2;
    public static int doorOpnrCntr;

    protected override void Start()
    {
        mainCamL2 = FindWithTag("MainCamera");
        skipBtnL2 = FindWithTag("skipBtn");
        player = FindWithTag("Player");
        // The chapter settings are applied along the walk over the sets, once per set; a second time changes nothing.
        for (int i = 0; i < lvls.Count; i++)
        {
            if (lvls[i].IsAlive()) lvls[i].SetActive(Menu_S.level_Selectr == i + 1);
            if (Menu_S.level_Selectr == ChapterNumber.Two) StartChapter2();
            else StartChapter1();
        }
    }

    private void StartChapter1()
    {
        Events_Scripts.jailCounter = 1.3f;
        // Chapter 2's glow-button stage must not outlive it: chapter 1 after chapter 2 in the same run would otherwise
        // open chapter 2's doors at the third glow press and never door 5.
        doorOpnrCntr = 0;
    }

    private void StartChapter2()
    {
        Events_Scripts.jailCounter = -1f;
        doorOpnrCntr = 1;
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray != null)
        {
            foreach (var door in ray.all_Doors)
            {
                if (door.IsAlive()) door.Tag = "Untagged";
            }
        }
        Invoke(nameof(TaggingBabyDoor), 5f);
        OnclickL2_GuiOpen();
    }

    public void OnclickL2_GuiOpen()
    {
        var events = FindObjectOfType<Events_Scripts>();
        if (events != null)
        {
            if (events.Discriptions.Count > 15 && events.Discriptions[15].IsAlive()) events.Discriptions[15].SetActive(true);
            if (events.discOuter.IsAlive()) events.discOuter.SetActive(true);
        }
        FadeManager.fadeOut = 1;
        if (skipBtnL2.IsAlive()) skipBtnL2.SetActive(false);
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray != null)
        {
            SetSource(ray, 0, false);
            SetSource(ray, 1, true);
            SetSource(ray, 5, true);
        }
        var camera = mainCamL2.IsAlive() ? mainCamL2.GetComponent<Camera>() : null;
        if (camera != null) camera.Enabled = true;
        if (player.IsAlive() && playPositions.Count > 0 && playPositions[0].IsAlive())
            player.Transform.Position = playPositions[0].Transform.Position;
        Invoke(nameof(Setting_GUi_Up), 5f);
    }

    private void Setting_GUi_Up() => FindObjectOfType<RayCastingObjects>()?.Gui_ON();

    private void TaggingBabyDoor()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray != null && ray.all_Doors.Count > 13 && ray.all_Doors[13].IsAlive()) ray.all_Doors[13].Tag = "Door1";
    }
}
