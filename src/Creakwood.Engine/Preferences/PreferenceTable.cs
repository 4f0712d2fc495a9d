using System.Runtime.InteropServices;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// The key-to-value map behind every store. A key holds one value of one type: writing a float to an int key
/// replaces it, and reading a key as the other type gives the default.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.AsFloat : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Stores the value; false when the key already held exactly this value (nothing to save).</summary>
    public bool Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
        if (existed && slot == value) return false;
        slot = value;
        return true;
    }

    public void Clear() => _values.Clear();

    /// <summary>Copies every entry into <paramref name="into"/> (cleared first).</summary>
    public void CopyTo(List<KeyValuePair<string, PreferenceValue>> into)
    {
        into.Clear();
        foreach (var pair in _values) into.Add(pair);
    }
}
