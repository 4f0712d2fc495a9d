/*
 * Checks path planning and walking of a navigation agent in the world built by NavFixture, where
 * the agent starts at (0, 0, 5) with a wall between it and the far side. SetDestination plans at
 * once and returns whether there is a path; frames then move the agent until it arrives, gives up
 * or is held. HasPath turns false on arrival, so the tests use it as the sign that a walk has
 * ended. Positions are compared with a tolerance wherever the agent has walked.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;

namespace Creakwood.Engine.Tests.Navigation;

public class AgentTests
{
    [Fact]
    public void An_agent_walks_around_the_wall_to_its_destination()
    {
        var f = new NavFixture();
        var goal = new Vector3(0, 0, -5);
        Assert.True(f.Agent.SetDestination(goal));
        Assert.True(f.Agent.HasPath);
        // Around the end of the wall: at least the way to its corner and back, far more than the straight 10 units.
        Assert.True(f.Agent.RemainingDistance > 16f, $"remaining {f.Agent.RemainingDistance}");

        var trail = f.WalkUntilArrived(30f);
        Assert.DoesNotContain(trail, p => NavFixture.InWall(p, 0.3f));
        Assert.Equal(goal, f.Position, new Physics.Vector3Comparer(0.05f));
        Assert.False(f.Agent.HasPath);
        Assert.Equal(0f, f.Agent.RemainingDistance);
    }

    [Fact]
    public void An_agent_moved_by_code_on_its_way_plans_again_from_where_it_stands()
    {
        var f = new NavFixture();
        var goal = new Vector3(0, 0, -5);
        f.Agent.SetDestination(goal);
        f.Rt.RunFor(1f);
        // Put behind the wall, the old next corner (at the wall's end, on the near side) lies through the wall.
        f.Agent.Transform.Position = new Vector3(3, 0, -3);
        // One frame lets the agent notice that it was moved and plan again before the walk is
        // followed.
        f.Rt.Run(1);
        var trail = f.WalkUntilArrived(30f);
        Assert.DoesNotContain(trail, p => NavFixture.InWall(p, 0.3f));
        Assert.Equal(goal, f.Position, new Physics.Vector3Comparer(0.05f));
    }

    /// <summary>
    /// The mesh knows nothing of the door, so the path runs straight through it and only the
    /// collision of the body stops the agent. The path must survive the walk up and be dropped once
    /// the agent has been stuck for a while.
    /// </summary>
    [Fact]
    public void An_agent_body_held_by_a_closed_door_gives_up_its_path()
    {
        var f = new NavFixture(s =>
        {
            // A door is solid but not cut out of the mesh, so that agents pass it once it opens.
            var door = s.CreateObject("Door");
            door.Transform.Position = new Vector3(0, 1, 7);
            door.AddComponent<BoxCollider>().Size = new Vector3(20, 2, 0.2f);
        });
        var body = f.Agent.SceneObject;
        // The object's position is at its feet, so the capsule is raised to stand on the floor and
        // not half in it.
        body.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        body.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        Assert.True(f.Agent.SetDestination(new Vector3(0, 0, 9)));
        f.Rt.RunFor(0.9f);
        Assert.True(f.Agent.HasPath, "still trying while it walks up to the door");
        f.Rt.RunFor(2f);
        Assert.False(f.Agent.HasPath);
        // The door is 0.2 thick around z = 7, so its near face is at 6.9 and the body has to stop
        // short of that.
        Assert.True(f.Position.Z < 6.5f, $"held in front of the door at {f.Position}");
    }

    [Fact]
    public void The_path_is_a_few_straight_legs_hugging_the_wall_end()
    {
        var f = new NavFixture();
        f.Agent.SetDestination(new Vector3(0, 0, -5));
        // Start, two turning points and goal. Both ends of the wall are equally far, so the test
        // takes the X without its sign and only asks that both turns are at the same end.
        var corners = f.Agent.PathCorners;
        Assert.Equal(4, corners.Count);
        Assert.Equal(new Vector3(0, 0, 5), corners[0], new Physics.Vector3Comparer(1e-3f));
        // The two turning points are the grown wall's corners at one end: (+-6.4, 0, +-0.6).
        Assert.Equal(6.4f, MathF.Abs(corners[1].X), 2);
        Assert.Equal(0.6f, corners[1].Z, 2);
        Assert.Equal(corners[1].X, corners[2].X, 2);
        Assert.Equal(-0.6f, corners[2].Z, 2);
        // Each slanted leg spans 6.4 in X and 5 - 0.6 = 4.4 in Z, about 7.77 long. The leg past
        // the wall's end is 2 * 0.6 = 1.2, which makes about 16.73 in all.
        float expected = 2f * MathF.Sqrt(6.4f * 6.4f + 4.4f * 4.4f) + 1.2f;
        Assert.Equal(expected, f.Agent.RemainingDistance, 2);
    }

    /// <summary>
    /// One second at speed 2 has to cover 2 units within 0.05, so there is no room for a slow
    /// start. Z must hold at 5 because the way is straight along X.
    /// </summary>
    [Fact]
    public void An_agent_moves_at_its_speed_and_turns_toward_its_way()
    {
        var f = new NavFixture();
        f.Agent.Speed = 2f;
        f.Agent.SetDestination(new Vector3(5, 0, 5));
        f.Rt.RunFor(1f);
        Assert.Equal(2f, f.Position.X, 0.05f);
        Assert.Equal(5f, f.Position.Z, 1e-3f);
        Assert.True(f.Agent.Transform.Forward.X > 0.99f, "faces +x, the way it walks");
    }

    [Theory]
    [InlineData("separate floor", 40f, 0f)]
    [InlineData("walled-in room", -8f, -8f)]
    [InlineData("far off the mesh", 0f, 60f)]
    public void An_unreachable_destination_leaves_the_agent_without_a_path(string what, float x, float z)
    {
        var f = new NavFixture(s =>
        {
            // Its top is at y = 0 like the main floor, so only the gap between them, not a
            // difference in height, makes it unreachable.
            NavFixture.Floor(s, "Island", new Vector3(40, -0.5f, 0), new Vector3(6, 1, 6));
            // Four walls around the corner square x, z in -10..-6.
            NavFixture.Obstacle(s, "N", new Vector3(-8, 1, -6), new Vector3(4.4f, 2, 0.4f));
            // The two obstacles overlap at (-6, -6): N reaches x = -5.8 and E reaches z = -5.8, so
            // no gap is left at the corner.
            NavFixture.Obstacle(s, "E", new Vector3(-6, 1, -8), new Vector3(0.4f, 2, 4.4f));
        });
        Assert.False(f.Agent.SetDestination(new Vector3(x, 0, z)), what);
        Assert.False(f.Agent.HasPath);
        f.Rt.RunFor(1f);
        // Compared exactly: an agent without a path must not move at all.
        Assert.Equal(new Vector3(0, 0, 5), f.Position);
    }

    [Theory]
    [InlineData("speed 0")]
    [InlineData("disabled")]
    [InlineData("stopped")]
    public void An_agent_that_may_not_move_stays_put(string how)
    {
        var f = new NavFixture();
        f.Agent.SetDestination(new Vector3(5, 0, 5));
        switch (how)
        {
            case "speed 0": f.Agent.Speed = 0f; break;
            case "disabled": f.Agent.Enabled = false; break;
            default: f.Agent.IsStopped = true; break;
        }
        f.Rt.RunFor(1f);
        Assert.Equal(new Vector3(0, 0, 5), f.Position);
        // Disabling drops the path, while speed 0 and IsStopped only pause it, so the agent can go
        // on later without a new destination.
        Assert.Equal(how != "disabled", f.Agent.HasPath);
    }

    [Fact]
    public void A_disabled_agent_refuses_a_destination()
    {
        var f = new NavFixture();
        f.Agent.Enabled = false;
        Assert.False(f.Agent.SetDestination(new Vector3(5, 0, 5)));
        // A refused destination is not kept for later; it has to be set again once the agent is
        // enabled.
        f.Agent.Enabled = true;
        Assert.True(f.Agent.SetDestination(new Vector3(5, 0, 5)));
    }

    [Fact]
    public void An_agent_stops_at_its_stopping_distance()
    {
        var f = new NavFixture();
        f.Agent.StoppingDistance = 2f;
        f.Agent.SetDestination(new Vector3(8, 0, 5));
        f.WalkUntilArrived(10f);
        // The goal is at x = 8 and the agent stops 2 short of it, at 6. That counts as arrival, so
        // the path is cleared.
        Assert.Equal(6f, f.Position.X, 0.1f);
        Assert.False(f.Agent.HasPath);
    }

    [Fact]
    public void A_destination_beside_the_mesh_is_reached_at_the_nearest_mesh_point()
    {
        var f = new NavFixture();
        // The player's centre stands 0.9 above the floor and closer to the room's edge than the agent radius.
        Assert.True(f.Agent.SetDestination(new Vector3(9.8f, 0.9f, 5)));
        f.WalkUntilArrived(10f);
        // X is pulled in from 9.8 to 9.6, the edge of the walkable mesh, and the height of 0.9
        // drops to the floor.
        Assert.Equal(new Vector3(9.6f, 0, 5), f.Position, new Physics.Vector3Comparer(0.02f));
    }

    [Fact]
    public void A_pivot_above_the_feet_stays_above_the_mesh()
    {
        var f = new NavFixture();
        f.Agent.BaseOffset = 1f;
        // The start has to match the offset: with the pivot 1 above the feet, standing on the
        // floor means y = 1.
        f.Agent.Transform.Position = new Vector3(0, 1, 5);
        f.Agent.SetDestination(new Vector3(4, 0, 5));
        f.WalkUntilArrived(5f);
        // The destination was given at y = 0, but the pivot arrives at y = 1, because the offset
        // is added to the height of the mesh.
        Assert.Equal(new Vector3(4, 1, 5), f.Position, new Physics.Vector3Comparer(0.02f));
    }
}
