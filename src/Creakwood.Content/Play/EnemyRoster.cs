using Creakwood.Content.Characters;
using Creakwood.Content.Levels;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// The enemies, in their "EnemySelection" order: the one list that the menu, the scenes' casts, the gallery and the
/// bot read. Every enemy has the same clips (<see cref="CharacterRigs.CreateEnemy"/>).
/// </summary>
internal static class EnemyRoster
{
    public static readonly IReadOnlyList<Enemy> All =
    [
        new(1, "Mutant", "enemy.1", HumanoidLooks.Mutant, DeviceIndex.IntroEnemy1, DeviceIndex.Runner1, DeviceIndex.ComingEnemy1),
        new(2, "Masked Killer", "enemy.2", HumanoidLooks.MaskedKiller, DeviceIndex.IntroEnemy2, DeviceIndex.Runner2, DeviceIndex.ComingEnemy2),
        new(3, "Clown", "enemy.3", HumanoidLooks.Clown, DeviceIndex.IntroEnemy3, DeviceIndex.Runner3, DeviceIndex.ComingEnemy3),
    ];

    /// <summary>Per-enemy lists are indexed by the selection value, element <see cref="EnemyChoice.None"/> kept for a
    /// run with none chosen: this many elements.</summary>
    public static int Slots => All.Count + 1;

    /// <summary>The enemy of selection <paramref name="selection"/>.</summary>
    public static Enemy Of(int selection) =>
        All.FirstOrDefault(e => e.Selection == selection)
        ?? throw new ArgumentOutOfRangeException(nameof(selection), selection, $"The enemies are {All[0].Selection} to {All[^1].Selection}.");

    /// <summary>The enemy of <paramref name="selection"/>, or the first for a value that names none (no choice made yet).</summary>
    public static Enemy OfOrFirst(int selection) => All.FirstOrDefault(e => e.Selection == selection) ?? All[0];

    public static bool IsChoice(int selection) => All.Any(e => e.Selection == selection);
}
