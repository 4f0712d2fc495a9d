/*
 * Follows the comfort section through loading, saving and conversion, to show that the game's
 * values and the engine's view values share one JSON object without losing each other. Most tests
 * write a settings file by hand, load it through GameSettingsFile and look at the settings, the
 * log and what is left on disk. The last one needs no file: it converts plain engine settings with
 * GameSettings.From. Directory and log belong to one test instance, so entry counts start from
 * zero.
 */
using System.Text.Json;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.Settings;

/// <summary>The game's comfort values live in the engine's "comfort" section of the file, beside the view's.</summary>
public sealed class GameComfortSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-comfort-").FullName;
    private readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsPath => Path.Combine(_dir, SettingsFile.FileName);

    private JsonElement WrittenComfort()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        // The document is disposed on return and its elements become unusable with it; Clone gives
        // the caller an element that outlives it.
        return doc.RootElement.GetProperty("comfort").Clone();
    }

    [Fact]
    public void A_first_start_has_jump_scares_on_and_the_brightness_check_still_to_show_in_the_one_comfort_section()
    {
        // The directory is still empty, so Load returns the defaults and also writes the file that
        // WrittenComfort reads next.
        var comfort = GameSettingsFile.Load(_dir, _log).GameComfort;
        Assert.Equal((true, false, 75f), (comfort.JumpScares, comfort.BrightnessChecked, comfort.FieldOfView));
        var written = WrittenComfort();
        Assert.True(written.GetProperty("jumpScares").GetBoolean());
        Assert.False(written.GetProperty("brightnessChecked").GetBoolean());
        Assert.Equal(75f, written.GetProperty("fieldOfView").GetSingle());
    }

    [Fact]
    public void Hand_edited_comfort_values_of_both_layers_are_read_as_written_and_saved_back_the_same()
    {
        File.WriteAllText(SettingsPath, """
            { "comfort": { "fieldOfView": 90, "headBob": false, "cameraShake": 0.25, "jumpScares": false, "brightness": 1.4, "brightnessChecked": true } }
            """);
        var settings = GameSettingsFile.Load(_dir, _log);
        // Comfort is expected to hold the game's type, with engine and game values together in one
        // object.
        Assert.Equal(new GameComfortSettings { FieldOfView = 90f, HeadBob = false, CameraShake = 0.25f, JumpScares = false, Brightness = 1.4f, BrightnessChecked = true },
            settings.Comfort);
        Assert.True(SettingsFile.Save(_dir, settings, _log));
        Assert.False(WrittenComfort().GetProperty("jumpScares").GetBoolean());
        Assert.Equal(settings, GameSettingsFile.Load(_dir, _log));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void The_engine_holding_or_changing_a_view_value_keeps_the_game_s_comfort_values()
    {
        File.WriteAllText(SettingsPath, """
            { "comfort": { "fieldOfView": 500, "jumpScares": false, "brightnessChecked": true } }
            """);
        var settings = GameSettingsFile.Load(_dir, _log);
        // 500 is held to the maximum of 100 with one log entry, while the two game values beside
        // it stay as written.
        Assert.Equal((100f, false, true), (settings.Comfort.FieldOfView, settings.GameComfort.JumpScares, settings.GameComfort.BrightnessChecked));
        Assert.Single(_log.Entries);

        // Write works on the engine's view of the settings; From turns its result back into the
        // game's type, and the game's values must survive both steps.
        var brighter = GameSettings.From(EngineSettingDeclarations.Brightness.Write(settings, 1.5f));
        Assert.Equal((1.5f, false, true), (brighter.Comfort.Brightness, brighter.GameComfort.JumpScares, brighter.GameComfort.BrightnessChecked));
    }

    [Theory]
    [InlineData("{ \"comfort\": null }")]
    [InlineData("{ \"comfort\": [] }")]
    [InlineData("{ \"comfort\": { \"jumpScares\": \"loud\" } }")]
    [InlineData("{ \"comfort\": { \"fieldOfView\": true, \"jumpScares\": false } }")]
    public void A_damaged_comfort_section_sets_the_file_aside_with_one_warning_and_the_defaults_are_used(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var settings = GameSettingsFile.Load(_dir, _log);
        // One bad value costs the whole file: in the last row jumpScares is a valid false, yet the
        // result is the default true.
        Assert.Equal(new GameSettings(), settings);
        Assert.Contains("kept as", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(_dir, SettingsFile.FileName + ".corrupt-*"));
    }

    [Fact]
    public void Settings_the_host_set_with_the_engine_s_comfort_only_read_as_the_game_s_defaults_for_its_values()
    {
        // HeadBob differs from the default, so its false shows that the engine's value was carried
        // over while the game's values were filled in.
        var engine = new EngineSettings { Comfort = new ComfortSettings { HeadBob = false } };
        var comfort = GameSettings.From(engine).GameComfort;
        Assert.Equal((false, true, false), (comfort.HeadBob, comfort.JumpScares, comfort.BrightnessChecked));
    }
}
