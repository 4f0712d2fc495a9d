namespace Creakwood.Engine.Input;

/// <summary>
/// Which key each action of a <see cref="ControlActionSet"/> is on: every action has exactly one key and no two
/// actions share one. Immutable; a change gives a new set. Read by the walk axis, the buttons bound to an action, the
/// hand cues and the window's own keys, so a change shows everywhere at once.
/// </summary>
public sealed class KeyBindings : IEquatable<KeyBindings>
{
    private readonly Dictionary<string, Key> _keys;

    private KeyBindings(ControlActionSet actions, Dictionary<string, Key> keys)
    {
        Actions = actions;
        _keys = keys;
    }

    /// <summary>The actions bound.</summary>
    public ControlActionSet Actions { get; }

    internal static KeyBindings DefaultsOf(ControlActionSet actions) => new(actions, actions.All.ToDictionary(a => a.Name, a => a.DefaultKey));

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
    /// the first free key. A key the action may not have (<see cref="ControlAction.CanHave"/>) changes nothing.
    /// </summary>
    public KeyBindings With(string action, Key key)
    {
        var old = this[action];
        if (old == key || !Actions[action].CanHave(key)) return this;
        var next = new Dictionary<string, Key>(_keys) { [action] = key };
        if (ActionOn(key) is { } holder)
        {
            next[holder] = old;
            if (!Actions[holder].CanHave(old)) next[holder] = Spare(Actions, next, holder);
        }
        return new KeyBindings(Actions, next);
    }

    /// <summary>The key names of every action, in the set's order, as settings.json keeps them.</summary>
    public IReadOnlyDictionary<string, string> Names() =>
        Actions.All.ToDictionary(a => a.Name, a => _keys[a.Name].ToString());

    /// <summary>
    /// The bindings of <paramref name="actions"/> a settings file names. Each action takes its named key when it is a key name the action may have
    /// and no earlier action took it; otherwise <paramref name="rejected"/> hears the action and its name, and the
    /// action takes its default key (or, when another action already took that, the first free key). Names of
    /// actions that do not exist are passed to <paramref name="unknownAction"/> and dropped.
    /// </summary>
    public static KeyBindings FromNames(ControlActionSet actions, IReadOnlyDictionary<string, string>? names,
        Action<string, string, Key>? rejected = null, Action<string>? unknownAction = null)
    {
        names ??= new Dictionary<string, string>();
        var keys = new Dictionary<string, Key>();
        var wanted = new List<(string Action, string Name)>();
        foreach (var (action, name) in names)
        {
            if (actions.Named(action) is { } known) wanted.Add((known.Name, name));
            else unknownAction?.Invoke(action);
        }
        // Named keys first, in the table's order, so that a default never pushes out a key the player chose.
        var refused = new List<(string Action, string Name)>();
        foreach (var action in actions.All)
        {
            foreach (var (a, name) in wanted)
            {
                if (a != action.Name) continue;
                if (TryParse(name, out var key) && action.CanHave(key) && !keys.ContainsValue(key)) keys[a] = key;
                else refused.Add((a, name));
            }
        }
        foreach (var action in actions.All)
        {
            if (keys.ContainsKey(action.Name)) continue;
            keys[action.Name] = keys.ContainsValue(action.DefaultKey) ? Spare(actions, keys, action.Name) : action.DefaultKey;
        }
        foreach (var (action, name) in refused) rejected?.Invoke(action, name, keys[action]);
        return new KeyBindings(actions, keys);
    }

    /// <summary>A key name of the engine's keyboard (any case), never a number.</summary>
    public static bool TryParse(string? name, out Key key)
    {
        key = default;
        return !string.IsNullOrEmpty(name) && char.IsAsciiLetter(name[0])
            && Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && !KeyLabels.IsGamepadButton(key);
    }

    /// <summary>The default key of <paramref name="action"/> if no other action has it, else the first free key it may have.</summary>
    private static Key Spare(ControlActionSet actions, Dictionary<string, Key> keys, string action)
    {
        bool Free(Key k) => !keys.Any(p => p.Key != action && p.Value == k);
        var declared = actions[action];
        if (Free(declared.DefaultKey)) return declared.DefaultKey;
        return Enum.GetValues<Key>().First(k => declared.CanHave(k) && Free(k));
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
