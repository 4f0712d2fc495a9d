namespace Creakwood.Engine.Rendering;

/// <summary>
/// Static renderers the backend merges into one mesh: those that share how they are shaded (emission and whether
/// they are see-through). Each member's own colour goes into the merged vertices.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(StaticBatchKey key, IReadOnlyList<MeshRenderer> renderers, long signature)
    {
        Key = key;
        Renderers = renderers;
        Signature = signature;
    }

    public StaticBatchKey Key { get; }

    public IReadOnlyList<MeshRenderer> Renderers { get; }

    /// <summary>Changes whenever the merged geometry would differ (a member added, removed, moved or recoloured).</summary>
    public long Signature { get; }

    internal IReadOnlyList<RenderState.MemberState> Members { get; init; } = Array.Empty<RenderState.MemberState>();
}

/// <summary>What the members of one merged batch share.</summary>
public readonly record struct StaticBatchKey(Color Emission, bool Translucent)
{
    public static StaticBatchKey Of(Material m) => new(m.EmissionColor, m.Color.A < 1f);
}
