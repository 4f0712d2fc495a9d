using Creakwood.Content.Play;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;
using static Creakwood.Content.Characters.ClipNames;

namespace Creakwood.Content.Characters;

/// <summary>
/// The game's characters and animated set pieces as rigs of primitive meshes, each with an animation component
/// holding the clips the game plays on it. Every factory returns the root object, named for the rig, standing at
/// its parent's origin; clips move only the rig's parts (the fall camera, whose clip moves the camera itself, excepted),
/// so the root is free for navigation and placement.
/// </summary>
public static class CharacterRigs
{
    /// <summary>Every figure with a sculpted body, by name: the roster's enemies, the guard dog, the child and the baby.</summary>
    public static readonly IReadOnlyList<(string Name, Func<Scene, SceneObject> Create)> Figures =
    [
        .. EnemyRoster.All.Select(e => (e.Name, (Func<Scene, SceneObject>)(s => CreateEnemy(s, e.Look())))),
        ("Guard Dog", s => CreateDog(s)),
        ("Child", s => CreateChild(s)),
        ("Baby", s => CreateBaby(s)),
    ];

    /// <summary>An enemy of <paramref name="look"/> (the roster's figure) with every enemy's clips.</summary>
    internal static SceneObject CreateEnemy(Scene scene, HumanoidLook look, Transform? parent = null)
    {
        var rig = Humanoid(scene, look, parent);
        var anim = rig.Root.AddComponent<Animation>();
        anim.AddClip(rig.Clip(Idle, WrapMode.Loop, HumanoidMotions.IdleLength, HumanoidMotions.Idle));
        anim.AddClip(rig.Clip(Walk, WrapMode.Loop, HumanoidMotions.WalkLength, t => HumanoidMotions.Walk(t)));
        anim.AddClip(rig.Clip(ZombieRunning, WrapMode.Loop, HumanoidMotions.RunLength, HumanoidMotions.ZombieRun));
        anim.AddClip(rig.Clip(ZombiePunching, WrapMode.Loop, HumanoidMotions.PunchLength, HumanoidMotions.Punch));
        anim.AddClip(rig.Clip(Laughing, WrapMode.Loop, HumanoidMotions.LaughLength, HumanoidMotions.Laugh));
        anim.AddClip(rig.Clip(SittingSleep, WrapMode.Loop, HumanoidMotions.SleepLength, HumanoidMotions.SittingSleep));
        anim.AddClip(rig.Clip(CrouchTurnToStand, WrapMode.Once, HumanoidMotions.StandUpLength, HumanoidMotions.CrouchTurnToStand));
        anim.AddClip(rig.Clip(CommobAnim, WrapMode.Once, HumanoidMotions.KnockDownLength, HumanoidMotions.KnockDown));
        anim.DefaultClip = Idle;
        return rig.Root;
    }

    /// <summary>The guard dog: "walk", "run", "attack 2", lying down ("CommobAnim") and "Idle".</summary>
    public static SceneObject CreateDog(Scene scene, Transform? parent = null)
    {
        var root = scene.CreateObject("Guard Dog", parent);
        DogRig.Build(scene, root).GetComponent<Animation>()!.DefaultClip = Idle;
        return root;
    }

    /// <summary>The child: "Idle" and "Walking" (and "walk", the same steps, for walkers that pick that name).</summary>
    public static SceneObject CreateChild(Scene scene, Transform? parent = null)
    {
        var rig = Humanoid(scene, HumanoidLooks.Child(), parent);
        var anim = rig.Root.AddComponent<Animation>();
        anim.AddClip(rig.Clip(Idle, WrapMode.Loop, HumanoidMotions.IdleLength, HumanoidMotions.Idle));
        anim.AddClip(rig.Clip(Walking, WrapMode.Loop, 0.8f, t => HumanoidMotions.Walk(t, 0.8f, 30f)));
        anim.AddClip(rig.Clip(Walk, WrapMode.Loop, 0.8f, t => HumanoidMotions.Walk(t, 0.8f, 30f)));
        anim.DefaultClip = Idle;
        return rig.Root;
    }

    /// <summary>The baby: "Idle" sits and rocks, "Walking" crawls.</summary>
    public static SceneObject CreateBaby(Scene scene, Transform? parent = null)
    {
        var rig = Humanoid(scene, HumanoidLooks.Baby(), parent);
        var anim = rig.Root.AddComponent<Animation>();
        anim.AddClip(rig.Clip(Idle, WrapMode.Loop, BabyMotions.IdleLength, BabyMotions.SitAndRock));
        anim.AddClip(rig.Clip(Walking, WrapMode.Loop, BabyMotions.CrawlLength, BabyMotions.Crawl));
        anim.DefaultClip = Idle;
        return rig.Root;
    }

    /// <summary>
    /// The first-person hands holding the torch; place the root at the eye. The torch holder, with its five torch
    /// models and the clip "Torch_ON_OFF", is the descendant named <see cref="TorchHolderName"/>.
    /// </summary>
    public static SceneObject CreateTorchHands(Scene scene, Transform? parent = null) =>
        TorchHandsRig.Build(scene, scene.CreateObject("Hands", parent));

    public const string TorchHolderName = TorchHandsRig.HolderName;

    /// <summary>The fall camera with "player Fall Animation" (its camera starts disabled).</summary>
    public static SceneObject CreateFallCamera(Scene scene, Transform? parent = null) =>
        FallCameraRig.Build(scene.CreateObject("Fall Camera", parent));

    /// <summary>The pendulum with "Setting Up Pendulum" and "Pendulum 1".</summary>
    public static SceneObject CreatePendulum(Scene scene, Transform? parent = null) =>
        PendulumRig.Build(scene, scene.CreateObject("Pendulum", parent));

    /// <summary>The barrel with "Barrel Set".</summary>
    public static SceneObject CreateBarrel(Scene scene, Transform? parent = null) =>
        BarrelRig.Build(scene, scene.CreateObject("Barrel", parent));

    private static HumanoidRig Humanoid(Scene scene, HumanoidLook look, Transform? parent) =>
        HumanoidRig.Build(new RigParts(scene), scene.CreateObject(look.Name, parent), look);
}
