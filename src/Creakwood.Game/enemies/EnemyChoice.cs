namespace Creakwood.Game;

/// <summary>
/// The values of the "EnemySelection" preference: the menu's enemies are <see cref="First"/> to <see cref="Last"/>,
/// and <see cref="None"/> a run with none chosen. Per-enemy lists are indexed by the value, element 0 for none.
/// </summary>
public static class EnemyChoice
{
    public const int None = 0;
    public const int First = 1;
    public const int Last = 3;

    /// <summary>Whether <paramref name="selection"/> names one of the menu's enemies.</summary>
    public static bool IsEnemy(int selection) => selection is >= First and <= Last;
}
