namespace Creakwood.Game;

/// <summary>A lock opened by a number of button presses, which may go on to open other locks in turn.</summary>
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
    }

    public void CheckCompletion()
    {
    }

    public void Others2CheckCompletion()
    {
    }
}
