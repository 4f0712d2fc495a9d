using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

/// <summary>
/// One visible UI object of this frame, in drawing order: its laid-out rectangle, and what to draw there with the
/// colours already resolved (button tint, animator pulse, group fade); <see cref="Alpha"/> is the group fade the
/// text's own colour is still to be multiplied by.
/// </summary>
public readonly record struct UiDrawItem(
    SceneObject Object,
    ScreenRect Rect,
    ScreenRect DrawRect,
    float Scale,
    Image? Image,
    Color ImageColor,
    Text? Text,
    Joystick? Joystick,
    float Alpha = 1f)
{
    /// <summary>The text's size in window pixels.</summary>
    public float FontPixels => Text == null ? 0f : Text.FontSize * Scale;
}
