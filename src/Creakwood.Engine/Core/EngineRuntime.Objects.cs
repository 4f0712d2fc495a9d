using System.Numerics;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Core;

public sealed partial class EngineRuntime
{
    internal SceneObject CreateObjectInternal(Scene scene, string name, Transform? parent)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        var o = new SceneObject(this, parent?.SceneObject.Scene ?? scene, name);
        _objects.Add(o);
        o.Scene.Objects.Add(o);
        if (parent != null) o.Transform.SetParent(parent, worldPositionStays: false);
        return o;
    }

    /// <summary>Creates an object in the active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) =>
        CreateObjectInternal(parent?.SceneObject.Scene ?? ActiveScene ?? throw new InvalidOperationException("No scene is loaded."), name, parent);

    /// <summary>A deep copy of <paramref name="template"/> in the active scene, at the template's pose.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => Copy(template, parent, pose: null);

    /// <summary>A deep copy of <paramref name="template"/> placed at a world pose before its components wake up.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copy(template, parent, (position, rotation));

    private SceneObject Copy(SceneObject template, Transform? parent, (Vector3, Quaternion)? pose)
    {
        if (!template.IsAlive()) throw new InvalidOperationException("Cannot copy a destroyed object.");
        var scene = parent?.SceneObject.Scene ?? ActiveScene ?? template.Scene;
        return Instantiation.Copy(this, template, scene, parent, pose);
    }

    /// <summary>Destroys the object and its descendants at once: they read as none from here on.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (!obj.IsAlive()) return;
        if (obj.ActiveInHierarchy) Lifecycle.HierarchyActivationChanged(obj, false);
        DestroyTree(obj);
        obj.Transform.DetachFromParentForDestroy();
    }

    private void DestroyTree(SceneObject obj)
    {
        var node = obj.Transform;
        for (int i = node.ChildCount - 1; i >= 0; i--) DestroyTree(node.GetChild(i).SceneObject);
        var comps = obj.Components;
        for (int i = comps.Count - 1; i >= 0; i--) Lifecycle.DestroyComponent(comps[i]);
        obj.IsDestroyed = true;
        _needsCompaction = true;
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled time, unless it is gone by then.</summary>
    public void Destroy(SceneObject? obj, float delaySeconds)
    {
        if (!obj.IsAlive()) return;
        _delayedDestroys.Add((obj, Time.TimeAsDouble + delaySeconds));
    }

    public void Destroy(Component? component)
    {
        if (!component.IsAlive()) return;
        Lifecycle.DestroyComponent(component);
        component.SceneObject.DetachComponent(component);
        _needsCompaction = true;
    }

    private readonly List<(SceneObject Obj, double Due)> _delayedDestroys = new();

    private void RunDelayedDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, due) = _delayedDestroys[i];
            if (obj.IsDestroyed) { _delayedDestroys.RemoveAt(i); continue; }
            if (due <= Time.TimeAsDouble)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(obj);
            }
        }
    }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.Transform.Parent != null) throw new InvalidOperationException($"Only root objects survive loads; '{obj.Name}' has a parent.");
        MoveToScene(obj, Survivors);
    }

    internal void MoveToScene(SceneObject obj, Scene scene)
    {
        if (obj.Scene == scene) return;
        obj.Scene.Objects.Remove(obj);
        obj.Scene = scene;
        scene.Objects.Add(obj);
        foreach (var child in obj.Transform.Children) MoveToScene(child.SceneObject, scene);
    }

    // Lookups: live objects only, in creation order.

    /// <summary>The first active instance of T (active object; its enable flag is not looked at), in creation order.</summary>
    /// <remarks>Answered from the engine's index by type: finding none costs no walk over the other components.</remarks>
    public T? FindObjectOfType<T>() where T : class
    {
        var list = _byType.Of<T>();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) return (T)(object)c;
        }
        return null;
    }

    /// <summary>Every instance of T on an active object (or on any object with <paramref name="includeInactive"/>), in creation order.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var list = _byType.Of<T>();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) results.Add((T)(object)c);
        }
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    public List<SceneObject> FindObjectsWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindObjectsWithTag(tag, list);
        return list;
    }

    /// <summary>Adds the active objects with this tag to <paramref name="results"/>, for callers that keep a list to fill every frame.</summary>
    public void FindObjectsWithTag(string tag, List<SceneObject> results)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Tag == tag && o.ActiveInHierarchy) results.Add(o);
        }
    }

    /// <summary>The first active object with this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Name == name && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>The first object with this name, active or not (for scene wiring and tests).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Name == name && !o.IsDestroyed) return o;
        }
        return null;
    }

    private bool _needsCompaction;

    private void CompactDeadEntries()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        if (_objects.Count > 0) _objects.RemoveAll(static o => o.IsDestroyed);
        if (_components.Count > 0) _components.RemoveAll(static c => c.IsDestroyed);
        _byType.Sweep();
        if (_behaviours.Count > 0) _behaviours.RemoveAll(static b => b.IsDestroyed);
        foreach (var s in _loadedScenes) s.Objects.RemoveAll(static o => o.IsDestroyed);
        Survivors.Objects.RemoveAll(static o => o.IsDestroyed);
    }
}
