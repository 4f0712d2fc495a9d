using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>Places the character rigs: the roster's enemies by selection, the dog, the baby and the menu's child.</summary>
internal static class Cast
{
    public static SceneObject Enemy(HouseKit kit, int selection, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateEnemy(kit.Scene, EnemyRoster.Of(selection).Look(), parent), name, at, yaw);

    public static SceneObject Dog(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateDog(kit.Scene, parent), name, at, yaw);

    /// <summary>
    /// The guard dog as a hunter at <paramref name="at"/>, with the camera that shows its catch (off until then): the
    /// dog of every play scene.
    /// </summary>
    public static (SceneObject Dog, DogAttack Attack, SceneObject CatchCamera) GuardDog(HouseKit kit, Transform? parent, Vector3 at, float yaw)
    {
        var dog = Dog(kit, "Dog", parent, at, yaw);
        var attack = MakeHunter(dog, height: 0.9f, mass: 30f, doggy: 1);
        var cam = kit.Point("Dog catch camera", dog.Transform, new Vector3(0f, 1.1f, -1.6f));
        cam.Transform.LocalEulerAngles = new Vector3(-20f, 180f, 0f);
        cam.AddComponent<Camera>().Enabled = false;
        return (dog, attack, cam);
    }

    public static SceneObject Baby(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateBaby(kit.Scene, parent), name, at, yaw);

    public static SceneObject Child(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw) =>
        Place(CharacterRigs.CreateChild(kit.Scene, parent), name, at, yaw);

    /// <summary>
    /// Makes a placed figure a hunter: an upright capsule body of <paramref name="height"/> with its feet at the
    /// figure's origin, a navigation agent wandering at 1.5, the wander behaviour and the catch behaviour.
    /// </summary>
    public static DogAttack MakeHunter(SceneObject figure, float height, float mass, int doggy)
    {
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height / 2f, 0f);
        var body = figure.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var agent = figure.AddComponent<NavMeshAgent>();
        agent.Radius = 0.4f;
        agent.Speed = 1.5f;
        figure.AddComponent<randommove>();
        var hunter = figure.AddComponent<DogAttack>();
        hunter.doggy = doggy;
        return hunter;
    }

    private static SceneObject Place(SceneObject figure, string name, Vector3 at, float yaw)
    {
        figure.Name = name;
        figure.Transform.LocalPosition = at;
        figure.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return figure;
    }
}
