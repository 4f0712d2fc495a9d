using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// What the two desktop networks agree on. Full-screen ads the player did not ask for (interstitials, and the
/// rewarded interstitial the game puts up on its own) share one cap: between both networks at most one fills per
/// <see cref="AdSettings.InterstitialMinIntervalSeconds"/> of play, the first one after that much play, and each
/// fills by <see cref="AdSettings.InterstitialFillRate"/>; otherwise the network answers "no fill". Rewarded videos
/// the player asks for are never capped and last <see cref="AdSettings.VideoSeconds"/>.
/// </summary>
public sealed class SharedAdRules
{
    private readonly Func<double> _playSeconds;
    private readonly double _interval;
    private readonly double _fillRate;
    private readonly AdFill _fill;
    private readonly object _lock = new();
    private double _last;

    /// <param name="playSeconds">Seconds of play so far (game time, which stands still while paused or behind an ad).</param>
    public SharedAdRules(AdSettings settings, AdFill fill, Func<double> playSeconds)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _playSeconds = playSeconds ?? throw new ArgumentNullException(nameof(playSeconds));
        _fill = fill ?? throw new ArgumentNullException(nameof(fill));
        _interval = Math.Max(0, settings.InterstitialMinIntervalSeconds);
        _fillRate = settings.InterstitialFillRate;
        VideoSeconds = Math.Max(0, settings.VideoSeconds);
        _last = playSeconds();
    }

    /// <summary>Rules without a cap, with every unrequested ad filling and 5 s videos.</summary>
    public static SharedAdRules Uncapped(AdFill fill) =>
        new(new AdSettings { InterstitialMinIntervalSeconds = 0 }, fill, static () => 0);

    public double VideoSeconds { get; }

    /// <summary>
    /// Asked at the moment an unrequested full-screen ad would show: true takes the cap (it starts again from now);
    /// false is a "no fill".
    /// </summary>
    public bool FillUnrequestedFullScreen()
    {
        lock (_lock)
        {
            double now = _playSeconds();
            if (_interval > 0 && now - _last < _interval) return false;
            if (!_fill.Fills(_fillRate)) return false;
            _last = now;
            return true;
        }
    }
}
