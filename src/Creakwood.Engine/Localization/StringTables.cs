using System.Reflection;
using System.Text;
using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Localization;

/// <summary>
/// The player-facing texts of one runtime, by key, in every loaded language (<c>Runtime.Strings</c>). English is the
/// source: a key missing from the language in use falls back to the English text with one warning per language and
/// key; a key missing everywhere shows as the key itself, again with one warning. Texts may hold named placeholders,
/// <c>{name}</c>, filled by <see cref="Get(string, TextArg[])"/>. Switching the language bumps <see cref="Version"/>,
/// which text components compare against to re-resolve at once.
/// </summary>
public sealed class StringTables
{
    public const string SourceLanguage = "en";

    private readonly DebugLog _log;
    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<(string Language, string Key)> _warned = new();

    internal StringTables(DebugLog log) => _log = log;

    /// <summary>The code of the language texts are shown in ("en" until switched).</summary>
    public string Language { get; private set; } = SourceLanguage;

    /// <summary>Changes whenever what <see cref="Get(string)"/> returns may have changed (a load or a switch).</summary>
    public int Version { get; private set; }

    /// <summary>The codes of the loaded languages, in load order.</summary>
    public IReadOnlyCollection<string> Languages => _tables.Keys;

    /// <summary>Raised after the language in use changed.</summary>
    public event Action? LanguageChanged;

    /// <summary>Adds (or replaces) the table of <paramref name="language"/>.</summary>
    public void Add(string language, IReadOnlyDictionary<string, string> table)
    {
        _tables[language] = new Dictionary<string, string>(table, StringComparer.Ordinal);
        Version++;
    }

    /// <summary>Reads <paramref name="json"/> as the table of <paramref name="language"/>; a damaged table is left out with one warning.</summary>
    public bool Load(string language, string json)
    {
        var table = StringTableFile.Parse(json, out var error);
        if (error != null) _log.Warning($"Strings: the '{language}' table {(table == null ? "cannot be read" : "has entries that are")}: {error}.");
        if (table == null) return false;
        Add(language, table);
        return true;
    }

    /// <summary>
    /// Loads every table embedded in <paramref name="assembly"/> under the logical name <c>prefix + code + ".json"</c>
    /// (one file per language, named by its code); the number of tables read.
    /// </summary>
    public int LoadEmbedded(Assembly assembly, string prefix)
    {
        int loaded = 0;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(".json", StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(name);
            if (stream == null) continue;
            using var reader = new StreamReader(stream, Encoding.UTF8);
            if (Load(name[prefix.Length..^".json".Length], reader.ReadToEnd())) loaded++;
        }
        return loaded;
    }

    public bool HasLanguage(string language) => _tables.ContainsKey(language);

    /// <summary>Shows texts in <paramref name="language"/> from now on; false (and nothing changes) when no such table is loaded.</summary>
    public bool SetLanguage(string language)
    {
        if (!_tables.ContainsKey(language))
        {
            _log.Warning($"Strings: no '{language}' table; texts stay in '{Language}'.");
            return false;
        }
        if (language == Language) return true;
        Language = language;
        Version++;
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>True when the source table holds <paramref name="key"/>.</summary>
    public bool Contains(string key) => _tables.TryGetValue(SourceLanguage, out var source) && source.ContainsKey(key);

    /// <summary>The source-language (English) text of <paramref name="key"/>, unfilled, whatever language is in use;
    /// null when the source table has none.</summary>
    public string? SourceText(string key) =>
        _tables.TryGetValue(SourceLanguage, out var source) && source.TryGetValue(key, out var text) ? text : null;

    /// <summary>The text of <paramref name="key"/> in the language in use.</summary>
    public string Get(string key)
    {
        if (_tables.TryGetValue(Language, out var table) && table.TryGetValue(key, out var text)) return text;
        if (Language != SourceLanguage && _tables.TryGetValue(SourceLanguage, out var source) && source.TryGetValue(key, out text))
        {
            WarnOnce(Language, key, $"Strings: '{key}' has no '{Language}' text; the English one is shown.");
            return text;
        }
        WarnOnce(SourceLanguage, key, $"Strings: no text for '{key}'.");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> with each <c>{name}</c> replaced by its argument.</summary>
    public string Get(string key, params TextArg[] args) => Fill(Get(key), args);

    /// <summary>Replaces each <c>{name}</c> of <paramref name="text"/> that has an argument; other braces stay.</summary>
    public static string Fill(string text, IReadOnlyList<TextArg> args)
    {
        if (args.Count == 0 || text.IndexOf('{', StringComparison.Ordinal) < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('{', i);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            var name = text.AsSpan(open + 1, close - open - 1);
            int found = -1;
            for (int a = 0; a < args.Count && found < 0; a++) if (name.SequenceEqual(args[a].Name)) found = a;
            if (found >= 0) sb.Append(args[found].Value);
            else sb.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }

    private void WarnOnce(string language, string key, string message)
    {
        if (_warned.Add((language, key))) _log.Warning(message);
    }
}
