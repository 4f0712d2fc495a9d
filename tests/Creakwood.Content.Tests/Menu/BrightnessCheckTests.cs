/*
 * Drives the brightness check with key presses and clicks, and reads the results from the saved
 * comfort settings, the focus and the time scale. The test framework builds a new instance for
 * each test, so each starts from its own MenuRun with panel 0 shown. Most tests then open the
 * check through the OpenOnFirstRun helper, which also runs once so that the check is up before any
 * key is sent.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The brightness check over the menu, as a player meets it on a first start and from the settings.</summary>
[Collection("GameStatics")]
public sealed class BrightnessCheckTests
{
    private readonly MenuRun _menu = new();

    public BrightnessCheckTests() => _menu.Show(0);

    private EngineRuntime Runtime => _menu.Runtime;

    private BrightnessCheck Check => Runtime.FindObjectOfType<BrightnessCheck>()!;

    private float Brightness => Runtime.Settings.Comfort.Brightness;

    private void Press(Key key) => _menu.Press(key);

    private void OpenOnFirstRun()
    {
        Assert.True(BrightnessCheck.OpenOnFirstRun(Runtime));
        Runtime.Run(1);
    }

    [Fact]
    public void A_first_start_shows_the_check_over_the_menu_once_with_the_keyboard_on_its_slider()
    {
        Assert.False(Runtime.GameSettings.GameComfort.BrightnessChecked);
        OpenOnFirstRun();

        Assert.True(Check.IsShown);
        // Kept only once the player is done with it: a game closed now shows it again.
        Assert.False(Runtime.GameSettings.GameComfort.BrightnessChecked);
        Assert.Equal("Brightness slider", Runtime.Ui.Focused?.SceneObject.Name);
        // Click returns false when the button does not take the press, which is how the test sees
        // that the check blocks the menu below.
        Assert.False(Runtime.Ui.Click(_menu.Button("Play")), "the menu under the check takes no click");
        Assert.Equal(0f, Runtime.Time.TimeScale);
        Assert.Contains(Runtime.FindObjectsOfType<Text>(), t => t.Value == "Adjust until the dim symbol on the left is barely visible.");

        Press(Key.Escape);
        Assert.False(Check.IsShown);
        Assert.True(Runtime.GameSettings.GameComfort.BrightnessChecked);
        Assert.Equal(0, Menu_S.MenuItemCounter);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        // Closing with Escape has set BrightnessChecked, so a second first-run call declines and
        // the check stays hidden.
        Assert.False(BrightnessCheck.OpenOnFirstRun(Runtime));
        Assert.False(Check.IsShown);
    }

    /// <summary>
    /// Opens the check straight after the scene load, with no run between, so it needs a runtime of
    /// its own instead of the one the constructor has already run.
    /// </summary>
    [Fact]
    public void Opened_as_the_menu_loads_the_check_holds_the_menu_still_until_it_is_closed()
    {
        var runtime = ContentRuntime.Create();
        runtime.LoadSceneNow("Menu");
        Assert.True(BrightnessCheck.OpenOnFirstRun(runtime));
        runtime.Run(30);
        var check = runtime.FindObjectOfType<BrightnessCheck>()!;
        Assert.True(check.IsShown);
        Assert.Equal(0f, runtime.Time.TimeScale);
        // A time scale of 0 keeps game time at zero through all 30 runs; it only moves again after
        // Done.
        Assert.Equal(0d, runtime.Time.TimeAsDouble, 3);
        check.Done();
        runtime.Run(2);
        Assert.Equal(1f, runtime.Time.TimeScale);
        Assert.True(runtime.Time.TimeAsDouble > 0d);
    }

    /// <summary>
    /// Each arrow press moves the brightness by 0.05 from its start of 1: two presses right and
    /// Enter keep 1.1, one left keeps 0.95. Escape after two presses right goes back to 1, and
    /// Enter with no move keeps 1.
    /// </summary>
    public static TheoryData<Key[], Key, float> Closings => new()
    {
        { [Key.Right, Key.Right], Key.Enter, 1.1f },
        { [Key.Left], Key.Enter, 0.95f },
        { [Key.Right, Key.Right], Key.Escape, 1f },
        { [], Key.Enter, 1f },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Done_keeps_the_brightness_set_and_Skip_puts_it_back(Key[] moves, Key close, float kept)
    {
        OpenOnFirstRun();
        foreach (var key in moves) Press(key);
        Assert.False(Runtime.GameSettings.GameComfort.BrightnessChecked);
        Press(close);
        Assert.False(Check.IsShown);
        Assert.Equal(kept, Brightness, 3);
        Assert.True(Runtime.GameSettings.GameComfort.BrightnessChecked);
    }

    [Fact]
    public void The_mouse_works_Done_and_Skip_as_the_keys_do()
    {
        OpenOnFirstRun();
        Press(Key.Right);
        Assert.True(Runtime.Ui.Click(_menu.Button("Brightness check skip")));
        Assert.Equal(1f, Brightness, 3);
        // Open shows the check even though it has been done once; only OpenOnFirstRun looks at
        // that flag. Brightness starts from the restored 1, so one press right gives 1.05.
        Check.Open();
        Runtime.Run(1);
        Press(Key.Right);
        Assert.True(Runtime.Ui.Click(_menu.Button("Brightness check done")));
        Assert.Equal(1.05f, Brightness, 3);
        Assert.False(Check.IsShown);
    }

    [Fact]
    public void The_dim_symbol_is_near_black_at_the_picture_as_made_and_lifts_with_the_brightness_while_the_reference_stays_bright()
    {
        OpenOnFirstRun();
        // Looks the image up on each call, so the colour read after the key presses is the current
        // one.
        Image Symbol(string name) => Runtime.FindObjectsOfType<Image>().First(i => i.SceneObject.Name == name);
        float dimBefore = Symbol("dim symbol").Color.R;
        Assert.InRange(dimBefore, 0.03f, 0.07f);
        Assert.True(Symbol("bright symbol").Color.R > 0.7f);
        // Six steps of 0.05 take the brightness from 1 to 1.3.
        for (int i = 0; i < 6; i++) Press(Key.Right);
        Assert.True(Symbol("dim symbol").Color.R > dimBefore * 1.5f, "brighter, the dark symbol shows more");
        Assert.Equal(1.3f, Brightness, 3);
    }

    [Fact]
    public void The_settings_button_shows_the_check_again_and_closing_it_comes_back_to_that_button()
    {
        OpenOnFirstRun();
        Press(Key.Escape);
        _menu.Show(5);
        Assert.True(Runtime.Ui.Click(_menu.Button("Display tab")));
        Runtime.Run(1);
        Assert.True(Runtime.Ui.Click(_menu.Button("Brightness check switch")));
        Runtime.Run(1);
        Assert.True(Check.IsShown);
        // On the settings page Tab could move to another tab, so Display still being selected
        // shows that the check kept the key to itself.
        Press(Key.Tab);
        Assert.True(_menu.Button("Display tab").GetComponent<Button>()!.Selected, "Tab over the check leaves the settings' page");
        Press(Key.Escape);
        Assert.False(Check.IsShown);
        Assert.Equal(5, Menu_S.MenuItemCounter);
        Assert.Equal("Brightness check switch", Runtime.Ui.Focused?.SceneObject.Name);
    }
}
