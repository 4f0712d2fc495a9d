using System.Globalization;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;

namespace Creakwood.Engine.Settings;

/// <summary>
/// Makes the "controls.keys" of a settings file a whole, valid set: a name that is not a key (or a key the action may
/// not have, or one an earlier action already has) keeps the action's default key, and an unknown action is dropped,
/// each with one warning naming the file, the key and the value. Many of one kind are said in one line that counts
/// them and names the first, so a file with thousands of bad entries does not flood the console.
/// </summary>
internal static class ControlKeysLimits
{
    public static ControlKeys Apply(ControlKeys keys, ControlActionSet actionSet, string source, DebugLog log)
    {
        var rejected = new List<(string Entry, string Name, Key Used)>();
        var unknown = new List<string>();
        var bindings = KeyBindings.FromNames(actionSet, keys.Names,
            (action, name, used) => rejected.Add(($"\"controls.keys.{action}\"", $"\"{SettingsClamp.Shorten(name)}\"", used)),
            action => unknown.Add($"\"controls.keys.{SettingsClamp.Shorten(action)}\""));
        if (rejected.Count == 1)
        {
            var (entry, name, used) = rejected[0];
            log.Warning($"Settings: {entry} is {name} in '{source}'; it must be the name of a key no other action has, so \"{used}\" is used.");
        }
        else if (rejected.Count > 1)
        {
            var (entry, name, used) = rejected[0];
            log.Warning($"Settings: {Count(rejected.Count)} keys in \"controls.keys\" in '{source}' are not the name of a key no other action has, so their actions keep a default; first: {entry} is {name}, so \"{used}\" is used.");
        }
        var actions = string.Join(", ", actionSet.All.Select(a => a.Name));
        if (unknown.Count == 1)
        {
            log.Warning($"Settings: {unknown[0]} in '{source}' is not an action ({actions}); it is ignored.");
        }
        else if (unknown.Count > 1)
        {
            log.Warning($"Settings: {Count(unknown.Count)} unknown actions in \"controls.keys\" in '{source}' are ignored (the actions are {actions}); first: {unknown[0]}.");
        }
        var whole = new ControlKeys(bindings);
        return whole.Equals(keys) ? keys : whole;
    }

    private static string Count(int count) => count.ToString("N0", CultureInfo.InvariantCulture);
}
