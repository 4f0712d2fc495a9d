namespace Creakwood.Content.Chap3;

/// <summary>Indexes of the "Chap3" doors (`all_Doors`): 0 to 4 stand open, 8 and 11 open as the chain goes on.</summary>
public static class Chap3DoorIndex
{
    public const int BedroomToHall = 0;
    public const int HallToKitchen = 1;
    public const int HallToCorridor = 2;
    public const int CorridorToCellar = 3;
    public const int CellarToWorkshop = 4;
    public const int KitchenBackDoor = 5;
    public const int KennelBackDoor = 6;
    public const int FrontDoor = 7;
    public const int CorridorToStore = 8;
    public const int StoreBackDoor = 9;
    public const int WorkshopCloset = 10;
    public const int CellarToStudy = 11;
    public const int Count = 12;
}

/// <summary>Indexes of the "Chap3" scripted objects and cameras (`all_ObjDevics`).</summary>
public static class Chap3DeviceIndex
{
    public const int FirstEventCamera = 0;
    public const int PendulumCamera = 1;
    public const int GlassCamera = 2;
    public const int FinalCamera = 3;
    public const int Pendulum = 4;
    public const int BarrelSet = 5;
    public const int RollingBarrel = 6;
    public const int DogMeat = 7;
    public const int BedsideNote = 8;
    public const int GlassLamp = 9;
    public const int Phone = 10;
    public const int FinalDocuments = 11;
    public const int PlayerHands = 12;
    public const int StoreShelf = 13;
    public const int Workbench = 14;
    public const int FirstFire = 15;
    public const int FireCount = 4;
    public const int Lighter = 19;
    public const int Stone = 20;
    public const int Count = 21;
}

/// <summary>Indexes of the "Chap3" audio sources (`allMusicSources`): each plays while enabled, except the one-shot source 6.</summary>
public static class Chap3MusicIndex
{
    public const int PhoneRing = 0;
    public const int Ambience = 1;
    public const int Sting = 2;
    public const int ChaseMusic = 3;
    public const int Punch = 4;
    public const int RoomTone = 5;
    public const int OneShots = 6;
    public const int DogAttack = 7;
    public const int KennelGrowl = 8;
    public const int Roar = 9;
    public const int BabyCrying = 10;
    public const int Fires = 11;
    public const int Count = 12;
}
