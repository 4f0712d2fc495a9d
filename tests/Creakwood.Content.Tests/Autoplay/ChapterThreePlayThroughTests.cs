using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>
/// The bot plays chapter 3 from its button in the menu, headless, following the glowing marker from the meat to the
/// four fires, and the menu comes back after the last scene.
/// </summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class ChapterThreePlayThroughTests
{
    [Fact]
    public void TheBotFollowsTheMarkerToTheLastSceneAndIsBackInTheMenu()
    {
        var run = new BotRun(BotPlan.FinishChapter, chapters: 3);
        run.Play();
        Assert.True(run.Bot.Succeeded, run.Bot.Failure ?? "the bot did not finish: " + run.Bot.Doing);
        Assert.Equal("Menu", run.Runtime.ActiveScene!.Name);
        var result = Assert.Single(run.Bot.Results);
        Assert.Equal(3, result.Chapter);
        // The last scene alone runs a minute before the menu comes back.
        Assert.True(result.GameSeconds > 60f, "chapter 3 took " + result.GameSeconds + " s");
    }
}
