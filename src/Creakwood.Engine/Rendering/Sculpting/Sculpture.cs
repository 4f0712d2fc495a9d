using System.Numerics;

namespace Creakwood.Engine.Rendering.Sculpting;

/// <summary>
/// A body sculpted from shapes hung on a skeleton's joints (given in each joint's own space, at rest), melted into
/// one another and meshed once into a <see cref="SkinnedMesh"/>: the surface is found in a grid of
/// <see cref="Mesh"/>'s cell, finer inside the <see cref="Detail"/> boxes (hands, faces), and every vertex takes its
/// colour from the shapes it lies on and its bones from the shapes near it, so joints bend smoothly.
/// </summary>
public sealed class Sculpture
{
    /// <summary>Metres over which a vertex's colour passes from one shape to the next.</summary>
    private const float PaintSoftness = 0.004f;

    /// <summary>Metres over which a vertex's bones pass from one shape to the next.</summary>
    private const float BoneSoftness = 0.025f;

    /// <summary>Cells per side of the blocks the grid is filled by: a block far from the surface takes one sample.</summary>
    private const int BlockCells = 6;

    private readonly Skeleton _skeleton;
    private readonly Matrix4x4[] _rest;
    private readonly float[] _scales;
    private readonly List<SculptShape> _shapes = new();
    private readonly List<(int Bone, Vector3 Min, Vector3 Max, float Cell)> _details = new();

    public Sculpture(string name, Skeleton skeleton)
    {
        Name = name;
        _skeleton = skeleton;
        _rest = skeleton.RestMatrices();
        _scales = skeleton.RestScales();
    }

    public string Name { get; }

    public IReadOnlyList<SculptShape> Shapes => _shapes;

    /// <summary>A limb from <paramref name="a"/> (radius <paramref name="r1"/>) to <paramref name="b"/> (radius <paramref name="r2"/>).</summary>
    public Sculpture Limb(string bone, Vector3 a, Vector3 b, float r1, float r2, SculptPaint paint, float blend = 0.03f) =>
        Add(SculptShapeKind.Limb, SculptRole.Add, bone, a, b, r1, r2, Vector3.Zero, blend, paint);

    public Sculpture Blob(string bone, Vector3 centre, Vector3 radii, SculptPaint paint, float blend = 0.03f) =>
        Add(SculptShapeKind.Blob, SculptRole.Add, bone, centre, centre, 0f, 0f, radii, blend, paint);

    public Sculpture Block(string bone, Vector3 centre, Vector3 halfSize, float rounding, SculptPaint paint, float blend = 0.02f) =>
        Add(SculptShapeKind.Block, SculptRole.Add, bone, centre, centre, rounding, 0f, halfSize, blend, paint);

    /// <summary>Cuts an ellipsoid out of the body (an eye socket, a mouth) and paints the cut.</summary>
    public Sculpture Carve(string bone, Vector3 centre, Vector3 radii, SculptPaint paint, float blend = 0.01f) =>
        Add(SculptShapeKind.Blob, SculptRole.Carve, bone, centre, centre, 0f, 0f, radii, blend, paint);

    /// <summary>Cuts a limb-shaped groove out of the body and paints it.</summary>
    public Sculpture CarveLimb(string bone, Vector3 a, Vector3 b, float r1, float r2, SculptPaint paint, float blend = 0.01f) =>
        Add(SculptShapeKind.Limb, SculptRole.Carve, bone, a, b, r1, r2, Vector3.Zero, blend, paint);

    /// <summary>Paints the surface inside an ellipsoid without changing the shape.</summary>
    public Sculpture Paint(string bone, Vector3 centre, Vector3 radii, SculptPaint paint) =>
        Add(SculptShapeKind.Blob, SculptRole.Paint, bone, centre, centre, 0f, 0f, radii, 0f, paint);

    /// <summary>Paints the surface inside a limb-shaped volume without changing the shape (a stripe, a painted grin).</summary>
    public Sculpture PaintLimb(string bone, Vector3 a, Vector3 b, float r1, float r2, SculptPaint paint) =>
        Add(SculptShapeKind.Limb, SculptRole.Paint, bone, a, b, r1, r2, Vector3.Zero, 0f, paint);

