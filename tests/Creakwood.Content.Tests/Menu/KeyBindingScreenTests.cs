/*
 * Opens the key binding list through the menu's settings and checks each change twice: in the
 * bindings read from the settings and in the label shown on the row. A rebind takes two steps,
 * choosing a row, which starts the wait, and then pressing a key. The constructor does the
 * opening, so each test begins with the list on screen and the default keys in place.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The key binding list opened from the menu's settings, driven with the mouse and the keyboard.</summary>
[Collection("GameStatics")]
public sealed class KeyBindingScreenTests
{
    private readonly MenuRun _menu = new();

    /// <summary>
    /// The order matters: the settings panel must be up before its Controls tab can be clicked, and
    /// that tab before the switch that opens the list.
    /// </summary>
    public KeyBindingScreenTests()
    {
        _menu.Show(5);
        Assert.True(Runtime.Ui.Click(_menu.Button("Controls tab")));
        Assert.True(Runtime.Ui.Click(_menu.Button("Key bindings switch")));
        Runtime.Run(1);
    }

    private EngineRuntime Runtime => _menu.Runtime;

    /// <summary>
    /// Built anew from the settings on each read, so an assertion after a key press sees the saved
    /// change and not an older copy.
    /// </summary>
    private KeyBindings Bindings => Runtime.Settings.Controls.Keys.ToBindings(GameActions.Set);

    private SceneObject Box => Runtime.FindIncludingInactive("Key binding list")!;

    private string Prompt => Box.Transform.Find("prompt")!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Reads the label the player sees, which may also be the waiting text, so it checks the screen
    /// apart from the saved binding.
    /// </summary>
    private string RowKey(string action) => _menu.Button("Key row " + action).Transform.Find("key")!.SceneObject.GetComponent<Text>()!.Value;

    private void Choose(string action) => Assert.True(Runtime.Ui.Click(_menu.Button("Key row " + action)));

    [Fact]
    public void Every_action_has_a_row_with_its_name_and_key()
    {
        Assert.True(Box.ActiveInHierarchy);
        foreach (var (action, key) in GameActions.Set.All.Select(a => (a.Name, a.DefaultKey)))
        {
            var row = _menu.Button("Key row " + action).Transform;
            Assert.Equal(Runtime.Strings.Get(KeyBindingScreen.ActionNameKey(action)), row.Find("action")!.SceneObject.GetComponent<Text>()!.Value);
            Assert.Equal(KeyLabels.CapLabel(key), RowKey(action));
        }
    }

    /// <summary>
    /// A key already in use is swapped, so no action is left without one. Torch starts on F and
    /// Hint on Q: giving Q to Torch hands F to Hint. A key nobody uses, such as T, changes only the
    /// chosen row, so that row is named twice.
    /// </summary>
    public static TheoryData<string, Key, string, Key> Picks => new()
    {
        // row, key pressed -> the action that had the key (or the row itself), the key it has now
        { GameActions.Torch, Key.T, GameActions.Torch, Key.T },
        { GameActions.Torch, Key.Q, GameActions.Hint, Key.F },
        { ControlActions.Forward, Key.Up, ControlActions.Forward, Key.Up },
        // Keys the screens use for themselves are the player's to pick while the list waits.
        { ControlActions.Use, Key.Enter, ControlActions.Use, Key.Enter },
        { GameActions.Hint, Key.Tab, GameActions.Objective, Key.Q },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_key_pressed_after_a_click_on_a_row_becomes_its_key_and_one_in_use_is_swapped(string row, Key pressed, string changed, Key now)
    {
        Choose(row);
        Assert.Equal(Runtime.Strings.Get("keys.waiting"), RowKey(row));

        _menu.Press(pressed);

        Assert.Equal(pressed, Bindings[row]);
        Assert.Equal(now, Bindings[changed]);
        Assert.Equal(KeyLabels.CapLabel(pressed), RowKey(row));
        Assert.Equal(KeyLabels.CapLabel(now), RowKey(changed));
        Assert.True(Box.ActiveInHierarchy);
        // Only a swap touches a second action, and then the prompt must name the key that action
        // was given.
        if (changed != row) Assert.Contains(KeyLabels.CapLabel(now), Prompt, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pause itself has Escape as its key, yet Escape during the wait cancels instead of binding.
    /// The wait uses up that press, so the list stays open until a second one.
    /// </summary>
    [Fact]
    public void Escape_while_waiting_keeps_the_key_and_the_next_Escape_goes_back_to_the_settings()
    {
        Choose(ControlActions.Pause);
        Assert.Contains(Runtime.Strings.Get("keys.action.pause"), Prompt, StringComparison.Ordinal);

        _menu.Press(Key.Escape);

        Assert.Equal(GameActions.Set.Defaults, Bindings);
        Assert.Equal("Esc", RowKey(ControlActions.Pause));
        Assert.True(Box.ActiveInHierarchy);
        _menu.Press(Key.Escape);
        Assert.False(Box.ActiveInHierarchy);
        Assert.True(Runtime.FindObjectOfType<SettingsScreen>()!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Restore_defaults_puts_every_action_back_on_its_first_key()
    {
        // Q belongs to Hint, so this swap moves two actions off their defaults, and Restore
        // defaults has to put back both as well as Forward.
        Choose(GameActions.Torch);
        _menu.Press(Key.Q);
        Choose(ControlActions.Forward);
        _menu.Press(Key.I);
        Assert.NotEqual(GameActions.Set.Defaults, Bindings);

        Assert.True(Runtime.Ui.Click(_menu.Button("Restore defaults")));

        Assert.Equal(GameActions.Set.Defaults, Bindings);
        Assert.Equal("F", RowKey(GameActions.Torch));
        Assert.Equal("W", RowKey(ControlActions.Forward));
    }

    [Fact]
    public void The_keyboard_alone_walks_to_a_row_rebinds_it_and_reaches_restore_and_back()
    {
        Runtime.Run(1);
        // The list's first row has the focus as soon as the list is open.
        Assert.Equal("Key row forward", Runtime.Ui.Focused?.SceneObject.Name);
        // Down moves from the forward row to the back row, Enter starts the wait there, and K
        // becomes the key for Back. The focus must stay on that row afterwards so the walk can go
        // on from it.
        _menu.Press(Key.Down);
        _menu.Press(Key.Enter);
        _menu.Press(Key.K);
        Assert.Equal(Key.K, Bindings[ControlActions.Back]);
        Assert.Equal("Key row back", Runtime.Ui.Focused?.SceneObject.Name);

        var seen = new List<string?>();
        // The limit of ten presses ends the loop if the focus never reaches the button; the
        // assertion below then fails.
        for (int i = 0; i < 10 && Runtime.Ui.Focused?.SceneObject.Name != "Restore defaults"; i++)
        {
            _menu.Press(Key.Down);
            seen.Add(Runtime.Ui.Focused?.SceneObject.Name);
        }
        Assert.Equal("Restore defaults", Runtime.Ui.Focused?.SceneObject.Name);
        _menu.Press(Key.Right);
        Assert.Equal("Back", Runtime.Ui.Focused?.SceneObject.Name);
    }

    [Fact]
    public void Leaving_the_list_while_it_waits_stops_the_wait()
    {
        Choose(GameActions.Torch);
        // Switches to the main panel directly, without Escape, so nothing but the list's closing
        // can end the wait. T pressed afterwards must not reach Torch, which keeps F.
        Menu_S.MenuItemCounter = 0;
        Runtime.Run(2);

        Assert.False(Runtime.Ui.IsListeningForKey);
        _menu.Press(Key.T);
        Assert.Equal(Key.F, Bindings[GameActions.Torch]);
    }
}
