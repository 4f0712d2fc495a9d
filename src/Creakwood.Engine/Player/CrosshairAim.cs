using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Player;

/// <summary>
/// On a light held beside the camera (the torch's beam): turns it toward what the middle of the view points at, so
/// the spot lands under the crosshair at any distance instead of off to the side where the hand holds it. The turn
/// follows the view with a short smoothing, and fades out while the holder is lowered away from the view (the torch
/// switched off and pointed at the floor).
/// </summary>
public sealed class CrosshairAim : Behaviour
{
    /// <summary>The view whose middle the beam follows.</summary>
    public Transform? View;

    /// <summary>Beyond this, or with nothing in the way, the beam aims at the point this far along the view.</summary>
    public float Range = 25f;

    /// <summary>How quickly the beam catches up with the view, per second (about a tenth of a second).</summary>
    public float Follow = 14f;

    private bool _aimed;

    /// <summary>Where the beam aims this frame, in the world.</summary>
    public Vector3 AimPoint { get; private set; }

    protected override void OnEnable() => _aimed = false;

    protected override void LateUpdate()
    {
        var view = View;
        var parent = Transform.Parent;
        if (view == null || parent == null) return;
        var origin = view.Position;
        var forward = view.Forward;
        AimPoint = Runtime.Physics.Raycast(origin, forward, out var hit, Range) ? hit.Point : origin + forward * Range;

        // Raised, the holder points along the view; lowered it turns away, and the beam goes with it.
        float raised = Math.Clamp((Vector3.Dot(parent.Forward, forward) - 0.9f) / 0.08f, 0f, 1f);
        var toAim = AimPoint - Transform.Position;
        if (toAim.LengthSquared() < 1e-6f) return;
        var aimed = Quaternion.Slerp(parent.Rotation, LookRotation(Vector3.Normalize(toAim)), raised);
        float t = _aimed ? 1f - MathF.Exp(-Follow * Time.UnscaledDeltaTime) : 1f;
        Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, aimed, t));
        _aimed = true;
    }

    /// <summary>The rotation whose forward (-Z) is <paramref name="direction"/>, keeping +Y up.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        var up = MathF.Abs(direction.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, direction, up));
    }
}
