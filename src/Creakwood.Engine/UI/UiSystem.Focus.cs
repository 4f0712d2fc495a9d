using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;

namespace Creakwood.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus on the free-cursor screens (menus, pause): the arrow keys, the D-pad or the left stick
/// move the focus to the nearest button or slider in that direction, Tab and Shift+Tab to the next and previous in
/// reading order (round at the ends), Enter or the gamepad's A presses the focused button, Left and Right move a
/// focused slider, and the gamepad's B presses what Escape presses. Only controls the player can see and reach take
/// the focus: shown, interactable and not covered by something drawn above them (an open dialog keeps the focus
/// inside itself). The mouse moves the focus to what it points at.
/// </summary>
/// <remarks>
/// Something always has the focus where something can take it, as desktop players expect: when a screen or dialog
/// opens, its first control (top row first, then left to right) takes it, or the button it names with
/// <see cref="Button.FocusedOnOpen"/>; when a dialog closes, the control that had the focus before it opened takes it back.
/// </remarks>
public sealed partial class UiSystem
{
    private const float StickThreshold = 0.5f;
    private const int MaximumCoveredFocus = 8;

    private Component? _focused;
    private readonly List<Component> _coveredFocus = new();
    private readonly HashSet<Component> _lastCandidates = new();
    private readonly List<(Component Control, Vector2 Center)> _candidates = new();
    private readonly List<(Component Control, Vector2 Center)> _freshCandidates = new();
    private Vector2 _stickDirection;

    /// <summary>
    /// The focused button or slider, or null when nothing focusable has the focus or the mouse is held for looking
    /// (in play no control is the keyboard's; the focus comes back when the pointer does).
    /// </summary>
    public Component? Focused => !Looking(_runtime.Input) && _focused != null && CanFocus(_focused) ? _focused : null;

    /// <summary>The game holds the mouse for looking, or wants it held (the host may not have caught it yet).</summary>
    private static bool Looking(InputState input) => input.CursorCaptured || input.WantsCursorCaptured;

    public bool IsFocused(Component control) => ReferenceEquals(Focused, control);

    /// <summary>Gives the focus to <paramref name="control"/> (a button or a slider the player can reach) or clears it with null.</summary>
    public bool SetFocus(Component? control)
    {
        if (control != null && (control is not (Button or Slider) || !CanFocus(control))) return false;
        _focused = control;
        return true;
    }

    /// <summary>
    /// Moves the focus one step in <paramref name="direction"/> (window pixels, y down). With nothing focused it goes
    /// to the first control, top row first, then left to right. False when nothing lies that way.
    /// </summary>
    public bool MoveFocus(Vector2 direction)
    {
        Layout();
        var candidates = FocusCandidates();
        if (candidates.Count == 0) return false;
        var from = Focused;
        if (from == null)
        {
            _focused = InReadingOrder(candidates)[0];
            return true;
        }
        var origin = RectOf(from.SceneObject)!.Value.Center;
        var d = Vector2.Normalize(direction);
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var (control, center) in candidates)
        {
            if (ReferenceEquals(control, from)) continue;
            var v = center - origin;
            float along = Vector2.Dot(v, d);
            if (along <= 1f) continue;
            float across = MathF.Abs(v.X * d.Y - v.Y * d.X);
            // Straight ahead beats nearer but off to the side.
            float score = along + 3f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        if (best == null) return false;
        _focused = best;
        return true;
    }

    /// <summary>
    /// Moves the focus to the next control in reading order (top row first, then left to right), or the previous one
    /// when <paramref name="backwards"/>; past the last it comes round to the first. False when nothing can take it.
    /// </summary>
    public bool MoveFocusInOrder(bool backwards)
    {
        Layout();
        var order = InReadingOrder(FocusCandidates());
        if (order.Count == 0) return false;
        int at = Focused is { } from ? order.IndexOf(from) : -1;
        int next = at < 0 ? (backwards ? order.Count - 1 : 0) : (at + (backwards ? order.Count - 1 : 1)) % order.Count;
        _focused = order[next];
        return true;
    }

    private static List<Component> InReadingOrder(List<(Component Control, Vector2 Center)> candidates) =>
        candidates.OrderBy(c => MathF.Round(c.Center.Y)).ThenBy(c => c.Center.X).Select(c => c.Control).ToList();

    /// <summary>
    /// Gives the focus to a screen or dialog that just opened (its first control), or back to the control a closed
    /// dialog had covered. A dialog has opened when controls appear while others that were there are now covered; a
    /// control that lost the focus because it was covered or hidden is remembered, latest last, a few at most, so that
    /// dialogs opened over dialogs hand it back in turn.
    /// </summary>
    private void KeepSomethingFocused()
    {
        var candidates = FocusCandidates();
        bool coveredNow = false;
        foreach (var was in _lastCandidates)
        {
            if (Reach(was) == Reachability.Covered)
            {
                coveredNow = true;
                break;
            }
        }
        _freshCandidates.Clear();
        foreach (var c in candidates)
        {
            if (!_lastCandidates.Contains(c.Control)) _freshCandidates.Add(c);
        }
        _lastCandidates.Clear();
        foreach (var c in candidates) _lastCandidates.Add(c.Control);

        if (_focused != null && !_focused.IsDestroyed && (!CanFocus(_focused) || (coveredNow && _freshCandidates.Count > 0)))
        {
            _coveredFocus.Remove(_focused);
            if (_coveredFocus.Count == MaximumCoveredFocus) _coveredFocus.RemoveAt(0);
            _coveredFocus.Add(_focused);
            _focused = null;
        }
        if (Focused != null) return;
        // A screen or dialog that opens, or one given back, starts with the focus as its one highlight.
        _pointerInUse = false;
        if (coveredNow && _freshCandidates.Count > 0)
        {
            _focused = OpeningFocus(_freshCandidates);
            return;
        }
        _coveredFocus.RemoveAll(c => c.IsDestroyed);
        for (int i = _coveredFocus.Count - 1; i >= 0; i--)
        {
            if (!CanFocus(_coveredFocus[i])) continue;
            _focused = _coveredFocus[i];
            _coveredFocus.RemoveAt(i);
            return;
        }
        if (candidates.Count > 0) _focused = OpeningFocus(candidates);
    }

