using Creakwood.Engine.Randomness;

namespace Creakwood.Game.Platform.Ads;

/// <summary>Decides whether a load fills, by a fill rate; safe to ask from any thread.</summary>
public sealed class AdFill
{
    private readonly Random _random;
    private readonly object _lock = new();

    public AdFill(int? seed) => _random = GameRandom.Source(seed);

    public bool Fills(double fillRate)
    {
        if (fillRate >= 1) return true;
        if (fillRate <= 0 || double.IsNaN(fillRate)) return false;
        lock (_lock) return _random.NextDouble() < fillRate;
    }
}
