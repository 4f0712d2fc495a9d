using System.Reflection;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Timing;

/// <summary>
/// Resolves a behaviour's public or private instance operation by name to a compiled delegate, once per type and name.
/// Used by delayed calls (no argument) and by UI buttons (no argument or one int). The delegate calls the method
/// directly (an open-instance delegate, shared code for every behaviour type): nothing is generated or compiled when a
/// scene binds its buttons, and an exception the operation throws reaches the caller as it was thrown.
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
            var compiled = (Action<object>)Wrap(nameof(WrapNoArg), typeof(Action<>), type, method);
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
            var compiled = (Action<object, int>)Wrap(nameof(WrapIntArg), typeof(Action<,>), type, method, typeof(int));
            IntArg[(type, operation)] = compiled;
            return compiled;
        }
    }

    public static bool Exists(Type type, string operation, bool withInt) =>
        Find(type, operation, withInt ? new[] { typeof(int) } : Type.EmptyTypes) != null;

    /// <summary>An open-instance delegate of <paramref name="method"/> on <paramref name="type"/>, wrapped to take the behaviour as an object.</summary>
    private static Delegate Wrap(string wrapper, Type delegateShape, Type type, MethodInfo method, params Type[] arguments)
    {
        var open = Delegate.CreateDelegate(delegateShape.MakeGenericType([type, .. arguments]), null, method);
        var wrap = typeof(OperationTable).GetMethod(wrapper, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(type);
        return (Delegate)wrap.Invoke(null, [open])!;
    }

    private static Action<object> WrapNoArg<T>(Action<T> call) where T : class => target => call((T)target);

    private static Action<object, int> WrapIntArg<T>(Action<T, int> call) where T : class => (target, argument) => call((T)target, argument);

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
