/*
 * Checks crash reports at two levels. One test runs the real game in its own process, makes it
 * crash on a chosen thread, and inspects the exit code, the error line, the report file and the
 * saved preferences. The others call a CrashReporter directly with a fixed time, to test which log
 * lines are kept and how files are named. xunit builds a new instance of the class for each test
 * case, so each case gets its own temporary folder.
 */
using System.Text.Json.Nodes;
using Creakwood.App.Crash;
using Creakwood.App.Tests.Support;
using Creakwood.Engine.Diagnostics;

namespace Creakwood.App.Tests.Crash;

public sealed class CrashReportTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("creakwood-crash-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Theory]
    [InlineData("main", "the main thread")]
    [InlineData("worker", "the thread 'crash test'")]
    public void A_crash_writes_a_report_says_where_in_one_line_exits_70_and_keeps_the_saves(string place, string where)
    {
        // A value saved before the run; finding 42 again afterwards shows that the crashing game
        // kept the old preferences rather than writing only its own.
        File.WriteAllText(Path.Combine(_dir.FullName, "prefs.json"), """{ "int": { "Coins": 42 } }""");

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--seed", "7", "--crash-test", place, "--data-dir", _dir.FullName);

        Assert.Equal(70, run.ExitCode);
        var report = Assert.Single(_dir.GetFiles("crash-*.txt"));
        Assert.Matches(@"^crash-\d{8}-\d{6}\.txt$", report.Name);
        // The error stream may hold other lines too, so only the one with this phrase has to be
        // unique.
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("unexpected error", StringComparison.Ordinal));
        Assert.Contains(where, line, StringComparison.Ordinal);
        Assert.Contains(report.FullName, line, StringComparison.Ordinal);

        var text = File.ReadAllText(report.FullName);
        Assert.Contains($"Version: {Game.GameVersion.Text}", text, StringComparison.Ordinal);
        Assert.Contains("Platform: ", text, StringComparison.Ordinal);
        Assert.Contains($"Where: {where}", text, StringComparison.Ordinal);
        Assert.Contains("Seed: 7", text, StringComparison.Ordinal);
        Assert.Contains($"System.InvalidOperationException: {CrashTest.Message}", text, StringComparison.Ordinal);
        Assert.Contains("at Creakwood.App.Crash.CrashTest", text, StringComparison.Ordinal);
        Assert.Contains("\"mouseSensitivity\"", text, StringComparison.Ordinal);
        Assert.Contains("log lines:", text, StringComparison.Ordinal);

        // The coins from before and what the game wrote in its first frames are both in a whole, readable file.
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir.FullName, "prefs.json")))!;
        Assert.Equal(42, (int)prefs["int"]!["Coins"]!);
        Assert.Equal(1, (int)prefs["int"]!["Initialization"]!);
        // The trailing dot matters: prefs.json itself does not match, but a side file such as
        // prefs.json.tmp left next to it would.
        Assert.DoesNotContain(_dir.GetFiles(), f => f.Name.StartsWith("prefs.json.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_report_holds_the_last_200_log_lines_and_names_the_replay()
    {
        var reporter = new CrashReporter { ReplayPath = "/saves/run.replay" };
        var log = new DebugLog();
        for (int i = 0; i < 50; i++) log.Info($"line {i}");
        reporter.Log.Follow(log);
        for (int i = 50; i < 250; i++) log.Warning($"line {i}");

        var text = reporter.Compose(new InvalidOperationException("boom"), "the main thread", new DateTime(2027, 1, 4, 20, 0, 0, DateTimeKind.Utc));

        Assert.Contains("The last 200 log lines:", text, StringComparison.Ordinal);
        Assert.DoesNotContain("info: line 49\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("warning: line 50\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("warning: line 249\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("Replay: /saves/run.replay", text, StringComparison.Ordinal);
        Assert.Contains("Seed: none", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_crash_in_the_same_second_gets_its_own_report()
    {
        var reporter = new CrashReporter { DataDirectory = _dir.FullName };
        // Both reports get the same instant, so a name made from the time alone would collide;
        // reading both files back shows that the second did not overwrite the first.
        var when = new DateTime(2027, 1, 4, 20, 0, 0, DateTimeKind.Utc);
        var first = reporter.Write(new InvalidOperationException("one"), "the main thread", when);
        var second = reporter.Write(new InvalidOperationException("two"), "the main thread", when);
        Assert.NotEqual(first, second);
        Assert.Contains("one", File.ReadAllText(first), StringComparison.Ordinal);
        Assert.Contains("two", File.ReadAllText(second), StringComparison.Ordinal);
    }
}
