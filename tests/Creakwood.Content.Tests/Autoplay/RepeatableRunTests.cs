using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Preferences;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>
/// A headless run with a seed, set up as the app sets one up (door rebakes on a worker thread, the ad networks on the
/// game's clock with their own thread), is the same run every time: frame by frame the same saves and the same
/// analytics events.
/// </summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class RepeatableRunTests
{
    /// <summary>About eleven minutes of game: through the doors, keys and ads of chapter 1 whatever the bot plays after.</summary>
    private const int MaxFrames = 40_000;

    private sealed record RunRecord(int Frames, string Preferences, string Events, string Player);

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    public void TheSameSeedPlaysTheSameRunTwice(int seed)
    {
        var first = PlayOnce(seed);
        var second = PlayOnce(seed);
        Assert.Equal(first, second);
    }

    private static RunRecord PlayOnce(int seed)
    {
        var runtime = ContentRuntime.Create(seed);
        var analytics = new InMemoryAnalyticsClient();
        GamePlatform.Install(analytics, new FixedDevice());
        runtime.Navigation.RebakeOffMainThread = true;
        var folder = Directory.CreateTempSubdirectory("creakwood-repeat-");
        try
        {
            var preferences = FilePreferenceStore.OpenIn(folder.FullName, runtime.Log);
            runtime.Preferences = preferences;
            DesktopAdNetworks.InstallForApp(runtime, runtime.GameSettings.Ads, headless: true);
            runtime.LoadSceneNow("Menu");
            AutoplaySession.Start(runtime);
            int frames = 0;
            while (!runtime.QuitRequested && frames < MaxFrames)
            {
                runtime.Tick(1f / 60f);
                frames++;
            }
            var player = runtime.FindWithTag("Player")?.Transform.Position.ToString() ?? "no player";
            preferences.Dispose();
            string saved = File.ReadAllText(preferences.FilePath);
            string events = string.Join("\n", analytics.Events.Select(e => $"{e.Name} {e.Value}"));
            return new RunRecord(frames, saved, events, player);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
