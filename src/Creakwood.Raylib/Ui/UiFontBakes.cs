using Creakwood.Engine.UI;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// The glyph atlases of the UI's font files, every file at every atlas size, rasterised side by side on worker
/// threads (<see cref="Bake"/> needs no window, so it runs while the window opens). <see cref="UiFonts.Load"/> makes
/// their textures; whatever it did not take is freed on <see cref="Dispose"/>.
/// </summary>
public sealed class UiFontBakes : IDisposable
{
    private readonly Dictionary<string, GlyphAtlasBake?[]> _byFile;

    private UiFontBakes(IReadOnlyDictionary<TextRole, string?> files, Dictionary<string, GlyphAtlasBake?[]> byFile)
    {
        Files = files;
        _byFile = byFile;
    }

    /// <summary>The font file of each role (null for a role the machine has none for).</summary>
    public IReadOnlyDictionary<TextRole, string?> Files { get; }

    /// <summary>Rasterises each distinct file of <paramref name="files"/> at each of <paramref name="sizes"/>, all at once.</summary>
    public static UiFontBakes Bake(IReadOnlyDictionary<TextRole, string?> files, IReadOnlyList<int> sizes)
    {
        var distinct = files.Values.OfType<string>().Distinct(StringComparer.Ordinal).ToArray();
        var codepoints = GlyphSet.Codepoints.ToArray();
        var byFile = distinct.ToDictionary(f => f, _ => new GlyphAtlasBake?[sizes.Count], StringComparer.Ordinal);
        var jobs = distinct.SelectMany(f => Enumerable.Range(0, sizes.Count).Select(i => (File: f, Index: i))).ToArray();
        Parallel.ForEach(jobs, job => byFile[job.File][job.Index] = GlyphAtlasBake.Bake(job.File, sizes[job.Index], codepoints));
        return new UiFontBakes(files, byFile);
    }

    /// <summary>Takes the bakes of <paramref name="file"/>, one per size; null (and those bakes freed) when any size failed.</summary>
    internal GlyphAtlasBake[]? Take(string file)
    {
        if (!_byFile.Remove(file, out var bakes)) return null;
        if (Array.TrueForAll(bakes, b => b != null)) return bakes!;
        foreach (var b in bakes) b?.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var bakes in _byFile.Values)
        {
            foreach (var b in bakes) b?.Dispose();
        }
        _byFile.Clear();
    }
}
