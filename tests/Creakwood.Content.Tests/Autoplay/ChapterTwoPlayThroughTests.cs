using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>
/// The bot plays chapter 2 from its button in the menu, headless, as a player who finished chapter 1 would: the east
/// wing's buttons and keys, the sleeper who catches it, the cage and its second chance, the golden key, the baby.
/// </summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class ChapterTwoPlayThroughTests
{
    [Fact]
    public void TheBotFinishesChapterTwoThroughTheCageAndComesBackToTheMenuWithChapterThreeOpen()
    {
        var run = new BotRun(BotPlan.FinishChapter, chapters: 2);
        run.Play();
        Assert.True(run.Bot.Succeeded, run.Bot.Failure ?? "the bot did not finish: " + run.Bot.Doing);
        // Walking up to the golden key in the sleeper's lap wakes him: the cage and its second chance are played.
        Assert.True(run.Bot.SawTriesScreen);
        var prefs = run.Runtime.Preferences;
        Assert.Equal(1, prefs.GetInt("Chap2Unlock2"));
        Assert.Equal(1, prefs.GetInt("Level2Completed"));
        Assert.True(prefs.GetInt("Coins") >= 100, "coins: " + prefs.GetInt("Coins"));
        Assert.Equal("Menu", run.Runtime.ActiveScene!.Name);
        Assert.True(run.Runtime.FindObjectOfType<Menu_S>()!.chapters[2].Interactable);
        Assert.Equal(2, Assert.Single(run.Bot.Results).Chapter);
    }
}
