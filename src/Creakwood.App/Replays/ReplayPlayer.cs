using System.Globalization;
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;

namespace Creakwood.App.Replays;

/// <summary>
/// Plays a recording back: each frame gets the recorded input and time in place of the host's, and the player must
/// stand where the recording says at the start of each frame; the run quits after the last recorded frame, or at the
/// first frame that went another way.
/// </summary>
internal sealed class ReplayPlayer : IInputTape
{
    private readonly IReadOnlyList<ReplayFrame> _frames;
    private readonly PlayerWhereabouts _player = new();
    private int _next;

    public ReplayPlayer(IReadOnlyList<ReplayFrame> frames) => _frames = frames;

    public int FramesPlayed => _next;

    /// <summary>How the run first differed from the recording, in one line; null while it follows it.</summary>
    public string? Divergence { get; private set; }

    public bool Finished => _next >= _frames.Count;

    public float Pass(EngineRuntime runtime, float realDeltaSeconds)
    {
        if (Finished || Divergence != null)
        {
            // Past the end (a window may draw on while it closes): nothing is held, no time passes.
            InputFrame.None.ApplyTo(runtime);
            runtime.Quit();
            return 0f;
        }
        var frame = _frames[_next];
        var actual = _player.Of(runtime);
        if (actual != frame.Player)
        {
            Divergence = string.Create(CultureInfo.InvariantCulture,
                $"the run went another way at frame {_next + 1} of {_frames.Count}: the player is {Describe(actual)}, the recording has {Describe(frame.Player)}");
            runtime.Quit();
        }
        frame.Input.ApplyTo(runtime);
        _next++;
        if (Finished) runtime.Quit();
        return frame.Input.DeltaSeconds;
    }

    private static string Describe(Vector3? p) => p is Vector3 v ? string.Create(CultureInfo.InvariantCulture, $"at ({v.X:R}, {v.Y:R}, {v.Z:R})") : "not in the scene";
}
