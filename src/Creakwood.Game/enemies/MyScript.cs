namespace Creakwood.Game;

/// <summary>Feeds the drag of the touch look area to the player's look axis.</summary>
public class MyScript : Behaviour
{
    public FixedTouchField? touchField;

    protected override void Update()
    {
    }
}
