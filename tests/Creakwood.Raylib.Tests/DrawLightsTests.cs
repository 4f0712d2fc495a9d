/*
 * Checks which lights DrawLights.Choose picks for one box-shaped cell, and in which order. Choose
 * fills the caller's array with indices into the light list and returns how many it wrote, so the
 * tests compare indices, not lights. The cases cover distance, strength, the torch's precedence,
 * the array's length as the limit, lights marked as baked, and a spot's cone.
 */
using System.Numerics;
using Creakwood.Raylib.Rendering;
using Reach = Creakwood.Raylib.Rendering.DrawLights.Reach;

namespace Creakwood.Raylib.Tests;

public class DrawLightsTests
{
    // A room-sized cell from (0,0,0) to (8,3,8).
    private static readonly Bounds Cell = new(Vector3.Zero, new Vector3(8, 3, 8));

    /// <summary>
    /// The array's length is the limit passed to Choose; the slice drops the slots it left unused.
    /// </summary>
    private static int[] Chosen(Reach[] lights, int max)
    {
        var chosen = new int[max];
        int n = DrawLights.Choose(lights, Cell, chosen);
        return chosen[..n];
    }

    [Fact]
    public void A_draw_gets_only_the_lights_that_reach_it_the_torch_first_then_the_strongest_there()
    {
        var lights = new[]
        {
            new Reach(new Vector3(4, 2, 4), 6f, 0.5f, false),    // 0: inside, dim
            new Reach(new Vector3(20, 2, 4), 6f, 1f, false),     // 1: 12 m off, reaches 6: left out
            new Reach(new Vector3(10, 2, 4), 6f, 1f, false),     // 2: 2 m off a wall: 1 * (4/6)^2 = 0.44
            new Reach(new Vector3(-30, 2, 4), 40f, 1f, true),    // 3: the torch, far but long
            new Reach(new Vector3(4, 2, 4), 6f, 0.9f, false),    // 4: inside, bright
            new Reach(new Vector3(14, 2, 4), 6f, 9f, false),     // 5: exactly at its range: gives nothing here
            new Reach(new Vector3(4, 2, 4), 6f, 0f, false),      // 6: no light at all
        };
        // By the falloff worked out for light 2, the torch, 30 m off with a reach of 40, would
        // give only (10/40)^2 = 0.06. It comes first because it is marked as the torch, not by
        // strength; 0.9, 0.5 and 0.44 follow.
        Assert.Equal(new[] { 3, 4, 0, 2 }, Chosen(lights, 8));
        Assert.Equal(new[] { 3, 4 }, Chosen(lights, 2));
    }

    [Fact]
    public void With_more_lamps_than_a_draw_takes_the_weakest_there_are_dropped_wherever_they_come_in_the_list()
    {
        // Twelve lamps at the cell's centre, of strengths 1..12 in a shuffled order.
        int[] strengths = { 7, 2, 11, 5, 1, 12, 9, 3, 8, 10, 4, 6 };
        var lights = strengths.Select(s => new Reach(new Vector3(4, 2, 4), 5f, s, false)).ToArray();
        // Every lamp is inside the cell, so distance takes nothing away and the order is by
        // strength alone. Indices are mapped back to strengths to make that readable.
        var chosen = Chosen(lights, 8).Select(i => strengths[i]);
        Assert.Equal(new[] { 12, 11, 10, 9, 8, 7, 6, 5 }, chosen);
    }

    [Fact]
    public void Lights_already_baked_into_the_draw_are_never_chosen_again_and_make_room_for_others()
    {
        var lights = new[]
        {
            new Reach(new Vector3(4, 2, 4), 6f, 1f, false),      // 0: baked
            new Reach(new Vector3(4, 2, 4), 6f, 0.8f, false),    // 1
            new Reach(new Vector3(-30, 2, 4), 40f, 1f, true),    // 2: the torch
            new Reach(new Vector3(4, 2, 4), 6f, 0.6f, false),    // 3: baked
            new Reach(new Vector3(4, 2, 4), 6f, 0.4f, false),    // 4
        };
        var chosen = new int[2];
        // The flags match the lights by index. Light 0 would otherwise take the second place with
        // its strength of 1; skipping it lets light 1 in, and light 4 finds no room.
        int n = DrawLights.Choose(lights, Cell, chosen, new[] { true, false, false, true, false });
        Assert.Equal(new[] { 2, 1 }, chosen[..n]);
        // Being the torch does not help once its flag is set: nothing is chosen.
        Assert.Equal(0, DrawLights.Choose(lights, Cell, chosen, new[] { true, true, true, true, true }));
    }

    /// <summary>
    /// From x = -10 the cell's near face is 10 m away, within the 20 m range, so the cone decides.
    /// Pointing along z, the cone spreads at most 20 * sin 18° = 6.2 m sideways and misses. Inside
    /// the cell the direction does not matter.
    /// </summary>
    [Theory]
    [InlineData("pointing at the cell", -10f, 1f, 0f, true)]
    [InlineData("pointing away from it", -10f, -1f, 0f, false)]
    [InlineData("pointing past its side", -10f, 0f, 1f, false)]
    [InlineData("held inside the cell, pointing away", 4f, -1f, 0f, true)]
    public void A_spot_reaches_a_draw_only_where_its_cone_can_light_it(string what, float x, float dirX, float dirZ, bool reaches)
    {
        // A torch 1.5 m up with an 18 degree half angle.
        var torch = new Reach(new Vector3(x, 1.5f, 4f), 20f, 1f, true, Vector3.Normalize(new Vector3(dirX, 0f, dirZ)), MathF.Cos(18f * MathF.PI / 180f));
        var chosen = new int[8];
        Assert.True((DrawLights.Choose(new[] { torch }, Cell, chosen) == 1) == reaches, what);
    }
}
