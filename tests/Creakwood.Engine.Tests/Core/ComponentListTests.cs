/*
 * Exercises an object's component list through enumeration, Count, the indexer, copying and
 * GetComponent, which have to agree with one another. One test removes parts and compares what is
 * left; the other adds components while a loop over the list is running. Numbered parts make the
 * order visible as plain integers.
 */
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Core;

/// <summary>An object's components as callers read them: in the order added, without the removed ones, live.</summary>
public class ComponentListTests
{
    private sealed class Part : Component
    {
        public int Number;
    }

    /// <summary>Adds a part to its own object when it wakes, as a behaviour that builds its pieces would.</summary>
    private sealed class Grower : Behaviour
    {
        /// <summary>
        /// The Grower is already listed when this runs, so its new part comes after it.
        /// </summary>
        protected override void Awake() => SceneObject.AddComponent<Part>().Number = 99;
    }

    /// <summary>
    /// Components other than Part show as -1, so their position can be checked too.
    /// </summary>
    private static int[] Numbers(SceneObject o)
    {
        var seen = new List<int>();
        foreach (var c in o.Components) seen.Add(c is Part p ? p.Number : -1);
        return seen.ToArray();
    }

    /// <summary>
    /// The row with six parts destroys the last, the first and then a middle one, so removal order
    /// differs from list order.
    /// </summary>
    public static TheoryData<int, int[], int[]> Removals => new()
    {
        // parts added, the ones destroyed (by number), what is left in order
        { 1, new[] { 0 }, Array.Empty<int>() },
        { 3, new[] { 1 }, new[] { 0, 2 } },
        { 3, new[] { 0 }, new[] { 1, 2 } },
        { 3, new[] { 2 }, new[] { 0, 1 } },
        { 6, new[] { 5, 0, 3 }, new[] { 1, 2, 4 } },
        { 9, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Components_keep_the_order_they_were_added_in_without_the_destroyed_ones(int added, int[] destroyed, int[] left)
    {
        var rt = TestWorld.Create();
        var o = rt.CreateObject("box");
        var parts = new List<Part>();
        for (int i = 0; i < added; i++)
        {
            var p = o.AddComponent<Part>();
            p.Number = i;
            parts.Add(p);
        }
        Assert.Equal(Enumerable.Range(0, added), Numbers(o));
        // A part's number equals its index in this separate list, which never shrinks, so each
        // number stays valid after earlier removals.
        foreach (int d in destroyed) rt.Destroy(parts[d]);
        // Read with no tick in between, so a removal has to show as soon as Destroy returns.
        Assert.Equal(left, Numbers(o));
        Assert.Equal(left.Length, o.Components.Count);
        for (int i = 0; i < left.Length; i++) Assert.Equal(left[i], ((Part)o.Components[i]).Number);
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Components[left.Length]);
        // The cast to int? lets the emptied object expect null instead of 0, which is a real part
        // number.
        Assert.Equal(left.Length > 0 ? left[0] : (int?)null, o.GetComponent<Part>()?.Number);
    }

    [Fact]
    public void A_loop_over_the_components_sees_one_added_while_it_runs_and_a_copy_does_not_change()
    {
        var rt = TestWorld.Create();
        var o = rt.CreateObject("builder");
        o.AddComponent<Part>().Number = 1;
        var copy = o.Components.ToArray();
        var seen = new List<string>();
        foreach (var c in o.Components)
        {
            seen.Add(c.GetType().Name);
            // Only number 1 triggers growth. The part numbered 99 that the loop reaches later adds
            // nothing, so the loop ends after three components.
            if (c is Part { Number: 1 }) o.AddComponent<Grower>();
        }
        Assert.Equal(new[] { "Part", "Grower", "Part" }, seen);
        Assert.Equal(new[] { 1, -1, 99 }, Numbers(o));
        Assert.Single(copy);
    }
}
