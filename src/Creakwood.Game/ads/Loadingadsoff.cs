namespace Creakwood.Game;

/// <summary>On an ad screen template: the screen removes itself 2 s of game time after it is enabled.</summary>
public class Loadingadsoff : Behaviour
{
    protected override void OnEnable() => StartCoroutine(adsoff());

    private IEnumerator adsoff()
    {
        yield return new WaitForSeconds(2f);
        Destroy(SceneObject);
    }
}
