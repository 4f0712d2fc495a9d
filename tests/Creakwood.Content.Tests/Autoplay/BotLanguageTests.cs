using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>The bot reads the game in any of its languages as it reads it in English, so autoplay runs in every one.</summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class BotLanguageTests
{
    [Theory]
    [InlineData("de")]
    [InlineData("pl")]
    public void The_bot_finishes_chapter_one_with_the_game_in_another_language(string language)
    {
        var run = new BotRun(BotPlan.FinishChapter);
        run.Runtime.GameSettings = run.Runtime.GameSettings with { Language = language };
        Assert.Equal(language, run.Runtime.Strings.Language);
        run.Play();
        Assert.True(run.Bot.Succeeded, run.Bot.Failure ?? "the bot did not finish: " + run.Bot.Doing);
        Assert.Equal(1, Assert.Single(run.Bot.Results).Chapter);
    }
}
