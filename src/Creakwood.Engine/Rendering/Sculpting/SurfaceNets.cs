using System.Numerics;

namespace Creakwood.Engine.Rendering.Sculpting;

/// <summary>
/// Turns a sampled signed distance field into a smooth closed surface: one vertex in every cell the surface passes
/// through (the mean of where it crosses the cell's edges) and a quad across every edge it crosses. Normals come
/// from the field's slope in the cell; triangles face outwards (towards positive values).
/// </summary>
public static class SurfaceNets
{
    /// <summary>A grid of samples: <c>Values[x + Nx * (y + Ny * z)]</c> at <c>Origin + (x, y, z) * Cell</c>.</summary>
    public readonly record struct Grid(float[] Values, int Nx, int Ny, int Nz, Vector3 Origin, float Cell)
    {
        public float At(int x, int y, int z) => Values[x + Nx * (y + Ny * z)];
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
        var cellVertex = new int[Math.Max(cx * cy * cz, 0)];
        Array.Fill(cellVertex, -1);
        Span<float> corner = stackalloc float[8];
        for (int z = 0; z < cz; z++)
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
                    cellVertex[x + cx * (y + cy * z)] = positions.Count;
                    positions.Add(grid.Origin + (new Vector3(x, y, z) + local) * grid.Cell);
                    normals.Add(len > 1e-9f ? g / len : Vector3.UnitY);
                }

        int Cell(int x, int y, int z) => cellVertex[x + cx * (y + cy * z)];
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

    private static Vector3 Corner(int i) => new(i & 1, (i >> 1) & 1, (i >> 2) & 1);

    /// <summary>Bilinear mix of four differences along an axis, by the other two coordinates.</summary>
    private static float Mix(float d00, float d10, float d01, float d11, float u, float v) =>
        (d00 * (1 - u) + d10 * u) * (1 - v) + (d01 * (1 - u) + d11 * u) * v;
}
