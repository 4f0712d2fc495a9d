namespace Creakwood.Game;

/// <summary>The touch look area: measures the drag of the finger that pressed it, per frame.</summary>
public class FixedTouchField : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    private Vector2 PointerOld;
    private int PointerId;
    private bool Pressed;

    protected override void Update()
    {
    }

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
    }
}
