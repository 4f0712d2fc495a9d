using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Randomness;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Threading;
using Creakwood.Engine.Timing;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Core;

/// <summary>
/// One running game: its scenes, objects, clock, scheduler and systems. There is no global instance; two runtimes
/// in one process (two tests) share nothing but the game's own statics.
/// </summary>
public sealed partial class EngineRuntime
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Scene> _loadedScenes = new();
    private long _creationOrder;
    private readonly TypeIndex _byType;

    public EngineRuntime(int? seed = null)
    {
        _byType = new TypeIndex(_components);
        Time = new GameTime();
        Scheduler = new Scheduler(Time);
        Lifecycle = new Lifecycle(this);
        Random = new GameRandom(seed);
        Survivors = new Scene(this, "DontDestroyOnLoad", -1);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        Rendering = new RenderState(this);
        Strings = new StringTables(Log);
    }

    public GameTime Time { get; }

    public Scheduler Scheduler { get; }

    public GameRandom Random { get; }

    public DebugLog Log { get; } = new();

    /// <summary>The player-facing texts by key, in the loaded languages; empty until the game loads its tables.</summary>
    public StringTables Strings { get; }

    public MainThreadQueue MainThread { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public InputState Input { get; } = new();

    public PhysicsWorld Physics { get; }

    public NavigationSystem Navigation { get; }

    public AnimationSystem Animation { get; }

    public AudioSystem Audio { get; }

    public UiSystem Ui { get; }

    public RenderState Rendering { get; }

    /// <summary>The persistent int and float values of the installation; in memory until the host sets the file store.</summary>
    public IPreferenceStore Preferences { get; set; } = new InMemoryPreferenceStore();

    private EngineSettings _settings = new();
    private ControlKeys? _boundKeys;
    private ControlActionSet? _boundActions;

    /// <summary>
    /// The settings read at start (settings.json), of the game's own type (derived from <see cref="EngineSettings"/>);
    /// the engine's defaults until the host sets them. A settings screen replaces
    /// them while the game runs: every set raises <see cref="SettingsChanged"/>, which the host uses to apply and save.
    /// </summary>
    public EngineSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value ?? throw new ArgumentNullException(nameof(value));
            if (!ReferenceEquals(value.Controls.Keys, _boundKeys) || !ReferenceEquals(value.Actions, _boundActions))
            {
                _boundKeys = value.Controls.Keys;
                _boundActions = value.Actions;
                Input.Bindings = _boundKeys.ToBindings(_boundActions);
            }
            SettingsChanged?.Invoke(value);
        }
    }

    /// <summary>Raised with the new settings each time <see cref="Settings"/> is set.</summary>
    public event Action<EngineSettings>? SettingsChanged;

    /// <summary>True once game code has asked the application to quit; the host ends its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the application after this frame (the preferences are flushed on the way out).</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// When true (the default, for tests) an exception thrown by game code propagates out of <see cref="Tick"/>;
    /// when false (the app) it is logged as an error line and the frame goes on.
    /// </summary>
    public bool RethrowBehaviourExceptions { get; set; } = true;

    internal Lifecycle Lifecycle { get; }

    /// <summary>The scene of objects marked to survive loads.</summary>
    public Scene Survivors { get; }

    internal long NextCreationOrder() => ++_creationOrder;

    internal IReadOnlyList<SceneObject> AllObjects => _objects;

    internal IReadOnlyList<Component> AllComponents => _components;

    internal void Register(Component c)
    {
        _components.Add(c);
        _byType.Add(c);
        if (c is Behaviour b)
        {
            b.Hooks = HookTable.For(b.GetType());
            _behaviours.Add(b);
        }
    }

    internal void Guard<T, TArg>(T state, TArg arg, Action<T, TArg> action)
    {
        if (RethrowBehaviourExceptions)
        {
            action(state, arg);
            return;
        }
        try
        {
            action(state, arg);
        }
        catch (Exception e)
        {
            Log.Error($"{state}: {e}");
        }
    }

    internal void Guard<T>(T state, Action<T> action)
    {
        if (RethrowBehaviourExceptions)
        {
            action(state);
            return;
        }
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            Log.Error($"{state}: {e}");
        }
    }
}
