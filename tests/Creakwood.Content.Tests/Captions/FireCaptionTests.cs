using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Content.Levels;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Captions;

/// <summary>A fire's crackle is captioned while the player is within earshot of a burning fire, and not from the
/// far side of the house.</summary>
[Collection("GameStatics")]
public sealed class FireCaptionTests
{
    private const string Crackles = "[fire crackles]";

    /// <summary>Where the player stands in the hall (on the floor), and whether the fireplace's crackle is captioned.</summary>
    public static TheoryData<string, float, float, bool> HallPlaces => new()
    {
        { "beside the fireplace", 15.5f, 12f, true },
        { "across the hall, at the cabinet", 20.5f, 5.5f, false },
    };

    [Theory]
    [MemberData(nameof(HallPlaces))]
    public void The_hall_fireplace_is_captioned_only_near_it(string where, float x, float z, bool shown)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = 2;
        runtime.LoadSceneNow("Levels");
        runtime.RunFor(1f);
        runtime.FindObjectOfType<RayCastingObjects>()!.allMusicSources[MusicIndex.HouseDrone].Enabled = true;
        Stand(runtime, new Vector3(x, 0f, z));
        Assert.True(CracklesAfter(runtime, 4f) == shown, $"{where}: {string.Join(" | ", CaptionRoom.CaptionsDrawn(runtime))}");
    }

    [Fact]
    public void Chapter_3_s_fires_are_captioned_from_the_lit_one_the_player_is_near()
    {
        var run = Chap3.Chap3Run.Start();
        run.Ray.allMusicSources[Chap3MusicIndex.Fires].Enabled = true;
        run.Object("Fire 1").SetActive(true);
        var woodpile = Chap3SetPieces.FireSpots[0];
        var kitchenTable = Chap3SetPieces.FireSpots[3];

        Stand(run.Runtime, woodpile + new Vector3(0f, 0f, -2f));
        Assert.True(CracklesAfter(run.Runtime, 4f), "near a lit fire");
        Stand(run.Runtime, kitchenTable + new Vector3(-1.5f, 0f, 1.5f));
        Assert.False(CracklesAfter(run.Runtime, 4f), "across the house from the only lit fire");

        run.Object("Fire 4").SetActive(true);
        Assert.True(CracklesAfter(run.Runtime, 4f), "near a lit fire");
    }

    private static void Stand(EngineRuntime runtime, Vector3 at)
    {
        var player = runtime.Find("Player")!;
        // The player's own controller would hold it where it was.
        player.GetComponent<FirstPersonController>()!.Enabled = false;
        player.Transform.Position = at with { Y = Content.Play.PlayerRig.CentreHeight };
    }

    /// <summary>Whether the crackle is captioned (with whatever mark) after <paramref name="seconds"/> more.</summary>
    private static bool CracklesAfter(EngineRuntime runtime, float seconds)
    {
        runtime.RunFor(seconds);
        runtime.Ui.Layout();
        return CaptionRoom.CaptionsDrawn(runtime).Any(line => line.Contains(Crackles, StringComparison.Ordinal));
    }
}
