using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Player;

/// <summary>
/// The camera-look settings and state of the <see cref="FirstPersonController"/>: each view update turns the
/// character about the up axis and tilts the camera about its right axis by the look axis times the sensitivities.
/// </summary>
/// <remarks>
/// <see cref="loolAxis"/> is in look units, x to the right and y down the screen (the drag of a touch area in window
/// pixels): x = 1 turns the view 2 degrees to the right, y = 1 tilts it 2 degrees down (a drag up looks up). The game
/// writes it every frame; the controller only reads it.
/// </remarks>
public sealed class MouseLook
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>This frame's look input; never cleared by the controller.</summary>
    public Vector2 loolAxis;

    /// <summary>Degrees of turn per look unit about the up axis.</summary>
    public float XSensitivity = 2f;

    /// <summary>Degrees of tilt per look unit about the camera's right axis.</summary>
    public float YSensitivity = 2f;

    public bool clampVerticalRotation = true;

    /// <summary>Lowest camera pitch in degrees (negative looks down).</summary>
    public float MinimumX = -90f;

    /// <summary>Highest camera pitch in degrees.</summary>
    public float MaximumX = 90f;

    public bool smooth;

    /// <summary>Spherical interpolation factor per second toward the targets when <see cref="smooth"/> is on.</summary>
    public float smoothTime = 5f;

    private Quaternion _characterTarget = Quaternion.Identity;
    private Quaternion _cameraTarget = Quaternion.Identity;

    /// <summary>Kept as an angle so that a large turn in one frame clamps on the side it turned to.</summary>
    private float _pitch;

    /// <summary>Takes the current rotations as the targets.</summary>
    public void Init(Transform character, Transform? camera)
    {
        _characterTarget = character.LocalRotation;
        _cameraTarget = camera?.LocalRotation ?? Quaternion.Identity;
        _pitch = PitchOf(_cameraTarget);
    }

    /// <summary>
    /// One view update: the look axis plus <paramref name="extraLook"/> (the desktop mouse or stick, same units) turn
    /// the targets, which are applied at once or, with smoothing, approached over <paramref name="deltaTime"/>.
    /// </summary>
    public void LookRotation(Transform character, Transform? camera, Vector2 extraLook, float deltaTime)
    {
        var look = loolAxis + extraLook;
        float yaw = look.X * XSensitivity;
        float pitch = look.Y * YSensitivity;
        // A broken device or setting can hand over infinities or NaN; one such frame would poison the view for good.
        if (!float.IsFinite(yaw) || !float.IsFinite(pitch)) return;

        // A positive yaw turns right: clockwise seen from above, which is negative about +Y in this right-handed frame.
        _characterTarget *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw * Deg);
        // -pitch about the camera's right axis: a positive y (drag down the screen) tilts the view down.
        _pitch -= pitch;
        if (clampVerticalRotation) _pitch = Math.Clamp(_pitch, MinimumX, MaximumX);
        _cameraTarget = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _pitch * Deg);

        if (smooth)
        {
            float t = Math.Clamp(smoothTime * deltaTime, 0f, 1f);
            character.LocalRotation = Quaternion.Slerp(character.LocalRotation, _characterTarget, t);
            if (camera != null) camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, _cameraTarget, t);
        }
        else
        {
            character.LocalRotation = _characterTarget;
            if (camera != null) camera.LocalRotation = _cameraTarget;
        }
    }

    /// <summary>The camera's pitch in degrees (positive looks up), from its target rotation.</summary>
    public float Pitch => _pitch;

    internal MouseLook Clone() => (MouseLook)MemberwiseClone();

    /// <summary>The camera only ever turns about its local X axis, so its rotation is a pure pitch.</summary>
    private static float PitchOf(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        return EulerMath.Signed(2f * MathF.Atan2(q.X, q.W) / Deg);
    }
}
