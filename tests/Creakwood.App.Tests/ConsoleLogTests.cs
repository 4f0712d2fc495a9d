/*
 * Feeds single log entries to the console log through a StringWriter and compares the exact text
 * that comes out, so the level prefix, the escaping and the closing newline are all pinned. An
 * info entry must leave the writer empty.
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
    // What a file held is shown, escaped: no terminal control, no forged second line.
    [InlineData(LogLevel.Warning, "Settings: \"language\" is \"de\nerror: forged\"", "warning: Settings: \"language\" is \"de\\nerror: forged\"\n")]
    [InlineData(LogLevel.Warning, "key \"\u001b[2J\u001b]0;title\u0007\"", "warning: key \"\\x1B[2J\\x1B]0;title\\x07\"\n")]
    [InlineData(LogLevel.Error, "tab\there\rcr \u0085 \u202Eevil \u2028", "error: tab\\there\\rcr \\x85 \\u202Eevil \\u2028\n")]
    [InlineData(LogLevel.Warning, "Ünïcödé ключ 鍵 stays", "warning: Ünïcödé ключ 鍵 stays\n")]
    public void OnlyWarningsAndErrorsReachTheConsole(LogLevel level, string message, string shown)
    {
        // A StringWriter ends lines with the platform's own newline unless told otherwise; the
        // expected strings end in \n on every system.
        using var error = new StringWriter { NewLine = "\n" };
        ConsoleLog.Write(new LogEntry(level, message), error);
        Assert.Equal(shown, error.ToString());
    }
}
