namespace Creakwood.Tests.Shared.Settings;

/// <summary>Settings files as a player would write them, for the engine's and the game's settings tests alike.</summary>
internal static class SettingsJson
{
    /// <summary>A file holding <paramref name="value"/> (JSON) at <paramref name="key"/>'s place ("comfort.fieldOfView").</summary>
    public static string With(string key, string value)
    {
        var parts = key.Split('.');
        string json = $"\"{parts[^1]}\": {value}";
        for (int i = parts.Length - 2; i >= 0; i--) json = $"\"{parts[i]}\": {{ {json} }}";
        return "{ " + json + " }";
    }
}
