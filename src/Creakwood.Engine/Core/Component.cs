namespace Creakwood.Engine.Core;

/// <summary>
/// Something attached to a scene object. Engine components (colliders, renderers, audio sources...) override the
/// internal hooks to register with their system; game code derives from <see cref="Behaviour"/>.
/// </summary>
/// <remarks>
/// Lifecycle, in order: attach -> awake (once, when the object is first active; for a scene load or a copy, after
/// the whole batch is in) -> enable (each time it becomes enabled and active in hierarchy) -> start (once, before
/// its first frame update) -> ... -> disable -> destroy. Guarded by <see cref="State"/>.
/// </remarks>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _enabled = true;

    public enum LifeState { Detached, Attached, Awake, Destroyed }

    public LifeState State { get; internal set; }

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The object it is attached to, or null before it is attached.</summary>
    internal SceneObject? Owner => _owner;

    public Transform Transform => SceneObject.Transform;

    public EngineRuntime Runtime => SceneObject.Runtime;

    public bool IsDestroyed => State == LifeState.Destroyed || (_owner?.IsDestroyed ?? false);

    internal long CreationOrder { get; private set; }

    /// <summary>The enable flag of the component itself.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner != null && State == LifeState.Awake) Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, awake, alive and its object active in hierarchy: the component takes part in the frame.</summary>
    public bool IsActiveAndEnabled => EffectivelyEnabled && !IsDestroyed;

    internal bool EffectivelyEnabled { get; set; }

    internal void Attach(SceneObject owner)
    {
        if (_owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_owner.Name}'.");
        _owner = owner;
        State = LifeState.Attached;
        CreationOrder = owner.Runtime.NextCreationOrder();
    }

    /// <summary>Engine hook: once, when the component first becomes part of a live, active object.</summary>
    protected internal virtual void OnComponentAwake() { }

    /// <summary>Engine hook: the component starts taking part (enabled and active in hierarchy).</summary>
    protected internal virtual void OnComponentEnabled() { }

    /// <summary>Engine hook: the component stops taking part.</summary>
    protected internal virtual void OnComponentDisabled() { }

    /// <summary>Engine hook: the component is destroyed (after <see cref="OnComponentDisabled"/>).</summary>
    protected internal virtual void OnComponentDestroyed() { }

    /// <summary>
    /// Called on a fresh copy after the generic field copy of <see cref="Instantiation"/>; components with private
    /// state that must not be shared with the template (clip tables, cached handles) rebuild it here.
    /// </summary>
    protected internal virtual void OnCopiedFrom(Component source, CopyMap map) { }

    /// <summary>A setting that decides the object's shape or bounds changed: whoever watches its transform hears it.</summary>
    protected void NotifyShapeChanged() => _owner?.Transform.NoticeOwnChange();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
