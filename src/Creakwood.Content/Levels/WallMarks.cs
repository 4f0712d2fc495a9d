using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Levels;

/// <summary>
/// Chalk marks drawn on the walls of the east wing: arrows that point the way and tallies that count, so that the
/// next step can be found by looking. They have no collider, so the look-at ray passes them.
/// </summary>
internal static class WallMarks
{
    private const float Stroke = 0.035f;

    /// <summary>
    /// An arrow on a wall: <paramref name="at"/> is its middle, <paramref name="facing"/> the yaw of the wall's face
    /// (as for glow buttons: 180 on a north wall, 0 on a south wall, 90 on an east wall, -90 on a west wall) and
    /// <paramref name="turn"/> the arrow's direction in the wall's plane, in degrees counter-clockwise from up.
    /// </summary>
    public static SceneObject Arrow(HouseKit kit, string name, Transform parent, Vector3 at, float facing, float turn, float length = 0.7f)
    {
        var mark = Plane(kit, name, parent, at, facing);
        Piece(kit, "shaft", mark.Transform, Vector3.Zero, new Vector3(Stroke, length, 0.005f), turn);
        float r = turn * MathF.PI / 180f;
        var tip = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f) * (length / 2f);
        float head = length * 0.35f;
        foreach (float side in new[] { -35f, 35f })
        {
            float a = (turn + 180f + side) * MathF.PI / 180f;
            var mid = tip + new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f) * (head / 2f);
            Piece(kit, "head", mark.Transform, mid, new Vector3(Stroke, head, 0.005f), turn + 180f + side);
        }
        return mark;
    }

    /// <summary>A tally of <paramref name="count"/> strokes, crossed in fives, on a wall.</summary>
    public static SceneObject Tally(HouseKit kit, string name, Transform parent, Vector3 at, float facing, int count)
    {
        var mark = Plane(kit, name, parent, at, facing);
        for (int i = 0; i < count; i++)
        {
            int group = i / 5;
            int inGroup = i % 5;
            float x = group * 0.42f + inGroup * 0.07f;
            if (inGroup == 4) Piece(kit, "cross", mark.Transform, new Vector3(group * 0.42f + 0.1f, 0f, 0f), new Vector3(Stroke, 0.34f, 0.005f), 65f);
            else Piece(kit, "stroke", mark.Transform, new Vector3(x, 0f, 0f), new Vector3(Stroke, 0.28f, 0.005f), 0f);
        }
        return mark;
    }

    /// <summary>A framed sheet on a wall (a drawing, a notice): a paper rectangle in a thin frame.</summary>
    public static SceneObject Sheet(HouseKit kit, string name, Transform parent, Vector3 at, float facing, Vector2 size, Material paper)
    {
        var mark = Plane(kit, name, parent, at, facing);
        kit.Block("frame", mark.Transform, new Vector3(0f, 0f, 0.004f), new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.01f), kit.Palette.FrameWood, solid: false);
        kit.Block("sheet", mark.Transform, Vector3.Zero, new Vector3(size.X, size.Y, 0.01f), paper, solid: false);
        return mark;
    }

    private static SceneObject Plane(HouseKit kit, string name, Transform parent, Vector3 at, float facing)
    {
        var mark = kit.Group(name, parent, at);
        mark.Transform.LocalEulerAngles = new Vector3(0f, facing, 0f);
        return mark;
    }

    private static SceneObject Piece(HouseKit kit, string name, Transform parent, Vector3 at, Vector3 size, float turn)
    {
        var piece = kit.Block(name, parent, at - new Vector3(0f, 0f, 0.012f), size, kit.Palette.Linen, solid: false);
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        return piece;
    }
}
