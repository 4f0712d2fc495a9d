using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;

namespace Creakwood.Engine.Settings;

/// <summary>
/// Makes the "controls.keys" of a settings file a whole, valid set: a name that is not a key (or a key the action may
/// not have, or one an earlier action already has) keeps the action's default key, and an unknown action is dropped,
/// each with one warning naming the file, the key and the value.
/// </summary>
internal static class ControlKeysLimits
{
    public static ControlKeys Apply(ControlKeys keys, string source, DebugLog log)
    {
        var bindings = KeyBindings.FromNames(keys.Names,
            (action, name, used) => log.Warning(
                $"Settings: \"controls.keys.{action}\" is \"{SettingsClamp.Shorten(name)}\" in '{source}'; it must be the name of a key no other action has, so \"{used}\" is used."),
            action => log.Warning(
                $"Settings: \"controls.keys.{SettingsClamp.Shorten(action)}\" in '{source}' is not an action ({string.Join(", ", ControlActions.Defaults.Select(d => d.Action))}); it is ignored."));
        var whole = new ControlKeys(bindings);
        return whole.Equals(keys) ? keys : whole;
    }
}
