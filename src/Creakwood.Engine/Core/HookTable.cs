/*
 * Reflects over a behaviour type on its first lookup and answers later ones from a locked cache;
 * EngineRuntime.Register stores the result in each behaviour's Hooks.
 */
using System.Reflection;

namespace Creakwood.Engine.Core;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type; idle behaviours cost nothing.</summary>
internal static class HookTable
{
    internal readonly record struct Hooks(bool Update, bool LateUpdate, bool FixedUpdate);

    private static readonly Dictionary<Type, Hooks> Cache = new();

    public static Hooks For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var h)) return h;
            h = new Hooks(Overrides(type, "Update"), Overrides(type, "LateUpdate"), Overrides(type, "FixedUpdate"));
            Cache[type] = h;
            return h;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override in a base class between the type and Behaviour counts too, since the lookup
        // returns the most derived declaration.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
