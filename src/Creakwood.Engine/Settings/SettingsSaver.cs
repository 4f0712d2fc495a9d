using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Settings;

/// <summary>
/// Keeps the settings a player changes while the game runs. Every change is saved; when saving fails (an unwritable
/// folder, a full disk) that is said once, not at every change, until a save works again.
/// </summary>
public sealed class SettingsSaver
{
    private readonly string _dataDirectory;
    private readonly DebugLog _log;
    private readonly DebugLog _quiet = new();
    private bool _failing;

    public SettingsSaver(string dataDirectory, DebugLog log)
    {
        _dataDirectory = dataDirectory;
        _log = log;
    }

    /// <summary>Writes <paramref name="settings"/> to settings.json; false when it could not.</summary>
    public bool Save(EngineSettings settings)
    {
        _quiet.Clear();
        bool saved = SettingsFile.Save(_dataDirectory, settings, _quiet);
        if (!saved && !_failing)
        {
            foreach (var line in _quiet.Entries) _log.Write(line);
        }
        else if (saved && _failing)
        {
            _log.Info($"Settings: '{Path.GetFullPath(Path.Combine(_dataDirectory, SettingsFile.FileName))}' is saved again.");
        }
        _failing = !saved;
        return saved;
    }
}
