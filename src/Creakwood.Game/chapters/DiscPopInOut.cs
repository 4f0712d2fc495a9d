namespace Creakwood.Game;

/// <summary>
/// The objective disc's two buttons: popping out shows the current objective, popping in hides it; exactly one of
/// the two buttons is shown. In chapter 3 the disc only animates and swaps its buttons.
/// </summary>
public class DiscPopInOut : Behaviour
{
    public SceneObject? popIn;
    public SceneObject? popOut;

    public void OnclickDisc_PopOut()
    {
        if (RayCastingObjects.makeItFALSE == 0) FindObjectOfType<Events_Scripts>()?.OnClick_DiscPopOut();
        Click();
        if (popOut.IsAlive()) popOut.SetActive(false);
        if (popIn.IsAlive()) popIn.SetActive(true);
        SceneObject.GetComponent<Animation>()?.Play("Disc pop out");
    }

    public void OnclickDisc_PopIn()
    {
        if (RayCastingObjects.makeItFALSE == 0) FindObjectOfType<Events_Scripts>()?.OnClick_DiscPopIN();
        Click();
        if (popOut.IsAlive()) popOut.SetActive(true);
        if (popIn.IsAlive()) popIn.SetActive(false);
        SceneObject.GetComponent<Animation>()?.Play("Disc pop in");
    }

    private void Click()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        ray?.PlayOnOneShotSource(ray.clickSound);
    }
}
