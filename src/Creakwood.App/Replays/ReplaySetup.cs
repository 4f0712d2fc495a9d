using Creakwood.App.CommandLine;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Settings;

namespace Creakwood.App.Replays;

/// <summary>Starts a recording for <c>--record</c>, and prepares the run of <c>--replay</c> from its file.</summary>
internal static class ReplaySetup
{
    /// <summary>Exit code of a replay that went another way than its recording.</summary>
    public const int DivergedExitCode = 5;

    /// <summary>
    /// Reads <paramref name="options"/>' replay file and makes the options start the run as recorded: the seed, the
    /// first scene and a data folder holding the saves and settings the recording began with (the given
    /// <c>--data-dir</c>, which must not hold saves yet, or a new temporary folder: a player's own saves are never
    /// touched). Null with <paramref name="error"/> in one line when the file cannot be played.
    /// </summary>
    public static ReplayFile.Recording? Prepare(AppOptions options, out string? error)
    {
        var path = options.ReplayPath!;
        ReplayFile.Recording recording;
        try
        {
            recording = ReplayFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--replay: cannot read '{path}' ({e.Message})";
            return null;
        }
        catch (InvalidDataException e)
        {
            error = $"--replay: '{path}' cannot be played: {e.Message}";
            return null;
        }
        var header = recording.Header;
        if (header.Version != Game.GameVersion.Text)
        {
            error = $"--replay: '{path}' was recorded by Creakwood {header.Version}; this is {Game.GameVersion.Text}, which plays only its own replays";
            return null;
        }
        string folder;
        if (options.DataDirectory != null)
        {
            folder = Path.GetFullPath(options.DataDirectory);
            if (File.Exists(Path.Combine(folder, FilePreferenceStore.FileName)) || File.Exists(Path.Combine(folder, SettingsFile.FileName)))
            {
                error = $"--replay: '{folder}' already holds saves; a replay starts from the recording's own, so give it an empty --data-dir";
                return null;
            }
        }
        else
        {
            folder = Directory.CreateTempSubdirectory("creakwood-replay-").FullName;
        }
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, SettingsFile.FileName), header.Settings);
            if (header.Preferences != null) File.WriteAllBytes(Path.Combine(folder, FilePreferenceStore.FileName), header.Preferences);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--replay: cannot lay out the recording's saves in '{folder}' ({e.Message})";
            return null;
        }
        options.DataDirectory = folder;
        options.Seed = header.Seed;
        options.Scene = header.Scene;
        error = null;
        return recording;
    }

    /// <summary>
    /// The saves a recording starts from: prefs.json as the store holds it once opened (a damaged file already set
    /// aside), with the unlocks a bot playing one chapter writes before it starts, so that its replay has them too.
    /// </summary>
    private static byte[]? StartingPreferences(GameSetup game, string dataDirectory, int? botChapter)
    {
        if (botChapter is int chapter) Content.Autoplay.AutoplaySession.UnlockChaptersBefore(game.Runtime, chapter);
        game.Runtime.Preferences.Flush();
        try
        {
            return PlayerFileReader.Read(Path.Combine(dataDirectory, FilePreferenceStore.FileName))?.ToArray();
        }
        // The store could not keep its file: the run starts as a first one, and so does its replay.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Starts recording <paramref name="game"/> into <paramref name="path"/>; null with <paramref name="error"/> when the file cannot be made.</summary>
    public static ReplayRecorder? StartRecording(string path, GameSetup game, string dataDirectory, int? botChapter, out string? error)
    {
        var runtime = game.Runtime;
        var header = new ReplayHeader
        {
            Version = Game.GameVersion.Text,
            Seed = runtime.Random.Seed ?? throw new InvalidOperationException("a recorded run needs a seed"),
            Scene = game.FirstScene,
            LoadFadeSeconds = runtime.LoadFade.Seconds,
            BrightnessCheckFirst = game.BrightnessCheckFirst,
            Settings = SettingsFile.Serialize(runtime.Settings),
            Preferences = StartingPreferences(game, dataDirectory, botChapter),
        };
        try
        {
            var recorder = new ReplayRecorder(Path.GetFullPath(path), header);
            runtime.InputTape = recorder;
            error = null;
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--record: cannot write '{path}' ({e.Message})";
            return null;
        }
    }
}
