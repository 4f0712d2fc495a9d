/*
 * Hashes the eight integer corners of the unit cell round a point and blends them along X, Y, then
 * Z; no state is kept, so parallel callers share nothing.
 */
using System.Numerics;

namespace Creakwood.Engine.Rendering.Sculpting;

/// <summary>Smooth value noise in 0..1 from a fixed hash: the same blotches every run.</summary>
internal static class Noise
{
    public static float At(Vector3 p)
    {
        // Floor, not a plain cast, keeps t in 0..1 below zero: -0.25 gives cell -1 and t 0.75.
        var f = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z));
        var t = p - f;
        // Flattens the slope to zero at cell faces, so neighbouring cells join without creases.
        t = t * t * (new Vector3(3f) - 2f * t);
        int x = (int)f.X, y = (int)f.Y, z = (int)f.Z;
        float Lerp(float a, float b, float k) => a + (b - a) * k;
        float c00 = Lerp(Hash(x, y, z), Hash(x + 1, y, z), t.X), c10 = Lerp(Hash(x, y + 1, z), Hash(x + 1, y + 1, z), t.X);
        float c01 = Lerp(Hash(x, y, z + 1), Hash(x + 1, y, z + 1), t.X), c11 = Lerp(Hash(x, y + 1, z + 1), Hash(x + 1, y + 1, z + 1), t.X);
        return Lerp(Lerp(c00, c10, t.Y), Lerp(c01, c11, t.Y), t.Z);
    }

    /// <summary>Two octaves: large blotches with smaller ones inside.</summary>
    public static float Blotches(Vector3 p) => 0.65f * At(p) + 0.35f * At(p * 2.7f + new Vector3(17.3f));

    private static float Hash(int x, int y, int z)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + z * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        // 24 bits fit a float exactly.
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
