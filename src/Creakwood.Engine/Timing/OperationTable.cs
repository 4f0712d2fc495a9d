using System.Linq.Expressions;
using System.Reflection;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Timing;

/// <summary>
/// Resolves a behaviour's public or private instance operation by name to a compiled delegate, once per type and name.
/// Used by delayed calls (no argument) and by UI buttons (no argument or one int).
/// </summary>
public static class OperationTable
{
    private static readonly Dictionary<(Type, string), Action<object>> NoArg = new();
    private static readonly Dictionary<(Type, string), Action<object, int>> IntArg = new();

    public static Action<object> Resolve(Type type, string operation)
    {
        lock (NoArg)
        {
            if (NoArg.TryGetValue((type, operation), out var cached)) return cached;
            var method = Find(type, operation, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{type.Name} has no operation '{operation}()' to call.");
            var target = Expression.Parameter(typeof(object));
            var call = Expression.Call(Expression.Convert(target, type), method);
            var compiled = Expression.Lambda<Action<object>>(call, target).Compile();
            NoArg[(type, operation)] = compiled;
            return compiled;
        }
    }

    public static Action<object, int> ResolveWithInt(Type type, string operation)
    {
        lock (IntArg)
        {
            if (IntArg.TryGetValue((type, operation), out var cached)) return cached;
            var method = Find(type, operation, new[] { typeof(int) })
                ?? throw new InvalidOperationException($"{type.Name} has no operation '{operation}(int)' to call.");
            var target = Expression.Parameter(typeof(object));
            var arg = Expression.Parameter(typeof(int));
            var call = Expression.Call(Expression.Convert(target, type), method, arg);
            var compiled = Expression.Lambda<Action<object, int>>(call, target, arg).Compile();
            IntArg[(type, operation)] = compiled;
            return compiled;
        }
    }

    public static bool Exists(Type type, string operation, bool withInt) =>
        Find(type, operation, withInt ? new[] { typeof(int) } : Type.EmptyTypes) != null;

    private static MethodInfo? Find(Type type, string name, Type[] parameters)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, parameters, modifiers: null);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
