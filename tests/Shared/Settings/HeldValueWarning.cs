using Creakwood.Engine.Diagnostics;

namespace Creakwood.Tests.Shared.Settings;

/// <summary>What a player is told when a settings file holds a value out of its range, for the engine's and the game's sections alike.</summary>
internal static class HeldValueWarning
{
    /// <summary>
    /// One warning, naming <paramref name="key"/> and the file at <paramref name="path"/>, and the file still holds
    /// <paramref name="json"/>: the fix is for this run, the file is the player's to correct.
    /// </summary>
    public static void AssertOneNamingKeyAndFile(DebugLog log, string key, string path, string json)
    {
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"\"{key}\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains(path, warning.Message, StringComparison.Ordinal);
        Assert.Equal(json, File.ReadAllText(path));
    }
}
