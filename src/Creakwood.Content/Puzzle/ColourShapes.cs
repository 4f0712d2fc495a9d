using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Puzzle;

/// <summary>
/// The shapes on a colour button's face, one per colour, so the jail puzzle can be solved without telling colours
/// apart: a circle for red, a square for blue, a triangle (pointing up) for green. They are thin plates just in front
/// of the round face, as large as the face allows so they read from a few steps away at a coarse render scale, and
/// children of the button, so they move with it; <see cref="ColourShape"/> shows the one of the colour the button
/// has. Dark ink stands out on red and green; blue is too dark a colour for it, so the square is pale and glows.
/// </summary>
public static class ColourShapes
{
    public const string Circle = "circle";
    public const string Square = "square";
    public const string Triangle = "triangle";

    /// <summary>How far the plates stand in front of the face, and their thickness, in metres.</summary>
    private const float Proud = 0.002f, Thickness = 0.003f;

    private static readonly Color Ink = new(0.03f, 0.025f, 0.02f);
    private static readonly Color PaleInk = new(0.92f, 0.92f, 0.95f);

    /// <summary>Puts the three shapes on <paramref name="button"/> (a round face made by <see cref="PropKit.GlowButton"/>)
    /// with the behaviour that shows the matching one.</summary>
    public static ColourShape AddTo(HouseKit kit, SceneObject button)
    {
        var ink = new Material(Ink, "colour shape ink");
        var pale = new Material(PaleInk, "colour shape pale ink") { EmissionColor = PaleInk };
        // A holder that undoes the button's own squashed scale: inside it one unit is a metre again, +Y points into
        // the wall (the face is at the button's -Y end) and +Z points down.
        var t = button.Transform;
        var s = t.LocalScale;
        var holder = kit.Scene.CreateObject("Colour shapes", t);
        holder.Transform.LocalScale = new Vector3(1f / s.X, 1f / s.Y, 1f / s.Z);
        holder.Transform.LocalPosition = new Vector3(0f, -0.5f - (Proud + Thickness / 2f) / s.Y, 0f);
        var h = holder.Transform;

        // The face is 0.18 across: the circle leaves a clear ring of colour, the square's corners and the
        // triangle's points stay just inside the rim.
        var circle = kit.Block(Circle, h, Vector3.Zero, new Vector3(0.12f, Thickness, 0.12f), ink, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder);
        var square = kit.Block(Square, h, Vector3.Zero, new Vector3(0.112f, Thickness, 0.112f), pale, solid: false, isStatic: false);
        var triangle = kit.Scene.CreateObject(Triangle, h);
        // Rows of a stepped triangle, widest at the bottom: the house's coarse pixels draw it with hard steps anyway.
        const int rows = 6;
        const float height = 0.12f, width = 0.14f, row = height / rows;
        for (int i = 0; i < rows; i++)
        {
            float w = width * (i + 0.5f) / rows;
            float z = -height / 2f + row * (i + 0.5f);
            kit.Block("row " + i, triangle.Transform, new Vector3(0f, 0f, z), new Vector3(w, Thickness, row * 1.02f), ink, solid: false, isStatic: false);
        }
        // Raised a little, so that its points sit evenly inside the round face.
        triangle.Transform.LocalPosition = new Vector3(0f, 0f, -0.012f);

        var shape = button.AddComponent<ColourShape>();
        shape.circle = circle;
        shape.square = square;
        shape.triangle = triangle;
        shape.Show();
        return shape;
    }
}
