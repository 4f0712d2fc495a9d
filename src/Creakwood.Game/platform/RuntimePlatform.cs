namespace Creakwood.Game;

/// <summary>The run-time platform as the ads controller tells it apart; the desktop is <see cref="Other"/>.</summary>
public enum RuntimePlatform
{
    Other = 0,
    Android = 1,
    IPhone = 2,
}
