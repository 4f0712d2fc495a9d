namespace Creakwood.Content.Tests.Support;

/// <summary>Tests that touch the game's statics share one process-wide state, so they run one at a time.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection
{
}
