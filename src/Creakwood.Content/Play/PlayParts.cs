using Creakwood.Engine.Core;

namespace Creakwood.Content.Play;

/// <summary>
/// What the play rig builds that a behaviour is wired to: the player with its camera and what it holds, and the play
/// screens. A chapter's own parts extend it.
/// </summary>
internal class PlayParts
{
    // Player rig.
    public SceneObject Player = null!;
    public SceneObject Camera = null!;
    public SceneObject Hands = null!;
    public SceneObject Replacer = null!;
    public SceneObject DummyKey = null!;
    public SceneObject TorchHolder = null!;

    public PlayScreenParts Screens = null!;
}
