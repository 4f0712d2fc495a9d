/*
 * Finishes chapter 1 with the coin balance and the completion counter at or near int.MaxValue, and
 * checks the saved values and the event sent.
 */
using Creakwood.Engine.Preferences;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.chapters;

/// <summary>A balance or a counter already at the largest number a save holds stays there; it never wraps into a debt.</summary>
[Collection("GameStatics")]
public sealed class FullPurseTests : GameStaticsTest
{
    /// <summary>
    /// The middle row has room for only 50 of the 100 coins: plain int addition would wrap to a
    /// negative number. The last row shows the ordinary payment, 20 to 120.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 50, int.MaxValue)]
    [InlineData(20, 120)]
    public void Finishing_chapter_1_with_a_full_purse_keeps_it_full(int coins, int expected)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Coins", coins);
        prefs.SetInt("Level1Completed", int.MaxValue);
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create(preferences: prefs).Start();
        Events_Scripts.jailCounter = 1.3f;
        f.Events.jailPoint!.Position = f.Player.Transform.Position + new System.Numerics.Vector3(1.29f, 0f, 0f);
        // Long enough to pass the delay of about 3 s before the completion event.
        f.Runtime.RunFor(3.5f);

        Assert.Equal(expected, prefs.GetInt("Coins"));
        Assert.Equal(int.MaxValue, prefs.GetInt("Level1Completed"));
        Assert.Equal(("Event_Level1Completed", (float)int.MaxValue), SentEvents.Single());
    }
}
