namespace Creakwood.Engine.Input;

/// <summary>
/// The actions of one game a player can rebind, in the order the key binding list shows them and settings.json keeps
/// them: the engine's own (<see cref="ControlActions"/>, which the walk axis, the UI and the window read) and the
/// game's. A game's settings name their set (<see cref="Settings.EngineSettings.Actions"/>), so the file's reader,
/// the runtime's bindings and the key binding list all see the same actions.
/// </summary>
public sealed class ControlActionSet
{
    private readonly ControlAction[] _actions;

    /// <exception cref="ArgumentException">An engine action is missing, a name is given twice (in any case), two
    /// actions share a default key, or an action cannot have its own default key.</exception>
    public ControlActionSet(IEnumerable<ControlAction> actions)
    {
        _actions = actions.ToArray();
        foreach (var name in ControlActions.EngineNames)
        {
            if (!_actions.Any(a => a.Name == name)) throw new ArgumentException($"The actions must include the engine's '{name}'.", nameof(actions));
        }
        for (int i = 0; i < _actions.Length; i++)
        {
            var a = _actions[i];
            if (!a.CanHave(a.DefaultKey)) throw new ArgumentException($"'{a.Name}' cannot have its default key {a.DefaultKey}.", nameof(actions));
            for (int j = 0; j < i; j++)
            {
                if (string.Equals(_actions[j].Name, a.Name, StringComparison.OrdinalIgnoreCase))
                    throw new ArgumentException($"'{a.Name}' is declared twice.", nameof(actions));
                if (_actions[j].DefaultKey == a.DefaultKey)
                    throw new ArgumentException($"'{a.Name}' and '{_actions[j].Name}' both have {a.DefaultKey} by default.", nameof(actions));
            }
        }
        Defaults = KeyBindings.DefaultsOf(this);
    }

    /// <summary>The actions in their order.</summary>
    public IReadOnlyList<ControlAction> All => _actions;

    /// <summary>Every action on its default key.</summary>
    public KeyBindings Defaults { get; }

    /// <summary>The action called <paramref name="name"/> in any case, or null when there is none.</summary>
    public ControlAction? Named(string name)
    {
        foreach (var action in _actions)
        {
            if (string.Equals(action.Name, name, StringComparison.OrdinalIgnoreCase)) return action;
        }
        return null;
    }

    /// <summary>Whether <paramref name="name"/> is an action of the set, spelled as declared.</summary>
    public bool Contains(string name) => _actions.Any(a => a.Name == name);

    /// <summary>The action called exactly <paramref name="name"/>; an unknown name throws.</summary>
    public ControlAction this[string name] => _actions.FirstOrDefault(a => a.Name == name)
        ?? throw new ArgumentException($"'{name}' is not an action.", nameof(name));
}
