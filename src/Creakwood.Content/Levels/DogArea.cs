using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>The guard dog in the dog's room: the hunter with its wander, its catch camera and the area volume.</summary>
internal static class DogArea
{
    /// <summary>Creates the dog with its behaviours (before the screens, which bind the tries buttons to it).</summary>
    public static DogAttack CreateDog(HouseKit kit, LevelsParts parts, Transform common)
    {
        var (dog, attack, cam) = Cast.GuardDog(kit, common, new Vector3(3f, 0f, 22.5f), 0f);
        parts.Dog = dog;
        parts.DogCatchCamera = cam;
        return attack;
    }

    public static void BuildArea(HouseKit kit, LevelsParts parts, Transform common)
    {
        var r = HouseLayout.Yard;
        var area = kit.TriggerVolume("Dog area", common, new Vector3(r.CenterX, 1.5f, r.CenterZ), new Vector3(r.X1 - r.X0 - 0.4f, 3f, r.Z1 - r.Z0 - 0.4f));
        area.AddComponent<dogAreaAmb>();
        parts.DogArea = area;
    }
}
