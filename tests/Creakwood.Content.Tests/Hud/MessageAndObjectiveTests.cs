/*
 * Checks what the message area and the objective panel show together during chapter 1. The tests
 * switch on the game's description panels, directly or through the game's own handlers, run a
 * frame so the HUD can react, and compare the drawn texts with the string table. A panel's active
 * flag and its visibility are separate: a message can fade from the screen while its flag stays
 * on.
 */
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>One message at a time in the message area, each fading after its time; the objective panel beside it
/// always reads the current goal.</summary>
[Collection("GameStatics")]
public sealed class MessageAndObjectiveTests
{
    [Fact]
    public void TheLockedDoorMessageAndTheCurrentGoalAreBothReadableAndDoNotOverlap()
    {
        var run = LevelsHudRun.Playing();
        // Sets the door state under which using the door gives the locked message instead of
        // opening it.
        RayCastingObjects.door_Controller = -1;
        run.Ray.OnclickHitOnGameObjects(1);
        run.Runtime.Run(1);
        run.Layout();

        var texts = run.DrawnTexts();
        Assert.Contains(run.Text("levels.message.locked"), texts);
        Assert.Contains(run.Text("chapter1.objective.0"), texts);
        Assert.DoesNotContain(run.Text("levels.message.keep_going"), texts);
        var drawn = run.Runtime.Ui.DrawList.Where(i => i.Text != null && i.Text.Value.Length > 0 && i.Alpha > 0f
            && (i.Text.Value == run.Text("levels.message.locked") || i.Text.Value == run.Text("chapter1.objective.0"))).ToList();
        // Exactly two entries means each text is drawn once, which also makes the two indexes
        // below valid.
        Assert.Equal(2, drawn.Count);
        Assert.False(drawn[0].Rect.Overlaps(drawn[1].Rect), "the message is drawn over the objective");
    }

    [Fact]
    public void TheNewestMessageReplacesTheOlderAndEachFadesAfterItsTime()
    {
        var run = LevelsHudRun.Playing();
        var locked = run.Events.Discriptions[2];
        var coming = run.Events.Discriptions[5];
        locked.SetActive(true);
        // The frame between the two activations gives the messages an order; switched on in the
        // same frame, neither would be the newer.
        run.Runtime.Run(1);
        coming.SetActive(true);
        run.Runtime.Run(1);
        run.Layout();
        var texts = run.DrawnTexts();
        Assert.Contains(run.Text("levels.message.enemy_coming"), texts);
        Assert.DoesNotContain(run.Text("levels.message.locked"), texts);

        // The wait follows the message area's own setting: a showSeconds of 4 would give 5
        // seconds, one past the end of the fade time.
        run.Runtime.RunFor(run.Messages.showSeconds + 1f);
        run.Layout();
        Assert.True(coming.ActiveSelf, "the game's flag stays as the game left it");
        Assert.DoesNotContain(run.Text("levels.message.enemy_coming"), run.DrawnTexts());
        Assert.DoesNotContain(run.Text("levels.message.locked"), run.DrawnTexts());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(0, 8)]
    public void WhicheverObjectivePanelPopsUpItReadsTheGoalOfTheCurrentObjective(int discSwicher, int objective)
    {
        var run = LevelsHudRun.Playing();
        // Only discHandler picks the expected goal. The row (1, 5) must read objective 5 just as
        // it would with discSwicher at 0.
        RayCastingObjects.discSwicher = discSwicher;
        RayCastingObjects.discHandler = objective;
        run.Events.OnClick_DiscPopOut();
        run.Runtime.Run(1);
        run.Layout();
        var texts = run.DrawnTexts();
        Assert.Contains(run.Text("chapter1.objective." + objective), texts);
        Assert.DoesNotContain(run.Text("levels.message.keep_going"), texts);
    }
}
