namespace Creakwood.Game.Platform.Ads;

/// <summary>How a network B show ended.</summary>
public enum NetworkBShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
