/*
 * Collects references only: Chap3Scene.Build creates one instance and passes it to the builders in
 * turn, each storing what it makes. The presence set-up reads the dog, the enemies and two music
 * sources before the wiring runs, and the drop-spot gating takes the instance after it, so a
 * builder has to run before whatever reads its entries. Arrays have fixed slots addressed by
 * index, while lists keep the order in which things were added.
 */
using Creakwood.Content.Play;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>
/// What the "Chap3" builders make that a behaviour is wired to; filled by the part builders and read once by
/// <see cref="Chap3Wiring"/>. Per-enemy lists are indexed by the "EnemySelection" value: 1 to 3 for the menu's
/// enemies, 0 for a run with none chosen (the first enemy's look).
/// </summary>
internal sealed class Chap3Parts
{
    public static readonly int EnemySlots = EnemyRoster.Slots;

    public readonly SceneObject[] Doors = new SceneObject[Chap3DoorIndex.Count];
    /// <summary>
    /// Filled from two sides: builders store set pieces, and Chap3Wiring.FillDevices adds the
    /// cameras and the player's hands just before the slots are copied.
    /// </summary>
    public readonly SceneObject?[] Devices = new SceneObject?[Chap3DeviceIndex.Count];
    public readonly AudioSource?[] Music = new AudioSource?[Chap3MusicIndex.Count];

    public SceneObject Dog = null!;
    public SceneObject DogCatchCamera = null!;
    public readonly SceneObject[] Enemies = new SceneObject[EnemySlots];
    public readonly SceneObject[] EnemyCatchCameras = new SceneObject[EnemySlots];
    public readonly SceneObject[] SlipCameras = new SceneObject[EnemySlots];
    public readonly SceneObject[] PendulumVictims = new SceneObject[EnemySlots];
    public readonly SceneObject[] GlassWalkers = new SceneObject[EnemySlots];
    public readonly SceneObject[] BarrelRiders = new SceneObject[EnemySlots];
    public readonly SceneObject[] Mourners = new SceneObject[EnemySlots];
    public readonly SceneObject[] OilSpots = new SceneObject[EnemySlots];

    public readonly SceneObject[] Markers = new SceneObject[20];
    public readonly List<SceneObject> SlipEffects = new();
    public readonly SceneObject[] Pickups = new SceneObject[4];
    public SceneObject Meat = null!;
    public SceneObject OilCan = null!;
    public SceneObject Crowbar = null!;
    public readonly List<SceneObject> Shards = new();
    public readonly List<SceneObject> OldSwitches = new();

    public SceneObject PendulumCamera = null!;
    public SceneObject PendulumTrigger = null!;
    public SceneObject PendulumDragPlace = null!;
    public SceneObject TrapSpot = null!;
    public SceneObject GlassCamera = null!;
    public SceneObject GlassTrigger = null!;
    public SceneObject GlassLampSpot = null!;
    public SceneObject Barrel = null!;
    /// <summary>
    /// Parent of the rolling barrel, its riders and the crowbar, so switching it off hides them all
    /// at once.
    /// </summary>
    public SceneObject BarrelParent = null!;
    public SceneObject BarrelSet = null!;
    public SceneObject BarrelTrigger = null!;
    public SceneObject BarrelPushSpot = null!;
    /// <summary>
    /// In travel order: the first point, at x = 9.3, is also where the carrier starts; the second
    /// is at x = 16.5.
    /// </summary>
    public readonly List<SceneObject> BarrelPath = new();
    public SceneObject DogBowlSpot = null!;
    public SceneObject DogMeat = null!;
    public SceneObject FirstEventCamera = null!;
    public SceneObject FinalCamera = null!;
    public SceneObject FinalDocuments = null!;
    /// <summary>
    /// Holds what burns; the flames of spot i are separate, in Devices at FirstFire + i, so spot 3
    /// has its fire at 18.
    /// </summary>
    public readonly SceneObject[] FireSpots = new SceneObject[Chap3DeviceIndex.FireCount];
    public SceneObject WorkshopVolume = null!;
    public SceneObject LighterVolume = null!;

    public AudioSource AngrySound = null!;
    public AudioSource FootstepSound = null!;
    public AudioSource GlassStepSound = null!;
    public AudioSource RollingSound = null!;
}
