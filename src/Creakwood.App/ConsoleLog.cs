using Creakwood.Engine.Diagnostics;

namespace Creakwood.App;

/// <summary>Writes the engine's debug log to the console: plain lines to stdout, warnings and errors to stderr.</summary>
internal static class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Warning:
                Console.Error.WriteLine($"warning: {entry.Message}");
                break;
            case LogLevel.Error:
                Console.Error.WriteLine($"error: {entry.Message}");
                break;
            default:
                Console.Out.WriteLine(entry.Message);
                break;
        }
    }
}
