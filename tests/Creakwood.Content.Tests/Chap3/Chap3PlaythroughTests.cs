using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Chap3;

/// <summary>Chapter 3 played from the first pick-up to the menu, only through the cues, the volumes and the clear panels.</summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class Chap3PlaythroughTests
{
    /// <summary>Time for a drop's fade, its scene (3 s later) and the clear that follows 8 s after the scene.</summary>
    private const float SceneAndClear = 11.5f;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheChapterCanBePlayedToItsEndAndBackToTheMenu(int enemy)
    {
        var run = Chap3Run.Start(enemy);
        var selected = run.Object("Enemy " + enemy);

        // The dog.
        run.Look(new Vector3(16.5f, 0f, 2.2f), run.Object("Meat"));
        run.Press("handgui");
        run.Look(new Vector3(7.3f, 0f, 9f), run.Object("Trough spot"));
        run.Press("hand2pikdrop");
        run.Runtime.RunFor(SceneAndClear);
        run.Continue();

        // The oil: the store door, the can, then the enemy's feet.
        var store = run.Ray.all_Doors[Chap3DoorIndex.CorridorToStore];
        run.Look(new Vector3(10.5f, 0f, 9f), store.Transform.Position + new Vector3(0f, 1.2f, 0.6f));
        run.Press("doorgui");
        run.Look(new Vector3(15f, 0f, 9.4f), run.Object("Oil can"));
        run.Press("handgui");
        Assert.Equal(run.Line(4), run.Objective);
        Assert.True(run.Object("Oil drip 0").ActiveInHierarchy);
        PourAt(run, selected);
        run.Runtime.RunFor(3.5f);
        Assert.Equal("Slipping camera", run.View);
        Assert.Same(selected.Transform, run.Runtime.Rendering.ActiveCamera!.Transform.Parent);
        run.Runtime.RunFor(8f);
        run.Continue();
        Assert.Equal(run.Line(5), run.Objective);

        // The workshop wakes the enemy and gives the trap's parts.
        var rope = run.Object("Rope");
        run.Look(new Vector3(2.3f, 0f, 15.2f), rope);
        run.Runtime.Run(3);
        Assert.Equal("key1", rope.Tag);
        run.Press("handgui");
        Assert.Equal(6, Chapter3Handler.nxtObjCnter);
        run.Look(new Vector3(3f, 0f, 15.2f), run.Object("Pulley"));
        run.Press("handgui");
        run.Look(new Vector3(3.7f, 0f, 15.2f), run.Object("Hook"));
        run.Press("handgui");
        Assert.Equal(run.Line(8), run.Objective);
        Assert.Equal("Trap spot", run.HintTarget);

        // The trap: set up, sprung by its own trigger, and the enemy struck.
        run.Look(new Vector3(9f, 0f, 5f), run.Object("Trap spot"));
        run.Press("hand2pikdrop");
        run.Runtime.RunFor(3.5f);
        Assert.Equal("Pendulum camera", run.View);
        run.Runtime.RunFor(8.5f);
        Assert.False(run.Playing, "the trap springs as soon as play is back");
        run.Runtime.RunFor(3.5f);
        Assert.Equal(8, Chapter3Handler.nxtObjCnter);
        Assert.True(run.Object("Pendulum victim " + enemy).ActiveInHierarchy);
        run.Runtime.RunFor(3.5f);
        Assert.Equal("Door1", run.Ray.all_Doors[Chap3DoorIndex.CellarToStudy].Tag);
        run.Runtime.RunFor(5f);
        run.Continue();
        Assert.Equal(run.Line(10), run.Objective);
        Assert.Equal("Heavy stone", run.HintTarget);

        // The glass: the stone thrown at the lamp, then the walk to the cellar over the shards.
        run.Look(new Vector3(20f, 0f, 13.2f), run.Object("Heavy stone"));
        run.Press("handgui");
        run.Look(new Vector3(9f, 0f, 7f), run.Object("Glass lamp spot"));
        run.Press("hand2pikdrop");
        run.Runtime.RunFor(SceneAndClear);
        Assert.True(run.Playing);
        Assert.All(run.Handler.brokenGlasses, g => Assert.True(g.Transform.Position.Y < 0.5f, "the shards lie on the floor"));
        Assert.Equal(run.Line(12), run.Objective);
        run.Look(new Vector3(9f, 0f, 11.2f), new Vector3(9f, 1f, 14f));
        run.Runtime.RunFor(3.5f);
        Assert.Equal("Glass camera", run.View);
        Assert.True(run.Object("Glass walker " + enemy).ActiveInHierarchy);
        run.Runtime.RunFor(8f);
        run.Continue();
        Assert.Equal(run.Line(13), run.Objective);
        Assert.Equal("Crowbar", run.HintTarget);

        // The barrel: the crowbar frees it, the push sends it rolling, the kick knocks the enemy down.
        run.Runtime.RunFor(3.5f);
        run.Look(new Vector3(10.5f, 0f, 16.6f), run.Object("Crowbar"));
        run.Press("handgui");
        run.Look(new Vector3(9.3f, 0f, 16.8f), run.Object("Barrel push spot"));
        run.Press("hand2pikdrop");
        run.Runtime.RunFor(3.5f);
        Assert.Equal("Main Camera", run.View);
        Assert.True(run.Object("Barrel rider " + enemy).ActiveInHierarchy);
        Assert.False(run.CueShown("hand4Others"));
        run.Runtime.RunFor(8.5f);
        Assert.True(run.Playing);
        Assert.Equal(run.Line(15), run.Objective);
        var barrel = run.Object("Rolling barrel");
        run.Look(barrel.Transform.Position with { Z = 16.8f }, barrel.Transform.Position);
        run.Press("hand4Others");
        run.Runtime.RunFor(6.5f);
        run.Continue();
        Assert.Equal(run.Line(17), run.Objective);
        Assert.Equal("Lighter", run.HintTarget);

        // The lighter and the four fires.
        run.Look(new Vector3(16.5f, 0f, 16.2f), run.Object("Lighter"));
        run.Runtime.Run(3);
        run.Press("handgui");
        Assert.Equal(run.Line(18), run.Objective);
        Assert.Equal("Woodpile", run.HintTarget);
        Vector3[] stands = { new(12f, 0f, 15.6f), new(9.6f, 0f, 7.5f), new(7.8f, 0f, 2.3f), new(15f, 0f, 1.9f) };
        for (int i = 0; i < stands.Length; i++)
        {
            run.Look(stands[i], Chap3SetPieces.FireSpots[i]);
            run.Press("glowHand");
            Assert.True(run.Ray.all_ObjDevics[Chap3DeviceIndex.FirstFire + i].ActiveInHierarchy, "fire " + (i + 1) + " burns");
        }

        // The ending: the final scene, the phone call, then the menu a minute later.
        run.Runtime.RunFor(3.5f);
        Assert.Equal("Final camera", run.View);
        Assert.True(run.Object("Mourner " + enemy).ActiveInHierarchy);
        run.Runtime.RunFor(8.5f);
        Assert.True(run.Object("Ending").ActiveInHierarchy);
        Assert.True(run.Ray.allMusicSources[Chap3MusicIndex.PhoneRing].Enabled);
        run.Runtime.RunFor(60f);
        Assert.Equal("Menu", run.Runtime.ActiveScene!.Name);
    }

    private static void PourAt(Chap3Run run, Engine.Core.SceneObject enemy)
    {
        var at = enemy.Transform.Position;
        run.Look(at + new Vector3(1.8f, 0f, 0f), at + new Vector3(0f, 1f, 0f));
        run.Press("hand2pikdrop");
    }
}
