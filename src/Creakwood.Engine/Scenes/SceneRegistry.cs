/*
 * Holds scene definitions in the order they were registered and finds them by linear search;
 * registration rejects duplicates up front, so a name leads to one definition at most.
 */
namespace Creakwood.Engine.Scenes;

/// <summary>The scenes the runtime can load: a name, a build index and the code that builds the scene's content.</summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> _definitions = new();

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        // Names compare by exact case, so "Attic" and "attic" can both be registered.
        if (_definitions.Exists(d => d.Name == name)) throw new InvalidOperationException($"Scene '{name}' is already registered.");
        // Negative indexes skip this check, so several scenes can share -1, while a second 0
        // throws.
        if (buildIndex >= 0 && _definitions.Exists(d => d.BuildIndex == buildIndex))
            throw new InvalidOperationException($"Build index {buildIndex} is already taken.");
        _definitions.Add(new SceneDefinition(name, buildIndex, build));
    }

    public SceneDefinition Get(string name) =>
        _definitions.Find(d => d.Name == name) ?? throw new InvalidOperationException($"No scene named '{name}' is registered.");

    /// <summary>
    /// With a shared -1, the scene registered first is returned.
    /// </summary>
    public SceneDefinition Get(int buildIndex) =>
        _definitions.Find(d => d.BuildIndex == buildIndex) ?? throw new InvalidOperationException($"No scene has build index {buildIndex}.");

    public bool Contains(string name) => _definitions.Exists(d => d.Name == name);
}

public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
