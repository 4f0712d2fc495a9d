using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>Keeps its object above the first active one of its targets: the marker that points at the wandering enemy.</summary>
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
