using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The mesh each scene was baked to at its last load, by scene name: a scene loaded again (back from the menu, a
/// restart) starts from it and cuts again only the cells whose floors or obstacles differ from then, compared
/// outline by outline, so a scene whose geometry changed never gets a stale mesh. With a <see cref="Folder"/>, a
/// scene's first load in a process reads the cells of an earlier process's bake from its file there
/// (<see cref="NavBakeFile"/>), and a fresh bake is written there on a worker. Main thread only.
/// </summary>
internal sealed class LoadBakes
{
    private readonly Dictionary<string, NavTileSet> _byScene = new(StringComparer.Ordinal);

    /// <summary>Where bake files are kept; null keeps none.</summary>
    public string? Folder { get; set; }

    /// <summary>The last bake file being written, if any.</summary>
    public Task? PendingWrite { get; private set; }

    public NavTileSet Bake(string scene, NavMeshBaker.BakeInput input, DebugLog log)
    {
        NavTileSet tiles;
        if (_byScene.TryGetValue(scene, out var last)) tiles = last.Rebuilt(input);
        else tiles = Folder is string folder ? FromFile(Path.Combine(folder, FileName(scene)), input, log) : NavTileSet.Build(input);
        _byScene[scene] = tiles;
        return tiles;
    }

    private NavTileSet FromFile(string path, NavMeshBaker.BakeInput input, DebugLog log)
    {
        var key = NavBakeFile.KeyOf(input);
        if (NavBakeFile.TryRead(path, input, key, out var outcome) is { } read) return read;
        if (outcome == KeyedFile.Outcome.Damaged) log.Info($"The navigation bake file {path} is damaged: the scene is baked again.");
        var built = NavTileSet.Build(input);
        PendingWrite = Task.Run(() =>
        {
            try
            {
                NavBakeFile.Write(path, built, key);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Info($"The navigation bake could not be kept in {path}: {e.Message}");
            }
        });
        return built;
    }

    /// <summary>The scene's name with anything but letters and digits made '_', so any name makes a plain file name.</summary>
    private static string FileName(string scene) =>
        string.Concat(scene.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_')) + ".navbake";
}
