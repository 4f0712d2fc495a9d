namespace Creakwood.Engine.Settings;

/// <summary>
/// One value of settings.json declared once: its key in the file, its default and, for a number, its range, with
/// where it is read from and written into the settings. The file's limits hold it to its range, the settings records
/// take its default, and a settings screen's row shows and edits it through it.
/// </summary>
public abstract record SettingDeclaration<TSettings>(string Key) where TSettings : EngineSettings
{
    /// <summary>The settings with this value held to what it may be, with one warning from <paramref name="clamp"/> if it was not.</summary>
    public abstract TSettings Hold(TSettings settings, SettingsClamp clamp);
}

/// <summary>A whole number from <paramref name="Minimum"/> to <paramref name="Maximum"/>.</summary>
public sealed record IntSetting<TSettings>(string Key, int Default, int Minimum, int Maximum, Func<TSettings, int> Read, Func<TSettings, int, TSettings> Write)
    : SettingDeclaration<TSettings>(Key) where TSettings : EngineSettings
{
    public override TSettings Hold(TSettings settings, SettingsClamp clamp) => Write(settings, clamp.Int(Key, Read(settings), Minimum, Maximum));
}

/// <summary>A whole number from <paramref name="Minimum"/> to <paramref name="Maximum"/>, or none (the default).</summary>
public sealed record OptionalIntSetting<TSettings>(string Key, int Minimum, int Maximum, Func<TSettings, int?> Read, Func<TSettings, int?, TSettings> Write)
    : SettingDeclaration<TSettings>(Key) where TSettings : EngineSettings
{
    public override TSettings Hold(TSettings settings, SettingsClamp clamp) =>
        Read(settings) is int value ? Write(settings, clamp.Int(Key, value, Minimum, Maximum)) : settings;
}

/// <summary>A number from <paramref name="Minimum"/> to <paramref name="Maximum"/> (not a number reads as the default).</summary>
public sealed record FloatSetting<TSettings>(string Key, float Default, float Minimum, float Maximum, Func<TSettings, float> Read, Func<TSettings, float, TSettings> Write)
    : SettingDeclaration<TSettings>(Key) where TSettings : EngineSettings
{
    public override TSettings Hold(TSettings settings, SettingsClamp clamp) => Write(settings, clamp.Float(Key, Read(settings), Minimum, Maximum, Default));
}

/// <summary>A number in double precision from <paramref name="Minimum"/> to <paramref name="Maximum"/>.</summary>
public sealed record DoubleSetting<TSettings>(string Key, double Default, double Minimum, double Maximum, Func<TSettings, double> Read, Func<TSettings, double, TSettings> Write)
    : SettingDeclaration<TSettings>(Key) where TSettings : EngineSettings
{
    public override TSettings Hold(TSettings settings, SettingsClamp clamp) => Write(settings, clamp.Double(Key, Read(settings), Minimum, Maximum, Default));
}

/// <summary>A switch: any value the file can hold is one.</summary>
public sealed record SwitchSetting<TSettings>(string Key, bool Default, Func<TSettings, bool> Read, Func<TSettings, bool, TSettings> Write)
    : SettingDeclaration<TSettings>(Key) where TSettings : EngineSettings
{
    public override TSettings Hold(TSettings settings, SettingsClamp clamp) => settings;
}

/// <summary>A word that must be one of <paramref name="Allowed"/> (in any case).</summary>
public sealed record ChoiceSetting<TSettings>(string Key, string Default, IReadOnlyList<string> Allowed, Func<TSettings, string> Read, Func<TSettings, string, TSettings> Write)
    : SettingDeclaration<TSettings>(Key) where TSettings : EngineSettings
{
    public override TSettings Hold(TSettings settings, SettingsClamp clamp) => Write(settings, clamp.OneOf(Key, Read(settings), Allowed, Default));
}
