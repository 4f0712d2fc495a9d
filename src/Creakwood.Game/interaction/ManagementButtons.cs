namespace Creakwood.Game;

/// <summary>
/// A lock opened by a number of button presses (and again every as many presses), which may go on to open other
/// locks one after another, each after the press count set on that lock's own <see cref="ManagementButtons"/>.
/// </summary>
public class ManagementButtons : Behaviour
{
    public int counterBtn;
    public int plusPlus;
    private Animation? anim;
    public int counterBtnOthers;
    private int plusPlusOthers;
    private int nextAnimOthers;
    public List<Animation> othersAnims = new();

    protected override void Start()
    {
        plusPlus = 0;
        plusPlusOthers = 0;
        nextAnimOthers = 0;
        anim = SceneObject.GetComponent<Animation>();
        JailGlowBtns.ShowLook(Transform, open: false);
    }

    public void CheckCompletion()
    {
        plusPlus += 1;
        if (plusPlus != counterBtn) return;
        plusPlus = 0;
        anim?.Play("Unlocking");
        JailGlowBtns.ShowLook(Transform, open: true);
    }

    public void Others2CheckCompletion()
    {
        plusPlusOthers += 1;
        if (nextAnimOthers >= othersAnims.Count) return;
        var other = othersAnims[nextAnimOthers];
        if (!other.IsAlive()) return;
        var counts = other.SceneObject.GetComponent<ManagementButtons>();
        if (counts == null || plusPlusOthers != counts.counterBtnOthers) return;
        plusPlusOthers = 0;
        other.Play("Unlocking");
        JailGlowBtns.ShowLook(other.Transform, open: true);
        nextAnimOthers += 1;
    }
}
