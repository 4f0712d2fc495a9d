using System.Collections.Concurrent;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;

namespace Creakwood.Content.Characters;

/// <summary>
/// The sculpted bodies of the figures, meshed once per process and shared by every figure of a kind. Meshing takes a
/// good part of a second for all of them, so <see cref="Prepare"/> starts every body on workers at start; a scene that
/// builds a figure before its body is done waits only for that one.
/// </summary>
internal static class FigureBodies
{
    /// <summary>Metres per cell of the body's grid; hands and faces are meshed finer (see their sculptures).</summary>
    public const float Cell = 0.016f;

    private static readonly ConcurrentDictionary<string, Lazy<SkinnedMesh>> s_bodies = new(StringComparer.Ordinal);

    /// <summary>
    /// The body named <paramref name="name"/>, meshed from <paramref name="sculpt"/> the first time it is asked for,
    /// in cells of <see cref="Cell"/> times <paramref name="scale"/> (small figures get finer cells).
    /// </summary>
    public static SkinnedMesh Of(string name, Func<Sculpture> sculpt, float scale = 1f) =>
        s_bodies.GetOrAdd(name, _ => new Lazy<SkinnedMesh>(() => sculpt().Mesh(Cell * MathF.Min(scale, 1f)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Starts meshing every figure's body on the thread pool; returns at once.</summary>
    public static void Prepare()
    {
        foreach (var (name, sculpt, scale) in All())
            ThreadPool.QueueUserWorkItem(_ => Of(name, sculpt, scale));
    }

    /// <summary>Every figure's body by name: the humanoids' looks and the dog.</summary>
    public static IEnumerable<(string Name, Func<Sculpture> Sculpt, float Scale)> All()
    {
        foreach (var look in HumanoidLooks.All()) yield return (look.Name, () => HumanoidRig.SculptureOf(look), look.Size);
        yield return (DogRig.BodyName, DogRig.Sculpture, 1f);
    }
}
