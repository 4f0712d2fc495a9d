using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Settings;

/// <summary>
/// One page of the settings screen: labelled rows, one under the other, each added by one call for its kind
/// (a slider, a switch, a choice that steps through values, a button that opens something).
/// </summary>
internal sealed class SettingsPage
{
    public const float RowHeight = 42f;
    public const float FirstRowY = -150f;
    private const float LabelX = -125f, ControlX = 140f, ControlWidth = 260f, TrackX = ControlX - 40f, TrackWidth = ControlWidth - 80f;
    private static readonly Color TrackColor = new(0.16f, 0.14f, 0.13f, 1f);
    private static readonly Color FillColor = new(0.8f, 0.2f, 0.12f);

    private readonly UiKit _ui;
    private readonly SettingsScreen _screen;
    private readonly float _top;
    private int _rows;

    /// <param name="top">Where the first row's centre is, from the centre of <paramref name="page"/>.</param>
    public SettingsPage(UiKit ui, SettingsScreen screen, SceneObject page, float top = FirstRowY)
    {
        _ui = ui;
        _screen = screen;
        _top = top;
        Object = page;
    }

    /// <summary>The page's object: its rows are its children.</summary>
    public SceneObject Object { get; }

    private float RowY(int row) => _top + RowHeight * row;

    /// <summary>A slider from <paramref name="min"/> to <paramref name="max"/> in steps of <paramref name="step"/>, with its value shown by <paramref name="show"/>.</summary>
    public Slider Slider(string caption, string key, float min, float max, float step, Func<GameSettings, float> read,
        Func<GameSettings, float, GameSettings> write, Action<Text, float> show)
    {
        float y = NextRow(caption, key);
        var (slider, value) = SliderControl(_ui, Object.Transform, caption, y, min, max, step);
        _screen.AddSlider(slider, value, read, write, show);
        return slider;
    }

    /// <summary>A slider over the whole range of <paramref name="setting"/>, in steps of <paramref name="step"/>.</summary>
    public Slider Slider<TSettings>(string caption, string key, FloatSetting<TSettings> setting, float step, Action<Text, float> show)
        where TSettings : EngineSettings =>
        Slider(caption, key, setting, setting.Minimum, setting.Maximum, step, show);

    /// <summary>A slider over the part <paramref name="min"/> to <paramref name="max"/> of <paramref name="setting"/>'s
    /// range that a player wants to reach by dragging (the file takes the whole range).</summary>
    public Slider Slider<TSettings>(string caption, string key, FloatSetting<TSettings> setting, float min, float max, float step, Action<Text, float> show)
        where TSettings : EngineSettings =>
        Slider(caption, key, min, max, step, s => setting.Read((TSettings)(EngineSettings)s), (s, v) => (GameSettings)(EngineSettings)setting.Write((TSettings)(EngineSettings)s, v), show);

    /// <summary>A slider's track at the height <paramref name="y"/> of the row's column of controls, and its value to the right.</summary>
    public static (Slider Slider, Text Value) SliderControl(UiKit ui, Transform parent, string caption, float y, float min, float max, float step)
    {
        var track = ui.Panel(caption + " slider", parent, new Vector2(TrackX, y), new Vector2(TrackWidth, 18f), TrackColor);
        var fill = ui.Scene.CreateObject("fill", track.Transform);
        fill.AddComponent<UiRect>().Stretch();
        var image = fill.AddComponent<Image>();
        image.Color = FillColor;
        image.Fill = ImageFill.Horizontal;
        image.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Step = step;
        slider.FillImage = image;
        var value = ui.Label("value", parent, "", new Vector2(ControlX + ControlWidth / 2f - 30f, y), new Vector2(70f, RowHeight - 4f), 20,
            align: TextAlign.Right);
        return (slider, value);
    }

    /// <summary>A row's label, left of its control.</summary>
    public static void Label(UiKit ui, Transform parent, string caption, string key, float y) =>
        ui.Label(caption, parent, key, new Vector2(LabelX, y), new Vector2(240f, RowHeight - 4f), 22, align: TextAlign.Left);

    /// <summary>An on / off switch showing what <paramref name="read"/> finds and changing it by <paramref name="flip"/>.</summary>
    public Button Toggle(string caption, string key, Func<GameSettings, bool> read, Func<GameSettings, GameSettings> flip) =>
        Choice(caption, key, s => SettingsScreen.OnOffKey(read(s)), flip);

    /// <summary>An on / off switch for <paramref name="setting"/>.</summary>
    public Button Toggle<TSettings>(string caption, string key, SwitchSetting<TSettings> setting) where TSettings : EngineSettings =>
        Toggle(caption, key, s => setting.Read((TSettings)(EngineSettings)s),
            s => (GameSettings)(EngineSettings)setting.Write((TSettings)(EngineSettings)s, !setting.Read((TSettings)(EngineSettings)s)));

    /// <summary>A switch showing the string-table entry <paramref name="valueKey"/> picks, stepped by <paramref name="next"/>
    /// (none: the caller binds the button).</summary>
    public Button Choice(string caption, string key, Func<GameSettings, string> valueKey, Func<GameSettings, GameSettings>? next)
    {
        var button = ControlButton(caption, key, "");
        var value = _ui.Label("value", button.Transform, "", Vector2.Zero, new Vector2(TrackWidth, RowHeight - 6f), 22);
        _screen.AddValue(value, valueKey);
        if (next != null) _screen.AddEdit(button, next);
        return button;
    }

    /// <summary>A switch whose value <paramref name="show"/> writes from the settings, stepped by <paramref name="next"/>.</summary>
    public Button Shown(string caption, string key, Action<Text, GameSettings> show, Func<GameSettings, GameSettings> next)
    {
        var button = ControlButton(caption, key, "");
        var value = _ui.Label("value", button.Transform, "", Vector2.Zero, new Vector2(TrackWidth, RowHeight - 6f), 22);
        _screen.AddText(value, show);
        _screen.AddEdit(button, next);
        return button;
    }

    /// <summary>A button reading <paramref name="buttonKey"/> that opens something; the caller binds it.</summary>
    public Button Action(string caption, string key, string buttonKey) => ControlButton(caption, key, buttonKey);

    /// <summary>A row of the page's width for the caller's own controls.</summary>
    public Transform FreeRow(string name) =>
        _ui.Rect(name, Object.Transform, new Vector2(0f, RowY(_rows++)), new Vector2(600f, RowHeight - 4f)).Transform;

    private Button ControlButton(string caption, string key, string buttonKey)
    {
        float y = NextRow(caption, key);
        // As wide as a slider's track and under it, so that Up and Down go straight from row to row.
        return _ui.Button(caption + " switch", Object.Transform, buttonKey, new Vector2(TrackX, y), new Vector2(TrackWidth, RowHeight - 6f), 22);
    }

    private float NextRow(string caption, string key)
    {
        float y = RowY(_rows++);
        Label(_ui, Object.Transform, caption, key, y);
        return y;
    }
}
