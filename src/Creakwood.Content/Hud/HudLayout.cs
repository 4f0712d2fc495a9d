using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Hud;

/// <summary>
/// Where the play HUD sits, in reference pixels (1280 x 720, y down), kept clear of the banner strips: the top banner
/// takes the middle of the top edge (up to <see cref="TopStrip"/>), the rectangle banner the bottom-left corner (up to
/// <see cref="BottomLeftBlock"/>). The objective panel hangs below the top strip, messages sit at the bottom centre
/// right of the rectangle, the buttons keep to the corners beside the strip.
/// </summary>
public static class HudLayout
{
    /// <summary>Height of the top banner strip.</summary>
    public const float TopStrip = 50f;

    /// <summary>Width and height of the bottom-left rectangle banner.</summary>
    public static readonly Vector2 BottomLeftBlock = new(300f, 250f);

    /// <summary>Top edge of the objective panel: below the top strip, with a margin.</summary>
    public const float ObjectiveTop = TopStrip + 12f;

    public static readonly Vector2 ObjectiveSize = new(760f, 110f);

    /// <summary>Messages: centred at the bottom, clear of the rectangle banner on the left and the buttons on the right.</summary>
    public static readonly Vector2 MessageSize = new(640f, 84f);

    public const float MessageBottom = 36f;

    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);

    /// <summary>An objective panel of <paramref name="height"/> showing string-table entry <paramref name="key"/>.</summary>
    public static SceneObject ObjectivePanel(UiKit ui, Transform parent, string name, string key, float height, int fontSize)
    {
        var panel = ui.Panel(name, parent, new Vector2(0f, ObjectiveTop + height / 2f), ObjectiveSize with { Y = height }, anchor: TopCentre);
        ui.Label("text", panel.Transform, key, Vector2.Zero, new Vector2(ObjectiveSize.X - 40f, height - 12f), fontSize);
        return panel;
    }

    /// <summary>A message panel in the message area showing string-table entry <paramref name="key"/>.</summary>
    public static SceneObject MessagePanel(UiKit ui, Transform parent, string name, string key)
    {
        var panel = ui.Panel(name, parent, new Vector2(0f, -MessageBottom - MessageSize.Y / 2f), MessageSize, anchor: BottomCentre);
        ui.Label("text", panel.Transform, key, Vector2.Zero, MessageSize - new Vector2(36f, 12f), 24);
        return panel;
    }

    /// <summary>Moves a notice (a message with its own button) into the message area's place.</summary>
    public static void PlaceAsMessage(SceneObject notice, Transform messageArea)
    {
        notice.Transform.SetParent(messageArea, worldPositionStays: false);
        if (notice.GetComponent<UiRect>() is not { } rect) return;
        rect.AnchorMin = rect.AnchorMax = BottomCentre;
        rect.AnchoredPosition = new Vector2(0f, -MessageBottom - rect.Size.Y / 2f);
    }
}
