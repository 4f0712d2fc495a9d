/*
 * Runs DesktopAnalyticsClient against a temporary folder and checks the events.jsonl it leaves
 * there and the warnings it logs. Each test disposes its client before it reads the file or counts
 * the log entries, because a failure can reach the log some time after the call that caused it.
 * FixedTime gives every event the same instant, so times can be compared exactly. The cases cover
 * appending across runs, events sent too early, targets that cannot or must not be written, and
 * torn last lines.
 */
using System.Text.Json;
using Creakwood.Engine.Diagnostics;

namespace Creakwood.Game.Tests.platform;

public sealed class DesktopAnalyticsClientTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 22, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own folder
    /// and log.
    /// </summary>
    private readonly DirectoryInfo _dataDir = Directory.CreateTempSubdirectory("creakwood-analytics-");
    private readonly DebugLog _log = new();

    public void Dispose() => _dataDir.Delete(recursive: true);

    private DesktopAnalyticsClient Client() => new(_dataDir.FullName, _log, new FixedTime(Noon));

    private string EventsFile => Path.Combine(_dataDir.FullName, "analytics", "events.jsonl");

    /// <summary>
    /// Parses each line by itself, so a torn line, or two events joined on one line, throws here
    /// and fails the test.
    /// </summary>
    private (DateTimeOffset Time, string Name, float Value)[] ReadEvents() => File.ReadAllLines(EventsFile)
        .Select(line => JsonDocument.Parse(line).RootElement)
        .Select(e => (e.GetProperty("time").GetDateTimeOffset(), e.GetProperty("name").GetString()!, e.GetProperty("value").GetSingle()))
        .ToArray();

    [Fact]
    public void Events_are_appended_one_json_object_a_line_and_kept_across_runs()
    {
        using (var first = Client())
        {
            first.Initialize();
            first.DesignEvent("Event_Chapter1", 1f);
            first.DesignEvent("Event_GameExit", 3f);
        }
        using (var second = Client())
        {
            second.Initialize();
            second.DesignEvent("Event_Chapter1", 2f);
        }

        Assert.Equal(
            new[] { (Noon, "Event_Chapter1", 1f), (Noon, "Event_GameExit", 3f), (Noon, "Event_Chapter1", 2f) },
            ReadEvents());
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Events_sent_before_the_client_is_initialised_are_not_kept()
    {
        using (var client = Client())
        {
            // This event is dropped, not queued: the Initialize that follows must not bring it
            // back.
            client.DesignEvent("Event_LevelTask1", 1f);
            client.Initialize();
            client.DesignEvent("Event_LevelTask2", 1f);
        }

        Assert.Equal(new[] { "Event_LevelTask2" }, ReadEvents().Select(e => e.Name).ToArray());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_never_reaches_the_game()
    {
        // A plain file that already has the folder's name keeps the client from creating the
        // folder.
        File.WriteAllText(Path.Combine(_dataDir.FullName, "analytics"), "a file where the folder should be");
        using (var client = Client())
        {
            client.Initialize();
            client.DesignEvent("Event_Chapter1", 1f);
            // The warning may arrive after DesignEvent has returned, so the test waits up to 10 s
            // for it before it sends more.
            Assert.True(SpinWait.SpinUntil(() => _log.Entries.Count > 0, TimeSpan.FromSeconds(10)));
            // These two events come after the reported failure and must add no second entry.
            client.DesignEvent("Event_Chapter1", 2f);
            client.DesignEvent("Event_Chapter2", 1f);
        }

        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.Contains("events.jsonl", entry.Message);
    }

    public enum Squatter { LinkedFile, LinkedFolder, NamedPipe }

    [Theory]
    [InlineData(Squatter.LinkedFile, "link")]
    [InlineData(Squatter.LinkedFolder, "link")]
    [InlineData(Squatter.NamedPipe, "named pipe")]
    public void Events_are_never_written_through_a_link_or_into_a_pipe(Squatter squatter, string reason)
    {
        var outside = Directory.CreateDirectory(Path.Combine(_dataDir.FullName, "outside"));
        // It has the same name as the real event file, so with LinkedFolder the path
        // analytics/events.jsonl leads straight to it.
        var victim = Path.Combine(outside.FullName, "events.jsonl");
        File.WriteAllText(victim, "not the game's\n");
        var folder = Path.Combine(_dataDir.FullName, "analytics");
        if (squatter == Squatter.LinkedFolder) Directory.CreateSymbolicLink(folder, outside.FullName);
        else Directory.CreateDirectory(folder);
        if (squatter == Squatter.LinkedFile) File.CreateSymbolicLink(EventsFile, victim);
        // mkfifo is a Unix command, so this case depends on a system that has it. Nothing reads
        // the pipe, and a plain open for writing would wait for a reader.
        if (squatter == Squatter.NamedPipe) System.Diagnostics.Process.Start("mkfifo", EventsFile).WaitForExit();

        using (var client = Client())
        {
            client.Initialize();
            client.DesignEvent("Event_Chapter1", 1f);
            Assert.True(SpinWait.SpinUntil(() => _log.Entries.Count > 0, TimeSpan.FromSeconds(10)));
        }

        Assert.Equal("not the game's\n", File.ReadAllText(victim));
        var entry = Assert.Single(_log.Entries);
        Assert.Contains(reason, entry.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case gives the file's earlier content and the event name that survives it, if there is
    /// one. Text counts as whole only up to the last newline: in the fourth case the Event_Chapter2
    /// line stays and the 11 characters after it go.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"time\":\"2026-12-22T11:00:00+00:00\",\"na", "")]
    [InlineData("{\"time\":\"2026-12-22T11:00:00+00:00\",\"name\":\"Event_Chapter2\",\"value\":1}\n", "Event_Chapter2")]
    [InlineData("{\"time\":\"2026-12-22T11:00:00+00:00\",\"name\":\"Event_Chapter2\",\"value\":1}\n{\"time\":\"20", "Event_Chapter2")]
    public void A_line_left_torn_by_an_earlier_run_is_dropped_and_the_next_event_starts_its_own_line(string before, string kept)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(EventsFile)!);
        File.WriteAllText(EventsFile, before);

        using (var client = Client())
        {
            client.Initialize();
            client.DesignEvent("Event_Chapter3", 1f);
        }

        var expected = kept.Length == 0 ? new[] { "Event_Chapter3" } : new[] { kept, "Event_Chapter3" };
        Assert.Equal(expected, ReadEvents().Select(e => e.Name).ToArray());
        // Dropping the torn text is silent: it leaves no entry in the log.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_torn_tail_longer_than_one_read_is_cut_back_to_the_last_whole_line()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(EventsFile)!);
        // The last newline lies 10,000 characters before the end, so a search through only the
        // final few thousand bytes would miss it.
        File.WriteAllText(EventsFile, "{\"time\":\"2026-12-22T11:00:00+00:00\",\"name\":\"Event_Chapter1\",\"value\":1}\n" + new string('x', 10_000));

        using (var client = Client())
        {
            client.Initialize();
            client.DesignEvent("Event_Chapter2", 1f);
        }

        Assert.Equal(new[] { "Event_Chapter1", "Event_Chapter2" }, ReadEvents().Select(e => e.Name).ToArray());
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
