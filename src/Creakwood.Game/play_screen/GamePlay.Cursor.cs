using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

/// <summary>
/// The desktop's mouse look: the cursor is captured while the player is in play (the play controls shown, no pause,
/// clear panel or full-screen ad up) and free on every screen that wants clicks. Leaving the scene frees it.
/// </summary>
public partial class GamePlay
{
    private void UpdateCursorCapture() => Runtime.Input.WantsCursorCaptured = InPlay();

    private bool InPlay() =>
        PlayScreen.IsAlive() && PlayScreen.ActiveInHierarchy
        && !(Pause.IsAlive() && Pause.ActiveInHierarchy)
        && !(Clear.IsAlive() && Clear.ActiveInHierarchy)
        && !(objectveClear.IsAlive() && objectveClear.ActiveInHierarchy)
        && Runtime.FindObjectOfType<AdScreenView>() == null;

    protected override void OnDisable() => Runtime.Input.WantsCursorCaptured = false;
}
