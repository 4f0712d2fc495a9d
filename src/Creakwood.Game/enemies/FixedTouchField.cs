namespace Creakwood.Game;

/// <summary>
/// The touch look area: measures, per frame, the drag of the pointer that pressed it, in window pixels (y down the
/// screen, as the look axis takes it).
/// </summary>
public class FixedTouchField : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    private Vector2 PointerOld;
    private int PointerId;
    private bool Pressed;

    protected override void Update()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.Zero;
            return;
        }

        var touches = Runtime.Input.Touches;
        // The touch list is indexed by pointer id; any other pointer is the mouse.
        var now = PointerId >= 0 && PointerId < touches.Count ? touches[PointerId] : Runtime.Input.MousePosition;
        TouchDist = now - PointerOld;
        PointerOld = now;
    }

    public void OnPointerDown(PointerEvent e)
    {
        Pressed = true;
        PointerId = e.PointerId;
        PointerOld = e.Position;
    }

    public void OnPointerUp(PointerEvent e) => Pressed = false;
}
