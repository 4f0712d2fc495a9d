/*
 * Builds each figure through CharacterRigs in the kit's scene under the given parent, then passes
 * it to Place, which names it, poses it and returns it. Callers use the returned object to add
 * behaviours or hide the figure.
 */
using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Levels;

/// <summary>Places the character rigs: the three enemies by selection (1 to 3), the dog, the baby and the menu's child.</summary>
internal static class Cast
{
    public static SceneObject Enemy(HouseKit kit, int selection, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateEnemy(kit.Scene, selection, parent), name, at, yaw);

    public static SceneObject Dog(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateDog(kit.Scene, parent), name, at, yaw);

    public static SceneObject Baby(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateBaby(kit.Scene, parent), name, at, yaw);

    public static SceneObject Child(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateChild(kit.Scene, parent), name, at, yaw);

    /// <summary>
    /// Position and yaw are local to the parent, so the same numbers land elsewhere under a moved
    /// parent. Yaw is in degrees and replaces the whole rotation: pitch and roll become 0.
    /// </summary>
    private static SceneObject Place(SceneObject figure, string name, Vector3 at, float yaw)
    {
        figure.Name = name;
        figure.Transform.LocalPosition = at;
        figure.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return figure;
    }
}
