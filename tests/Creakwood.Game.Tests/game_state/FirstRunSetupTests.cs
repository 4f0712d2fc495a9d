/*
 * Checks that FirstRunSetup.Apply fills an empty preference store once and leaves a store it has
 * already filled alone.
 */
using Creakwood.Engine.Preferences;

namespace Creakwood.Game.Tests.game_state;

public sealed class FirstRunSetupTests
{
    [Fact]
    public void A_new_installation_gets_chapter_1_and_five_full_torches()
    {
        var prefs = new InMemoryPreferenceStore();

        FirstRunSetup.Apply(prefs);

        Assert.Equal(1, prefs.GetInt("Initialization"));
        Assert.Equal(1, prefs.GetInt("Chap2Unlock0"));
        Assert.Equal(0, prefs.GetInt("Chap2Unlock1"));
        Assert.Equal(new[] { 1f, 1f, 1f, 1f, 1f }, Enumerable.Range(0, 5).Select(n => prefs.GetFloat("LightLife" + n)).ToArray());
    }

    [Fact]
    public void A_second_start_changes_nothing()
    {
        var prefs = new InMemoryPreferenceStore();
        FirstRunSetup.Apply(prefs);
        // Both edits differ from what the first Apply wrote (1f and 1), so a second seeding would
        // overwrite them and fail the assertions below.
        prefs.SetFloat("LightLife2", -0.25f);
        prefs.SetInt("Chap2Unlock0", 0);

        FirstRunSetup.Apply(prefs);

        Assert.Equal(-0.25f, prefs.GetFloat("LightLife2"));
        Assert.Equal(0, prefs.GetInt("Chap2Unlock0"));
    }
}
