using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;

namespace Creakwood.App.Replays;

/// <summary>Where the player's body is, frame by frame: what a replay compares with the recording to know it went the same way.</summary>
internal sealed class PlayerWhereabouts
{
    private FirstPersonController? _player;

    public Vector3? Of(EngineRuntime runtime)
    {
        if (_player == null || !_player.IsAlive() || !_player.IsActiveAndEnabled) _player = runtime.FindObjectOfType<FirstPersonController>();
        return _player != null && _player.IsAlive() ? _player.Transform.Position : null;
    }
}
