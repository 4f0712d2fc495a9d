/*
 * Checks the enemy roster twice: as a table against the game's range of enemy choices, and in a
 * running menu, where an enemy's button is clicked and both the stored preference and the main
 * panel's line are read back. The menu test draws its cases from the roster itself, so a new entry
 * is covered without editing the test.
 */
using Creakwood.Content.Menu;
using Creakwood.Content.Play;
using Creakwood.Content.Tests.Support;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>The enemy roster agrees with the game's enemy choice and with what the menu does with each enemy.</summary>
[Collection("GameStatics")]
public sealed class EnemyRosterTests
{
    [Fact]
    public void The_roster_holds_exactly_the_selections_the_game_loops_over()
    {
        var selections = EnemyRoster.All.Select(e => e.Selection).ToArray();
        // Range takes a count, hence the + 1. The comparison is ordered, so the roster must list
        // its selections ascending and without gaps.
        Assert.Equal(Enumerable.Range(EnemyChoice.First, EnemyChoice.Last - EnemyChoice.First + 1), selections);
        Assert.Equal(EnemyRoster.All.Count, EnemyRoster.All.Select(e => e.Name).Distinct().Count());
    }

    public static TheoryData<int> Selections() => new(EnemyRoster.All.Select(e => e.Selection));

    [Theory]
    [MemberData(nameof(Selections))]
    public void Choosing_an_enemy_in_the_menu_keeps_its_selection_and_the_main_panel_names_it(int selection)
    {
        var enemy = EnemyRoster.Of(selection);
        var run = new MenuRun();
        run.Show(MenuScreens.EnemySelect);

        Assert.True(run.Runtime.Ui.Click(run.Button(enemy.MenuButton)));
        run.Runtime.Run(2);

        Assert.Equal(selection, run.Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection));
        var marks = run.Runtime.FindObjectOfType<EnemyChoiceMarks>()!;
        Assert.Contains(run.Runtime.Strings.Get(enemy.NameKey), marks.chosenLine!.Value);
    }
}
