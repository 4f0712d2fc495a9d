namespace Creakwood.Game;

/// <summary>On an ad screen template: the screen removes itself 2 s after it is enabled.</summary>
public class Loadingadsoff : Behaviour
{
    protected override void OnEnable()
    {
    }

    private IEnumerator adsoff()
    {
        yield break;
    }
}
