using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// The brightness check: on black, a symbol as dark as the house's darkest detail and a bright one for reference,
/// drawn through the same gamma as the house, with a brightness slider (the arrows, or the mouse), Done (Enter) and
/// Skip (Escape, which puts the brightness back as it was). It shows once by itself, on the first start of a player's
/// game, and again whenever the settings screen's button asks for it.
/// </summary>
public sealed class BrightnessCheck : Behaviour
{
    /// <summary>The linear value of the dim symbol: on a screen set right it is barely told from the black round it.</summary>
    public const float DimLevel = 0.0012f;

    /// <summary>The linear value of the reference symbol, which must stay clearly seen.</summary>
    public const float BrightLevel = 0.6f;

    /// <summary>What is shown while the check is open (the black screen and all on it).</summary>
    public SceneObject? screen;
    public Image? dimSymbol;
    public Image? brightSymbol;
    public Slider? slider;
    public Text? value;

    private float _brightnessAtOpen = 1f;
    private float _timeScaleAtOpen = 1f;
    private bool _focusPending;
    private Component? _returnFocus;

    /// <summary>The check is on the screen.</summary>
    public bool IsShown => screen.IsAlive() && screen.ActiveSelf;

    /// <summary>
    /// Opens the check in the scene of <paramref name="runtime"/> when the player's settings have never had it:
    /// true when it opened.
    /// </summary>
    public static bool OpenOnFirstRun(EngineRuntime runtime)
    {
        if (runtime.GameSettings.GameComfort.BrightnessChecked) return false;
        var check = runtime.FindObjectOfType<BrightnessCheck>();
        if (check == null) return false;
        check.Open();
        return true;
    }

    protected override void Awake() => slider?.Bind(v => Change(s => s with { Comfort = s.Comfort with { Brightness = v } }));

    protected override void OnEnable() => Runtime.SettingsChanged += Refresh;

    protected override void OnDisable() => Runtime.SettingsChanged -= Refresh;

    /// <summary>Shows the check. That it has been done is kept only when the player closes it (Done or Skip): a game
    /// closed while it is up shows it again at the next start.</summary>
    public void Open()
    {
        if (!screen.IsAlive() || IsShown) return;
        _returnFocus = Runtime.Ui.Focused;
        _brightnessAtOpen = Runtime.Settings.Comfort.Brightness;
        // What is under the check (the menu's opening, a paused chapter) waits for the player to finish with it.
        _timeScaleAtOpen = Time.TimeScale;
        Time.TimeScale = 0f;
        screen.SetActive(true);
        _focusPending = true;
        Refresh(Runtime.Settings);
    }

    /// <summary>Closes the check with the brightness as set.</summary>
    public void Done()
    {
        if (IsShown) Change(s => s with { Comfort = s.GameComfort with { BrightnessChecked = true } });
        Close();
    }

    /// <summary>Closes the check with the brightness as it was when the check opened.</summary>
    public void Skip()
    {
        float before = _brightnessAtOpen;
        if (IsShown) Change(s => s with { Comfort = s.GameComfort with { Brightness = before, BrightnessChecked = true } });
        Close();
    }

    protected override void Update()
    {
        if (!IsShown) return;
        // Held still also against a scene whose start sets the time going again after the check opened over it.
        Time.TimeScale = 0f;
        // The check's controls are laid out from this frame on: the keyboard starts on the slider.
        if (_focusPending && slider.IsAlive())
        {
            Runtime.Ui.Layout();
            _focusPending = !Runtime.Ui.SetFocus(slider);
        }
        SettingsScreen.FrameIfFocused(Runtime, slider, SettingsScreen.SliderFocusFrame);
    }

    private void Close()
    {
        if (!IsShown) return;
        screen!.SetActive(false);
        if (Time.TimeScale == 0f) Time.TimeScale = _timeScaleAtOpen;
        _focusPending = false;
        if (_returnFocus.IsAlive())
        {
            Runtime.Ui.Layout();
            Runtime.Ui.SetFocus(_returnFocus);
        }
        _returnFocus = null;
    }

    private void Change(Func<GameSettings, GameSettings> edit) => SettingsScreen.Change(Runtime, edit);

    private void Refresh(EngineSettings changed)
    {
        var s = GameSettings.From(changed);
        float brightness = s.Comfort.Brightness;
        if (dimSymbol.IsAlive()) dimSymbol.Color = Grey(DimLevel, brightness);
        if (brightSymbol.IsAlive()) brightSymbol.Color = Grey(BrightLevel, brightness);
        slider?.SetValueWithoutNotify(brightness);
        if (value.IsAlive()) SettingsScreen.ShowPercent(value, brightness);
    }

    private static Color Grey(float linear, float brightness)
    {
        float v = DisplayGamma.Encode(linear, brightness);
        return new Color(v, v, v);
    }
}
