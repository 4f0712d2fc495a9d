/*
 * Checks the menu's focus, shortcuts and way back by showing a panel, pressing keys and reading
 * the static Menu_S.MenuItemCounter, which holds the number of the current panel. Changing panel
 * can take more than the press itself, so tests run the runtime a little further before they read
 * the result. Quit requests go to a FixedDevice that counts them, so the tests can go on after a
 * quit.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The menu from the keyboard and the gamepad alone: focus on opening, keys on every button, Escape as back.</summary>
[Collection("GameStatics")]
public sealed class MenuKeysTests
{
    /// <summary>
    /// These values must match the panel numbers in Menu_S.MenuItemCounter, because they are both
    /// passed to Show and compared with it.
    /// </summary>
    private const int Main = 0, Chapters = 1, Enemies = 2, Quit = 3, Settings = 5, Language = 6, Coins = 9, TorchShop = 10;

    private readonly MenuRun _menu = new();

    /// <summary>
    /// The way back follows the levels and not simply the main panel: Coins returns to TorchShop,
    /// and TorchShop to Main. Number keys depend on the panel shown, so Digit3 opens TorchShop from
    /// Main but Coins from TorchShop.
    /// </summary>
    public static TheoryData<int, Key, int> BackAndForth => new()
    {
        // panel shown, key pressed -> panel shown after
        { Chapters, Key.Escape, Main },
        { Enemies, Key.Escape, Main },
        { TorchShop, Key.Escape, Main },
        { Coins, Key.Escape, TorchShop },
        { Quit, Key.Escape, Main },
        { Settings, Key.Escape, Main },
        { Main, Key.Escape, Quit },
        { Chapters, Key.GamepadB, Main },
        { TorchShop, Key.GamepadB, Main },
        { Main, Key.Digit1, Enemies }, // Play, with no enemy chosen yet in this run: the enemy choice comes first
        { Main, Key.Digit2, Enemies },
        { Main, Key.Digit3, TorchShop },
        { Main, Key.Digit4, Settings },
        { TorchShop, Key.Digit3, Coins },
    };

    [Theory]
    [MemberData(nameof(BackAndForth))]
    public void Escape_and_B_go_back_one_level_and_each_buttons_key_opens_its_panel(int shown, Key key, int expected)
    {
        _menu.Show(shown);
        _menu.Press(key);
        _menu.Runtime.Run(2);
        Assert.Equal(expected, Menu_S.MenuItemCounter);
    }

    [Theory]
    [InlineData(Main, "Play")]
    [InlineData(Chapters, "Chapter 1")]
    [InlineData(Enemies, "The Mutant")]
    [InlineData(Coins, "Watch a video: +50")]
    [InlineData(TorchShop, "Previous")]
    [InlineData(Settings, "Audio tab")]
    public void The_first_button_has_the_focus_as_soon_as_a_panel_opens(int panel, string first)
    {
        _menu.Show(panel);
        Assert.Equal(first, _menu.Runtime.Ui.Focused?.SceneObject.Name);
    }

    [Fact]
    public void The_quit_question_opens_on_stay_so_Escape_then_Enter_keeps_the_game_and_its_Quit_still_quits()
    {
        // The device is reached through a static, so the count is checked against exact totals: 0
        // after Stay, 1 after the key and 2 after the click.
        var device = (FixedDevice)GamePlatform.Device;
        _menu.Show(Main);
        _menu.Press(Key.Escape);
        Assert.Equal(Quit, Menu_S.MenuItemCounter);
        Assert.Equal("Stay", _menu.Runtime.Ui.Focused?.SceneObject.Name);
        _menu.Press(Key.Enter);
        _menu.Runtime.Run(2);
        Assert.Equal(0, device.QuitRequests);
        Assert.Equal(Main, Menu_S.MenuItemCounter);
        Assert.True(Shown(_menu.Button("Play").GetComponent<Button>()!));

        // Escape opens the question again and Digit1 presses its Quit button. The panel stays open
        // after the request, so the next Escape goes back to Main and the one after that opens the
        // question once more.
        _menu.Press(Key.Escape);
        _menu.Press(Key.Digit1);
        Assert.Equal(1, device.QuitRequests);

        _menu.Press(Key.Escape);
        Assert.Equal(Main, Menu_S.MenuItemCounter);
        _menu.Press(Key.Escape);
        // Single throws unless exactly one button named Quit can be pressed now, and the filter
        // leaves out any hidden one of the same name.
        var quit = _menu.Runtime.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == "Quit" && Shown(b));
        Assert.True(_menu.Runtime.Ui.Click(quit.SceneObject));
        _menu.Runtime.Run(1);
        Assert.Equal(2, device.QuitRequests);
    }

    [Fact]
    public void Closing_a_panel_gives_the_focus_back_to_the_button_that_opened_it()
    {
        _menu.Show(Main);
        // Focus starts on Play, and two presses down reach Torch shop, so the focus checked at the
        // end is not the one a newly opened panel would give.
        _menu.Press(Key.Down);
        _menu.Press(Key.Down);
        Assert.Equal("Torch shop", _menu.Runtime.Ui.Focused?.SceneObject.Name);
        _menu.Press(Key.Enter);
        _menu.Runtime.Run(2);
        Assert.Equal(TorchShop, Menu_S.MenuItemCounter);
        _menu.Press(Key.Escape);
        _menu.Runtime.Run(2);
        Assert.Equal("Torch shop", _menu.Runtime.Ui.Focused?.SceneObject.Name);
    }

    [Theory]
    [InlineData(Main)]
    [InlineData(Chapters)]
    [InlineData(Enemies)]
    [InlineData(Quit)]
    [InlineData(Language)]
    [InlineData(Coins)]
    [InlineData(TorchShop)]
    public void Every_button_a_panel_shows_has_a_key_cap(int panel)
    {
        _menu.Show(panel);
        var shown = _menu.Runtime.FindObjectsOfType<Button>().Where(Shown).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, b => Assert.True(b.KeyCap != null, $"'{b.SceneObject.Name}' has no key cap"));
    }

    [Fact]
    public void A_dialog_over_the_main_panel_takes_the_keys_and_the_buttons_it_covers_do_not()
    {
        _menu.Show(Main);
        Assert.True(_menu.Runtime.Ui.Click(_menu.Button("Privacy button")));
        _menu.Runtime.Run(1);
        Assert.Equal("OK", _menu.Runtime.Ui.Focused?.SceneObject.Name);
        // Without the dialog Digit2 would open the Enemies panel, so staying on Main shows that
        // the covered buttons did not get the key.
        _menu.Press(Key.Digit2);
        Assert.Equal(Main, Menu_S.MenuItemCounter);
        // The dialog takes this Escape and closes. Had it reached the main panel, the quit
        // question would have opened.
        _menu.Press(Key.Escape);
        Assert.DoesNotContain(_menu.Runtime.FindObjectsOfType<Button>(), b => b.SceneObject.Name == "OK");
        Assert.Equal(Main, Menu_S.MenuItemCounter);
        Assert.Equal("Privacy button", _menu.Runtime.Ui.Focused?.SceneObject.Name);
    }

    /// <summary>
    /// Being active is not enough: the button must also accept presses and have a rectangle in the
    /// current UI layout.
    /// </summary>
    private bool Shown(Button b) => b.SceneObject.ActiveInHierarchy && b.Interactable && _menu.Runtime.Ui.RectOf(b.SceneObject) != null;
}
