/*
 * Rebuilds a named rig in a runtime of its own so that tests can play its clips and measure the
 * result. The constructor registers a scene whose builder looks the name up in the factory table
 * and stores the made object in Root, then loads that scene, so Root is set before the constructor
 * returns. Tests then reach the animation and named parts through Root, and move time on in steps
 * of 0.02 s, either blindly or while sampling a value after each step.
 */
using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Play;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;

namespace Creakwood.Content.Tests.Characters;

/// <summary>Builds one rig by name in a fresh runtime and plays its clips.</summary>
internal sealed class RigFixture
{
    /// <summary>
    /// Each factory returns the object that becomes Root. For the torch holder that is an object
    /// found inside the torch hands, because Animation looks for its component on Root itself.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Scene, SceneObject>> Factories = new Dictionary<string, Func<Scene, SceneObject>>
    {
        ["enemy 1"] = s => CharacterRigs.CreateEnemy(s, EnemyRoster.Of(1).Look()),
        ["enemy 2"] = s => CharacterRigs.CreateEnemy(s, EnemyRoster.Of(2).Look()),
        ["enemy 3"] = s => CharacterRigs.CreateEnemy(s, EnemyRoster.Of(3).Look()),
        ["dog"] = s => CharacterRigs.CreateDog(s),
        ["child"] = s => CharacterRigs.CreateChild(s),
        ["baby"] = s => CharacterRigs.CreateBaby(s),
        ["fall camera"] = s => CharacterRigs.CreateFallCamera(s),
        ["pendulum"] = s => CharacterRigs.CreatePendulum(s),
        ["barrel"] = s => CharacterRigs.CreateBarrel(s),
        ["torch holder"] = s => CharacterRigs.CreateTorchHands(s).Transform.FindDeep(CharacterRigs.TorchHolderName)!.SceneObject,
        ["door"] = s => Door(s, jail: false),
        ["jail door"] = s => Door(s, jail: true),
        ["lock"] = s => Prop(s, "Lock", LockClips.Unlocking()),
        ["language panel"] = s => Prop(s, "Language Panel", UiClips.Shuttering()),
        ["objective disc"] = s => Prop(s, "Disc", UiClips.DiscPopOut(), UiClips.DiscPopIn()),
        ["message"] = s => Prop(s, "Message", UiClips.NotEnoughCoins()),
    };

    public readonly EngineRuntime Runtime = new(1);
    public SceneObject Root = null!;

    public RigFixture(string rig)
    {
        // Registering only hands over the builder; Root is assigned when the load runs it. A name
        // missing from the table has no fallback and fails at the lookup there.
        Runtime.Scenes.Register("Rig", 0, s => Root = Factories[rig](s));
        Runtime.LoadSceneNow("Rig");
    }

    public Animation Animation => Root.GetComponent<Animation>()!;

    /// <summary>
    /// Throws with the part's name when the rig lacks it, so a misspelt name shows up here and not
    /// as a later null.
    /// </summary>
    public Transform Part(string name) => Root.Transform.FindDeep(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Rounds to whole ticks at 50 a second: 0.5 s gives 25 ticks, and a time below 0.01 s gives
    /// none.
    /// </summary>
    public void Run(float seconds) => Runtime.Run((int)MathF.Round(seconds * 50f), 0.02f);

    /// <summary>Plays a clip for its length and records a value of a part at every frame.</summary>
    public List<T> Record<T>(string clip, float seconds, Func<T> read)
    {
        Animation.Play(clip);
        var values = new List<T>();
        // The tick comes before the read, so the starting pose is not recorded and entry i belongs
        // to (i + 1) * 0.02 s. A clip of 1.1 s gives 55 values.
        for (int i = 0; i < (int)MathF.Round(seconds * 50f); i++)
        {
            Runtime.Tick(0.02f);
            values.Add(read());
        }
        return values;
    }

    /// <summary>The largest angle in degrees between any two of the recorded rotations.</summary>
    public static float Spread(List<Quaternion> rotations)
    {
        // Starting from zero makes an empty list return 0. Comparing all pairs, and not just the
        // first with the last, also catches a part that swings out and comes back.
        float max = 0f;
        foreach (var a in rotations)
            foreach (var b in rotations) max = MathF.Max(max, EulerMath.Angle(a, b));
        return max;
    }

    private static SceneObject Door(Scene s, bool jail)
    {
        var door = s.CreateObject("Door");
        s.CreateObject("Hinge", door.Transform);
        DoorClips.AddTo(door.AddComponent<Animation>(), "Hinge", 100f, jail);
        return door;
    }

    private static SceneObject Prop(Scene s, string name, params AnimationClip[] clips)
    {
        var o = s.CreateObject(name);
        var anim = o.AddComponent<Animation>();
        foreach (var c in clips) anim.AddClip(c);
        return o;
    }
}
