using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The moving obstacles' footprints grown by the agent radius, in input order, each with its bounds kept as plain
/// numbers: finding those near a cell reads no envelope of the geometry library (each read of one made a copy, which
/// in a house with a leaf in every doorway was most of a swing's bytes). Both are kept in chunks, so a swing's copy
/// with its door replaced copies one chunk of each, not the list of every door of the house.
/// </summary>
internal sealed class GrownMoving
{
    private readonly record struct Bounds(double MinX, double MinY, double MaxX, double MaxY)
    {
        /// <summary>An empty footprint meets nothing.</summary>
        public static Bounds Of(Envelope env) => env.IsNull
            ? new(double.PositiveInfinity, double.PositiveInfinity, double.NegativeInfinity, double.NegativeInfinity)
            : new(env.MinX, env.MinY, env.MaxX, env.MaxY);
    }

    private readonly CellList<Geometry> _grown;
    private readonly CellList<Bounds> _bounds;

    public GrownMoving(Geometry[] grown)
    {
        _grown = CellList<Geometry>.Of(grown);
        _bounds = CellList<Bounds>.Of(Array.ConvertAll(grown, g => Bounds.Of(g.EnvelopeInternal)));
    }

    private GrownMoving(CellList<Geometry> grown, CellList<Bounds> bounds)
    {
        _grown = grown;
        _bounds = bounds;
    }

    public int Count => _grown.Count;

    public Geometry this[int index] => _grown[index];

    /// <summary>A copy of the footprints, for a rebake that matches them all again.</summary>
    public Geometry[] ToArray() => _grown.ToArray();

    /// <summary>A copy with the footprint at <paramref name="index"/> of each pair replaced.</summary>
    public GrownMoving With(List<(int Index, Geometry Grown)> replaced)
    {
        var grown = _grown.Edit();
        var bounds = _bounds.Edit();
        foreach (var (index, g) in replaced)
        {
            grown[index] = g;
            bounds[index] = Bounds.Of(g.EnvelopeInternal);
        }
        return new GrownMoving(grown.Done(), bounds.Done());
    }

    /// <summary>Adds, in input order, the footprints whose bounds meet <paramref name="area"/> (edges touching count).</summary>
    public void Near(Envelope area, List<Geometry> near)
    {
        double minX = area.MinX, minY = area.MinY, maxX = area.MaxX, maxY = area.MaxY;
        for (int i = 0; i < _bounds.Count; i++)
        {
            var b = _bounds[i];
            if (b.MinX > maxX || b.MaxX < minX || b.MinY > maxY || b.MaxY < minY) continue;
            near.Add(_grown[i]);
        }
    }
}
