namespace Creakwood.Engine.Core;

/// <summary>
/// The runtime's components by the types code looks them up by: for each type asked for once, the list of its
/// instances in creation order, kept up to date as components are made and dead ones are swept out. A lookup reaches
/// its list through a slot number fixed per type, so finding the first instance, or that there is none, does not
/// walk the other components.
/// </summary>
internal sealed class TypeIndex
{
    private static int s_slots;

    private static class Slot<T>
    {
        public static readonly int Id = Interlocked.Increment(ref s_slots) - 1;
    }

    private readonly IReadOnlyList<Component> _everything;
    private List<Component>?[] _bySlot = new List<Component>?[64];
    private readonly List<(Type Type, List<Component> List)> _asked = new();

    /// <summary>For each concrete component type, the lists it belongs in; rebuilt when a new type is asked for.</summary>
    private readonly Dictionary<Type, List<Component>[]> _listsOfType = new();

    /// <param name="everything">Every component of the runtime, in creation order.</param>
    public TypeIndex(IReadOnlyList<Component> everything) => _everything = everything;

    /// <summary>The instances of <typeparamref name="T"/> (dead ones included until the next sweep), in creation order.</summary>
    public List<Component> Of<T>() where T : class
    {
        int slot = Slot<T>.Id;
        if (slot < _bySlot.Length && _bySlot[slot] is { } list) return list;
        return Start(slot, typeof(T));
    }

    /// <summary>A component was made: it goes to the end of every list of a type it is.</summary>
    public void Add(Component c)
    {
        var type = c.GetType();
        if (!_listsOfType.TryGetValue(type, out var lists))
        {
            lists = ListsOf(type);
            _listsOfType[type] = lists;
        }
        for (int i = 0; i < lists.Length; i++) lists[i].Add(c);
    }

    // Apart from Add, and with no lambda: a lambda over the type there would make its closure at every Add, also
    // when the table answered.
    private List<Component>[] ListsOf(Type type)
    {
        var lists = new List<List<Component>>();
        foreach (var (asked, list) in _asked)
        {
            if (asked.IsAssignableFrom(type)) lists.Add(list);
        }
        return lists.ToArray();
    }

    /// <summary>Drops destroyed components from every list.</summary>
    public void Sweep()
    {
        foreach (var (_, list) in _asked) list.RemoveAll(static c => c.IsDestroyed);
    }

    private List<Component> Start(int slot, Type type)
    {
        if (slot >= _bySlot.Length) Array.Resize(ref _bySlot, Math.Max(slot + 1, _bySlot.Length * 2));
        var list = new List<Component>();
        for (int i = 0; i < _everything.Count; i++)
        {
            var c = _everything[i];
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) list.Add(c);
        }
        _bySlot[slot] = list;
        _asked.Add((type, list));
        _listsOfType.Clear();
        return list;
    }
}
