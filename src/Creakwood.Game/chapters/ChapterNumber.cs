namespace Creakwood.Game;

/// <summary>
/// The chapter numbers the menu's choice (<see cref="Menu_S.level_Selectr"/>) holds. Chapter 3 plays on with the
/// value 2 in its own scene, so chapter 2 is that value in the "Levels" scene only.
/// </summary>
public static class ChapterNumber
{
    public const int One = 1;
    public const int Two = 2;
    public const int Three = 3;
}
