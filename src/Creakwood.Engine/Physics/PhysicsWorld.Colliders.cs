/*
 * Registers colliders with the physics world and keeps their shapes in line with their objects. A
 * solid collider gets its shape from BuildSolid, on its host rigid body or on a static body of its
 * own, while a trigger goes to AddTrigger and stays out of the world. TearDownSolid undoes
 * BuildSolid, and Rehost runs both. SyncColliders then follows moved objects, rebuilding a shape
 * only when its key has changed.
 */
using Creakwood.Engine.Core;
using Jitter2.Dynamics;

namespace Creakwood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddCollider(Collider c)
    {
        var e = c.Entry;
        if (e.Registered) return;
        e.Collider = c;
        // Each registration takes a new number, so a collider that is re-registered forms new
        // trigger pairs: its old overlaps end and current ones enter afresh.
        e.Id = ++_nextColliderId;
        e.Registered = true;
        e.Host = HostOf(c);
        if (c.IsTrigger) AddTrigger(e);
        else
        {
            _solids.Add(e);
            BuildSolid(e);
        }
    }

    internal void RemoveCollider(Collider c)
    {
        var e = c.Entry;
        if (!e.Registered) return;
        e.Registered = false;
        if (e.InWorld) TearDownSolid(e);
        // Both lists are tried instead of asking IsTrigger, because its setter has already flipped
        // the flag when ColliderChanged gets here.
        if (!_triggers.RemoveNewest(e)) _solids.RemoveNewest(e);
        e.Shape = null;
        e.Host = null;
        DropPairsOf(e);
    }

    /// <summary>Trigger flag or shape parameters changed: re-register so that the shape and its role are rebuilt.</summary>
    internal void ColliderChanged(Collider c)
    {
        if (!c.Entry.Registered) return;
        RemoveCollider(c);
        AddCollider(c);
    }

    private BodyEntry? HostOf(Collider c)
    {
        var rb = c.AttachedRigidbody;
        // A rigid body that is not registered yet gives null; AddBody adopts the collider later.
        return rb != null && rb.Entry.Registered ? rb.Entry : null;
    }

    /// <summary>Creates the solid shape: part of the host body, or alone on its own static body at the collider's pose.</summary>
    private void BuildSolid(ColliderEntry e)
    {
        var c = e.Collider;
        e.Stamp = TransformStamp.Of(c.Transform);
        e.InWorld = true;
        if (e.Host is { Body: { } body } host)
        {
            e.Key = ColliderGeometry.KeyOf(c, host.Rigidbody.Transform);
            e.Shape = ColliderGeometry.Create(e.Key);
            body.AddShape(e.Shape, MassInertiaUpdateMode.Preserve);
            host.Colliders.Add(e);
            // The added shape left the mass data untouched, so it is applied again although the
            // mass is the same.
            ApplyMass(host, force: true);
        }
        else
        {
            e.Key = ColliderGeometry.KeyOf(c, null);
            e.Shape = ColliderGeometry.Create(e.Key);
            var sb = _world.CreateRigidBody();
            sb.AddShape(e.Shape, MassInertiaUpdateMode.Preserve);
            sb.MotionType = MotionType.Static;
            sb.Tag = e;
            var (center, rotation) = ColliderGeometry.WorldPose(c);
            sb.Position = center;
            sb.Orientation = rotation;
            e.StaticBody = sb;
            e.Held = IsHeldByCamera(c.Transform);
        }
        // Raycasts and trigger queries return shapes; this map leads them back to the collider.
        _byProxy[e.Shape] = e;
    }

    private void TearDownSolid(ColliderEntry e)
    {
        if (!e.InWorld || e.Shape == null) return;
        e.InWorld = false;
        _byProxy.Remove(e.Shape);
        if (e.StaticBody != null)
        {
            _world.Remove(e.StaticBody);
            e.StaticBody = null;
        }
        else if (e.Host is { Body: { } body } host)
        {
            body.RemoveShape(e.Shape, MassInertiaUpdateMode.Preserve);
            host.Colliders.Remove(e);
            ApplyMass(host, force: true);
        }
        e.Shape = null;
    }

    /// <summary>Moves a solid collider to a new host (a rigid body that appeared or went away).</summary>
    private void Rehost(ColliderEntry e, BodyEntry? host)
    {
        // Must run before Host changes, since it finds the body to take the shape from through the
        // old host.
        TearDownSolid(e);
        e.Host = host;
        BuildSolid(e);
    }

    /// <summary>Static colliders whose objects moved follow them; colliders on bodies rebuild when their offset or size changed.</summary>
    private void SyncColliders()
    {
        for (int i = 0; i < _solids.Count; i++)
        {
            var e = _solids[i];
            var stamp = TransformStamp.Of(e.Collider.Transform);
            if (stamp == e.Stamp) continue;
            e.Stamp = stamp;
            var hostTransform = e.Host?.Rigidbody.Transform;
            // The key is relative to the host, so a collider carried along by its body keeps its
            // key and shape. For a static one the offset is zero, and only a new size forces a
            // rebuild.
            var key = ColliderGeometry.KeyOf(e.Collider, hostTransform);
            if (!key.Approximately(e.Key))
            {
                // Rebuilds on the same host; _solids itself is not changed, so the loop index
                // stays valid.
                Rehost(e, e.Host);
                continue;
            }
            if (e.StaticBody != null)
            {
                var (center, rotation) = ColliderGeometry.WorldPose(e.Collider);
                e.StaticBody.Position = center;
                e.StaticBody.Orientation = rotation;
                e.Held = IsHeldByCamera(e.Collider.Transform);
            }
        }
    }
}
