using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>The bot plays chapter 1 from the menu headless, as a player would, and the game answers as it should.</summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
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

    [Fact]
    public void CaughtByTheDogTheBotSeesTheTriesScreenAndItsSecondChancePutsItBackInTheJail()
    {
        var run = new BotRun(BotPlan.CaughtThenSecondChance);
        run.Play();
        Assert.True(run.Bot.Succeeded, run.Bot.Failure ?? "the bot did not finish: " + run.Bot.Doing);
        Assert.True(run.Bot.SawTriesScreen);
        Assert.Equal(3f, DogAttack.tryLeftCounter);
        Assert.Equal(1, RayCastingObjects.swichsCounter);
        Assert.Equal(0, DogAttack.counterGet2ndChnce);
        var player = run.Runtime.FindWithTag("Player")!.Transform.Position;
        var jail = Levels.HouseLayout.Jail;
        Assert.InRange(player.X, jail.X0, jail.X1);
        Assert.InRange(player.Z, jail.Z0, jail.Z1);
        var dog = run.Runtime.FindObjectsOfType<DogAttack>().First(d => d.doggy == 1);
        // The first second chance brings back the first put-back set, and every door is closed and openable again.
        Assert.All(dog.replaceFindObjs1, k => Assert.True(k.ActiveInHierarchy));
        Assert.All(dog.replaceFindObjs2, k => Assert.False(k.ActiveInHierarchy));
        var ray = run.Runtime.FindObjectOfType<RayCastingObjects>()!;
        for (int door = 0; door < 14; door++) Assert.Equal(door is 7 or 8 ? "Untagged" : "Door1", ray.all_Doors[door].Tag);
    }

    [Fact]
    public void CaughtTheBotAsksForOneSecondChanceVideoThoughAnInterstitialComesFirst()
    {
        var run = new BotRun(BotPlan.CaughtThenSecondChance);
        // The videos that come once the tries screen is up (the menu and the intro have their own).
        var rewardedVideos = new HashSet<AdScreenView>();
        run.Play(afterFrame: () =>
        {
            foreach (var ad in run.Runtime.FindObjectsOfType<AdScreenView>())
            {
                if (run.Bot.SawTriesScreen && ad.Kind == AdPresentationKind.RewardedVideo) rewardedVideos.Add(ad);
            }
        });
        Assert.True(run.Bot.Succeeded, run.Bot.Failure ?? "the bot did not finish: " + run.Bot.Doing);
        // One video, and it paid: the tries screen's second chance was asked for once.
        Assert.Single(rewardedVideos);
        Assert.Equal(0, DogAttack.counterGet2ndChnce);
        Assert.Equal(3f, DogAttack.tryLeftCounter);
    }
}
