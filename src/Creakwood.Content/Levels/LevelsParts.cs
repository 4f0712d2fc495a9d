/*
 * Carries scene objects from the builders to the code that uses them. LevelsScene makes one
 * instance, the builders fill it in turn, and the presence rig and the wiring read it afterwards.
 * Fields marked null! have no value until they are filled, so a reader that runs too early gets
 * null in spite of the type.
 */
using Creakwood.Content.Play;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Levels;

/// <summary>
/// Everything the "Levels" builders make that a behaviour is wired to; filled by the part builders, read once by
/// <see cref="LevelsWiring"/>, which sets every behaviour's scene fields and registries in one place.
/// </summary>
internal sealed class LevelsParts : PlayParts
{
    /// <summary>
    /// Replaced as a whole by the array that HouseShell.Build returns; empty until then.
    /// </summary>
    public SceneObject[] Doors = Array.Empty<SceneObject>();
    /// <summary>
    /// A slot stays null until a builder fills it, and the wiring passes the array on in index
    /// order, so a slot's position is its identity.
    /// </summary>
    public readonly SceneObject?[] Devices = new SceneObject?[DeviceIndex.Count];
    public readonly AudioSource?[] Music = new AudioSource?[MusicIndex.Count];

    public SceneObject Chapter1 = null!;
    public SceneObject Chapter2 = null!;
    public SceneObject Chapter2Start = null!;

    // The cage's hold points.
    public SceneObject JailReplacer = null!;
    public SceneObject JailReplacerChap2 = null!;

    // Chapter 1 chain.
    public readonly List<SceneObject> Keys = new();
    public readonly List<SceneObject> Destructibles = new();
    public readonly List<SceneObject> BrokenTemplates = new();
    public readonly List<SceneObject> DogGlowButtons = new();
    /// <summary>
    /// Each set needs at least four objects, since the hint list reads entries 0 to 3 of each.
    /// </summary>
    public readonly List<SceneObject>[] PutBackSets = { new(), new(), new() };
    public SceneObject DogLocker = null!;
    public SceneObject JailLock = null!;
    public readonly List<SceneObject> JailButtons = new();
    public SceneObject SleepMarks = null!;
    public SceneObject JailPoint = null!;
    public SceneObject HintMarker = null!;

    // Intro and chase.
    public readonly List<SceneObject> IntroCameras = new();
    public readonly List<SceneObject>[] IntroPoints = { new(), new(), new() };
    /// <summary>
    /// Indexed by enemy selection 1 to 3, with slot 0 repeating slot 1 for no selection. The two
    /// point arrays below follow the same rule, whereas IntroPoints keeps selection 1 in slot 0.
    /// </summary>
    public readonly SceneObject[] Runners = new SceneObject[4];
    public readonly SceneObject[] RunnerGlidePoints = new SceneObject[4];
    public readonly SceneObject[] RunnerLookPoints = new SceneObject[4];

    // The dog.
    public SceneObject Dog = null!;
    public SceneObject DogHome = null!;
    public SceneObject DogCatchCamera = null!;
    public SceneObject DogArea = null!;

    // Chapter 2 wing.
    public readonly SceneObject[] Sleepers = new SceneObject[4];
    public readonly SceneObject[] SleeperHeads = new SceneObject[4];
    public SceneObject SleeperCamera = null!;
    public SceneObject SleeperLookPoint = null!;
    public SceneObject SleeperChair = null!;
    public SceneObject SleeperRoom = null!;
    public SceneObject SecondJailDoor = null!;
    public SceneObject BabyGlidePoint = null!;
    public SceneObject Baby = null!;
    public SceneObject EnemyCatchCamera = null!;
    public SceneObject GoalCube = null!;
    public readonly List<SceneObject> GoldenKeyCopies = new();
    public readonly List<SceneObject>[] GlowSwitchSets = { new(), new(), new() };
    public readonly List<SceneObject>[] Chapter2Sets = { new(), new(), new() };
    public readonly List<SceneObject> Chapter2HintTargets = new();
    public readonly List<SceneObject> WingGlowButtons = new();
    public readonly List<SceneObject> JailDoors = new();
    public readonly List<SceneObject> JailBars = new();
}
