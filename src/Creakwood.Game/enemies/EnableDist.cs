namespace Creakwood.Game;

/// <summary>A volume that arms the hunters for a few seconds after the player enters it.</summary>
public class EnableDist : Behaviour
{
    public Transform? enemyDragPlace;

    protected override void Start()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    public void ReduceDistance()
    {
    }
}
