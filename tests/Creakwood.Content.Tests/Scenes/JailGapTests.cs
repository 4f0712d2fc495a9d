using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Player;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>
/// The jails keep the player in until the chain lets them out: the chapter 1 jail door's narrow gap lets the player
/// reach the key on the stool outside but not walk out, and the sleeper's cage door stands firm until it is broken;
/// however the body is pushed at them, the slide and the guide into openings never squeeze it through.
/// </summary>
[Collection("GameStatics")]
public sealed class JailGapTests
{
    [Theory]
    [InlineData(-0.45f)]
    [InlineData(-0.2f)]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.45f)]
    public void Pushing_at_the_half_open_jail_door_never_gets_the_player_out(float across)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = 1;
        runtime.LoadSceneNow("Levels");
        runtime.RunFor(1f);
        runtime.FindObjectOfType<Events_Scripts>()!.Onclick_Skip(0);
        runtime.RunFor(3.5f);

        var ray = runtime.FindObjectOfType<RayCastingObjects>()!;
        var door = ray.all_Doors[1];
        door.GetComponent<Animation>()!.Play(DoorClips.OpenHalf);
        runtime.RunFor(1.5f);
        var frame = door.Transform.Parent!;
        var center = frame.Position;
        var axis = frame.Forward;
        axis.Y = 0f;
        axis = Vector3.Normalize(axis);
        var jail = ray.jailReplacer!.Transform.Position;
        // Out of the jail is the way from its inside across the doorway.
        var outward = Vector3.Dot(center - jail, axis) > 0f ? axis : -axis;
        var side = Vector3.Cross(Vector3.UnitY, outward);

        var player = runtime.FindWithTag("Player")!;
        var controller = player.GetComponent<FirstPersonController>()!;
        Assert.True(controller.ControlsEnabled);
        var start = center - outward * 1.2f + side * across;
        player.Transform.Position = new Vector3(start.X, jail.Y, start.Z);
        runtime.RunFor(0.2f);
        var beyond = center + outward * 1.5f;
        runtime.Input.MoveAxis = new Vector2(0f, 1f);
        for (int f = 0; f < 300; f++)
        {
            var to = beyond - player.Transform.Position;
            to.Y = 0f;
            player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-to.X, -to.Z));
            controller.m_MouseLook.Init(player.Transform, controller.CameraTransform);
            runtime.Tick(1f / 60f);
        }
        runtime.Input.MoveAxis = Vector2.Zero;
        float past = Vector3.Dot(player.Transform.Position - center, outward);
        Assert.True(past < 0f, $"got {past:0.00} m out of the jail through the gap, at {player.Transform.Position}");
    }

    [Theory]
    [InlineData(12.5f)]
    [InlineData(13f)]
    [InlineData(13.5f)]
    public void Walking_at_the_sleepers_cage_door_never_gets_the_player_out(float z)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = 2;
        runtime.LoadSceneNow("Levels");
        runtime.RunFor(6f);
        var player = runtime.FindWithTag("Player")!;
        var controller = player.GetComponent<FirstPersonController>()!;
        Assert.True(controller.ControlsEnabled);
        var cage = runtime.FindObjectOfType<RayCastingObjects>()!.jailReplacerchap2!.Transform.Position;
        float doorX = runtime.Find("Second jail door")!.Transform.Position.X;
        player.Transform.Position = new Vector3(cage.X, cage.Y, z);
        // Facing east, at the door.
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        controller.m_MouseLook.Init(player.Transform, controller.CameraTransform);
        runtime.Input.MoveAxis = new Vector2(0f, 1f);
        runtime.RunFor(4f);
        runtime.Input.MoveAxis = Vector2.Zero;
        Assert.True(player.Transform.Position.X < doorX - 0.25f, $"walked through the cage door at x {doorX:0.00}, to {player.Transform.Position}");
    }
}
