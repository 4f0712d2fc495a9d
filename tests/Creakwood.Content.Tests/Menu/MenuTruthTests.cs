/*
 * Compares what the menu shows with the state behind it: the chosen enemy, the chapter locks, and
 * the coins and torches in the preferences. Tests show a panel, click or move the focus, run the
 * runtime and then read texts, button flags or the 3D stage. Texts, buttons and stage enemies are
 * found by object name, so renaming one in the scene breaks the test that looks for it.
 */
using System.Numerics;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The menu tells the truth: the chosen enemy, locked chapters and the torch on show in the shop.</summary>
[Collection("GameStatics")]
public sealed class MenuTruthTests
{
    private readonly MenuRun _menu = new();
    private EngineRuntime Runtime => _menu.Runtime;

    private void Show(int panel) => _menu.Show(panel);

    private SceneObject Button(string name) => _menu.Button(name);

    private string TextOf(string name) => _menu.TextOf(name);

    /// <summary>
    /// Tells whether a text is on show at all, for texts such as the shortfall that may be absent.
    /// </summary>
    private bool Shows(string name) => Runtime.FindObjectsOfType<Text>().Any(t => t.SceneObject.Name == name);

    [Fact]
    public void The_enemy_screen_marks_the_chosen_enemy_and_the_main_panel_names_it()
    {
        Show(0);
        Assert.Equal("No enemy chosen yet", TextOf("Chosen enemy"));
        Show(2);
        Assert.True(Runtime.Ui.Click(Button("The Clown")));
        Runtime.Run(2);
        Assert.Equal(0, Menu_S.MenuItemCounter);
        Assert.Equal("Hunting you: The Clown", TextOf("Chosen enemy"));
        // The panel is opened a second time to show that the mark comes from the stored choice;
        // exactly one button may carry it.
        Show(2);
        var marked = Runtime.FindObjectsOfType<Button>().Where(b => b.Selected).Select(b => b.SceneObject.Name);
        Assert.Equal(new[] { "The Clown" }, marked);
    }

    [Fact]
    public void The_enemy_screen_shows_each_enemy_as_it_is_browsed_beside_the_panel()
    {
        Show(2);
        Runtime.Run(1);
        var camera = Runtime.Rendering.ActiveCamera!;
        Assert.Equal("Enemy camera", camera.SceneObject.Name);
        // Moving the focus is enough to change the figure; nothing is clicked until the loop ends.
        // The Mutant, which has the focus when the panel opens, comes last, so each step is a real
        // change and the way back to the first enemy is covered too.
        foreach (var (button, enemy) in new[] { ("The Masked Killer", 2), ("The Clown", 3), ("The Mutant", 1) })
        {
            Assert.True(Runtime.Ui.SetFocus(Button(button).GetComponent<Button>()));
            Runtime.Run(1);
            Assert.Equal(enemy, ShownEnemy());
            // Head and feet in the picture, right of the panel in the middle (at most 0.72 of the width at 16:9).
            var figure = Runtime.Find("Stage enemy " + enemy)!.Transform;
            foreach (var height in new[] { 0.05f, 2f })
            {
                // Positions run across the width of a 16:9 picture, so above 0.74 leaves a small
                // gap to the panel's edge at 0.72. The two heights, 0.05 and 2, stand for feet and
                // head.
                var at = ViewportPoint.Of(camera, figure.Position + new Vector3(0f, height, 0f), 16f / 9f);
                Assert.True(at.OnScreen && at.Position.X > 0.74f, $"{button}: the point {height} m up shows at {at.Position}");
            }
        }
        Assert.True(Runtime.Ui.Click(Button("The Clown")));
        Runtime.Run(2);
        Assert.NotEqual("Enemy camera", Runtime.Rendering.ActiveCamera!.SceneObject.Name);
    }

    /// <summary>The one enemy standing on the enemy screen's stage (0 for none, -1 for more than one).</summary>
    private int ShownEnemy()
    {
        // Counts the active figures among the three, so a figure left standing after a change
        // gives -1 and not a lucky match.
        var shown = Enumerable.Range(1, 3).Where(n => Runtime.Find("Stage enemy " + n) is { ActiveInHierarchy: true }).ToList();
        return shown.Count == 1 ? shown[0] : shown.Count == 0 ? 0 : -1;
    }

