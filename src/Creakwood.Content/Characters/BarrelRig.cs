using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using static Creakwood.Content.Characters.RigParts;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>
/// The chapter 3 barrel: a wooden barrel with iron hoops. "Barrel Set" tips it from standing onto its side and rolls
/// it one metre forward into place, where it rests ready to roll.
/// </summary>
internal static class BarrelRig
{
    public const float Radius = 0.32f;
    public const float Height = 0.9f;
    public const float RollDistance = 1f;

    public static SceneObject Build(Scene scene, SceneObject root)
    {
        var parts = new RigParts(scene);
        var body = parts.Joint("Body", root.Transform, new Vector3(0f, Height / 2f, 0f));
        var wood = Paint(0.45f, 0.28f, 0.14f, "barrel wood");
        var hoop = Paint(0.2f, 0.2f, 0.22f, "iron hoop");
        parts.Mesh("Staves", body, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(Radius * 2f, Height, Radius * 2f), wood);
        parts.Mesh("Belly", body, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(Radius * 2.15f, Height * 0.5f, Radius * 2.15f), wood);
        parts.Mesh("HoopTop", body, PrimitiveMesh.Cylinder, new Vector3(0f, Height * 0.38f, 0f), new Vector3(Radius * 2.06f, 0.04f, Radius * 2.06f), hoop);
        parts.Mesh("HoopBottom", body, PrimitiveMesh.Cylinder, new Vector3(0f, -Height * 0.38f, 0f), new Vector3(Radius * 2.06f, 0.04f, Radius * 2.06f), hoop);
        parts.Mesh("Stripe", body, PrimitiveMesh.Box, new Vector3(0f, 0f, -Radius * 1.05f), new Vector3(0.08f, Height * 0.9f, 0.02f), Paint(0.6f, 0.08f, 0.05f, "painted stripe"));

        var anim = root.AddComponent<Animation>();
        anim.AddClip(SampledClip.Build(ClipNames.BarrelSet, WrapMode.Once, 1.6f, (t, f) =>
        {
            float tip = Ease(t, 0f, 0.5f);
            float roll = Ease(t, 0.5f, 1.6f) * RollDistance;
            float y = Height / 2f + (Radius - Height / 2f) * tip + 0.08f * MathF.Sin(MathF.PI * tip);
            f.Move("Body", new Vector3(0f, y, -roll));
            // Lying on its side along X, it rolls about X as it travels toward -Z.
            f.Rotate("Body", -roll / Radius * 180f / MathF.PI, 0f, 90f * tip);
        }));
        return root;
    }
}
