namespace Creakwood.Engine.Core;

/// <summary>
/// Runs the awake / enable / disable / destroy transitions of components in one place, so that the order is the
/// same whether a change comes from a scene load, a copy, <see cref="SceneObject.SetActive"/> or an enable flag.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineRuntime _runtime;
    private List<Component>? _batch;
    private int _batchDepth;

    public Lifecycle(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Collects components added until the matching <see cref="EndBatch"/>; their awake runs after the whole batch is
    /// in. Batches nest (a scene build that copies templates): only the outermost end wakes the components.
    /// </summary>
    public void BeginBatch()
    {
        _batchDepth++;
        _batch ??= new List<Component>();
    }

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var batch = _batch;
        _batch = null;
        if (batch == null) return;
        // Index loop: an awake hook that adds components outside a batch wakes them itself.
        for (int i = 0; i < batch.Count; i++) TryAwake(batch[i]);
    }

    public void ComponentAdded(Component c)
    {
        _runtime.Register(c);
        if (_batch != null) _batch.Add(c);
        else TryAwake(c);
    }

    private void TryAwake(Component c)
    {
        if (c.State != Component.LifeState.Attached || c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        c.State = Component.LifeState.Awake;
        _runtime.Guard(c, static comp =>
        {
            comp.OnComponentAwake();
            if (comp is Behaviour b) b.RunAwake();
        });
        UpdateEnabled(c);
    }

    public void EnabledChanged(Component c) => UpdateEnabled(c);

    public void HierarchyActivationChanged(SceneObject root, bool active)
    {
        // Parents first on activation, so a child's awake can see its parent awake.
        Visit(root, active);
    }

    private void Visit(SceneObject o, bool active)
    {
        if (active && !o.ActiveSelf) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (active && c.State == Component.LifeState.Attached) TryAwake(c);
            else UpdateEnabled(c);
        }
        var node = o.Transform;
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i).SceneObject, active);
    }

    private void UpdateEnabled(Component c)
    {
        if (c.State != Component.LifeState.Awake) return;
        bool should = c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy;
        if (should == c.EffectivelyEnabled) return;
        c.EffectivelyEnabled = should;
        c.SceneObject.Transform.NoticeOwnChange();
        if (should)
        {
            _runtime.Guard(c, static comp =>
            {
                comp.OnComponentEnabled();
                if (comp is Behaviour b) b.RunOnEnable();
            });
        }
        else
        {
            _runtime.Guard(c, static comp =>
            {
                if (comp is Behaviour b) b.RunOnDisable();
                comp.OnComponentDisabled();
            });
        }
    }

    /// <summary>Destroys a component: disable (if it was taking part), destroy hooks, then it reads as none.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.State == Component.LifeState.Destroyed) return;
        bool wasAwake = c.State == Component.LifeState.Awake;
        if (c.EffectivelyEnabled)
        {
            c.EffectivelyEnabled = false;
            _runtime.Guard(c, static comp =>
            {
                if (comp is Behaviour b) b.RunOnDisable();
                comp.OnComponentDisabled();
            });
        }
        if (wasAwake)
        {
            _runtime.Guard(c, static comp =>
            {
                if (comp is Behaviour b) b.RunOnDestroy();
                comp.OnComponentDestroyed();
            });
        }
        c.State = Component.LifeState.Destroyed;
        c.Owner?.Transform.NoticeOwnChange();
    }
}
