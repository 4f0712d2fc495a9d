namespace Creakwood.Game;

/// <summary>A volume that shows one part of the house and hides another as the player passes, either way; nothing switches back.</summary>
public class SegmentsONOFF : Behaviour
{
    public SceneObject? go_ON;
    public SceneObject? go_OFF;

    protected override void OnTriggerEnter(Collider other) => Switch(other);

    protected override void OnTriggerExit(Collider other) => Switch(other);

    private void Switch(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        SceneSwitches.SetActive(go_ON, true);
        SceneSwitches.SetActive(go_OFF, false);
    }
}
