using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;

namespace Creakwood.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>The pointer id of the mouse in pointer events; touches are numbered from 0.</summary>
    public const int MousePointerId = -1;

    private const int ScriptedPointerId = -2;

    private readonly Dictionary<int, Press> _presses = new();
    private readonly List<Key> _pressedKeys = new();
    private Button? _hovered;

    /// <summary>The pointer has moved or pressed since the keys last moved the focus: only then does the button under
    /// it look hovered, so that a pointer left resting over a menu never shows a second highlight beside the focus.</summary>
    private bool _pointerInUse;

    /// <summary>Where the pointer was last frame while free; null while the mouse is held for looking, so that the jump
    /// back to a free pointer is not taken for a move.</summary>
    private Vector2? _pointerWas;

    /// <summary>The free pointer moved this frame (the focus follows it to the button it is over).</summary>
    private bool _pointerMoved;
    private bool _joystickWasFeeding;
    private double _actionWantedUntil = double.NegativeInfinity;

    /// <summary>How long a press of the hand cue's key that found no cue waits for one, in real seconds.</summary>
    public const float ActionGraceSeconds = 0.25f;

    /// <summary>
    /// While the cursor is captured for looking, a left click presses the visible button with this shortcut (the hand
    /// cue) instead of pointing at the screen; the gamepad's A button presses it too. It is the key of the "use" action.
    /// </summary>
    public Key CapturedClickKey => _runtime.Input.Bindings[ControlActions.Use];

    public bool IsPressed(Button button)
    {
        foreach (var p in _presses.Values)
        {
            if (p.Button == button) return true;
        }
        return false;
    }

    public bool IsHovered(Button button) => _pointerInUse && _hovered == button;

    /// <summary>
    /// The topmost object that takes presses at <paramref name="point"/>: an image that is a raycast target, or the
    /// text of a button that has no image.
    /// </summary>
    public SceneObject? HitTest(Vector2 point)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var item = _drawList[i];
            bool target = item.Image is { RaycastTarget: true }
                || (item.Image == null && item.Text != null && item.Object.GetComponent<Button>() is { IsActiveAndEnabled: true });
            if (target && item.Rect.Contains(point)) return item.Object;
        }
        return null;
    }

    /// <summary>
    /// Presses <paramref name="buttonObject"/>'s button as a player would, with a press and release at the centre of
    /// its rectangle: true when its click ran. Nothing happens when the button is hidden, not interactable, or covered.
    /// </summary>
    public bool Click(SceneObject buttonObject)
    {
        var button = buttonObject.GetComponent<Button>()
            ?? throw new ArgumentException($"'{buttonObject.Name}' has no button.", nameof(buttonObject));
        Layout();
        if (!IsShowing(button)) return false;
        var center = RectOf(buttonObject)!.Value.Center;
        _runtime.Input.ScriptedClicks.Add(center);
        PointerDown(ScriptedPointerId, center);
        return PointerUp(ScriptedPointerId, center) == button;
    }

    /// <summary>True when something that takes clicks is drawn over the centre of <paramref name="button"/>.</summary>
    private bool IsCovered(Button button)
    {
        if (RectOf(button.SceneObject) is not { } rect) return false;
        var top = HitTest(rect.Center);
        for (var t = top?.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == button.SceneObject) return false;
        }
        return top != null;
    }

    /// <summary>
    /// A scripted press and release at <paramref name="position"/> (window pixels), as <see cref="Click"/> makes them:
    /// how a replay repeats the clicks a driver made.
    /// </summary>
    public void ClickAt(Vector2 position)
    {
        Layout();
        _runtime.Input.ScriptedClicks.Add(position);
        PointerDown(ScriptedPointerId, position);
        PointerUp(ScriptedPointerId, position);
    }

    /// <summary>A pointer goes down at <paramref name="position"/> (window pixels): pointer-down handlers of the pressed
    /// area are called, a button there is pressed, a joystick there is grabbed.</summary>
    public void PointerDown(int pointerId, Vector2 position)
    {
        if (_presses.ContainsKey(pointerId)) PointerUp(pointerId, position);
        var hit = HitTest(position);
        var press = new Press(position);
        if (hit != null)
        {
            press.DownReceiver = FirstInChain(hit, static o => HasHandler<IPointerDownHandler>(o));
            press.UpReceiver = FirstInChain(hit, static o => HasHandler<IPointerUpHandler>(o));
            press.Button = ButtonAbove(hit);
            press.Joystick = FirstInChain(hit, static o => o.GetComponent<Joystick>() is { IsActiveAndEnabled: true })?.GetComponent<Joystick>();
            press.Slider = FirstInChain(hit, static o => o.GetComponent<Slider>() is { IsActiveAndEnabled: true, Interactable: true })?.GetComponent<Slider>();
            if (((Component?)press.Slider ?? press.Button) is { } control) SetFocus(control);
        }
        _presses[pointerId] = press;
        if (press.Joystick != null) MoveJoystick(press.Joystick, position);
        if (press.Slider != null) MoveSlider(press.Slider, position);
        if (press.DownReceiver != null) SendDown(press.DownReceiver, new PointerEvent(pointerId, position));
    }

    /// <summary>The pointer moves while held (drags the joystick it grabbed).</summary>
    public void PointerMove(int pointerId, Vector2 position)
    {
        if (!_presses.TryGetValue(pointerId, out var press)) return;
        press.Position = position;
        if (press.Joystick != null) MoveJoystick(press.Joystick, position);
        if (press.Slider is { IsDestroyed: false } slider) MoveSlider(slider, position);
    }

    /// <summary>
    /// The pointer is released: the area that received its press gets the pointer-up, and the pressed button is
    /// clicked when the release is over it and it can still be clicked. Returns the clicked button, or null.
    /// </summary>
    public Button? PointerUp(int pointerId, Vector2 position)
    {
        if (!_presses.Remove(pointerId, out var press)) return null;
        if (press.Joystick != null)
        {
            press.Joystick.Value = Vector2.Zero;
            press.Joystick.Held = false;
        }
        if (press.UpReceiver is { IsDestroyed: false } up) SendUp(up, new PointerEvent(pointerId, position));
        var button = press.Button;
        if (button == null || !IsShowing(button)) return null;
        Layout();
        var over = HitTest(position);
        if (over == null || ButtonAbove(over) != button) return null;
        _runtime.Guard(button, static b => b.Click());
        return button;
    }

    /// <summary>Presses the topmost visible, interactable button that <paramref name="key"/> presses (its shortcut, its
    /// gamepad button or one of its other keys) and that no dialog covers: a key presses only what a click could.</summary>
    public Button? PressShortcut(Key key)
    {
        Layout();
        Button? best = null;
        int bestOrder = -1;
        foreach (var item in _layoutOrder)
        {
            if (item.Value <= bestOrder) continue;
            if (item.Key.GetComponent<Button>() is not { } b || !b.RespondsTo(key) || !IsShowing(b) || IsCovered(b)) continue;
            best = b;
            bestOrder = item.Value;
        }
        if (best != null) _runtime.Guard(best, static b => b.Click());
        return best;
    }

    /// <summary>
    /// The start-of-frame UI step: lays out, then turns this frame's mouse and keys into pointer events, clicks and
    /// shortcut presses, and lets a held joystick drive the walk axis.
    /// </summary>
    internal void ProcessInput()
    {
        var input = _runtime.Input;
        Layout();
        if (TakeListenedKey(input)) return;
        bool actionAsked = false, actionTaken = false;
        if (input.CursorCaptured)
        {
            _hovered = null;
            _pointerInUse = false;
            _pointerWas = null;
            _pointerMoved = false;
            if (_presses.ContainsKey(MousePointerId)) ReleaseWithoutClick(MousePointerId);
            if (input.MouseLeftPressed && !input.WasPressed(CapturedClickKey)) Act(ref actionAsked, ref actionTaken);
        }
        else
        {
            var mouse = input.MousePosition;
            var hit = HitTest(mouse);
            _hovered = hit == null ? null : ButtonAbove(hit);
            _pointerMoved = (_pointerWas is Vector2 was && was != mouse) || input.MouseDelta != Vector2.Zero;
            if (_pointerMoved || input.MouseLeftPressed) _pointerInUse = true;
            _pointerWas = mouse;
            if (input.MouseLeftPressed) PointerDown(MousePointerId, mouse);
            if (input.MouseLeftDown) PointerMove(MousePointerId, mouse);
            if (input.MouseLeftReleased || (!input.MouseLeftDown && _presses.ContainsKey(MousePointerId))) PointerUp(MousePointerId, mouse);
        }
        var usedByFocus = ProcessFocusInput(input);
        bool padATaken = usedByFocus == Key.GamepadA;
        if (input.PressedKeys.Count > 0)
        {
            // A copy: a click's handler may change this frame's keys.
            input.CopyPressedKeys(_pressedKeys);
            foreach (var key in _pressedKeys)
            {
                if (key == usedByFocus) continue;
                var pressed = PressShortcut(key);
                if (key == Key.GamepadA && pressed != null) padATaken = true;
                if (key == CapturedClickKey)
                {
                    actionAsked = true;
                    actionTaken |= pressed != null;
                }
            }
        }
        // A button bound to the gamepad's A takes it; otherwise A acts as the hand cue's key.
        if (input.WasPressed(Key.GamepadA) && !padATaken && !input.WasPressed(CapturedClickKey)) Act(ref actionAsked, ref actionTaken);
        KeepActionPress(actionAsked, actionTaken);
        FeedJoysticks(input);
    }

    private void Act(ref bool asked, ref bool taken)
    {
        asked = true;
        taken |= PressShortcut(CapturedClickKey) != null;
    }

    /// <summary>
    /// The hand cue's key pressed while no cue shows stays wanted for <see cref="ActionGraceSeconds"/>: the cue a
    /// player sees may be hidden for the one frame of the press (the look ray crossing an edge), or show only in the
    /// frame the press is read, after the input step. The first cue to show in that time is pressed, once.
    /// </summary>
    private void KeepActionPress(bool asked, bool taken)
    {
        double now = _runtime.Time.UnscaledTime;
        if (asked)
        {
            _actionWantedUntil = taken ? double.NegativeInfinity : now + ActionGraceSeconds;
            return;
        }
        if (now > _actionWantedUntil) return;
        if (PressShortcut(CapturedClickKey) != null) _actionWantedUntil = double.NegativeInfinity;
    }

    private void FeedJoysticks(InputState input)
    {
        // While a stick is held it drives the walk axis; the frame it lets go, the walk axis it drove stops too.
        bool held = false;
        var axis = Vector2.Zero;
        foreach (var p in _presses.Values)
        {
            if (p.Joystick is not { IsActiveAndEnabled: true, FeedsMoveAxis: true } j || !IsLaidOut(j.SceneObject)
                || j.SceneObject.GetComponent<Image>() is not { Enabled: true }) continue;
            held = true;
            axis += j.Value;
        }
        if (held)
        {
            float length = axis.Length();
            input.MoveAxis = length > 1f ? axis / length : axis;
        }
        else if (_joystickWasFeeding)
        {
            input.MoveAxis = Vector2.Zero;
        }
        _joystickWasFeeding = held;
    }

    /// <summary>End of frame: forget destroyed objects a press or the hover still points at.</summary>
    internal void EndFrame()
    {
        if (_hovered is { IsDestroyed: true }) _hovered = null;
        if (_focused is { IsDestroyed: true }) _focused = null;
        foreach (var p in _presses.Values)
        {
            if (p.Button is { IsDestroyed: true }) p.Button = null;
            if (p.Joystick is { IsDestroyed: true }) p.Joystick = null;
            if (p.DownReceiver is { IsDestroyed: true }) p.DownReceiver = null;
            if (p.UpReceiver is { IsDestroyed: true }) p.UpReceiver = null;
        }
    }

    private void ReleaseWithoutClick(int pointerId)
    {
        var press = _presses[pointerId];
        press.Button = null;
        PointerUp(pointerId, press.Position);
    }

    private void MoveSlider(Slider slider, Vector2 position)
    {
        if (RectOf(slider.SceneObject) is { } rect) slider.Value = slider.ValueAt(rect, position);
    }

    private void MoveJoystick(Joystick joystick, Vector2 position)
    {
        if (RectOf(joystick.SceneObject) is not { } rect) return;
        joystick.Value = joystick.AxisAt(rect, position);
        joystick.Held = true;
    }

    /// <summary>Clickable as far as the player can see: enabled, interactable, laid out, and its own image (if any) on.</summary>
    private bool IsShowing(Button button) =>
        button.IsActiveAndEnabled && button.Interactable && IsLaidOut(button.SceneObject)
        && button.SceneObject.GetComponent<Image>() is null or { Enabled: true };

    private static Button? ButtonAbove(SceneObject hit) =>
        FirstInChain(hit, static o => o.GetComponent<Button>() is { IsActiveAndEnabled: true })?.GetComponent<Button>();

    private static SceneObject? FirstInChain(SceneObject from, Func<SceneObject, bool> match)
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            if (match(t.SceneObject)) return t.SceneObject;
        }
        return null;
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        foreach (var c in o.Components)
        {
            if (c is T && c is Behaviour { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }

    private void SendDown(SceneObject target, PointerEvent e)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is IPointerDownHandler h && c is Behaviour { IsActiveAndEnabled: true }) _runtime.Guard(h, e, static (x, ev) => x.OnPointerDown(ev));
        }
    }

    private void SendUp(SceneObject target, PointerEvent e)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is IPointerUpHandler h && c is Behaviour { IsActiveAndEnabled: true }) _runtime.Guard(h, e, static (x, ev) => x.OnPointerUp(ev));
        }
    }

    private sealed class Press(Vector2 position)
    {
        public Vector2 Position { get; set; } = position;
        public SceneObject? DownReceiver { get; set; }
        public SceneObject? UpReceiver { get; set; }
        public Button? Button { get; set; }
        public Joystick? Joystick { get; set; }
        public Slider? Slider { get; set; }
    }
}
