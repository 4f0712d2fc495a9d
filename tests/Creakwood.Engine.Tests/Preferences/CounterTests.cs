/*
 * Seeds a fresh in-memory store, adds once, and checks that the sum returned by AddInt and the
 * value read back afterwards agree and stay within the int range.
 */
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Tests.Preferences;

public sealed class CounterTests
{
    /// <summary>
    /// int.MaxValue - 20 plus 100 would overflow, so int.MaxValue is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(150, 100, 250)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 20, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-5, 10, 5)]
    public void Adding_to_a_counter_stops_at_the_end_of_the_range_instead_of_wrapping(int stored, int amount, int expected)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("Coins", stored);
        Assert.Equal(expected, store.AddInt("Coins", amount));
        Assert.Equal(expected, store.GetInt("Coins"));
    }
}
