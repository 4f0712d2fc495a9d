using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// Plays chapter 1 from the menu as a player would: it reads the screen (buttons, the cue, the objective, ad screens),
/// looks around the rooms, walks where the floor lets it, and presses the cue with E or clicks buttons. It drives the
/// game only through the input state and clicks, written at the start of every frame.
/// </summary>
/// <remarks>
/// When it cannot go on it stops with <see cref="Failure"/>: one line saying what it was doing and what the
/// objective on screen was.
/// </remarks>
public sealed partial class ChapterOneBot
{
    private const float GoalTimeout = 120f;
    private const float TapCooldown = 0.6f;

    private readonly EngineRuntime _runtime;
    private readonly BotEyes _eyes;
    private readonly BotLegs _legs;
    private readonly float _timeLimit;
    private bool _eHeld;
    private float _cooldown;
    private float _elapsed;
    private float _onGoal;
    private string _goal = "starting";
    private bool _enemyChosen;
    private bool _chapterStarted;
    private bool _chapterCompleted;
    private bool _caught;
    private Engine.Scenes.Scene? _scene;
    private float _sceneAge;

    public ChapterOneBot(EngineRuntime runtime, BotPlan plan = BotPlan.FinishChapter, float timeLimitSeconds = 1800f)
    {
        _runtime = runtime;
        Plan = plan;
        _timeLimit = timeLimitSeconds;
        _eyes = new BotEyes(runtime);
        _legs = new BotLegs(runtime);
    }

    public BotPlan Plan { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Failure == null;

    /// <summary>Why the bot stopped short, in one line; null while it runs or once it has succeeded.</summary>
    public string? Failure { get; private set; }

    /// <summary>What the bot is doing now (for its log and its failure line).</summary>
    public string Doing => _goal;

    /// <summary>Whether the bot was caught and saw the tries screen.</summary>
    public bool SawTriesScreen { get; private set; }

    /// <summary>Starts playing: from now on the bot writes the input at the start of every frame.</summary>
    public void Attach() => _runtime.FrameStarting += OnFrame;

    public void Detach() => _runtime.FrameStarting -= OnFrame;

    private void OnFrame(EngineRuntime runtime)
    {
        if (IsDone) return;
        float dt = runtime.Time.UnscaledDeltaTime > 0f ? runtime.Time.UnscaledDeltaTime : 1f / 60f;
        _elapsed += dt;
        _cooldown -= dt;
        var input = runtime.Input;
        if (_eHeld)
        {
            input.SetKey(Key.E, false);
            _eHeld = false;
        }
        input.MoveAxis = Vector2.Zero;
        input.LookDelta = Vector2.Zero;
        if (_elapsed > _timeLimit)
        {
            Fail($"ran out of time ({_timeLimit:0} s)");
            return;
        }
        Step(dt);
        _onGoal += dt;
        if (!IsDone && _onGoal > GoalTimeout) Fail("made no progress for " + GoalTimeout.ToString("0") + " s");
    }

    private void Step(float dt)
    {
        // A player sees a scene only once its first frame is drawn: give a new scene a moment before acting on it.
        var scene = _runtime.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _sceneAge = 0f;
        }
        _sceneAge += dt;
        if (_sceneAge < 0.5f) return;
        if (HandleAdScreen()) return;
        // After a click or a press the game gets a moment to answer before the bot looks again.
        if (_cooldown > 0f) return;
        if (_eyes.SceneName == Menu.MenuScene.Name) MenuStep();
        else if (_eyes.SceneName == Levels.LevelsScene.Name) LevelsStep(dt);
        else Goal("waiting for a scene");
    }

    private bool HandleAdScreen()
    {
        var ad = _eyes.AdScreen();
        if (ad == null || !ad.IsActiveAndEnabled) return false;
        Goal("watching an ad");
        Progressed();
        if (!ad.IsDone) return true;
        var close = ad.CloseButton ?? ad.SkipButton;
        if (close != null && close.IsActiveAndEnabled && _cooldown <= 0f)
        {
            _runtime.Ui.Click(close.SceneObject);
            _cooldown = 0.3f;
        }
        return true;
    }

    private void MenuStep()
    {
        if (Click("Skip", "skipping the demo")) return;
        if (_chapterCompleted)
        {
            var chapter2 = _runtime.FindObjectOfType<Menu_S>()?.chapters is { Count: > 1 } list ? list[1] : null;
            if (chapter2 != null && chapter2.Interactable && _eyes.ButtonWith("Play") != null)
            {
                Succeed();
                return;
            }
            Goal("waiting for the menu after chapter 1");
            return;
        }
        if (_chapterStarted)
        {
            Goal("waiting for chapter 1 to load");
            return;
        }
        if (!_enemyChosen && _eyes.ButtonWith("Choose your enemy") != null)
        {
            Click("Choose your enemy", "choosing an enemy");
            return;
        }
        if (!_enemyChosen && Click("The Mutant", "choosing the mutant"))
        {
            _enemyChosen = true;
            return;
        }
        if (Click("Chapter 1", "starting chapter 1"))
        {
            _chapterStarted = true;
            return;
        }
        if (Click("Play", "opening the chapters")) return;
        Goal("waiting for the main menu");
    }

    private bool Click(string caption, string goal)
    {
        var b = _eyes.ButtonWith(caption);
        if (b == null) return false;
        Goal(goal);
        if (_runtime.Ui.Click(b.SceneObject))
        {
            _cooldown = 0.4f;
            Progressed();
        }
        return true;
    }

    /// <summary>Something happened that moves the game on: a press, a click, a door passed.</summary>
    private void Progressed() => _onGoal = 0f;

    private void PressE()
    {
        Progressed();
        _runtime.Input.SetKey(Key.E, true);
        _eHeld = true;
        _cooldown = TapCooldown;
    }

    private void Goal(string goal)
    {
        if (goal != _goal) _legs.ResetStuck();
        _goal = goal;
    }

    private void Succeed()
    {
        _legs.Stop();
        IsDone = true;
        Detach();
    }

    private void Fail(string why)
    {
        _legs.Stop();
        string objective = _eyes.Message();
        Failure = $"stuck while {_goal}: {why}" + (objective.Length > 0 ? $" (on screen: \"{objective}\")" : "");
        IsDone = true;
        Detach();
    }

    private static bool IsGreen(SceneObject button)
    {
        var c = button.GetComponent<MeshRenderer>()?.Material.Color ?? Color.Black;
        return c.G > 0.3f && c.G > c.R * 2f && c.G > c.B * 2f;
    }
}
