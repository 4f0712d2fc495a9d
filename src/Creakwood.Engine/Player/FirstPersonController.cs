using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Player;

/// <summary>
/// The player's character: an upright capsule body that walks by the walk axis with collisions (it slides along
/// walls, falls under gravity and steps over small ledges) and looks by <see cref="m_MouseLook"/> in each view update.
/// </summary>
/// <remarks>
/// The capsule's centre is <see cref="Center"/> in the object's space: leave it at zero for a pivot at the centre (the
/// object stands <see cref="Height"/> / 2 above the floor), or set it to (0, Height / 2, 0) for a pivot at the feet. The scene tags
/// the object "Player": its capsule is the body trigger volumes see. The capsule collider and rigid body are the
/// object's own when present (configured here), else added at start. Walking uses <see cref="Input.InputState.MoveAxis"/>
/// plus <see cref="JoystickAxis"/>; looking uses the look axis plus <see cref="Input.InputState.LookDelta"/>. With
/// <see cref="Joystick"/> set and switched off (disabled, or its object inactive) the player neither walks nor looks.
/// </remarks>
public sealed class FirstPersonController : Behaviour
{
    /// <summary>The camera-look settings; the game writes its look axis every frame.</summary>
    public MouseLook m_MouseLook = new();

    /// <summary>The camera's object, a child of the character; found among the children at start when unset.</summary>
    public Transform? CameraTransform;

    /// <summary>The on-screen joystick image: while it is set and off, the play controls are off.</summary>
    public Image? Joystick;

    /// <summary>Walk axis written by the game or an on-screen joystick, added to the input's walk axis (x right, y forward).</summary>
    public Vector2 JoystickAxis;

    /// <summary>Units per second at full stick.</summary>
    public float WalkSpeed = 3f;

    /// <summary>Highest ledge the character steps onto while walking.</summary>
    public float StepHeight = 0.3f;

    public float Radius = 0.3f;

    /// <summary>Capsule height including both caps.</summary>
    public float Height = 1.8f;

    /// <summary>The capsule's centre in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>Distance walked on the ground between two <see cref="Footstep"/> events.</summary>
    public float StepInterval = 1.6f;

    public float Mass = 70f;

    private Rigidbody? _body;
    private float _stride;

    /// <summary>Raised each <see cref="StepInterval"/> walked on the ground (for footstep sounds).</summary>
    public event Action<FirstPersonController>? Footstep;

    /// <summary>The capsule stood on something at the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The play controls are on: no joystick gate, or the joystick image is enabled and shown.</summary>
    public bool ControlsEnabled => Joystick == null || Joystick.IsActiveAndEnabled;

    public Rigidbody? Body => _body;

    protected override void Start()
    {
        var capsule = GetComponent<CapsuleCollider>() ?? SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Center = Center;
        _body = GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        _body.Constraints = RigidbodyConstraints.FreezeRotation;
        _body.NeverSleeps = true;
        _body.Friction = 0f;
        _body.Mass = Mass;
        _body.Drag = 0f;
        CameraTransform ??= FindCamera(Transform);
        m_MouseLook.Init(Transform, CameraTransform);
    }

    protected override void Update()
    {
        if (!ControlsEnabled) return;
        var mouse = Runtime.Input.LookDelta;
        // The input's look delta points up; the look axis points down the screen.
        m_MouseLook.LookRotation(Transform, CameraTransform, new Vector2(mouse.X, -mouse.Y), Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        var body = _body;
        if (body == null || !body.IsActiveAndEnabled) return;
        float dt = Time.DeltaTime;
        IsGrounded = ProbeGround();

        var axis = ControlsEnabled ? Runtime.Input.MoveAxis + JoystickAxis : Vector2.Zero;
        // A move that is not a number would reach the physics world and stop it.
        if (!float.IsFinite(axis.X) || !float.IsFinite(axis.Y)) axis = Vector2.Zero;
        if (axis.LengthSquared() > 1f) axis = Vector2.Normalize(axis);
        var move = WalkDirection(axis) * WalkSpeed;
        var v = body.Velocity;
        body.Velocity = new Vector3(move.X, v.Y, move.Z);

        if (move.LengthSquared() < 1e-8f || !IsGrounded) return;
        TryStepUp(Vector3.Normalize(move));
        _stride += move.Length() * dt;
        if (_stride < StepInterval) return;
        _stride -= StepInterval;
        Footstep?.Invoke(this);
    }

    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        // The copy looks with its own settings and hears no one's footsteps yet.
        m_MouseLook = ((FirstPersonController)source).m_MouseLook.Clone();
        Footstep = null;
        _body = null;
    }

    /// <summary>Forward and right of the character, flattened onto the floor plane.</summary>
    private Vector3 WalkDirection(Vector2 axis)
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var right = new Vector3(-forward.Z, 0f, forward.X);
        return right * axis.X + forward * axis.Y;
    }

    private Vector3 CapsuleCenter => Transform.TransformPoint(Center);

    private Vector3 Feet => CapsuleCenter - new Vector3(0f, Height * 0.5f, 0f);

    private bool ProbeGround() =>
        Runtime.Physics.Raycast(CapsuleCenter, -Vector3.UnitY, out _, Height * 0.5f + 0.08f);

    /// <summary>
    /// A low face ahead with free space above it, no higher than <see cref="StepHeight"/>: lift the capsule onto it.
    /// </summary>
    private void TryStepUp(Vector3 dir)
    {
        var physics = Runtime.Physics;
        var feet = Feet;
        float reach = Radius + 0.15f;
        var lowOrigin = feet + new Vector3(0f, 0.05f, 0f);
        if (!physics.Raycast(lowOrigin, dir, out var face, reach) || MathF.Abs(face.Normal.Y) > 0.5f) return;
        var highOrigin = lowOrigin + new Vector3(0f, StepHeight, 0f);
        if (physics.Raycast(highOrigin, dir, out _, reach + 0.1f)) return;
        var above = face.Point + dir * 0.05f + new Vector3(0f, StepHeight + 0.05f, 0f);
        if (!physics.Raycast(above, -Vector3.UnitY, out var top, StepHeight + 0.1f)) return;
        float rise = top.Point.Y - feet.Y;
        if (rise <= 0.01f || rise > StepHeight || top.Normal.Y < 0.7f) return;
        Transform.Position += new Vector3(0f, rise + 0.01f, 0f);
    }

    private static Transform? FindCamera(Transform root)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.GetComponent<Rendering.Camera>() != null) return child;
            var deeper = FindCamera(child);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
