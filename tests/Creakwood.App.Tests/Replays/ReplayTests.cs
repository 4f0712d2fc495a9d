/*
 * Records bot runs of the game, plays the files back in new processes and compares what the runs
 * leave behind. RecordedChapterOne makes one long recording, which xunit shares across ReplayTests
 * as a class fixture, so those tests must leave its file unchanged; they write altered copies to
 * fresh paths from Place. They cover a faithful replay, a replay with changed input, and files
 * that are refused. ReplayStartTests makes its own short recording, starting at chapter 2.
 */
using System.Numerics;
using Creakwood.App.Replays;
using Creakwood.App.Tests.Support;

namespace Creakwood.App.Tests.Replays;

/// <summary>The bot's play of chapter 1, recorded once for the tests of this class.</summary>
public sealed class RecordedChapterOne : IDisposable
{
    public RecordedChapterOne()
    {
        // Folder has to be set first, because File and RecordedSaves are computed from it. A
        // failed run does not throw here on its exit code; the test of the faithful replay asserts
        // that.
        Folder = Directory.CreateTempSubdirectory("creakwood-replay-test-");
        Run = GameProcess.Run(TimeSpan.FromMinutes(5), "--headless", "--autoplay", "1", "--seed", "11",
            "--data-dir", RecordedSaves, "--record", File);
    }

    public DirectoryInfo Folder { get; }

    public GameProcess.Result Run { get; }

    public string File => Path.Combine(Folder.FullName, "chapter1.replay");

    public string RecordedSaves => Path.Combine(Folder.FullName, "recorded");

    public void Dispose() => Folder.Delete(recursive: true);
}

[Trait("Category", "Slow")]
public sealed class ReplayTests : IClassFixture<RecordedChapterOne>
{
    private readonly RecordedChapterOne _recorded;

    public ReplayTests(RecordedChapterOne recorded) => _recorded = recorded;

    /// <summary>
    /// Gives a path and creates nothing. The GUID keeps tests and theory cases apart in the shared
    /// folder, and a refused replay can be checked for not having created its saves folder.
    /// </summary>
    private string Place(string name) => Path.Combine(_recorded.Folder.FullName, $"{name}-{Guid.NewGuid():N}");

    /// <summary>The analytics events as a list of lines without their wall-clock times, which no replay can repeat.</summary>
    private static string[] Events(string saves) =>
        System.IO.File.ReadAllLines(Path.Combine(saves, "analytics", "events.jsonl"))
            .Select(l => System.Text.RegularExpressions.Regex.Replace(l, "\"time\":\"[^\"]*\",?", "")).ToArray();

    [Fact]
    public void The_bots_chapter_replayed_leaves_the_same_saves_and_analytics_with_the_player_where_he_was_every_frame()
    {
        Assert.True(_recorded.Run.ExitCode == 0, _recorded.Run.Error);
        Assert.Contains("autoplay: chapter 1 done", _recorded.Run.Output, StringComparison.Ordinal);
        var recording = ReplayFile.Read(_recorded.File);
        // The length and the frame with a player rule out a recording that ended early or never
        // had a player, which could otherwise replay perfectly and prove little.
        Assert.True(recording.Frames.Count > 1000, $"only {recording.Frames.Count} frames recorded");
        Assert.Contains(recording.Frames, f => f.Player != null);
        Assert.Equal(11, recording.Header.Seed);

        var saves = Place("replayed");
        var replay = GameProcess.Run(TimeSpan.FromMinutes(5), "--headless", "--replay", _recorded.File, "--data-dir", saves);

        Assert.True(replay.ExitCode == 0, replay.Error);
        Assert.Contains($"replay: all {recording.Frames.Count} frames went as recorded", replay.Output, StringComparison.Ordinal);
        // The preferences must match character for character, and the events below in content and
        // order once their times are removed.
        Assert.Equal(System.IO.File.ReadAllText(Path.Combine(_recorded.RecordedSaves, "prefs.json")), System.IO.File.ReadAllText(Path.Combine(saves, "prefs.json")));
        var events = Events(_recorded.RecordedSaves);
        // Guards the comparison that follows: two event lists that both lacked the chapter event
        // would also be equal.
        Assert.Contains(events, e => e.Contains("Event_Chapter1", StringComparison.Ordinal));
        Assert.Equal(events, Events(saves));
    }

