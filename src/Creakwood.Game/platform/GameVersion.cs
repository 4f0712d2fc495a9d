using System.Reflection;

namespace Creakwood.Game;

/// <summary>
/// The game's version, as the build stamped it from the repository's VERSION file into every assembly: what
/// <c>--version</c>, the menu, crash reports and replays name.
/// </summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
