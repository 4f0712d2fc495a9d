using Creakwood.Engine.Core;

namespace Creakwood.Engine.Animations;

/// <summary>Advances every active animation component once per frame on scaled time and applies its clips.</summary>
/// <remarks>
/// With no scaled time passing (a paused game) nothing moves: clip times, fades and poses all hold. No allocation
/// per frame once each clip has been bound to its parts on its first sample.
/// </remarks>
public sealed partial class AnimationSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Animation> _animations = new();

    internal AnimationSystem(EngineRuntime runtime) => _runtime = runtime;

    internal void Add(Animation a) => _animations.Add(a);

    internal void Remove(Animation a) => _animations.RemoveNewest(a);

    internal void Update(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < _animations.Count; i++)
        {
            var a = _animations[i];
            if (!a.IsDestroyed) a.Advance(dt);
        }
    }
}
