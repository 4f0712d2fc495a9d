using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// Hides the tries screen once a paid resume has stopped its countdown and set it back to the start value, so that
/// play is not left under the screen (the second chance hides it itself; a give-up leaves it to the fade).
/// </summary>
public sealed class TriesScreenCloser : Behaviour
{
    private const float CountdownStart = 9f;

    protected override void Update()
    {
        if (GamePlay.counDownCntroler == 0 && GamePlay.countDown >= CountdownStart) SceneObject.SetActive(false);
    }
}