    [Fact]
    public void A_replay_whose_player_parts_from_the_recording_says_at_which_frame_and_exits_5()
    {
        var recording = ReplayFile.Read(_recorded.File);
        // The index of the first frame with both a player and a non-zero move, so that clearing
        // the move really changes how he walks. First throws if the recording has no such frame.
        int firstWalk = recording.Frames.Select((f, i) => (f, i)).First(x => x.f.Player != null && x.f.Input.MoveAxis != Vector2.Zero).i;
        var altered = Place("altered") + ".replay";
        using (var writer = new ReplayFile.Writer(altered, recording.Header))
        {
            // The player stands still for one frame where he walked.
            for (int i = 0; i < recording.Frames.Count; i++)
            {
                var f = recording.Frames[i];
                // Only the input is replaced; the frame keeps the player state recorded while
                // walking, so the replayed player no longer agrees with it.
                writer.Add(i == firstWalk ? f with { Input = f.Input with { MoveAxis = Vector2.Zero } } : f);
            }
        }

        var replay = GameProcess.Run(TimeSpan.FromMinutes(5), "--headless", "--replay", altered, "--data-dir", Place("altered-saves"));

        Assert.Equal(ReplaySetup.DivergedExitCode, replay.ExitCode);
        // The divergence must be reported once, as the only line on the error stream.
        var line = Assert.Single(replay.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("went another way at frame", line, StringComparison.Ordinal);
        int frame = int.Parse(System.Text.RegularExpressions.Regex.Match(line, @"at frame (\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The reported frame may lie 2 to 60 above the altered index: with the change at 500,
        // anything from 502 to 560 passes.
        Assert.InRange(frame, firstWalk + 2, firstWalk + 60);
    }

    public static TheoryData<string, string> Unplayable => new()
    {
        { "text", "it is not a replay file of this game" },
        { "cut", "it is damaged" },
        { "flipped", "it is damaged" },
        { "other version", "was recorded by Creakwood 0.0.1" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_file_that_cannot_be_played_is_refused_in_one_line_with_exit_2(string kind, string reason)
    {
        // The bytes are a copy in memory, so the cases below can damage them without touching the
        // shared recording.
        var bytes = System.IO.File.ReadAllBytes(_recorded.File);
        var path = Place(kind) + ".replay";
        switch (kind)
        {
            case "text":
                System.IO.File.WriteAllText(path, "not a replay\n");
                break;
            case "cut":
                // Keeps the first two thirds: 600 of 900 bytes.
                System.IO.File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 3)]);
                break;
            case "flipped":
                // XOR with a non-zero value is certain to change the byte, whatever it was, while
                // the file length stays the same.
                bytes[bytes.Length / 2] ^= 0x5A;
                System.IO.File.WriteAllBytes(path, bytes);
                break;
            // Takes the "other version" kind. The file is written anew by the regular writer with
            // every frame, so the header's version is what differs.
            default:
                var recording = ReplayFile.Read(_recorded.File);
                using (var writer = new ReplayFile.Writer(path, recording.Header with { Version = "0.0.1" }))
                {
                    foreach (var f in recording.Frames) writer.Add(f);
                }
                break;
        }
        var saves = Place(kind + "-saves");

        var replay = GameProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--replay", path, "--data-dir", saves);

        Assert.Equal(2, replay.ExitCode);
        var line = Assert.Single(replay.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(saves), "a refused replay laid out saves");
    }
}

[Trait("Category", "Slow")]
public sealed class ReplayStartTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("creakwood-replay-start-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public void A_replay_starts_from_the_saves_the_bot_had_for_a_later_chapter()
    {
        var file = Path.Combine(_dir.FullName, "chapter2.replay");
        // The run is limited to 900 frames, the number the replay must report below. Its exit code
        // is not asserted, only that it left a recording; its error output serves as the failure
        // message.
        var recorded = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--autoplay", "2", "--seed", "3", "--frames", "900",
            "--data-dir", Path.Combine(_dir.FullName, "recorded"), "--record", file);
        Assert.True(File.Exists(file), recorded.Error);
        // The bot got past the menu into the house: chapter 2 was open to it.
        Assert.Contains(ReplayFile.Read(file).Frames, f => f.Player != null);

        var replay = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--replay", file, "--data-dir", Path.Combine(_dir.FullName, "replayed"));

        Assert.True(replay.ExitCode == 0, replay.Error);
        Assert.Contains("replay: all 900 frames went as recorded", replay.Output, StringComparison.Ordinal);
    }
}
