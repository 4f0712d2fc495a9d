using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Bakes the house's fixed lamps into the static geometry: each cell takes up to <see cref="Slots"/> lamps that reach
/// it (the strongest first, as <see cref="DrawLights"/> ranks them), is cut until the light blended across each piece
/// is close to the light worked out on it (<see cref="FineEnough"/>), and every corner carries how much of each of
/// those lamps' diffuse light it takes (<see cref="LampWeights"/>). The shader multiplies the weights by each lamp's
/// strength of the frame, so flicker, a lamp's unrest and a lamp going out still show; only what moves (the torch, a
/// lamp carried) is lit per pixel, and the strongest lamp's highlight (the others' are too faint to see on the
/// house's dark, rough walls).
/// </summary>
public static class LampBake
{
    /// <summary>Lamps a cell carries: the four of the tangent and the two of the second coordinate.</summary>
    public const int Slots = 6;

    /// <summary>
    /// The widest a piece may be, as a share of its distance from the nearest lamp that reaches it: light changes over
    /// about that distance (a wall near a sconce within a hand's width, a floor under a ceiling lamp over a metre).
    /// </summary>
    public const float StepPerDistance = 1f;

    /// <summary>
    /// How far the light blended across a piece may stray from the light worked out at a point of it, at the middle
    /// of its edges and at its centre: a little in the dark, a small share of it where it is bright.
    /// </summary>
    public const float Tolerance = 0.008f, RelativeTolerance = 0.04f;

    /// <summary>The finest and the coarsest cut, in metres (the coarsest is the cell itself).</summary>
    public const float FinestStep = 0.125f, CoarsestStep = CellSplit.Size;

    /// <summary>One cell's geometry with its lamps baked in, and which lamp each weight slot stands for.</summary>
    public sealed record LitPiece(List<MeshData> Meshes, Bounds Bounds, BakedLamp[] Lamps);

    public static List<LitPiece> Bake(IReadOnlyList<CellSplit.Piece> pieces, IReadOnlyList<BakedLamp> lamps)
    {
        var reach = new DrawLights.Reach[lamps.Count];
        for (int i = 0; i < lamps.Count; i++)
        {
            var l = lamps[i];
            reach[i] = new DrawLights.Reach(l.Position, l.Range, l.Strength, l.IsSpot, l.Direction, l.IsSpot ? l.CosOuter : -1f);
        }
        // Cells are baked apart from each other, so they are baked at once on the workers there are.
        var lit = new LitPiece[pieces.Count];
        Parallel.For(0, pieces.Count, i => lit[i] = BakeOne(pieces[i], reach, lamps));
        return lit.ToList();
    }

    private static LitPiece BakeOne(CellSplit.Piece piece, DrawLights.Reach[] reach, IReadOnlyList<BakedLamp> lamps)
    {
        Span<int> chosen = stackalloc int[Slots];
        int count = DrawLights.Choose(reach, piece.Bounds, chosen);
        if (count == 0 || piece.Meshes.Exists(m => m.TexCoords2.Count > 0)) return new LitPiece(piece.Meshes, piece.Bounds, Array.Empty<BakedLamp>());
        var slots = new BakedLamp[count];
        for (int i = 0; i < count; i++) slots[i] = lamps[chosen[i]];
        var meshes = GridTessellation.Split(piece.Meshes, (p, n) => FineEnough(p, n, slots), CoarsestStep, FinestStep);
        foreach (var m in meshes) Weigh(m, slots);
        return new LitPiece(meshes, piece.Bounds, slots);
    }

    /// <summary>
    /// True when the lamps' light blended linearly across a piece (as the rasteriser does between its corners) is
    /// close to the light worked out at its edges' middles and its centre, and the piece is no wider than its distance
    /// from the lamps asks.
    /// </summary>
    public static bool FineEnough(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, BakedLamp[] slots)
    {
        var min = positions[0];
        var max = min;
        var center = Vector3.Zero;
        var centerNormal = Vector3.Zero;
        for (int i = 0; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
            center += positions[i];
            centerNormal += normals[i];
        }
        center /= positions.Length;
        centerNormal = Vector3.Normalize(centerNormal);
        var extent = max - min;
        float widest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var bounds = new Bounds(min, max);
        Span<float> corner = stackalloc float[positions.Length];
        foreach (var lamp in slots)
        {
            float d = bounds.DistanceTo(lamp.Position);
            if (d >= lamp.Range) continue;
            if (widest > MathF.Max(d, 0.0001f) * StepPerDistance) return false;
            float blended = 0f;
            for (int i = 0; i < positions.Length; i++)
            {
                corner[i] = lamp.Weight(positions[i], normals[i]);
                blended += corner[i];
            }
            if (!Close(blended / positions.Length, lamp.Weight(center, centerNormal))) return false;
            for (int i = 0; i < positions.Length; i++)
            {
                int j = (i + 1) % positions.Length;
                var mid = (positions[i] + positions[j]) * 0.5f;
                var midNormal = Vector3.Normalize(normals[i] + normals[j]);
                if (!Close((corner[i] + corner[j]) * 0.5f, lamp.Weight(mid, midNormal))) return false;
            }
        }
        return true;
    }

    private static bool Close(float blended, float exact) => MathF.Abs(blended - exact) <= Tolerance + RelativeTolerance * exact;

    private static void Weigh(MeshData mesh, BakedLamp[] slots)
    {
        Span<float> w = stackalloc float[Slots];
        mesh.LampWeights.Clear();
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            w.Clear();
            for (int i = 0; i < slots.Length; i++) w[i] = slots[i].Weight(mesh.Positions[v], mesh.Normals[v]);
            mesh.LampWeights.Add(new LampWeights(new Vector4(w[0], w[1], w[2], w[3]), new Vector2(w[4], w[5])));
        }
    }
}
