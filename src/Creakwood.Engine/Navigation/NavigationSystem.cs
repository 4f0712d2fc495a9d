using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The navigation mesh of the loaded scenes, baked at scene load from walkable floors and static obstacles, and the
/// agents that walk it.
/// </summary>
public sealed partial class NavigationSystem
{
    /// <summary>Area mask of the only walkable area the game uses.</summary>
    public const int DefaultArea = 1;

    private readonly EngineRuntime _runtime;

    internal NavigationSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>Finds the nearest point of the mesh within <paramref name="maxDistance"/> of <paramref name="source"/>.</summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        return false;
    }

    internal void OnSceneLoaded(Scene scene) { }

    internal void Update(float dt) { }

    internal void AddAgent(NavMeshAgent a) { }

    internal void RemoveAgent(NavMeshAgent a) { }

    internal bool Plan(NavMeshAgent a, Vector3 target) => false;

    internal void ClearPath(NavMeshAgent a) { }

    internal bool HasPath(NavMeshAgent a) => false;

    internal float RemainingDistance(NavMeshAgent a) => 0f;

    internal IReadOnlyList<Vector3> PathOf(NavMeshAgent a) => Array.Empty<Vector3>();
}
