using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>Doors: a frame in a doorway and a hinge object carrying the leaf, its collider, its tag and its clips.</summary>
public static class DoorKit
{
    public const string OpenableTag = "Door1";

    /// <summary>
    /// A door in a doorway of a wall running along X (<paramref name="alongX"/>) or along Z. The hinge stands at the
    /// doorway's low end; the returned hinge object is the door the game opens, closes and tags.
    /// </summary>
    public static SceneObject Door(this HouseKit kit, string name, Transform? parent, Vector2 doorwayCenter, bool alongX,
        float width = 1.2f, float swing = 1f, bool openable = true, bool barred = false)
    {
        var frame = kit.Group(name + " frame", parent, new Vector3(doorwayCenter.X, 0f, doorwayCenter.Y));
        frame.Transform.LocalEulerAngles = new Vector3(0f, alongX ? 0f : -90f, 0f);
        var p = kit.Palette;
        float h = HouseKit.DoorHeight;
        kit.Block("jamb left", frame.Transform, new Vector3(-width / 2f - 0.05f, h / 2f, 0f), new Vector3(0.1f, h, 0.26f), p.FrameWood);
        kit.Block("jamb right", frame.Transform, new Vector3(width / 2f + 0.05f, h / 2f, 0f), new Vector3(0.1f, h, 0.26f), p.FrameWood);
        kit.Block("head", frame.Transform, new Vector3(0f, h + 0.05f, 0f), new Vector3(width + 0.2f, 0.1f, 0.26f), p.FrameWood);
        Casing(kit, frame.Transform, width, h);

        var hinge = kit.Scene.CreateObject(name, frame.Transform);
        hinge.Transform.LocalPosition = new Vector3(-width / 2f, 0f, 0f);
        hinge.Tag = openable ? OpenableTag : "Untagged";
        var box = hinge.AddComponent<BoxCollider>();
        box.Center = new Vector3(width / 2f, (h - 0.02f) / 2f, 0f);
        box.Size = new Vector3(width - 0.02f, h - 0.02f, 0.08f);
        DoorClips.AddTo(hinge.AddComponent<Animation>(), swing);
        // The leaf is an obstacle where it stands (see DoorwayNavigation, which bakes again when a door swings).
        hinge.AddComponent<NavObstacle>().Moves = true;

        var leafMaterial = barred ? p.Iron : p.DoorWood;
        if (barred)
        {
            for (int i = 0; i < 6; i++)
            {
                float x = 0.08f + i * (width - 0.16f) / 5f;
                kit.Block("bar " + i, hinge.Transform, new Vector3(x, h / 2f, 0f), new Vector3(0.05f, h - 0.04f, 0.05f), leafMaterial, solid: false, isStatic: false);
            }
            kit.Block("rail top", hinge.Transform, new Vector3(width / 2f, h - 0.1f, 0f), new Vector3(width - 0.04f, 0.08f, 0.07f), leafMaterial, solid: false, isStatic: false);
            kit.Block("rail low", hinge.Transform, new Vector3(width / 2f, 0.15f, 0f), new Vector3(width - 0.04f, 0.08f, 0.07f), leafMaterial, solid: false, isStatic: false);
        }
        else
        {
            kit.Block("leaf", hinge.Transform, new Vector3(width / 2f, (h - 0.02f) / 2f, 0f), new Vector3(width - 0.02f, h - 0.02f, 0.06f), leafMaterial, solid: false, isStatic: false);
            // Raised panels, one box through the leaf so both faces show them.
            kit.Block("upper panel", hinge.Transform, new Vector3(width / 2f, h * 0.69f, 0f), new Vector3(width * 0.62f, h * 0.38f, 0.085f), p.FrameWood, solid: false, isStatic: false);
            kit.Block("lower panel", hinge.Transform, new Vector3(width / 2f, h * 0.26f, 0f), new Vector3(width * 0.62f, h * 0.3f, 0.085f), p.FrameWood, solid: false, isStatic: false);
        }
        // The lock plate and a knob on each face (one stretched knob through the leaf).
        kit.Block("lock plate", hinge.Transform, new Vector3(width - 0.12f, 0.96f, 0f), new Vector3(0.07f, 0.24f, 0.08f), p.Iron, solid: false, isStatic: false);
        kit.Block("handle", hinge.Transform, new Vector3(width - 0.12f, 1.0f, 0f), new Vector3(0.065f, 0.2f, 0.065f), p.Brass, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return hinge;
    }

    /// <summary>
    /// The moulded casing round the doorway on both faces of the wall, a cornice over it and a threshold: static
    /// decoration (no colliders), so it merges with the rest of the frame wood.
    /// </summary>
    private static void Casing(HouseKit kit, Transform frame, float width, float h)
    {
        var wood = kit.Palette.FrameWood;
        const float side = 0.17f, depth = 0.3f;
        kit.Block("casing left", frame, new Vector3(-width / 2f - side / 2f, (h + 0.16f) / 2f, 0f), new Vector3(side, h + 0.16f, depth), wood, solid: false);
        kit.Block("casing right", frame, new Vector3(width / 2f + side / 2f, (h + 0.16f) / 2f, 0f), new Vector3(side, h + 0.16f, depth), wood, solid: false);
        kit.Block("casing head", frame, new Vector3(0f, h + 0.08f, 0f), new Vector3(width + 2f * side, 0.16f, depth), wood, solid: false);
        kit.Block("cornice", frame, new Vector3(0f, h + 0.185f, 0f), new Vector3(width + 2f * side + 0.1f, 0.05f, depth + 0.05f), wood, solid: false);
        kit.Block("threshold", frame, new Vector3(0f, 0.01f, 0f), new Vector3(width, 0.02f, 0.24f), wood, solid: false);
    }
}
