using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>The bot plays chapter 1 from the menu headless, as a player would, and the game answers as it should.</summary>
[Collection("GameStatics")]
public sealed class ChapterOnePlayThroughTests
{
    [Fact]
    public void TheBotFinishesChapterOneAndComesBackToTheMenuWithChapterTwoOpen()
    {
        var run = new BotRun(BotPlan.FinishChapter);
        run.Play();
        Assert.True(run.Bot.Succeeded, run.Bot.Failure ?? "the bot did not finish: " + run.Bot.Doing);
        var prefs = run.Runtime.Preferences;
        Assert.Equal(1, prefs.GetInt("Chap2Unlock1"));
        Assert.True(prefs.GetInt("Coins") >= 100, "coins: " + prefs.GetInt("Coins"));
        var menu = run.Runtime.FindObjectOfType<Menu_S>()!;
        Assert.True(menu.chapters[1].Interactable);
        Assert.False(menu.chapters[2].Interactable);
    }
}
