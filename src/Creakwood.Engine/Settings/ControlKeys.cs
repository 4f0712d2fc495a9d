using System.Text.Json;
using System.Text.Json.Serialization;
using Creakwood.Engine.Input;

namespace Creakwood.Engine.Settings;

/// <summary>
/// The "controls.keys" object of settings.json: action name to key name ("use": "E"), one entry per action of the
/// settings' <see cref="EngineSettings.Actions"/>. As read from a file it holds whatever the file says;
/// <see cref="SettingsLimits"/> turns that into a whole, valid set. Two sets with the same entries are equal.
/// </summary>
[JsonConverter(typeof(ControlKeysConverter))]
public sealed class ControlKeys : IEquatable<ControlKeys>
{
    private readonly Dictionary<string, string> _names;

    public ControlKeys(IReadOnlyDictionary<string, string> names) => _names = new Dictionary<string, string>(names);

    /// <summary>The engine's actions on their default keys.</summary>
    public ControlKeys() : this(ControlActions.Engine.Defaults) { }

    public ControlKeys(KeyBindings bindings) : this(bindings.Names()) { }

    public IReadOnlyDictionary<string, string> Names => _names;

    /// <summary>The bindings of <paramref name="actions"/> these names give (defaults where a name is not a key or an
    /// action has none; the limits warn of those).</summary>
    public KeyBindings ToBindings(ControlActionSet actions) => KeyBindings.FromNames(actions, _names);

    public bool Equals(ControlKeys? other) =>
        other != null && _names.Count == other._names.Count
        && _names.All(p => other._names.TryGetValue(p.Key, out var v) && string.Equals(v, p.Value, StringComparison.Ordinal));

    public override bool Equals(object? obj) => Equals(obj as ControlKeys);

    public override int GetHashCode()
    {
        int hash = 0;
        foreach (var (action, key) in _names) hash ^= HashCode.Combine(action, key);
        return hash;
    }

    private sealed class ControlKeysConverter : JsonConverter<ControlKeys>
    {
        // A value that is not a string is kept as its JSON text, so that it gets the same warning as an unknown key name
        // instead of setting the whole file aside.
        public override ControlKeys Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            using var doc = JsonDocument.ParseValue(ref reader);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("\"controls.keys\" must be an object of action names and key names");
            var names = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                names[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
            }
            return new ControlKeys(names);
        }

        public override void Write(Utf8JsonWriter writer, ControlKeys value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            foreach (var (action, key) in value._names) writer.WriteString(action, key);
            writer.WriteEndObject();
        }
    }
}
