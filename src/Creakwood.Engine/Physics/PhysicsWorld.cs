using System.Numerics;
using Creakwood.Engine.Core;
using Jitter2;
using Jitter2.Collision;

namespace Creakwood.Engine.Physics;

/// <summary>
/// Owns the physics world of a runtime: colliders, bodies, raycasts and trigger volumes. Nothing else touches the
/// physics library's types.
/// </summary>
/// <remarks>
/// A step, in order: rigid-body settings and code moves go to the bodies, moved static colliders follow their
/// objects, the world steps (single-threaded, so a run is repeatable), bodies write their poses back to their
/// objects, then trigger overlaps are decided and reported. Everything runs on the main loop.
/// </remarks>
public sealed partial class PhysicsWorld
{
    private readonly EngineRuntime _runtime;
    private readonly World _world;
    private readonly Dictionary<IDynamicTreeProxy, ColliderEntry> _byProxy = new(ReferenceEqualityComparer.Instance);
    private readonly List<ColliderEntry> _solids = new();
    private readonly List<BodyEntry> _bodies = new();
    private int _nextColliderId;

    internal PhysicsWorld(EngineRuntime runtime)
    {
        _runtime = runtime;
        _world = new World();
        // Two substeps keep the 0.02 s step within the solver's comfortable range.
        _world.SubstepCount = 2;
        _world.BroadPhaseFilter = new HeldBodyFilter();
        _rayPost = static r => r.Lambda > 0f;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solid colliders in the world (static ones and those on rigid bodies).</summary>
    public int ColliderCount => _solids.Count;

    public int TriggerCount => _triggers.Count;

    private long _syncedFrame = -1;

    /// <summary>
    /// Brings the world up to date with objects moved by code since the last physics step (a door swung by its clip,
    /// an object placed by a script). Steps and the first raycast of each frame do this themselves.
    /// </summary>
    public void SyncTransforms()
    {
        SyncBodyPoses();
        SyncColliders();
        _syncedFrame = _runtime.Time.FrameCount;
    }

    private void SyncIfStale()
    {
        if (_syncedFrame != _runtime.Time.FrameCount) SyncTransforms();
    }

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        SyncBodiesIn(dt);
        SyncColliders();
        _syncedFrame = _runtime.Time.FrameCount;
        _world.Gravity = Gravity;
        _world.Step(dt, multiThread: false);
        SyncBodiesOut();
        UpdateTriggers();
    }
}
