/*
 * Turns preference entries into indented JSON bytes and back, without touching the disk itself.
 * FilePreferenceStore serializes a snapshot of its table when it flushes, and parses the file's
 * bytes into that table when it loads. Both directions share the section names and the spelling of
 * non-finite floats, so a change to one side needs the same change on the other. Bad content
 * surfaces as a FormatException, which the store answers by moving the file aside.
 */
using System.Globalization;
using System.Text.Json;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// The on-disk form of the preferences: <c>{"int": {"Coins": 150}, "float": {"LightLife0": 0.5}}</c>, keys sorted.
/// Floats that JSON cannot hold as numbers (NaN, infinities) are written as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private const string IntSection = "int";
    private const string FloatSection = "float";

    /// <summary>
    /// Sorts the caller's list in place, so the list must not be shared with another thread during
    /// the call.
    /// </summary>
    public static byte[] Serialize(List<KeyValuePair<string, PreferenceValue>> entries)
    {
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, entries, IntSection, PreferenceKind.Int);
            WriteSection(w, entries, FloatSection, PreferenceKind.Float);
            w.WriteEndObject();
        }
        // The writer has been disposed by now, which flushed its buffered JSON; written any
        // earlier, the newline could land ahead of it.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Walks the whole list and keeps one kind; with no match the section is still written, as an
    /// empty object.
    /// </summary>
    private static void WriteSection(Utf8JsonWriter w, List<KeyValuePair<string, PreferenceValue>> entries, string name, PreferenceKind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, value) in entries)
        {
            if (value.Kind != kind) continue;
            if (kind == PreferenceKind.Int) w.WriteNumber(key, value.Bits);
            else if (float.IsFinite(value.AsFloat)) w.WriteNumber(key, value.AsFloat);
            else w.WriteString(key, value.AsFloat.ToString(CultureInfo.InvariantCulture));
        }
        w.WriteEndObject();
    }

    /// <summary>Reads the file's entries into <paramref name="table"/>; throws <see cref="FormatException"/> when it is not a preferences file.</summary>
    public static void Parse(ReadOnlyMemory<byte> bytes, PreferenceTable table)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            // Rethrown as FormatException because the store's load does not catch JsonException.
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            foreach (var section in root.EnumerateObject())
            {
                var kind = section.Name switch
                {
                    IntSection => PreferenceKind.Int,
                    FloatSection => PreferenceKind.Float,
                    _ => throw new FormatException($"unknown section \"{section.Name}\""),
                };
                if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"section \"{section.Name}\" is not an object");
                foreach (var entry in section.Value.EnumerateObject())
                {
                    // Entries go in as they are read, so a later fault leaves the table partly
                    // filled and the caller must clear it. For a repeated key, even across
                    // sections, the last one in the file wins.
                    table.Set(entry.Name, kind == PreferenceKind.Int ? PreferenceValue.FromInt(ReadInt(entry)) : PreferenceValue.FromFloat(ReadFloat(entry)));
                }
            }
        }
    }

    /// <summary>
    /// The kind is checked first because TryGetInt32 throws on a non-number; 1.5 and 2147483648 are
    /// both refused.
    /// </summary>
    private static int ReadInt(JsonProperty entry) =>
        entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int v)
            ? v
            : throw new FormatException($"\"{entry.Name}\" is not a 32-bit integer");

    private static float ReadFloat(JsonProperty entry)
    {
        var e = entry.Value;
        // A number such as 1e39 can parse to infinity, so it is refused here; infinity is accepted
        // only as a string.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float v) && float.IsFinite(v)) return v;
        if (e.ValueKind == JsonValueKind.String)
        {
            switch (e.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw new FormatException($"\"{entry.Name}\" is not a float");
    }
}
