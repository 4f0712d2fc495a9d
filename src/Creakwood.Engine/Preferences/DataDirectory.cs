namespace Creakwood.Engine.Preferences;

/// <summary>
/// Where the game keeps its files: the <c>--data-dir</c> option, else <c>CREAKWOOD_DATA_DIR</c>, else the
/// platform's place for an application's own data: <c>$XDG_DATA_HOME/creakwood</c> (or
/// <c>~/.local/share/creakwood</c>) on Linux, <c>%APPDATA%\Creakwood</c> on Windows and
/// <c>~/Library/Application Support/Creakwood</c> on macOS.
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "CREAKWOOD_DATA_DIR";

    /// <summary>The desktop systems whose conventions differ.</summary>
    public enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    public static Platform CurrentPlatform =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    public static string Resolve(string? commandLineOverride) =>
        Resolve(commandLineOverride, Environment.GetEnvironmentVariable, CurrentPlatform);

    /// <param name="commandLineOverride">The <c>--data-dir</c> value, if given.</param>
    /// <param name="environment">Reads an environment variable (injected so tests need not change the process environment).</param>
    /// <param name="platform">Whose convention applies when neither the option nor the variable is given.</param>
    public static string Resolve(string? commandLineOverride, Func<string, string?> environment, Platform platform = Platform.Linux)
    {
        if (!string.IsNullOrWhiteSpace(commandLineOverride)) return Path.GetFullPath(commandLineOverride);
        var own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        return platform switch
        {
            Platform.Windows => WindowsFolder(environment),
            Platform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", "Creakwood"),
            _ => LinuxFolder(environment),
        };
    }

    private static string LinuxFolder(Func<string, string?> environment)
    {
        // The XDG base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "creakwood");
        return Path.Combine(Home(environment), ".local", "share", "creakwood");
    }

    /// <summary>The roaming application data folder; joined with a backslash so the answer is the same wherever it is worked out.</summary>
    private static string WindowsFolder(Func<string, string?> environment)
    {
        var appData = environment("APPDATA");
        if (string.IsNullOrWhiteSpace(appData)) appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrWhiteSpace(appData)) appData = Home(environment);
        return appData.TrimEnd('\\', '/') + "\\Creakwood";
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
