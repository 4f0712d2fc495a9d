using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Settings;

/// <summary>
/// Reads settings.json from the data folder at start. A missing file is created with the defaults (so there is one to
/// edit); numbers out of their range are held to it (<see cref="SettingsLimits"/>); a damaged file is kept as <c>settings.json.corrupt-TIMESTAMP</c> with one warning, and the defaults are used.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        WriteIndented = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutActions, WidenedSections.ReadAsTheirDefaults } },
    };

    /// <summary>The actions the settings bind (<see cref="EngineSettings.Actions"/>) are declarations, not values of
    /// the file: never written or read, also where a game's override of them is not marked so.</summary>
    private static void LeaveOutActions(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].PropertyType == typeof(ControlActionSet)) info.Properties.RemoveAt(i);
        }
    }

    /// <summary>Reads the file as <typeparamref name="TSettings"/> (the engine's sections and the game's).</summary>
    /// <param name="gameLimits">Holds the game's own sections to their ranges, after <see cref="SettingsLimits"/> has held the engine's.</param>
    public static TSettings Load<TSettings>(string dataDirectory, DebugLog log, TimeProvider? time = null,
        Func<TSettings, string, DebugLog, TSettings>? gameLimits = null) where TSettings : EngineSettings, new()
    {
        var path = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        AtomicFile.DeleteLeftovers(path);
        string reason;
        try
        {
            if (PlayerFileReader.Read(path) is not ReadOnlyMemory<byte> content)
            {
                var defaults = new TSettings();
                TryWriteDefaults(path, defaults, log);
                return defaults;
            }
            var read = JsonSerializer.Deserialize<TSettings>(content.Span, Options) ?? throw new JsonException("the file holds null");
            var held = SettingsLimits.Apply(read, path, log);
            return gameLimits != null ? gameLimits(held, path, log) : held;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        try
        {
            var aside = DamagedFile.MoveAside(path, (time ?? TimeProvider.System).GetUtcNow());
            log.Warning($"Settings: '{path}' could not be read ({reason}); it was kept as '{aside}' and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings: '{path}' could not be read ({reason}) nor moved aside ({e.Message}); the defaults are used.");
        }
        return new TSettings();
    }

    /// <summary>Writes <paramref name="settings"/> over settings.json (atomically); false with one warning when it cannot.</summary>
    public static bool Save(string dataDirectory, EngineSettings settings, DebugLog log)
    {
        var path = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        try
        {
            AtomicFile.Write(path, Serialize(settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings: could not save '{path}' ({e.Message}).");
            return false;
        }
    }

    /// <summary>The file's text for <paramref name="settings"/>, with every section of its own type (the game's too).</summary>
    public static byte[] Serialize(EngineSettings settings) => JsonSerializer.SerializeToUtf8Bytes(settings, settings.GetType(), Options);

    private static void TryWriteDefaults(string path, EngineSettings defaults, DebugLog log)
    {
        try
        {
            AtomicFile.Write(path, Serialize(defaults));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings: could not write the defaults to '{path}' ({e.Message}).");
        }
    }
}
