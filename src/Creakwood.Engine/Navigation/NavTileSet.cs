using System.Numerics;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The navigation mesh as square cells over the floors (<see cref="NavTile"/>), and the inputs they were cut from.
/// Immutable: a rebake makes a new set that shares every cell it did not have to cut again, so it can be made on a
/// worker thread while the main thread goes on with the old one.
/// </summary>
internal sealed class NavTileSet
{
    /// <summary>Side of a cell in world units: a room or two, so that a cell's geometry stays small.</summary>
    public const float CellSize = 6f;

    public const float BorderOffset = 0.37f;

    private readonly NavMeshBaker.BakeInput _input;
    // Made when first needed: a set read back from the bake file needs them only at its first rebake.
    private readonly Lazy<Geometry[]> _grown;
    private readonly Lazy<GrownMoving> _grownMoving;
    private readonly Vector2 _origin;
    private readonly int _cols, _rows;
    private readonly CellList<NavTile> _tiles;

    private readonly CellList<NavCellMesh> _joined;

    /// <summary>
    /// The set of <paramref name="tiles"/>, joined anew, or, with <paramref name="previous"/>, sharing its joined cells
    /// but those <paramref name="changed"/> and their neighbours.
    /// </summary>
    private NavTileSet(NavMeshBaker.BakeInput input, Lazy<Geometry[]> grown, Lazy<GrownMoving> grownMoving, Vector2 origin, int cols, int rows,
        CellList<NavTile> tiles, NavTileSet? previous = null, IReadOnlyCollection<int>? changed = null)
    {
        _input = input;
        _grown = grown;
        _grownMoving = grownMoving;
        _origin = origin;
        _cols = cols;
        _rows = rows;
        _tiles = tiles;
        if (previous == null || changed == null)
        {
            _joined = CellList<NavCellMesh>.Of(NavTileStitch.All(tiles, cols, rows, origin, CellSize));
            return;
        }
        JoinedFrom = previous._joined;
        // A cell's join reads the corners its neighbours have on their shared borders: a neighbour is joined again when
        // the changed cell's corners on their border changed.
        var again = new SortedSet<int>();
        foreach (int cell in changed)
        {
            again.Add(cell);
            int column = cell % cols, row = cell / cols;
            var was = previous._tiles[cell];
            if (column > 0 && !NavTileStitch.SameOnBorder(was, tiles[cell], NavCellMesh.West, column, row, origin, CellSize)) again.Add(cell - 1);
            if (column < cols - 1 && !NavTileStitch.SameOnBorder(was, tiles[cell], NavCellMesh.East, column, row, origin, CellSize)) again.Add(cell + 1);
            if (row > 0 && !NavTileStitch.SameOnBorder(was, tiles[cell], NavCellMesh.South, column, row, origin, CellSize)) again.Add(cell - cols);
            if (row < rows - 1 && !NavTileStitch.SameOnBorder(was, tiles[cell], NavCellMesh.North, column, row, origin, CellSize)) again.Add(cell + cols);
        }
        var joined = previous._joined.Edit();
        foreach (int cell in again) joined[cell] = NavTileStitch.Cell(tiles, cell, cols, rows, origin, CellSize);
        _joined = joined.Done();
        Rejoined = again;
    }

    /// <summary>The same cells and mesh for inputs that changed nothing the cells are cut from.</summary>
    private NavTileSet(NavTileSet same, NavMeshBaker.BakeInput input, Lazy<Geometry[]> grown, Lazy<GrownMoving> grownMoving)
    {
        _input = input;
        _grown = grown;
        _grownMoving = grownMoving;
        _origin = same._origin;
        _cols = same._cols;
        _rows = same._rows;
        _tiles = same._tiles;
        _joined = same._joined;
    }

    /// <summary>Each cell's part of the joined mesh, row by row: a rebake shares those it did not have to make again.</summary>
    public IReadOnlyList<NavCellMesh> Joined => _joined;

    /// <summary>The joined cells this set was made from by joining <see cref="Rejoined"/> again; null for a set joined anew.</summary>
    public IReadOnlyList<NavCellMesh>? JoinedFrom { get; }

    public IReadOnlyCollection<int>? Rejoined { get; }

    /// <summary>A joined mesh of these cells; a mesh on the same grid takes a later set's cells in place (<see cref="NavMeshData.Update"/>).</summary>
    public NavMeshData NewMesh() => new(_origin, _cols, _rows, CellSize, _joined);

