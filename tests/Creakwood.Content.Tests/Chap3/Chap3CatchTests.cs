/*
 * Follows one catch from the dog's bite to the restarted chapter. The player first takes the meat
 * so that there is progress to lose, then is placed beside the dog, and the checks after the wait
 * look for a freshly loaded scene with its counters back at zero.
 */
using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Chap3;

/// <summary>A catch in chapter 3 shows the catch and, 3 s later, starts the chapter again from its first step.</summary>
[Collection("GameStatics")]
public sealed class Chap3CatchTests
{
    [Fact]
    public void TheDogCatchesAPlayerInItsKennelAndTheChapterStartsOver()
    {
        var run = Chap3Run.Start();
        run.Look(new Vector3(16.5f, 0f, 2.2f), run.Object("Meat"));
        run.Press("handgui");
        Assert.Equal(run.Line(2), run.Objective);

        var dog = run.Object("Dog");
        // Dog and player end up 1.9 apart on the same z.
        dog.Transform.Position = new Vector3(3.5f, 0f, 9f);
        run.Look(new Vector3(5.4f, 0f, 9f), dog);
        run.Runtime.RunFor(1f);
        Assert.Equal("Dog catch camera", run.View);
        Assert.False(run.Playing);

        run.Runtime.RunFor(3f);
        var again = run.Runtime.FindObjectOfType<Chapter3Handler>()!;
        // A different handler object proves the scene was loaded again, not merely reset.
        Assert.NotSame(run.Handler, again);
        run.Runtime.RunFor(Chap3Opening.Delay + 0.5f);
        Assert.Equal(0, Chapter3Handler.nxtObjCnter);
        Assert.Equal(0, Chapter3Handler.paritclConter);
        Assert.Equal("key1", run.Runtime.Find("Meat")!.Tag);
        Assert.True(run.Runtime.FindObjectOfType<GamePlay>()!.PlayScreen!.ActiveInHierarchy);
    }
}
