using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>The nearest point of the navigation mesh found by <see cref="NavigationSystem.SamplePosition"/>.</summary>
public struct NavMeshHit
{
    public Vector3 Position;
    public float Distance;
    public bool Hit;
}
