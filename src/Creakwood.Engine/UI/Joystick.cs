using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

/// <summary>
/// An on-screen joystick: pressed on its object's image (the base) and dragged, it reports the knob's offset from the
/// centre as an axis (x right, y forward = up on screen, length at most 1) that drives the input's walk axis while held.
/// </summary>
public sealed class Joystick : Component
{
    /// <summary>The knob's diameter as a fraction of the base's smaller side.</summary>
    public float KnobSize { get; set; } = 0.45f;

    public Color KnobColor { get; set; } = new(1f, 1f, 1f, 0.7f);

    /// <summary>While held, <see cref="Value"/> is written to <see cref="Input.InputState.MoveAxis"/> each frame.</summary>
    public bool FeedsMoveAxis { get; set; } = true;

    public Vector2 Value { get; internal set; }

    public bool Held { get; internal set; }

    /// <summary>How far from the centre the knob may travel, in pixels, for a base laid out at <paramref name="rect"/>.</summary>
    public float TravelRadius(ScreenRect rect) => MathF.Min(rect.Width, rect.Height) / 2f;

    /// <summary>The axis for a pointer at <paramref name="pointer"/> over a base laid out at <paramref name="rect"/>.</summary>
    public Vector2 AxisAt(ScreenRect rect, Vector2 pointer)
    {
        float radius = TravelRadius(rect);
        if (radius <= 0) return Vector2.Zero;
        var offset = (pointer - rect.Center) / radius;
        var axis = new Vector2(offset.X, -offset.Y);
        float length = axis.Length();
        return length > 1f ? axis / length : axis;
    }

    protected internal override void OnComponentDisabled()
    {
        Value = Vector2.Zero;
        Held = false;
    }
}
