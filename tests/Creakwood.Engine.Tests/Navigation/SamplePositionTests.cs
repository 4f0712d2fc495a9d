/*
 * Checks how SamplePosition picks a mesh point and reports a miss. The theory compares the
 * returned flag, the hit's own flag, the point and the distance on the fixture's walled floor; the
 * last test passes a missed point on to the agent.
 */
using System.Numerics;
using Creakwood.Engine.Navigation;

namespace Creakwood.Engine.Tests.Navigation;

public class SamplePositionTests
{
    /// <summary>
    /// The floor's mesh ends at 10 - 0.4 = 9.6, so x = 12 is 2.4 away: found within 5, missed
    /// within 2. Masks 1 and -1 hold the bit of area one; 0 and 2 don't.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 3f, 5f, 1, true, 3f, 3f, 1f)]
    [InlineData(3f, 0f, 3f, 5f, -1, true, 3f, 3f, 0f)]
    [InlineData(12f, 0f, 3f, 5f, 1, true, 9.6f, 3f, 2.4f)]
    [InlineData(12f, 0f, 3f, 2f, 1, false, 0f, 0f, 0f)]
    [InlineData(3f, 1f, 3f, 5f, 0, false, 0f, 0f, 0f)]
    [InlineData(3f, 1f, 3f, 5f, 2, false, 0f, 0f, 0f)]
    [InlineData(2f, 0f, 0f, 5f, 1, true, 2f, 0.6f, 0.6f)]
    public void The_nearest_mesh_point_within_the_radius_is_found_for_area_one(
        float x, float y, float z, float radius, int mask, bool found, float hx, float hz, float distance)
    {
        var f = new NavFixture();
        bool hit = f.Nav.SamplePosition(new Vector3(x, y, z), out var h, radius, mask);
        Assert.Equal(found, hit);
        Assert.Equal(found, h.Hit);
        if (!found)
        {
            Assert.True(float.IsPositiveInfinity(h.Position.X), "a miss leaves no usable point");
            return;
        }
        Assert.Equal(hx, h.Position.X, 2);
        Assert.Equal(0f, h.Position.Y, 3);
        // The wall's grown footprint ends at |z| = 0.6; either side is equally near.
        Assert.Equal(hz, MathF.Abs(h.Position.Z), 2);
        Assert.Equal(distance, h.Distance, 2);
    }

    [Fact]
    public void A_missed_sample_gives_a_destination_the_agent_refuses()
    {
        var f = new NavFixture();
        // The mesh lies about 90 m away, far past the radius of 5, so the position handed to the
        // agent is the infinite one of a miss.
        f.Nav.SamplePosition(new Vector3(100, 0, 0), out var h, 5f, NavigationSystem.DefaultArea);
        Assert.False(f.Agent.SetDestination(h.Position));
        Assert.False(f.Agent.HasPath);
    }
}
