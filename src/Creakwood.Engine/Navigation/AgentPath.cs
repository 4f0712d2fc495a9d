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

    /// <summary>Progress check: where the agent stood when the current window began, the way its steps have asked
    /// for since, and the window's length in seconds.</summary>
    public Vector3 WindowStart;

    public float WindowAsked;

    public float WindowTime;

    public void RestartWindow(Vector3 at)
    {
        WindowStart = at;
        WindowAsked = 0f;
        WindowTime = 0f;
    }

    public void Clear()
    {
        Corners.Clear();
        Next = 0;
        Active = false;
        WindowAsked = 0f;
        WindowTime = 0f;
    }
}
