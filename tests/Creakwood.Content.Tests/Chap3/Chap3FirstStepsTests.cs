/*
 * Plays the opening of chapter 3 through Chap3Run: Look places the player and aims the view, Press
 * uses a cue, and RunFor lets timed scenes pass. The checks read what a player would notice, such
 * as the objective, the marker, the camera and the cues, along with the door tags that decide
 * whether a door can be opened. The steps build on each other, so their order within a test
 * matters.
 */
using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Chap3;

/// <summary>The opening of chapter 3 as a player meets it: the meat for the dog, the first event and its clear panel.</summary>
[Collection("GameStatics")]
public sealed class Chap3FirstStepsTests
{
    private static readonly Vector3 AtTheCounter = new(16.5f, 0f, 2.2f);
    private static readonly Vector3 AtTheFence = new(7.3f, 0f, 9f);

    [Fact]
    public void TheChapterOpensOnTheDogsObjectiveWithTheControlsOn()
    {
        var run = Chap3Run.Start();
        Assert.Equal(run.Line(1), run.Objective);
        Assert.True(run.Playing);
        Assert.Equal("Main Camera", run.View);
        Assert.Equal(0, run.ShownMarker);
        Assert.Equal("Meat", run.HintTarget);
        Assert.True(run.Object("Enemy 1").ActiveSelf);
        Assert.False(run.Object("Enemy 2").ActiveSelf);
        // The interaction start-up opens the first five doors; the store and the study stay shut for now.
        Assert.All(run.Ray.all_Doors.Take(5), d => Assert.Equal("Untagged", d.Tag));
        // "Untagged" means only that a door offers no cue. It holds for the five doors already
        // opened and also for this one, which is still shut.
        Assert.Equal("Untagged", run.Ray.all_Doors[Chap3DoorIndex.CorridorToStore].Tag);
    }

    [Fact]
    public void FeedingTheDogPlaysTheFirstEventAndTheClearPanelLeadsBackToPlay()
    {
        var run = Chap3Run.Start();
        var meat = run.Object("Meat");
        // The trough is tried before the meat on purpose, to show that its cue depends on carrying
        // something and not just on where the player looks.
        run.Look(AtTheFence, run.Object("Trough"));
        Assert.False(run.CueShown("hand2pikdrop"), "nothing to give before the meat is taken");

        run.Look(AtTheCounter, meat);
        run.Press("handgui");
        // The meat is carried by being made a child of the camera, so it moves with the view.
        Assert.Same(run.Camera, meat.Transform.Parent);
        Assert.Equal(run.Line(2), run.Objective);
        Assert.Equal(1, run.ShownMarker);
        Assert.Equal("Trough spot", run.HintTarget);

        run.Look(AtTheFence, run.Object("Trough spot"));
        run.Press("hand2pikdrop");
        Assert.False(run.Playing);
        Assert.False(run.CueShown("hand2pikdrop"), "the scene that follows cannot be started twice");
        Assert.False(meat.ActiveSelf);
        Assert.False(run.Object("Dog").GetComponent<DogAttack>()!.Enabled);
        // The waits add up from the moment the meat is given: black at 1.5 s, the event camera by
        // 3.5 s and the clear panel by 12 s. A change to the event's timing has to keep within
        // these points.
        run.Runtime.RunFor(1.5f);
        Assert.True(run.Darkness > 0.95f, "the screen fades to black");

        run.Runtime.RunFor(2f);
        Assert.Equal("First event camera", run.View);
        Assert.True(run.Object("Meat for the dog").ActiveInHierarchy);
        // The event makes the store door openable by tagging it "Door1".
        Assert.Equal("Door1", run.Ray.all_Doors[Chap3DoorIndex.CorridorToStore].Tag);

        run.Runtime.RunFor(8.5f);
        Assert.True(run.Play.Clear!.ActiveInHierarchy);
        Assert.False(run.Object("Meat for the dog").ActiveInHierarchy);

        run.Continue();
        Assert.True(run.Playing);
        Assert.Equal("Main Camera", run.View);
        Assert.Equal(run.Line(3), run.Objective);
        Assert.Equal(2, run.ShownMarker);
        Assert.Equal("Oil can", run.HintTarget);
        // Play resumes at once on Continue, but the darkness is given 3.5 s to lift.
        run.Runtime.RunFor(3.5f);
        Assert.True(run.Darkness < 0.05f, "the view clears again");
    }

    [Fact]
    public void ChoosingChapterThreeInTheMenuLoadsThePlayableChapter()
    {
        var runtime = Support.ContentRuntime.Create();
        runtime.LoadSceneNow("Menu");
        runtime.Run(2);
        // Inactive buttons are searched too, so the menu page holding the button need not be open.
        // This checks the button's binding; the next step calls the bound method directly instead
        // of clicking.
        Assert.Contains(runtime.FindObjectsOfType<Engine.UI.Button>(includeInactive: true),
            b => b.Bindings.Any(x => x.Operation == nameof(Menu_S.Onclickloadscene) && x.Argument == 3));
        runtime.FindObjectOfType<Menu_S>()!.Onclickloadscene(3);
        // The chapter is not there at once after the choice, so 8 s are allowed before the active
        // scene is checked.
        runtime.RunFor(8f);
        Assert.Equal(Chap3Scene.Name, runtime.ActiveScene!.Name);
        runtime.RunFor(Chap3Opening.Delay + 1f);
        var events = runtime.FindObjectOfType<Events_Scripts>()!;
        Assert.True(events.Discriptions[1].ActiveInHierarchy);
        Assert.True(runtime.FindObjectOfType<GamePlay>()!.PlayScreen!.ActiveInHierarchy);
        Assert.All(runtime.FindObjectOfType<RayCastingObjects>()!.all_Doors.Take(5), d => Assert.Equal("Untagged", d.Tag));
    }

    [Fact]
    public void StartedWithoutTheMenuTheBedroomDoorStillOpensWithItsCue()
    {
        // With chapter value 0 the start-up leaves this door shut and tagged "Door1", unlike the
        // default start, where the first five doors are already open.
        var run = Chap3Run.Start(chapterValue: 0);
        var door = run.Ray.all_Doors[Chap3DoorIndex.BedroomToHall];
        Assert.Equal("Door1", door.Tag);
        // The aim is 1.2 above the door's own position and 0.6 along z, so the view meets the door
        // itself and not its origin at the edge.
        run.Look(new Vector3(4.5f, 0f, 3.3f), door.Transform.Position + new Vector3(0f, 1.2f, 0.6f));
        run.Press("doorgui");
        Assert.Equal("Untagged", door.Tag);
    }

    [Fact]
    public void TheStoreDoorOpensWithItsCueOnceTheFirstEventHasTaggedIt()
    {
        var run = Chap3Run.Start();
        var door = run.Ray.all_Doors[Chap3DoorIndex.CorridorToStore];
        var facing = new Vector3(10.5f, 0f, 9f);
        run.Look(facing, door.Transform.Position + new Vector3(0f, 1.2f, 0.6f));
        Assert.False(run.CueShown("doorgui"));

        // Setting the tag by hand stands for the first event, which saves playing it. Two frames
        // then pass so that the cue can appear before it is pressed.
        door.Tag = "Door1";
        run.Runtime.Run(2);
        run.Press("doorgui");
        Assert.Equal("Untagged", door.Tag);
        Assert.True(door.GetComponent<Creakwood.Engine.Animations.Animation>()!.IsPlaying("Open All"));
    }
}
