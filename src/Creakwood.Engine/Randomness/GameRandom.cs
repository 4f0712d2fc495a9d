using System.Numerics;

namespace Creakwood.Engine.Randomness;

/// <summary>Seedable randomness for game code: uniform ranges and points in the unit sphere.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int? seed = null)
    {
        Seed = seed;
        _random = Source(seed);
    }

    /// <summary>
    /// The one place a <see cref="Random"/> is made: from <paramref name="seed"/> when given (the same numbers every
    /// run), else fresh. Code that needs its own stream (another thread's, say) takes one here.
    /// </summary>
    public static Random Source(int? seed)
    {
#pragma warning disable RS0030 // the home of System.Random
        return seed is int s ? new Random(s) : new Random();
#pragma warning restore RS0030
    }

    /// <summary>The seed of the run, or none when it draws fresh numbers each run.</summary>
    public int? Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = Source(seed);
    }

    /// <summary>An int in [min, maxExclusive); min itself when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>A uniformly distributed point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
