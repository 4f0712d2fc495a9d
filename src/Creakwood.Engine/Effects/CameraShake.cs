using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Effects;

/// <summary>
/// Shakes the view of the camera on its object while enabled: a few degrees of jitter applied to the camera's
/// <see cref="Camera.ViewOffset"/>, so the object's own rotation (and whatever steers it) is never disturbed.
/// Disabled, the view is steady again. The player's camera shake setting (settings.json "comfort.cameraShake", 0 to
/// 1) scales every shake; at 0 the view never moves.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>Largest jitter in degrees about each axis.</summary>
    public float AmplitudeDegrees { get; set; } = 2.5f;

    /// <summary>How often per second the jitter picks a new direction.</summary>
    public float Frequency { get; set; } = 18f;

    private Camera? _camera;
    private Vector3 _from;
    private Vector3 _to;
    private float _phase;

    protected override void OnEnable()
    {
        _camera = SceneObject.GetComponent<Camera>();
        _from = Vector3.Zero;
        _to = NextTarget();
        _phase = 0f;
    }

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        _phase += Time.DeltaTime * Frequency;
        while (_phase >= 1f)
        {
            _phase -= 1f;
            _from = _to;
            _to = NextTarget();
        }
        float strength = Runtime.Settings.Comfort.CameraShake;
        var angles = Vector3.Lerp(_from, _to, _phase) * strength;
        _camera.ViewOffset = strength > 0f ? EulerMath.FromEuler(angles) : Quaternion.Identity;
    }

    protected override void OnDisable()
    {
        if (_camera.IsAlive()) _camera.ViewOffset = Quaternion.Identity;
    }

    private Vector3 NextTarget()
    {
        var r = Runtime.Random;
        return new Vector3(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-0.5f, 0.5f)) * AmplitudeDegrees;
    }
}
