using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>
/// Lives in chapter 2's set: when the chapter starts, the play screen's way-out distance measures to the window of the
/// baby's room, chapter 2's way out, in place of chapter 1's ladder.
/// </summary>
public sealed class Chapter2WayOut : Behaviour
{
    public Transform? wayOut;

    protected override void Start()
    {
        var hints = FindObjectOfType<Hints>();
        if (hints != null && wayOut.IsAlive()) hints.finalDisPont = wayOut;
    }
}
