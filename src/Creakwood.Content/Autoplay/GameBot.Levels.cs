using Creakwood.Engine.Core;

namespace Creakwood.Content.Autoplay;

public sealed partial class GameBot
{
    /// <summary>How long a player waits for the video asked for before asking again (the ad's fetch, an interstitial first).</summary>
    private const float SecondChanceVideoWait = 8f;

    private float _triesScreenAt;
    private float _secondChanceAskedAt = float.NegativeInfinity;

    /// <summary>The "Levels" house (chapters 1 and 2): the screens first, then the chapter's own play.</summary>
    internal void LevelsStep(float dt)
    {
        if (Click("Skip", "skipping the intro")) return;
        if (_eyes.ButtonWith("Second chance") != null)
        {
            // Read the tries screen a moment, as a player would, then take the second chance.
            if (!SawTriesScreen || _triesScreenAt < 0f) _triesScreenAt = _elapsed;
            SawTriesScreen = true;
            _caught = true;
            _legs.Stop();
            // The tries screen stays up while the video asked for is fetched (an interstitial may come first): a
            // second click there would ask for a second video, which pays nothing once the first has paid.
            if (_elapsed - _secondChanceAskedAt < SecondChanceVideoWait) Goal("waiting for the second chance's video");
            else if (_elapsed - _triesScreenAt < 1.5f) Goal("reading the tries screen");
            else if (Click("Second chance", "taking the second chance"))
            {
                _triesScreenAt = -1f;
                _secondChanceAskedAt = _elapsed;
            }
            return;
        }
        if (ShowsChapterEnd())
        {
            _chapterCompleted = true;
            _legs.Stop();
            Goal(_phrases.Of("watching the end of chapter ", Chapter));
            Progressed();
            return;
        }
        if (_chapterCompleted)
        {
            Goal(_phrases.Of("watching the end of chapter ", Chapter));
            return;
        }
        if (Click("Continue", "closing the objective screen")) return;
        if (!_eyes.CanPlay())
        {
            // Cut-scenes end on their own; one that never gives the controls back is a fault the timeout reports.
            _legs.Stop();
            Goal(_caught ? "waiting to be back in the jail" : "watching a cut-scene");
            return;
        }
        if (Plan == BotPlan.CaughtThenSecondChance && _caught)
        {
            Succeed();
            return;
        }
        _caught = false;
        var body = _eyes.Player?.Transform;
        var eye = _eyes.Eye;
        if (body == null || eye == null) return;
        if (Chapter == 1) ChapterOneStep(body, eye, dt);
        else ChapterTwoStep(body, eye, dt);
    }

    /// <summary>The chapter's closing messages are on screen.</summary>
    private bool ShowsChapterEnd() => Chapter == 1
        ? ShowsText("levels.message.chapter1_done") || ShowsText("levels.message.chapter2_unlocked")
        : ShowsText("levels.message.chapter2_done.1") || ShowsText("levels.message.chapter2_done.2");

    private bool ShowsText(string key) => _eyes.Shows(_runtime.Strings.Get(key));
}
