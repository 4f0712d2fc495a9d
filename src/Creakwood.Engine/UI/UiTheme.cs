using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

/// <summary>
/// The colours every screen is drawn with: panels and their frames, buttons in each state, texts. One theme for the
/// whole game, set on <see cref="UiSystem.Theme"/>; screens take their colours from it and the renderer draws the
/// frames and state looks with it.
/// </summary>
public sealed record UiTheme
{
    public Color Panel { get; init; } = new(0.08f, 0.08f, 0.09f);
    public Color PanelFrame { get; init; } = new(0.45f, 0.45f, 0.48f);
    public Color Button { get; init; } = new(0.25f, 0.25f, 0.28f);
    public Color ButtonSecondary { get; init; } = new(0.18f, 0.18f, 0.2f);
    public Color ButtonFrame { get; init; } = new(0.5f, 0.5f, 0.55f);
    public Color Text { get; init; } = new(0.95f, 0.95f, 0.95f);
    public Color TextMuted { get; init; } = new(0.6f, 0.6f, 0.62f);
    public Color Accent { get; init; } = new(1f, 0.8f, 0.3f);
    public Color Danger { get; init; } = new(0.9f, 0.2f, 0.15f);
    public Color Focus { get; init; } = new(0.55f, 0.8f, 1f);

    /// <summary>How much a hovered button brightens (0 none, 1 white).</summary>
    public float HoverLift { get; init; } = 0.16f;

    /// <summary>How much a pressed button darkens (0 none, 1 black).</summary>
    public float PressDrop { get; init; } = 0.3f;
}
