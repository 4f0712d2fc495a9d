using Creakwood.Engine.Core;

namespace Creakwood.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal Scene(EngineRuntime runtime, string name, int buildIndex, int expectedObjects = 0)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Objects = new List<SceneObject>(expectedObjects);
    }

    public EngineRuntime Runtime { get; }

    public string Name { get; }

    /// <summary>-1 for the survivors' scene and for scenes not in the build list.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    internal List<SceneObject> Objects { get; }

    /// <summary>Creates a root object (or a child of <paramref name="parent"/>) in this scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => Runtime.CreateObjectInternal(this, name, parent);

    public IEnumerable<SceneObject> RootObjects
    {
        get
        {
            foreach (var o in Objects)
            {
                if (!o.IsDestroyed && o.Transform.Parent == null) yield return o;
            }
        }
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
