/*
 * Checks that GameRandom repeats its sequence for a given seed and keeps its values within the
 * requested bounds. Fixed seeds make the sampling tests give the same result on every run.
 */
using Creakwood.Engine.Randomness;

namespace Creakwood.Engine.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // Mixing three kinds of draw also checks that they consume the generator's state alike in
        // both instances.
        var fromA = Enumerable.Range(0, 20).Select(_ => (a.Range(0, 100), a.Range(-1f, 1f), a.InsideUnitSphere())).ToList();
        var fromB = Enumerable.Range(0, 20).Select(_ => (b.Range(0, 100), b.Range(-1f, 1f), b.InsideUnitSphere())).ToList();
        Assert.Equal(fromA, fromB);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(1, 2)]
    public void Int_ranges_exclude_the_maximum_and_reach_every_other_value(int min, int max)
    {
        var r = new GameRandom(7);
        var seen = Enumerable.Range(0, 2000).Select(_ => r.Range(min, max)).ToHashSet();
        // Set equality checks both directions: nothing outside min to max - 1 appears, and 2000
        // draws miss none of at most ten values.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void Float_ranges_and_sphere_points_stay_inside()
    {
        var r = new GameRandom(7);
        for (int i = 0; i < 2000; i++)
        {
            float f = r.Range(2f, 3f);
            Assert.InRange(f, 2f, 3f);
            Assert.True(r.InsideUnitSphere().LengthSquared() <= 1f);
        }
    }
}
