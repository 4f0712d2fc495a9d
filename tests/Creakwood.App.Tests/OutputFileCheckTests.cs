/*
 * Checks OutputFileCheck.Problem, which returns null for a usable picture path and otherwise a
 * short message. Each case works in its own temporary folder, since xUnit makes a new instance per
 * case and Dispose deletes it.
 */
using Creakwood.App.CommandLine;

namespace Creakwood.App.Tests;

public sealed class OutputFileCheckTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("creakwood-output-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>
    /// This data is static and has no instance folder to name, so {dir} is replaced inside the
    /// test.
    /// </summary>
    public static TheoryData<string, string> Unwritable => new()
    {
        { "/proc/x.png", "cannot write into the folder '/proc'" },
        { "/dev/full", "must name a .png file" },
        { "{dir}/shot.jpg", "must name a .png file" },
        { "{dir}/folder.png", "is a folder" },
        { "{dir}/" + new string('a', 4000) + ".png", "is too long" },
        { "{dir}/" + new string('b', 300) + ".png", "is too long" },
        { "{dir}/a-file/shot.png", "cannot write into the folder" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_path_the_picture_cannot_go_to_is_named_in_one_line(string path, string problem)
    {
        // Sets up two rows: a folder with a .png name, and a plain file used as a parent folder.
        Directory.CreateDirectory(Path.Combine(_dir.FullName, "folder.png"));
        File.WriteAllText(Path.Combine(_dir.FullName, "a-file"), "");
        var message = OutputFileCheck.Problem(path.Replace("{dir}", _dir.FullName, StringComparison.Ordinal));
        Assert.NotNull(message);
        Assert.Contains(problem, message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
        // With the 4000-character name, this holds only if the message does not quote the whole
        // path.
        Assert.True(message.Length < 400);
    }

    [Theory]
    [InlineData("shot.png")]
    [InlineData("SHOT.PNG")]
    [InlineData("new/folder/shot.png")]
    public void A_png_in_a_writable_folder_passes_and_nothing_is_left_behind(string name)
    {
        var path = Path.Combine(_dir.FullName, name);
        Assert.Null(OutputFileCheck.Problem(path));
        Assert.Empty(Directory.GetFiles(_dir.FullName, "*", SearchOption.AllDirectories));
    }
}
