namespace Creakwood.Engine.Rendering;

public sealed partial class RenderState
{
    private readonly List<MemberState> _staticMembers = new();
    private readonly List<MemberState> _scratch = new();
    private readonly List<MeshRenderer> _dynamic = new();
    private List<StaticBatch> _batches = new();
    private long _nextSignature;

    /// <summary>
    /// The static renderers grouped for merging, current as of the last <see cref="RefreshStaticBatches"/> (done at
    /// every scene load, and by the backend before each frame).
    /// </summary>
    public IReadOnlyList<StaticBatch> StaticBatches => _batches;

    /// <summary>The enabled renderers that are not static: drawn one by one, as of the last refresh.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    /// <summary>
    /// Regroups the static renderers when any of them appeared, went away, moved, changed mesh or material, or had
    /// its material recoloured; otherwise keeps the groups (and their signatures) as they are. Cheap when nothing changed.
    /// </summary>
    public void RefreshStaticBatches()
    {
        _scratch.Clear();
        _dynamic.Clear();
        foreach (var r in _renderers)
        {
            if (r.IsStatic) _scratch.Add(MemberState.Of(r));
            else _dynamic.Add(r);
        }
        if (_scratch.SequenceEqual(_staticMembers)) return;
        _staticMembers.Clear();
        _staticMembers.AddRange(_scratch);

        var previous = _batches.ToDictionary(b => b.Key);
        var next = new List<StaticBatch>();
        foreach (var group in _staticMembers.GroupBy(m => StaticBatchKey.Of(m.Renderer.Material)))
        {
            var members = group.ToList();
            var renderers = members.Select(m => m.Renderer).ToList();
            long signature = previous.TryGetValue(group.Key, out var old) && old.Members.SequenceEqual(members)
                ? old.Signature
                : ++_nextSignature;
            next.Add(new StaticBatch(group.Key, renderers, signature) { Members = members });
        }
        _batches = next;
    }

    /// <summary>Everything about a static renderer that shapes the merged mesh.</summary>
    internal readonly record struct MemberState(MeshRenderer Renderer, PrimitiveMesh Mesh, Material Material, int MaterialVersion, long TransformVersion)
    {
        public static MemberState Of(MeshRenderer r)
        {
            long versions = 0;
            for (var t = r.Transform; t != null; t = t.Parent) versions += t.Version;
            return new MemberState(r, r.Mesh, r.Material, r.Material.Version, versions);
        }
    }
}
