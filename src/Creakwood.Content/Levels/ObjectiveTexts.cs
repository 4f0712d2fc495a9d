namespace Creakwood.Content.Levels;

/// <summary>
/// The description panels of the "Levels" scene by index: panel 1 is objective 0, panel 9 objectives 1 and 2,
/// panel n + 7 objective n (3 to 18); the others are chapter messages.
/// </summary>
public static class ObjectiveTexts
{
    public const int FirstObjective = 1;
    public const int Locked = 2;
    public const int Chapter1Done = 3;
    public const int BackToMenu = 4;
    public const int EnemyComing = 5;
    public const int Chapter2DoneFirst = 6;
    public const int Chapter2DoneLast = 8;
    public const int Chapter2Start = 15;
    public const int KeepGoing = 26;
    public const int Count = 27;

    public static IReadOnlyList<string> All { get; } = new[]
    {
        /* 0 */ "Creakwood. Find a way out of the house.",
        /* 1 */ "You woke up locked in a bedroom. Find the key and open the door.",
        /* 2 */ "It is locked. You need the right key.",
        /* 3 */ "Chapter 1 complete! You got out of the cellar.",
        /* 4 */ "Chapter 2 is unlocked and 100 coins are yours. Back to the menu...",
        /* 5 */ "He is awake and coming for you. Get out before he finds you!",
        /* 6 */ "You found the baby and escaped the house!",
        /* 7 */ "Chapter 3 is unlocked and 100 coins are yours.",
        /* 8 */ "Thank you for playing. Back to the menu...",
        /* 9 */ "You are locked in the jail. Find the key in the cell, then reach through the door for the next one.",
        /* 10 */ "Out of the jail! Break the four crates and vases in the hall to find the next key.",
        /* 11 */ "The kitchen is open. Find the key in the kitchen and open the next door.",
        /* 12 */ "Find the key in the dog's room. Keep away from the dog!",
        /* 13 */ "The cellar door will not open with a key. Press the three glowing buttons in the dog's room.",
        /* 14 */ "The cellar is open. Turn all three buttons by the cage green.",
        /* 15 */ "Find the way out of the house.",
        /* 16 */ "Find the key of the next locked door in the east wing.",
        /* 17 */ "Find a tool to break a door with.",
        /* 18 */ "Find the golden key.",
        /* 19 */ "Take the golden key to the nursery door.",
        /* 20 */ "Light the glowing switches.",
        /* 21 */ "Search the rooms for the next key.",
        /* 22 */ "He woke up! Run!",
        /* 23 */ "You are in his jail. Light the switches to find a way out.",
        /* 24 */ "Hit the jail door until it breaks.",
        /* 25 */ "Find the golden key again and get to the baby.",
        /* 26 */ "Keep going. Tap the objective button to see what to do next.",
    };
}
