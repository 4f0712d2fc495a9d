using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Timing;

namespace Creakwood.Engine.UI;

public enum ButtonTransition { None, ColorTint }

/// <summary>What the pointer is doing with a button, as the player sees it.</summary>
public enum ButtonState { Normal, Hovered, Pressed, Disabled }

/// <summary>
/// A clickable UI object. A click runs its bindings in order: a behaviour's operation by name, with an optional int
/// argument, as a scene binds its buttons. With the colour-tint transition the button's image is multiplied by the
/// colour of its state: normal, highlighted (hovered), pressed, or <see cref="DisabledColor"/> when not interactable.
/// A button that is not interactable ignores clicks but still blocks presses on what lies under it.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Binding> _bindings = new();
    private readonly List<Key> _otherKeys = new();
    private readonly List<string> _otherActions = new();
    private string? _shortcut;
    private Key? _shortcutKey;
    private string? _shortcutAction;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether arrows and the stick can move the keyboard focus onto it. Off for things that take clicks but are
    /// not one of the screen's choices (an ad banner), so the first arrow lands on the screen's own buttons.
    /// </summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>
    /// Takes the focus when its screen or dialog opens, instead of the first control: the safe choice (stay, cancel)
    /// of a question whose other answer ends or loses something, so an Enter pressed out of habit does no harm.
    /// </summary>
    public bool FocusedOnOpen { get; set; }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The chosen one of a set (the enemy that hunts, the torch carried, the language in use): drawn marked.</summary>
    public bool Selected { get; set; }

    /// <summary>
    /// Drawn locked (greyed, with a lock) while still taking clicks, so that a press can tell the player what
    /// unlocks it; a button that must ignore presses is made not interactable instead.
    /// </summary>
    public bool Locked { get; set; }

    /// <summary>The state the button is drawn in this frame.</summary>
    public ButtonState PointerState => !Interactable ? ButtonState.Disabled
        : Runtime.Ui.IsPressed(this) ? ButtonState.Pressed
        : Runtime.Ui.IsHovered(this) ? ButtonState.Hovered
        : ButtonState.Normal;

    /// <summary>
    /// The name of a <see cref="Key"/> that also presses this button while it is visible (e.g. "E" for the hand cues);
    /// it is the key drawn on the button's key cap. An unknown key name throws at once.
    /// </summary>
    public string? Shortcut
    {
        get => _shortcut;
        set
        {
            ShortcutKey = value == null ? null : ParseKey(value);
            _shortcut = value;
        }
    }

    /// <summary>The shortcut's key: the key of <see cref="ShortcutAction"/> when the button has one.</summary>
    public Key? ShortcutKey
    {
        get => _shortcutAction != null && Owner != null ? Runtime.Input.Bindings[_shortcutAction] : _shortcutKey;
        private set => _shortcutKey = value;
    }

    /// <summary>
    /// The action (of the runtime's bindings) whose key presses this button and is drawn on its key cap, following
    /// the player's bindings from one frame to the next; null for a fixed <see cref="Shortcut"/>. An action the
    /// runtime's settings do not have throws at once.
    /// </summary>
    public string? ShortcutAction
    {
        get => _shortcutAction;
        set
        {
            if (value != null) CheckAction(value);
            _shortcutAction = value;
        }
    }

    /// <summary>The gamepad button ("GamepadA", "GamepadStart", ...) that presses this button; drawn on the key cap
    /// while the player uses a gamepad.</summary>
    public string? GamepadShortcut
    {
        get => GamepadKey?.ToString();
        set => GamepadKey = value == null ? null : ParseKey(value);
    }

    public Key? GamepadKey { get; private set; }

    /// <summary>Keys that press the button too without being drawn (a number key beside the first letter, say).</summary>
    public IReadOnlyList<Key> OtherKeys => _otherKeys;

    /// <summary>Whether the key cap is drawn; off where the caption already names the key.</summary>
    public bool ShowsKeyCap { get; set; } = true;

    /// <summary>Adds a key that presses the button without being drawn on it.</summary>
    public void AddKey(string keyName) => _otherKeys.Add(ParseKey(keyName));

    /// <summary>Adds an action (of the runtime's bindings) whose key, whichever it is, presses the button without being drawn on it.</summary>
    public void AddActionKey(string action)
    {
        CheckAction(action);
        if (!_otherActions.Contains(action)) _otherActions.Add(action);
    }

    private void CheckAction(string action)
    {
        if (Owner != null && !Runtime.Input.Bindings.Actions.Contains(action)) throw new ArgumentException($"'{action}' is not an action.", nameof(action));
    }

    /// <summary>True when <paramref name="key"/> presses this button.</summary>
    public bool RespondsTo(Key key) => ShortcutKey == key || GamepadKey == key || _otherKeys.Contains(key) || ActionKeyIs(key);

    private bool ActionKeyIs(Key key)
    {
        if (_otherActions.Count == 0 || Owner == null) return false;
        var bindings = Runtime.Input.Bindings;
        foreach (var action in _otherActions)
        {
            if (bindings[action] == key) return true;
        }
        return false;
    }

    /// <summary>
    /// The key drawn on the button's key cap for the device in use: the gamepad button while the player plays with a
    /// gamepad, else the keyboard key; null when there is no cap to draw. <see cref="KeyLabels"/> names it.
    /// </summary>
    public Key? KeyCap
    {
        get
        {
            if (!ShowsKeyCap) return null;
            return Runtime.Input.GamepadInUse && GamepadKey is { } pad ? pad : ShortcutKey ?? GamepadKey;
        }
    }

    private static Key ParseKey(string value) =>
        Enum.TryParse<Key>(value, ignoreCase: true, out var key) && Enum.IsDefined(key)
            ? key
            : throw new ArgumentException($"'{value}' is not a key name.", nameof(value));

    public IReadOnlyList<Binding> Bindings => _bindings;

    /// <summary>Has the keyboard / gamepad focus: Enter or the gamepad's A presses it.</summary>
    public bool IsFocused => Runtime.Ui.IsFocused(this);

    /// <summary>The tint the image is drawn with this frame (white when the transition is off).</summary>
    public Color CurrentTint => Transition != ButtonTransition.ColorTint ? Color.White
        : Locked ? DisabledColor
        : PointerState switch
        {
            ButtonState.Disabled => DisabledColor,
            ButtonState.Pressed => PressedColor,
            ButtonState.Hovered => HighlightedColor,
            _ => NormalColor,
        };

    /// <summary>Binds a parameterless operation; an unknown name throws at once.</summary>
    public void Bind(Behaviour target, string operation)
    {
        var op = OperationTable.Resolve(target.GetType(), operation);
        _bindings.Add(new Binding(target, operation, null, (t, _) => op(t)));
    }

    /// <summary>Binds an operation taking an int, called with <paramref name="argument"/>.</summary>
    public void Bind(Behaviour target, string operation, int argument)
    {
        _bindings.Add(new Binding(target, operation, argument, OperationTable.ResolveWithInt(target.GetType(), operation)));
    }

    /// <summary>Binds engine-side code (ad screens' close buttons and the like).</summary>
    public void Bind(Action action) => _bindings.Add(new Binding(null, action.Method.Name, null, (_, _) => action()));

    /// <summary>Presses the button as a click would: nothing when not interactable or not active.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        // Copy: a binding may rebind or destroy this button.
        foreach (var b in _bindings.ToArray())
        {
            if (b.Target != null && b.Target.IsDestroyed) continue;
            b.Invoke(b.Target!, b.Argument ?? 0);
        }
        return true;
    }

    public sealed record Binding(Behaviour? Target, string Operation, int? Argument, Action<object, int> Invoke);

    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        _otherKeys.Clear();
        _otherKeys.AddRange(((Button)source)._otherKeys);
        _otherActions.Clear();
        _otherActions.AddRange(((Button)source)._otherActions);
        _bindings.Clear();
        foreach (var b in ((Button)source)._bindings)
        {
            var target = b.Target == null ? null : map.Remap(b.Target);
            if (target == null || b.Target == target)
            {
                _bindings.Add(b);
                continue;
            }
            if (b.Argument is int arg) Bind(target, b.Operation, arg);
            else Bind(target, b.Operation);
        }
    }
}
