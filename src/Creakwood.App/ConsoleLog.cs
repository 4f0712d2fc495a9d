using Creakwood.Engine.Diagnostics;

namespace Creakwood.App;

/// <summary>
/// Writes the engine's debug log to the console: warnings and errors to stderr, each with its level. Plain lines are
/// the game's own trace (design-event markers and the like); they stay in the debug log and never reach the console.
/// Messages quote what players' files hold, so control characters are printed escaped (<see cref="PrintableText"/>).
/// </summary>
internal static class ConsoleLog
{
    public static void Write(LogEntry entry) => Write(entry, Console.Error);

    internal static void Write(LogEntry entry, TextWriter error)
    {
        switch (entry.Level)
        {
            case LogLevel.Warning:
                error.WriteLine($"warning: {PrintableText.Escape(entry.Message)}");
                break;
            case LogLevel.Error:
                error.WriteLine($"error: {PrintableText.Escape(entry.Message)}");
                break;
        }
    }
}
