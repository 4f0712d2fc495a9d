using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Player;

/// <summary>
/// The player's character: an upright capsule body that walks by the walk axis with collide and slide
/// (<see cref="CapsuleMover"/>: it slides along walls and round corners, is guided through a doorway it walks into a
/// hand's width off the opening, falls under gravity and steps over small ledges), speeds up and slows down smoothly,
/// and looks by <see cref="m_MouseLook"/> in each view update.
/// </summary>
/// <remarks>
/// The capsule's centre is <see cref="Center"/> in the object's space: leave it at zero for a pivot at the centre (the
/// object stands <see cref="Height"/> / 2 above the floor), or set it to (0, Height / 2, 0) for a pivot at the feet. The scene tags
/// the object "Player": its capsule is the body trigger volumes see. The capsule collider and rigid body are the
/// object's own when present (configured here), else added at start; the body is kinematic (the controller moves it;
/// fixed bodies stop it like furniture, loose ones are pushed aside). Walking uses <see cref="Input.InputState.MoveAxis"/>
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

    /// <summary>Units per second at full stick: the top speed.</summary>
    public float WalkSpeed = 3f;

    /// <summary>How quickly the walk gathers speed, in units per second squared (full speed in about a quarter second).</summary>
    public float Acceleration = 14f;

    /// <summary>How quickly the walk stops or turns round once the stick lets go, in units per second squared.</summary>
    public float Deceleration = 20f;

    /// <summary>
    /// A body walking head-on into a wall or jamb whose centre is no more than this (a hand's width) beyond the edge of
    /// an opening is guided sideways into the opening.
    /// </summary>
    public float GuideReach = 0.12f;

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
    private CapsuleMover? _mover;
    private float _stride;
    private Vector3 _velocity;
    private Vector3 _walked;
    private Vector3 _placedAt;

    /// <summary>Farther than this between two steps, the body was placed by a script, not walked.</summary>
    private const float PlacementJump = 0.5f;

    /// <summary>Raised each <see cref="StepInterval"/> walked on the ground (for footstep sounds).</summary>
    public event Action<FirstPersonController>? Footstep;

    /// <summary>The capsule stood on something at the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The play controls are on: no joystick gate, or the joystick image is enabled and shown.</summary>
    public bool ControlsEnabled => Joystick == null || Joystick.IsActiveAndEnabled;

    public Rigidbody? Body => _body;

    /// <summary>The body's speed over the ground at the last physics step, after the walls it met (what it really walked).</summary>
    public Vector3 WalkVelocity => _walked;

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
        _body.IsKinematic = true;
        _mover = new CapsuleMover(Runtime.Physics) { Radius = Radius, Height = Height, StepHeight = StepHeight, Ignore = _body };
        _placedAt = Transform.Position;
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
        var mover = _mover;
        if (body == null || mover == null || !body.IsActiveAndEnabled) return;
        float dt = Time.DeltaTime;
        if (!(dt > 0f)) return;
        mover.Radius = Radius;
        mover.Height = Height;
        mover.StepHeight = StepHeight;

        var center = CapsuleCenter;
        if (Vector3.DistanceSquared(Transform.Position, _placedAt) > PlacementJump * PlacementJump)
        {
            // Put somewhere by a script (a fall, a catch, a chapter start): start from rest, out of anything it overlaps.
            _velocity = Vector3.Zero;
            var settled = mover.Settle(center);
            Transform.Position += settled - center;
            center = settled;
        }

        var axis = ControlsEnabled ? Runtime.Input.MoveAxis + JoystickAxis : Vector2.Zero;
        // A move that is not a number would reach the physics world and stop it.
        if (!float.IsFinite(axis.X) || !float.IsFinite(axis.Y)) axis = Vector2.Zero;
        if (axis.LengthSquared() > 1f) axis = Vector2.Normalize(axis);
        var wish = WalkDirection(axis) * WalkSpeed;
        var ground = new Vector3(_velocity.X, 0f, _velocity.Z);
        bool speedingUp = Vector3.Dot(wish, ground) > 0f && wish.LengthSquared() >= ground.LengthSquared();
        ground = MoveToward(ground, wish, (speedingUp ? Acceleration : Deceleration) * dt);
        var guide = GuideToOpening(mover, center, wish, dt);
        if (guide != Vector3.Zero)
        {
            var side = Vector3.Normalize(guide);
            ground += side * MathF.Max(0f, guide.Length() - Vector3.Dot(ground, side));
        }

        float fall = mover.Grounded ? 0f : _velocity.Y;
        fall += Runtime.Physics.Gravity.Y * dt;
        var velocity = new Vector3(ground.X, fall, ground.Z);
        var next = mover.Move(center, ref velocity, dt);
        _velocity = velocity;
        Transform.Position += next - center;
        _placedAt = Transform.Position;
        IsGrounded = mover.Grounded;

        var walked = (next - center) / dt;
        // Loose bodies in the way (a crate, the dog) are pushed by the physics at the speed the body really walks.
        body.SetKinematicVelocity(walked);
        _walked = new Vector3(walked.X, 0f, walked.Z);
        if (!IsGrounded || wish.LengthSquared() < 1e-8f) return;
        _stride += _walked.Length() * dt;
        if (_stride < StepInterval) return;
        _stride -= StepInterval;
        Footstep?.Invoke(this);
    }

    /// <summary>
    /// Walking head-on into an edge (a door jamb, a table corner) that a short side step would clear: a push to that
    /// side, so the body rounds it as players of desktop games expect instead of standing stuck against it.
    /// </summary>
    private Vector3 GuideToOpening(CapsuleMover mover, Vector3 center, Vector3 wish, float dt)
    {
        var wall = mover.LastWallNormal;
        if (wall == Vector3.Zero || wish.LengthSquared() < 1e-6f || GuideReach <= 0f) return Vector3.Zero;
        var dir = Vector3.Normalize(wish);
        if (Vector3.Dot(dir, wall) > -0.8f) return Vector3.Zero;
        var side = mover.SideStepToOpening(center, dir, Radius + GuideReach);
        if (side == Vector3.Zero) return Vector3.Zero;
        float speed = MathF.Min(side.Length() / dt, wish.Length() * 0.7f);
        return Vector3.Normalize(side) * speed;
    }

    private static Vector3 MoveToward(Vector3 from, Vector3 to, float maxDelta)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxDelta || len < 1e-6f ? to : from + d * (maxDelta / len);
    }

    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        // The copy looks with its own settings and hears no one's footsteps yet.
        m_MouseLook = ((FirstPersonController)source).m_MouseLook.Clone();
        Footstep = null;
        _body = null;
        _mover = null;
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
