/*
 * Checks how DataFolderLock.TryTake claims a data folder, against real files in a temporary
 * directory. It has three outcomes here: a lock object, null with refused true when the folder is
 * taken or unusable, and null with refused false when only the lock file is unusable. Disposing
 * the lock object frees the folder again.
 */
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Tests.Preferences;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// folder of its own.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_second_holder_is_turned_away_with_the_first_holders_process_until_the_first_lets_go()
    {
        var first = DataFolderLock.TryTake(_dir.Path, out var error, out bool refused);
        Assert.NotNull(first);
        Assert.Null(error);
        Assert.False(refused);

        // The second attempt comes from the same process, so the holder named in the message is
        // this process's own id.
        Assert.Null(DataFolderLock.TryTake(_dir.Path, out error, out refused));
        Assert.True(refused);
        Assert.Contains($"in use by another copy of the game (process {Environment.ProcessId})", error, StringComparison.Ordinal);
        Assert.Contains(_dir.Path, error, StringComparison.Ordinal);

        // The first lock must be disposed before the retry, as nothing else lets the folder go.
        first.Dispose();
        using var second = DataFolderLock.TryTake(_dir.Path, out error, out refused);
        Assert.NotNull(second);
        Assert.False(refused);
    }

    public enum Unusable { AFile, ANameTooLong }

    [Theory]
    [InlineData(Unusable.AFile, "is a file, not a folder")]
    [InlineData(Unusable.ANameTooLong, "the path is too long")]
    public void A_data_folder_that_cannot_be_one_is_refused_in_one_line(Unusable what, string reason)
    {
        var file = _dir.File("a-file");
        File.WriteAllText(file, "x");
        // 300 characters is more than the 255 that common file systems allow for one name. The
        // small file is written in both cases, and its content is read back at the end to show
        // that the refusal left it alone.
        var folder = what == Unusable.AFile ? file : _dir.File(new string('n', 300));
        Assert.Null(DataFolderLock.TryTake(folder, out var error, out bool refused));
        Assert.True(refused);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error!);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_missing_data_folder_is_made_and_locked()
    {
        // Two levels are missing, so the parent has to be made as well.
        var folder = Path.Combine(_dir.Path, "new", "data");
        using var held = DataFolderLock.TryTake(folder, out _, out _);
        Assert.NotNull(held);
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
    }

    public enum LockSquatter { DanglingLink, LinkToAFile, NamedPipe }

    [Theory]
    [InlineData(LockSquatter.DanglingLink, "link")]
    [InlineData(LockSquatter.LinkToAFile, "link")]
    [InlineData(LockSquatter.NamedPipe, "named pipe")]
    public void A_lock_file_planted_as_a_link_or_pipe_is_never_followed_nor_blocks_the_start(LockSquatter squatter, string reason)
    {
        // The link's target lies in a second directory, where anything written through the link
        // would show.
        using var outside = new TempDirectory();
        var target = outside.File("planted");
        var lockPath = _dir.File(DataFolderLock.FileName);
        if (squatter == LockSquatter.LinkToAFile) File.WriteAllText(target, "not the game's");
        // The else covers both link cases. For the dangling one the target is never written, so
        // opening the link to create a file would make "planted" appear outside.
        if (squatter == LockSquatter.NamedPipe) NamedPipe.Create(lockPath);
        else File.CreateSymbolicLink(lockPath, target);

        using var held = DataFolderLock.TryTake(_dir.Path, out var error, out bool refused);

        Assert.Null(held);
        // Unlike a folder in use, this gives no lock but doesn't count as a refusal.
        Assert.False(refused);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.Equal(squatter == LockSquatter.LinkToAFile ? new[] { "planted" } : Array.Empty<string>(), outside.Names());
        if (squatter == LockSquatter.LinkToAFile) Assert.Equal("not the game's", File.ReadAllText(target));
    }
}
