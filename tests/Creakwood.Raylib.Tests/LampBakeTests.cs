/*
 * Compares baked lamp light with a direct per-pixel calculation, then checks which lamps a cell
 * takes and how a baked lamp follows its live light. The tests build quads with Floor or Wall and
 * load Light components through Lamps. They pass the cells from CellSplit.Split, with a BakedLamp
 * for each light, to LampBake.Bake. Interpolated reads the baked vertex weights back at a point,
 * and PerPixel works out the same light from the lamp's formula, so the two numbers can be held
 * side by side.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class LampBakeTests
{
    /// <summary>A floor quad from (x0, z0) to (x1, z1) at height 0, facing up, as merged static geometry carries it.</summary>
    private static MeshData Floor(float x0, float z0, float x1, float z1)
    {
        var m = new MeshData();
        // The corners run round the quad, so the triangles 0-1-2 and 0-2-3 share the diagonal from
        // corner 0 to corner 2 and cover it without overlap.
        foreach (var (x, z) in new[] { (x0, z0), (x1, z0), (x1, z1), (x0, z1) })
        {
            m.AddVertex(new Vector3(x, 0, z), Vector3.UnitY, new Vector2(3, 0f));
            // Colours lie in a list of their own, parallel to the vertices, so one must be added
            // for each AddVertex.
            m.Colors.Add(new Raylib_cs.Color((byte)200, (byte)180, (byte)160, (byte)255));
        }
        m.AddTriangle(0, 1, 2);
        m.AddTriangle(0, 2, 3);
        return m;
    }

    /// <summary>A wall quad in the plane x = <paramref name="x"/> from z0 to z1, 0 to 3 m high, facing -X.</summary>
    private static MeshData Wall(float x, float z0, float z1)
    {
        var m = new MeshData();
        foreach (var (y, z) in new[] { (0f, z0), (0f, z1), (3f, z1), (3f, z0) })
        {
            m.AddVertex(new Vector3(x, y, z), -Vector3.UnitX, new Vector2(3, 0f));
            m.Colors.Add(new Raylib_cs.Color((byte)200, (byte)180, (byte)160, (byte)255));
        }
        m.AddTriangle(0, 1, 2);
        m.AddTriangle(0, 2, 3);
        return m;
    }

    /// <summary>A scene of lamps (name, where, kind, range, flicker); returns the runtime and its lights by name.</summary>
    private static (EngineRuntime Runtime, Dictionary<string, Light> Lights) Lamps(params (string Name, Vector3 At, LightKind Kind, float Range, LightFlicker Flicker)[] lamps)
    {
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("Lamps", 0, s =>
        {
            foreach (var l in lamps)
            {
                var o = s.CreateObject(l.Name);
                o.Transform.Position = l.At;
                // Spots look down, as a ceiling lamp's does.
                if (l.Kind == LightKind.Spot) o.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
                var light = o.AddComponent<Light>();
                light.Kind = l.Kind;
                light.Range = l.Range;
                // This is the full cone angle: PerPixel halves it, giving 65 degrees to each side.
                // It is set on point lamps too, where PerPixel does not read it.
                light.SpotAngle = 130f;
                light.Flicker = l.Flicker;
                light.IsStatic = true;
            }
        });
        rt.LoadSceneNow("Lamps");
        // The lights are keyed by their object's name, so two lamps of the same name in one call
        // would throw here.
        return (rt, rt.Rendering.Lights.ToDictionary(l => l.SceneObject.Name));
    }

    /// <summary>The baked light a pixel at <paramref name="p"/> gets: the weights of the triangle it lies in, blended.</summary>
    private static float[]? Interpolated(IEnumerable<LampBake.LitPiece> pieces, Vector3 p)
    {
        // The first triangle that holds the point decides, so a point on an edge shared by two
        // triangles is not counted twice. Null means that no triangle covers it.
        foreach (var m in pieces.SelectMany(piece => piece.Meshes))
            for (int t = 0; t < m.Indices.Count; t += 3)
            {
                int ia = m.Indices[t], ib = m.Indices[t + 1], ic = m.Indices[t + 2];
                if (!Barycentric(m.Positions[ia], m.Positions[ib], m.Positions[ic], p, out var w)) continue;
                var blend = new float[LampBake.Slots];
                foreach (var (index, share) in new[] { (ia, w.X), (ib, w.Y), (ic, w.Z) })
                {
                    var lw = m.LampWeights[index];
                    // The weights are flattened in slot order, the four of First and then the two
                    // of Rest, so LampBake.Slots may not exceed six. Slot weights of 0.8, 0.4 and
                    // 0 at shares of 0.5, 0.25 and 0.25 blend to 0.5.
                    float[] each = { lw.First.X, lw.First.Y, lw.First.Z, lw.First.W, lw.Rest.X, lw.Rest.Y };
                    for (int i = 0; i < blend.Length; i++) blend[i] += each[i] * share;
                }
                return blend;
            }
        return null;
    }

    /// <summary>
    /// Finds how much each corner counts at p, from the areas of the triangles p makes with the
    /// opposite edges. For corners (0,0,0), (1,0,0), (0,0,1) and p = (0.25,0,0.25) the weights are
    /// 0.5, 0.25 and 0.25. The winding does not matter, since the partial areas are measured along
    /// the triangle's own normal.
    /// </summary>
    private static bool Barycentric(Vector3 a, Vector3 b, Vector3 c, Vector3 p, out Vector3 weights)
    {
        var n = Vector3.Cross(b - a, c - a);
        float area = n.Length();
        weights = default;
        // A sliver with no area would divide by zero, and a point over 0.0001 off the plane
        // belongs to another surface. Note that area is twice the triangle's area, a factor that
        // cancels out below.
        if (area < 1e-9f || MathF.Abs(Vector3.Dot(p - a, n / area)) > 1e-4f) return false;
        float u = Vector3.Dot(Vector3.Cross(c - b, p - b), n) / (area * area);
        float v = Vector3.Dot(Vector3.Cross(a - c, p - c), n) / (area * area);
        float w = 1f - u - v;
        weights = new Vector3(u, v, w);
        // The small slack keeps a point on a shared edge from being lost to rounding in both
        // triangles.
        return u >= -1e-5f && v >= -1e-5f && w >= -1e-5f;
    }

    /// <summary>The diffuse light of a lamp at a pixel, as the per-pixel path works it out.</summary>
    private static float PerPixel(Light l, Vector3 p, Vector3 normal)
    {
        // The point must not coincide with the lamp, or the division by the distance gives no
        // direction.
        var toLight = l.Transform.Position - p;
        float d = toLight.Length();
        var dir = toLight / d;
        float fall = Math.Clamp(1f - d / l.Range, 0f, 1f);
        // The falloff is linear down to zero at the range, then squared: 2.3 m from a lamp of
        // range 7 it is 0.67, so k is about 0.45.
        float k = fall * fall;
        if (l.Kind == LightKind.Spot)
        {
            float half = l.SpotAngle * 0.5f * MathF.PI / 180f;
            // With a 130 degree cone the light is full within 45.5 degrees of the axis and gone at
            // 65. Cosines shrink as angles grow, so inner is the larger and the divisor below
            // stays positive.
            float outer = MathF.Cos(half), inner = MathF.Cos(half * 0.7f);
            float t = Math.Clamp((Vector3.Dot(-dir, Vector3.Normalize(l.Transform.Forward)) - outer) / (inner - outer), 0f, 1f);
            k *= t * t * (3f - 2f * t);
        }
        return MathF.Max(Vector3.Dot(normal, dir), 0f) * k;
    }

    /// <summary>
    /// Each row gives a label, the surface, the lamp's place, the surface normal, the lamp's kind
    /// and its range. The normal also tells the test whether to walk a floor or a wall.
    /// </summary>
    public static TheoryData<string, MeshData, Vector3, Vector3, LightKind, float> Surfaces() => new()
    {
        // A floor under a ceiling lamp's downward spot, 2.3 m up.
        { "floor under a ceiling lamp", Floor(0, 0, 4, 4), new Vector3(2f, 2.3f, 2f), Vector3.UnitY, LightKind.Spot, 7f },
        // A table top with a table lamp 0.3 m above it.
        { "table top under a table lamp", Floor(0, 0, 4, 4), new Vector3(1.3f, 0.3f, 2.6f), Vector3.UnitY, LightKind.Point, 4f },
        // A wall with a sconce hanging 0.35 m off it.
        { "wall by a sconce", Wall(4f, 0, 4), new Vector3(3.65f, 2f, 1.7f), -Vector3.UnitX, LightKind.Point, 5f },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_baked_surface_is_lit_like_the_per_pixel_path_across_it(string what, MeshData surface, Vector3 lampAt, Vector3 normal, LightKind kind, float range)
    {
        var (_, lights) = Lamps(("lamp", lampAt, kind, range, LightFlicker.None));
        var lamp = BakedLamp.Of(lights["lamp"]);
        var pieces = LampBake.Bake(CellSplit.Split(new[] { surface }), new[] { lamp });
        Assert.All(pieces.Where(p => p.Meshes.Count > 0), p => Assert.Equal(new[] { lamp }, p.Lamps));
        float worst = 0f, brightest = 0f;
        // Samples start 0.05 m in and go in steps of 0.1 m, which keeps them off the quad's outer
        // edges. On the floor a and b run along X and Z; on the wall they run along Z and up Y,
        // which ends at 3 m.
        for (float a = 0.05f; a < 4f; a += 0.1f)
            for (float b = 0.05f; b < (normal.Y > 0 ? 4f : 3f); b += 0.1f)
            {
                var p = normal.Y > 0 ? new Vector3(a, 0f, b) : new Vector3(4f, b, a);
                var baked = Interpolated(pieces, p);
                Assert.True(baked != null, $"{what}: no triangle covers {p}");
                float exact = PerPixel(lights["lamp"], p, normal);
                brightest = MathF.Max(brightest, exact);
                worst = MathF.Max(worst, MathF.Abs(baked[0] - exact));
                // The only lamp sits in slot 0, so light in another slot would come from no lamp
                // at all.
                Assert.All(baked[1..], w => Assert.Equal(0f, w));
            }
        // Without this a surface that is dark in both calculations would pass the comparison below
        // with an error of zero.
        Assert.True(brightest > 0.2f, $"{what}: the lamp should light the surface, brightest {brightest}");
        // Within a few percent of the brightest point: the pool keeps its shape.
        Assert.True(worst <= 0.06f * brightest, $"{what}: off by {worst} of {brightest}");
    }

    [Fact]
    public void A_cell_takes_only_the_lamps_that_reach_it_and_far_from_them_the_geometry_is_not_cut()
    {
        // The near lamp reaches x = 7 at most and the far one no lower than x = 25, so the second
        // floor, from 12.5 to 15.5, lies beyond both.
        var (_, lights) = Lamps(("near", new Vector3(2f, 2.5f, 2f), LightKind.Point, 5f, LightFlicker.None),
            ("far", new Vector3(30f, 2.5f, 2f), LightKind.Point, 5f, LightFlicker.None));
        var lamps = lights.Values.Select(BakedLamp.Of).ToArray();
        var pieces = LampBake.Bake(CellSplit.Split(new[] { Floor(0.5f, 0.5f, 3.5f, 3.5f), Floor(12.5f, 0.5f, 15.5f, 3.5f) }), lamps);
        Assert.Equal(2, pieces.Count);
        var lit = pieces.Single(p => p.Bounds.Min.X < 1f);
        var dark = pieces.Single(p => p.Bounds.Min.X > 11f);
        Assert.Equal(new[] { "near" }, lit.Lamps.Select(l => l.Light.SceneObject.Name));
        Assert.Empty(dark.Lamps);
        // Two triangles are the quad as Floor made it; the lit floor must have more, since weights
        // kept at the vertices need a finer mesh to follow the light.
        Assert.Equal(2, dark.Meshes.Sum(m => m.TriangleCount));
        Assert.True(lit.Meshes.Sum(m => m.TriangleCount) > 2);
        Assert.All(lit.Meshes, m => Assert.Equal(m.VertexCount, m.LampWeights.Count));
    }

    [Fact]
    public void A_baked_lamp_shines_with_its_flicker_and_gives_nothing_once_it_goes_out_or_moves()
    {
        var (_, lights) = Lamps(("steady", new Vector3(0, 2, 0), LightKind.Point, 5f, LightFlicker.None),
            ("fire", new Vector3(3, 1, 0), LightKind.Point, 5f, LightFlicker.Fire),
            ("switched", new Vector3(6, 2, 0), LightKind.Point, 5f, LightFlicker.None),
            ("carried", new Vector3(9, 2, 0), LightKind.Point, 5f, LightFlicker.None));
        // The lamps are baked before any light is changed, so the steps below show what Shining
        // and StillHolds make of later changes to the live light.
        var baked = lights.ToDictionary(kv => kv.Key, kv => BakedLamp.Of(kv.Value));

        Assert.Equal(Vector3.One, baked["steady"].Shining(0.0));
        // Forty samples 0.05 s apart cover just under two seconds of flicker.
        var fire = Enumerable.Range(0, 40).Select(i => baked["fire"].Shining(i * 0.05).X).ToArray();
        Assert.True(fire.Max() - fire.Min() > 0.05f, "a fire's baked light wavers");

        lights["switched"].Enabled = false;
        Assert.Equal(Vector3.Zero, baked["switched"].Shining(0.0));
        lights["switched"].Enabled = true;
        Assert.Equal(Vector3.One, baked["switched"].Shining(0.0));
        lights["switched"].Intensity = 0.25f;
        Assert.Equal(new Vector3(0.25f), baked["switched"].Shining(0.0));

        Assert.True(baked["carried"].StillHolds());
        // The weights belong to the place the lamp was baked at, so a lamp moved by half a metre
        // must stop shining through them.
        lights["carried"].Transform.Position += new Vector3(0.5f, 0, 0);
        Assert.False(baked["carried"].StillHolds());
        Assert.Equal(Vector3.Zero, baked["carried"].Shining(0.0));
    }
}
