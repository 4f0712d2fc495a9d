using System.Numerics;
using Creakwood.Content.Tests.Chap3;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Captions;

/// <summary>Chapter 3's enemy sounds come from the figure that makes them: their captions are marked from where the
/// one who hears them stands, a cut-scene camera while one shows.</summary>
[Collection("GameStatics")]
public sealed class Chap3EnemySoundCaptionTests
{
    /// <summary>The glass camera turned about the vertical by a number of degrees (positive: to its left), and the
    /// footsteps' and the shards' captions as they then read.</summary>
    public static TheoryData<float, string, string> GlassTurns => new()
    {
        { 0f, "[heavy footsteps]", "[glass shatters]" },
        { 90f, "[heavy footsteps] →", "[glass shatters] →" },
        { -90f, "← [heavy footsteps]", "← [glass shatters]" },
        { 180f, "↓ [heavy footsteps] (behind you)", "↓ [glass shatters] (behind you)" },
    };

    [Theory]
    [MemberData(nameof(GlassTurns))]
    public void The_glass_walker_s_steps_are_heard_from_the_walker(float turn, string footsteps, string glass)
    {
        var run = AtTheGlassScene();
        var camera = run.Object("Glass camera").Transform;
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f) * camera.Rotation;
        run.Runtime.Run(2);
        run.Runtime.Ui.Layout();
        var shown = CaptionRoom.CaptionsDrawn(run.Runtime);
        Assert.Contains(footsteps, shown);
        Assert.Contains(glass, shown);
    }

    [Fact]
    public void The_glass_walker_s_steps_are_as_loud_as_the_sources_play_them()
    {
        var run = AtTheGlassScene();
        var heard = new List<Engine.Audio.SoundingClip>();
        run.Runtime.Audio.CollectSounding(heard);
        Assert.Contains(heard, h => h.Clip.Name == "Footsteps" && h.Loudness == 0.9f);
        Assert.Contains(heard, h => h.Clip.Name == "GlassBreaking" && h.Loudness == 0.8f);
    }

    /// <summary>Chapter 3 at the glass step, the player walked into the cellar doorway: the glass scene showing.</summary>
    private static Chap3Run AtTheGlassScene()
    {
        var run = Chap3Run.Start();
        Chapter3Handler.nxtObjCnter = 10;
        run.Object("Glass trigger").SetActive(true);
        run.Look(new Vector3(9f, 0f, 11.2f), new Vector3(9f, 1f, 14f));
        run.Runtime.RunFor(3.5f);
        Assert.Equal("Glass camera", run.View);
        Assert.True(run.Object("Glass walker 1").ActiveInHierarchy);
        return run;
    }
}
