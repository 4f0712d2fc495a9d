using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Creakwood.Engine.Physics;

/// <summary>
/// An object held in the hand (parented under the camera) collides with nothing, so it cannot shove the player
/// who carries it; rays still see it.
/// </summary>
internal sealed class HeldBodyFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsHeld(proxyA) && !IsHeld(proxyB);

    private static bool IsHeld(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: BodyEntry { Held: true } or ColliderEntry { Held: true } };
}
