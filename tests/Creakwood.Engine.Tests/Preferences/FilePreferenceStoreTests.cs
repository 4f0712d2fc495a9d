/*
 * Tests the JSON-backed preference store through real files in a temporary folder. Most tests open
 * a store on a manual clock, change values, then flush, dispose or advance the clock, and check
 * the disk by opening a second store on the same path. Together they cover exact round trips, the
 * two-second save timer, retry after a failed write, setting damaged files aside, and writes that
 * overlap a fast flush. Stores made by Open share one log, so warning counts add up over a whole
 * test.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Tests.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly ManualTimeProvider _clock = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string PrefsPath => _dir.File(FilePreferenceStore.FileName);

    /// <summary>
    /// The save timer runs on the manual clock, so it fires inside Advance and no test has to wait
    /// in real time.
    /// </summary>
    private FilePreferenceStore Open() => new(PrefsPath, _log, time: _clock);

    private IEnumerable<LogEntry> Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning);

    public static TheoryData<string, int> IntValues => new()
    {
        { "Coins", 150 }, { "Chap2Unlock0", 1 }, { "Negative", -7 }, { "Min", int.MinValue }, { "Max", int.MaxValue }, { "Zero", 0 },
        { "with space and ü", 3 },
    };

    /// <summary>
    /// NaN and the infinities have no JSON number form, so these rows fail if the store writes
    /// floats as plain numbers. 1/3 and float.Epsilon fail if digits are dropped.
    /// </summary>
    public static TheoryData<string, float> FloatValues => new()
    {
        { "LightLife0", 1f }, { "LightLife1", 0.1f }, { "Third", 1f / 3f }, { "Below zero", -0.002f }, { "Tiny", float.Epsilon },
        { "NaN", float.NaN }, { "Inf", float.PositiveInfinity }, { "NegInf", float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(IntValues))]
    public void An_int_survives_a_restart(string key, int value)
    {
        // Disposing the first store writes the value; the second must open after that or it would
        // find no file.
        using (var store = Open()) store.SetInt(key, value);
        using var reopened = Open();
        Assert.Equal(value, reopened.GetInt(key));
        Assert.True(reopened.HasKey(key));
    }

    [Theory]
    [MemberData(nameof(FloatValues))]
    public void A_float_survives_a_restart_bit_for_bit(string key, float value)
    {
        using (var store = Open()) store.SetFloat(key, value);
        using var reopened = Open();
        // Comparing bit patterns shows a change in the last digit or in the NaN bits that a looser
        // float comparison could let through.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat(key)));
    }

    [Fact]
    public void Absent_keys_and_keys_of_the_other_type_read_as_zero()
    {
        using var store = Open();
        store.SetInt("Coins", 5);
        store.SetFloat("LightLife0", 0.5f);
        Assert.Equal(0, store.GetInt("Never"));
        Assert.Equal(0f, store.GetFloat("Never"));
        Assert.False(store.HasKey("Never"));
        // A key of the other type is not converted: the int 5 reads as 0f, not 5f.
        Assert.Equal(0f, store.GetFloat("Coins"));
        Assert.Equal(0, store.GetInt("LightLife0"));
    }

    [Fact]
    public void Writing_the_other_type_replaces_the_value_also_after_a_restart()
    {
        using (var store = Open())
        {
            store.SetInt("Lights", 2);
            store.SetFloat("Lights", 2.5f);
        }
        using var reopened = Open();
        Assert.Equal(2.5f, reopened.GetFloat("Lights"));
        // Zero here shows that the old int 2 did not stay behind in the file next to the new
        // float.
        Assert.Equal(0, reopened.GetInt("Lights"));
    }

    [Fact]
    public void Changes_reach_the_disk_on_the_two_second_tick_and_not_before()
    {
        using var store = Open();
        store.SetInt("Coins", 100);
        // The first tick is due 2 s after Open, so at 1.9 s nothing may be on disk; the next 0.1 s
        // lands exactly on it.
        _clock.Advance(TimeSpan.FromSeconds(1.9));
        Assert.False(File.Exists(PrefsPath));

        _clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal(100, ReadBack("Coins"));
        Assert.False(store.HasUnsavedChanges);

        // A write every frame between two ticks is written once, at the next tick.
        for (int frame = 1; frame <= 60; frame++)
        {
            // Sixty steps of 1/60 s bring the clock from 2 s to about 3 s. The next tick is at 4
            // s, so the disk still holds 100 after the loop.
            store.SetInt("Coins", 100 + frame);
            _clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
        }
        Assert.Equal(100, ReadBack("Coins"));
        // Moves to about 4.01 s. The extra hundredth absorbs rounding in the sixty steps, which
        // could otherwise leave the clock just short of the tick.
        _clock.Advance(TimeSpan.FromSeconds(1.01));
        Assert.Equal(160, ReadBack("Coins"));
    }

    [Fact]
    public void Writing_a_value_the_store_already_holds_leaves_nothing_to_save()
    {
        using var store = Open();
        store.SetFloat("LightLife0", 1f);
        store.Flush();
        // Setting 1f again must not mark the store as changed, or a game that writes the same
        // value every frame would cause a save at every tick.
        store.SetFloat("LightLife0", 1f);
        Assert.False(store.HasUnsavedChanges);
        store.SetFloat("LightLife0", 0.998f);
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void Quitting_flushes_what_the_timer_has_not_written_yet()
    {
        var store = Open();
        store.SetInt("Initialization", 1);
        // No flush and no clock movement came before, so the value can reach the disk through
        // Dispose alone.
        store.Dispose();
        Assert.Equal(1, ReadBack("Initialization"));
    }

    [Fact]
    public void A_write_leaves_no_temporary_file_and_a_failed_write_is_retried_without_touching_what_blocks_it()
    {
        using var store = Open();
        store.SetInt("Coins", 1);
        store.Flush();
        Assert.Equal(new[] { "prefs.json" }, _dir.Names());

        // A non-empty folder standing where the file goes makes the next writes fail.
        File.Delete(PrefsPath);
        // A file cannot be renamed over a non-empty folder, so both flushes below fail, while the
        // file inside shows that the store did not clear the folder to make room.
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");
        store.SetInt("Coins", 2);
        store.Flush();
        store.SetInt("Coins", 3);
        store.Flush();
        Assert.Equal("kept", File.ReadAllText(Path.Combine(PrefsPath, "inside.txt")));
        // The one name left is the blocking folder, so the failed writes have cleaned up their
        // temporary files.
        Assert.Equal(new[] { "prefs.json" }, _dir.Names());
        Assert.True(store.HasUnsavedChanges);
        // Two flushes failed but one warning is expected: a repeated failure must not fill the
        // log.
        var warning = Assert.Single(Warnings);
        Assert.Contains("a folder, so progress is not being kept", warning.Message, StringComparison.Ordinal);

        Directory.Delete(PrefsPath, recursive: true);
        // The clock has not moved in this test, so 2 s reaches the first tick. No value is set
        // again: the tick itself must retry the pending change, and with the latest value, 3.
        _clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(3, ReadBack("Coins"));
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Rows range from broken syntax to valid JSON of the wrong shape. 99999999999 is too large for
    /// an int, and the last row holds a valid Coins but an unknown section, which condemns the
    /// whole file, so Coins reads 0 and not 5.
    /// </summary>
    public static TheoryData<string> DamagedContents => new()
    {
        "",
        "{",
        "Coins=5",
        "[1, 2]",
        "{\"int\": {\"Coins\": 1.5}}",
        "{\"int\": {\"Coins\": \"many\"}}",
        "{\"int\": {\"Coins\": 99999999999}}",
        "{\"float\": {\"LightLife0\": true}}",
        "{\"int\": [1]}",
        "{\"int\": {\"Coins\": 5}, \"strings\": {}}",
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_kept_aside_with_one_warning_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var store = Open();

        // The suffix is the manual clock's starting time in UTC, so it changes if that start is
        // changed.
        const string asideName = "prefs.json.corrupt-20261222T210000Z";
        // A single name means that the damaged file was renamed, not copied.
        Assert.Equal(new[] { asideName }, _dir.Names());
        Assert.Equal(content, File.ReadAllText(_dir.File(asideName)));
        Assert.Equal(0, store.GetInt("Coins"));
        var warning = Assert.Single(Warnings);
        Assert.Contains(asideName, warning.Message, StringComparison.Ordinal);

        // The game goes on saving into a fresh file; the damaged one is never touched.
        store.SetInt("Coins", 7);
        store.Flush();
        Assert.Equal(7, ReadBack("Coins"));
        Assert.Equal(content, File.ReadAllText(_dir.File(asideName)));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllText(PrefsPath, "first");
        Open().Dispose();
        // The clock stands still, so both damaged files get the same time in their names. The
        // second must then take the suffix -1 instead of overwriting the first.
        File.WriteAllText(PrefsPath, "second");
        Open().Dispose();
        Assert.Equal("first", File.ReadAllText(_dir.File("prefs.json.corrupt-20261222T210000Z")));
        Assert.Equal("second", File.ReadAllText(_dir.File("prefs.json.corrupt-20261222T210000Z-1")));
    }

    [Fact]
    public void The_file_is_readable_json_with_the_two_sections()
    {
        using (var store = Open())
        {
            store.SetInt("Coins", 150);
            store.SetFloat("LightLife0", 0.5f);
        }
        var text = File.ReadAllText(PrefsPath);
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        Assert.Equal(150, doc.RootElement.GetProperty("int").GetProperty("Coins").GetInt32());
        Assert.Equal(0.5f, doc.RootElement.GetProperty("float").GetProperty("LightLife0").GetSingle());
    }

    [Fact]
    public void Writes_racing_a_fast_background_flush_all_arrive()
    {
        // No manual clock is passed, so the 1 ms flush is not driven by Advance and can run while
        // the loop writes.
        using (var store = new FilePreferenceStore(PrefsPath, _log, TimeSpan.FromMilliseconds(1)))
        {
            for (int i = 1; i <= 20_000; i++)
            {
                store.SetInt("Frame", i);
                store.SetFloat("Charge", i / 20_000f);
                // A new key every thousand rounds makes the set of entries grow while flushes may
                // be going through it: Counter1 is 1000, Counter20 is 20000.
                if (i % 1000 == 0) store.SetInt("Counter" + i / 1000, i);
            }
        }
        using var reopened = Open();
        Assert.Equal(20_000, reopened.GetInt("Frame"));
        Assert.Equal(1f, reopened.GetFloat("Charge"));
        Assert.All(Enumerable.Range(1, 20), n => Assert.Equal(n * 1000, reopened.GetInt("Counter" + n)));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Reads what is on disk, not what the tested store holds in memory. The copy has no periodic
    /// save and its own log, so it adds nothing to Warnings.
    /// </summary>
    private int ReadBack(string key)
    {
        using var copy = new FilePreferenceStore(PrefsPath, new DebugLog(), Timeout.InfiniteTimeSpan, _clock);
        return copy.GetInt(key);
    }
}
