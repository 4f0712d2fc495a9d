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
    public static int additer;
    public static int adCounter;
    public static int hint_bool;
    public static int hint_boolChp3;
    public static int hintConter3;
    public static int finalDisConter;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void WatchHintVdeo()
    {
    }

    public void OnclickHintNoThanks()
    {
    }

    public void RewardVideo()
    {
    }

    public void RewardVideoAtChap3()
    {
    }

    public void OnClick_Hints()
    {
    }

    public void HintsChap3()
    {
    }

    public void OnCLiclvedio_button()
    {
    }

    private void ForAwHILE()
    {
    }

    private void EnablingPointer()
    {
    }

    private void EnablingPointerChap3()
    {
    }
}