    /// <summary>
    /// Meshes the joint's own shapes inside the box round <paramref name="centre"/> (in the joint's space) in cells of
    /// <paramref name="cell"/> of the joint's metres: fingers, a face. Other joints' shapes there keep the body's cells.
    /// </summary>
    public Sculpture Detail(string bone, Vector3 centre, Vector3 halfSize, float cell)
    {
        int b = _skeleton.IndexOf(bone);
        var c = Vector3.Transform(centre, _rest[b]);
        var h = halfSize * _scales[b];
        _details.Add((b, c - h, c + h, cell * _scales[b]));
        return this;
    }

    private Sculpture Add(SculptShapeKind kind, SculptRole role, string bone, Vector3 a, Vector3 b, float r1, float r2, Vector3 size, float blend, SculptPaint paint)
    {
        int i = _skeleton.IndexOf(bone);
        float s = _scales[i];
        _shapes.Add(new SculptShape(kind, role, i, Vector3.Transform(a, _rest[i]), Vector3.Transform(b, _rest[i]), r1 * s, r2 * s, size * s, blend * s, paint));
        return this;
    }

    /// <summary>The signed distance of the body at <paramref name="p"/> (negative inside), in the root's rest space.</summary>
    public float Distance(Vector3 p)
    {
        var all = Enumerable.Range(0, _shapes.Count).ToArray();
        return Field(p, all, null);
    }

    /// <summary>
    /// A meshing pass: the box it meshes in (all of the body's when null) and, per joint, the detail boxes the joint's
    /// shapes are left out of (for the body's pass).
    /// </summary>
    private sealed record Pass((Vector3 Min, Vector3 Max)? Clip, List<(Vector3 Min, Vector3 Max)>?[] Excluded);

    private float Field(Vector3 p, ReadOnlySpan<int> shapes, Pass? pass)
    {
        float d = float.MaxValue;
        foreach (int i in shapes)
        {
            var s = _shapes[i];
            if (s.Role != SculptRole.Add) continue;
            float di = s.Distance(p);
            if (pass?.Excluded[s.Bone] is { } boxes)
            {
                foreach (var (lo, hi) in boxes) di = MathF.Max(di, -BoxDistance(p, lo, hi));
            }
            d = SmoothMin(d, di, s.Blend);
        }
        foreach (int i in shapes)
        {
            var s = _shapes[i];
            if (s.Role == SculptRole.Carve) d = -SmoothMin(-d, s.Distance(p), s.Blend);
        }
        if (pass?.Clip is var (min, max)) d = MathF.Max(d, BoxDistance(p, min, max));
        return d;
    }

