/*
 * Checks that settings outside their limits are corrected on load instead of making the file count
 * as damaged. Load writes the given JSON and reads it back through SettingsFile, so parsing and
 * limits are tested together; one test calls SettingsLimits directly on the defaults. Numbers go
 * to the nearest end of their range and unknown words to "auto", with one warning for each value.
 * The last two tests concern the file itself: its leading bytes and its kind.
 */
using System.Text;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;
using Creakwood.Tests.Shared.Settings;

namespace Creakwood.Engine.Tests.Settings;

public sealed class SettingsLimitsTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly ManualTimeProvider _clock = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File(SettingsFile.FileName);

    private EngineSettings Load(string json)
    {
        File.WriteAllText(SettingsPath, json);
        return SettingsFile.Load<EngineSettings>(_dir.Path, _log, _clock);
    }

    /// <summary>
    /// Each row has the key to be named, the file's content, a reader for the setting and the value
    /// it is held to. The readers return double so that whole numbers and floats fit one table. The
    /// extremes still fit their types: 2147483647 is the largest int and 3e38 is below the float
    /// maximum of about 3.4e38, so they test the limits and not number parsing.
    /// </summary>
    public static TheoryData<string, string, Func<EngineSettings, double>, double> OutOfRange => new()
    {
        { "display.width", """{ "display": { "width": -500 } }""", s => s.Display.Width, 320 },
        { "display.width", """{ "display": { "width": 2147483647 } }""", s => s.Display.Width, SettingsLimits.MaximumWidth },
        { "display.height", """{ "display": { "height": 100000 } }""", s => s.Display.Height, SettingsLimits.MaximumHeight },
        { "display.height", """{ "display": { "height": 0 } }""", s => s.Display.Height, 200 },
        { "display.renderScale", """{ "display": { "renderScale": 0.01 } }""", s => s.Display.RenderScale, 0.25 },
        { "display.renderScale", """{ "display": { "renderScale": 4 } }""", s => s.Display.RenderScale, 1 },
        { "controls.mouseSensitivity", """{ "controls": { "mouseSensitivity": 3e38 } }""", s => s.Controls.MouseSensitivity, 1 },
        { "controls.mouseSensitivity", """{ "controls": { "mouseSensitivity": -1 } }""", s => s.Controls.MouseSensitivity, 0.005f },
        { "controls.stickLookSpeed", """{ "controls": { "stickLookSpeed": 1e9 } }""", s => s.Controls.StickLookSpeed, 600 },
        { "controls.stickDeadZone", """{ "controls": { "stickDeadZone": 5 } }""", s => s.Controls.StickDeadZone, 0.9f },
        { "volumes.master", """{ "volumes": { "master": 40 } }""", s => s.Volumes.Master, 1 },
        { "volumes.music", """{ "volumes": { "music": -0.5 } }""", s => s.Volumes.Music, 0 },
        { "comfort.fieldOfView", """{ "comfort": { "fieldOfView": 30 } }""", s => s.Comfort.FieldOfView, 60 },
        { "comfort.fieldOfView", """{ "comfort": { "fieldOfView": 179 } }""", s => s.Comfort.FieldOfView, 100 },
        { "comfort.cameraShake", """{ "comfort": { "cameraShake": 3 } }""", s => s.Comfort.CameraShake, 1 },
        { "comfort.cameraShake", """{ "comfort": { "cameraShake": -1 } }""", s => s.Comfort.CameraShake, 0 },
        { "comfort.brightness", """{ "comfort": { "brightness": 0 } }""", s => s.Comfort.Brightness, 0.5 },
        { "comfort.brightness", """{ "comfort": { "brightness": 1e30 } }""", s => s.Comfort.Brightness, 2 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_is_held_to_it_with_one_warning_naming_the_key_and_the_file(string key, string json, Func<EngineSettings, double> read, double expected)
    {
        var settings = Load(json);

        // Six decimals are enough here, and needed because floats arrive widened to double, where
        // 0.005f is not exactly 0.005.
        Assert.Equal(expected, read(settings), 6);
        HeldValueWarning.AssertOneNamingKeyAndFile(_log, key, SettingsPath, json);
    }

    /// <summary>
    /// Case does not matter and the loaded value is in lower case: "OFF" becomes "off" without a
    /// warning. A word has no nearest limit, so "sometimes" becomes "auto".
    /// </summary>
    [Theory]
    [InlineData("on", "on", false)]
    [InlineData("OFF", "off", false)]
    [InlineData("sometimes", "auto", true)]
    public void The_touch_controls_setting_is_auto_on_or_off_and_anything_else_is_auto_with_one_warning(string value, string expected, bool warned)
    {
        var settings = Load($$"""{ "controls": { "touchControls": "{{value}}" } }""");
        Assert.Equal(expected, settings.Controls.TouchControls);
        Assert.Equal(warned ? 1 : 0, _log.Entries.Count);
    }

    [Fact]
    public void Each_bad_value_gets_its_own_warning_and_good_values_pass_untouched()
    {
        // Three values are bad: width 1 becomes 320, height 1 becomes 200 and music 9 becomes 1.
        // Fullscreen and the master volume of 0.5 must come through as written, even beside bad
        // values in the same section.
        var settings = Load("""{ "display": { "width": 1, "height": 1, "fullscreen": true }, "volumes": { "master": 0.5, "music": 9 } }""");
        Assert.Equal((320, 200, true, 0.5f, 1f), (settings.Display.Width, settings.Display.Height, settings.Display.Fullscreen, settings.Volumes.Master, settings.Volumes.Music));
        Assert.Equal(3, _log.Entries.Count);
    }

    [Fact]
    public void The_defaults_are_all_within_their_ranges()
    {
        var log = new DebugLog();
        // A default outside its range would be changed here and warned about, and each player
        // without a settings file would then meet that warning.
        Assert.Equal(new EngineSettings(), SettingsLimits.Apply(new EngineSettings(), "defaults", log));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_accepted()
    {
        // EF BB BF is the UTF-8 byte order mark, which some editors put before the text. The bytes
        // are written directly because File.WriteAllText, used by Load, writes UTF-8 without the
        // mark.
        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("""{ "display": { "width": 1600 } }""")]);
        var settings = SettingsFile.Load<EngineSettings>(_dir.Path, _log, _clock);
        Assert.Equal(1600, settings.Display.Width);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_file_is_set_aside_and_the_defaults_are_used()
    {
        // Opening a named pipe to read normally blocks until something opens it to write, so a
        // load that treated it as a plain file could hang here instead of failing.
        NamedPipe.Create(SettingsPath);
        var settings = SettingsFile.Load<EngineSettings>(_dir.Path, _log, _clock);
        Assert.Equal(new EngineSettings(), settings);
        var warning = Assert.Single(_log.Entries);
        Assert.Contains("named pipe", warning.Message, StringComparison.Ordinal);
        // What lies under the set-aside name must still be a special file: the pipe itself was put
        // there, not a regular file with content read from it.
        Assert.Equal(Engine.Preferences.FileKind.Special, Engine.Preferences.FileKinds.Of(_dir.File("settings.json.corrupt-20261222T210000Z")));
    }
}
