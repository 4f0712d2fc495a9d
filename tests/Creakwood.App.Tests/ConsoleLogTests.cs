/*
 * Checks that ConsoleLog.Write leaves the writer empty for info entries and writes one prefixed
 * line for warnings and errors.
 */
using Creakwood.Engine.Diagnostics;

namespace Creakwood.App.Tests;

public class ConsoleLogTests
{
    [Theory]
    [InlineData(LogLevel.Info, "loadingggggggggggggggggggggg", "")]
    [InlineData(LogLevel.Info, "Level 1 Analytics", "")]
    [InlineData(LogLevel.Warning, "Settings: kept aside", "warning: Settings: kept aside\n")]
    [InlineData(LogLevel.Error, "boom", "error: boom\n")]
    public void OnlyWarningsAndErrorsReachTheConsole(LogLevel level, string message, string shown)
    {
        // The fixed newline keeps the expected text the same on systems that end lines with
        // "\r\n".
        using var error = new StringWriter { NewLine = "\n" };
        ConsoleLog.Write(new LogEntry(level, message), error);
        Assert.Equal(shown, error.ToString());
    }
}
