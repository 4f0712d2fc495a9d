/*
 * Drives the menu's settings screen by clicks and key presses, then compares the stored settings
 * with the text, focus and panel the screen shows. xUnit makes a new instance for each test, so
 * each has its own MenuRun, and the constructor has already shown panel 5, the settings. The
 * helpers look objects up by name in that run's runtime at the moment of the call.
 * Menu_S.MenuItemCounter is static and outlives a run, so the class belongs to the GameStatics
 * collection, whose tests do not run in parallel with each other.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The menu's settings screen, driven as a player drives it: mouse clicks and the keyboard.</summary>
[Collection("GameStatics")]
public sealed class SettingsScreenTests
{
    private readonly MenuRun _menu = new();

    public SettingsScreenTests() => _menu.Show(5);

    private EngineRuntime Runtime => _menu.Runtime;

    private SceneObject Named(string name) => _menu.Button(name);

    /// <summary>
    /// Takes the first Text below the button, which has to be the value shown and not a caption.
    /// </summary>
    private string ValueOf(string switchName) => Named(switchName).GetComponentInChildren<Text>()!.Value;

    private void Press(Key key) => _menu.Press(key);

    /// <summary>
    /// Each predicate describes the setting one click away from its starting value: VSync, captions
    /// and jump scares go off, the others go on. If a default changes, its predicate has to be
    /// turned round.
    /// </summary>
    public static TheoryData<string, string, Func<Game.Settings.GameSettings, bool>> Switches => new()
    {
        { "Controls tab", "Invert look switch", s => s.Controls.InvertLook },
        { "Display tab", "Full screen switch", s => s.Display.Fullscreen },
        { "Display tab", "VSync switch", s => !s.Display.VSync },
        { "Controls tab", "Touch controls switch", s => s.Controls.TouchControls == "on" },
        { "Audio tab", "Captions switch", s => !s.Captions },
        { "Comfort tab", "Jump scares switch", s => !s.GameComfort.JumpScares },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_click_on_a_switch_flips_its_setting_at_once_and_the_switch_shows_it(string tab, string name, Func<Game.Settings.GameSettings, bool> flipped)
    {
        Assert.True(Runtime.Ui.Click(Named(tab)));
        var seen = new List<Engine.Settings.EngineSettings>();
        // Subscribed after the tab click, so the single event expected below can come only from
        // the switch.
        Runtime.SettingsChanged += seen.Add;
        string before = ValueOf(name);
        Assert.True(Runtime.Ui.Click(Named(name)));
        Assert.True(flipped(Runtime.GameSettings));
        Assert.Single(seen);
        Assert.NotEqual(before, ValueOf(name));
    }

    [Fact]
    public void The_keyboard_reaches_the_volume_slider_and_moves_it_in_steps()
    {
        // The language pop-up of the menu's opening is still up: it must not hide the top row.
        Assert.Contains(Runtime.FindObjectsOfType<Text>(), t => t.Value.StartsWith("Language", StringComparison.Ordinal) && t.SceneObject.Transform.Parent!.SceneObject.ActiveInHierarchy);
        Runtime.Run(1);
        // The first tab has the focus as soon as the settings are open.
        Assert.Equal("Audio tab", Runtime.Ui.Focused?.SceneObject.Name);
        Press(Key.Down);
        Assert.Equal("Master volume slider", Runtime.Ui.Focused?.SceneObject.Name);
        Press(Key.Left);
        Press(Key.Left);
        // Compared to three decimals, because repeated float steps need not land exactly on 0.9.
        Assert.Equal(0.9f, Runtime.Settings.Volumes.Master, 3);
        // Value texts share the object name "value". The percent sign narrows them down, and First
        // then relies on the master row coming before the music row, which also ends in a percent
        // sign.
        Assert.Equal("90 %", Runtime.FindObjectsOfType<Text>().First(t => t.SceneObject.Name == "value" && t.Value.EndsWith('%')).Value);
        Press(Key.Down);
        // Music starts at 1, so this step to the right checks that the slider stops at its upper
        // end.
        Press(Key.Right);
        Assert.Equal(1f, Runtime.Settings.Volumes.Music, 3);
    }

    private string? Focused => Runtime.Ui.Focused?.SceneObject.Name;

    /// <summary>
    /// The number is how often Tab is pressed from the Audio tab, negative with Shift held. One
    /// press gives Display, two Controls, three Comfort, and four wrap round to Audio; one press
    /// backwards wraps to Comfort. The rows are in walking order, without the language and Back
    /// rows that end each page.
    /// </summary>
    public static TheoryData<int, string, string[]> Pages => new()
    {
        { 4, "Audio tab", ["Master volume slider", "Music volume slider", "Captions switch", "Music: on"] },
        { 1, "Display tab", ["Full screen switch", "Window size switch", "VSync switch", "Render scale slider", "Brightness slider", "Brightness check switch"] },
        { 2, "Controls tab", ["Mouse sensitivity slider", "Invert look switch", "Touch controls switch", "Key bindings switch"] },
        { 3, "Comfort tab", ["Field of view slider", "Head bob switch", "Camera shake slider", "Jump scares switch", "Ads switch"] },
        { -1, "Comfort tab", ["Field of view slider", "Head bob switch", "Camera shake slider", "Jump scares switch", "Ads switch"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Tab_opens_each_page_where_Down_walks_every_row_to_Back_and_Up_returns_to_its_tab(int tabs, string tab, string[] rows)
    {
        // Shift is held over the whole run of presses and released before the walk, so that the
        // Down presses come unshifted.
        if (tabs < 0) Runtime.Input.SetKey(Key.LeftShift, true);
        for (int i = 0; i < Math.Max(tabs, -tabs); i++) Press(Key.Tab);
        Runtime.Input.SetKey(Key.LeftShift, false);
        Assert.True(Named(tab).GetComponent<Button>()!.Selected);

        // Tab leaves the focus on the page's first row, not on the tab itself, so the walk starts
        // with that row.
        var walked = new List<string?> { Focused };
        // The limit ends the walk if the focus gets stuck or goes round in a circle; the
        // comparison below then fails instead of the test hanging. The longest page needs eight
        // entries: six rows, the language and Back.
        while (walked.Count < 12 && Focused != "Back")
        {
            Press(Key.Down);
            walked.Add(Focused);
        }
        Assert.Equal([.. rows, "Language switch", "Back"], walked);

        // The first row is a slider on some pages and a switch on others, so the sliders are
        // searched first and a button is taken only when none has the name.
        Component first = Runtime.FindObjectsOfType<Slider>().FirstOrDefault(c => c.SceneObject.Name == rows[0]) ?? (Component)Named(rows[0]).GetComponent<Button>()!;
        // The walk ended on Back, so the focus is put on the first row again for a single Up to
        // lead to the tab.
        Assert.True(Runtime.Ui.SetFocus(first));
        Press(Key.Up);
        Assert.Equal(tab, Focused);
    }

    [Fact]
    public void The_arrows_along_the_tabs_show_each_tabs_page_and_Down_enters_it()
    {
        // The focus starts on the Audio tab. Moving it along the tabs is enough to change the
        // page; Enter is not needed.
        Press(Key.Right);
        Assert.Equal("Display tab", Focused);
        Assert.True(Named("Full screen switch").ActiveInHierarchy);
        Assert.DoesNotContain(Runtime.FindObjectsOfType<Slider>(), s => s.SceneObject.Name == "Master volume slider");
        Press(Key.Down);
        Assert.Equal("Full screen switch", Focused);
        Press(Key.Enter);
        Assert.True(Runtime.Settings.Display.Fullscreen);
    }

    [Theory]
    [InlineData("en", 0.1f, "0.10°")]
    [InlineData("de", 0.25f, "0,25°")]
    [InlineData("pl", 0.05f, "0,05°")]
    public void Mouse_sensitivity_reads_as_the_turn_in_degrees_per_count_with_the_languages_decimal_mark(string language, float sensitivity, string shown)
    {
        // Language and sensitivity change in one assignment before the tab is opened, so the page
        // is first shown with both. The value has two decimals and the language's mark: 0.1 reads
        // "0.10°" in English, 0.25 reads "0,25°" in German.
        Runtime.GameSettings = Runtime.GameSettings with { Language = language, Controls = Runtime.Settings.Controls with { MouseSensitivity = sensitivity } };
        Assert.True(Runtime.Ui.Click(Named("Controls tab")));
        Runtime.Run(2);
        Assert.Contains(Runtime.FindObjectsOfType<Text>(), t => t.SceneObject.Name == "value" && t.Value == shown);
    }

    [Fact]
    public void A_switch_mutes_with_the_focus_kept_on_it_and_its_slider_where_it_was()
    {
        Runtime.Run(1);
        // Four presses should do: master slider, music slider, captions, then the music switch.
        // The limit of six only keeps a lost focus from looping for ever.
        for (int i = 0; i < 6 && Focused != "Music: on"; i++) Press(Key.Down);
        Assert.Equal("Music: on", Focused);
        var seen = new List<Engine.Settings.EngineSettings>();
        Runtime.SettingsChanged += seen.Add;

        Press(Key.Enter);
        // The switch's object name carries its state, so this one comparison proves both the new
        // state and that the focus stayed on the row.
        Assert.Equal("Music: off", Focused);
        Assert.False(Runtime.Settings.Volumes.MusicOn);
        // Muting is a flag of its own and leaves the volume at 1, so the slider still reads "100
        // %" and unmuting brings back the same loudness.
        Assert.Equal(1f, Runtime.Settings.Volumes.Music);
        Assert.Contains(Runtime.FindObjectsOfType<Text>(), t => t.Value == "100 %");
        Assert.Single(seen);
        Press(Key.Enter);
        Assert.Equal("Music: on", Focused);
        Assert.True(Runtime.Settings.Volumes.MusicOn);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_language_pop_up_stays_clear_of_the_settings_tabs_and_buttons(int width, int height)
    {
        Runtime.Ui.ScreenSize = new System.Numerics.Vector2(width, height);
        Runtime.Run(1);
        var popUp = Runtime.FindObjectsOfType<Text>().First(t => t.Value.StartsWith("Language:", StringComparison.Ordinal));
        // The text's parent is the panel of the pop-up, and it is the whole panel that must stay
        // clear, not just the words.
        var popUpRect = Runtime.Ui.RectOf(popUp.SceneObject.Transform.Parent!.SceneObject)!.Value;
        // Buttons without a rectangle have no place on the screen to compare. The check for the
        // Audio tab below keeps the loop from passing on a list that lacks the settings' own
        // buttons.
        var buttons = Runtime.FindObjectsOfType<Button>().Where(b => Runtime.Ui.RectOf(b.SceneObject) != null).ToList();
        Assert.Contains(buttons, b => b.SceneObject.Name == "Audio tab");
        foreach (var b in buttons)
        {
            var r = Runtime.Ui.RectOf(b.SceneObject)!.Value;
            // Two rectangles overlap only when they do so on both axes. The comparisons are
            // strict, so a button whose right edge is at 300 does not overlap a pop-up that begins
            // at 300.
            bool overlap = r.X < popUpRect.Right && popUpRect.X < r.Right && r.Y < popUpRect.Bottom && popUpRect.Y < r.Bottom;
            Assert.False(overlap, $"the pop-up covers '{b.SceneObject.Name}'");
        }
    }

    [Fact]
    public void The_window_size_row_steps_through_the_sizes_that_fit_the_monitor_and_shows_the_monitor_in_full_screen()
    {
        // The monitor's size is set before the page opens, because it decides which window sizes
        // the row offers.
        Runtime.Ui.MonitorSize = new System.Numerics.Vector2(1920f, 1080f);
        Assert.True(Runtime.Ui.Click(Named("Display tab")));
        Runtime.Run(1);
        Assert.Equal("1280 × 720", ValueOf("Window size switch"));

        Assert.True(Runtime.Ui.Click(Named("Window size switch")));
        Runtime.Run(1);
        Assert.Equal((1366, 768), (Runtime.Settings.Display.Width, Runtime.Settings.Display.Height));
        Assert.Equal("1366 × 768", ValueOf("Window size switch"));

        Assert.True(Runtime.Ui.Click(Named("Full screen switch")));
        Runtime.Run(1);
        Assert.Equal("1920 × 1080 (screen)", ValueOf("Window size switch"));
        // In full screen the row shows the monitor's size, and a click on it must leave the stored
        // window size at 1366 × 768.
        Assert.True(Runtime.Ui.Click(Named("Window size switch")));
        Assert.Equal((1366, 768), (Runtime.Settings.Display.Width, Runtime.Settings.Display.Height));
    }

    [Fact]
    public void Escape_leaves_the_settings_for_the_main_panel()
    {
        Press(Key.Escape);
        Assert.Equal(0, Menu_S.MenuItemCounter);
    }

    [Fact]
    public void Choosing_Deutsch_sets_the_language_code_and_the_pop_up_names_it()
    {
        Assert.True(Runtime.Ui.Click(Named("Language switch")));
        Runtime.Run(2);
        // Panel 6 is the choice of languages; choosing one goes back to panel 5, the settings,
        // with no further click.
        Assert.Equal(6, Menu_S.MenuItemCounter);
        Assert.True(Runtime.Ui.Click(Named("Deutsch")));
        Runtime.Run(2);
        Assert.Equal("de", Runtime.GameSettings.Language);
        Assert.Equal(5, Menu_S.MenuItemCounter);
        var popUp = Runtime.FindObjectsOfType<Text>().Where(t => t.Value.Contains("Deutsch", StringComparison.Ordinal)).ToList();
        // "Deutsch" can stand in several texts at once, such as the switch's own value; a parent
        // with an Animation tells the pop-up from the others.
        Assert.Contains(popUp, t => t.SceneObject.Transform.Parent!.SceneObject.GetComponent<Engine.Animations.Animation>() != null);
        Assert.Equal("Deutsch", ValueOf("Language switch"));
    }
}
