using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>The outline of an object's bounds seen from above (world X, Z as the plane's x, y) and its height range.</summary>
internal readonly record struct Footprint(Geometry Outline, float Bottom, float Top)
{
    /// <summary>From the object's first enabled collider, else its mesh renderer; null when it has neither.</summary>
    public static Footprint? Of(SceneObject o, GeometryFactory factory) =>
        LocalBox(o, out var min, out var max) ? Of(o.Transform.LocalToWorld, min, max, factory) : null;

    /// <summary>The outline of the local box <paramref name="min"/> to <paramref name="max"/> placed by <paramref name="world"/>.</summary>
    public static Footprint? Of(Matrix4x4 world, Vector3 min, Vector3 max, GeometryFactory factory)
    {
        var coords = new Coordinate[8];
        float bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var w = Vector3.Transform(local, world);
            coords[i] = new Coordinate(w.X, w.Z);
            bottom = MathF.Min(bottom, w.Y);
            top = MathF.Max(top, w.Y);
        }
        var hull = factory.CreateMultiPointFromCoords(coords).ConvexHull();
        return hull is Polygon ? new Footprint(hull, bottom, top) : null;
    }

    /// <summary>The bounds the footprint is made from: the first enabled collider's, else the mesh renderer's.</summary>
    public static bool LocalBox(SceneObject o, out Vector3 min, out Vector3 max)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider col || !col.Enabled || col.IsDestroyed) continue;
            var (cmin, cmax) = ColliderBox(col);
            min = cmin + col.Center;
            max = cmax + col.Center;
            return true;
        }
        var renderer = o.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            (min, max) = renderer.LocalBounds;
            return true;
        }
        min = max = default;
        return false;
    }

    private static (Vector3, Vector3) ColliderBox(Collider c)
    {
        switch (c)
        {
            case BoxCollider b:
                var half = Vector3.Abs(b.Size) * 0.5f;
                return (-half, half);
            case SphereCollider s:
                return (new Vector3(-s.Radius), new Vector3(s.Radius));
            case CapsuleCollider cap:
                var h = MathF.Max(cap.Height * 0.5f, cap.Radius);
                return (new Vector3(-cap.Radius, -h, -cap.Radius), new Vector3(cap.Radius, h, cap.Radius));
            default:
                return c.SceneObject.GetComponent<MeshRenderer>()?.LocalBounds ?? (new Vector3(-0.5f), new Vector3(0.5f));
        }
    }
}
