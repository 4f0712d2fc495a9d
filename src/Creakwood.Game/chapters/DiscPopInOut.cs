namespace Creakwood.Game;

/// <summary>The objective disc's two buttons: exactly one of pop-in and pop-out is shown.</summary>
public class DiscPopInOut : Behaviour
{
    public SceneObject? popIn;
    public SceneObject? popOut;

    public void OnclickDisc_PopOut()
    {
    }

    public void OnclickDisc_PopIn()
    {
    }
}
