using System.Numerics;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// Plays the game from the menu as a player would: it reads the screen (buttons, the cue, the objective, ad screens),
/// looks around the rooms, walks where the floor lets it, and presses the cue with E or clicks buttons. It drives the
/// game only through the input state and clicks, written at the start of every frame. It plays the chapters it is
/// given in turn, each from its button in the menu back to the menu; what it looks for in each chapter is in the
/// chapter's own file.
/// </summary>
/// <remarks>
/// When it cannot go on it stops with <see cref="Failure"/>: one line saying what it was doing and what the
/// objective on screen was.
/// </remarks>
public sealed partial class GameBot
{
    private const float GoalTimeout = 120f;
    private const float TapCooldown = 0.6f;
    private static readonly string ChoosingFirstEnemy = "choosing the " + EnemyRoster.All[0].Name.ToLowerInvariant();

    private readonly EngineRuntime _runtime;
    private readonly BotEyes _eyes;
    private readonly BotLegs _legs;
    private readonly BotPhrases _phrases = new();
    private readonly float _timeLimit;
    private readonly IReadOnlyList<int> _chapters;
    private readonly List<ChapterResult> _results = new();
    private int _current;
    private float _chapterStartedAt;
    private (int Unasked, int Videos) _adsAtChapterStart;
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

    /// <param name="chapters">The chapters to play, in order (1 to 3); chapter 1 alone when none are given.</param>
    public GameBot(EngineRuntime runtime, BotPlan plan = BotPlan.FinishChapter, IReadOnlyList<int>? chapters = null, float timeLimitSeconds = 3600f)
    {
        _runtime = runtime;
        Plan = plan;
        _chapters = chapters is { Count: > 0 } ? chapters : new[] { 1 };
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

    /// <summary>The chapters played to their end so far, with the game time each took.</summary>
    public IReadOnlyList<ChapterResult> Results => _results;

    /// <summary>The chapter being played (or about to be chosen in the menu).</summary>
    public int Chapter => _chapters[Math.Min(_current, _chapters.Count - 1)];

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
            input.SetKey(input.Bindings[ControlActions.Use], false);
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
            NewScene();
        }
        _sceneAge += dt;
        if (_sceneAge < 0.5f) return;
        if (HandleAdScreen()) return;
        // After a click or a press the game gets a moment to answer before the bot looks again.
        if (_cooldown > 0f) return;
        if (_eyes.SceneName == Menu.MenuScene.Name) MenuStep();
        else if (Chapters.InScene(_eyes.SceneName) is { } chapter) chapter.BotStep(this, dt);
        else Goal("waiting for a scene");
    }

    /// <summary>A scene was (re)loaded: what the bot remembered of the last one is gone.</summary>
    private void NewScene()
    {
        _wingEntered = false;
        _eyes.ForgetSeen();
        _phrases.Clear();
        _legs.Stop();
        ForgetHouse();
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
            if (!MenuShowsNextChapterOpen())
            {
                Goal(_phrases.Of("waiting for the menu after chapter ", Chapter));
                return;
            }
            var ads = ShownAds();
            _results.Add(new ChapterResult(Chapter, _elapsed - _chapterStartedAt, ads.Unasked - _adsAtChapterStart.Unasked, ads.Videos - _adsAtChapterStart.Videos));
            _current++;
            _chapterStarted = false;
            _chapterCompleted = false;
            _caught = false;
            if (_current >= _chapters.Count)
            {
                Succeed();
                return;
            }
        }
        if (_chapterStarted)
        {
            Goal(_phrases.Of("waiting for chapter ", Chapter, " to load"));
            return;
        }
        if (!_enemyChosen && _eyes.ButtonWith("Choose your enemy") != null)
        {
            Click("Choose your enemy", "choosing an enemy");
            return;
        }
        if (!_enemyChosen && Click(EnemyRoster.All[0].MenuButton, ChoosingFirstEnemy))
        {
            _enemyChosen = true;
            return;
        }
        if (Click(_phrases.Of("Chapter ", Chapter), _phrases.Of("starting chapter ", Chapter)))
        {
            _chapterStarted = true;
            _chapterStartedAt = _elapsed;
            _adsAtChapterStart = ShownAds();
            return;
        }
        if (Click("Play", "opening the chapters")) return;
        Goal("waiting for the main menu");
    }

    private (int Unasked, int Videos) ShownAds()
    {
        var tally = Game.Platform.Ads.AdServices.For(_runtime).Tally;
        return (tally.Unasked, tally.Videos);
    }

    /// <summary>Back in the menu after a chapter: the chapter it unlocked can be chosen (after chapter 3, the menu shows).</summary>
    private bool MenuShowsNextChapterOpen()
    {
        if (_eyes.ButtonWith("Play") == null && _eyes.ButtonWith("Chapter 1") == null) return false;
        if (Chapters.IsLast(Chapter)) return true;
        var list = _runtime.FindObjectOfType<Menu_S>()?.chapters;
        return list != null && list.Count > Chapter && list[Chapter].Interactable;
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
        _runtime.Input.SetKey(_runtime.Input.Bindings[ControlActions.Use], true);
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
        Failure = $"stuck in chapter {Chapter} while {_goal}: {why}" + (objective.Length > 0 ? $" (on screen: \"{objective}\")" : "");
        IsDone = true;
        Detach();
    }

    private static bool IsGreen(SceneObject button)
    {
        var c = button.GetComponent<MeshRenderer>()?.Material.Color ?? Color.Black;
        return c.G > 0.3f && c.G > c.R * 2f && c.G > c.B * 2f;
    }
}

/// <summary>A chapter the bot played to its end, and the game time it took from its menu button back to the menu.</summary>
/// <summary>A chapter played to its end: its game time, and the full-screen ads the game put up unasked and the rewarded
/// videos shown while it was played.</summary>
public readonly record struct ChapterResult(int Chapter, float GameSeconds, int Interstitials = 0, int Videos = 0);
