using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>
/// A hunter added to a <see cref="PlayFixture"/>: the hunter object (its own transform is the catch point) with a
/// rigid body, an agent and the wander, its model with the clips the hunt plays, a separate activation point, the dog
/// with its return point, the catch cameras and the tries screen.
/// </summary>
internal sealed class HunterRig
{
    public static readonly string[] ModelClips = { "run", "walk", "attack 2", "Zombie Punching" };

    private HunterRig(PlayFixture f, Vector3 at, int doggy)
    {
        var scene = f.Scene;
        Hunter = scene.CreateObject(doggy == 1 ? "Dog Hunter" : "Enemy Hunter");
        Hunter.Transform.Position = at;
        Body = Hunter.AddComponent<Rigidbody>();
        // Held still until the hunt moves it, so that no fall blurs the distances.
        Body.UseGravity = false;
        Body.Constraints = RigidbodyConstraints.FreezeAll;
        Agent = Hunter.AddComponent<NavMeshAgent>();
        Wander = Hunter.AddComponent<randommove>();
        var own = Hunter.AddComponent<Animation>();
        own.AddClip(new AnimationClip("Laughing") { Length = 1f });

        Model = scene.CreateObject("Model", Hunter.Transform);
        ModelAnimation = Model.AddComponent<Animation>();
        foreach (var clip in ModelClips) ModelAnimation.AddClip(new AnimationClip(clip, WrapMode.Loop) { Length = 1f });
        ModelAgent = Model.AddComponent<NavMeshAgent>();

        RadiusPoint = scene.CreateObject("Activation Point");
        RadiusPoint.Transform.Position = at;
        Dog = scene.CreateObject("Dog");
        Dog.Transform.Position = new Vector3(200f, 0f, 200f);
        DogPosition = scene.CreateObject("Dog Position");
        DogPosition.Transform.Position = new Vector3(210f, 0f, 200f);
        DogAttackCam = scene.CreateObject("Dog Attack Cam");
        DogAttackCam.AddComponent<Camera>().Enabled = false;
        EnemyAttackCam = scene.CreateObject("Enemy Attack Cam");
        EnemyAttackCam.SetActive(false);
        TryScreen = scene.CreateObject("Try Screen");
        GameCompScrpt = scene.CreateObject("Game Complete");
        Meter = scene.CreateObject("Meter");
        Meter.AddComponent<Creakwood.Engine.UI.Text>().Enabled = false;

        Attack = Hunter.AddComponent<DogAttack>();
        Attack.doggy = doggy;
        Attack.animalForDist = RadiusPoint.Transform;
        Attack.model = Model;
        Attack.dog = Dog;
        Attack.dogPosition = DogPosition;
        Attack.dogAttackCam = DogAttackCam;
        Attack.enmyAttackCam = EnemyAttackCam;
        Attack.tryScreenGui = TryScreen;
        Attack.gameCompScrpt = GameCompScrpt;
        Attack.meter = Meter;
    }

    public SceneObject Hunter { get; }

    public DogAttack Attack { get; }

    public Rigidbody Body { get; }

    public NavMeshAgent Agent { get; }

    public randommove Wander { get; }

    public SceneObject Model { get; }

    public Animation ModelAnimation { get; }

    public NavMeshAgent ModelAgent { get; }

    /// <summary>The activation point (<c>animalForDist</c>); it starts where the hunter stands.</summary>
    public SceneObject RadiusPoint { get; }

    public SceneObject Dog { get; }

    public SceneObject DogPosition { get; }

    public SceneObject DogAttackCam { get; }

    public SceneObject EnemyAttackCam { get; }

    public SceneObject TryScreen { get; }

    public SceneObject GameCompScrpt { get; }

    public SceneObject Meter { get; }

    public static HunterRig Add(PlayFixture f, Vector3 at, int doggy = 1) => new(f, at, doggy);

    /// <summary>Builds a play scene with one hunter; the hunter is rebuilt with the scene on every reload.</summary>
    public static (PlayFixture Fixture, Func<HunterRig> Current) Scene(
        Vector3 at, int doggy = 1, string sceneName = "Levels", int buildIndex = 1, Action<PlayFixture, HunterRig>? extend = null)
    {
        HunterRig? rig = null;
        var f = PlayFixture.Create(sceneName, buildIndex, fx =>
        {
            rig = Add(fx, at, doggy);
            extend?.Invoke(fx, rig);
        });
        return (f, () => rig!);
    }

    public static SceneObject Item(PlayFixture f, string name, Vector3 at, bool active = false)
    {
        var o = f.Runtime.CreateObject(name);
        o.Transform.Position = at;
        o.SetActive(active);
        return o;
    }
}
