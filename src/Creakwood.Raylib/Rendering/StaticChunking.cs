using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Splits a batch's renderers into columns of a square grid on the ground plane, so that merged geometry can be culled
/// and drawn near to far by cell (a few draw calls per batch, far less shading of hidden walls). A room's floor,
/// walls and ceiling fall in the same column.
/// </summary>
public static class StaticChunking
{
    public const float CellSize = 8f;

    public static List<List<MeshRenderer>> Split(IReadOnlyList<MeshRenderer> renderers, float cellSize = CellSize)
    {
        var cells = new Dictionary<(int, int), List<MeshRenderer>>();
        var order = new List<List<MeshRenderer>>();
        foreach (var r in renderers)
        {
            var c = WorldBounds(r).Center / cellSize;
            var key = ((int)MathF.Floor(c.X), (int)MathF.Floor(c.Z));
            if (!cells.TryGetValue(key, out var list))
            {
                cells[key] = list = new List<MeshRenderer>();
                order.Add(list);
            }
            list.Add(r);
        }
        return order;
    }

    public static Bounds WorldBounds(MeshRenderer r)
    {
        var (min, max) = r.LocalBounds;
        return Bounds.Transformed(min, max, r.Transform.LocalToWorld);
    }
}
