using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>The interactive props: keys, glow buttons, destructibles and their broken pieces, locks and lockers.</summary>
public static class PropKit
{
    public const string KeyTag = "key1";
    public const string GlowButtonTag = "GlowBtns";
    public const string DestructibleTag = "Others2Distruct";
    public const string HittableTag = "Others2Hit";
    public const string PickUpTag = "pickNdrops";
    public const string DummyKeyTag = "DummyKey";

    /// <summary>A key lying flat, tagged for the key cue, with the box collider the look-at ray finds.</summary>
    public static SceneObject Key(this HouseKit kit, string name, Transform? parent, Vector3 at, Material? material = null, string tag = KeyTag)
    {
        var key = kit.Scene.CreateObject(name, parent);
        key.Transform.LocalPosition = at;
        key.Tag = tag;
        var box = key.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.34f, 0.08f, 0.16f);
        KeyShape(kit, key.Transform, material ?? kit.Palette.Brass);
        return key;
    }

    /// <summary>
    /// The look of an old warded key under <paramref name="parent"/>, lying flat and pointing along local +X: a round
    /// bow with its hole, a collar, the shaft and a two-toothed bit, about a hand's length so it reads as a key.
    /// </summary>
    public static void KeyShape(HouseKit kit, Transform parent, Material material)
    {
        const float t = 0.018f;
        kit.Block("bow", parent, new Vector3(-0.115f, 0f, 0f), new Vector3(0.1f, t, 0.1f), material, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("bow hole", parent, new Vector3(-0.115f, 0f, 0f), new Vector3(0.045f, t + 0.004f, 0.045f), kit.Palette.Iron, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("collar", parent, new Vector3(-0.055f, 0f, 0f), new Vector3(0.022f, t + 0.006f, 0.036f), material, solid: false, isStatic: false);
        kit.Block("shaft", parent, new Vector3(0.045f, 0f, 0f), new Vector3(0.2f, t * 0.85f, t * 0.85f), material, solid: false, isStatic: false);
        kit.Block("bit", parent, new Vector3(0.1f, 0f, 0.034f), new Vector3(0.028f, t * 0.85f, 0.06f), material, solid: false, isStatic: false);
        kit.Block("bit tooth", parent, new Vector3(0.136f, 0f, 0.026f), new Vector3(0.02f, t * 0.85f, 0.044f), material, solid: false, isStatic: false);
    }

    /// <summary>A round wall button that glows red until pressed; its own material, so each lights alone.</summary>
    public static SceneObject GlowButton(this HouseKit kit, string name, Transform? parent, Vector3 at, float yaw, string tag = GlowButtonTag)
    {
        var plate = kit.Group(name + " plate", parent, at);
        plate.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        kit.Block("back plate", plate.Transform, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.04f), kit.Palette.Iron, isStatic: true);
        // A raised rim round the button and four bolts: a fitting in the wall, not a disc stuck on it.
        kit.Block("rim", plate.Transform, new Vector3(0f, 0f, -0.03f), new Vector3(0.235f, 0.03f, 0.235f), kit.Palette.FrameWood, solid: false, mesh: PrimitiveMesh.Cylinder)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.12f : 0.12f, y = i < 2 ? -0.12f : 0.12f;
            kit.Block("bolt " + i, plate.Transform, new Vector3(x, y, -0.025f), new Vector3(0.025f, 0.025f, 0.015f), kit.Palette.Brass, solid: false);
        }
        var button = kit.Scene.CreateObject(name, plate.Transform);
        button.Tag = tag;
        button.Transform.LocalPosition = new Vector3(0f, 0f, -0.04f);
        // A round face 0.18 across, 0.06 proud of the plate (the cylinder stands along the wall's normal).
        button.Transform.LocalScale = new Vector3(0.18f, 0.06f, 0.18f);
        button.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var r = button.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        var red = new Color(0.8f, 0.05f, 0.05f);
        r.Material = new Material(red, name + " glow") { EmissionColor = red };
        button.AddComponent<BoxCollider>();
        return button;
    }

    /// <summary>A breakable crate or vase, tagged for the break cue.</summary>
    public static SceneObject Destructible(this HouseKit kit, string name, Transform? parent, Vector3 at, bool vase)
    {
        var o = kit.Scene.CreateObject(name, parent);
        o.Tag = DestructibleTag;
        var size = vase ? new Vector3(0.45f, 0.8f, 0.45f) : new Vector3(0.7f, 0.7f, 0.7f);
        o.Transform.LocalPosition = at with { Y = at.Y + size.Y / 2f };
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = vase ? PrimitiveMesh.Sphere : PrimitiveMesh.Box;
        r.Material = vase ? kit.Palette.Pottery : kit.Palette.CrateWood;
        // It stands still until it breaks, so it and its parts merge with the house's static geometry.
        r.IsStatic = true;
        o.AddComponent<BoxCollider>();
        if (vase) VaseParts(kit, o.Transform);
        else CrateParts(kit, o.Transform);
        return o;
    }

    /// <summary>Parts in the unit space of the crate's box: corner posts, top and bottom bands, braces on the sides.</summary>
    private static void CrateParts(HouseKit kit, Transform crate)
    {
        var frame = kit.Palette.FrameWood;
        const float post = 0.13f;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.5f + post / 2f - 0.01f : 0.5f - post / 2f + 0.01f;
            float z = i < 2 ? -0.5f + post / 2f - 0.01f : 0.5f - post / 2f + 0.01f;
            kit.Block("post " + i, crate, new Vector3(x, 0f, z), new Vector3(post, 1.02f, post), frame, solid: false);
        }
        kit.Block("top band", crate, new Vector3(0f, 0.5f - 0.07f, 0f), new Vector3(1.03f, 0.14f, 1.03f), frame, solid: false);
        kit.Block("bottom band", crate, new Vector3(0f, -0.5f + 0.07f, 0f), new Vector3(1.03f, 0.14f, 1.03f), frame, solid: false);
        // Two diagonal braces, each one board through the crate so it shows on both opposite faces.
        kit.Block("brace front", crate, Vector3.Zero, new Vector3(1.2f, 0.12f, 1.015f), kit.Palette.CrateWood, solid: false)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        kit.Block("brace side", crate, Vector3.Zero, new Vector3(1.015f, 0.12f, 1.2f), kit.Palette.CrateWood, solid: false)
            .Transform.LocalEulerAngles = new Vector3(-45f, 0f, 0f);
    }

    /// <summary>Parts in the unit space of the vase's round belly: a foot, the neck and a lip.</summary>
    private static void VaseParts(HouseKit kit, Transform vase)
    {
        var clay = kit.Palette.Pottery;
        kit.Block("foot", vase, new Vector3(0f, -0.46f, 0f), new Vector3(0.56f, 0.08f, 0.56f), clay, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("neck", vase, new Vector3(0f, 0.38f, 0f), new Vector3(0.4f, 0.2f, 0.4f), clay, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("lip", vase, new Vector3(0f, 0.48f, 0f), new Vector3(0.56f, 0.05f, 0.56f), kit.Palette.FrameWood, solid: false, mesh: PrimitiveMesh.Cylinder);
    }

    /// <summary>
    /// The template of a broken object: loose pieces that fall and scatter where the copy is made. The template sits
    /// active under an inactive holder, so copies come out active.
    /// </summary>
    public static SceneObject BrokenTemplate(this HouseKit kit, string name, Transform holder, Material material, int pieces)
    {
        var t = kit.Group(name, holder);
        for (int i = 0; i < pieces; i++)
        {
            float a = i * MathF.Tau / pieces;
            var piece = kit.Block("piece " + i, t.Transform, new Vector3(MathF.Cos(a) * 0.18f, 0.15f + 0.12f * (i % 3), MathF.Sin(a) * 0.18f),
                new Vector3(0.16f + 0.05f * (i % 2), 0.06f, 0.12f), material, solid: false, isStatic: false);
            piece.Transform.LocalEulerAngles = new Vector3(15f * i, 40f * i, 25f * (i % 3));
            piece.AddComponent<BoxCollider>();
            var body = piece.AddComponent<Rigidbody>();
            body.Mass = 0.2f;
        }
        return t;
    }

    /// <summary>
    /// A lock or locker: child 0 the open look (hidden), child 1 the closed look, and the clip "Unlocking".
    /// </summary>
    public static SceneObject Lock(this HouseKit kit, string name, Transform? parent, Vector3 at, float yaw, Vector3 bodySize, Material body)
    {
        var root = kit.Group(name, parent, at);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var open = kit.Group("open", root.Transform);
        var closed = kit.Group("closed", root.Transform);
        kit.Block("body", open.Transform, Vector3.Zero, bodySize, body, solid: false, isStatic: false);
        kit.Block("shackle", open.Transform, new Vector3(-bodySize.X * 0.25f, bodySize.Y * 0.85f, 0f), new Vector3(bodySize.X * 0.12f, bodySize.Y * 0.6f, bodySize.Z * 0.3f), kit.Palette.Iron, solid: false, isStatic: false);
        kit.Block("body", closed.Transform, Vector3.Zero, bodySize, body, solid: false, isStatic: false);
        kit.Block("shackle", closed.Transform, new Vector3(0f, bodySize.Y * 0.6f, 0f), new Vector3(bodySize.X * 0.7f, bodySize.Y * 0.25f, bodySize.Z * 0.3f), kit.Palette.Iron, solid: false, isStatic: false);
        open.SetActive(false);
        var clip = new AnimationClip(DoorClips.Unlocking);
        clip.Track("", TrackProperty.Rotation)
            .Key(0f, new Vector3(0f, yaw, 0f)).Key(0.15f, new Vector3(0f, yaw, 14f)).Key(0.35f, new Vector3(0f, yaw, -10f)).Key(0.6f, new Vector3(0f, yaw, 0f));
        root.AddComponent<Animation>().AddClip(clip);
        return root;
    }

    /// <summary>A hittable object with a rigid body, tagged for the hit cue.</summary>
    public static SceneObject Hittable(this HouseKit kit, string name, Transform? parent, Vector3 at, Vector3 size, Material material)
    {
        var o = kit.Block(name, parent, at, size, material, solid: false, isStatic: false);
        o.Tag = HittableTag;
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>().Mass = 4f;
        return o;
    }
}
