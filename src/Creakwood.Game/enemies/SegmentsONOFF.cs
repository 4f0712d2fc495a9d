namespace Creakwood.Game;

/// <summary>A volume that switches one part of the house on and another off as the player passes.</summary>
public class SegmentsONOFF : Behaviour
{
    public SceneObject? go_ON;
    public SceneObject? go_OFF;

    protected override void OnTriggerEnter(Collider other)
    {
    }
}
