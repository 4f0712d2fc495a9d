/*
 * Writes a settings.json into a temporary directory, loads it with GameSettingsFile and checks
 * what the ads section becomes: named values are taken and missing ones keep their defaults. xUnit
 * creates a new instance for every test case, so each case has its own directory, which Dispose
 * removes with its contents.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.Ads;

public sealed class AdSettingsFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-ads-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_ads_section_of_settings_json_sets_what_it_names_and_keeps_the_defaults_of_the_rest()
    {
        File.WriteAllText(Path.Combine(_dir, SettingsFile.FileName), """
            { "ads": { "test": false,
                       "networkA": { "fillRate": 0.25, "androidUnits": { "appId": "a", "banner": "b", "interstitial": "i", "rewarded": "r", "rewardedInterstitial": "ri" } },
                       "networkB": { "latencySeconds": 2, "iosGameId": "77" } } }
            """);
        var log = new DebugLog();
        var ads = GameSettingsFile.Load(_dir, log).Ads;

        // A section that names only some of the values must load without a single log entry.
        Assert.Empty(log.Entries);
        Assert.False(ads.Test);
        Assert.Equal(0.25, ads.NetworkA.FillRate);
        // The file gives network A no latency, so this is the default, although its neighbour
        // fillRate was overridden.
        Assert.Equal(0.5, ads.NetworkA.LatencySeconds);
        Assert.Equal("ri", ads.NetworkA.EffectiveAndroidUnits.RewardedInterstitial);
        // No iOS units are named, so the effective ones fall back to the test units even with the
        // test switch off.
        Assert.Equal(ads.NetworkA.IosTestUnits, ads.NetworkA.EffectiveIosUnits);
        Assert.Equal(2, ads.NetworkB.LatencySeconds);
        Assert.Equal("77", ads.NetworkB.EffectiveIosGameId);
        Assert.Equal(ads.NetworkB.AndroidTestGameId, ads.NetworkB.EffectiveAndroidGameId);
    }

    [Theory]
    [InlineData("{ }", true)]
    [InlineData("""{ "ads": { "videoSeconds": 3 } }""", true)]
    [InlineData("""{ "ads": { "enabled": false } }""", false)]
    public void Ads_are_on_unless_settings_json_switches_them_off(string json, bool on)
    {
        File.WriteAllText(Path.Combine(_dir, SettingsFile.FileName), json);
        Assert.Equal(on, GameSettingsFile.Load(_dir, new DebugLog()).Ads.Enabled);
        // The switch is written out at its default too, whatever the case's own json says.
        Assert.Contains("\"enabled\": true", System.Text.Encoding.UTF8.GetString(SettingsFile.Serialize(new GameSettings())));
    }

    [Fact]
    public void The_defaults_written_out_read_back_the_same()
    {
        var defaults = new GameSettings();
        File.WriteAllBytes(Path.Combine(_dir, SettingsFile.FileName), SettingsFile.Serialize(defaults));
        var read = GameSettingsFile.Load(_dir, new DebugLog());

        // The two objects come from different sources, so this compares by value, nested network
        // settings included.
        Assert.Equal(defaults.Ads, read.Ads);
        Assert.Equal(1.0, read.Ads.NetworkB.FillRate);
        Assert.True(read.Ads.Test);
    }
}
