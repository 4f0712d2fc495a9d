using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Support;

/// <summary>A fresh runtime with the game's scenes registered and every game static at its process-start value.</summary>
internal static class ContentRuntime
{
    public static EngineRuntime Create(int seed = 7)
    {
        GameStatics.ResetAll();
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        var runtime = new EngineRuntime(seed);
        GameContent.RegisterScenes(runtime);
        return runtime;
    }
}
