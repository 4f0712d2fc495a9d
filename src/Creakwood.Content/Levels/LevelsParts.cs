/*
 * Carries references between the builders of the scene, so that they need not know each other.
 * Each builder stores the objects it makes here, LevelsScene takes a few of them to add
 * components, and LevelsWiring copies them into the behaviours. Fields set to null! hold null
 * until their builder has run, so code may read one only after that step. The wiring adds the
 * entries that lists hold at that moment, so anything added later does not reach the behaviours.
 */
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Levels;

/// <summary>
/// Everything the "Levels" builders make that a behaviour is wired to; filled by the part builders, read once by
/// <see cref="LevelsWiring"/>, which sets every behaviour's scene fields and registries in one place.
/// </summary>
internal sealed class LevelsParts
{
    /// <summary>
    /// Replaced as a whole by the array that HouseShell.Build returns, and empty until then.
    /// </summary>
    public SceneObject[] Doors = Array.Empty<SceneObject>();
    /// <summary>
    /// Addressed by DeviceIndex. The wiring passes on the slots in order, empty ones included, so
    /// that positions keep matching the index.
    /// </summary>
    public readonly SceneObject?[] Devices = new SceneObject?[DeviceIndex.Count];
    public readonly AudioSource?[] Music = new AudioSource?[MusicIndex.Count];

    public SceneObject Chapter1 = null!;
    public SceneObject Chapter2 = null!;
    public SceneObject Chapter2Start = null!;

    // Player rig.
    public SceneObject Player = null!;
    public SceneObject Camera = null!;
    public SceneObject Hands = null!;
    public SceneObject Replacer = null!;
    public SceneObject DummyKey = null!;
    public SceneObject TorchHolder = null!;
    public SceneObject JailReplacer = null!;
    public SceneObject JailReplacerChap2 = null!;

    // Chapter 1 chain.
    public readonly List<SceneObject> Keys = new();
    public readonly List<SceneObject> Destructibles = new();
    /// <summary>
    /// This list, not Destructibles, is what the wiring gives to the ray-casting behaviour's
    /// distructibles.
    /// </summary>
    public readonly List<SceneObject> BrokenTemplates = new();
    public readonly List<SceneObject> DogGlowButtons = new();
    /// <summary>
    /// The hint targets read entries 0 to 3 of each set, so a set with fewer than four makes the
    /// wiring throw.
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
    public readonly SceneObject[] Runners = new SceneObject[4];
    /// <summary>
    /// Passed on in slot order like Runners and RunnerLookPoints, so one runner's objects should
    /// use the same slot in all three.
    /// </summary>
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

    // Screens.
    public Ui Screens = null!;

    /// <summary>The play screen, cues, panels and dialogs of the scene.</summary>
    internal sealed class Ui
    {
        public SceneObject PlayScreen = null!;
        public SceneObject Touch = null!;
        /// <summary>
        /// Entry 0 is the joystick's base and entry 1 its knob; the wiring relies on the base
        /// coming first.
        /// </summary>
        public readonly List<SceneObject> JoyStick = new();
        public SceneObject Pause = null!;
        public SceneObject Clear = null!;
        public SceneObject ObjectiveClear = null!;
        public SceneObject TorchButton = null!;
        public SceneObject BatteryVideoButton = null!;
        public Image BatteryFill = null!;
        public SceneObject TriesScreen = null!;
        public Text CountDown = null!;
        public SceneObject HintButton = null!;
        public SceneObject HintScreen = null!;
        public SceneObject HintNotice = null!;
        public SceneObject ResumeNotice = null!;
        public Text Meter = null!;
        public Text MeterChap3 = null!;
        public Text FinalDistance = null!;
        public Image Fade = null!;
        public SceneObject HitOverlay = null!;
        public SceneObject SkipButton = null!;
        public SceneObject Disc = null!;
        public SceneObject DiscPopIn = null!;
        public SceneObject DiscPopOut = null!;
        public readonly List<SceneObject> Descriptions = new();
        public SceneObject ObjectiveArea = null!;
        public SceneObject MessageArea = null!;
        /// <summary>
        /// Keyed by the cue names that LevelsScreens builds and LevelsWiring looks up; a missing
        /// name throws during wiring.
        /// </summary>
        public readonly Dictionary<string, SceneObject> Cues = new();
    }
}
