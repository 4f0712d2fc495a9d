using Creakwood.Content.Characters;

namespace Creakwood.Content.Play;

/// <summary>
/// One of the enemies a player can choose: its "EnemySelection" value, its name (the figure's, and the menu button's
/// as "The NAME"), the string-table key of the name players read, its figure, and its slots in the "Levels" registry
/// (the intro walker, the chase runner, the enemy coming for the player in chapter 2).
/// </summary>
internal sealed record Enemy(
    int Selection,
    string Name,
    string NameKey,
    Func<HumanoidLook> Look,
    int IntroDevice,
    int RunnerDevice,
    int ComingDevice)
{
    /// <summary>The name of the menu's button that chooses this enemy.</summary>
    public string MenuButton => "The " + Name;
}
