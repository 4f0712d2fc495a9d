using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Tests.Core;

/// <summary>A runtime with scenes "A" (build index 0) and "B" (1); "A" is loaded. Builders can be given per scene.</summary>
internal static class TestWorld
{
    public static EngineRuntime Create(Action<Scene>? buildA = null, Action<Scene>? buildB = null)
    {
        var rt = new EngineRuntime(seed: 1);
        rt.Scenes.Register("A", 0, buildA ?? (_ => { }));
        rt.Scenes.Register("B", 1, buildB ?? (_ => { }));
        rt.LoadSceneNow("A");
        return rt;
    }
}

/// <summary>Writes every hook it receives, prefixed with its object's name, into a journal.</summary>
internal class Recorder : Behaviour
{
    public List<string> Journal = new();

    public Recorder? Other;

    private void Note(string what) => Journal.Add($"{SceneObject.Name}:{what}");

    protected override void Awake() => Note("awake");
    protected override void OnEnable() => Note("enable");
    protected override void OnDisable() => Note("disable");
    protected override void Start() => Note("start");
    protected override void Update() => Note("update");
    protected override void LateUpdate() => Note("late");
    protected override void FixedUpdate() => Note("fixed");
    protected override void OnDestroy() => Note("destroy");

    public void Ping() => Note("ping");

    public void Pong() => Note("pong");
}
