using System.Numerics;
using Creakwood.Engine.Physics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>What a hunter does each frame by the player's distance to its activation point and to itself.</summary>
[Collection("GameStatics")]
public sealed class HunterPursuitTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    /// <summary>A chapter 2 scene (no tries chain on a catch) with the dog hunter at <paramref name="at"/>; the player stands at the origin.</summary>
    private static (PlayFixture F, HunterRig Rig) Started(Vector3 at, int radius, int doggy = 1)
    {
        Menu_S.level_Selectr = 2;
        var (f, current) = HunterRig.Scene(at, doggy);
        f.Start();
        // The play scene's start switches detection off; arm it as an area trigger would.
        DogAttack.ActivationDistance = radius;
        return (f, current());
    }

    [Fact]
    public void A_negative_radius_keeps_the_hunter_wandering_however_close_the_player_is()
    {
        var (f, rig) = Started(new Vector3(1f, 0f, 0f), radius: -1);
        var before = rig.Hunter.Transform.Position;

        f.Runtime.RunFor(1f, Frame);

        Assert.Equal(before, rig.Hunter.Transform.Position);
        Assert.True(rig.Agent.Enabled);
        Assert.Equal(1.5f, rig.Agent.Speed);
        Assert.True(rig.Wander.Enabled);
        Assert.True(rig.ModelAnimation.IsPlaying("walk"));
        Assert.Equal(2.5f, DogAttack.attackDist);
        Assert.Equal(4f, DogAttack.tryLeftCounter);
        Assert.False(f.Events.hitBlodImg!.ActiveSelf);
    }

    public static TheoryData<float, float, bool, float, bool> RadiusEdges => new()
    {
        // distance to the activation point, tries left, agent enabled, agent speed, wander enabled
        { 5f, 4f, true, 1.5f, true },     // exactly at the radius: chase, but the agent is left as it was
        { 4.99f, 4f, false, 1.5f, false }, // strictly inside with 3 or more tries: the agent is switched off
        { 4.99f, 3f, false, 1.5f, false },
        { 4.99f, 2f, true, 0f, false },    // fewer tries: the agent stays on, held at speed 0
    };

    [Theory]
    [MemberData(nameof(RadiusEdges))]
    public void Inside_the_radius_the_hunter_runs_at_the_player_and_the_agent_is_blocked_only_strictly_inside(
        float distance, float tries, bool agentEnabled, float agentSpeed, bool wanderEnabled)
    {
        var (f, rig) = Started(new Vector3(20f, 0f, 0f), radius: 5);
        rig.RadiusPoint.Transform.Position = new Vector3(distance, 0f, 0f);
        DogAttack.tryLeftCounter = tries;
        // One wandering frame first, so the agent is on at the wander speed.
        DogAttack.ActivationDistance = -1;
        f.Runtime.Run(1, Frame);
        DogAttack.ActivationDistance = 5;

        f.Runtime.Run(1, Frame);

        var pos = rig.Hunter.Transform.Position;
        Assert.Equal(20f - 6f * Frame, pos.X, 3);
        Assert.True(MathF.Abs(pos.Y) < 1e-4f && MathF.Abs(pos.Z) < 1e-4f);
        Assert.True(rig.ModelAnimation.IsPlaying("run"));
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Body.Constraints);
        Assert.Equal(agentEnabled, rig.Agent.Enabled);
        Assert.Equal(agentSpeed, rig.Agent.Speed);
        Assert.Equal(wanderEnabled, rig.Wander.Enabled);
    }

    public static TheoryData<string, float, float, bool> SeparatePoints => new()
    {
        // case, activation point distance, hunter distance, caught
        { "both near", 1f, 2.5f, true },
        { "activation point far", 6f, 1f, false },
        { "hunter beyond the catch distance", 1f, 2.6f, false },
    };

    [Theory]
    [MemberData(nameof(SeparatePoints))]
    public void The_activation_point_decides_the_chase_and_the_hunter_itself_the_catch(
        string _, float radiusPointDistance, float hunterDistance, bool caught)
    {
        var (f, rig) = Started(new Vector3(30f, 0f, 0f), radius: 5);
        rig.RadiusPoint.Transform.Position = new Vector3(0f, 0f, radiusPointDistance);
        rig.Hunter.Transform.Position = new Vector3(hunterDistance, 0f, 0f);

        f.Runtime.Run(1, Frame);

        Assert.Equal(caught, DogAttack.attackDist < 0f);
        Assert.Equal(caught, f.Events.hitBlodImg!.ActiveSelf);
        Assert.Equal(caught ? 3f : 4f, DogAttack.tryLeftCounter);
    }

    [Fact]
    public void A_chasing_hunter_closes_in_at_six_units_a_second_and_catches_once()
    {
        var (f, rig) = Started(new Vector3(0f, 0f, -8f), radius: 10);

        f.Runtime.RunFor(0.5f, Frame);
        Assert.Equal(-5f, rig.Hunter.Transform.Position.Z, 1);
        Assert.Equal(2.5f, DogAttack.attackDist);

        int frames = 0;
        while (DogAttack.attackDist > 0f && frames++ < 60) f.Runtime.Run(1, Frame);
        // The catch comes on the first frame the hunter is within 2.5 units: 2.5 more units at 0.1 a frame.
        Assert.InRange(frames, 24, 27);
        Assert.InRange(-rig.Hunter.Transform.Position.Z, 2.4f, 2.5f);
        Assert.Equal(3f, DogAttack.tryLeftCounter);
        Assert.True(rig.ModelAnimation.IsPlaying("attack 2"));
        Assert.False(rig.Wander.Enabled);
        Assert.Equal(0f, rig.Agent.Speed);
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Body.Constraints);

        // No second catch while the first is handled, though the hunter stays in range and keeps running at the player.
        f.Runtime.RunFor(1f, Frame);
        Assert.Equal(3f, DogAttack.tryLeftCounter);
        Assert.True(rig.ModelAnimation.IsPlaying("run"));
    }

    public static TheoryData<float, bool> IgnoredItems => new()
    {
        // item distance from the dog, shown
        { 3f, false },
        { 2f, false },
        { 3.5f, true },
    };

    [Theory]
    [MemberData(nameof(IgnoredItems))]
    public void Ignored_items_at_or_within_the_radius_of_the_dog_are_hidden(float distance, bool shown)
    {
        var (f, rig) = Started(new Vector3(40f, 0f, 0f), radius: -1);
        var dog = rig.Dog.Transform.Position;
        var item = HunterRig.Item(f, "Ignored", dog + new Vector3(distance, 0f, 0f), active: !shown);
        rig.Attack.itemIgnored.Add(item);

        f.Runtime.Run(1, Frame);

        Assert.Equal(shown, item.ActiveSelf);
    }

    [Fact]
    public void With_no_ignore_radius_every_ignored_item_is_shown()
    {
        var (f, rig) = Started(new Vector3(40f, 0f, 0f), radius: -1);
        var dog = rig.Dog.Transform.Position;
        var onTop = HunterRig.Item(f, "On the dog", dog);
        var near = HunterRig.Item(f, "Near the dog", dog + new Vector3(1f, 0f, 0f));
        rig.Attack.itemIgnored.Add(onTop);
        rig.Attack.itemIgnored.Add(near);
        DogAttack.itemIgnrDist = -1f;

        f.Runtime.Run(1, Frame);

        Assert.True(onTop.ActiveSelf);
        Assert.True(near.ActiveSelf);
    }
}