    /// <summary>Where the grid of cells starts (its lowest x and z corner).</summary>
    public Vector2 Origin => _origin;

    public int Columns => _cols;

    public int Rows => _rows;

    /// <summary>The cells, row by row.</summary>
    public IReadOnlyList<NavTile> Tiles => _tiles;

    /// <summary>
    /// The set for <paramref name="input"/> from cells cut before (read back from a bake file whose inputs were these);
    /// the grown obstacles are made at its first rebake.
    /// </summary>
    public static NavTileSet Restore(NavMeshBaker.BakeInput input, Vector2 origin, int cols, int rows, NavTile[] tiles)
    {
        if (tiles.Length != cols * rows) throw new ArgumentException("The cells do not fill the grid.", nameof(tiles));
        var cells = CellList<NavTile>.Of(tiles);
        var grown = new Lazy<Geometry[]>(() => input.Obstacles.Select(o => Grow(o, input.AgentRadius)).ToArray());
        var grownMoving = new Lazy<GrownMoving>(() => new GrownMoving(input.Moving.Select(o => Grow(o, input.AgentRadius)).ToArray()));
        return new NavTileSet(input, grown, grownMoving, origin, cols, rows, cells) { CutCells = 0 };
    }

    /// <summary>How many cells the last bake cut or carved again (all of them for a new set).</summary>
    public int CutCells { get; private init; }

    /// <summary>Cuts every cell.</summary>
    public static NavTileSet Build(NavMeshBaker.BakeInput input)
    {
        var grown = input.Obstacles.Select(o => Grow(o, input.AgentRadius)).ToArray();
        var grownMoving = new GrownMoving(input.Moving.Select(o => Grow(o, input.AgentRadius)).ToArray());
        var env = new Envelope();
        foreach (var f in input.Floors) env.ExpandToInclude(f.Outline.EnvelopeInternal);
        if (env.IsNull) return new NavTileSet(input, new(grown), new(grownMoving), Vector2.Zero, 0, 0, CellList<NavTile>.Filled(0, NavTile.Empty));
        // Houses are laid out on round numbers: cell borders a little off them seldom run along a wall or a doorway.
        var origin = new Vector2((float)env.MinX - BorderOffset, (float)env.MinY - BorderOffset);
        int cols = Math.Max(1, (int)Math.Ceiling((env.MaxX - origin.X) / CellSize));
        int rows = Math.Max(1, (int)Math.Ceiling((env.MaxY - origin.Y) / CellSize));
        var all = Enumerable.Range(0, cols * rows).ToList();
        var tiles = CellList<NavTile>.Filled(cols * rows, NavTile.Empty).Edit();
        CutCellsOf(all, input, grown, origin, cols, tiles);
        CarveCellsOf(all, input, grownMoving, origin, cols, tiles);
        return new NavTileSet(input, new(grown), new(grownMoving), origin, cols, rows, tiles.Done()) { CutCells = all.Count };
    }

    /// <summary>
    /// The set for <paramref name="input"/>: when only obstacles came, went or moved, only the cells their old and new
    /// footprints touch are cut again (moving obstacles only carved again out of the cells' kept cuts); a change of
    /// the floors or of the radius cuts everything.
    /// </summary>
    public NavTileSet Rebuilt(NavMeshBaker.BakeInput input)
    {
        if (input.AgentRadius != _input.AgentRadius || !SameFloors(input.Floors, _input.Floors)) return Build(input);
        var changed = new List<Envelope>();
        // After a door swing the fixed obstacles are the very list of the last bake: their grown footprints are handed
        // on as they are, not made (a set read back from its file has not made them yet, and a swing needs none).
        var grown = ReferenceEquals(input.Obstacles, _input.Obstacles)
            ? _grown
            : new Lazy<Geometry[]>(Matched(input.Obstacles, _input.Obstacles, _grown.Value, input.AgentRadius, changed));
        var cut = CellsTouching(changed);
        changed.Clear();
        var grownMoving = ReferenceEquals(input.MovingBefore, _input.Moving) && input.MovingChanged is { } places
            ? MatchedAt(places, input.Moving, _input.Moving, _grownMoving.Value, input.AgentRadius, changed)
            : new GrownMoving(Matched(input.Moving, _input.Moving, _grownMoving.Value.ToArray(), input.AgentRadius, changed));
        var carve = CellsTouching(changed);
        carve.UnionWith(cut);
        if (carve.Count == 0) return new NavTileSet(this, input, grown, new(grownMoving));
        var tiles = _tiles.Edit();
        if (cut.Count > 0) CutCellsOf(cut.ToList(), input, grown.Value, _origin, _cols, tiles);
        var carved = carve.ToList();
        for (int i = 0; i < carved.Count; i++)
        {
            int cell = carved[i];
            if (!cut.Contains(cell)) tiles[cell] = tiles[cell].Uncarved;
        }
        CarveCellsOf(carved, input, grownMoving, _origin, _cols, tiles);
        return new NavTileSet(input, grown, new(grownMoving), _origin, _cols, _rows, tiles.Done(), this, carved) { CutCells = carved.Count };
    }

