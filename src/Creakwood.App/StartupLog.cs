using Creakwood.Engine.Diagnostics;

namespace Creakwood.App;

/// <summary>
/// The start-up timeline asked for with <c>CREAKWOOD_STARTUP_LOG=FILE</c>: the moments of the start with their times,
/// written to FILE when the run ends (never to the console).
/// </summary>
internal static class StartupLog
{
    public const string Variable = "CREAKWOOD_STARTUP_LOG";

    public static StartupTimeline? FromEnvironment() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) ? null : StartupTimeline.ForThisProcess();

    public static void Write(StartupTimeline? timeline)
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        if (timeline == null || string.IsNullOrEmpty(path)) return;
        try
        {
            using var writer = new StreamWriter(path, append: true);
            timeline.WriteTo(writer);
            writer.WriteLine();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{CommandLine.AppOptions.ProgramName}: could not write the start-up times to '{path}' ({e.Message})");
        }
    }
}
