using System.Numerics;

namespace Creakwood.Engine.Rendering.Sculpting;

/// <summary>
/// Turns a sampled signed distance field into a smooth closed surface: one vertex in every cell the surface passes
/// through (the mean of where it crosses the cell's edges) and a quad across every edge it crosses. Normals come
/// from the field's slope in the cell; triangles face outwards (towards positive values).
/// </summary>
public static class SurfaceNets
{
    /// <summary>
    /// A grid of <c>Nx * Ny * Nz</c> samples at <c>Origin + (x, y, z) * Cell</c>, kept in slabs of
    /// <see cref="SlabDepth"/> planes along z. Each slab is an array of its own, small enough for the young generations
    /// of the garbage collector: a grid in one array would go to the large object heap, which keeps the space for the
    /// rest of the process once a body is meshed.
    /// </summary>
    public sealed class Grid
    {
        private readonly float[][] _slabs;

        public Grid(int nx, int ny, int nz, Vector3 origin, float cell, int slabDepth)
        {
            if (nx < 1 || ny < 1 || nz < 1 || slabDepth < 1) throw new ArgumentOutOfRangeException(nameof(nx), "a grid needs at least one sample and one plane a slab");
            (Nx, Ny, Nz, Origin, Cell, SlabDepth) = (nx, ny, nz, origin, cell, slabDepth);
            _slabs = new float[(nz + slabDepth - 1) / slabDepth][];
            for (int i = 0; i < _slabs.Length; i++) _slabs[i] = new float[nx * ny * Math.Min(slabDepth, nz - i * slabDepth)];
        }

        public int Nx { get; }

        public int Ny { get; }

        public int Nz { get; }

        public Vector3 Origin { get; }

        public float Cell { get; }

        /// <summary>Planes along z in one slab (the last slab may have fewer).</summary>
        public int SlabDepth { get; }

        public float At(int x, int y, int z) => _slabs[z / SlabDepth][x + Nx * (y + Ny * (z % SlabDepth))];

        public void Set(int x, int y, int z, float value) => _slabs[z / SlabDepth][x + Nx * (y + Ny * (z % SlabDepth))] = value;
    }

    private static readonly (int A, int B)[] Edges =
    {
        (0, 1), (2, 3), (4, 5), (6, 7), (0, 2), (1, 3), (4, 6), (5, 7), (0, 4), (1, 5), (2, 6), (3, 7),
    };

    /// <summary>Appends the surface of <paramref name="grid"/> to the lists; indices count from the lists' current length.</summary>
    public static void Extract(Grid grid, List<Vector3> positions, List<Vector3> normals, List<int> indices)
    {
        int nx = grid.Nx, ny = grid.Ny, nz = grid.Nz;
        int cx = nx - 1, cy = ny - 1, cz = nz - 1;
        // The vertex of each cell in the layer being made and the one before it: the quads across the points of one
        // plane join cells of the layers on either side, so two layers are all that is ever needed.
        int layer = Math.Max(cx * cy, 0);
        var cellVertex = new int[2 * layer];
        Span<float> corner = stackalloc float[8];

        int Cell(int x, int y, int z) => cellVertex[(z & 1) * layer + x + cx * y];
        void Triangle(int a, int b, int c)
        {
            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (cross.LengthSquared() < 1e-14f) return;
            // Counter-clockwise seen from outside: the side the field's slope points to.
            if (Vector3.Dot(cross, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }
        void Quad(int a, int b, int c, int d)
        {
            if (a < 0 || b < 0 || c < 0 || d < 0) return;
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        for (int z = 0; z < nz; z++)
        {
            if (z < cz)
            {
                var own = cellVertex.AsSpan((z & 1) * layer, layer);
                own.Fill(-1);
                for (int y = 0; y < cy; y++)
                    for (int x = 0; x < cx; x++)
                    {
                        int inside = 0;
                        for (int i = 0; i < 8; i++)
                        {
                            corner[i] = grid.At(x + (i & 1), y + ((i >> 1) & 1), z + ((i >> 2) & 1));
                            if (corner[i] < 0f) inside++;
                        }
                        if (inside == 0 || inside == 8) continue;
                        var sum = Vector3.Zero;
                        int crossings = 0;
                        foreach (var (a, b) in Edges)
                        {
                            float va = corner[a], vb = corner[b];
                            if ((va < 0f) == (vb < 0f)) continue;
                            float t = va / (va - vb);
                            sum += Vector3.Lerp(Corner(a), Corner(b), t);
                            crossings++;
                        }
                        var local = sum / crossings;
                        // The slope of the trilinear field at the vertex, from the cell's corners.
                        var g = new Vector3(
                            Mix(corner[1] - corner[0], corner[3] - corner[2], corner[5] - corner[4], corner[7] - corner[6], local.Y, local.Z),
                            Mix(corner[2] - corner[0], corner[3] - corner[1], corner[6] - corner[4], corner[7] - corner[5], local.X, local.Z),
                            Mix(corner[4] - corner[0], corner[5] - corner[1], corner[6] - corner[2], corner[7] - corner[3], local.X, local.Y));
                        float len = g.Length();
                        own[x + cx * y] = positions.Count;
                        positions.Add(grid.Origin + (new Vector3(x, y, z) + local) * grid.Cell);
                        normals.Add(len > 1e-9f ? g / len : Vector3.UnitY);
                    }
            }
            // The points of plane z: the cells their edges join lie in layers z - 1 and z.
            for (int y = 0; y < ny; y++)
                for (int x = 0; x < nx; x++)
                {
                    bool here = grid.At(x, y, z) < 0f;
                    // Each edge from this point in +x, +y, +z that the surface crosses joins the four cells around it.
                    if (x < cx && y >= 1 && y < cy && z >= 1 && z < cz && here != (grid.At(x + 1, y, z) < 0f))
                        Quad(Cell(x, y - 1, z - 1), Cell(x, y, z - 1), Cell(x, y, z), Cell(x, y - 1, z));
                    if (y < cy && x >= 1 && x < cx && z >= 1 && z < cz && here != (grid.At(x, y + 1, z) < 0f))
                        Quad(Cell(x - 1, y, z - 1), Cell(x - 1, y, z), Cell(x, y, z), Cell(x, y, z - 1));
                    if (z < cz && x >= 1 && x < cx && y >= 1 && y < cy && here != (grid.At(x, y, z + 1) < 0f))
                        Quad(Cell(x - 1, y - 1, z), Cell(x, y - 1, z), Cell(x, y, z), Cell(x - 1, y, z));
                }
        }
    }

    private static Vector3 Corner(int i) => new(i & 1, (i >> 1) & 1, (i >> 2) & 1);

    /// <summary>Bilinear mix of four differences along an axis, by the other two coordinates.</summary>
    private static float Mix(float d00, float d10, float d01, float d11, float u, float v) =>
        (d00 * (1 - u) + d10 * u) * (1 - v) + (d01 * (1 - u) + d11 * u) * v;
}
