using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

public enum ImageFill { None, Horizontal, Vertical, Radial }

/// <summary>
/// How an image is drawn in its rectangle. <see cref="Vignette"/> is its colour at the edges, fading to nothing
/// towards the middle: a frame round the view that leaves its centre seen.
/// </summary>
public enum ImageShape { Rectangle, RoundedRectangle, Circle, Icon, Vignette }

/// <summary>A coloured rectangle (or shape), optionally filled partly: the fill amount is clamped to 0..1.</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    public ImageFill Fill { get; set; } = ImageFill.None;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>
    /// Name of a drawn icon when <see cref="Shape"/> is <see cref="ImageShape.Icon"/>: "hand", "pause", "torch", "key",
    /// "lock", "coin", "close", "back", "play", "arrow" (turned by <see cref="Rotation"/>), "marker" or "dot"; another name draws a ring with its first letter.
    /// </summary>
    public string? Icon { get; set; }

    /// <summary>Turn of a drawn icon, in degrees clockwise on screen ("arrow" points right at 0).</summary>
    public float Rotation { get; set; }

    /// <summary>
    /// Takes pointer presses (buttons and touch areas), even when transparent; purely decorative images, and a
    /// full-screen fade, should let them through by setting this to false.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;

    public ImageBlend Blend { get; set; } = ImageBlend.Over;

    /// <summary>A frame drawn round the shape's edge; fully transparent (the default) draws none.</summary>
    public Color FrameColor { get; set; } = Color.Clear;

    /// <summary>The frame's width in reference pixels.</summary>
    public float FrameWidth { get; set; } = 2f;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
