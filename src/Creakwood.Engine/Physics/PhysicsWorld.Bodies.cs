/*
 * Pairs Rigidbody components with Jitter bodies and keeps the two in step. Adding a body creates
 * its Jitter counterpart and takes over the colliders below it; removing it turns the solid ones
 * back into shapes with no host. SyncBodiesIn pushes settings and code-made moves to the bodies
 * before a step, and SyncBodiesOut copies simulated poses back to the objects after it. Both
 * directions share the entry's Stamp, the last pose both sides agreed on, which is how a move by
 * code is told from a move by the simulation. Velocities and forces go straight to the Jitter
 * body, subject to its kinematic state.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Creakwood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Reused by AddBody to avoid a new list per call; cleared after use so it keeps no collider
    /// alive.
    /// </summary>
    private readonly List<Collider> _scratchColliders = new();

    internal void AddBody(Rigidbody b)
    {
        var be = b.Entry;
        if (be.Registered) return;
        be.Rigidbody = b;
        var body = _world.CreateRigidBody();
        body.Tag = be;
        body.Position = b.Transform.Position;
        body.Orientation = b.Transform.Rotation;
        be.Body = body;
        // Stamped with the pose just copied, so the next sync does not take the starting pose for
        // a move by code.
        be.Stamp = TransformStamp.Of(b.Transform);
        be.Kinematic = false;
        be.Held = false;
        be.MovedByCodeFrame = -1;
        // A negative mass means nothing has been applied yet. It makes ApplySettings set the
        // motion type even when Kinematic already matches, and no clamped mass can equal it, so
        // the mass is applied too.
        be.AppliedMass = -1f;
        _bodies.Add(be);
        ApplySettings(be, _runtime.Time.FixedDeltaTime);

        // Colliders that were static until now become part of this body.
        _scratchColliders.Clear();
        b.SceneObject.GetComponentsInChildren(_scratchColliders);
        foreach (var c in _scratchColliders)
        {
            var e = c.Entry;
            // AttachedRigidbody finds the nearest body upward, so colliders under a nested rigid
            // body stay with that one.
            if (!e.Registered || c.AttachedRigidbody != b) continue;
            // Only solid shapes in the world have to change bodies; the rest, such as triggers,
            // just record their host.
            if (e.InWorld) Rehost(e, be);
            else e.Host = be;
        }
        _scratchColliders.Clear();
    }

    internal void RemoveBody(Rigidbody b)
    {
        var be = b.Entry;
        if (!be.Registered) return;
        var body = be.Body!;
        // Cleared before the colliders are rebuilt, so Registered is already false by then; the
        // local variable keeps the Jitter body for the cleanup.
        be.Body = null;
        _bodies.Remove(be);
        for (int i = be.Colliders.Count - 1; i >= 0; i--)
        {
            var e = be.Colliders[i];
            body.RemoveShape(e.Shape!, MassInertiaUpdateMode.Preserve);
            _byProxy.Remove(e.Shape!);
            e.InWorld = false;
            e.Host = null;
            BuildSolid(e);
        }
        be.Colliders.Clear();
        // Triggers own free-standing shapes, so only the link is cut. A stale Host would let
        // Qualifies go on treating them as part of a rigid body.
        foreach (var t in _triggers)
        {
            if (t.Host == be) t.Host = null;
        }
        _world.Remove(body);
    }

    internal Vector3 GetVelocity(Rigidbody b) => b.Entry.Body?.Velocity ?? Vector3.Zero;

    internal void SetVelocity(Rigidbody b, Vector3 v)
    {
        var be = b.Entry;
        if (be.Body == null || be.Kinematic) return;
        be.Body.Velocity = Mask(v, be.Body.AllowedMotion, linear: true);
        be.Body.SetActivationState(true);
    }

    /// <summary>
    /// The counterpart of SetVelocity for kinematic bodies: frozen axes are not masked here. The
    /// sum is finite only if all three components are, so one NaN or infinity rejects the call.
    /// </summary>
    internal void SetKinematicVelocity(Rigidbody b, Vector3 v)
    {
        var be = b.Entry;
        if (be.Body == null || !be.Kinematic || !float.IsFinite(v.X + v.Y + v.Z)) return;
        be.Body.Velocity = v;
        be.Body.SetActivationState(true);
    }

    internal Vector3 GetAngularVelocity(Rigidbody b) => b.Entry.Body?.AngularVelocity ?? Vector3.Zero;

    internal void SetAngularVelocity(Rigidbody b, Vector3 v)
    {
        var be = b.Entry;
        if (be.Body == null || be.Kinematic) return;
        be.Body.AngularVelocity = Mask(v, be.Body.AllowedMotion, linear: false);
        be.Body.SetActivationState(true);
    }

    /// <summary>
    /// An unregistered body counts as awake.
    /// </summary>
    internal bool IsSleeping(Rigidbody b) => b.Entry.Body is { IsActive: false };

    /// <summary>
    /// Force and Acceleration are handed to Jitter to act over the step, the latter multiplied by
    /// mass so that mass cancels out. Impulse and VelocityChange alter the velocity at once,
    /// through SetVelocity and its axis mask: an impulse of 10 on a mass of 2 adds 5.
    /// </summary>
    internal void AddForce(Rigidbody b, Vector3 force, ForceMode mode)
    {
        var be = b.Entry;
        var body = be.Body;
        if (body == null || be.Kinematic || !float.IsFinite(force.X + force.Y + force.Z)) return;
        float mass = MathF.Max(b.Mass, MinMass);
        switch (mode)
        {
            case ForceMode.Force: body.AddForce(force); break;
            case ForceMode.Acceleration: body.AddForce(force * mass); break;
            case ForceMode.Impulse: SetVelocity(b, GetVelocity(b) + force / mass); break;
            case ForceMode.VelocityChange: SetVelocity(b, GetVelocity(b) + force); break;
        }
        body.SetActivationState(true);
    }

    private const float MinMass = 1e-4f;

    /// <summary>Before the step: settings and code moves go to the bodies.</summary>
    private void SyncBodiesIn(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++) ApplySettings(_bodies[i], dt);
        SyncBodyPoses();
    }

    /// <summary>Objects of bodies moved by code since the last sync carry their bodies along.</summary>
    private void SyncBodyPoses()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var be = _bodies[i];
            var t = be.Rigidbody.Transform;
            var stamp = TransformStamp.Of(t);
            if (stamp == be.Stamp) continue;
            be.Stamp = stamp;
            // MovesFreely reads this to recognise a constrained body that code is walking about,
            // in this frame or the one before.
            be.MovedByCodeFrame = _runtime.Time.FrameCount;
            var body = be.Body!;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            if (!be.Kinematic) body.SetActivationState(true);
        }
    }

    /// <summary>After the step: simulated bodies move their objects.</summary>
    private void SyncBodiesOut()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var be = _bodies[i];
            var body = be.Body!;
            // Kinematic bodies follow their objects, not the reverse.
            if (be.Kinematic || !body.IsActive) continue;
            var t = be.Rigidbody.Transform;
            t.Position = body.Position;
            t.Rotation = body.Orientation;
            // Restamped after the write; otherwise the next SyncBodyPoses would see the
            // simulation's own move as one made by code.
            be.Stamp = TransformStamp.Of(t);
        }
    }

    private static void ApplySettings(BodyEntry be, float dt)
    {
        var rb = be.Rigidbody;
        var body = be.Body!;
        bool held = IsHeldByCamera(rb.Transform);
        be.Held = held;
        // Being carried makes the body kinematic without touching the component's IsKinematic, so
        // its own setting returns once it is let go.
        bool kinematic = held || rb.IsKinematic;
        if (kinematic != be.Kinematic || be.AppliedMass < 0f)
        {
            body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (kinematic)
            {
                // A kinematic body keeps moving at whatever velocity it has, so what is left from
                // its dynamic time is cleared.
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
            else body.SetActivationState(true);
            be.Kinematic = kinematic;
        }
        body.AffectedByGravity = rb.UseGravity;
        // Damping depends on the step length: a drag of 2 with a step of 0.02 gives 1 - 1/1.04,
        // about 0.038. Zero, negative or non-finite drag gives none.
        body.Damping = (DampingFor(rb.Drag, dt), DampingFor(rb.AngularDrag, dt));
        body.Friction = MathF.Max(rb.Friction, 0f);
        body.Restitution = 0f;
        var axes = AxesFor(rb.Constraints);
        if (body.AllowedMotion != axes) body.AllowedMotion = axes;
        if (rb.NeverSleeps) body.DeactivationTime = TimeSpan.MaxValue;
        ApplyMass(be, force: false);
    }

    private static void ApplyMass(BodyEntry be, bool force)
    {
        var body = be.Body;
        if (body == null) return;
        float mass = MathF.Max(be.Rigidbody.Mass, MinMass);
        // Exact comparison is enough, as AppliedMass holds the same clamped value; force skips the
        // test.
        if (!force && mass == be.AppliedMass) return;
        body.SetMassInertia(mass);
        be.AppliedMass = mass;
    }

    /// <summary>Held in the hand: some ancestor carries a camera.</summary>
    private static bool IsHeldByCamera(Transform t)
    {
        // Starts at the parent, so a camera on the body's own object does not make it held.
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p.SceneObject.GetComponent<Camera>() != null) return true;
        }
        return false;
    }

    /// <summary>Drag per second as the fraction of velocity lost in one step of <paramref name="dt"/>.</summary>
    private static float DampingFor(float drag, float dt) =>
        drag > 0f && float.IsFinite(drag) ? Math.Clamp(1f - 1f / (1f + drag * dt), 0f, 1f) : 0f;

    private static MotionAxes AxesFor(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>
    /// Zeroes the components on frozen axes: with Y frozen, (1, 2, 3) becomes (1, 0, 3).
    /// </summary>
    private static Vector3 Mask(Vector3 v, MotionAxes axes, bool linear)
    {
        var (x, y, z) = linear
            ? (MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ)
            : (MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ);
        return new Vector3((axes & x) != 0 ? v.X : 0f, (axes & y) != 0 ? v.Y : 0f, (axes & z) != 0 ? v.Z : 0f);
    }
}
