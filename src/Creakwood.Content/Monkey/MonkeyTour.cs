using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Monkey;

/// <summary>
/// Takes the monkey round the whole game: the menu, then chapters 1, 2 and 3, then the menu again, each stage lasting
/// <see cref="StageSeconds"/> of time spent in its own scene. A chapter is entered the way a player enters it: from
/// the menu, through its chapter button's operation, loading bar and all. Random clicks may wander off anywhere; a
/// stage that cannot be reached within <see cref="GiveUpSeconds"/> is left for the next.
/// </summary>
internal sealed class MonkeyTour
{
    /// <summary>The menu, then each chapter.</summary>
    public static readonly int StageCount = Chapters.All.Count + 1;

    private const float GiveUpSeconds = 60f;
    private const float SettleInMenuSeconds = 1f;
    private const float AskAgainSeconds = 20f;

    private float _inStage;
    private float _sinceStart;
    private float _menuSeconds;
    private bool _asked;
    private bool _leaving;

    public MonkeyTour(float stageSeconds) => StageSeconds = stageSeconds;

    public float StageSeconds { get; }

    /// <summary>0 the menu, then the chapters by number.</summary>
    public int Stage { get; private set; }

    /// <summary>Stages played to their end (or given up on) so far.</summary>
    public int StagesDone { get; private set; }

    /// <summary>True while the game shows the stage's own scene.</summary>
    public bool InStageScene(EngineRuntime runtime) => Stage == 0 ? InMenu(runtime) : Chapters.Number(Stage).IsPlaying(runtime);

    /// <summary>One frame of the tour; true when the stage that was running has just ended.</summary>
    public bool Advance(EngineRuntime runtime, float frameSeconds)
    {
        _sinceStart += frameSeconds;
        if (InStageScene(runtime)) _inStage += frameSeconds;
        if (_inStage >= StageSeconds || _sinceStart >= StageSeconds + GiveUpSeconds)
        {
            Stage = (Stage + 1) % StageCount;
            StagesDone++;
            _inStage = _sinceStart = _menuSeconds = 0f;
            _asked = _leaving = false;
            return true;
        }
        if (!InStageScene(runtime)) HeadForStage(runtime, frameSeconds);
        return false;
    }

    private void HeadForStage(EngineRuntime runtime, float frameSeconds)
    {
        if (!InMenu(runtime))
        {
            // Somewhere else (another chapter): back to the menu first, once; the load takes effect at the frame's end.
            if (!_leaving) runtime.LoadScene(Menu.MenuScene.Name);
            _leaving = true;
            _menuSeconds = 0f;
            return;
        }
        _leaving = false;
        if (Stage == 0) return;
        _menuSeconds += frameSeconds;
        if (_menuSeconds < SettleInMenuSeconds || (_asked && _menuSeconds < AskAgainSeconds)) return;
        runtime.FindObjectOfType<Menu_S>()?.Onclickloadscene(Stage);
        _asked = true;
        _menuSeconds = 0f;
    }

    private static bool InMenu(EngineRuntime runtime) =>
        runtime.ActiveScene?.Name == Menu.MenuScene.Name && runtime.FindObjectOfType<Menu_S>() != null;
}
