/*
 * Builds a guard dog from three pieces that share joint names: a skeleton of rest positions, a
 * sculpture whose shapes hang from those joints, and pose functions of time. Build turns the
 * skeleton into a tree of transforms under the root, binds the meshed sculpture to it and adds
 * five clips. Each clip samples one pose function, writes the result for the eight joints and then
 * settles the body on the floor. A joint renamed in one piece must be renamed in the others, since
 * strings alone link them. Forward is -Z, and positive pitch swings a leg forward or lifts the
 * chest.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;
using Creakwood.Engine.Scenes;
using static Creakwood.Content.Characters.SampledClip;
using static Creakwood.Engine.Rendering.Sculpting.SculptPaint;

namespace Creakwood.Content.Characters;

/// <summary>
/// The guard dog: one sculpted body on a skeleton of body, head, jaw, tail and four legs. Clips turn the legs, head,
/// jaw and tail and move the body; the root is left to the dog's navigation.
/// </summary>
internal static class DogRig
{
    /// <summary>
    /// Serves both as the body joint's rest and as the base of its clip positions. It stands the
    /// paws near the floor: 0.58 - 0.12 to the leg joint, - 0.42 to the paw's centre, - 0.025 for
    /// its radius leaves about 0.015.
    /// </summary>
    private static readonly Vector3 BodyRest = new(0f, 0.58f, 0f);

    /// <summary>
    /// Also the key under which FigureBodies shares the mesh, so a differently shaped dog needs
    /// another name or it would get this body.
    /// </summary>
    public const string BodyName = "Guard Dog";

    /// <summary>The dog's joints at rest: body, head and jaw, tail, four legs.</summary>
    public static Skeleton Skeleton()
    {
        // Positions are relative to the parent, so the head rests at 0.58 + 0.2 = 0.78 above the
        // root. A parent is added before its children, because they need its index and Build
        // creates the joints in this order.
        var s = new Skeleton();
        int body = s.Add("Body", -1, BodyRest);
        int head = s.Add("Head", body, new Vector3(0f, 0.2f, -0.5f));
        s.Add("Jaw", head, new Vector3(0f, -0.06f, -0.14f));
        s.Add("Tail", body, new Vector3(0f, 0.1f, 0.4f));
        s.Add("LegFL", body, new Vector3(-0.1f, -0.12f, -0.3f));
        s.Add("LegFR", body, new Vector3(0.1f, -0.12f, -0.3f));
        s.Add("LegBL", body, new Vector3(-0.1f, -0.12f, 0.32f));
        s.Add("LegBR", body, new Vector3(0.1f, -0.12f, 0.32f));
        return s;
    }

    /// <summary>
    /// A lean black-and-tan guard dog: deep chest, tucked belly, a long muzzle with bared teeth, cropped ears, glowing
    /// eyes in deep sockets, a red collar and a short tail.
    /// </summary>
    public static Sculpture Sculpture()
    {
        var s = new Sculpture(BodyName, Skeleton());
        var fur = Of(0.09f, 0.08f, 0.07f, 0.25f, SurfaceKind.Fabric);
        var tan = Of(0.5f, 0.3f, 0.13f, 0.3f, SurfaceKind.Fabric);
        var teeth = Of(0.9f, 0.87f, 0.75f);
        s.Blob("Body", new Vector3(0f, -0.02f, -0.28f), new Vector3(0.12f, 0.165f, 0.16f), fur, 0.06f);
        s.Limb("Body", new Vector3(0f, 0.03f, -0.26f), new Vector3(0f, 0.03f, 0.28f), 0.13f, 0.105f, fur, 0.06f);
        s.Blob("Body", new Vector3(0f, 0.02f, 0.3f), new Vector3(0.11f, 0.12f, 0.12f), fur, 0.05f);
        // The neck ends at (0, 0.2, -0.5), exactly the head's joint, so the head turns about the
        // neck's end; move both together.
        s.Limb("Body", new Vector3(0f, 0.06f, -0.36f), new Vector3(0f, 0.2f, -0.5f), 0.085f, 0.07f, fur, 0.05f);
        // The collar follows the neck's slope with a radius of 0.088 where the neck has about
        // 0.079, so it stands out by roughly a centimetre.
        s.Limb("Body", new Vector3(0f, 0.11f, -0.42f), new Vector3(0f, 0.135f, -0.445f), 0.088f, 0.085f, Of(0.6f, 0.05f, 0.05f, 0.2f), 0.01f);
        s.Paint("Body", new Vector3(0f, -0.12f, -0.34f), new Vector3(0.11f, 0.09f, 0.13f), tan);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            s.Blob("Body", new Vector3(x * 0.8f, -0.04f, -0.3f), new Vector3(0.05f, 0.1f, 0.07f), fur, 0.05f);
            s.Blob("Body", new Vector3(x * 0.8f, -0.03f, 0.31f), new Vector3(0.06f, 0.1f, 0.09f), fur, 0.05f);
        }

        s.Blob("Head", new Vector3(0f, 0.035f, -0.03f), new Vector3(0.08f, 0.075f, 0.095f), fur, 0.03f);
        s.Limb("Head", new Vector3(0f, 0.02f, -0.09f), new Vector3(0f, 0.0f, -0.28f), 0.052f, 0.034f, fur, 0.04f);
        s.Paint("Head", new Vector3(0f, -0.03f, -0.2f), new Vector3(0.06f, 0.035f, 0.1f), tan);
        s.Blob("Head", new Vector3(0f, 0.012f, -0.293f), new Vector3(0.022f, 0.018f, 0.018f), Of(0.02f, 0.02f, 0.02f), 0.01f);
        // Here x is only a sign that mirrors the features, unlike the torso loop, where it is the
        // leg joints' sideways offset.
        foreach (float x in new[] { -1f, 1f })
        {
            s.Limb("Head", new Vector3(0.045f * x, 0.08f, 0f), new Vector3(0.07f * x, 0.2f, 0.02f), 0.028f, 0.006f, fur, 0.02f);
            s.Carve("Head", new Vector3(0.043f * x, 0.068f, -0.1f), new Vector3(0.022f, 0.016f, 0.02f), Of(0.04f, 0.02f, 0.01f), 0.01f);
            // Set 0.009 behind the socket's centre, so the eye's front at z -0.1035 stays well
            // inside the socket, which reaches z -0.12.
            s.Blob("Head", new Vector3(0.043f * x, 0.068f, -0.091f), new Vector3(0.0125f), Glowing(0.95f, 0.55f, 0.12f), 0.002f);
            s.Paint("Head", new Vector3(0.04f * x, 0.098f, -0.095f), new Vector3(0.013f, 0.01f, 0.015f), tan);
            // Bared upper fangs.
            s.Limb("Head", new Vector3(0.025f * x, -0.02f, -0.24f), new Vector3(0.024f * x, -0.05f, -0.245f), 0.006f, 0.0015f, teeth, 0.002f);
            // Three smaller teeth at z -0.15, -0.18 and -0.21, running back from the fang.
            for (int i = 0; i < 3; i++)
                s.Limb("Head", new Vector3(0.027f * x, -0.022f, -0.15f - 0.03f * i), new Vector3(0.026f * x, -0.035f, -0.15f - 0.03f * i), 0.004f, 0.0015f, teeth, 0.002f);
        }
        // Meshes the face at 0.008, a third of the usual 0.024 cell, which is far wider than the
        // teeth.
        s.Detail("Head", new Vector3(0f, 0.03f, -0.17f), new Vector3(0.08f, 0.08f, 0.14f), 0.008f);

        s.Limb("Jaw", new Vector3(0f, 0f, 0f), new Vector3(0f, -0.005f, -0.13f), 0.032f, 0.022f, tan, 0.015f);
        // The lower teeth hang from the jaw and so swing with it. With the jaw shut their tips lie
        // at z -0.245 in the head's space, just inside the upper fangs (x 0.02 against 0.024).
        foreach (float x in new[] { -1f, 1f })
            s.Limb("Jaw", new Vector3(0.02f * x, 0.02f, -0.1f), new Vector3(0.02f * x, 0.045f, -0.105f), 0.005f, 0.0015f, teeth, 0.002f);

        s.Limb("Tail", Vector3.Zero, new Vector3(0f, 0.1f, 0.17f), 0.03f, 0.012f, fur, 0.03f);

        foreach (var leg in new[] { "LegFL", "LegFR" })
        {
            s.Limb(leg, new Vector3(0f, 0.05f, 0f), new Vector3(0f, -0.2f, 0.01f), 0.055f, 0.035f, fur, 0.04f);
            s.Limb(leg, new Vector3(0f, -0.2f, 0.01f), new Vector3(0f, -0.4f, 0f), 0.03f, 0.026f, tan, 0.02f);
            s.Blob(leg, new Vector3(0f, -0.42f, -0.03f), new Vector3(0.035f, 0.025f, 0.05f), tan, 0.025f);
        }
        // A leg is a single joint, so its bend is sculpted in and no clip can change it: the back
        // legs angle to z 0.07, the front ones only to 0.01.
        foreach (var leg in new[] { "LegBL", "LegBR" })
        {
            s.Limb(leg, new Vector3(0f, 0.05f, 0f), new Vector3(0f, -0.18f, 0.07f), 0.07f, 0.04f, fur, 0.05f);
            s.Limb(leg, new Vector3(0f, -0.18f, 0.07f), new Vector3(0f, -0.4f, 0.02f), 0.03f, 0.026f, tan, 0.02f);
            s.Blob(leg, new Vector3(0f, -0.42f, -0.02f), new Vector3(0.035f, 0.025f, 0.05f), tan, 0.025f);
        }
        return s;
    }

    /// <summary>
    /// Adds the joints, renderer and animation to the given root and returns it. No default clip is
    /// chosen here; CreateDog does that afterwards.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject root)
    {
        var parts = new RigParts(scene);
        var skeleton = Skeleton();
        var joints = new Transform[skeleton.Bones.Count];
        for (int i = 0; i < joints.Length; i++)
        {
            var b = skeleton.Bones[i];
            // The parent's transform already exists because the skeleton lists parents first; a
            // parent of -1 means the root.
            joints[i] = parts.Joint(b.Name, b.Parent < 0 ? root.Transform : joints[b.Parent], b.LocalPosition);
        }
        // The mesh is shared between dogs. Sculpture is passed as a function and runs only if
        // neither this process nor the figure cache has the body.
        root.AddComponent<SkinnedMeshRenderer>().Bind(FigureBodies.Of(BodyName, Sculpture), root.Transform);

        var anim = root.AddComponent<Animation>();
        var shape = RigShape.Of(root);
        anim.AddClip(Clip(shape, root, ClipNames.Idle, WrapMode.Loop, 2f, Idle));
        // The length given to Gait must equal the clip's, or the loop would jump at its end. The
        // lambda captures no variables, which FigureCache requires before it will keep a clip in a
        // file.
        anim.AddClip(Clip(shape, root, ClipNames.Walk, WrapMode.Loop, 0.8f, t => Gait(t, 0.8f, 24f, false)));
        anim.AddClip(Clip(shape, root, ClipNames.Run, WrapMode.Loop, 0.45f, t => Gait(t, 0.45f, 42f, true)));
        anim.AddClip(Clip(shape, root, ClipNames.Attack2, WrapMode.Loop, 0.7f, Attack));
        anim.AddClip(Clip(shape, root, ClipNames.CommobAnim, WrapMode.Once, 1.2f, LieDown));
        return root;
    }

    /// <summary>Every joint of the dog at one moment: rotations in degrees, the body's offset from its rest.</summary>
    private struct DogPose
    {
        /// <summary>
        /// Fields left unset are zero, meaning the rest pose. They are still written as keys, so a
        /// clip that ignores the jaw holds it shut.
        /// </summary>
        public Vector3 Body, Head, Jaw, Tail, FL, FR, BL, BR, BodyOffset;
    }

    /// <summary>A clip of the dog from a pose function of time, every pose with its paws (or its side) on the floor.</summary>
    private static AnimationClip Clip(RigShape shape, SceneObject root, string name, WrapMode wrap, float length, Func<float, DogPose> motion) =>
        SettledClips.Get(shape, name, wrap, length, motion, "Body", 0f, () => SampledClip.Build(name, wrap, length, (t, f) =>
        {
            // Called once per sampled key: at 24 keys a second the 0.45 s run gives 11 steps,
            // hence 12 poses.
            var p = motion(t);
            // Move takes an absolute local position, so the pose's offset is added to the rest;
            // the offset alone would sink the body to the root.
            f.Move("Body", BodyRest + p.BodyOffset).Rotate("Body", p.Body).Rotate("Head", p.Head).Rotate("Jaw", p.Jaw)
             .Rotate("Tail", p.Tail).Rotate("LegFL", p.FL).Rotate("LegFR", p.FR).Rotate("LegBL", p.BL).Rotate("LegBR", p.BR);
            // Comes last because the height of the lowest point depends on the joints written
            // above.
            RigGround.Settle(root, f, "Body");
        }));

    /// <summary>
    /// Periods of 2 s and 1 s both fit the 2 s clip, so it loops without a jump. The phase of 1
    /// radian keeps the head's turn from peaking together with its nod.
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
        // Only whole multiples of phase are used below, so the last key matches the first. In a
        // walk at t = 0.2 of 0.8, s is 1: FL and BR swing to +24 degrees, FR and BL to -24.
        float phase = MathF.Tau * t / length, s = MathF.Sin(phase);
        // In a gallop the back pair runs 2 radians ahead of the front, about 0.14 s of the 0.45 s
        // cycle, and within each pair the right leg leads by 0.4 radians.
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
        // The 0.7 must match the clip length given in Build. The lunge rises from 0 to 1 at 0.35 s
        // and returns to 0 at 0.7 s.
        float phase = MathF.Tau * t / 0.7f, lunge = 0.5f - 0.5f * MathF.Cos(phase);
        // The jaw opens only in the first half, widest at 0.175 s, and is shut again at 0.35 s,
        // when the lunge reaches furthest. At that moment the head's pitch of -22 + 8 = -14
        // cancels the body's +14, keeping the muzzle level.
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
        // Reaches 1 after one second, so the 1.2 s clip holds the final pose for its last 0.2 s.
        float k = Ease(t, 0f, 1f);
        // At k = 1 the body's joint is at 0.58 - 0.36 = 0.22 before settling, little more than the
        // 0.185 by which the chest hangs below it.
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
