using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Core;

/// <summary>
/// A node of a scene: name, tag, active flag, a transform and the components attached to it.
/// </summary>
/// <remarks>
/// A destroyed object, or one whose scene was unloaded, is dead: <see cref="Liveness.IsAlive(SceneObject?)"/>
/// is false for it and every lookup skips it. Game code tests references with <c>IsAlive()</c> rather than
/// against null, because a reference may outlive its object.
/// </remarks>
public sealed class SceneObject
{
    // An array and a count rather than a list: most objects carry one component, and a list would be one more
    // object each, with room for four.
    private Component[] _components = Array.Empty<Component>();
    private int _componentCount;
    private bool _activeSelf = true;

    internal SceneObject(EngineRuntime runtime, Scene scene, string name)
    {
        Runtime = runtime;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        CreationOrder = runtime.NextCreationOrder();
    }

    public string Name { get; set; }

    /// <summary>The single tag string of the object, compared exactly; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>The scene the object lives in; moved to the survivors' scene by <see cref="EngineRuntime.DontDestroyOnLoad"/>.</summary>
    public Scene Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal long CreationOrder { get; }

    public ComponentList Components => new(this);

    internal int ComponentCount => _componentCount;

    internal Component ComponentAt(int index) =>
        (uint)index < (uint)_componentCount ? _components[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf) return false;
            }
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Runtime.Lifecycle.HierarchyActivationChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create component {type.Name}"));
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        c.Attach(this);
        if (_componentCount == _components.Length) Array.Resize(ref _components, _componentCount == 0 ? 1 : Math.Max(4, _componentCount * 2));
        _components[_componentCount++] = c;
        Runtime.Lifecycle.ComponentAdded(c);
    }

    internal void DetachComponent(Component c)
    {
        int i = Array.IndexOf(_components, c, 0, _componentCount);
        if (i < 0) return;
        _componentCount--;
        Array.Copy(_components, i + 1, _components, i, _componentCount - i);
        _components[_componentCount] = null!;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _componentCount; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Components of type T on this object and its descendants, depth first (inactive ones included).</summary>
    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _componentCount; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
        }
        var node = Transform;
        for (int i = 0; i < node.ChildCount; i++) node.GetChild(i).SceneObject.GetComponentsInChildren(results);
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        var node = Transform;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var found = node.GetChild(i).SceneObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
