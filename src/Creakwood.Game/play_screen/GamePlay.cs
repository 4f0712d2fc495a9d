namespace Creakwood.Game;

/// <summary>The play screen: pause, resume, restart, give-up and clear panels, the tries countdown and the torch battery.</summary>
public class GamePlay : Behaviour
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
    public static int CallClear;
    public static int CallFail;
    public static int counDownCntroler;
    public static int lightLifeCntroler;
    public static int counterBatteryLife;
    public static float countDown;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void Paused(int Value)
    {
    }

    public void ClearCall()
    {
    }

    public void CallRewarVideoBatteryCharge()
    {
    }

    public void WatchVideoToGetFreeBatteryLife()
    {
    }

    private void timecontrols()
    {
    }

    private void BTM()
    {
    }

    private void TouchOn()
    {
    }
}
