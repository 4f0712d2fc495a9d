namespace Creakwood.Game.Platform.Ads;

/// <summary>Network A's banner positions (its own numbering).</summary>
public enum NetworkAAdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
