/*
 * Feeds out-of-range numbers and unsuitable languages through GameSettingsFile.Load, and checks
 * both the value that results and the warning logged for it. Load writes the JSON to the test's
 * own directory first, so the warning can be matched against the real path. The last test skips
 * the file and gives the defaults straight to GameSettingsLimits.Apply.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;
using Creakwood.Tests.Shared.Settings;

namespace Creakwood.Game.Tests.Settings;

/// <summary>The game's own sections of settings.json are held to their ranges as the engine's are.</summary>
public sealed class GameSettingsLimitsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-limits-").FullName;
    private readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsPath => Path.Combine(_dir, SettingsFile.FileName);

    private GameSettings Load(string json)
    {
        File.WriteAllText(SettingsPath, json);
        return GameSettingsFile.Load(_dir, _log);
    }

    /// <summary>
    /// Each row holds the key the warning must name, the file's content, a reader for the loaded
    /// value and the limit expected in its place. Rows go past both ends: videoSeconds of -3
    /// becomes 0, and 1e308 becomes MaximumAdSeconds.
    /// </summary>
    public static TheoryData<string, string, Func<GameSettings, double>, double> AdsOutOfRange => new()
    {
        { "ads.networkB.latencySeconds", """{ "ads": { "networkB": { "latencySeconds": 1e30 } } }""", s => s.Ads.NetworkB.LatencySeconds, GameSettingDeclarations.MaximumAdSeconds },
        { "ads.videoSeconds", """{ "ads": { "videoSeconds": -3 } }""", s => s.Ads.VideoSeconds, 0 },
        { "ads.interstitialMinIntervalSeconds", """{ "ads": { "interstitialMinIntervalSeconds": -1 } }""", s => s.Ads.InterstitialMinIntervalSeconds, 0 },
        { "ads.interstitialFillRate", """{ "ads": { "interstitialFillRate": 2 } }""", s => s.Ads.InterstitialFillRate, 1 },
        { "ads.networkB.fillRate", """{ "ads": { "networkB": { "fillRate": 7 } } }""", s => s.Ads.NetworkB.FillRate, 1 },
        { "ads.networkA.latencySeconds", """{ "ads": { "networkA": { "latencySeconds": -1e300 } } }""", s => s.Ads.NetworkA.LatencySeconds, 0 },
        { "ads.videoSeconds", """{ "ads": { "videoSeconds": 1e308 } }""", s => s.Ads.VideoSeconds, GameSettingDeclarations.MaximumAdSeconds },
        { "ads.networkA.fillRate", """{ "ads": { "networkA": { "fillRate": -2 } } }""", s => s.Ads.NetworkA.FillRate, 0 },
        { "ads.networkA.rewardAmount", """{ "ads": { "networkA": { "rewardAmount": 1e12 } } }""", s => s.Ads.NetworkA.RewardAmount, 1000 },
    };

    [Theory]
    [MemberData(nameof(AdsOutOfRange))]
    public void A_value_out_of_its_range_is_held_to_it_with_one_warning_naming_the_key_and_the_file(string key, string json, Func<GameSettings, double> read, double expected)
    {
        var settings = Load(json);

        Assert.Equal(expected, read(settings), 6);
        HeldValueWarning.AssertOneNamingKeyAndFile(_log, key, SettingsPath, json);
    }

    /// <summary>
    /// With the game's list, case is ignored and the list's spelling is returned, so "DE" gives
    /// "de" without a warning. Without a list the text must still look like a language: "pt-BR"
    /// passes, while "x" and the path fall back to "en" with one warning.
    /// </summary>
    [Theory]
    [InlineData("de", true, "de", false)]
    [InlineData("DE", true, "de", false)]
    [InlineData("klingon", true, "en", true)]
    [InlineData("", true, "en", true)]
    [InlineData("pt-BR", false, "pt-BR", false)]
    [InlineData("../../etc/passwd", false, "en", true)]
    [InlineData("x", false, "en", true)]
    public void The_language_must_be_one_the_game_has_or_english_is_used_with_one_warning(string language, bool gameList, string expected, bool warned)
    {
        // With two dollar signs only doubled braces insert a value, so the single ones stay as
        // JSON.
        File.WriteAllText(SettingsPath, $$"""{ "language": "{{language}}" }""");
        var settings = GameSettingsFile.Load(_dir, _log, languages: gameList ? ["en", "de", "fr"] : null);
        Assert.Equal(expected, settings.Language);
        Assert.Equal(warned ? 1 : 0, _log.Entries.Count);
        if (warned) Assert.Contains("\"language\"", _log.Entries[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_s_defaults_are_all_within_their_ranges()
    {
        var log = new DebugLog();
        // A default outside its range would come back changed and logged, so equality and an empty
        // log together prove that all of them fit.
        Assert.Equal(new GameSettings(), GameSettingsLimits.Apply(new GameSettings(), "defaults", log));
        Assert.Empty(log.Entries);
    }
}
