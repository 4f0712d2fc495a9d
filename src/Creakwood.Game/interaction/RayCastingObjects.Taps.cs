namespace Creakwood.Game;

public partial class RayCastingObjects
{
    public void OnclickHitOnGameObjects(int gui_value)
    {
    }

    public void CloseThings()
    {
    }

    public void OnclickPicknDrops()
    {
    }

    public void ThrowObjects()
    {
    }

    public void RemovingRigidBody()
    {
    }

    public void OnClickHittingOthers()
    {
    }

    public void OnClickDistructibles()
    {
    }

    public void OnclickGlowBtns()
    {
    }
}
