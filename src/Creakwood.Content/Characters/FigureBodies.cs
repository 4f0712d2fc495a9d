using System.Collections.Concurrent;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;

namespace Creakwood.Content.Characters;

/// <summary>
/// The sculpted bodies of the figures, meshed once per process and shared by every figure of a kind. Meshing a body
/// and settling its clips takes a tenth to a third of a second, so <see cref="Prepare"/> builds every figure once on
/// workers at start; a scene that builds a figure later finds its body and clips made, and one that comes sooner
/// waits only for that figure.
/// </summary>
internal static class FigureBodies
{
    /// <summary>Metres per cell of an adult body's grid; hands and faces are meshed finer (see their sculptures).</summary>
    public const float Cell = 0.024f;

    private static readonly ConcurrentDictionary<string, Lazy<SkinnedMesh>> s_bodies = new(StringComparer.Ordinal);
    private static int s_prepared;

    /// <summary>
    /// The body named <paramref name="name"/>, meshed from <paramref name="sculpt"/> the first time it is asked for,
    /// in cells of <see cref="Cell"/>, finer for a figure of a smaller <paramref name="scale"/>.
    /// </summary>
    public static SkinnedMesh Of(string name, Func<Sculpture> sculpt, float scale = 1f) =>
        s_bodies.GetOrAdd(name, _ => new Lazy<SkinnedMesh>(() =>
        {
            float cell = Cell * MathF.Sqrt(MathF.Min(scale, 1f));
            return Cache is FigureCache cache ? cache.Body(name, cell, () => sculpt().Mesh(cell)) : sculpt().Mesh(cell);
        }, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Where the bodies and settled clips of earlier starts are kept (none: every figure is made in this process).</summary>
    public static FigureCache? Cache { get; private set; }

    /// <summary>Keeps the figures in <paramref name="folder"/>; asked once, before the first figure is made.</summary>
    public static void KeepIn(string folder) => Cache = new FigureCache(folder);

    /// <summary>Once per process: builds every figure on the thread pool, off to the side, so its body and clips are made; returns at once.</summary>
    public static void Prepare()
    {
        if (Interlocked.Exchange(ref s_prepared, 1) == 1) return;
        foreach (var (_, create) in CharacterRigs.Figures)
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                var runtime = new EngineRuntime(1);
                runtime.Scenes.Register("Figure", 0, s => create(s));
                runtime.LoadSceneNow("Figure");
            });
        }
    }
}
