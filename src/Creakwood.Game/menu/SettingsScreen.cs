using System.Globalization;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// The settings screen of the menu and of the pause screen: each control shows the setting in use when the screen
/// opens and replaces the runtime's settings the moment it changes, which the host applies and saves at once.
/// The rows are grouped in pages, one shown at a time, picked by their tabs (a click, Enter, or the arrows along
/// the tabs) or stepped through with Tab and Shift+Tab.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>The mouse sensitivity row's range, in degrees per count of mouse movement.</summary>
    public const float MinSensitivity = 0.02f, MaxSensitivity = 0.4f;

    /// <summary>The colour a slider's track is framed in while it has the keyboard focus.</summary>
    public static readonly Color SliderFocusFrame = new(0.80f, 0.90f, 1f);

    /// <summary>The colour a slider's track is framed in while it has the keyboard focus.</summary>
    public Color focusFrame = SliderFocusFrame;

    private readonly List<(Slider Slider, Func<GameSettings, float> Read, Text Value, Action<Text, float> Show)> _sliders = new();
    private readonly List<(Text Value, Func<GameSettings, string> Key)> _values = new();
    private readonly List<(Text Value, Action<Text, GameSettings> Show)> _texts = new();
    private readonly List<(Button Tab, SceneObject Page)> _pages = new();
    private int _page;
    private Component? _lastFocus;

    /// <summary>The index of the page shown.</summary>
    public int Page => _page;

    protected override void OnEnable()
    {
        Runtime.SettingsChanged += OnSettingsChanged;
        Refresh(Runtime.Settings);
    }

    protected override void OnDisable() => Runtime.SettingsChanged -= OnSettingsChanged;

    /// <summary>Adds a page: its tab shows it when pressed. The first page added is the one shown first.</summary>
    public void AddPage(Button tab, SceneObject page)
    {
        int index = _pages.Count;
        _pages.Add((tab, page));
        tab.Bind(() => ShowPage(index));
        page.SetActive(index == _page);
        tab.Selected = index == _page;
    }

    /// <summary>Shows page <paramref name="index"/> and hides the others.</summary>
    public void ShowPage(int index)
    {
        if (index < 0 || index >= _pages.Count) return;
        _page = index;
        for (int i = 0; i < _pages.Count; i++)
        {
            _pages[i].Page.SetActive(i == index);
            _pages[i].Tab.Selected = i == index;
        }
    }

    /// <summary>A slider showing what <paramref name="read"/> finds in the settings and writing its value back through <paramref name="write"/>.</summary>
    public void AddSlider(Slider slider, Text value, Func<GameSettings, float> read, Func<GameSettings, float, GameSettings> write,
        Action<Text, float> show)
    {
        _sliders.Add((slider, read, value, show));
        slider.Bind(v => Change(s => write(s, v)));
        if (IsActiveAndEnabled) Refresh(Runtime.Settings);
    }

    /// <summary>A text showing the string-table entry <paramref name="key"/> picks for the settings in use.</summary>
    public void AddValue(Text value, Func<GameSettings, string> key)
    {
        _values.Add((value, key));
        if (IsActiveAndEnabled) Refresh(Runtime.Settings);
    }

    /// <summary>A text that <paramref name="show"/> fills from the settings in use.</summary>
    public void AddText(Text value, Action<Text, GameSettings> show)
    {
        _texts.Add((value, show));
        if (IsActiveAndEnabled) Refresh(Runtime.Settings);
    }

    /// <summary>
    /// The window size row: the size the window has in a window, the monitor's in full screen (where the row does
    /// nothing); each press steps to the next common size that fits the monitor.
    /// </summary>
    public void ShowWindowSize(Text text, GameSettings s)
    {
        if (s.Display.Fullscreen && Runtime.Ui.MonitorSize is { } monitor)
        {
            text.SetKey("settings.window_size_full_screen", TextArg.Of("width", (int)monitor.X), TextArg.Of("height", (int)monitor.Y));
            return;
        }
        text.SetKey("settings.window_size_value", TextArg.Of("width", s.Display.Width), TextArg.Of("height", s.Display.Height));
    }

    /// <summary>The settings with the next window size (unchanged in full screen, where the monitor sets the size).</summary>
    public GameSettings NextWindowSize(GameSettings s)
    {
        if (s.Display.Fullscreen) return s;
        var (width, height) = WindowSizes.Next(s.Display.Width, s.Display.Height, Runtime.Ui.MonitorSize);
        return s with { Display = s.Display with { Width = width, Height = height, Maximized = false } };
    }

    /// <summary>Makes <paramref name="button"/> change the settings by <paramref name="edit"/> when pressed.</summary>
    public void AddEdit(Button button, Func<GameSettings, GameSettings> edit) => button.Bind(() => Change(edit));

    /// <summary>The touch controls: drawn once touched (auto), always (on), or never (off), in that turn.</summary>
    public static GameSettings NextTouchControls(GameSettings s)
    {
        var next = s.Controls.TouchControlsMode switch
        {
            TouchControlsMode.Auto => TouchControlsMode.On,
            TouchControlsMode.On => TouchControlsMode.Off,
            _ => TouchControlsMode.Auto,
        };
        return s with { Controls = s.Controls with { TouchControls = next.ToString().ToLowerInvariant() } };
    }

    /// <summary>The string-table key naming the touch controls' mode.</summary>
    public static string TouchControlsKey(GameSettings s) => s.Controls.TouchControlsMode switch
    {
        TouchControlsMode.On => "settings.on",
        TouchControlsMode.Off => "settings.off",
        _ => "settings.auto",
    };

    /// <summary>The string-table key of a switch's state.</summary>
    public static string OnOffKey(bool on) => on ? "settings.on" : "settings.off";

    /// <summary>Shows a value of 0 to 1 as a percentage.</summary>
    public static void ShowPercent(Text text, float v) => text.SetKey("settings.percent", TextArg.Of("value", (int)MathF.Round(v * 100f)));

    /// <summary>Shows an angle in whole degrees.</summary>
    public static void ShowDegrees(Text text, float v) => text.SetKey("comfort.degrees", TextArg.Of("value", (int)MathF.Round(v)));

    /// <summary>
    /// Shows a turn in degrees with two decimals, with the decimal mark of the player's language (the mouse
    /// sensitivity: degrees per count of mouse movement).
    /// </summary>
    public static void ShowTurn(Text text, float v)
    {
        int hundredths = (int)MathF.Round(v * 100f);
        text.SetKey("settings.turn_degrees", TextArg.Of("whole", hundredths / 100),
            TextArg.Of("fraction", (hundredths % 100).ToString("00", CultureInfo.InvariantCulture)));
    }

    /// <summary>Switches the game to the next of the seven languages (the pause screen has no language panel).</summary>
    public void NextLanguage()
    {
        int next = (GameLanguages.IndexOf(Runtime.GameSettings.Language) + 1) % GameLanguages.Codes.Count;
        ChooseLanguage(next);
    }

    /// <summary>Switches the game to the language at <paramref name="index"/> of the language panel.</summary>
    public void ChooseLanguage(int index)
    {
        if (index < 0 || index >= GameLanguages.Codes.Count) return;
        string code = GameLanguages.Codes[index];
        Change(s => s with { Language = code });
    }

    protected override void Update()
    {
        FollowTabs();
        // A slider has no button look of its own: its track's frame shows the keyboard's place.
        foreach (var (slider, _, _, _) in _sliders) FrameIfFocused(Runtime, slider, focusFrame);
    }

    /// <summary>Frames <paramref name="slider"/>'s track in <paramref name="frame"/> while it has the keyboard focus.</summary>
    internal static void FrameIfFocused(EngineRuntime runtime, Slider? slider, Color frame)
    {
        if (slider.IsAlive() && slider.SceneObject.GetComponent<Image>() is { } track)
        {
            track.FrameColor = runtime.Ui.IsFocused(slider) ? frame : Color.Clear;
        }
    }

    // The UI has moved the focus by this frame's keys already; this keeps the keyboard's way through the pages plain:
    // Tab steps the pages, the arrows along the tabs show each tab's page, Down from a tab goes to its page's first
    // row and Up from a page goes to the page's own tab.
    private void FollowTabs()
    {
        var input = Runtime.Input;
        var focused = Runtime.Ui.Focused;
        // A screen opened over this one (the brightness check, the key list) keeps Tab to itself.
        bool focusHere = focused == null || focused.Transform.IsChildOf(Transform);
        if (input.WasPressed(Key.Tab) && _pages.Count > 0 && focusHere)
        {
            int step = input.IsDown(Key.LeftShift) ? _pages.Count - 1 : 1;
            ShowPage((_page + step) % _pages.Count);
            Runtime.Ui.Layout();
            Runtime.Ui.SetFocus(FirstControl(_pages[_page].Page));
        }
        else if (focused != null && !ReferenceEquals(focused, _lastFocus))
        {
            int tab = TabIndex(_lastFocus);
            int now = TabIndex(focused);
            if (tab >= 0 && now < 0 && input.WasPressed(Key.Down))
            {
                Runtime.Ui.SetFocus(FirstControl(_pages[_page].Page));
            }
            else if (now >= 0 && tab < 0 && input.WasPressed(Key.Up))
            {
                Runtime.Ui.SetFocus(_pages[_page].Tab);
            }
            else if (now >= 0 && input.MouseDelta == System.Numerics.Vector2.Zero && !input.MouseLeftPressed)
            {
                ShowPage(now);
            }
        }
        _lastFocus = Runtime.Ui.Focused;
    }

    private int TabIndex(Component? control)
    {
        for (int i = 0; i < _pages.Count; i++)
        {
            if (ReferenceEquals(_pages[i].Tab, control)) return i;
        }
        return -1;
    }

    // The page's rows are its children, top to bottom.
    private static Component? FirstControl(SceneObject page)
    {
        foreach (var child in page.Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            if (child.SceneObject.GetComponent<Slider>() is { } slider) return slider;
            if (child.SceneObject.GetComponentInChildren<Button>() is { } button) return button;
        }
        return null;
    }

    private void Change(Func<GameSettings, GameSettings> edit) => Change(Runtime, edit);

    /// <summary>Replaces the runtime's settings by <paramref name="edit"/> of them, unless that changes nothing.</summary>
    internal static void Change(EngineRuntime runtime, Func<GameSettings, GameSettings> edit)
    {
        var next = edit(runtime.GameSettings);
        if (next != runtime.Settings) runtime.Settings = next;
    }

    private void OnSettingsChanged(EngineSettings changed) => Refresh(changed);

    private void Refresh(EngineSettings changed)
    {
        var s = GameSettings.From(changed);
        foreach (var (slider, read, value, show) in _sliders)
        {
            float v = read(s);
            if (slider.IsAlive()) slider.SetValueWithoutNotify(v);
            if (value.IsAlive()) show(value, v);
        }
        foreach (var (value, key) in _values)
        {
            if (value.IsAlive()) value.SetKey(key(s));
        }
        foreach (var (value, show) in _texts)
        {
            if (value.IsAlive()) show(value, s);
        }
    }
}
