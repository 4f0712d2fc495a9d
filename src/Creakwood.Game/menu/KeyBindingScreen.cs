using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// The key binding list reached from the settings screen: one row per action with its key. Choosing a row (Enter or a
/// click) waits for the next key: that key becomes the action's, an action that had it takes the chosen one's old key,
/// and Escape (or a click, or the gamepad's B) gives up the wait. Escape itself stays pause's and always pauses.
/// Every change replaces the runtime's settings at once, which the host saves.
/// </summary>
public sealed class KeyBindingScreen : Behaviour
{
    /// <summary>The key shown on each row, in the order of <see cref="GameActions.Set"/>.</summary>
    public readonly List<Text> keyTexts = new();

    /// <summary>The line under the rows: what Enter does, what to press while waiting, what a swap moved.</summary>
    public Text? prompt;

    public Color keyColor = new(0.95f, 0.78f, 0.45f);
    public Color waitingColor = new(1f, 1f, 1f);

    private int _waitingRow = -1;

    /// <summary>The action whose new key is awaited, or null.</summary>
    public string? WaitingFor => _waitingRow >= 0 ? GameActions.Set.All[_waitingRow].Name : null;

    protected override void OnEnable()
    {
        Runtime.SettingsChanged += OnSettingsChanged;
        ShowPrompt("keys.prompt.choose");
        Refresh();
    }

    protected override void OnDisable()
    {
        Runtime.SettingsChanged -= OnSettingsChanged;
        if (_waitingRow < 0) return;
        _waitingRow = -1;
        Runtime.Ui.StopListeningForKey();
    }

    /// <summary>Waits for the key the player picks for the action of row <paramref name="row"/>.</summary>
    public void Choose(int row)
    {
        if (row < 0 || row >= GameActions.Set.All.Count) return;
        _waitingRow = row;
        Runtime.Ui.ListenForKey(Heard);
        ShowPrompt("keys.prompt.press", TextArg.Of("action", ActionName(GameActions.Set.All[row].Name)));
        Refresh();
    }

    /// <summary>Every action back on its first key.</summary>
    public void RestoreDefaults()
    {
        if (_waitingRow >= 0) Runtime.Ui.StopListeningForKey();
        _waitingRow = -1;
        Apply(GameActions.Set.Defaults);
        ShowPrompt("keys.prompt.restored");
        Refresh();
    }

    private void Heard(Key? key)
    {
        if (_waitingRow < 0) return;
        var action = GameActions.Set.All[_waitingRow].Name;
        _waitingRow = -1;
        var before = Runtime.Input.Bindings;
        if (key is not { } k)
        {
            ShowPrompt("keys.prompt.choose");
        }
        else
        {
            var other = before.ActionOn(k);
            Apply(before.With(action, k));
            if (other != null && other != action)
            {
                ShowPrompt("keys.prompt.swapped", TextArg.Of("action", ActionName(other)), TextArg.Of("key", KeyLabels.CapLabel(Runtime.Input.Bindings[other], Runtime.Strings)));
            }
            else
            {
                ShowPrompt("keys.prompt.choose");
            }
        }
        Refresh();
    }

    private void Apply(KeyBindings bindings)
    {
        var s = Runtime.Settings;
        var keys = new ControlKeys(bindings);
        if (!keys.Equals(s.Controls.Keys)) Runtime.Settings = s with { Controls = s.Controls with { Keys = keys } };
    }

    private string ActionName(string action) => Runtime.Strings.Get(ActionNameKey(action));

    /// <summary>The string-table key of an action's name on its row.</summary>
    public static string ActionNameKey(string action) => "keys.action." + action;

    private void ShowPrompt(string key, params TextArg[] args)
    {
        if (prompt.IsAlive()) prompt.SetKey(key, args);
    }

    private void OnSettingsChanged(EngineSettings changed) => Refresh();

    private void Refresh()
    {
        var bindings = Runtime.Input.Bindings;
        for (int i = 0; i < keyTexts.Count && i < GameActions.Set.All.Count; i++)
        {
            var text = keyTexts[i];
            if (!text.IsAlive()) continue;
            bool waiting = i == _waitingRow;
            if (waiting) text.SetKey("keys.waiting");
            else text.Value = KeyLabels.CapLabel(bindings[GameActions.Set.All[i].Name], Runtime.Strings);
            text.Color = waiting ? waitingColor : keyColor;
        }
    }
}
