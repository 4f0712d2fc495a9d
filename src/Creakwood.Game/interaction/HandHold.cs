using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Game;

/// <summary>
/// Holding a picked-up thing in front of the eye. The hold anchor's scale is the size things are shown at while
/// carried: the scene builds the anchor small and close, so a carried key, can or box lies inside the body's radius
/// and never pokes into a wall, a door or a cupboard the player walks up to. Let go, the thing gets back its own size
/// at the full-size hold point, where it was always dropped from.
/// </summary>
public sealed class HandHold : Behaviour
{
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
