/*
 * Checks against the UI draw list that the play HUD disappears while a camera other than the
 * player's is active, that the objective panel gives way to the pause screen, and that both come
 * back. Each test starts chapter 1 through LevelsHudRun, changes some state, and calls Layout
 * before it reads what is drawn. ActiveSelf is asserted beside the draw list because an object can
 * be switched on and still not be drawn.
 */
using Creakwood.Engine.Input;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>While another camera than the player's shows, the play HUD is not drawn and takes no key; the game's
/// active flags stay as its behaviours set them.</summary>
[Collection("GameStatics")]
public sealed class CutSceneHudTests
{
    [Fact]
    public void DuringTheIntroNoCueObjectiveOrPlayButtonIsDrawnThoughTheGameLeftThemOn()
    {
        var run = LevelsHudRun.InIntro();
        var cue = run.Ray.doorgui!;
        // As the fall scene once left them: the door cue, the play screen and the objective switched on.
        cue.SetActive(true);
        run.PlayScreen.SetActive(true);
        run.Events.Discriptions[1].SetActive(true);
        run.Layout();

        Assert.False(run.AnyDrawn(cue));
        Assert.False(run.AnyDrawn(run.PlayScreen));
        Assert.False(run.AnyDrawn(run.Events.Discriptions[1]));
        // The cue is still switched on here, so null shows that a hidden button does not take its
        // key either.
        Assert.Null(run.Runtime.Ui.PressShortcut(Key.E));
        Assert.True(cue.ActiveSelf && run.PlayScreen.ActiveSelf && run.Events.Discriptions[1].ActiveSelf);
        Assert.True(run.AnyDrawn(run.Runtime.FindIncludingInactive("Skip")!), "the intro's skip button belongs to the cut-scene");
    }

    [Fact]
    public void ACutCameraDuringPlayHidesTheHudAndThePlayersCameraBringsItBack()
    {
        var run = LevelsHudRun.Playing();
        var cue = run.Ray.doorgui!;
        cue.SetActive(true);
        run.Layout();
        Assert.True(run.AnyDrawn(cue));
        Assert.True(run.AnyDrawn(run.PlayScreen));

        // Picks some camera that is not the player's. The search includes inactive objects, so
        // both the object and the component are switched on before the frame that makes it the
        // active camera.
        var cut = run.Runtime.FindObjectsOfType<Camera>(includeInactive: true).First(c => c.SceneObject != run.Camera.SceneObject);
        cut.SceneObject.SetActive(true);
        cut.Enabled = true;
        run.Runtime.Run(1);
        // Switched on again after the frame, so the checks below do not depend on what the frame
        // did to the flag: a cue that was merely off would also count as not drawn.
        cue.SetActive(true);
        run.Layout();
        Assert.NotSame(run.Camera.SceneObject, run.Runtime.Rendering.ActiveCamera!.SceneObject);
        Assert.False(run.AnyDrawn(cue));
        Assert.False(run.AnyDrawn(run.PlayScreen));
        Assert.True(cue.ActiveSelf);

        cut.Enabled = false;
        run.Runtime.Run(1);
        cue.SetActive(true);
        run.Layout();
        Assert.True(run.AnyDrawn(cue));
        Assert.True(run.AnyDrawn(run.PlayScreen));
    }

    [Fact]
    public void TheObjectivePanelGivesWayToThePauseScreenAndComesBackWithPlay()
    {
        var run = LevelsHudRun.Playing();
        var objective = run.Events.Discriptions[1];
        var play = run.Runtime.FindObjectOfType<GamePlay>()!;
        run.Layout();
        Assert.True(run.AnyDrawn(objective));

        // Paused(0) brings up the pause screen and Paused(1) returns to play; each needs a frame
        // before the layout shows its effect.
        play.Paused(0);
        run.Runtime.Run(1);
        run.Layout();
        Assert.False(run.AnyDrawn(objective));
        Assert.True(objective.ActiveSelf);

        play.Paused(1);
        run.Runtime.Run(1);
        run.Layout();
        Assert.True(run.AnyDrawn(objective));
    }
}
