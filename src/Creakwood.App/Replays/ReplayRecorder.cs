using Creakwood.Engine.Core;
using Creakwood.Engine.Input;

namespace Creakwood.App.Replays;

/// <summary>Keeps every frame's input, as the host and the drivers wrote it, and the player's position in a replay file.</summary>
internal sealed class ReplayRecorder : IInputTape, IDisposable
{
    private readonly ReplayFile.Writer _writer;
    private readonly PlayerWhereabouts _player = new();

    public ReplayRecorder(string path, ReplayHeader header)
    {
        Path = path;
        _writer = new ReplayFile.Writer(path, header);
    }

    public string Path { get; }

    public float Pass(EngineRuntime runtime, float realDeltaSeconds)
    {
        _writer.Add(new ReplayFrame(InputFrame.Capture(runtime, realDeltaSeconds), _player.Of(runtime)));
        return realDeltaSeconds;
    }

    /// <summary>Writes the file's end: from then on it can be played back, also after a crash.</summary>
    public void Dispose() => _writer.Dispose();
}
