using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Core;

public sealed partial class EngineRuntime
{
    private SceneDefinition? _pendingLoad;

    // How many objects each scene had when its last build was done: a scene built again gets its list at that size
    // instead of growing it through every doubling.
    private readonly Dictionary<string, int> _builtSizes = new(StringComparer.Ordinal);

    /// <summary>The most recently loaded scene.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The active scene's build index, or -1 when none is loaded.</summary>
    public int ActiveSceneBuildIndex => ActiveScene?.BuildIndex ?? -1;

    public IReadOnlyList<Scene> LoadedScenes => _loadedScenes;

    /// <summary>Raised on the main thread after a scene has been built and its objects have awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Asks for a load; it takes effect at the end of the current frame, or once the screen is black when the host
    /// fades over loads (<see cref="LoadFade"/>). The last request wins.
    /// </summary>
    public void LoadScene(string name) => _pendingLoad = Scenes.Get(name);

    public void LoadScene(int buildIndex) => _pendingLoad = Scenes.Get(buildIndex);

    public bool HasPendingLoad => _pendingLoad != null;

    /// <summary>Loads at once, outside the frame: for start-up and test set-up.</summary>
    public Scene LoadSceneNow(string name) => Load(Scenes.Get(name));

    public Scene LoadSceneNow(int buildIndex) => Load(Scenes.Get(buildIndex));

    /// <summary>The fade to black that a requested load waits for (off unless the host sets its length).</summary>
    public LoadFade LoadFade { get; } = new();

    private void ApplyPendingLoad()
    {
        var pending = _pendingLoad;
        if (pending == null)
        {
            LoadFade.Lighten(Time.UnscaledDeltaTime);
            return;
        }
        if (!LoadFade.CoversLoad)
        {
            LoadFade.Darken(Time.UnscaledDeltaTime);
            return;
        }
        _pendingLoad = null;
        Load(pending);
        LoadFade.Loaded();
    }

    private Scene Load(SceneDefinition definition)
    {
        UnloadAll();
        Rendering.OnSceneLoading();
        var scene = new Scene(this, definition.Name, definition.BuildIndex, _builtSizes.GetValueOrDefault(definition.Name));
        _loadedScenes.Add(scene);
        ActiveScene = scene;
        Lifecycle.BeginBatch();
        try
        {
            definition.Build(scene);
        }
        finally
        {
            Lifecycle.EndBatch();
        }
        _builtSizes[definition.Name] = scene.Objects.Count;
        Navigation.OnSceneLoaded(scene);
        Rendering.OnSceneLoaded(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void UnloadAll()
    {
        foreach (var scene in _loadedScenes)
        {
            // Repeat until the scene is empty: a destroy hook may create objects in the scene being unloaded, and
            // they must not outlive it.
            for (bool destroyedAny = true; destroyedAny;)
            {
                destroyedAny = false;
                for (int i = scene.Objects.Count - 1; i >= 0; i--)
                {
                    if (i >= scene.Objects.Count) continue;
                    var o = scene.Objects[i];
                    if (o.IsDestroyed || o.Transform.Parent != null) continue;
                    Destroy(o);
                    destroyedAny = true;
                }
            }
            scene.IsLoaded = false;
        }
        _loadedScenes.Clear();
        ActiveScene = null;
        CompactDeadEntries();
    }
}
