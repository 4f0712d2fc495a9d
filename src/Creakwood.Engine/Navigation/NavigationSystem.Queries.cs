using System.Numerics;

namespace Creakwood.Engine.Navigation;

public sealed partial class NavigationSystem
{
    /// <summary>
    /// The corners of a path over the mesh from <paramref name="from"/> to <paramref name="to"/> (each snapped onto
    /// the mesh within <see cref="SnapDistance"/>), for code that walks by itself; false and no corners when none.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        corners.Clear();
        if (_mesh == null || _pathfinder == null || !IsFinite(from) || !IsFinite(to)) return false;
        if (!_mesh.Nearest(from, SnapDistance, out var start, out int startTri)) return false;
        if (!_mesh.Nearest(to, SnapDistance, out var goal, out int goalTri)) return false;
        return _pathfinder.FindPath(start, startTri, goal, goalTri, corners);
    }
}
