using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The navigation mesh of the loaded scenes, baked at scene load from walkable floors (<see cref="NavWalkable"/>) and
/// static obstacles (<see cref="NavObstacle"/>), and the agents that walk it.
/// </summary>
/// <remarks>
/// Agents step once per frame after the after-update hooks, on scaled time. Planning and stepping allocate nothing
/// once an agent's path buffers have grown to size.
/// </remarks>
public sealed partial class NavigationSystem
{
    /// <summary>Area mask of the only walkable area the game uses.</summary>
    public const int DefaultArea = 1;

    private readonly EngineRuntime _runtime;
    private readonly List<NavMeshAgent> _agents = new();
    private NavMeshData? _mesh;
    private NavTileSet? _tiles;
    private NavMeshPathfinder? _pathfinder;

    /// <summary>An agent found this far (flat) from where its last step left it was moved by code: it plans again.</summary>
    private const float ReplanDistance = 0.25f;

    /// <summary>How often an agent's progress is checked; held back over one such window, it drops the path.</summary>
    private const float BlockedSeconds = 1f;

    internal NavigationSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        _markers = new NavMarkerWatch(runtime);
    }

    /// <summary>
    /// Readies the bake's geometry code on a worker thread, for a process about to load its first scene: call it
    /// first thing; the first bake then runs at its warm speed. The result is only the compiled code.
    /// </summary>
    public static void WarmUp() => NavMeshBaker.WarmUp();

    /// <summary>How far the mesh keeps agent centres from walls and obstacles; takes effect at the next bake.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>How far (3D) an agent or a destination may lie from the mesh and still be placed on it.</summary>
    public float SnapDistance { get; set; } = 2.5f;

    public int TriangleCount => _mesh?.TriangleCount ?? 0;

    /// <summary>The mesh now in use, for tests that compare meshes.</summary>
    internal NavMeshData? Mesh => _mesh;

    /// <summary>Walkable area of the baked mesh in square units.</summary>
    public float WalkableArea => _mesh?.Area ?? 0f;

    /// <summary>Finds the nearest point of the mesh within <paramref name="maxDistance"/> of <paramref name="source"/>.</summary>
    /// <remarks>On a miss the hit's position and distance are infinite, so a destination set from it is refused.</remarks>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = new NavMeshHit { Position = new Vector3(float.PositiveInfinity), Distance = float.PositiveInfinity };
        if ((areaMask & DefaultArea) == 0 || _mesh == null || !IsFinite(source)) return false;
        if (!_mesh.Nearest(source, maxDistance, out var point, out _)) return false;
        hit = new NavMeshHit { Position = point, Distance = Vector3.Distance(point, source), Hit = true };
        return true;
    }

    /// <summary>
    /// Rebakes after the first mesh of a scene do their geometry on a worker thread and take effect
    /// <see cref="RebakeLandingFrames"/> frames after they were asked for, so a door swinging open costs the frame
    /// nothing. Off by default; the app turns it on.
    /// </summary>
    public bool RebakeOffMainThread { get; set; }

    /// <summary>
    /// The frame a worker rebake takes effect in, counted from the frame that asked for it. It is fixed by the game,
    /// not by how fast the worker ran, so that a run with a seed is the same run on any machine: the frame waits for
    /// a worker that is not done by then.
    /// </summary>
    public int RebakeLandingFrames { get; set; } = 6;

    private Task<NavTileSet>? _pendingBake;
    private NavMeshBaker.BakeInput? _queuedBake;
    private int _sceneGeneration;
    private int _pendingGeneration;
    private long _pendingLandsAt;

    /// <summary>
    /// Rebuilds the mesh from the active, enabled markers of the loaded scenes; agents lose their paths. Only the cells
    /// that obstacles which came, went or moved touch are cut again, unless <paramref name="fromScratch"/> asks for all.
    /// </summary>
    public void Bake(bool fromScratch = false)
    {
        if (fromScratch) _tiles = null;
        var input = CollectBakeInput(everything: fromScratch);
        if (RebakeOffMainThread && _mesh != null)
        {
            // The newest state of the doors wins; a bake already running finishes first.
            _queuedBake = input;
            StartQueuedBake();
            return;
        }
        Apply(Rebuilt(_tiles, input));
    }

    /// <summary>
    /// A folder where each scene's first bake is kept for later processes (a file per scene, checked against a hash
    /// of what it was cut from and baked again when stale or damaged); null, the default, keeps none.
    /// </summary>
    public string? BakeFolder
    {
        get => _loadBakes.Folder;
        set => _loadBakes.Folder = value;
    }

    /// <summary>The bake file being written after the last load, if any (a test or a bench waits for it).</summary>
    public Task? PendingBakeWrite => _loadBakes.PendingWrite;

    /// <summary>How many cells of the mesh the last bake cut: all of them at a scene load, those a moved obstacle touches after.</summary>
    public int LastBakeCutCells => _tiles?.CutCells ?? 0;

    private static NavTileSet Rebuilt(NavTileSet? previous, NavMeshBaker.BakeInput input) =>
        previous == null ? NavTileSet.Build(input) : previous.Rebuilt(input);

    /// <summary>True while a rebake runs on a worker thread.</summary>
    public bool IsBaking => _pendingBake != null || _queuedBake != null;

    private readonly NavMarkerWatch _markers;
    private readonly FootprintCache _prints = new();
    private readonly LoadBakes _loadBakes = new();
    private NavMeshBaker.BakeInput? _lastInput;

    private NavMeshBaker.BakeInput CollectBakeInput(bool everything)
    {
        _lastInput = _markers.Read(AgentRadius, _prints, _lastInput, everything);
        return _lastInput;
    }

    internal void MarkerCame(Component marker) => _markers.Came(marker);

    internal void MarkerWent(Component marker) => _markers.Went(marker);

    private void StartQueuedBake()
    {
        if (_pendingBake != null || _queuedBake == null) return;
        var input = _queuedBake;
        _queuedBake = null;
        _pendingGeneration = _sceneGeneration;
        _pendingLandsAt = _runtime.Time.FrameCount + Math.Max(1, RebakeLandingFrames);
        var previous = _tiles;
        _pendingBake = Task.Run(() => Rebuilt(previous, input));
    }

    /// <summary>Takes in a worker bake at its landing frame (main thread, once per frame); a bake of an unloaded scene is dropped.</summary>
    private void TakeFinishedBake()
    {
        var task = _pendingBake;
        if (task == null || _runtime.Time.FrameCount < _pendingLandsAt) return;
        if (!task.IsCompleted) WaitQuietly(task);
        _pendingBake = null;
        if (task.IsCompletedSuccessfully && _pendingGeneration == _sceneGeneration) Apply(task.Result);
        else if (task.Exception is { } e) _runtime.Log.Error($"Navigation bake failed: {e.GetBaseException().Message}");
        StartQueuedBake();
    }

    private static void WaitQuietly(Task task)
    {
        try
        {
#pragma warning disable RS0030 // the bake's one wait, where its caller must have the mesh now (see the callers)
            task.Wait();
#pragma warning restore RS0030
        }
        catch (AggregateException)
        {
            // Reported by the caller from the task's own exception.
        }
    }

    /// <summary>How many meshes have been taken in (loads and rebakes), for benchmarks that tell what a frame did.</summary>
    internal int BakeCount { get; private set; }

    private void Apply(NavTileSet tiles)
    {
        BakeCount++;
        _tiles = tiles;
        if (_mesh != null && _mesh.OnGrid(tiles.Origin, tiles.Columns, tiles.Rows, NavTileSet.CellSize)) _mesh.Update(tiles.Joined, tiles.JoinedFrom, tiles.Rejoined);
        else
        {
            _mesh = tiles.NewMesh();
            _pathfinder = _pathfinder == null ? new NavMeshPathfinder(_mesh) : _pathfinder.For(_mesh);
        }
        foreach (var a in _agents) a.PathState.Clear();
    }

    internal void OnSceneLoaded(Scene scene)
    {
        _sceneGeneration++;
        _queuedBake = null;
        _prints.Clear();
        Apply(_loadBakes.Bake(scene.Name, CollectBakeInput(everything: true), _runtime.Log));
    }

    internal void Update(float dt)
    {
        TakeFinishedBake();
        if (dt <= 0f) return;
        for (int i = 0; i < _agents.Count; i++) StepAgent(_agents[i], dt);
    }

    internal void AddAgent(NavMeshAgent a)
    {
        if (a.PathState.Registered) return;
        a.PathState.Registered = true;
        _agents.Add(a);
    }

    internal void RemoveAgent(NavMeshAgent a)
    {
        if (!a.PathState.Registered) return;
        a.PathState.Registered = false;
        a.PathState.Clear();
        _agents.Remove(a);
    }

    internal bool Plan(NavMeshAgent a, Vector3 target)
    {
        var path = a.PathState;
        path.Clear();
        if (!path.Registered || _mesh == null || _pathfinder == null || !IsFinite(target)) return false;
        if (!_mesh.Nearest(a.Transform.Position - new Vector3(0f, a.BaseOffset, 0f), SnapDistance, out var start, out int startTri)) return false;
        if (!_mesh.Nearest(target, SnapDistance, out var goal, out int goalTri)) return false;
        return FollowNewPath(a, start, startTri, goal, goalTri);
    }

    private bool FollowNewPath(NavMeshAgent a, Vector3 start, int startTri, Vector3 goal, int goalTri)
    {
        var path = a.PathState;
        if (!_pathfinder!.FindPath(start, startTri, goal, goalTri, path.Corners))
        {
            path.Clear();
            return false;
        }
        var feet = a.Transform.Position - new Vector3(0f, a.BaseOffset, 0f);
        // Standing off the mesh (within the snap distance), walk onto it first.
        path.Next = path.Corners.Count > 1 && Flat(path.Corners[0] - feet) <= 0.01f ? 1 : 0;
        path.LastPosition = feet;
        path.RestartWindow(feet);
        path.Active = true;
        return true;
    }

    /// <summary>Code moved the agent since its last step: plan again from where it now stands to the same end.</summary>
    private bool Replan(NavMeshAgent a)
    {
        var path = a.PathState;
        var end = path.Corners[^1];
        if (_mesh == null || !_mesh.Nearest(a.Transform.Position - new Vector3(0f, a.BaseOffset, 0f), SnapDistance, out var start, out int startTri)
            || !_mesh.Nearest(end, SnapDistance, out var goal, out int goalTri))
        {
            path.Clear();
            return false;
        }
        return FollowNewPath(a, start, startTri, goal, goalTri);
    }

    internal void ClearPath(NavMeshAgent a) => a.PathState.Clear();

    internal bool HasPath(NavMeshAgent a) => a.PathState.Active;

    internal float RemainingDistance(NavMeshAgent a)
    {
        var path = a.PathState;
        if (!path.Active) return 0f;
        var pos = a.Transform.Position - new Vector3(0f, a.BaseOffset, 0f);
        float sum = 0f;
        var from = pos;
        for (int i = path.Next; i < path.Corners.Count; i++)
        {
            sum += Flat(path.Corners[i] - from);
            from = path.Corners[i];
        }
        return sum;
    }

    internal IReadOnlyList<Vector3> PathOf(NavMeshAgent a) => a.PathState.Active ? a.PathState.Corners : Array.Empty<Vector3>();

    /// <summary>Walks the agent along its corners at its speed, turning toward the way; arriving drops the path.</summary>
    private void StepAgent(NavMeshAgent a, float dt)
    {
        var path = a.PathState;
        if (!path.Active || a.IsStopped || !(a.Speed > 0f) || !a.IsActiveAndEnabled) return;
        var t = a.Transform;
        var offset = new Vector3(0f, a.BaseOffset, 0f);
        var pos = t.Position - offset;
        if (Flat(pos - path.LastPosition) > ReplanDistance)
        {
            if (!Replan(a)) return;
        }
        else if (IsBlocked(path, pos))
        {
            path.Clear();
            return;
        }
        if (RemainingDistance(a) <= MathF.Max(a.StoppingDistance, 1e-3f))
        {
            path.Clear();
            return;
        }
        float budget = a.Speed * dt;
        var heading = Vector3.Zero;
        while (budget > 0f && path.Next < path.Corners.Count)
        {
            var target = path.Corners[path.Next];
            var delta = target - pos;
            float d = Flat(delta);
            if (d > 1e-6f) heading = new Vector3(delta.X, 0f, delta.Z) / d;
            if (d <= budget)
            {
                pos = target;
                budget -= d;
                path.Next++;
            }
            else
            {
                pos += delta * (budget / d);
                budget = 0f;
            }
        }
        float remaining = path.Next >= path.Corners.Count ? 0f : RemainingFrom(path, pos);
        if (remaining <= MathF.Max(a.StoppingDistance, 1e-3f)) path.Clear();
        t.Position = pos + offset;
        path.LastPosition = pos;
        path.WindowAsked += a.Speed * dt - budget;
        path.WindowTime += dt;
        if (heading != Vector3.Zero)
            t.Rotation = EulerMath.RotateTowards(t.Rotation, EulerMath.LookRotation(heading), a.AngularSpeed * dt);
    }

    /// <summary>
    /// Checks the agent's progress once per <see cref="BlockedSeconds"/>: covering less than a quarter of the way its
    /// steps asked for means something solid (a closed door, a body) holds it, so it gives up the path rather than
    /// push forever.
    /// </summary>
    private static bool IsBlocked(AgentPath path, Vector3 pos)
    {
        if (path.WindowTime < BlockedSeconds) return false;
        bool held = Flat(pos - path.WindowStart) < 0.25f * path.WindowAsked;
        path.RestartWindow(pos);
        return held;
    }

    private static float RemainingFrom(AgentPath path, Vector3 pos)
    {
        float sum = 0f;
        var from = pos;
        for (int i = path.Next; i < path.Corners.Count; i++)
        {
            sum += Flat(path.Corners[i] - from);
            from = path.Corners[i];
        }
        return sum;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
