using Creakwood.Content.Tests.Chap3;
using Creakwood.Engine.Input;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>Chapter 3's objective line goes and comes back with Tab, as in chapters 1 and 2; a new objective shows for a moment.</summary>
[Collection("GameStatics")]
public sealed class Chap3ObjectiveToggleTests
{
    private static bool LineDrawn(Chap3Run run, int line)
    {
        run.Runtime.Ui.Layout();
        return run.Runtime.Ui.DrawList.Any(i => i.Text?.Value == run.Line(line));
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a following call counts as a new
    /// press.
    /// </summary>
    private static void Tab(Chap3Run run)
    {
        run.Runtime.Input.SetKey(Key.Tab, true);
        run.Runtime.Run(1);
        run.Runtime.Input.SetKey(Key.Tab, false);
        run.Runtime.Run(1);
    }

    [Fact]
    public void TabHidesAndShowsTheObjectiveLineAndTheNextObjectiveShowsByItself()
    {
        var run = Chap3Run.Start();
        Assert.True(LineDrawn(run, 1));
        Tab(run);
        Assert.False(LineDrawn(run, 1));
        Assert.True(run.Object("Description 1").ActiveSelf, "the chain keeps its line switched on");
        Tab(run);
        Assert.True(LineDrawn(run, 1));

        // Hidden by the player, a new objective shows for a few seconds, then the player's choice stands: one Tab shows it.
        Tab(run);
        Chapter3Handler.discounterc3 = 2;
        run.Runtime.Run(2);
        Assert.True(LineDrawn(run, 2));
        run.Runtime.RunFor(Content.Hud.ObjectiveToggle.NewObjectiveSeconds + 0.5f);
        Assert.False(LineDrawn(run, 2));
        Tab(run);
        Assert.True(LineDrawn(run, 2));
        Tab(run);
        Assert.False(LineDrawn(run, 2));
    }
}
