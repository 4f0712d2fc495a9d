/*
 * Names the positions in three separate index spaces, for doors, for scripted objects and cameras,
 * and for audio sources. Each class numbers its entries from 0 without gaps and closes with a
 * Count one above the highest index. A number means something only within its own class: 5 is
 * YardToCellar, ThirdKey or HouseDrone. As public constants are copied into code compiled against
 * them, a renumbering reaches other assemblies only once they are rebuilt.
 */
namespace Creakwood.Content.Levels;

/// <summary>Indexes of the "Levels" doors (`all_Doors`).</summary>
public static class DoorIndex
{
    public const int StartRoom = 0;
    public const int Jail = 1;
    public const int HallToKitchen = 2;
    public const int KitchenToYard = 3;
    public const int HallToEastWing = 4;
    public const int YardToCellar = 5;
    public const int CellarCage = 6;
    public const int GlowRoomToKeyRoom = 7;
    public const int GlowRoomToNursery = 8;
    public const int SleeperRoomToGoldRoom = 9;
    public const int KeyRoomToStore = 10;
    public const int StoreToSleeperRoom = 11;
    public const int SecondJailBack = 12;
    public const int GoldRoomToBabyRoom = 13;
    /// <summary>
    /// A door appended at 14 raises this to 15; inserting one earlier would shift the indexes after
    /// it.
    /// </summary>
    public const int Count = 14;
}

/// <summary>Indexes of the "Levels" scripted objects and cameras (`all_ObjDevics`).</summary>
public static class DeviceIndex
{
    public const int DoorBar = 0;
    public const int ChaseCamera = 1;
    public const int StartRoomBed = 2;
    public const int FallCamera = 3;
    public const int JailBench = 4;
    public const int ThirdKey = 5;
    public const int Clue = 6;
    public const int FourthKey = 7;
    public const int Chapter1Sign = 8;
    public const int SleeperRoomCamera = 9;
    public const int BabyCamera = 10;
    /// <summary>
    /// The ComingEnemy indexes (11, 14, 15) and the Runner ones (13, 16, 17) are not consecutive,
    /// so stepping by offset fails: ComingEnemy1 + 1 is CatchHiddenProp.
    /// </summary>
    public const int ComingEnemy1 = 11;
    public const int CatchHiddenProp = 12;
    public const int Runner1 = 13;
    public const int ComingEnemy2 = 14;
    public const int ComingEnemy3 = 15;
    public const int Runner2 = 16;
    public const int Runner3 = 17;
    public const int HallPainting = 18;
    public const int KitchenClock = 19;
    public const int YardKennel = 20;
    /// <summary>
    /// These three are consecutive: IntroEnemy1 + 2 is IntroEnemy3.
    /// </summary>
    public const int IntroEnemy1 = 21;
    public const int IntroEnemy2 = 22;
    public const int IntroEnemy3 = 23;
    public const int Count = 24;
}

/// <summary>Indexes of the "Levels" audio sources (`allMusicSources`).</summary>
public static class MusicIndex
{
    public const int IntroMusic = 0;
    public const int Ambience = 1;
    public const int Sting = 2;
    public const int ChaseMusic = 3;
    public const int Punch = 4;
    public const int HouseDrone = 5;
    public const int OneShots = 6;
    public const int DogAttack = 7;
    public const int Snoring = 8;
    public const int WakeSting = 9;
    public const int DogAreaSound = 10;
    public const int YardGrowl = 11;
    /// <summary>
    /// A length, not a source: valid indexes stop at 11.
    /// </summary>
    public const int Count = 12;
}
