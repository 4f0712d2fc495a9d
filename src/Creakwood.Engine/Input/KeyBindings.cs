namespace Creakwood.Engine.Input;

/// <summary>
/// Which key each of the <see cref="ControlActions"/> is on: every action has exactly one key and no two actions
/// share one. Immutable; a change gives a new set. Read by the walk axis, the buttons bound to an action, the hand
/// cues and the window's own keys, so a change shows everywhere at once.
/// </summary>
public sealed class KeyBindings : IEquatable<KeyBindings>
{
    private readonly Dictionary<string, Key> _keys;

    private KeyBindings(Dictionary<string, Key> keys) => _keys = keys;

    public static KeyBindings Defaults { get; } = new(ControlActions.Defaults.ToDictionary(d => d.Action, d => d.Key));

    /// <summary>The key of <paramref name="action"/>; an unknown action throws.</summary>
    public Key this[string action] => _keys.TryGetValue(action, out var key) ? key
        : throw new ArgumentException($"'{action}' is not an action.", nameof(action));

    /// <summary>The action on <paramref name="key"/>, or null when the key is free.</summary>
    public string? ActionOn(Key key)
    {
        foreach (var (action, k) in _keys)
        {
            if (k == key) return action;
        }
        return null;
    }

    /// <summary>
    /// <paramref name="action"/> moved to <paramref name="key"/>. The action that had the key takes the moved one's old
    /// key (a swap), unless that is Escape, which only pause may have: then it takes its own default key if free, else
    /// the first free key. A key the action may not have (<see cref="ControlActions.CanBind"/>) changes nothing.
    /// </summary>
    public KeyBindings With(string action, Key key)
    {
        var old = this[action];
        if (old == key || !ControlActions.CanBind(action, key)) return this;
        var next = new Dictionary<string, Key>(_keys) { [action] = key };
        if (ActionOn(key) is { } holder)
        {
            next[holder] = old;
            if (!ControlActions.CanBind(holder, old)) next[holder] = Spare(next, holder);
        }
        return new KeyBindings(next);
    }

    /// <summary>The key names of every action, as settings.json keeps them.</summary>
    public IReadOnlyDictionary<string, string> Names() =>
        ControlActions.Defaults.ToDictionary(d => d.Action, d => _keys[d.Action].ToString());

    /// <summary>
    /// The bindings a settings file names. Each action takes its named key when it is a key name the action may have
    /// and no earlier action took it; otherwise <paramref name="rejected"/> hears the action and its name, and the
    /// action takes its default key (or, when another action already took that, the first free key). Names of
    /// actions that do not exist are passed to <paramref name="unknownAction"/> and dropped.
    /// </summary>
    public static KeyBindings FromNames(IReadOnlyDictionary<string, string>? names, Action<string, string, Key>? rejected = null,
        Action<string>? unknownAction = null)
    {
        names ??= new Dictionary<string, string>();
        var keys = new Dictionary<string, Key>();
        var wanted = new List<(string Action, string Name)>();
        foreach (var (action, name) in names)
        {
            if (ControlActions.Named(action) is { } known) wanted.Add((known, name));
            else unknownAction?.Invoke(action);
        }
        // Named keys first, in the table's order, so that a default never pushes out a key the player chose.
        var refused = new List<(string Action, string Name)>();
        foreach (var (action, _) in ControlActions.Defaults)
        {
            foreach (var (a, name) in wanted)
            {
                if (a != action) continue;
                if (TryParse(name, out var key) && ControlActions.CanBind(action, key) && !keys.ContainsValue(key)) keys[action] = key;
                else refused.Add((action, name));
            }
        }
        foreach (var (action, key) in ControlActions.Defaults)
        {
            if (keys.ContainsKey(action)) continue;
            keys[action] = keys.ContainsValue(key) ? Spare(keys, action) : key;
        }
        foreach (var (action, name) in refused) rejected?.Invoke(action, name, keys[action]);
        return new KeyBindings(keys);
    }

    /// <summary>A key name of the engine's keyboard (any case), never a number.</summary>
    public static bool TryParse(string? name, out Key key)
    {
        key = default;
        return !string.IsNullOrEmpty(name) && char.IsAsciiLetter(name[0])
            && Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && !KeyLabels.IsGamepadButton(key);
    }

    /// <summary>The default key of <paramref name="action"/> if no other action has it, else the first free key it may have.</summary>
    private static Key Spare(Dictionary<string, Key> keys, string action)
    {
        bool Free(Key k) => !keys.Any(p => p.Key != action && p.Value == k);
        var own = ControlActions.DefaultKey(action);
        if (Free(own) && ControlActions.CanBind(action, own)) return own;
        return Enum.GetValues<Key>().First(k => ControlActions.CanBind(action, k) && Free(k));
    }

    public bool Equals(KeyBindings? other) =>
        other != null && _keys.Count == other._keys.Count && _keys.All(p => other._keys.TryGetValue(p.Key, out var k) && k == p.Value);

    public override bool Equals(object? obj) => Equals(obj as KeyBindings);

    public override int GetHashCode()
    {
        int hash = 0;
        foreach (var (action, key) in _keys) hash ^= HashCode.Combine(action, key);
        return hash;
    }
}
