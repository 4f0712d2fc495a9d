namespace Creakwood.Game;

public partial class RayCastingObjects
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void Gui_OFF()
    {
    }

    public void Gui_ON()
    {
    }

    public void HandGuiDummy()
    {
    }

    public void NormRangeTo5()
    {
    }
}
