namespace Creakwood.Game;

/// <summary>On an ad screen template: its button removes the screen.</summary>
public class AdScreenClose : Behaviour
{
    public void Close() => Destroy(SceneObject);
}
