using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Play;

/// <summary>Keeps its object at whichever of its active targets is nearest the listener: one looping sound for
/// several sources of it (the fires once lit), heard from the one the player is close to.</summary>
public sealed class FollowNearest : Behaviour
{
    public List<SceneObject> targets = new();

    protected override void LateUpdate()
    {
        if (Runtime.Audio.Listener is not { } listener) return;
        float best = float.MaxValue;
        foreach (var t in targets)
        {
            if (!t.IsAlive() || !t.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(t.Transform.Position, listener.Position);
            if (d >= best) continue;
            best = d;
            Transform.Position = t.Transform.Position;
        }
    }
}
