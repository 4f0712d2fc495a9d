using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Player;

/// <summary>
/// On the player's camera: keeps its field of view at the player's setting, and, while head bob is on, lets the view
/// rise and fall gently with the steps of the walking body it belongs to (a small sway to the side with each step).
/// The bob is added on top of wherever the camera stands, so whatever else places the camera keeps its place, and it
/// settles back to nothing when the player stops, leaves the floor or switches it off.
/// </summary>
public sealed class PlayerViewComfort : Behaviour
{
    /// <summary>How far the view dips at each step, in metres.</summary>
    public float BobHeight = 0.03f;

    /// <summary>How far the view sways to each side, in metres.</summary>
    public float BobSway = 0.015f;

    /// <summary>Metres walked per step (a dip; a sway to one side and back takes two).</summary>
    public float StepLength = 0.8f;

    /// <summary>How quickly the bob fades in and out, per second.</summary>
    public float Settle = 6f;

    private Camera? _camera;
    private FirstPersonController? _body;
    private Vector3 _applied;
    private float _phase;
    private float _weight;

    /// <summary>The bob's offset of the camera this frame, in the camera's parent's space.</summary>
    public Vector3 BobOffset => _applied;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        for (var t = Transform.Parent; t != null && _body == null; t = t.Parent) _body = t.SceneObject.GetComponent<FirstPersonController>();
    }

    protected override void LateUpdate()
    {
        var comfort = Runtime.Settings.Comfort;
        if (_camera != null) _camera.FieldOfView = HorizontalFieldOfView.ToVertical(comfort.FieldOfView);

        float speed = WalkingSpeed();
        float dt = Time.DeltaTime;
        bool bobbing = comfort.HeadBob && speed > 0.2f;
        _weight = bobbing ? MathF.Min(1f, _weight + Settle * dt) : MathF.Max(0f, _weight - Settle * dt);
        if (!comfort.HeadBob) _weight = 0f;
        if (bobbing) _phase = (_phase + speed * dt / StepLength * MathF.Tau) % (2f * MathF.Tau);

        var offset = _weight == 0f ? Vector3.Zero : _weight * new Vector3(
            BobSway * MathF.Sin(_phase / 2f),
            -BobHeight * (1f - MathF.Cos(_phase)) / 2f,
            0f);
        Transform.LocalPosition += offset - _applied;
        _applied = offset;
    }

    protected override void OnDisable()
    {
        Transform.LocalPosition -= _applied;
        _applied = Vector3.Zero;
        _weight = 0f;
    }

    private float WalkingSpeed()
    {
        if (_body == null || !_body.IsActiveAndEnabled || !_body.IsGrounded) return 0f;
        return _body.WalkVelocity.Length();
    }
}
