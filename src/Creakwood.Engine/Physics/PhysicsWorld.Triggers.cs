using Creakwood.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakwood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<ColliderEntry> _triggers = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly TriggerSweep _sweep = new();
    private List<TriggerPair> _pairs = new();
    private List<TriggerPair> _nextPairs = new();
    private HashSet<long> _pairKeys = new();
    private HashSet<long> _nextPairKeys = new();
    private readonly List<TriggerPair> _pendingExits = new();
    private readonly List<(TriggerPair Pair, TriggerPhase Phase)> _events = new();

    private void AddTrigger(ColliderEntry e)
    {
        e.Key = ColliderGeometry.KeyOf(e.Collider, null);
        e.Shape = ColliderGeometry.Create(e.Key);
        e.Stamp = default;
        _triggers.Add(e);
    }

    /// <summary>A collider left the world: its overlaps end, reported as leave at the next step.</summary>
    private void DropPairsOf(ColliderEntry e)
    {
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var p = _pairs[i];
            if (p.A != e && p.B != e) continue;
            _pairs.RemoveAt(i);
            _pairKeys.Remove(p.Key);
            _pendingExits.Add(p);
        }
    }

    /// <summary>
    /// Decides this step's overlaps of trigger volumes with solid colliders and with other triggers (a pair counts
    /// when at least one side is on a rigid body), then reports enter once, stay on every later step and leave once,
    /// to the behaviours of both objects.
    /// </summary>
    private void UpdateTriggers()
    {
        _events.Clear();
        foreach (var p in _pendingExits) _events.Add((p, TriggerPhase.Exit));
        _pendingExits.Clear();

        _nextPairs.Clear();
        _nextPairKeys.Clear();
        _sweep.Begin(_triggers.Count);
        for (int i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            PoseTrigger(t);
            t.Shape!.CalculateBoundingBox(t.TriggerOrientation, t.TriggerPosition, out var box);
            _sweep.SetBox(i, box);
        }
        _sweep.Sweep();
        for (int i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            var shape = t.Shape!;
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, _sweep.BoxOf(i));
            foreach (var proxy in _candidates)
            {
                if (!_byProxy.TryGetValue(proxy, out var other) || !Qualifies(t, other)) continue;
                var otherShape = (RigidBodyShape)proxy;
                var body = otherShape.RigidBody;
                if (body == null) continue;
                if (NarrowPhase.Overlap(shape, otherShape, t.TriggerOrientation, body.Orientation, t.TriggerPosition, body.Position))
                    AddCurrent(t, other);
            }
            while (_sweep.NextPartner(i, out int j))
            {
                var u = _triggers[j];
                if (!Qualifies(t, u)) continue;
                if (NarrowPhase.Overlap(shape, u.Shape!, t.TriggerOrientation, u.TriggerOrientation, t.TriggerPosition, u.TriggerPosition))
                    AddCurrent(t, u);
            }
        }

        foreach (var p in _nextPairs) _events.Add((p, _pairKeys.Contains(p.Key) ? TriggerPhase.Stay : TriggerPhase.Enter));
        foreach (var p in _pairs)
        {
            if (!_nextPairKeys.Contains(p.Key)) _events.Add((p, TriggerPhase.Exit));
        }
        (_pairs, _nextPairs) = (_nextPairs, _pairs);
        (_pairKeys, _nextPairKeys) = (_nextPairKeys, _pairKeys);
        _candidates.Clear();

        // Behaviours may switch colliders off while hearing about them; the list above is already decided.
        for (int i = 0; i < _events.Count; i++)
        {
            var (pair, phase) = _events[i];
            if (phase != TriggerPhase.Exit && (!pair.A.Registered || !pair.B.Registered)) continue;
            Deliver(pair.A, pair.B.Collider, phase);
            Deliver(pair.B, pair.A.Collider, phase);
        }
        _events.Clear();
    }

    private void AddCurrent(ColliderEntry a, ColliderEntry b)
    {
        var pair = TriggerPair.Of(a, b);
        if (_nextPairKeys.Add(pair.Key)) _nextPairs.Add(pair);
    }

    /// <summary>Two colliders of one object or one body never trigger each other; neither do two static ones.</summary>
    private static bool Qualifies(ColliderEntry trigger, ColliderEntry other)
    {
        if (trigger == other || trigger.Owner == other.Owner) return false;
        if (trigger.Host == null && other.Host == null) return false;
        return trigger.Host != other.Host;
    }

    private static void PoseTrigger(ColliderEntry t)
    {
        var stamp = TransformStamp.Of(t.Collider.Transform);
        if (stamp == t.Stamp) return;
        t.Stamp = stamp;
        var key = ColliderGeometry.KeyOf(t.Collider, null);
        if (!key.Approximately(t.Key))
        {
            t.Key = key;
            t.Shape = ColliderGeometry.Create(key);
        }
        var (center, rotation) = ColliderGeometry.WorldPose(t.Collider);
        t.TriggerPosition = center;
        t.TriggerOrientation = rotation;
    }

    /// <summary>To the collider's object and, when the collider sits on a child, to its rigid body's object.</summary>
    private void Deliver(ColliderEntry to, Collider other, TriggerPhase phase)
    {
        var owner = to.Owner;
        _runtime.SendTrigger(owner, other, phase);
        var rbOwner = to.Collider.AttachedRigidbody?.SceneObject;
        if (rbOwner != null && rbOwner != owner) _runtime.SendTrigger(rbOwner, other, phase);
    }
}
