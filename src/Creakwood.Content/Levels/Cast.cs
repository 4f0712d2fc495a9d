using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Levels;

/// <summary>The figures of the scenes: the three enemies by selection (1 to 3), the dog, the baby and the menu's child.</summary>
internal static class Cast
{
    public static SceneObject Enemy(HouseKit kit, int selection, string name, Transform? parent, Vector3 at, float yaw)
    {
        var color = selection switch
        {
            1 => new Color(0.35f, 0.45f, 0.3f),
            2 => new Color(0.25f, 0.25f, 0.3f),
            _ => new Color(0.8f, 0.8f, 0.75f),
        };
        return Figure(kit, name, parent, at, yaw, new Material(color, name), 1.9f);
    }

    public static SceneObject Dog(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Figure(kit, name, parent, at, yaw, new Material(new Color(0.25f, 0.18f, 0.12f), name), 0.8f);

    public static SceneObject Baby(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Figure(kit, name, parent, at, yaw, new Material(new Color(0.9f, 0.8f, 0.7f), name), 0.7f);

    public static SceneObject Child(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Figure(kit, name, parent, at, yaw, new Material(new Color(0.3f, 0.4f, 0.7f), name), 1.3f);

    private static SceneObject Figure(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw, Material m, float height)
    {
        var root = kit.Group(name, parent, at);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        kit.Block("body", root.Transform, new Vector3(0f, height * 0.4f, 0f), new Vector3(height * 0.25f, height * 0.4f, height * 0.25f), m, solid: false, isStatic: false, mesh: PrimitiveMesh.Capsule);
        kit.Block("Head", root.Transform, new Vector3(0f, height * 0.9f, 0f), new Vector3(height * 0.15f), m, solid: false, isStatic: false, mesh: PrimitiveMesh.Sphere);
        root.AddComponent<Animation>();
        return root;
    }
}
