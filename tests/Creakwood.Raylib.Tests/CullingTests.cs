/*
 * Checks which boxes the camera's view keeps, how bounds follow a transform, and how static
 * renderers are divided among ground cells. The view and bounds tests are pure arithmetic on a
 * fixed frustum, while the chunking test loads a small scene into an engine runtime to get
 * registered renderers.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class CullingTests
{
    // A camera at the origin looking down -Z with a 60 degree view, 16:9, seeing 0.1 to 50 units.
    private static readonly Frustum View = Frustum.FromCamera(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 50f);

    public static TheoryData<string, float, float, float, bool> Boxes => new()
    {
        // case, centre of a 1 m box x, y, z -> visible
        { "straight ahead", 0, 0, -10, true },
        { "behind", 0, 0, 10, false },
        { "far left, outside the view", -30, 0, -10, false },
        { "at the left edge (half width 10.26 at 10 m)", -10.5f, 0, -10, true },
        { "just past the left edge", -12f, 0, -10, false },
        { "above the view", 0, 20, -10, false },
        { "beyond the far plane", 0, 0, -60, false },
        { "around the camera", 0, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Boxes_outside_the_view_are_skipped(string name, float x, float y, float z, bool visible)
    {
        var c = new Vector3(x, y, z);
        // The box reaches 0.5 m each way from its centre, so a centre outside the view can still
        // count as visible: at x = -10.5 the near side is at -10, inside the half width of 10.26.
        Assert.True(View.Intersects(new Bounds(c - new Vector3(0.5f), c + new Vector3(0.5f))) == visible, name);
    }

    [Fact]
    public void Bounds_follow_rotation_and_scale_and_measure_distance_from_outside()
    {
        // Matrices apply left to right: the box is stretched to 4 m along X, the quarter turn lays
        // that length along Z, and the move centres it at z = -5, giving -7 to -3.
        var m = Matrix4x4.CreateScale(4, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -5);
        var b = Bounds.Transformed(new Vector3(-0.5f), new Vector3(0.5f), m);
        Assert.Equal(-7f, b.Min.Z, 4);
        Assert.Equal(-3f, b.Max.Z, 4);
        Assert.Equal(0.5f, b.Max.X, 4);
        Assert.Equal(3f, b.DistanceTo(Vector3.Zero), 4);
        // A point inside the bounds has distance zero, not a negative depth.
        Assert.Equal(0f, b.DistanceTo(new Vector3(0, 0, -5)));
    }

    [Fact]
    public void Static_renderers_are_split_by_ground_cell_whatever_their_height()
    {
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("C", 0, s =>
        {
            // The second box hangs 12 m up yet must share a cell with the first, since height does
            // not count. Cell borders fall between x = 3 and 9 and between 9 and 17.
            foreach (var (x, y) in new[] { (1f, -0.05f), (3f, 12f), (9f, 1f), (17f, 1f), (18f, 1f) })
            {
                var o = s.CreateObject($"Box {x}");
                o.Transform.Position = new Vector3(x, y, 1);
                o.AddComponent<MeshRenderer>().IsStatic = true;
            }
        });
        rt.LoadSceneNow("C");
        var cells = StaticChunking.Split(rt.Rendering.Renderers);
        Assert.Equal(new[] { 2, 1, 2 }, cells.Select(c => c.Count));
    }
}
