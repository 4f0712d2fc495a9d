using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>Keeps its object at the first active one of its targets, raised by <see cref="offset"/>: the marker that
/// points at the wandering enemy, the enemy's sounds on the figure that makes them.</summary>
public sealed class FollowActive : Behaviour
{
    public List<SceneObject> targets = new();
    public Vector3 offset;

    protected override void LateUpdate()
    {
        foreach (var t in targets)
        {
            if (!t.IsAlive() || !t.ActiveInHierarchy) continue;
            Transform.Position = t.Transform.Position + offset;
            return;
        }
    }
}
