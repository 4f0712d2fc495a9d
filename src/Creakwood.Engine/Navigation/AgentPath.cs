using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>An agent's current path: its corners and the next corner it walks to. Kept between paths to reuse memory.</summary>
internal sealed class AgentPath
{
    public readonly List<Vector3> Corners = new();

    public int Next;

    public bool Active;

    public bool Registered;

    /// <summary>Where the agent stood (feet) after its last step; a different position means code moved it.</summary>
    public Vector3 LastPosition;

    public void Clear()
    {
        Corners.Clear();
        Next = 0;
        Active = false;
    }
}
