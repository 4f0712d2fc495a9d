using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Game;

/// <summary>
/// Holding a picked-up thing in front of the eye. The hold anchor's scale is the size things are shown at while
/// carried: the scene builds the anchor small and close, so a carried key, can or box lies inside the body's radius
/// and never pokes into a wall, a door or a cupboard the player walks up to. Something big (a coil of rope, a hook)
/// is shown smaller still, no longer than <see cref="MaxExtent"/>, so it keeps to its corner of the view. Let go, the
/// thing gets back its own size at the full-size hold point, where it was always dropped from.
/// </summary>
public sealed class HandHold : Behaviour
{
    /// <summary>The longest a carried thing is shown, in metres at the anchor: about a key's length.</summary>
    public const float MaxExtent = 0.06f;

    private Vector3 _ownScale;
    private float _heldAt = 1f;
    private Transform? _camera;

    /// <summary>Whether the thing is in the hand now, shown at the anchor's size.</summary>
    public bool InHand { get; private set; }

    /// <summary>Parents <paramref name="o"/> to the camera at the anchor's pose, at the anchor's size.</summary>
    public static void Take(SceneObject o, Transform? camera, SceneObject? anchor)
    {
        o.Transform.SetParent(camera, worldPositionStays: true);
        if (!anchor.IsAlive()) return;
        o.Transform.Position = anchor.Transform.Position;
        o.Transform.Rotation = anchor.Transform.Rotation;
        var hold = o.GetComponent<HandHold>() ?? o.AddComponent<HandHold>();
        if (!hold.InHand) hold._ownScale = o.Transform.LocalScale;
        hold._heldAt = anchor.Transform.LocalScale.X;
        hold._camera = camera;
        hold.InHand = true;
        o.Transform.LocalScale = hold._ownScale * hold._heldAt;
        float extent = LongestExtent(o);
        if (extent > MaxExtent)
        {
            hold._heldAt *= MaxExtent / extent;
            o.Transform.LocalScale = hold._ownScale * hold._heldAt;
        }
    }

    /// <summary>The longest side of the box round everything the thing draws, in the world.</summary>
    private static float LongestExtent(SceneObject o)
    {
        var renderers = new List<MeshRenderer>();
        o.GetComponentsInChildren(renderers);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var (lo, hi) = r.LocalBounds;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                var p = r.Transform.TransformPoint(corner);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (renderers.Count == 0) return 0f;
        var size = max - min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    /// <summary>Gives a carried thing back its own size at the full-size hold point, before it leaves the hand.</summary>
    public static void Release(SceneObject? o)
    {
        if (!o.IsAlive()) return;
        var hold = o.GetComponent<HandHold>();
        if (hold == null || !hold.InHand) return;
        hold.InHand = false;
        o.Transform.LocalScale = hold._ownScale;
        if (hold._heldAt > 0f && o.Transform.Parent == hold._camera) o.Transform.LocalPosition /= hold._heldAt;
    }
}
