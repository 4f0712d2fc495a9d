using System.Collections;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Timing;

namespace Creakwood.Engine.Core;

/// <summary>
/// Base class of game behaviours: override the hooks you need; only overridden per-frame hooks are called.
/// </summary>
/// <remarks>
/// Frame order (see <see cref="EngineRuntime.Tick"/>): input, main-thread queue, physics steps (<see cref="FixedUpdate"/>,
/// then the step, then trigger events), <see cref="Update"/>, delayed calls and routines, <see cref="LateUpdate"/>,
/// animation and agents, audio, delayed destroys, pending scene load. <see cref="Start"/> runs once before the first
/// <see cref="FixedUpdate"/> or <see cref="Update"/> the behaviour receives. Delayed calls and routines run on scaled
/// time and die with the behaviour (or its scene); nothing else withdraws them.
/// </remarks>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    internal HookTable.Hooks Hooks { get; set; }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);
    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunOnDestroy() => OnDestroy();

    // Conveniences that route to the runtime, so behaviour code reads like the scene it scripts.

    public GameTime Time => Runtime.Time;

    /// <summary>Runs this behaviour's own parameterless operation <paramref name="operation"/> after
    /// <paramref name="delaySeconds"/> of scaled time. An unknown name throws at once, naming type and operation.</summary>
    public void Invoke(string operation, float delaySeconds) => Runtime.Scheduler.Invoke(this, operation, delaySeconds);

    public Routine StartCoroutine(IEnumerator routine) => Runtime.Scheduler.StartRoutine(this, routine);

    public T? FindObjectOfType<T>() where T : class => Runtime.FindObjectOfType<T>();

    public SceneObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);

    public SceneObject? Find(string name) => Runtime.Find(name);

    public SceneObject Instantiate(SceneObject template) => Runtime.Instantiate(template);

    public SceneObject Instantiate(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        Runtime.Instantiate(template, position, rotation);

    public void Destroy(SceneObject obj) => Runtime.Destroy(obj);

    public void Destroy(SceneObject obj, float delaySeconds) => Runtime.Destroy(obj, delaySeconds);
}
