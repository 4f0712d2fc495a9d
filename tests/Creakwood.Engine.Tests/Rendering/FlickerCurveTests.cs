/*
 * Checks the brightness factor of each flicker kind by sampling it over a stretch of time. Samples
 * calls FlickerCurve.Factor at 60 frames a second with a fixed seed, and the tests assert ranges,
 * shares and averages rather than exact values. A change to the curve may therefore pass as long
 * as its character stays the same.
 */
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Tests.Rendering;

public class FlickerCurveTests
{
    /// <summary>
    /// Sample i is taken at i / 60 s, so 3600 samples make a minute and 120 make two seconds.
    /// </summary>
    private static IEnumerable<float> Samples(LightFlicker kind, int seed, double seconds) =>
        Enumerable.Range(0, (int)(seconds * 60)).Select(i => FlickerCurve.Factor(kind, i / 60.0, seed));

    [Fact]
    public void A_lamp_burns_steadily_most_of_the_time_and_stutters_now_and_then()
    {
        var factors = Samples(LightFlicker.Lamp, seed: 12, seconds: 600).ToList();
        // Below 0.9 counts as dim. Between 0.5% and 10% of the 36000 samples must be, so a lamp
        // that never stutters fails as surely as one that always does.
        double dim = factors.Count(f => f < 0.9f) / (double)factors.Count;
        Assert.InRange(dim, 0.005, 0.1);
        Assert.All(factors, f => Assert.InRange(f, 0.2f, 1f));
        // Within any minute a stutter is seen at least once.
        for (int minute = 0; minute < 10; minute++)
            Assert.Contains(factors.Skip(minute * 3600).Take(3600), f => f < 0.6f);
    }

    [Fact]
    public void Two_lamps_do_not_stutter_in_step()
    {
        var a = Samples(LightFlicker.Lamp, seed: 1, seconds: 300).Select(f => f < 0.9f).ToList();
        var b = Samples(LightFlicker.Lamp, seed: 2, seconds: 300).Select(f => f < 0.9f).ToList();
        int both = a.Zip(b).Count(p => p.First && p.Second);
        // Lamps in step would be dim together in as many frames as either is dim alone. With 400
        // and 500 dim frames, fewer than 200 may coincide.
        Assert.True(both < Math.Min(a.Count(x => x), b.Count(x => x)) / 2, $"the lamps were dim together in {both} frames");
    }

    [Fact]
    public void A_fire_always_moves_and_a_steady_light_never_does()
    {
        var fire = Samples(LightFlicker.Fire, seed: 5, seconds: 10).ToList();
        Assert.All(fire, f => Assert.InRange(f, 0.65f, 1f));
        Assert.True(fire.Max() - fire.Min() > 0.15f);
        Assert.All(Samples(LightFlicker.None, seed: 5, seconds: 10), f => Assert.Equal(1f, f));
    }

    [Fact]
    public void A_failing_lamp_is_dim_most_of_the_time_goes_out_often_and_catches_full_now_and_then()
    {
        var factors = Samples(LightFlicker.Failing, seed: 9, seconds: 60).ToList();
        Assert.All(factors, f => Assert.InRange(f, 0f, 1f));
        Assert.True(factors.Average() < 0.7f, $"a failing lamp averages {factors.Average():0.00} of its light");
        // Within any two seconds it both goes out and flares back.
        for (int window = 0; window < 30; window++)
        {
            // 60 s make 30 windows of 120 samples, and each must hold both a near-dark and a
            // near-full one.
            var within = factors.Skip(window * 120).Take(120).ToList();
            Assert.Contains(within, f => f < 0.1f);
            Assert.Contains(within, f => f > 0.95f);
        }
    }
}
