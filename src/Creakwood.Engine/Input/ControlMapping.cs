using System.Numerics;

namespace Creakwood.Engine.Input;

/// <summary>
/// Turns raw desktop input into the two axes the player's controller reads: the walk keys (WASD unless rebound, and
/// each arrow key while no action has it) and the left stick into the walk axis, captured mouse movement and the
/// right stick into the look axis.
/// </summary>
public static class ControlMapping
{
    /// <summary>Degrees one look unit turns the view: the first-person controller's sensitivity as it stands by default.</summary>
    public const float DegreesPerLookUnit = 2f;

    public static void Apply(InputState input, ControlSettings settings, float unscaledDeltaSeconds)
    {
        input.MoveAxis = ClampLength(KeyboardMove(input) + DeadZone(input.LeftStick, settings.StickDeadZone));

        var look = Vector2.Zero;
        if (input.CursorCaptured)
            look += new Vector2(input.MouseDelta.X, -input.MouseDelta.Y) * (settings.MouseDegreesPerCount / DegreesPerLookUnit);
        look += LookCurve(DeadZone(input.RightStick, settings.StickDeadZone), settings.StickLookExponent) * settings.StickLookSpeed * unscaledDeltaSeconds;
        if (settings.InvertLook) look.Y = -look.Y;
        input.LookDelta = look;
    }

    private static Vector2 KeyboardMove(InputState input)
    {
        var keys = input.Bindings;
        float x = Axis(input, keys[ControlActions.Right], Key.Right) - Axis(input, keys[ControlActions.Left], Key.Left);
        float y = Axis(input, keys[ControlActions.Forward], Key.Up) - Axis(input, keys[ControlActions.Back], Key.Down);
        return ClampLength(new Vector2(x, y));
    }

    /// <summary>The walk key, or its arrow key as long as the player has not given that arrow to an action.</summary>
    private static float Axis(InputState input, Key bound, Key arrow) =>
        input.IsDown(bound) || (input.IsDown(arrow) && input.Bindings.ActionOn(arrow) == null) ? 1f : 0f;

    /// <summary>Radial dead zone: the stick reads 0 inside it and rises from 0 to 1 between its edge and full tilt.</summary>
    public static Vector2 DeadZone(Vector2 stick, float deadZone)
    {
        float length = stick.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        float scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick / length * scaled;
    }

    /// <summary>Keeps the stick's direction and raises its tilt (0..1) to <paramref name="exponent"/>.</summary>
    public static Vector2 LookCurve(Vector2 stick, float exponent)
    {
        float length = stick.Length();
        if (length == 0f || !(exponent > 0f)) return stick;
        return stick / length * MathF.Pow(Math.Min(length, 1f), exponent);
    }

    private static Vector2 ClampLength(Vector2 v)
    {
        float length = v.Length();
        return length > 1f ? v / length : v;
    }
}
