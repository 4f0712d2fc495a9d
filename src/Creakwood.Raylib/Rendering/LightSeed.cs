using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>A light's own flicker seed, from where it hangs: the same every run, different for each lamp.</summary>
internal static class LightSeed
{
    public static int Of(Vector3 position) =>
        unchecked((int)MathF.Round(position.X * 10f) * 73856093 ^ (int)MathF.Round(position.Y * 10f) * 19349663 ^ (int)MathF.Round(position.Z * 10f) * 83492791) & 0x7FFFFFFF;
}