    /// <summary>The control that takes the focus when <paramref name="opened"/> (not empty) appear: the one marked
    /// <see cref="Button.FocusedOnOpen"/>, else the first in reading order.</summary>
    private static Component OpeningFocus(List<(Component Control, Vector2 Center)> opened)
    {
        foreach (var (control, _) in opened)
        {
            if (control is Button { FocusedOnOpen: true }) return control;
        }
        return InReadingOrder(opened)[0];
    }

    /// <summary>Presses the focused button as a click would; false when no button has the focus.</summary>
    public bool PressFocused()
    {
        Layout();
        if (Focused is not Button b) return false;
        bool clicked = false;
        _runtime.Guard(b, x => clicked = x.Click());
        return clicked;
    }

    private static readonly Key[] ConfirmKeys = { Key.Enter, Key.GamepadA };

    /// <summary>This frame's focus keys; returns the key it used up (Enter or the gamepad's A), which no shortcut then sees.</summary>
    private Key? ProcessFocusInput(InputState input)
    {
        var stick = StickDirection(input.LeftStick);
        bool stickMoved = stick != Vector2.Zero && stick != _stickDirection;
        _stickDirection = stick;
        if (Looking(input)) return null;

        if (_pointerMoved && _hovered != null && CanFocus(_hovered)) _focused = _hovered;
        KeepSomethingFocused();

        var step = Vector2.Zero;
        if (input.WasPressed(Key.Up) || input.WasPressed(Key.GamepadDpadUp)) step = new Vector2(0f, -1f);
        else if (input.WasPressed(Key.Down) || input.WasPressed(Key.GamepadDpadDown)) step = new Vector2(0f, 1f);
        else if (input.WasPressed(Key.Left) || input.WasPressed(Key.GamepadDpadLeft)) step = new Vector2(-1f, 0f);
        else if (input.WasPressed(Key.Right) || input.WasPressed(Key.GamepadDpadRight)) step = new Vector2(1f, 0f);
        else if (stickMoved) step = stick;
        // Tab is the focus's unless a button on screen answers to it.
        else if (input.WasPressed(Key.Tab) && !HasShortcutButton(Key.Tab))
        {
            MoveFocusInOrder(backwards: input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift));
        }
        if (step != Vector2.Zero || input.WasPressed(Key.Tab)) _pointerInUse = false;
        if (step != Vector2.Zero)
        {
            if (step.Y == 0f && Focused is Slider slider) slider.StepBy(step.X > 0f ? 1 : -1);
            else MoveFocus(step);
        }

        // B is "back" (Esc) unless a button on screen is bound to B itself.
        if (input.WasPressed(Key.GamepadB) && !input.WasPressed(Key.Escape) && !HasShortcutButton(Key.GamepadB)) PressShortcut(Key.Escape);
        foreach (var key in ConfirmKeys)
        {
            if (!input.WasPressed(key)) continue;
            if (Focused is Button) { PressFocused(); return key; }
            if (Focused == null && !HasShortcutButton(key) && MoveFocus(Vector2.UnitY)) return key;
        }
        return null;
    }

    private bool HasShortcutButton(Key key)
    {
        foreach (var obj in _layoutOrder.Keys)
        {
            if (obj.GetComponent<Button>() is { } b && b.RespondsTo(key) && IsShowing(b)) return true;
        }
        return false;
    }

    private static Vector2 StickDirection(Vector2 stick)
    {
        // The stick reads y up; the screen runs y down.
        if (MathF.Abs(stick.X) < StickThreshold && MathF.Abs(stick.Y) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, -MathF.Sign(stick.Y));
    }

    /// <summary>The controls that can take the focus now, in layout order; one list kept for every frame's use, which
    /// each call fills again.</summary>
    private List<(Component Control, Vector2 Center)> FocusCandidates()
    {
        var list = _candidates;
        list.Clear();
        foreach (var obj in _layoutOrder.Keys)
        {
            Component? c = obj.GetComponent<Button>();
            if (c == null || !CanFocus(c)) c = obj.GetComponent<Slider>();
            if (c == null || !CanFocus(c)) continue;
            list.Add((c, RectOf(obj)!.Value.Center));
        }
        return list;
    }

    /// <summary>Shown, interactable and not covered at its centre by something drawn above it.</summary>
    private bool CanFocus(Component control) => Reach(control) == Reachability.Reachable;

    private enum Reachability { Gone, Covered, Reachable }

    /// <summary>Whether the player can reach <paramref name="control"/>, or it is shown but covered, or not there at all.</summary>
    private Reachability Reach(Component control)
    {
        if (control.IsDestroyed || !IsLaidOut(control.SceneObject)) return Reachability.Gone;
        bool usable = control switch
        {
            Button b => b.TakesFocus && IsShowing(b),
            Slider s => s.IsActiveAndEnabled && s.Interactable,
            _ => false,
        };
        if (!usable || RectOf(control.SceneObject) is not { } rect) return Reachability.Gone;
        var top = HitTest(rect.Center);
        if (top == null) return control is Slider ? Reachability.Reachable : Reachability.Covered;
        for (var t = top.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == control.SceneObject) return Reachability.Reachable;
        }
        return Reachability.Covered;
    }
}
