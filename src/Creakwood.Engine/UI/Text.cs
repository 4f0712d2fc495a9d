using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A line (or lines) of text inside the object's rectangle.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";

    /// <summary>Size in reference pixels.</summary>
    public int FontSize { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    public TextAlign Alignment { get; set; } = TextAlign.Center;
}
