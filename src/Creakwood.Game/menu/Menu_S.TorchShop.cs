namespace Creakwood.Game;

public partial class Menu_S
{
    public void NextTorch()
    {
    }

    public void PreviousTorch()
    {
    }

    public void UnlockTorch()
    {
    }

    public void CheckIfSelected()
    {
    }

    public void LightSelection()
    {
    }

    public void SetUnlockTorch()
    {
    }

    public void WatchVideoToGetCoins()
    {
    }
}
