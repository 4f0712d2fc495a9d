using System.Numerics;

namespace Creakwood.Engine.UI;

/// <summary>An axis-aligned rectangle in window pixels, y down: (X, Y) is the top-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    /// <summary>Edges included on the top-left, excluded on the bottom-right, so neighbours never both contain a point.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < Right && p.Y < Bottom;

    /// <summary>Whether the two share some area (touching edges do not count).</summary>
    public bool Overlaps(ScreenRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>The same centre, width and height multiplied by <paramref name="factor"/>.</summary>
    public ScreenRect ScaledAboutCenter(float factor)
    {
        var c = Center;
        float w = Width * factor, h = Height * factor;
        return new ScreenRect(c.X - w / 2f, c.Y - h / 2f, w, h);
    }
}
