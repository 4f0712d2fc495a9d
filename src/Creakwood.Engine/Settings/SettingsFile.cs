using System.Text.Json;
using Creakwood.Engine.Diagnostics;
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
    };

    /// <param name="languages">The language codes the game has, to check "language" against (see <see cref="SettingsLimits.Apply"/>).</param>
    public static GameSettings Load(string dataDirectory, DebugLog log, TimeProvider? time = null, IReadOnlyCollection<string>? languages = null)
    {
        var path = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        AtomicFile.DeleteLeftovers(path);
        string reason;
        try
        {
            if (PlayerFileReader.Read(path) is not ReadOnlyMemory<byte> content)
            {
                var defaults = new GameSettings();
                TryWriteDefaults(path, defaults, log);
                return defaults;
            }
            var read = JsonSerializer.Deserialize<GameSettings>(content.Span, Options) ?? throw new JsonException("the file holds null");
            return SettingsLimits.Apply(read, path, log, languages);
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
        return new GameSettings();
    }

    /// <summary>Writes <paramref name="settings"/> over settings.json (atomically); false with one warning when it cannot.</summary>
    public static bool Save(string dataDirectory, GameSettings settings, DebugLog log)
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

    public static byte[] Serialize(GameSettings settings) => JsonSerializer.SerializeToUtf8Bytes(settings, Options);

    private static void TryWriteDefaults(string path, GameSettings defaults, DebugLog log)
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
