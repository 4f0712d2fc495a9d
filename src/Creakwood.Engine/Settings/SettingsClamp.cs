using System.Globalization;
using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Settings;

/// <summary>
/// Holds one settings value to its range: a value inside passes unchanged, one outside is replaced by the nearest
/// bound (a value that is not a number by the default) with one warning naming the file, the key and the value used.
/// </summary>
public sealed class SettingsClamp
{
    private readonly string _source;
    private readonly DebugLog _log;

    public SettingsClamp(string source, DebugLog log)
    {
        _source = source;
        _log = log;
    }

    public int Int(string key, int value, int minimum, int maximum)
    {
        if (value >= minimum && value <= maximum) return value;
        return Warn(key, Text(value), Math.Clamp(value, minimum, maximum), minimum, maximum);
    }

    public float Float(string key, float value, float minimum, float maximum, float fallback)
    {
        if (value >= minimum && value <= maximum) return value;
        var used = float.IsNaN(value) ? fallback : Math.Clamp(value, minimum, maximum);
        return Warn(key, Text(value), used, minimum, maximum);
    }

    public double Double(string key, double value, double minimum, double maximum, double fallback)
    {
        if (value >= minimum && value <= maximum) return value;
        var used = double.IsNaN(value) ? fallback : Math.Clamp(value, minimum, maximum);
        return Warn(key, Text(value), used, minimum, maximum);
    }

    /// <summary>A text that must be one of <paramref name="allowed"/> (in any case); anything else is replaced by the fallback.</summary>
    public string OneOf(string key, string value, IReadOnlyCollection<string> allowed, string fallback)
    {
        foreach (var a in allowed)
        {
            if (string.Equals(a, value, StringComparison.OrdinalIgnoreCase)) return a;
        }
        _log.Warning($"Settings: \"{key}\" is \"{Shorten(value)}\" in '{_source}'; it must be one of {string.Join(", ", allowed)}, so \"{fallback}\" is used.");
        return fallback;
    }

    /// <summary>A text that must pass <paramref name="valid"/> (described as <paramref name="expected"/>); anything else is replaced by the fallback.</summary>
    public string Matching(string key, string value, Func<string, bool> valid, string expected, string fallback)
    {
        if (valid(value)) return value;
        _log.Warning($"Settings: \"{key}\" is \"{Shorten(value)}\" in '{_source}'; it must be {expected}, so \"{fallback}\" is used.");
        return fallback;
    }

    internal static string Shorten(string value) => value.Length > 40 ? value[..40] + "..." : value;

    private T Warn<T>(string key, string value, T used, T minimum, T maximum) where T : IFormattable
    {
        _log.Warning($"Settings: \"{key}\" is {value} in '{_source}'; it must be between {Text(minimum)} and {Text(maximum)}, so {Text(used)} is used.");
        return used;
    }

    private static string Text<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);
}
