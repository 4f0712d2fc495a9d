using Creakwood.Engine.Core;

namespace Creakwood.Engine.Rendering;

public enum LightKind { Point, Spot }

/// <summary>A point light (lamps, fires) or a spot light along the object's forward (the torch).</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which the light has faded out.</summary>
    public float Range { get; set; } = 8f;

    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float SpotAngle { get; set; } = 40f;

    /// <summary>How the light wavers as drawn (a look only: the game never sees it).</summary>
    public LightFlicker Flicker { get; set; }

    /// <summary>
    /// A light that hangs where it is for good (a lamp, a window's glow): the renderer may work out once how it lights
    /// the static geometry. Its colour, intensity, flicker and whether it is on still show at once; should it move after
    /// all, it is lit like any other light from then on.
    /// </summary>
    public bool IsStatic { get; set; }

    protected internal override void OnComponentEnabled() => Runtime.Rendering.AddLight(this);

    protected internal override void OnComponentDisabled() => Runtime.Rendering.RemoveLight(this);
}
