using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

public partial class AdsController
{
    private bool _unaskedWaiting;

    /// <summary>
    /// One unasked full-screen ad at a time: a request while another waits for its break is dropped, so that two
    /// screens closing one after the other do not bring two ads.
    /// </summary>
    private bool TakeUnaskedTurn()
    {
        if (_unaskedWaiting) return false;
        _unaskedWaiting = true;
        return true;
    }

    /// <summary>Waits, frame by frame, for a break in play, then gives the turn back for the next unasked ad.</summary>
    private IEnumerator NextBreak()
    {
        while (!IsBreak()) yield return null;
        _unaskedWaiting = false;
    }

    /// <summary>
    /// A moment an unasked ad may take: time runs, no other full-screen ad is up, and in a chapter the player is simply
    /// playing (no pause, clear, objective-complete, tries or hint screen over the play screen, no cut-scene). Outside
    /// the chapters (the menu) every moment is one.
    /// </summary>
    internal bool IsBreak()
    {
        if (Time.TimeScale <= 0f || FindObjectOfType<AdScreenView>() != null) return false;
        var play = FindObjectOfType<GamePlay>();
        if (play == null) return true;
        var tries = FindObjectOfType<DogAttack>()?.tryScreenGui;
        return play.ShowsPlay && !(tries.IsAlive() && tries!.ActiveInHierarchy);
    }
}
