namespace Creakwood.Game;

/// <summary>
/// The chapter 1 jail lock: three colour buttons, each tapped through red and blue to green; all green unlocks it
/// and opens door 6. The unlock clears only the first button's flag, so cycling button 1 back to green while the
/// others stay green unlocks again.
/// </summary>
public class JailGlowBtns : Behaviour
{
    // The colours are the scene's own values, well above 1 so the buttons glow; green is recognised by its 180.
    private const float Lit = 180f;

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
        bJailCounter1 = 0;
        bJailCounter2 = 0;
        bJailCounter3 = 0;
        y1 = 0;
        y2 = 0;
        y3 = 0;
    }

    protected override void Update()
    {
        if (y1 != 1 || y2 != 1 || y3 != 1) return;
        y1 = 0;
        if (anim.IsAlive())
        {
            anim.Play("Unlocking");
            ShowLook(anim.Transform, open: true);
        }
        if (Menu_S.level_Selectr == ChapterNumber.One) RayCastingObjects.discHandler += 1;
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray == null) return;
        if (ray.all_Doors.Count > 6 && ray.all_Doors[6].IsAlive()) ray.all_Doors[6].GetComponent<Animation>()?.Play("Open All");
        ray.PlayOnOneShotSource(ray.doorOpSound);
    }

    public void OnclickB_Jail_GlowBtns1()
    {
        taken1 = Click()?.hhtht1;
        y1 = Cycle(ref bJailCounter1, taken1, y1);
    }

    public void OnclickB_Jail_GlowBtns2()
    {
        taken2 = Click()?.hhtht2;
        y2 = Cycle(ref bJailCounter2, taken2, y2);
    }

    public void OnclickB_Jail_GlowBtns3()
    {
        taken3 = Click()?.hhtht3;
        y3 = Cycle(ref bJailCounter3, taken3, y3);
    }

    private RayCastingObjects? Click()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        ray?.PlayOnOneShotSource(ray.clickSound);
        return ray;
    }

    /// <summary>Advances one button's count and colours it; returns its new solved flag (unchanged with no button).</summary>
    private static int Cycle(ref int counter, SceneObject? button, int solved)
    {
        counter += 1;
        var material = button.IsAlive() ? button.GetComponent<MeshRenderer>()?.Material : null;
        Color? colour = null;
        if (counter == 3)
        {
            counter = 0;
            colour = new Color(0f, Lit, 0f);
        }
        else if (counter == 2)
        {
            colour = new Color(0f, 0f, Lit);
        }
        else if (counter == 1)
        {
            colour = new Color(Lit, 0f, 0f);
        }
        if (material == null || colour is not Color c) return solved;
        var withAlpha = c with { A = material.Color.A };
        material.Color = withAlpha;
        material.SetColor(Material.EmissionColorProperty, withAlpha);
        return material.Color.G == Lit ? 1 : 0;
    }

    /// <summary>Child 0 of a lock is its open look, child 1 its closed look.</summary>
    internal static void ShowLook(Transform lockTransform, bool open)
    {
        if (lockTransform.ChildCount > 0) lockTransform.GetChild(0).SceneObject.SetActive(open);
        if (lockTransform.ChildCount > 1) lockTransform.GetChild(1).SceneObject.SetActive(!open);
    }
}
