using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>Hands the player the controls once the chapter's opening fade from black is under way (the play screen starts hidden).</summary>
public sealed class Chap3Opening : Behaviour
{
    public const float Delay = 2f;

    protected override void Start() => Invoke(nameof(ShowControls), Delay);

    public void ShowControls() => FindObjectOfType<RayCastingObjects>()?.Gui_ON();
}