    /// <summary>
    /// The grown footprints of <paramref name="outlines"/>, which differ from <paramref name="previous"/> (as long) at
    /// most at <paramref name="places"/>: the others are the last bake's; the bounds of each changed one, before and
    /// after, go to <paramref name="changed"/>.
    /// </summary>
    private static GrownMoving MatchedAt(List<int> places, IReadOnlyList<Geometry> outlines, IReadOnlyList<Geometry> previous, GrownMoving previousGrown, float agentRadius,
        List<Envelope> changed)
    {
        if (places.Count == 0 || ReferenceEquals(outlines, previous)) return previousGrown;
        var replaced = new List<(int, Geometry)>(places.Count);
        foreach (int i in places)
        {
            if (ReferenceEquals(outlines[i], previous[i]) || outlines[i].EqualsExact(previous[i])) continue;
            var grown = Grow(outlines[i], agentRadius);
            changed.Add(previousGrown[i].EnvelopeInternal);
            changed.Add(grown.EnvelopeInternal);
            replaced.Add((i, grown));
        }
        return replaced.Count == 0 ? previousGrown : previousGrown.With(replaced);
    }

    /// <summary>
    /// The grown footprints of <paramref name="outlines"/>, taken from the last bake's for outlines it had (the same
    /// object, or an equal outline); the bounds of every footprint that came, went or changed go to <paramref name="changed"/>.
    /// </summary>
    private static Geometry[] Matched(IReadOnlyList<Geometry> outlines, IReadOnlyList<Geometry> previous, Geometry[] previousGrown, float agentRadius, List<Envelope> changed)
    {
        if (ReferenceEquals(outlines, previous)) return previousGrown;
        var grown = new Geometry[outlines.Count];
        if (outlines.Count == previous.Count)
        {
            // After a door swing every other footprint is the very object of the last bake.
            int same = 0;
            while (same < outlines.Count && ReferenceEquals(outlines[same], previous[same])) same++;
            if (same == outlines.Count)
            {
                Array.Copy(previousGrown, grown, grown.Length);
                return grown;
            }
        }
        var byBounds = new Dictionary<Envelope, List<int>>();
        for (int i = 0; i < previous.Count; i++)
        {
            var key = previous[i].EnvelopeInternal;
            (byBounds.TryGetValue(key, out var l) ? l : byBounds[key] = new List<int>()).Add(i);
        }
        var kept = new bool[previous.Count];
        for (int i = 0; i < outlines.Count; i++)
        {
            var outline = outlines[i];
            int match = -1;
            if (byBounds.TryGetValue(outline.EnvelopeInternal, out var candidates))
            {
                foreach (int j in candidates)
                {
                    if (kept[j] || !(ReferenceEquals(previous[j], outline) || previous[j].EqualsExact(outline))) continue;
                    match = j;
                    break;
                }
            }
            if (match >= 0)
            {
                kept[match] = true;
                grown[i] = previousGrown[match];
                continue;
            }
            grown[i] = Grow(outline, agentRadius);
            changed.Add(grown[i].EnvelopeInternal);
        }
        for (int j = 0; j < kept.Length; j++)
        {
            if (!kept[j]) changed.Add(previousGrown[j].EnvelopeInternal);
        }
        return grown;
    }

    private SortedSet<int> CellsTouching(List<Envelope> bounds)
    {
        var cells = new SortedSet<int>();
        foreach (var env in bounds) AddCellsTouching(env, cells);
        return cells;
    }

    private static Geometry Grow(Geometry outline, float agentRadius)
    {
        var g = agentRadius > 0f ? outline.Buffer(agentRadius, NavTile.Mitre) : outline;
        _ = g.EnvelopeInternal;
        return g;
    }

