using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Timing;

namespace Creakwood.Engine.UI;

/// <summary>
/// A clickable UI object. A click runs its bindings in order: a behaviour's operation by name, with an optional int
/// argument, as a scene binds its buttons. A button that is not interactable ignores clicks and shows
/// <see cref="DisabledColor"/> over its image (the colour-tint transition).
/// </summary>
public sealed class Button : Component
{
    private readonly List<Binding> _bindings = new();

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The key that also presses this button while it is visible (e.g. E for the hand cues).</summary>
    public string? Shortcut { get; set; }

    public IReadOnlyList<Binding> Bindings => _bindings;

    /// <summary>Binds a parameterless operation; an unknown name throws at once.</summary>
    public void Bind(Behaviour target, string operation)
    {
        var op = OperationTable.Resolve(target.GetType(), operation);
        _bindings.Add(new Binding(target, operation, null, (t, _) => op(t)));
    }

    /// <summary>Binds an operation taking an int, called with <paramref name="argument"/>.</summary>
    public void Bind(Behaviour target, string operation, int argument)
    {
        var op = OperationTable.ResolveWithInt(target.GetType(), operation);
        _bindings.Add(new Binding(target, operation, argument, (t, a) => op(t, a)));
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
