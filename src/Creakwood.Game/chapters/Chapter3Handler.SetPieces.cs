namespace Creakwood.Game;

public partial class Chapter3Handler
{
    public void SetUpendulum()
    {
    }

    public void PenduFall()
    {
    }

    public void PenduHit()
    {
    }

    public void WoaSound()
    {
    }

    public void EstablishBrokenGlasses()
    {
    }

    public void ObjectiveClear()
    {
    }

    public void Resume()
    {
    }

    public void PhoneCalling()
    {
    }

    public void OnclickBarrel_KICK()
    {
    }

    public void Onclick_Fires()
    {
    }

    public void BarrelParentTrue()
    {
    }

    public void ObjectiveClearL5()
    {
    }

    public void Disable_BarrelParent()
    {
    }

    public void Back2Menu()
    {
    }
}
