using Creakwood.Content.Hud;
using Creakwood.Engine.Input;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>In chapters 1 and 2 Tab shows and hides the objective in step with the player's presses, whatever the chain brings up.</summary>
[Collection("GameStatics")]
public sealed class ObjectiveTabTests
{
    private static bool GoalDrawn(LevelsHudRun run)
    {
        run.Layout();
        var texts = run.DrawnTexts();
        return texts.Any(t => t == run.Text(Levels.ObjectiveTexts.Objective(1, RayCastingObjects.discHandler)));
    }

    [Fact]
    public void EveryTabPressTogglesTheGoalAndANewObjectiveShowsForAMomentBeforeTheChoiceStandsAgain()
    {
        var run = LevelsHudRun.Playing();
        Assert.True(GoalDrawn(run));
        run.Press(Key.Tab);
        Assert.False(GoalDrawn(run));

        // The chain brings up the next objective's panel while the player has the goal hidden.
        RayCastingObjects.discHandler = 1;
        run.Events.Discriptions[9].SetActive(true);
        run.Runtime.Run(1);
        Assert.True(GoalDrawn(run), "a new objective shows");
        run.Runtime.RunFor(ObjectiveToggle.NewObjectiveSeconds + 0.5f);
        Assert.False(GoalDrawn(run), "then the player's choice stands");

        // One press shows it, the next hides it: never a press that seems to do nothing.
        run.Press(Key.Tab);
        Assert.True(GoalDrawn(run));
        run.Press(Key.Tab);
        Assert.False(GoalDrawn(run));
        run.Press(Key.Tab);
        Assert.True(GoalDrawn(run));
    }
}
