namespace Creakwood.Engine.Rendering.Sculpting;

/// <summary>
/// How a sculpted shape is coloured: its colour, how strongly it glows as that colour, the pattern laid over it, and
/// how much its colour is blotched (mottled skin, grime), by a fixed noise so a body always looks the same.
/// </summary>
public readonly record struct SculptPaint(Color Color, float Glow = 0f, SurfaceKind Surface = SurfaceKind.Plain, float Mottle = 0f)
{
    public static SculptPaint Of(float r, float g, float b, float mottle = 0f, SurfaceKind surface = SurfaceKind.Plain) =>
        new(new Color(r, g, b), 0f, surface, mottle);

    public static SculptPaint Glowing(float r, float g, float b) => new(new Color(r, g, b), 1f);
}