    [Fact]
    public void A_locked_chapter_looks_locked_and_a_press_on_it_names_the_chapter_to_finish_without_loading()
    {
        Show(1);
        var chapter3 = Button("Chapter 3").GetComponent<Button>()!;
        Assert.True(chapter3.Locked);
        Assert.False(Button("Chapter 1").GetComponent<Button>()!.Locked);
        Assert.False(Runtime.Ui.Click(chapter3.SceneObject), "the chapter itself must not load");
        // The locked button refuses the click, and a cover inside it takes the press instead and
        // brings up the notice.
        var cover = chapter3.Transform.FindDeep("Locked cover")!.SceneObject;
        Assert.True(Runtime.Ui.Click(cover));
        Runtime.Run(1);
        Assert.Equal("Finish chapter 2 first.", TextOf("Locked notice text"));
        Assert.Equal(1, Menu_S.MenuItemCounter);
        // The chapter selection is still 0, so the press on the cover chose no chapter.
        Assert.Equal(0, Menu_S.level_Selectr);
    }

    /// <summary>
    /// A torch costs 50 coins times its index. Torch 1 costs 50, so 20 coins leave 30 missing and
    /// the buy button is greyed; torch 3 costs 150, which exactly 150 coins cover. One step back
    /// from torch 0 wraps round to torch 4.
    /// </summary>
    public static TheoryData<string, int, int[], int, int, string, string, bool, bool, string?> ShopCases => new()
    {
        // case, coins, torches owned, torch in use, browse steps, state, select caption, buy shown, greyed, shortfall
        { "the free torch on a first run", 0, Array.Empty<int>(), 0, 0, "In use", "Selected", false, false, null },
        { "a locked torch without the coins", 20, Array.Empty<int>(), 0, 1, "Locked", "Select", true, true, "30 more coins needed" },
        { "a locked torch with exactly enough", 150, Array.Empty<int>(), 0, 3, "Locked", "Select", true, false, null },
        { "an owned torch not in use", 0, new[] { 2 }, 0, 2, "Owned", "Select", false, false, null },
        { "an owned torch in use, reached backwards", 0, new[] { 4 }, 4, -1, "In use", "Selected", false, false, null },
    };

    [Theory]
    [MemberData(nameof(ShopCases))]
    public void Each_torch_shows_its_own_state_as_the_player_browses(string name, int coins, int[] owned, int inUse, int steps,
        string state, string selectCaption, bool buyShown, bool greyed, string? shortfall)
    {
        var prefs = Runtime.Preferences;
        // Coins, owned torches and the torch in use are stored before the shop is shown, so it
        // opens on this state.
        prefs.SetInt(PreferenceKeys.Coins, coins);
        foreach (var t in owned) prefs.SetInt(PreferenceKeys.Numbered(PreferenceKeys.UnlockTorch, t), 1);
        prefs.SetInt(PreferenceKeys.Lights, inUse);
        Show(10);
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            Assert.True(Runtime.Ui.Click(Button(steps > 0 ? "Next" : "Previous")), name);
            Runtime.Run(1);
        }
        Assert.Equal(state, TextOf("Torch state"));
        var select = Runtime.FindObjectOfType<Menu_S>()!.cnfrmUnlockBtn!;
        // The select button holds its captions as child texts and switches between them, so only
        // the active child is read, and there must be exactly one.
        var shownCaption = select.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal(new[] { selectCaption }, shownCaption);
        // Inactive buttons are searched as well, because the cases without a purchase need to find
        // the button and see that it is hidden.
        var buy = Runtime.FindObjectsOfType<Button>(includeInactive: true).First(b => b.SceneObject.Name == "Unlock");
        Assert.Equal(buyShown, buy.SceneObject.ActiveInHierarchy);
        if (buyShown)
        {
            // The remainder of a negative number is negative in C#, so 5 is added before the
            // second remainder: -1 gives 4, and 3 stays 3. For three steps the caption must read
            // 150 coins.
            Assert.Equal($"Buy - {(steps % 5 + 5) % 5 * 50} coins", buy.SceneObject.GetComponentInChildren<Text>()!.Value);
            Assert.Equal(greyed, buy.Locked);
        }
        Assert.Equal(shortfall != null, Shows("Shortfall"));
        if (shortfall != null) Assert.Equal(shortfall, TextOf("Shortfall"));
    }
}
