/*
 * Checks where the menu goes after Play: the stored enemy selection decides whether the chapters
 * or the enemy list opens, and the way the player came to that list decides where a choice leads.
 * Each test starts a menu through MenuFixture, calls its button handlers directly and reads the
 * static screen index through Shown.
 */
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.menu;

/// <summary>Play opens the chapters, but with no enemy chosen yet it has the player choose one first.</summary>
[Collection("GameStatics")]
public sealed class PlayNeedsAnEnemyTests : GameStaticsTest
{
    private const int Main = 0, Chapters = 1, Enemies = 2;

    private static int Shown(MenuFixture menu)
    {
        // Lets one frame pass before the index is read, so that work the menu leaves to its frame
        // update is included.
        menu.Runtime.Run(1);
        return Menu_S.MenuItemCounter;
    }

    [Theory]
    [InlineData(0, Enemies)]
    [InlineData(1, Chapters)]
    [InlineData(3, Chapters)]
    [InlineData(7, Enemies)] // a value no enemy has means none chosen
    public void Play_opens_the_chapters_only_once_an_enemy_is_chosen(int stored, int opened)
    {
        var menu = MenuFixture.Create().Start();
        menu.Prefs.SetInt(PreferenceKeys.EnemySelection, stored);

        menu.Menu.OnclickPlay();

        Assert.Equal(opened, Shown(menu));
        // Play only reads the preference: a stored 7 opens the enemy list and is still 7
        // afterwards.
        Assert.Equal(stored, menu.Prefs.GetInt(PreferenceKeys.EnemySelection));
    }

    [Fact]
    public void An_enemy_chosen_on_the_way_to_play_goes_on_to_the_chapters()
    {
        var menu = MenuFixture.Create().Start();
        menu.Menu.OnclickPlay();
        menu.Menu.Onclick_EnemySelection(2);
        menu.Menu.AfterEnemyChoice();

        Assert.Equal(Chapters, Shown(menu));
        Assert.Equal(2, menu.Prefs.GetInt(PreferenceKeys.EnemySelection));
    }

    [Fact]
    public void An_enemy_chosen_from_its_own_button_or_after_going_back_returns_to_the_main_menu()
    {
        var menu = MenuFixture.Create().Start();
        menu.Menu.OnclickMenuItem(Enemies);
        menu.Menu.Onclick_EnemySelection(1);
        menu.Menu.AfterEnemyChoice();
        Assert.Equal(Main, Shown(menu));

        menu.Prefs.SetInt(PreferenceKeys.EnemySelection, 0);
        menu.Menu.OnclickPlay();
        // Going back must drop the pending trip to the chapters, or the enemy chosen next would
        // lead there.
        menu.Menu.OnclickMenuItem(Main); // Back
        menu.Menu.OnclickMenuItem(Enemies);
        menu.Menu.Onclick_EnemySelection(3);
        menu.Menu.AfterEnemyChoice();
        Assert.Equal(Main, Shown(menu));
    }
}
