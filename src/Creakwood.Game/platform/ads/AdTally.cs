namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// How many full-screen ads the desktop networks have put on the screen in this run: those the game put up unasked
/// (interstitials, rewarded interstitials) and the rewarded videos the player asked for.
/// </summary>
public sealed class AdTally
{
    private int _unasked;
    private int _videos;

    public int Unasked => Volatile.Read(ref _unasked);

    public int Videos => Volatile.Read(ref _videos);

    internal void Count(AdPresentation presentation)
    {
        if (presentation.Asked) Interlocked.Increment(ref _videos);
        else Interlocked.Increment(ref _unasked);
    }
}
