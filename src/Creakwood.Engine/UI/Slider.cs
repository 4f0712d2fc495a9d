using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// A horizontal value control: a press or a drag on its rectangle sets the value from the pointer's position, and
/// while it has the keyboard focus Left and Right move it by one <see cref="Step"/>. The value is clamped to
/// <see cref="MinValue"/>..<see cref="MaxValue"/> and snapped to whole steps from the minimum; its handlers run only
/// when it really changes.
/// </summary>
public sealed class Slider : Component
{
    private readonly List<Action<float>> _handlers = new();
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>The keyboard step and the snapping grid; 0 lets the pointer set any value.</summary>
    public float Step { get; set; } = 0.1f;

    public bool Interactable { get; set; } = true;

    /// <summary>An image whose horizontal fill shows the value (0 at the minimum, 1 at the maximum).</summary>
    public Image? FillImage { get; set; }

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>Where the value lies between the minimum (0) and the maximum (1).</summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Called with the new value each time it changes through the pointer, the keys or <see cref="Value"/>.</summary>
    public void Bind(Action<float> handler) => _handlers.Add(handler);

    /// <summary>Shows <paramref name="value"/> (clamped and snapped) without calling the handlers, as a screen does
    /// when it opens with the stored setting.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    /// <summary>Moves the value by <paramref name="steps"/> steps (negative: down); false when it is already at that end.</summary>
    public bool StepBy(int steps)
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        float before = _value;
        SetValue(_value + steps * (Step > 0f ? Step : (MaxValue - MinValue) / 10f), notify: true);
        return _value != before;
    }

    /// <summary>The value a pointer at <paramref name="point"/> picks on a slider laid out at <paramref name="rect"/>.</summary>
    public float ValueAt(ScreenRect rect, Vector2 point)
    {
        float t = rect.Width > 0f ? Math.Clamp((point.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        return MinValue + t * (MaxValue - MinValue);
    }

    private void SetValue(float value, bool notify)
    {
        float v = Snap(float.IsNaN(value) ? MinValue : value);
        if (FillImage != null) FillImage.FillAmount = MaxValue > MinValue ? (v - MinValue) / (MaxValue - MinValue) : 0f;
        if (v == _value) return;
        _value = v;
        if (!notify) return;
        foreach (var h in _handlers.ToArray()) h(v);
    }

    private float Snap(float value)
    {
        float lo = Math.Min(MinValue, MaxValue), hi = Math.Max(MinValue, MaxValue);
        float v = Math.Clamp(value, lo, hi);
        if (Step > 0f)
        {
            // Rounded to whole steps from the minimum, and to 4 decimals so 0.1 steps land on 0.3, not 0.30000001.
            v = MinValue + MathF.Round((v - MinValue) / Step) * Step;
            v = MathF.Round(Math.Clamp(v, lo, hi), 4);
        }
        return v;
    }
}
