namespace Creakwood.Engine.Core;

/// <summary>
/// The transforms one system wants to hear about. A watched transform goes into <see cref="Changed"/>, once until
/// the system clears it, when it or any of its parents moves or is parented anew, or when a component of its object
/// comes, goes, is switched on or off or says its shape changed. A system then reads only what changed instead of
/// every object it keeps. A transform with nothing watched at or below it pays one check per change.
/// </summary>
/// <remarks>Main thread only, like the transforms themselves.</remarks>
public sealed class TransformWatch
{
    private readonly List<Transform> _changed = new();
    private readonly HashSet<Transform> _noticed = new();

    /// <summary>The watched transforms changed since the last <see cref="ClearChanged"/>, each once, in the order noticed.</summary>
    public IReadOnlyList<Transform> Changed => _changed;

    /// <summary>Starts watching <paramref name="transform"/>; watching it twice needs two <see cref="Remove"/> calls.</summary>
    public void Add(Transform transform) => transform.AddWatch(this);

    /// <summary>Stops one watch of <paramref name="transform"/> asked for by <see cref="Add"/>; a transform not watched is ignored.</summary>
    public void Remove(Transform transform) => transform.RemoveWatch(this);

    public void ClearChanged()
    {
        _changed.Clear();
        _noticed.Clear();
    }

    internal void Notice(Transform transform)
    {
        if (_noticed.Add(transform)) _changed.Add(transform);
    }
}
