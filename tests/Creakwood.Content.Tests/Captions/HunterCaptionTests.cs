using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Content.Mood;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;

namespace Creakwood.Content.Tests.Captions;

/// <summary>A hunter pacing somewhere round the listener: its steps and breath are captioned only while they are
/// within earshot, and then with where they come from.</summary>
[Collection("GameStatics")]
public sealed class HunterCaptionTests
{
    /// <summary>Where the hunter paces (the eye looks along -Z, its right is +X), and the captions that then show.</summary>
    public static TheoryData<string, float, float, string[]> Places => new()
    {
        { "near, to the right", 4f, 0f, ["[heavy footsteps] →", "[heavy breathing] →"] },
        { "near, to the left", -4f, 0f, ["← [heavy footsteps]", "← [heavy breathing]"] },
        { "near, behind", 0f, 4f, ["↓ [heavy footsteps] (behind you)", "↓ [heavy breathing] (behind you)"] },
        { "near, ahead", 0f, -4f, ["[heavy footsteps]", "[heavy breathing]"] },
        { "two rooms away, ahead", 0f, -12f, [] },
        { "across the house, to the right", 15f, 0f, [] },
        { "steps heard, breath too far", 9f, 0f, ["[heavy footsteps] →"] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_hunter_is_captioned_only_within_earshot_and_with_its_direction(string where, float x, float z, string[] expected)
    {
        var at = new Vector3(x, 0f, z);
        SceneObject hunter = null!;
        var room = new CaptionRoom(furnish: scene =>
        {
            hunter = scene.CreateObject("Hunter");
            hunter.Transform.Position = at;
            PresenceRig.AddHunter(PresenceRig.Build(scene, null, null, null), hunter, GameSounds.Instance.Breath);
        });
        room.Run(2);
        // Pacing to and fro across its place: a hunter is heard while it moves.
        var across = Vector3.Normalize(Vector3.Cross(at, Vector3.UnitY)) * 0.5f;
        for (int frame = 0; frame < 180; frame++)
        {
            hunter.Transform.Position = at + across * MathF.Sin(frame / 15f);
            room.Run(1);
        }
        var shown = room.Shown();
        Assert.True(shown.Order().SequenceEqual(expected.Order()), $"{where}: {string.Join(" | ", shown)}");
    }

    /// <summary>Where the player stands in chapter 3, and whether the kennel's growl is captioned there.</summary>
    public static TheoryData<string, float, float, bool> KennelPlaces => new()
    {
        { "in the corridor by the kennel", Chap3Cast.DogStart.X + 5f, Chap3Cast.DogStart.Z, true },
        { "at the kitchen table", Chap3SetPieces.FireSpots[3].X - 1.5f, Chap3SetPieces.FireSpots[3].Z + 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(KennelPlaces))]
    public void Chapter_3_s_kennel_growl_is_captioned_near_the_kennel_only(string where, float x, float z, bool shown)
    {
        var run = Chap3.Chap3Run.Start();
        var player = run.Player;
        player.GetComponent<FirstPersonController>()!.Enabled = false;
        player.Transform.Position = new Vector3(x, Content.Play.PlayerRig.CentreHeight, z);
        run.Runtime.RunFor(4f);
        run.Runtime.Ui.Layout();
        var drawn = CaptionRoom.CaptionsDrawn(run.Runtime);
        Assert.True(drawn.Any(line => line.Contains("[a dog growls nearby]", StringComparison.Ordinal)) == shown, $"{where}: {string.Join(" | ", drawn)}");
    }
}
