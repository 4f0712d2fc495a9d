/*
 * Checks that a jail button's colour and the shape drawn on it change together, and that the
 * shapes sit properly on its face. The first test taps each button through its own operation on
 * JailGlowBtns, then compares the material's colour and the drawn shapes. ShapesDrawn asks the
 * renderer what it draws and lets ShapeOf trace each entry up to the button. The second test is
 * pure geometry and taps nothing.
 */
using System.Numerics;
using Creakwood.Content.Puzzle;
using Creakwood.Content.Tests.Hud;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Puzzle;

/// <summary>The jail's colour buttons can be told apart by shape: each colour a button takes shows its own shape on
/// the button's face, whatever colours a player sees.</summary>
[Collection("GameStatics")]
public sealed class ColourShapeTests
{
    /// <summary>
    /// Untouched buttons are grey without a shape. The colours go round in threes, so the fourth
    /// tap gives the same circle and red as the first.
    /// </summary>
    public static TheoryData<int, string?, Color> Taps => new()
    {
        { 0, null, new Color(0.6f, 0.6f, 0.6f) },
        { 1, ColourShapes.Circle, new Color(180f, 0f, 0f) },
        { 2, ColourShapes.Square, new Color(0f, 0f, 180f) },
        { 3, ColourShapes.Triangle, new Color(0f, 180f, 0f) },
        { 4, ColourShapes.Circle, new Color(180f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Each_colour_of_every_jail_button_shows_its_own_shape_and_only_that_one(int taps, string? shape, Color colour)
    {
        var run = LevelsHudRun.Playing();
        var jail = run.Runtime.FindObjectOfType<JailGlowBtns>()!;
        Action[] tap = [jail.OnclickB_Jail_GlowBtns1, jail.OnclickB_Jail_GlowBtns2, jail.OnclickB_Jail_GlowBtns3];
        for (int i = 0; i < 3; i++)
        {
            var button = run.Runtime.FindWithTag("JailGlowBtns" + (i + 1))!;
            // Stands in for looking at the button: all three ray hits point at it, so whichever
            // one the operation reads finds the right object.
            run.Ray.hhtht1 = run.Ray.hhtht2 = run.Ray.hhtht3 = button;
            for (int t = 0; t < taps; t++) tap[i]();
            run.Runtime.Run(1);

            var material = button.GetComponent<MeshRenderer>()!.Material;
            // Alpha is copied from the material itself, so only red, green and blue are compared.
            Assert.Equal(colour with { A = material.Color.A }, material.Color);
            var drawn = ShapesDrawn(run.Runtime, button);
            Assert.Equal(shape == null ? [] : [shape], drawn);
        }
    }

    [Fact]
    public void The_shapes_lie_on_the_round_face_just_in_front_of_it()
    {
        var run = LevelsHudRun.Playing();
        var button = run.Runtime.FindWithTag("JailGlowBtns1")!;
        var plate = button.Transform.Parent!;
        // The face is the button's outer end: the plate's front minus the button's depth.
        var face = button.Transform.Position + plate.Forward * (button.Transform.LossyScale.Y / 2f);
        var renderers = new List<MeshRenderer>();
        button.GetComponentsInChildren(renderers);
        // The button's own renderer plus at least one for each of the three shapes makes more than
        // three.
        Assert.True(renderers.Count > 3);
        foreach (var r in renderers.Where(r => r.SceneObject != button))
        {
            var offset = r.Transform.Position - face;
            // Splits the offset in two: the part along the plate's forward must be slightly
            // positive, and what remains is the distance from the face's centre, at most half the
            // button's width.
            float ahead = Vector3.Dot(offset, plate.Forward);
            Assert.InRange(ahead, 0.001f, 0.01f);
            Assert.InRange((offset - plate.Forward * ahead).Length(), 0f, button.Transform.LossyScale.X / 2f);
        }
    }

    /// <summary>The shapes of <paramref name="button"/> the renderer draws now.</summary>
    private static List<string> ShapesDrawn(EngineRuntime runtime, SceneObject button)
    {
        var names = new[] { ColourShapes.Circle, ColourShapes.Square, ColourShapes.Triangle };
        // Renderers outside the button or without a shape give null, which OfType drops; Distinct
        // joins a shape made of several renderers.
        return runtime.Rendering.Renderers
            .Select(r => ShapeOf(r.Transform, button.Transform, names))
            .OfType<string>()
            .Distinct()
            .ToList();
    }

    /// <summary>
    /// Climbs from the renderer to the button and remembers the last shape name met. Reaching the
    /// root without passing the button gives null, so shapes on the other buttons are not counted.
    /// </summary>
    private static string? ShapeOf(Transform t, Transform button, string[] names)
    {
        string? shape = null;
        for (var p = t; p != null; p = p.Parent)
        {
            if (names.Contains(p.Name)) shape = p.Name;
            if (p == button) return shape;
        }
        return null;
    }
}
