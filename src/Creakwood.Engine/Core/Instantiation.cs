/*
 * Copies a template tree in passes over a shared map from each original to its copy. CopyTree
 * first builds the objects, transforms and bare components and records the pairs; Copy then sets
 * the pose, copies fields through the map, and attaches the components last. The order matters
 * because a field may point at something anywhere in the tree, so every pair must exist before the
 * first field is remapped. A lifecycle batch encloses the work and holds back awake hooks until it
 * ends.
 */
using System.Collections;
using System.Reflection;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Core;

/// <summary>
/// Deep copies of scene object trees. Every component is re-created by type, with its enable flag and its instance
/// fields copied; arrays and lists get their own copies (so that changing one copy's list leaves the template's
/// alone); references to objects, transforms and components inside the template (also inside lists and arrays) are
/// remapped into the copy, references outside it are kept.
/// </summary>
internal static class Instantiation
{
    /// <summary>
    /// Static, so runtimes in one process share it; that is why FieldsOf takes a lock around each
    /// lookup and fill.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <param name="pose">The copy's world position and rotation, applied before any of its components wakes up.</param>
    public static SceneObject Copy(EngineRuntime runtime, SceneObject template, Scene scene, Transform? parent,
        (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)? pose = null)
    {
        var map = new CopyMap();
        runtime.Lifecycle.BeginBatch();
        try
        {
            var root = CopyTree(runtime, template, scene, parent, map);
            if (pose is var (position, rotation))
            {
                // World values, set once the root has its parent; descendants follow through the
                // local values CopyTree gave them.
                root.Transform.Position = position;
                root.Transform.Rotation = rotation;
            }
            foreach (var (original, copy) in EnumeratePairs(template, root))
            {
                for (int i = 0; i < original.Components.Count; i++)
                {
                    var src = original.Components[i];
                    // CopyTree made no counterpart for a destroyed component, so there is none in
                    // the map to look up.
                    if (src.IsDestroyed) continue;
                    var dst = (Component)map.Remap((object)src);
                    dst.Enabled = src.Enabled;
                    CopyFields(src, dst, map);
                    dst.OnCopiedFrom(src, map);
                }
            }
            // Attach after the field copy so that awake hooks see the copied values.
            foreach (var (original, copy) in EnumeratePairs(template, root))
            {
                for (int i = 0; i < original.Components.Count; i++)
                {
                    var src = original.Components[i];
                    if (src.IsDestroyed) continue;
                    // Attaching queues the component in the open batch, parents before children,
                    // and that is the order in which they wake.
                    copy.AttachComponent((Component)map.Remap((object)src));
                }
            }
            return root;
        }
        finally
        {
            // In a finally so that a failed copy still lowers the batch depth; otherwise later
            // components would stay queued. Inside an outer batch, waking waits for that one's
            // end.
            runtime.Lifecycle.EndBatch();
        }
    }

    private static SceneObject CopyTree(EngineRuntime runtime, SceneObject src, Scene scene, Transform? parent, CopyMap map)
    {
        var copy = runtime.CreateObjectInternal(scene, src.Name, parent);
        copy.Tag = src.Tag;
        copy.Transform.LocalPosition = src.Transform.LocalPosition;
        copy.Transform.LocalRotation = src.Transform.LocalRotation;
        copy.Transform.LocalScale = src.Transform.LocalScale;
        // Done while the copy has no components yet, so the activation change has no hooks to run
        // on it.
        if (!src.ActiveSelf) copy.SetActive(false);
        map.Add(src, copy);
        map.Add(src.Transform, copy.Transform);
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            var dst = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"Cannot copy component {c.GetType().Name}"));
            map.Add(c, dst);
        }
        foreach (var child in src.Transform.Children)
        {
            if (!child.SceneObject.IsDestroyed) CopyTree(runtime, child.SceneObject, scene, copy.Transform, map);
        }
        return copy;
    }

    /// <summary>
    /// Walks both trees in step, parent first. It relies on the copy's children standing in the
    /// template's order with the destroyed ones left out.
    /// </summary>
    private static IEnumerable<(SceneObject, SceneObject)> EnumeratePairs(SceneObject a, SceneObject b)
    {
        yield return (a, b);
        int j = 0;
        for (int i = 0; i < a.Transform.ChildCount; i++)
        {
            var ca = a.Transform.GetChild(i).SceneObject;
            if (ca.IsDestroyed) continue;
            // j advances only for live children: with children A, destroyed B and C, C is index 2
            // in the template but 1 in the copy.
            var cb = b.Transform.GetChild(j++).SceneObject;
            foreach (var pair in EnumeratePairs(ca, cb)) yield return pair;
        }
    }

    private static void CopyFields(Component src, Component dst, CopyMap map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var value = f.GetValue(src);
            f.SetValue(dst, RemapValue(value, map));
        }
    }

    private static object? RemapValue(object? value, CopyMap map)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject or Transform or Component: return map.Remap(value);
            case Array array:
            {
                var copy = (Array)array.Clone();
                // Clone already copied value elements; only reference elements need remapping one
                // by one.
                if (array.GetType().GetElementType()!.IsValueType) return copy;
                for (int i = 0; i < copy.Length; i++) copy.SetValue(RemapValue(copy.GetValue(i), map), i);
                return copy;
            }
            // Matches List<> exactly; a derived list or another collection type falls to the
            // default and stays shared with the template.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(RemapValue(item, map));
                return copy;
            }
            default: return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Stops below Component and Behaviour, so their own fields, such as lifecycle
            // bookkeeping, are not carried over. Each level is read with DeclaredOnly because
            // reflection on a derived type omits private base fields.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Read-only fields are the component's own construction-time state; OnCopiedFrom rebuilds what matters.
                    if (!f.IsInitOnly) fields.Add(f);
                }
            }
            var result = fields.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }
}
