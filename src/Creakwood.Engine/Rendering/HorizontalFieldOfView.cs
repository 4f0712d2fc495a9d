namespace Creakwood.Engine.Rendering;

/// <summary>
/// A field of view given in degrees across a 4:3 picture, the way desktop games have long let players set it, as the
/// camera's vertical angle: the height of the view then stays the same at any window shape.
/// </summary>
public static class HorizontalFieldOfView
{
    public const float ReferenceAspect = 4f / 3f;

    /// <summary>The vertical angle, in degrees, of a view <paramref name="degrees"/> wide at 4:3.</summary>
    public static float ToVertical(float degrees)
    {
        float half = Math.Clamp(degrees, 1f, 179f) * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) / ReferenceAspect) * 180f / MathF.PI;
    }
}
