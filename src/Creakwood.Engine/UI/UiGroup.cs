using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// How a UI object and everything below it are presented, apart from their active flags: hidden (not drawn, not
/// laid out, so neither clicked nor pressed by key) or faded by <see cref="Alpha"/>. Presentation rules (a cut-scene
/// hides the play buttons, a message fades out) set it, so that what the game's behaviours switch on and off, and
/// read back, stays exactly as they left it.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    public bool Visible { get; set; } = true;

    /// <summary>Multiplies the opacity of every image and text below, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
