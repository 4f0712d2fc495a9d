using System.Numerics;

namespace Creakwood.Engine.UI;

/// <summary>A pointer press or release on a UI area, in window pixels.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position);

/// <summary>Implemented by behaviours that want presses on their object's rectangle (touch areas).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
