using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>
/// A 20 x 20 floor (top at y = 0) split by a wall along x from -6 to 6 at z = 0, and an agent at (0, 0, 5) on the
/// wall's near side.
/// </summary>
internal sealed class NavFixture
{
    public readonly EngineRuntime Rt = new(5);
    public NavMeshAgent Agent = null!;

    public NavFixture(Action<Scene>? extra = null)
    {
        Rt.Scenes.Register("Nav", 0, s =>
        {
            Floor(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            Obstacle(s, "Wall", new Vector3(0, 1, 0), new Vector3(12, 2, 0.4f));
            var o = s.CreateObject("Walker");
            o.Transform.Position = new Vector3(0, 0, 5);
            Agent = o.AddComponent<NavMeshAgent>();
            extra?.Invoke(s);
        });
        Rt.LoadSceneNow("Nav");
    }

    public NavigationSystem Nav => Rt.Navigation;

    public Vector3 Position => Agent.Transform.Position;

    public static SceneObject Floor(Scene s, string name, Vector3 center, Vector3 size)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<NavWalkable>();
        return o;
    }

    public static SceneObject Obstacle(Scene s, string name, Vector3 center, Vector3 size)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<NavObstacle>();
        return o;
    }

    /// <summary>Whether a point lies inside the wall's footprint grown by <paramref name="margin"/>.</summary>
    public static bool InWall(Vector3 p, float margin) => MathF.Abs(p.X) < 6f + margin && MathF.Abs(p.Z) < 0.2f + margin;

    /// <summary>Runs frames until the agent has no path (or the time runs out), recording where it stood each frame.</summary>
    public List<Vector3> WalkUntilArrived(float maxSeconds)
    {
        var trail = new List<Vector3> { Position };
        for (float t = 0; t < maxSeconds && Agent.HasPath; t += 1f / 60f)
        {
            Rt.Run(1);
            trail.Add(Position);
        }
        return trail;
    }
}
