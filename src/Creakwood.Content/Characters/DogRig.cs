/*
 * Builds the dog from primitive meshes on a tree of joints and gives it five clips. Build lays out
 * the joints first, then passes a pose function for each clip to Clip, which samples it over time
 * and writes the pose into the joints by name. Head, tail and legs hang from Body and the jaw from
 * the head, so a turn of the body carries them all and their own angles add to it. The dog faces
 * -Z. Looping poses must end where they began, or the clip jumps at the seam.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using static Creakwood.Content.Characters.RigParts;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>
/// The guard dog: a lean black-and-tan body on four legs, a head with snout, jaw and ears, a tail and a red collar.
/// Clips turn the legs, head, jaw and tail and move the body; the root is left to the dog's navigation.
/// </summary>
internal static class DogRig
{
    /// <summary>
    /// Puts the paw centres just above the root: 0.58 less 0.12 to the hip and 0.42 down the leg
    /// leaves 0.04.
    /// </summary>
    private static readonly Vector3 BodyRest = new(0f, 0.58f, 0f);

    public static SceneObject Build(Scene scene, SceneObject root)
    {
        var parts = new RigParts(scene);
        var fur = Paint(0.1f, 0.09f, 0.08f, "black fur");
        var tan = Paint(0.55f, 0.33f, 0.15f, "tan fur");
        var body = parts.Joint("Body", root.Transform, BodyRest);
        parts.Mesh("Trunk", body, PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.32f, 0.32f, 0.82f), fur);
        parts.Mesh("Chest", body, PrimitiveMesh.Sphere, new Vector3(0f, -0.03f, -0.32f), new Vector3(0.34f, 0.36f, 0.36f), tan);
        parts.Mesh("Collar", body, PrimitiveMesh.Cylinder, new Vector3(0f, 0.1f, -0.42f), new Vector3(0.22f, 0.05f, 0.22f), Paint(0.75f, 0.05f, 0.05f, "collar"), new Vector3(60f, 0f, 0f));

        var head = parts.Joint("Head", body, new Vector3(0f, 0.2f, -0.5f));
        parts.Mesh("Skull", head, PrimitiveMesh.Box, new Vector3(0f, 0.04f, -0.04f), new Vector3(0.24f, 0.22f, 0.26f), fur);
        parts.Mesh("Snout", head, PrimitiveMesh.Box, new Vector3(0f, 0f, -0.24f), new Vector3(0.13f, 0.11f, 0.2f), tan);
        parts.Mesh("Nose", head, PrimitiveMesh.Sphere, new Vector3(0f, 0.03f, -0.34f), new Vector3(0.05f), Paint(0.02f, 0.02f, 0.02f, "nose"));
        parts.Mesh("EarL", head, PrimitiveMesh.Box, new Vector3(-0.08f, 0.19f, 0.02f), new Vector3(0.05f, 0.13f, 0.07f), fur, new Vector3(0f, 0f, 12f));
        parts.Mesh("EarR", head, PrimitiveMesh.Box, new Vector3(0.08f, 0.19f, 0.02f), new Vector3(0.05f, 0.13f, 0.07f), fur, new Vector3(0f, 0f, -12f));
        var eyes = Glow(0.9f, 0.5f, 0.1f, "dog eyes");
        parts.Mesh("EyeL", head, PrimitiveMesh.Sphere, new Vector3(-0.07f, 0.08f, -0.17f), new Vector3(0.035f), eyes);
        parts.Mesh("EyeR", head, PrimitiveMesh.Sphere, new Vector3(0.07f, 0.08f, -0.17f), new Vector3(0.035f), eyes);
        var jaw = parts.Joint("Jaw", head, new Vector3(0f, -0.06f, -0.14f));
        parts.Mesh("LowerJaw", jaw, PrimitiveMesh.Box, new Vector3(0f, -0.01f, -0.1f), new Vector3(0.11f, 0.04f, 0.18f), tan);
        parts.Mesh("Teeth", jaw, PrimitiveMesh.Box, new Vector3(0f, 0.02f, -0.12f), new Vector3(0.09f, 0.02f, 0.12f), Paint(0.95f, 0.93f, 0.85f, "teeth"));

        var tail = parts.Joint("Tail", body, new Vector3(0f, 0.1f, 0.4f));
        parts.Mesh("TailBone", tail, PrimitiveMesh.Capsule, new Vector3(0f, 0.1f, 0.14f), new Vector3(0.05f, 0.15f, 0.05f), fur, new Vector3(55f, 0f, 0f));

        // The joint names are the link to Clip, which rotates the legs by these same strings, so a
        // rename has to be made in both places.
        Leg(parts, body, "LegFL", new Vector3(-0.1f, -0.12f, -0.3f), tan);
        Leg(parts, body, "LegFR", new Vector3(0.1f, -0.12f, -0.3f), tan);
        Leg(parts, body, "LegBL", new Vector3(-0.1f, -0.12f, 0.32f), fur);
        Leg(parts, body, "LegBR", new Vector3(0.1f, -0.12f, 0.32f), fur);

        var anim = root.AddComponent<Animation>();
        // Read only now, when every joint and mesh is attached, so that it describes the finished
        // dog.
        var shape = RigShape.Of(root);
        anim.AddClip(Clip(shape, root, ClipNames.Idle, WrapMode.Loop, 2f, Idle));
        // The length is given twice, to the clip and to Gait, and the two must agree for the last
        // key to match the first.
        anim.AddClip(Clip(shape, root, ClipNames.Walk, WrapMode.Loop, 0.8f, t => Gait(t, 0.8f, 24f, false)));
        anim.AddClip(Clip(shape, root, ClipNames.Run, WrapMode.Loop, 0.45f, t => Gait(t, 0.45f, 42f, true)));
        anim.AddClip(Clip(shape, root, ClipNames.Attack2, WrapMode.Loop, 0.7f, Attack));
        anim.AddClip(Clip(shape, root, ClipNames.CommobAnim, WrapMode.Once, 1.2f, LieDown));
        return root;
    }

    /// <summary>
    /// The joint sits at the hip and the meshes hang below it, so turning the joint swings the
    /// whole leg from the hip.
    /// </summary>
    private static void Leg(RigParts parts, Transform body, string name, Vector3 hip, Material fur)
    {
        var leg = parts.Joint(name, body, hip);
        parts.Mesh(name + "Bone", leg, PrimitiveMesh.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.08f, 0.2f, 0.08f), fur);
        parts.Mesh(name + "Paw", leg, PrimitiveMesh.Sphere, new Vector3(0f, -0.42f, -0.03f), new Vector3(0.1f, 0.06f, 0.13f), fur);
    }

    /// <summary>Every joint of the dog at one moment: rotations in degrees, the body's offset from its rest.</summary>
    private struct DogPose
    {
        /// <summary>
        /// Joints a pose function leaves out stay zero, and Clip still writes them. Idle sets no
        /// Jaw, for instance, yet has jaw keys at 0, so it does not depend on the angle the attack
        /// left behind.
        /// </summary>
        public Vector3 Body, Head, Jaw, Tail, FL, FR, BL, BR, BodyOffset;
    }

    /// <summary>A clip of the dog from a pose function of time, every pose with its paws (or its side) on the floor.</summary>
    private static AnimationClip Clip(RigShape shape, SceneObject root, string name, WrapMode wrap, float length, Func<float, DogPose> motion) =>
        SettledClips.Get(shape, name, wrap, length, motion, "Body", 0f, () => SampledClip.Build(name, wrap, length, (t, f) =>
        {
            var p = motion(t);
            // Move sets a local position, not a shift, so the rest position has to be added; with
            // the offset alone the body would sink to the root.
            f.Move("Body", BodyRest + p.BodyOffset).Rotate("Body", p.Body).Rotate("Head", p.Head).Rotate("Jaw", p.Jaw)
             .Rotate("Tail", p.Tail).Rotate("LegFL", p.FL).Rotate("LegFR", p.FR).Rotate("LegBL", p.BL).Rotate("LegBR", p.BR);
            // Comes last because it works on the frame, which must already hold every joint's
            // value for this moment.
            RigGround.Settle(root, f, "Body");
        }));

    /// <summary>
    /// The periods of 2 and 1 seconds both fit the 2 second clip, so it loops cleanly; the tail
    /// swings twice per loop.
    /// </summary>
    private static DogPose Idle(float t) => new()
    {
        Head = new Vector3(-3f * Wave(t, 2f), 10f * Wave(t, 2f, 1f), 0f),
        Tail = new Vector3(0f, 12f * Wave(t, 1f), 0f),
        BodyOffset = new Vector3(0f, 0.008f * Wave(t, 2f), 0f),
    };

    /// <summary>A walk (diagonal legs together) or a gallop (front pair, then back pair), with the body rocking.</summary>
    private static DogPose Gait(float t, float length, float swing, bool gallop)
    {
        // One full turn per clip. Everything below uses phase or twice phase, with fixed shifts,
        // which keeps the loop closed.
        float phase = MathF.Tau * t / length, s = MathF.Sin(phase);
        // In the walk BL gets -s like FR, and BR gets s like FL, which makes the diagonal pairs.
        // In the gallop the back legs run 2 radians ahead of the front ones, about 0.14 of the
        // 0.45 seconds, and each right leg 0.4 radians ahead of its left.
        float back = gallop ? MathF.Sin(phase + 2f) : -s;
        return new DogPose
        {
            FL = new Vector3(swing * s, 0f, 0f),
            FR = new Vector3(gallop ? swing * MathF.Sin(phase + 0.4f) : -swing * s, 0f, 0f),
            BL = new Vector3(swing * back, 0f, 0f),
            BR = new Vector3(gallop ? swing * MathF.Sin(phase + 2.4f) : swing * s, 0f, 0f),
            Body = new Vector3(gallop ? 6f * MathF.Cos(phase) : 0f, 0f, gallop ? 0f : 2f * s),
            BodyOffset = new Vector3(0f, (gallop ? 0.05f : 0.015f) * MathF.Cos(2f * phase), 0f),
            Head = new Vector3(gallop ? -10f - 6f * MathF.Cos(phase) : -4f * MathF.Cos(2f * phase), 0f, 0f),
            Tail = gallop ? new Vector3(-45f, 6f * s, 0f) : new Vector3(-10f, 20f * MathF.Sin(2f * phase), 0f),
        };
    }

    /// <summary>Lunging and snapping: the front rises, the head strikes forward and the jaw opens and bites.</summary>
    private static DogPose Attack(float t)
    {
        // The 0.7 must equal the clip length given in Build. The lunge goes from 0 to 1 at 0.35
        // seconds and back. The jaw reaches 38 degrees at 0.175 and is back at 0 when the lunge
        // peaks, then stays there for the second half. At the peak the head's pitch of -14 cancels
        // the body's 14, so the head is level.
        float phase = MathF.Tau * t / 0.7f, lunge = 0.5f - 0.5f * MathF.Cos(phase);
        return new DogPose
        {
            Body = new Vector3(14f * lunge, 0f, 0f),
            BodyOffset = new Vector3(0f, 0.08f * lunge, -0.12f * lunge),
            Head = new Vector3(-22f * lunge + 8f, 6f * MathF.Sin(2f * phase), 0f),
            Jaw = new Vector3(38f * MathF.Max(0f, MathF.Sin(phase)), 0f, 0f),
            FL = new Vector3(35f * lunge, 0f, 0f),
            FR = new Vector3(30f * lunge, 0f, 0f),
            BL = new Vector3(-25f * lunge, 0f, 0f),
            BR = new Vector3(-20f * lunge, 0f, 0f),
            Tail = new Vector3(-30f, 0f, 0f),
        };
    }

    /// <summary>Lying down: front legs stretched out, back legs folded, body on the floor, head low.</summary>
    private static DogPose LieDown(float t)
    {
        // Done after 1 second of the 1.2 second clip, so the final pose is held for the rest.
        // Halfway, at 0.5, k is 0.5 and the body is 0.18 down; at the end it is 0.36 down, at
        // 0.22, before settling.
        float k = Ease(t, 0f, 1f);
        return new DogPose
        {
            BodyOffset = new Vector3(0f, -0.36f * k, 0f),
            Body = new Vector3(-4f * k, 0f, 0f),
            FL = new Vector3(80f * k, 0f, 0f),
            FR = new Vector3(75f * k, 0f, 0f),
            BL = new Vector3(-80f * k, 0f, 8f * k),
            BR = new Vector3(-80f * k, 0f, -8f * k),
            Head = new Vector3(-12f * k, 10f * k, 0f),
            Tail = new Vector3(-70f * k, 25f * k, 0f),
        };
    }
}
