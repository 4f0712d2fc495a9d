using System.Text.Json;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Settings;

/// <summary>
/// The "display" section of settings.json read on its own with the plain JSON document reader, in a few milliseconds:
/// the window opens with it while <see cref="SettingsFile"/> reads the whole file (its reader first builds its view of
/// every settings type by reflection, a tenth of a second). Names match in any case, values are held to their
/// declarations as the whole read holds them, and a file the whole read would not take (missing, damaged, a value of
/// the wrong kind) gives the defaults, as that read does; its warnings are the whole read's to give.
/// </summary>
public static class DisplaySettingsPeek
{
    private const string Section = "display.";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static DisplaySettings Read(string dataDirectory)
    {
        try
        {
            var path = Path.GetFullPath(Path.Combine(dataDirectory, SettingsFile.FileName));
            if (PlayerFileReader.Read(path) is not ReadOnlyMemory<byte> content) return new DisplaySettings();
            using var document = JsonDocument.Parse(content, Options);
            var display = FindSection(document.RootElement);
            return display is JsonElement section ? Held(From(section)) : new DisplaySettings();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return new DisplaySettings();
        }
    }

    private static JsonElement? FindSection(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("settings.json holds no object");
        JsonElement? found = null;
        foreach (var p in root.EnumerateObject())
        {
            if (string.Equals(p.Name, "display", StringComparison.OrdinalIgnoreCase)) found = p.Value;
        }
        if (found is JsonElement { ValueKind: JsonValueKind.Null }) throw new FormatException("the display section is null");
        return found;
    }

    /// <summary>The section's values by their names; the getters throw <see cref="InvalidOperationException"/> for a value of the wrong kind.</summary>
    private static DisplaySettings From(JsonElement section)
    {
        var d = new DisplaySettings();
        foreach (var p in section.EnumerateObject())
        {
            var v = p.Value;
            d = p.Name.ToLowerInvariant() switch
            {
                "fullscreen" => d with { Fullscreen = v.GetBoolean() },
                "vsync" => d with { VSync = v.GetBoolean() },
                "width" => d with { Width = v.GetInt32() },
                "height" => d with { Height = v.GetInt32() },
                "x" => d with { X = v.ValueKind == JsonValueKind.Null ? null : v.GetInt32() },
                "y" => d with { Y = v.ValueKind == JsonValueKind.Null ? null : v.GetInt32() },
                "maximized" => d with { Maximized = v.GetBoolean() },
                "renderscale" => d with { RenderScale = v.GetSingle() },
                _ => d,
            };
        }
        return d;
    }

    private static DisplaySettings Held(DisplaySettings display)
    {
        var clamp = new SettingsClamp(SettingsFile.FileName, new DebugLog());
        EngineSettings held = new() { Display = display };
        foreach (var declaration in EngineSettingDeclarations.All)
        {
            if (declaration.Key.StartsWith(Section, StringComparison.Ordinal)) held = declaration.Hold(held, clamp);
        }
        return held.Display;
    }
}
