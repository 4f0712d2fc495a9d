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
    }

    public void OnclickL2_GuiOpen()
    {
    }

    private void Setting_GUi_Up()
    {
    }

    private void TaggingBabyDoor()
    {
    }
}
