namespace Creakwood.Game;

/// <summary>The chapter 1 jail lock: three colour buttons, each tapped through red and blue to green; all green unlocks it.</summary>
public class JailGlowBtns : Behaviour
{
    public Animation? anim;
    private SceneObject? taken1;
    private SceneObject? taken2;
    private SceneObject? taken3;
    public static int bJailCounter1;
    public static int bJailCounter2;
    public static int bJailCounter3;
    public static int y1;
    public static int y2;
    public static int y3;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void OnclickB_Jail_GlowBtns1()
    {
    }

    public void OnclickB_Jail_GlowBtns2()
    {
    }

    public void OnclickB_Jail_GlowBtns3()
    {
    }
}