    private static bool SameFloors(List<Footprint> a, List<Footprint> b)
    {
        // A rebake that moved no floor hands on the very list: comparing every room's outline would grow with the house.
        if (ReferenceEquals(a, b)) return true;
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i].Top != b[i].Top || !a[i].Outline.EqualsExact(b[i].Outline)) return false;
        }
        return true;
    }

    private void AddCellsTouching(Envelope env, SortedSet<int> cells)
    {
        int x0 = Math.Max(0, (int)Math.Floor((env.MinX - _origin.X) / CellSize));
        int x1 = Math.Min(_cols - 1, (int)Math.Floor((env.MaxX - _origin.X) / CellSize));
        int z0 = Math.Max(0, (int)Math.Floor((env.MinY - _origin.Y) / CellSize));
        int z1 = Math.Min(_rows - 1, (int)Math.Floor((env.MaxY - _origin.Y) / CellSize));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                cells.Add(z * _cols + x);
    }

    private static Envelope CellEnvelope(int cell, Vector2 origin, int cols)
    {
        double x = origin.X + (cell % cols) * (double)CellSize;
        double z = origin.Y + (cell / cols) * (double)CellSize;
        return new Envelope(x, x + CellSize, z, z + CellSize);
    }

    /// <summary>Cuts the listed cells into <paramref name="tiles"/>, each from the floors and obstacles near it.</summary>
    private static void CutCellsOf(List<int> cells, NavMeshBaker.BakeInput input, Geometry[] grown, Vector2 origin, int cols, CellList<NavTile>.Editor tiles)
    {
        if (cells.Count == 0) return;
        int rows = tiles.Count / cols;
        var wanted = new HashSet<int>(cells);
        // A cell's floor is shrunk by the radius, with mitred corners reaching out to about 1.5 radii.
        double margin = 2.0 * input.AgentRadius + 0.05;
        var floorsNear = Bucket(input.Floors, f => f.Outline.EnvelopeInternal, margin, origin, cols, rows, wanted);
        var obstaclesNear = Bucket(grown, g => g.EnvelopeInternal, 0.0, origin, cols, rows, wanted);
        foreach (int cell in cells)
        {
            var floors = floorsNear.TryGetValue(cell, out var f) ? f : new List<Footprint>();
            var obstacles = obstaclesNear.TryGetValue(cell, out var o) ? o : new List<Geometry>();
            tiles[cell] = NavTile.Build(CellEnvelope(cell, origin, cols), floors, obstacles, input.AgentRadius);
        }
    }

    /// <summary>Carves the moving obstacles near each listed cell out of its cut in <paramref name="tiles"/>.</summary>
    private static void CarveCellsOf(List<int> cells, NavMeshBaker.BakeInput input, GrownMoving grownMoving, Vector2 origin, int cols, CellList<NavTile>.Editor tiles)
    {
        if (cells.Count == 0 || grownMoving.Count == 0) return;
        var factory = input.Floors[0].Outline.Factory;
        var near = new List<Geometry>();
        foreach (int cell in cells)
        {
            var env = CellEnvelope(cell, origin, cols);
            near.Clear();
            grownMoving.Near(env, near);
            tiles[cell] = NavTileCarve.Carve(tiles[cell], near, factory);
        }
    }

    /// <summary>For each wanted cell, the items whose bounds (grown by <paramref name="margin"/>) reach it, in input order.</summary>
    private static Dictionary<int, List<T>> Bucket<T>(IReadOnlyList<T> items, Func<T, Envelope> bounds, double margin, Vector2 origin,
        int cols, int rows, HashSet<int> wanted)
    {
        var result = new Dictionary<int, List<T>>();
        foreach (var item in items)
        {
            var env = bounds(item);
            int x0 = Math.Max(0, (int)Math.Floor((env.MinX - margin - origin.X) / CellSize));
            int x1 = Math.Min(cols - 1, (int)Math.Floor((env.MaxX + margin - origin.X) / CellSize));
            int z0 = Math.Max(0, (int)Math.Floor((env.MinY - margin - origin.Y) / CellSize));
            int z1 = Math.Min(rows - 1, (int)Math.Floor((env.MaxY + margin - origin.Y) / CellSize));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int cell = z * cols + x;
                    if (!wanted.Contains(cell)) continue;
                    (result.TryGetValue(cell, out var l) ? l : result[cell] = new List<T>()).Add(item);
                }
        }
        return result;
    }
}
