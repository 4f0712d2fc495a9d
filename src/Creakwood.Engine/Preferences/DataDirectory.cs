namespace Creakwood.Engine.Preferences;

/// <summary>
/// Where the game keeps its files: the <c>--data-dir</c> option, else <c>CREAKWOOD_DATA_DIR</c>, else
/// <c>$XDG_DATA_HOME/creakwood</c>, else <c>~/.local/share/creakwood</c>.
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "CREAKWOOD_DATA_DIR";

    public static string Resolve(string? commandLineOverride) => Resolve(commandLineOverride, Environment.GetEnvironmentVariable);

    /// <param name="commandLineOverride">The <c>--data-dir</c> value, if given.</param>
    /// <param name="environment">Reads an environment variable (injected so tests need not change the process environment).</param>
    public static string Resolve(string? commandLineOverride, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineOverride)) return Path.GetFullPath(commandLineOverride);
        var own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        // The XDG base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "creakwood");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "creakwood");
    }
}
