using Creakwood.Engine.Core;

namespace Creakwood.Engine.Animations;

/// <summary>Advances every active animation component once per frame on scaled time and applies its clips.</summary>
public sealed partial class AnimationSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Animation> _animations = new();

    internal AnimationSystem(EngineRuntime runtime) => _runtime = runtime;

    internal void Add(Animation a) => _animations.Add(a);

    internal void Remove(Animation a) => _animations.Remove(a);

    internal void Update(float dt) { }
}
