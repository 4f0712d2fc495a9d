using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Box projection, as the lighting shader does it: a point takes the two coordinates across the axis its face looks
/// along most (in metres), upright faces with their second coordinate downwards so that patterns stand the right way up.
/// </summary>
public static class SurfaceMapping
{
    public static Vector2 BoxProject(Vector3 position, Vector3 normal)
    {
        var a = Vector3.Abs(normal);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(position.X, position.Z);
        return a.X >= a.Z ? new Vector2(position.Z, -position.Y) : new Vector2(position.X, -position.Y);
    }
}
