using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Characters;

/// <summary>
/// A right hand gripping a round handle that runs along Z (its front towards -Z): the palm on the handle's right side,
/// four fingers wrapped under it with their tips showing on the left, the thumb over the top, a cuff behind. Every
/// piece is a rounded shape hung on <c>parent</c>, so the hand goes wherever the handle goes.
/// </summary>
internal static class GripHand
{
    /// <summary>Where each finger bone's middle lies round the handle (degrees, 0 on the right, 90 on top) and its length and thickness as fractions of a finger's width.</summary>
    private static readonly (float Angle, float Length, float Thickness)[] FingerBones = { (-45f, 3f, 1.2f), (-105f, 2.7f, 1.1f), (-160f, 2.2f, 1f) };

    private static readonly (float Angle, float Length, float Thickness)[] ThumbBones = { (40f, 3f, 1.3f), (95f, 2.6f, 1.15f), (140f, 2f, 1f) };

    /// <summary>Builds the hand round a handle of <paramref name="radius"/> whose gripped part is centred at <paramref name="centreZ"/>.</summary>
    public static void Build(RigParts parts, Transform parent, float centreZ, float radius, Material skin, Material cuff)
    {
        float width = radius * 0.6f;
        float ring = radius + width * 0.5f;
        var fingers = new[] { "index", "middle", "ring", "little" };
        for (int i = 0; i < fingers.Length; i++)
        {
            float z = centreZ + (i - 1.5f) * width * 1.02f;
            float thin = i == 3 ? 0.85f : 1f;
            Bones(parts, parent, "finger " + fingers[i], FingerBones, ring, z, width * thin, skin);
        }
        float front = centreZ - 1.5f * width;
        Bones(parts, parent, "thumb", ThumbBones, ring + width * 0.1f, front + width * 0.4f, width, skin);
        // The palm against the handle's right side, the back of the hand bulging out beyond it.
        parts.Mesh("palm", parent, PrimitiveMesh.Sphere, new Vector3(ring + width * 0.3f, -width * 0.25f, centreZ + width * 0.3f),
            new Vector3(width * 1.7f, width * 2.6f, width * 5f), skin, new Vector3(0f, 0f, -15f));
        parts.Mesh("wrist", parent, PrimitiveMesh.Sphere, new Vector3(ring + width * 0.6f, -width * 0.8f, centreZ + width * 3.2f),
            new Vector3(width * 2.4f, width * 2.4f, width * 3f), skin);
        parts.Mesh("cuff", parent, PrimitiveMesh.Sphere, new Vector3(ring + width * 0.9f, -width * 1.2f, centreZ + width * 5f),
            new Vector3(width * 3.4f, width * 3.4f, width * 3f), cuff);
    }

    private static void Bones(RigParts parts, Transform parent, string name, (float Angle, float Length, float Thickness)[] bones, float ring, float z, float width, Material skin)
    {
        for (int b = 0; b < bones.Length; b++)
        {
            var (angle, length, thickness) = bones[b];
            float a = angle * MathF.PI / 180f;
            // Long along the handle's round, so the bones of a finger join into one curl.
            parts.Mesh($"{name} {b + 1}", parent, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * ring, MathF.Sin(a) * ring, z),
                new Vector3(width * length, width * thickness, width * thickness), skin, new Vector3(0f, 0f, angle + 90f));
        }
    }
}
