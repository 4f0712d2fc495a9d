using System.Numerics;

namespace Creakwood.Engine.Rendering;

/// <summary>
/// Where a point of the world lies on a camera's picture: <see cref="Position"/> in 0..1 of the screen from its
/// top-left corner (outside that range off screen), whether it lies in front of the camera, and its straight-line
/// distance from the camera.
/// </summary>
public readonly record struct ViewportPoint(Vector2 Position, bool InFront, float Distance)
{
    /// <summary>In front of the camera and inside the picture.</summary>
    public bool OnScreen => InFront && Position.X is >= 0f and <= 1f && Position.Y is >= 0f and <= 1f;

    /// <summary>
    /// The direction from the middle of the screen toward the point, in screen terms (x right, y down), unit length;
    /// for a point behind the camera it is the way to turn, never the mirrored one the projection would give.
    /// </summary>
    public Vector2 DirectionFromCentre { get; init; }

    /// <summary>Projects <paramref name="world"/> through <paramref name="camera"/> for a screen of <paramref name="aspect"/> (width / height).</summary>
    public static ViewportPoint Of(Camera camera, Vector3 world, float aspect)
    {
        var t = camera.Transform;
        var forward = t.Forward;
        var up = t.Up;
        var right = Vector3.Cross(forward, up);
        var d = world - t.Position;
        float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up), z = Vector3.Dot(d, forward);
        var flat = new Vector2(x, -y);
        var direction = flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : new Vector2(0f, 1f);
        float distance = d.Length();
        if (z <= 1e-4f) return new ViewportPoint(new Vector2(0.5f) + direction * 10f, false, distance) { DirectionFromCentre = direction };
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var ndc = new Vector2(x / (z * tan * aspect), y / (z * tan));
        var position = new Vector2((ndc.X + 1f) / 2f, (1f - ndc.Y) / 2f);
        return new ViewportPoint(position, true, distance) { DirectionFromCentre = direction };
    }
}
