namespace Creakwood.Engine.Navigation;

/// <summary>
/// The mesh each scene was baked to at its last load, by scene name: a scene loaded again (back from the menu, a
/// restart) starts from it and cuts again only the cells whose floors or obstacles differ from then, compared
/// outline by outline, so a scene whose geometry changed never gets a stale mesh. Main thread only.
/// </summary>
internal sealed class LoadBakes
{
    private readonly Dictionary<string, NavTileSet> _byScene = new(StringComparer.Ordinal);

    public NavTileSet Bake(string scene, NavMeshBaker.BakeInput input)
    {
        var tiles = _byScene.TryGetValue(scene, out var last) ? last.Rebuilt(input) : NavTileSet.Build(input);
        _byScene[scene] = tiles;
        return tiles;
    }
}
