using System.Numerics;

namespace Creakwood.Game;

/// <summary>
/// How far there is to walk from one point to another: along the walkable path over the navigation mesh (round walls,
/// through doorways), or straight when the mesh has no path between them. A path is worked out again at most every
/// <see cref="RefreshSeconds"/> of real time, or at once when the goal changes, so a meter read every frame stays cheap;
/// meanwhile the last path's length is kept up to date by how far the walker is from its first corner.
/// </summary>
public sealed class WalkDistance
{
    public const float RefreshSeconds = 0.25f;

    private readonly List<Vector3> _corners = new();
    private Transform? _goal;
    private double _measuredAt = double.NegativeInfinity;
    private float _rest;
    private bool _hasPath;

    /// <summary>The distance to walk from <paramref name="from"/> to <paramref name="goal"/> now.</summary>
    public float Measure(EngineRuntime runtime, Vector3 from, Transform goal)
    {
        double now = runtime.Time.UnscaledTime;
        if (goal != _goal || now - _measuredAt >= RefreshSeconds)
        {
            _goal = goal;
            _measuredAt = now;
            _hasPath = runtime.Navigation.CalculatePath(from, goal.Position, _corners) && _corners.Count >= 2;
            _rest = 0f;
            for (int i = 2; i < _corners.Count; i++) _rest += Flat(_corners[i] - _corners[i - 1]);
            // The last corner is the goal snapped onto the floor: the goal's own height is not walked.
        }
        if (!_hasPath) return Vector3.Distance(from, goal.Position);
        return Flat(_corners[1] - from) + _rest;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
