using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

/// <summary>
/// The desktop's mouse look: the cursor is captured while the player is in play (the play controls shown, no pause,
/// clear panel, hint offer, notice or full-screen ad up) and free on every screen that wants clicks. Leaving the
/// scene frees it. The window losing the focus in play pauses the game, as Esc does.
/// </summary>
public partial class GamePlay
{
    private Hints? _hints;
    private ResumeAfterFailed? _resume;
    private bool _screensLookedUp;
    private bool _hadFocus = true;

    private void UpdateCursorCapture()
    {
        bool focused = Runtime.Input.WindowFocused;
        if (_hadFocus && !focused && InPlay()) Paused(0);
        _hadFocus = focused;
        Runtime.Input.WantsCursorCaptured = InPlay();
    }

    private bool InPlay()
    {
        if (!_screensLookedUp)
        {
            _hints = FindObjectOfType<Hints>();
            _resume = FindObjectOfType<ResumeAfterFailed>();
            _screensLookedUp = true;
        }
        return PlayScreen.IsAlive() && PlayScreen.ActiveInHierarchy
            && !Showing(Pause) && !Showing(Clear) && !Showing(objectveClear)
            && !Showing(_hints?.wachintSccreen) && !Showing(_hints?.no_vedio_availbe) && !Showing(_resume?.no_vedio_availbe)
            && Runtime.FindObjectOfType<AdScreenView>() == null;
    }

    private static bool Showing(Engine.Core.SceneObject? screen) => screen.IsAlive() && screen.ActiveInHierarchy;

    protected override void OnDisable() => Runtime.Input.WantsCursorCaptured = false;
}
