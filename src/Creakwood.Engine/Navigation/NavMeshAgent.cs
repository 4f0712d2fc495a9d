using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Moves its object over the scene's navigation mesh toward <see cref="Destination"/>, turning toward its way.
/// A disabled agent, or one with speed 0, does not move. A destination that cannot be reached leaves no path.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private Vector3 _destination;

    /// <summary>Units per second along the path.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second of turning toward the way.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.4f;

    public bool IsStopped { get; set; }

    /// <summary>Height of the object's pivot above the mesh (0: the pivot is at the feet).</summary>
    public float BaseOffset { get; set; }

    /// <summary>The navigation system's record of this agent's path; never copied to an instantiated copy.</summary>
    internal AgentPath PathState { get; } = new();

    /// <summary>The current path's corners, the first being the agent's position when the path was made.</summary>
    public IReadOnlyList<Vector3> PathCorners => Runtime.Navigation.PathOf(this);

    public bool HasPath => Runtime.Navigation.HasPath(this);

    public float RemainingDistance => Runtime.Navigation.RemainingDistance(this);

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>
    /// Plans a path to the point; false (and no path) when the point cannot be reached: it lies off the mesh, on a
    /// part not connected to the agent's, or the agent is disabled.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        return Runtime.Navigation.Plan(this, target);
    }

    public void ResetPath() => Runtime.Navigation.ClearPath(this);

    /// <summary>Moves the agent to a point at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        Runtime.Navigation.ClearPath(this);
        Transform.Position = position;
    }

    protected internal override void OnComponentEnabled() => Runtime.Navigation.AddAgent(this);

    protected internal override void OnComponentDisabled() => Runtime.Navigation.RemoveAgent(this);
}
