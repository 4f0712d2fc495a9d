namespace Creakwood.Game;

/// <summary>
/// On an ad screen template: the screen removes itself <see cref="seconds"/> after it is enabled. The time is real
/// time, so a notice never stays over a paused game.
/// </summary>
public class Loadingadsoff : Behaviour
{
    public float seconds = 2f;

    protected override void OnEnable() => StartCoroutine(adsoff());

    private IEnumerator adsoff()
    {
        yield return new WaitForSecondsRealtime(seconds);
        Destroy(SceneObject);
    }
}
