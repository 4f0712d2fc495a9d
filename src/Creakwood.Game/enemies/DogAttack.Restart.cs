namespace Creakwood.Game;

public partial class DogAttack
{
    public void RestartComplete()
    {
    }

    public void AllDoorClosing()
    {
    }

    public void ReplacingFindingObjects()
    {
    }

    public void ReplacingFindingObjectsChap2()
    {
    }

    public void KeyBoxes2False()
    {
    }

    public void ClosingDoor4Chp2()
    {
    }

    public void TagDoor10and11()
    {
    }

    public void Chaper3Restart()
    {
    }
}
