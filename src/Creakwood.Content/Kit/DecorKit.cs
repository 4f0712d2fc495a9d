using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>
/// The details that tell a room's story: cracks, grime and stains, cobwebs, torn wallpaper, pictures on the walls and
/// chains. None is solid and all are thin, laid on a wall or floor, so nothing of the chain is ever hidden in them.
/// </summary>
public static class DecorKit
{
    /// <summary>How far a detail stands off what it lies on: enough to never flicker into it.</summary>
    public const float Lift = 0.012f;

    /// <summary>
    /// A detail of <paramref name="material"/> <paramref name="width"/> x <paramref name="height"/> on the wall or floor
    /// at <paramref name="at"/> whose face looks along <paramref name="facing"/> (out of the wall, or up from the floor),
    /// turned by <paramref name="turn"/> degrees in its own plane. A repeating detail (cracks, grime) is merged with the
    /// house; a picture is drawn on its own, centred.
    /// </summary>
    public static SceneObject Detail(this HouseKit kit, string name, Transform? parent, Vector3 at, Vector3 facing, float width, float height,
        Material material, float turn = 0f, bool picture = false)
    {
        var o = kit.Block(name, parent, at + Vector3.Normalize(facing) * Lift, new Vector3(width, height, 0.004f), material, solid: false, isStatic: !picture);
        o.Transform.LocalRotation = Facing(facing) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        return o;
    }

    /// <summary>Cracks across a wall.</summary>
    public static SceneObject Cracks(this HouseKit kit, string name, Transform? parent, Vector3 at, Vector3 facing, float size = 1.2f, float turn = 0f) =>
        kit.Detail(name, parent, at, facing, size, size, kit.Palette.Cracks, turn);

    /// <summary>Grime or a stain, on a wall or the floor.</summary>
    public static SceneObject Stain(this HouseKit kit, string name, Transform? parent, Vector3 at, Vector3 facing, float width, float height, bool blood = false) =>
        kit.Detail(name, parent, at, facing, width, height, blood ? kit.Palette.OldBlood : kit.Palette.Grime);

