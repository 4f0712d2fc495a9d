using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Settings;

/// <summary>
/// Holds every value of the engine's sections of settings.json to what it may be, by its declaration in
/// <see cref="EngineSettingDeclarations"/>, with one warning per value that was not; the key bindings are made a whole,
/// valid set of the settings' actions. The game holds its own sections itself.
/// </summary>
public static class SettingsLimits
{
    public static int MinimumWidth => EngineSettingDeclarations.Width.Minimum;
    public static int MinimumHeight => EngineSettingDeclarations.Height.Minimum;
    public static int MaximumWidth => EngineSettingDeclarations.Width.Maximum;
    public static int MaximumHeight => EngineSettingDeclarations.Height.Maximum;

    /// <summary>The settings with every engine value held to its declaration; the game's own sections as they are.</summary>
    public static TSettings Apply<TSettings>(TSettings settings, string source, DebugLog log) where TSettings : EngineSettings
    {
        var clamp = new SettingsClamp(source, log);
        EngineSettings held = settings;
        foreach (var declaration in EngineSettingDeclarations.All) held = declaration.Hold(held, clamp);
        return (TSettings)(held with { Controls = held.Controls with { Keys = ControlKeysLimits.Apply(held.Controls.Keys, settings.Actions, source, log) } });
    }
}