    private static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0f) return MathF.Min(a, b);
        float h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    private static float BoxDistance(Vector3 p, Vector3 min, Vector3 max)
    {
        var q = Vector3.Abs(p - (min + max) * 0.5f) - (max - min) * 0.5f;
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }

    /// <summary>Meshes the body in cells of <paramref name="cell"/> metres (finer in the detail boxes).</summary>
    public SkinnedMesh Mesh(float cell)
    {
        if (_shapes.All(s => s.Role != SculptRole.Add)) throw new InvalidOperationException($"'{Name}' has no shapes to mesh.");
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in _shapes)
        {
            if (s.Role != SculptRole.Add) continue;
            var (c, r) = s.Reach;
            min = Vector3.Min(min, c - new Vector3(r));
            max = Vector3.Max(max, c + new Vector3(r));
        }
        // Each joint's shapes leave its detail boxes to their finer passes; the passes overlap so no seam opens between them.
        var excluded = new List<(Vector3 Min, Vector3 Max)>?[_skeleton.Bones.Count];
        foreach (var d in _details) (excluded[d.Bone] ??= new()).Add((d.Min, d.Max));
        var every = Enumerable.Range(0, _shapes.Count).Where(i => _shapes[i].Role != SculptRole.Paint).ToArray();
        MeshPass(min - new Vector3(2f * cell), max + new Vector3(2f * cell), cell, every, new Pass(null, excluded), positions, normals, indices);
        var none = new List<(Vector3 Min, Vector3 Max)>?[_skeleton.Bones.Count];
        foreach (var d in _details)
        {
            var pad = new Vector3(2f * cell);
            var lo = d.Min - pad;
            var hi = d.Max + pad;
            var own = every.Where(i => _shapes[i].Bone == d.Bone).ToArray();
            MeshPass(lo - new Vector3(2f * d.Cell), hi + new Vector3(2f * d.Cell), d.Cell, own, new Pass((lo, hi), none), positions, normals, indices);
        }
        return Finish(positions, normals, indices);
    }

    private void MeshPass(Vector3 min, Vector3 max, float cell, int[] all, Pass pass, List<Vector3> positions, List<Vector3> normals, List<int> indices)
    {
        int nx = (int)MathF.Ceiling((max.X - min.X) / cell) + 1;
        int ny = (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1;
        int nz = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 1;
        var grid = new SurfaceNets.Grid(nx, ny, nz, min, cell, BlockCells);
        float blockRadius = MathF.Sqrt(3f) * BlockCells * cell * 0.5f;
        float widest = _shapes.Count == 0 ? 0f : _shapes.Max(s => s.Blend);
        // Slabs of blocks along z (the grid's own slabs) are filled side by side: each writes only its own samples.
        int slabs = (nz + BlockCells - 1) / BlockCells;
        Parallel.For(0, slabs, () => (Near: new List<int>(), CentreDistance: new float[_shapes.Count]), (slab, _, scratch) =>
        {
            var (near, centreDistance) = scratch;
            int bz = slab * BlockCells;
            for (int by = 0; by < ny; by += BlockCells)
                for (int bx = 0; bx < nx; bx += BlockCells)
                {
                    var centre = min + new Vector3(bx, by, bz) * cell + new Vector3(BlockCells * cell * 0.5f);
                    float nearest = float.MaxValue;
                    foreach (int i in all)
                    {
                        centreDistance[i] = _shapes[i].Distance(centre);
                        if (_shapes[i].Role == SculptRole.Add) nearest = MathF.Min(nearest, centreDistance[i]);
                    }
                    float whole = Field(centre, all, pass);
                    int ex = Math.Min(bx + BlockCells, nx), ey = Math.Min(by + BlockCells, ny), ez = Math.Min(bz + BlockCells, nz);
                    if (MathF.Abs(whole) > blockRadius + 2f * cell)
                    {
                        // No surface near this block: every sample takes the centre's value, which has the right sign.
                        for (int z = bz; z < ez; z++)
                            for (int y = by; y < ey; y++)
                                for (int x = bx; x < ex; x++) grid.Set(x, y, z, whole);
                        continue;
                    }
                    // Only shapes that can reach the surface inside the block are asked about its samples.
                    near.Clear();
                    foreach (int i in all)
                    {
                        var s = _shapes[i];
                        bool reaches = s.Role == SculptRole.Add
                            ? centreDistance[i] - blockRadius <= nearest + blockRadius + widest
                            : centreDistance[i] - blockRadius <= s.Blend + blockRadius + widest;
                        if (reaches) near.Add(i);
                    }
                    var list = near.ToArray();
                    for (int z = bz; z < ez; z++)
                        for (int y = by; y < ey; y++)
                            for (int x = bx; x < ex; x++)
                            {
                                var p = min + new Vector3(x, y, z) * cell;
                                grid.Set(x, y, z, Field(p, list, pass));
                            }
                }
            return scratch;
        }, _ => { });
        var ownPositions = new List<Vector3>();
        var ownNormals = new List<Vector3>();
        var ownIndices = new List<int>();
        SurfaceNets.Extract(grid, ownPositions, ownNormals, ownIndices);
        // Where the pass is cut off by its box the surface closes with a wall inside the body: the neighbouring pass
        // covers that part, so triangles lying deep inside the body are left out, and the vertices only they used.
        var every = Enumerable.Range(0, _shapes.Count).ToArray();
        var depth = ownPositions.Select(p => Field(p, every, null)).ToArray();
        var remap = new int[ownPositions.Count];
        Array.Fill(remap, -1);
        for (int t = 0; t < ownIndices.Count; t += 3)
        {
            int a = ownIndices[t], b = ownIndices[t + 1], c = ownIndices[t + 2];
            if (MathF.Min(depth[a], MathF.Min(depth[b], depth[c])) < -0.5f * cell) continue;
            foreach (int v in new[] { a, b, c })
            {
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(ownPositions[v]);
                    normals.Add(ownNormals[v]);
                }
                indices.Add(remap[v]);
            }
        }
    }

    private SkinnedMesh Finish(List<Vector3> positions, List<Vector3> normals, List<int> indices)
    {
        int n = positions.Count;
        var colors = new Color[n];
        var glow = new float[n];
        var surfaces = new SurfaceKind[n];
        var bones = new byte[n * SkinnedMesh.BonesPerVertex];
        var weights = new float[n * SkinnedMesh.BonesPerVertex];
        // Every vertex is worked out on its own: they are shared out among the cores.
        Parallel.For(0, n, () => new float[_skeleton.Bones.Count], (v, _, perBone) =>
        {
            var p = positions[v];
            float r = 0f, g = 0f, b = 0f, lit = 0f, total = 0f, strongest = -1f;
            var surface = SurfaceKind.Plain;
            Array.Clear(perBone);
            foreach (var s in _shapes)
            {
                float d = s.Distance(p);
                float w = s.Role switch
                {
                    SculptRole.Add => MathF.Exp(-MathF.Abs(d) / PaintSoftness),
                    SculptRole.Carve => 3f * MathF.Exp(-MathF.Abs(d) / PaintSoftness),
                    _ => d <= 0f ? 40f : 40f * MathF.Exp(-d / (0.5f * PaintSoftness)),
                };
                if (s.Role != SculptRole.Paint) perBone[s.Bone] += MathF.Exp(-MathF.Abs(d) / BoneSoftness);
                if (w < 1e-6f) continue;
                var c = s.Paint.Color;
                float shade = s.Paint.Mottle > 0f ? 1f + s.Paint.Mottle * (2f * Noise.Blotches(p * 14f) - 1f) : 1f;
                r += w * c.R * shade;
                g += w * c.G * shade;
                b += w * c.B * shade;
                lit += w * s.Paint.Glow;
                total += w;
                if (w > strongest)
                {
                    strongest = w;
                    surface = s.Paint.Surface;
                }
            }
            if (total <= 0f)
            {
                // Far from every shape's surface (cannot happen on the body itself): take the nearest one's paint.
                var nearest = _shapes.Where(s => s.Role != SculptRole.Paint).MinBy(s => MathF.Abs(s.Distance(p)));
                colors[v] = nearest.Paint.Color;
                surfaces[v] = nearest.Paint.Surface;
            }
            else
            {
                colors[v] = new Color(Math.Clamp(r / total, 0f, 1f), Math.Clamp(g / total, 0f, 1f), Math.Clamp(b / total, 0f, 1f));
                glow[v] = lit / total;
                surfaces[v] = surface;
            }
            WriteBones(perBone, bones, weights, v * SkinnedMesh.BonesPerVertex);
            return perBone;
        }, _ => { });
        var inverse = new Matrix4x4[_rest.Length];
        for (int i = 0; i < _rest.Length; i++) Matrix4x4.Invert(_rest[i], out inverse[i]);
        var spots = _shapes.Where(x => x.Role == SculptRole.Add && x.Paint.Glow >= 0.5f)
            .Select(x => new SkinnedGlow(x.Bone, x.Reach.Centre, 2f * (x.Reach.Radius - x.Blend), x.Paint.Color)).ToArray();
        return new SkinnedMesh(Name, _skeleton.Bones.Select(x => x.Name).ToArray(), inverse, positions.ToArray(), normals.ToArray(),
            colors, glow, surfaces, bones, weights, indices.ToArray(), spots);
    }

    /// <summary>The four strongest bones of a vertex, their weights summing to 1; bones under 2% of the whole are left out.</summary>
    private static void WriteBones(float[] perBone, byte[] bones, float[] weights, int at)
    {
        float sum = 0f;
        for (int k = 0; k < SkinnedMesh.BonesPerVertex; k++)
        {
            int best = -1;
            for (int i = 0; i < perBone.Length; i++)
            {
                if (perBone[i] > 0f && (best < 0 || perBone[i] > perBone[best])) best = i;
            }
            if (best < 0) break;
            bones[at + k] = (byte)best;
            weights[at + k] = perBone[best];
            sum += perBone[best];
            perBone[best] = 0f;
        }
        if (sum <= 0f)
        {
            weights[at] = 1f;
            return;
        }
        float kept = 0f;
        for (int k = 0; k < SkinnedMesh.BonesPerVertex; k++)
        {
            if (weights[at + k] < 0.02f * sum) weights[at + k] = 0f;
            kept += weights[at + k];
        }
        for (int k = 0; k < SkinnedMesh.BonesPerVertex; k++) weights[at + k] /= kept;
    }
}