    /// <summary>
    /// A cobweb spun from the top of a corner out over the wall facing <paramref name="facing"/>:
    /// <paramref name="corner"/> is the corner's top, to the left or the right of the web as seen from the room. Its
    /// threads are thin strips merged with the house, so a web costs no draw of its own.
    /// </summary>
    public static SceneObject Cobweb(this HouseKit kit, string name, Transform? parent, Vector3 corner, Vector3 facing, bool cornerOnLeft, float size = 0.8f)
    {
        var g = kit.Group(name, parent);
        var f = Vector3.Normalize(facing);
        var out_ = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f)) * (cornerOnLeft ? 1f : -1f);
        var anchor = corner + f * Lift;
        const int spokes = 6;
        var ends = new Vector3[spokes];
        for (int i = 0; i < spokes; i++)
        {
            // Fanning from along the ceiling down to along the corner, each a little longer or shorter.
            float a = (i + 0.5f) / spokes * MathF.PI / 2f;
            float reach = size * (0.8f + 0.3f * ((i * 7 + 3) % 5) / 4f);
            ends[i] = anchor + (out_ * MathF.Cos(a) - Vector3.UnitY * MathF.Sin(a)) * reach;
            Strand(kit, g.Transform, anchor, ends[i], f);
        }
        foreach (float ring in new[] { 0.25f, 0.45f, 0.65f, 0.85f })
        {
            for (int i = 0; i + 1 < spokes; i++)
            {
                var a = Vector3.Lerp(anchor, ends[i], ring);
                var b = Vector3.Lerp(anchor, ends[i + 1], ring);
                // Sagging towards the corner, as a thread between two spokes does.
                var mid = Vector3.Lerp(anchor, (a + b) / 2f, 0.9f);
                Strand(kit, g.Transform, a, mid, f);
                Strand(kit, g.Transform, mid, b, f);
            }
        }
        return g;
    }

    /// <summary>One thread of a web from <paramref name="from"/> to <paramref name="to"/>, flat on the wall facing <paramref name="facing"/>.</summary>
    private static void Strand(HouseKit kit, Transform parent, Vector3 from, Vector3 to, Vector3 facing)
    {
        var d = to - from;
        float length = d.Length();
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, facing));
        float angle = MathF.Atan2(d.Y, Vector3.Dot(d, right));
        var strand = kit.Block("thread", parent, (from + to) / 2f, new Vector3(length, 0.007f, 0.002f), kit.Palette.Cobweb, solid: false);
        strand.Transform.LocalRotation = Facing(facing) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }

    /// <summary>
    /// A patch of wallpaper torn away, about <paramref name="at"/>: merged with the house, it maps in world metres, so
    /// its centre is moved to the nearest middle of a metre across the wall, where the tile's hole shows whole.
    /// </summary>
    public static SceneObject TornPaper(this HouseKit kit, string name, Transform? parent, Vector3 at, Vector3 facing)
    {
        static float Middle(float v) => MathF.Floor(v) + 0.5f;
        var f = Vector3.Normalize(facing);
        var centre = MathF.Abs(f.X) > 0.5f ? at with { Y = Middle(at.Y), Z = Middle(at.Z) } : at with { X = Middle(at.X), Y = Middle(at.Y) };
        return kit.Detail(name, parent, centre, f, 1f, 1f, kit.Palette.TornWallpaper);
    }

    /// <summary>A child's drawing pinned to a wall, a little askew.</summary>
    public static SceneObject Drawing(this HouseKit kit, string name, Transform? parent, Vector3 at, Vector3 facing, float turn = 0f) =>
        kit.Detail(name, parent, at, facing, 0.4f, 0.4f, kit.Palette.ChildDrawing, turn, picture: true);

    /// <summary>A dark oil painting in a wooden frame on a wall.</summary>
    public static SceneObject Painting(this HouseKit kit, string name, Transform? parent, Vector3 at, Vector3 facing)
    {
        var g = kit.Group(name, parent, at + Vector3.Normalize(facing) * 0.02f);
        g.Transform.LocalRotation = Facing(facing);
        const float w = 0.6f, bar = 0.05f;
        kit.Detail("canvas", g.Transform, Vector3.Zero, Vector3.UnitZ, w, w, kit.Palette.OilPainting, picture: true);
        var frame = kit.Palette.FrameWood;
        foreach (var (c, s) in new[]
        {
            (new Vector3(0f, (w + bar) / 2f, 0.01f), new Vector3(w + bar * 2f, bar, 0.04f)),
            (new Vector3(0f, -(w + bar) / 2f, 0.01f), new Vector3(w + bar * 2f, bar, 0.04f)),
            (new Vector3((w + bar) / 2f, 0f, 0.01f), new Vector3(bar, w, 0.04f)),
            (new Vector3(-(w + bar) / 2f, 0f, 0.01f), new Vector3(bar, w, 0.04f)),
        })
        {
            kit.Block("frame", g.Transform, c, s, frame, solid: false, isStatic: false);
        }
        return g;
    }

    /// <summary>An iron chain hanging <paramref name="length"/> down from <paramref name="top"/>, its links turned a
    /// quarter each to the next, from a ring at the top.</summary>
    public static SceneObject Chain(this HouseKit kit, string name, Transform? parent, Vector3 top, float length)
    {
        var g = kit.Group(name, parent, top);
        var iron = kit.Palette.Iron;
        kit.Block("ring", g.Transform, Vector3.Zero, new Vector3(0.08f, 0.02f, 0.08f), iron, solid: false, mesh: PrimitiveMesh.Cylinder);
        const float pitch = 0.055f;
        int links = Math.Max(1, (int)(length / pitch));
        for (int i = 0; i < links; i++)
        {
            var link = kit.Block("link", g.Transform, new Vector3(0f, -0.03f - i * pitch, 0f), new Vector3(0.04f, 0.07f, 0.012f), iron, solid: false);
            if (i % 2 == 1) link.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
        return g;
    }

    /// <summary>The turn that makes an object's +Z (a detail's face) look along <paramref name="facing"/>, its +Y up
    /// the wall (or, on a floor or ceiling, towards -Z).</summary>
    private static Quaternion Facing(Vector3 facing)
    {
        var f = Vector3.Normalize(facing);
        var up = MathF.Abs(f.Y) > 0.9f ? -Vector3.UnitZ * MathF.Sign(f.Y) : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, f));
        up = Vector3.Cross(f, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, f.X, f.Y, f.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
