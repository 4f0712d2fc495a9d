namespace Creakwood.Game.Platform.Ads;

/// <summary>Network A's banner sizes, in reference pixels; a smart banner spans the screen's width.</summary>
public sealed record NetworkAAdSize(string Name, float Width, float Height, bool FullWidth = false)
{
    public static readonly NetworkAAdSize Banner = new("Banner", 320, 50);
    public static readonly NetworkAAdSize SmartBanner = new("SmartBanner", 0, 50, FullWidth: true);
    public static readonly NetworkAAdSize Leaderboard = new("Leaderboard", 728, 90);
    public static readonly NetworkAAdSize IABBanner = new("IABBanner", 468, 60);
    public static readonly NetworkAAdSize MediumRectangle = new("MediumRectangle", 300, 250);
}
