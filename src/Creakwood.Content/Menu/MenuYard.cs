/*
 * Lays out the menu's 3D scenery in code and hands the objects that other code needs back through
 * a MenuParts. Build raises the yard first, then has Walkers set up the two runners and their
 * paths, places the menu camera, and finishes with Shop and Sounds. Nothing moves by itself here:
 * the runners' patrols, the see-saw, the shop camera and both music sources start switched off, to
 * be turned on through the references in MenuParts.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Levels;
using Creakwood.Content.Play;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Menu;

/// <summary>
/// The menu's 3D view: the yard behind the house where the demo chase runs (a child running from the enemy), the
/// see-saw of the end view, the menu camera, and the torch stands of the shop with their camera.
/// </summary>
internal static class MenuYard
{
    /// <summary>
    /// Ground points in yard coordinates, inside the fence at 12 on each side. Walkers derives the
    /// enemy's path from this list too, so a change here moves both runners.
    /// </summary>
    private static readonly Vector3[] ChildPath =
    {
        new(-6f, 0f, 6f), new(-2f, 0f, 3f), new(3f, 0f, 4f), new(7f, 0f, 0f), new(5f, 0f, -5f),
        new(0f, 0f, -7f), new(-5f, 0f, -4f), new(-8f, 0f, 1f), new(-4f, 0f, 5f), new(1f, 0f, 7f),
    };

    /// <summary>
    /// Needs a MenuParts whose lists are empty: points are appended, and Shop aims its camera by
    /// entry 0 of those lists.
    /// </summary>
    public static void Build(HouseKit kit, MenuParts parts, int enemySelection)
    {
        var p = kit.Palette;
        var yard = kit.Group("Yard");
        kit.Floor("Grass", yard.Transform, -12f, -12f, 12f, 12f, p.Grass, ceiling: false);
        // Each pair holds the two ends of one side, with the vector's Y standing for world z.
        foreach (var (a, b) in new[] { (new Vector2(-12, -12), new Vector2(12, -12)), (new Vector2(-12, 12), new Vector2(12, 12)), (new Vector2(-12, -12), new Vector2(-12, 12)), (new Vector2(12, -12), new Vector2(12, 12)) })
        {
            var mid = (a + b) / 2f;
            // A side whose ends differ in x runs along x, the others along z. The length is 24.2
            // rather than 24 so that neighbouring sides overlap at the corners.
            var size = MathF.Abs(a.X - b.X) > 0.1f ? new Vector3(24.2f, 1.2f, 0.1f) : new Vector3(0.1f, 1.2f, 24.2f);
            kit.Block("Fence", yard.Transform, new Vector3(mid.X, 0.6f, mid.Y), size, p.Fence);
        }
        kit.Block("House wall", yard.Transform, new Vector3(0f, 3f, -12.5f), new Vector3(24f, 6f, 0.6f), p.Brick);
        // The wall's front face is at z = -12.5 + 0.3 = -12.2, exactly where the back of this 0.1
        // thick door begins.
        kit.Block("Back door", yard.Transform, new Vector3(0f, 1.1f, -12.15f), new Vector3(1.2f, 2.2f, 0.1f), p.DoorWood);
        kit.WallLamp("Door lamp", yard.Transform, new Vector3(0.95f, 2.5f, -12.05f), 10f, facing: Vector3.UnitZ);
        kit.Block("Tree trunk", yard.Transform, new Vector3(8f, 1.5f, 8f), new Vector3(0.5f, 3f, 0.5f), p.FrameWood, mesh: PrimitiveMesh.Cylinder);
        kit.Block("Tree crown", yard.Transform, new Vector3(8f, 3.6f, 8f), new Vector3(3f, 2.4f, 3f), p.Grass, solid: false, mesh: PrimitiveMesh.Sphere);
        kit.CeilingLamp("Yard light", yard.Transform, new Vector3(0f, 3f, 0f), 16f, 0.8f);

        var seeSaw = kit.Group("See-saw", yard.Transform, new Vector3(3f, 0f, 7.5f));
        kit.Block("pivot", seeSaw.Transform, new Vector3(0f, 0.25f, 0f), new Vector3(0.3f, 0.5f, 0.3f), p.Iron);
        // The 12 degree tilt lowers one end by 1.5 × sin 12° ≈ 0.31, leaving it about 0.24 above
        // the grass.
        kit.Block("board", seeSaw.Transform, new Vector3(0f, 0.55f, 0f), new Vector3(3f, 0.08f, 0.3f), p.CrateWood, solid: false)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        seeSaw.SetActive(false);
        parts.SeeSaw = seeSaw;

        Walkers(kit, parts, yard.Transform, enemySelection);

        var cam = kit.Point("Menu camera", yard.Transform, new Vector3(0f, 3.2f, 11f));
        cam.Tag = "MainCamera";
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>().FieldOfView = 55f;
        // The shop camera gets no listener of its own, so sound is still heard from here while the
        // shop is viewed.
        cam.AddComponent<AudioListener>();
        parts.MenuCamera = cam;
        parts.EndViewPoint = kit.Point("End view point", yard.Transform, new Vector3(0.5f, 1.8f, 10.5f));
        parts.SkipViewPoint = kit.Point("Skip view point", yard.Transform, new Vector3(-9f, 0f, -9f));

        Shop(kit, parts);
        Sounds(kit, parts, yard.Transform);
    }

    /// <summary>
    /// Both lists get the same length and are matched by index: while the child's point 3 is (7, 0,
    /// 0), the enemy's is (3, 0, 4). The enemy's list therefore ends at (-4, 0, 5), the child's at
    /// (1, 0, 7).
    /// </summary>
    private static void Walkers(HouseKit kit, MenuParts parts, Transform yard, int enemySelection)
    {
        var runners = kit.Group("Runners", yard);
        parts.Runners = runners;
        var childPoints = kit.Group("Child path", yard);
        var enemyPoints = kit.Group("Enemy path", yard);
        for (int i = 0; i < ChildPath.Length; i++)
        {
            parts.ChildPoints.Add(kit.Point("point " + i, childPoints.Transform, ChildPath[i]));
            // The enemy runs the same way one point behind and stops where the child stops.
            parts.EnemyPoints.Add(kit.Point("point " + i, enemyPoints.Transform, i == 0 ? new Vector3(-9f, 0f, 9f) : ChildPath[i - 1]));
        }
        // Each figure starts one unit in x and z outside its own first point: the child at (-7, 0,
        // 7), the enemy at (-10, 0, 10).
        parts.Child = Walker(Cast.Child(kit, "Child", runners.Transform, ChildPath[0] + new Vector3(-1f, 0f, 1f), 0f));
        parts.Enemy = Walker(Cast.Enemy(kit, enemySelection, "Demo enemy", runners.Transform, new Vector3(-10f, 0f, 10f), 0f));
    }

    /// <summary>
    /// The body is kinematic and without gravity, so physics neither drops nor pushes the figure.
    /// The patrol is added disabled and without a path, so its points must be assigned before it is
    /// enabled.
    /// </summary>
    private static SceneObject Walker(SceneObject figure)
    {
        var body = figure.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        figure.AddComponent<PatrolBehavior>().Enabled = false;
        return figure;
    }

    private static void Shop(HouseKit kit, MenuParts parts)
    {
        // Has no parent, so hiding the yard leaves the shop alone; at z = -40 it stands well clear
        // of the yard.
        var shop = kit.Group("Torch shop", null, new Vector3(0f, 0f, -40f));
        kit.Floor("Shop floor", shop.Transform, -7f, -3f, 7f, 3f, kit.Palette.FloorBoards, ceiling: false);
        kit.Block("Shop wall", shop.Transform, new Vector3(0f, 1.5f, -3f), new Vector3(14f, 3f, 0.2f), kit.Palette.Wallpaper);
        for (int i = 0; i < TorchKit.Count; i++)
        {
            // Five torches stand at x = -4 to 4. The floor and wall end at 7, so a seventh, at x =
            // 8, would need both widened.
            float x = -4f + 2f * i;
            ShopStand(kit, shop.Transform, "Pedestal " + i, new Vector3(x, 0f, -1.5f));
            // Shown well over life size on its cradle, so the torch on show fills the shop camera's view.
            var torch = kit.Torch(i, shop.Transform, new Vector3(x, 1.2f, -1.5f), withLight: false);
            torch.Transform.LocalEulerAngles = new Vector3(-6f, 118f, 0f);
            torch.Transform.LocalScale = new Vector3(2.7f);
            kit.WallLamp("Pedestal light " + i, shop.Transform, new Vector3(x, 2.4f, -2.8f), 4f);
            // Stand and look points pair up by torch index. The eye is 1.12 in front of the torch
            // and 0.35 above it, looking slightly down.
            parts.StandPoints.Add(kit.Point("Stand point " + i, shop.Transform, new Vector3(x, 1.55f, -0.38f)));
            parts.LookPoints.Add(kit.Point("Look point " + i, shop.Transform, new Vector3(x, 1.2f, -1.5f)));
        }
        // The position is local because camera and stand point share a parent, while LookAt below
        // takes a world position.
        var cam = kit.Point("Torch camera", shop.Transform, parts.StandPoints[0].Transform.LocalPosition);
        cam.Transform.LookAt(parts.LookPoints[0].Transform.Position);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Enabled = false;
        parts.TorchCamera = cam;
    }

    /// <summary>A pedestal with a cloth over its top and a wooden cradle for the torch on show.</summary>
    private static void ShopStand(HouseKit kit, Transform shop, string name, Vector3 at)
    {
        var p = kit.Palette;
        kit.Block(name, shop, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f), p.Furniture);
        kit.Block(name + " plinth", shop, at + new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.1f, 0.7f), p.FrameWood, solid: false);
        // Spans heights 0.91 to 1.01, wrapping the pedestal's top edge at 1.0; the cradle bars
        // begin at 1.01 and so rest on it.
        kit.Block(name + " cloth", shop, at + new Vector3(0f, 0.96f, 0f), new Vector3(0.66f, 0.1f, 0.66f), p.Fabric, solid: false);
        foreach (float dx in new[] { -0.14f, 0.14f })
        {
            kit.Block(name + " cradle", shop, at + new Vector3(dx, 1.05f, 0f), new Vector3(0.06f, 0.08f, 0.3f), p.FrameWood, solid: false);
        }
    }

    private static void Sounds(HouseKit kit, MenuParts parts, Transform yard)
    {
        var s = GameSounds.Instance;
        var group = kit.Group("Sounds", yard);
        parts.GameSound = Source(group, "Button sound", null, 1f, true);
        parts.GameMusic = Source(group, "Menu music", s.HouseDrone, 0.7f, false);
        // Kept as the scene object, unlike the two sources above, but it is the source component
        // that starts disabled.
        parts.ChaseSound = Source(group, "Chase sound", s.ChaseMusic, 0.8f, false).SceneObject;
    }

    private static AudioSource Source(SceneObject group, string name, AudioClip? clip, float volume, bool enabled)
    {
        var a = group.Scene.CreateObject(name, group.Transform).AddComponent<AudioSource>();
        a.Clip = clip;
        // Music repeats; the button source, which has no clip, does not.
        a.Loop = clip != null;
        a.Volume = volume;
        a.Enabled = enabled;
        return a;
    }
}
