/*
 * Takes a hint at steps 0, 1 and 2 of chapter 3 and measures the glow it adds against the object
 * listed for that step. The step sits in a static counter, so the class belongs to the GameStatics
 * collection.
 */
using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Chap3;

/// <summary>Chapter 3's hint marker lets the thing it marks be seen: see-through, and hanging clear above it.</summary>
[Collection("GameStatics")]
public sealed class Chap3HintMarkerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_paid_hint_leaves_a_see_through_marker_clear_above_the_thing_to_find(int step)
    {
        var run = Chap3Run.Start();
        var hints = run.Runtime.FindObjectOfType<Hints>()!;
        Hints.hintConter3 = step;
        var target = hints.hintObjects[step];
        // Counted beforehand because the scene may already hold renderers of this name; the test
        // asks for one more.
        int before = run.Runtime.FindObjectsOfType<MeshRenderer>().Count(r => r.SceneObject.Name == "glow");

        hints.HintsChap3();
        run.Runtime.Run(1);

        var glows = run.Runtime.FindObjectsOfType<MeshRenderer>().Where(r => r.SceneObject.Name == "glow").ToList();
        Assert.Equal(before + 1, glows.Count);
        // With several glows in the scene, the one nearest the target is taken as the new marker.
        var glow = glows.OrderBy(r => Vector3.Distance(r.Transform.Position, target.Transform.Position)).First();
        Assert.True(glow.Material.Color.A <= 0.5f, $"the marker is opaque (alpha {glow.Material.Color.A})");

        // Half the scale is half the height for a mesh one unit tall and centred on its origin.
        float glowBottom = glow.Transform.Position.Y - glow.Transform.LossyScale.Y / 2f;
        var parts = new List<MeshRenderer>();
        target.GetComponentsInChildren(parts);
        // A target without renderers counts as high as its own position.
        float itemTop = parts.Select(r => r.Transform.Position.Y + r.Transform.LossyScale.Y * r.LocalBounds.Max.Y)
            .DefaultIfEmpty(target.Transform.Position.Y).Max();
        Assert.True(glowBottom > itemTop + 0.2f, $"the marker's glow ({glowBottom:0.00}) reaches down to the item ({itemTop:0.00})");
        var flat = new Vector2(glow.Transform.Position.X - target.Transform.Position.X, glow.Transform.Position.Z - target.Transform.Position.Z);
        Assert.True(flat.Length() < 0.05f, "the marker hangs straight above the item");
    }
}
