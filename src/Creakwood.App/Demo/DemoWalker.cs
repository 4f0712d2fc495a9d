using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.App.Demo;

/// <summary>
/// Walks the demo room by the input's walk axis and turns by its look axis (2 degrees per look unit, pitch held
/// within -80..80 degrees), kept inside the walls.
/// </summary>
internal sealed class DemoWalker : Behaviour
{
    private const float DegreesPerLookUnit = 2f;
    private const float WalkSpeed = 2.5f;
    private const float WallMargin = 0.5f;

    private float _yaw;
    private float _pitch;

    /// <summary>The camera object, a child of the walker, which pitches while the walker turns.</summary>
    public Transform? Eyes;

    protected override void Update()
    {
        var input = Runtime.Input;
        _yaw -= input.LookDelta.X * DegreesPerLookUnit;
        _pitch = Math.Clamp(_pitch + input.LookDelta.Y * DegreesPerLookUnit, -80f, 80f);
        Transform.LocalRotation = EulerMath.FromEuler(new Vector3(0f, _yaw, 0f));
        if (Eyes.IsAlive()) Eyes.LocalRotation = EulerMath.FromEuler(new Vector3(_pitch, 0f, 0f));

        var axis = input.MoveAxis;
        if (axis.LengthSquared() > 1f) axis = Vector2.Normalize(axis);
        var step = (Transform.Right * axis.X + Transform.Forward * axis.Y) * (WalkSpeed * Time.DeltaTime);
        var next = Transform.Position + new Vector3(step.X, 0f, step.Z);
        float limit = DemoScene.HalfSize - WallMargin;
        Transform.Position = new Vector3(Math.Clamp(next.X, -limit, limit), next.Y, Math.Clamp(next.Z, -limit, limit));
    }
}
