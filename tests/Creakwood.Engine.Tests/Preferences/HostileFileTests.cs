/*
 * Puts awkward things at or beside the save path, such as a pipe, a folder, an oversized file, bad
 * bytes, links and leftover temporary files, then opens a FilePreferenceStore there. What is not a
 * save must be moved aside unchanged with one warning, and saving must go on in a new file.
 * Harmless oddities, such as a byte order mark or a size just below the limit, must load without
 * any log entry. The saves themselves must not follow planted links or alter file permissions.
 */
using System.Runtime.Versioning;
using System.Text;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Tests.Preferences;

/// <summary>What a player (or anything else) can leave where the saves go, and what the store makes of it.</summary>
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// Built from the manual clock's starting time, which these tests do not advance.
    /// </summary>
    private const string AsideName = "prefs.json.corrupt-20261222T210000Z";

    private readonly TempDirectory _dir = new();
    private readonly ManualTimeProvider _clock = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string PrefsPath => _dir.File(FilePreferenceStore.FileName);

    private FilePreferenceStore Open() => new(PrefsPath, _log, time: _clock);

    private LogEntry[] Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning).ToArray();

    /// <summary>
    /// Opens a separate store with its own log, so its messages do not count in Warnings.
    /// </summary>
    private int ReadBack(string key)
    {
        using var store = new FilePreferenceStore(PrefsPath, new DebugLog(), Timeout.InfiniteTimeSpan);
        return store.GetInt(key);
    }

    public enum Squatter { NamedPipe, Folder, OverOneMegabyte }

    private void Plant(Squatter squatter)
    {
        switch (squatter)
        {
            case Squatter.NamedPipe:
                // Opening a pipe for reading blocks until a writer comes, so the store has to look
                // at the kind of file first or this case hangs.
                NamedPipe.Create(PrefsPath);
                break;
            case Squatter.Folder:
                Directory.CreateDirectory(PrefsPath);
                File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");
                break;
            case Squatter.OverOneMegabyte:
                var big = new StringBuilder("{\"int\": {");
                // All characters are ASCII, so the builder's length equals the file size in bytes.
                // The finished text is valid JSON with Coins at 5, which leaves size as the one
                // reason to reject it.
                for (int i = 0; big.Length <= PlayerFileReader.MaximumBytes; i++) big.Append($"\"Key{i}\": {i}, ");
                big.Append("\"Coins\": 5}}");
                File.WriteAllText(PrefsPath, big.ToString());
                break;
        }
    }

    [Theory]
    [InlineData(Squatter.NamedPipe, "named pipe")]
    [InlineData(Squatter.Folder, "a folder")]
    [InlineData(Squatter.OverOneMegabyte, "1 MB")]
    public void Something_that_is_not_a_save_is_set_aside_untouched_with_one_warning_and_saving_goes_on(Squatter squatter, string reason)
    {
        Plant(squatter);
        // Taken before the store opens, because opening moves the thing to its new name.
        var before = Snapshot(PrefsPath);

        using (var store = Open())
        {
            Assert.Equal(0, store.GetInt("Coins"));
            Assert.True(store.IsPersistent);
            // Written when the using block disposes the store, which is why ReadBack comes after
            // it.
            store.SetInt("Coins", 9);
        }

        var warning = Assert.Single(Warnings);
        Assert.Contains(reason, warning.Message, StringComparison.Ordinal);
        Assert.Contains(AsideName, warning.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(_dir.File(AsideName)));
        Assert.Equal(9, ReadBack("Coins"));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_accepted()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"int\": {\"Coins\": 150}, \"float\": {}}"u8.ToArray()]);
        using var store = Open();
        Assert.Equal(150, store.GetInt("Coins"));
        // The whole log must be empty, not just its warnings.
        Assert.Empty(_log.Entries);
        Assert.Equal(new[] { "prefs.json" }, _dir.Names());
    }

    [Fact]
    public void A_key_that_is_not_utf8_text_makes_the_file_damaged_rather_than_crashing_the_start()
    {
        // The byte 0xFF cannot occur in UTF-8. It sits inside a key, so the JSON punctuation
        // around it is intact and the text decoding has to catch it.
        byte[] content = [.. "{\"int\": {\"Co"u8.ToArray(), 0xFF, .. "ins\": 1}}"u8.ToArray()];
        File.WriteAllBytes(PrefsPath, content);
        using var store = Open();
        Assert.Contains("UTF-8", Assert.Single(Warnings).Message, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllBytes(_dir.File(AsideName)));
    }

    [Fact]
    public void A_file_of_just_under_one_megabyte_is_still_read()
    {
        // The JSON is 21 bytes and the padding is the limit minus 40, so the file ends 19 bytes
        // below the limit. Trailing spaces are valid JSON.
        var text = "{\"int\": {\"Coins\": 5}}" + new string(' ', PlayerFileReader.MaximumBytes - 40);
        File.WriteAllText(PrefsPath, text);
        using var store = Open();
        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.tmp-0000000000000000")]
    public void A_link_planted_beside_the_save_is_never_written_through(string linkName)
    {
        var victim = _dir.File("victim.txt");
        File.WriteAllText(victim, "do not touch");
        // A store that opened this name for writing would follow the link and overwrite the
        // victim.
        File.CreateSymbolicLink(_dir.File(linkName), victim);

        using (var store = Open()) store.SetInt("Coins", 4);

        Assert.Equal("do not touch", File.ReadAllText(victim));
        // A null LinkTarget shows that the save is a regular file and that the planted link was
        // not renamed into place.
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(4, ReadBack("Coins"));
        // The planted link may stay, so its name is excluded; any other match would be a temporary
        // file the store left behind.
        Assert.DoesNotContain(_dir.Names(), n => n.StartsWith("prefs.json.tmp-", StringComparison.Ordinal) && n != linkName);
    }

    [Theory]
    [InlineData("prefs.json.tmp-1a2b3c4d5e6f7a8b")]
    [InlineData("prefs.json.tmp")]
    public void Temporary_files_a_killed_run_left_behind_are_removed_at_the_next_start(string leftover)
    {
        File.WriteAllText(_dir.File(leftover), "{\"int\": {\"Coins\": 1}");
        using var store = Open();
        // An empty folder also shows that opening a store does not create prefs.json before there
        // is something to save.
        Assert.Empty(_dir.Names());
    }

    /// <summary>
    /// In octal the modes are 600, 640 and 664, so a fixed mode for new files would fail at least
    /// two rows.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead)]
    [UnsupportedOSPlatform("windows")]
    public void A_save_keeps_the_permissions_of_the_file_it_replaces(UnixFileMode mode)
    {
        using (var store = Open()) store.SetInt("Coins", 1);
        File.SetUnixFileMode(PrefsPath, mode);

        // The value must differ from 1, or the store would have nothing to save and the file would
        // keep its mode without being replaced.
        using (var store = Open()) store.SetInt("Coins", 2);

        Assert.Equal(mode, File.GetUnixFileMode(PrefsPath));
        Assert.Equal(2, ReadBack("Coins"));
    }

    /// <summary>What stands at a path: a pipe or a folder by kind and content, a file by its bytes.</summary>
    private static string Snapshot(string path) => FileKinds.Of(path) switch
    {
        FileKind.Special => "pipe",
        FileKind.Directory => "folder:" + string.Join(",", Directory.GetFiles(path).Select(f => Path.GetFileName(f) + "=" + File.ReadAllText(f))),
        _ => Convert.ToHexString(File.ReadAllBytes(path)),
    };
}
