namespace Creakwood.Game;

/// <summary>The game's scenes by name and build index: the menu, the house of chapters 1 and 2, and chapter 3's.</summary>
public static class GameScenes
{
    public const string Menu = "Menu";
    public const string Levels = "Levels";
    public const string Chap3 = "Chap3";

    public const int MenuIndex = 0;
    public const int LevelsIndex = 1;
    public const int Chap3Index = 2;
}
