using System.Globalization;
using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;

namespace Creakwood.Game;

/// <summary>
/// The settings screen of the menu and of the pause screen: each control shows the setting in use when the screen
/// opens and replaces the runtime's settings the moment it changes, which the host applies and saves at once.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public const float MinSensitivity = 0.01f, MaxSensitivity = 0.2f;

    public Slider? masterVolume;
    public Slider? musicVolume;
    public Slider? mouseSensitivity;
    public Slider? renderScale;
    public Text? renderScaleValue;
    public Text? touchControlsValue;
    public Text? masterVolumeValue;
    public Text? musicVolumeValue;
    public Text? mouseSensitivityValue;
    public Text? invertLookValue;
    public Text? fullscreenValue;
    public Text? vsyncValue;
    public Text? languageValue;

    private bool _bound;
    private Slider?[] _sliders = [];

    protected override void Awake() => BindSliders();

    protected override void OnEnable()
    {
        Runtime.SettingsChanged += OnSettingsChanged;
        Refresh(Runtime.Settings);
    }

    protected override void OnDisable() => Runtime.SettingsChanged -= OnSettingsChanged;

    /// <summary>The colour a slider's track is framed in while it has the keyboard focus.</summary>
    public Color focusFrame = new(0.80f, 0.90f, 1f);

    // A slider has no button look of its own: its track's frame shows the keyboard's place.
    protected override void Update()
    {
        foreach (var slider in _sliders)
        {
            if (slider.IsAlive() && slider.SceneObject.GetComponent<Image>() is { } track)
            {
                track.FrameColor = Runtime.Ui.IsFocused(slider) ? focusFrame : Color.Clear;
            }
        }
    }

    public void ToggleInvertLook() => Change(s => s with { Controls = s.Controls with { InvertLook = !s.Controls.InvertLook } });

    public void ToggleFullscreen() => Change(s => s with { Display = s.Display with { Fullscreen = !s.Display.Fullscreen } });

    public void ToggleVSync() => Change(s => s with { Display = s.Display with { VSync = !s.Display.VSync } });

    /// <summary>The touch controls: drawn once touched (auto), always (on), or never (off), in that turn.</summary>
    public void NextTouchControls()
    {
        var next = Runtime.Settings.Controls.TouchControlsMode switch
        {
            TouchControlsMode.Auto => TouchControlsMode.On,
            TouchControlsMode.On => TouchControlsMode.Off,
            _ => TouchControlsMode.Auto,
        };
        string value = next.ToString().ToLowerInvariant();
        Change(s => s with { Controls = s.Controls with { TouchControls = value } });
    }

    /// <summary>Switches the game to the next of the seven languages (the pause screen has no language panel).</summary>
    public void NextLanguage()
    {
        int next = (GameLanguages.IndexOf(Runtime.Settings.Language) + 1) % GameLanguages.Codes.Count;
        ChooseLanguage(next);
    }

    /// <summary>Switches the game to the language at <paramref name="index"/> of the language panel.</summary>
    public void ChooseLanguage(int index)
    {
        if (index < 0 || index >= GameLanguages.Codes.Count) return;
        string code = GameLanguages.Codes[index];
        Change(s => s with { Language = code });
    }

    private void BindSliders()
    {
        if (_bound) return;
        _bound = true;
        _sliders = [masterVolume, musicVolume, mouseSensitivity, renderScale];
        masterVolume?.Bind(v => Change(s => s with { Volumes = s.Volumes with { Master = v } }));
        musicVolume?.Bind(v => Change(s => s with { Volumes = s.Volumes with { Music = v } }));
        mouseSensitivity?.Bind(v => Change(s => s with { Controls = s.Controls with { MouseSensitivity = v } }));
        renderScale?.Bind(v => Change(s => s with { Display = s.Display with { RenderScale = v } }));
    }

    private void Change(Func<GameSettings, GameSettings> edit)
    {
        var next = edit(Runtime.Settings);
        if (next != Runtime.Settings) Runtime.Settings = next;
    }

    private void OnSettingsChanged(GameSettings s) => Refresh(s);

    private void Refresh(GameSettings s)
    {
        masterVolume?.SetValueWithoutNotify(s.Volumes.Master);
        musicVolume?.SetValueWithoutNotify(s.Volumes.Music);
        mouseSensitivity?.SetValueWithoutNotify(s.Controls.MouseSensitivity);
        renderScale?.SetValueWithoutNotify(s.Display.RenderScale);
        Percent(renderScaleValue, s.Display.RenderScale);
        if (touchControlsValue.IsAlive())
        {
            touchControlsValue.SetKey(s.Controls.TouchControlsMode switch
            {
                TouchControlsMode.On => "settings.on",
                TouchControlsMode.Off => "settings.off",
                _ => "settings.auto",
            });
        }
        Percent(masterVolumeValue, s.Volumes.Master);
        Percent(musicVolumeValue, s.Volumes.Music);
        if (mouseSensitivityValue.IsAlive()) mouseSensitivityValue.Value = s.Controls.MouseSensitivity.ToString("0.00", CultureInfo.InvariantCulture);
        OnOff(invertLookValue, s.Controls.InvertLook);
        OnOff(fullscreenValue, s.Display.Fullscreen);
        OnOff(vsyncValue, s.Display.VSync);
        if (languageValue.IsAlive()) languageValue.SetKey(GameLanguages.NameKey(GameLanguages.IndexOf(s.Language)));
    }

    private static void Percent(Text? text, float v)
    {
        if (text.IsAlive()) text.SetKey("settings.percent", TextArg.Of("value", (int)MathF.Round(v * 100f)));
    }

    private static void OnOff(Text? text, bool on)
    {
        if (text.IsAlive()) text.SetKey(on ? "settings.on" : "settings.off");
    }
}
