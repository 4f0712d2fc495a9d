namespace Creakwood.Game;

/// <summary>The moving step the patrol walkers share: a straight walk from point to point, no path finding.</summary>
internal static class PatrolWalk
{
    /// <summary>A walker this close to its point has arrived.</summary>
    public const float ArrivalDistance = 0.5f;

    /// <summary>
    /// Turns the walker to face <paramref name="destination"/> (pitching too, for points at another height), moves it
    /// <paramref name="step"/> units along its new forward axis and tells whether it is now closer than
    /// <see cref="ArrivalDistance"/>.
    /// </summary>
    public static bool Step(Transform walker, Vector3 destination, float step)
    {
        walker.LookAt(destination);
        walker.TranslateWorld(walker.Forward * step);
        return Vector3.Distance(walker.Position, destination) < ArrivalDistance;
    }
}
