/*
 * Builds a jointed figure from primitives and turns pose functions into clips for it.
 * HumanoidRig.Build creates the joints from the hips outward, adds the meshes and lets the look
 * decorate the result; Clip can then be called for each motion. Clips address joints by name, so
 * the names given in Build, Arm and Leg must match those written in Clip. Size is applied once, as
 * the scale of the hips, while Bulk only widens and deepens meshes and leaves the joints where
 * they are.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Characters;

/// <summary>How one humanoid figure looks: its size and build, its colours and the extra pieces that make it itself.</summary>
internal sealed record HumanoidLook(
    string Name,
    float Size,
    float Bulk,
    float Hunch,
    Material Skin,
    Material Top,
    Material Bottom,
    Material Shoes,
    float HeadSize = 1f,
    Action<RigParts, HumanoidRig>? Decorate = null);

/// <summary>
/// A humanoid of primitive meshes: root at the feet, hips joint, torso, head, two-part arms and legs. Clips turn the
/// joints and lift the hips; the root is left to whoever moves the figure.
/// </summary>
internal sealed class HumanoidRig
{
    public const float HipHeight = 0.95f;
    /// <summary>
    /// Used both to place the arm joints and as the base of their position in each clip, so the
    /// built and the animated shoulders can't drift apart.
    /// </summary>
    private static readonly Vector3 ShoulderL = new(-0.27f, 0.55f, 0f);
    private static readonly Vector3 ShoulderR = new(0.27f, 0.55f, 0f);

    private HumanoidRig(SceneObject root, HumanoidLook look) { Root = root; Look = look; }

    public SceneObject Root { get; }

    public HumanoidLook Look { get; }

    private RigShape? _shape;

    /// <summary>
    /// Null until Build fills them in; the private constructor leaves Build as the only way to get
    /// a rig. The hands are there to hang things on, since Clip writes no track for them.
    /// </summary>
    public Transform Hips = null!, Torso = null!, Head = null!, ArmL = null!, ArmR = null!, ForearmL = null!, ForearmR = null!, HandR = null!, HandL = null!;

    public static HumanoidRig Build(RigParts parts, SceneObject root, HumanoidLook look)
    {
        var rig = new HumanoidRig(root, look);
        float b = look.Bulk;
        // The root is unscaled, so the hip height must be multiplied by Size here: 0.95 * 1.12 =
        // 1.064 for the mutant. Everything below the hips inherits the scale set next and uses
        // plain Size 1 measures.
        var hips = rig.Hips = parts.Joint("Hips", root.Transform, new Vector3(0f, HipHeight * look.Size, 0f));
        hips.LocalScale = new Vector3(look.Size);
        parts.Mesh("Pelvis", hips, PrimitiveMesh.Box, new Vector3(0f, -0.03f, 0f), new Vector3(0.36f * b, 0.2f, 0.22f * b), look.Bottom);

        var torso = rig.Torso = parts.Joint("Torso", hips, new Vector3(0f, 0.05f, 0f));
        parts.Mesh("Chest", torso, PrimitiveMesh.Box, new Vector3(0f, 0.32f, 0f), new Vector3(0.44f * b, 0.58f, 0.25f * b), look.Top);
        parts.Mesh("Neck", torso, PrimitiveMesh.Cylinder, new Vector3(0f, 0.64f, 0f), new Vector3(0.1f, 0.1f, 0.1f), look.Skin);

        var head = rig.Head = parts.Joint("Head", torso, new Vector3(0f, 0.68f, 0f));
        float hs = look.HeadSize;
        // The centre rises with the head size, so a larger skull grows upward from the neck and
        // not down into the chest.
        parts.Mesh("Skull", head, PrimitiveMesh.Sphere, new Vector3(0f, 0.13f * hs, 0f), new Vector3(0.24f, 0.28f, 0.26f) * hs, look.Skin);

        (rig.ArmL, rig.ForearmL, rig.HandL) = Arm(parts, torso, "L", ShoulderL, look);
        (rig.ArmR, rig.ForearmR, rig.HandR) = Arm(parts, torso, "R", ShoulderR, look);
        Leg(parts, hips, "L", -0.11f, look);
        Leg(parts, hips, "R", 0.11f, look);
        // Runs last because decorators use the joint fields and look up the shins by name.
        look.Decorate?.Invoke(parts, rig);
        return rig;
    }

    private static (Transform, Transform, Transform) Arm(RigParts parts, Transform torso, string side, Vector3 shoulder, HumanoidLook look)
    {
        float b = look.Bulk;
        var arm = parts.Joint("Arm" + side, torso, shoulder);
        // A capsule is twice as long as its Y scale: 0.16 gives 0.32, so the upper arm ends just
        // where the forearm joint sits. The other limb segments follow the same scheme, so a
        // changed length needs its joint moved too.
        parts.Mesh("UpperArm" + side, arm, PrimitiveMesh.Capsule, new Vector3(0f, -0.16f, 0f), new Vector3(0.12f * b, 0.16f, 0.12f * b), look.Top);
        var fore = parts.Joint("Forearm" + side, arm, new Vector3(0f, -0.32f, 0f));
        parts.Mesh("Lower" + side, fore, PrimitiveMesh.Capsule, new Vector3(0f, -0.14f, 0f), new Vector3(0.1f * b, 0.14f, 0.1f * b), look.Skin);
        var hand = parts.Joint("Hand" + side, fore, new Vector3(0f, -0.3f, 0f));
        parts.Mesh("Palm" + side, hand, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.1f * b, 0.12f, 0.08f * b), look.Skin);
        return (arm, fore, hand);
    }

    private static void Leg(RigParts parts, Transform hips, string side, float x, HumanoidLook look)
    {
        float b = look.Bulk;
        var leg = parts.Joint("Leg" + side, hips, new Vector3(x, -0.05f, 0f));
        parts.Mesh("Thigh" + side, leg, PrimitiveMesh.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.16f * b, 0.22f, 0.16f * b), look.Bottom);
        var shin = parts.Joint("Shin" + side, leg, new Vector3(0f, -0.45f, 0f));
        parts.Mesh("Calf" + side, shin, PrimitiveMesh.Capsule, new Vector3(0f, -0.21f, 0f), new Vector3(0.13f * b, 0.21f, 0.13f * b), look.Bottom);
        // The sole lies at 0.95 - 0.05 - 0.45 - 0.47 = -0.02 for Size 1, slightly under the root
        // in the unposed rig; settling a clip's poses corrects that.
        parts.Mesh("Foot" + side, shin, PrimitiveMesh.Box, new Vector3(0f, -0.43f, -0.06f), new Vector3(0.13f * b, 0.08f, 0.27f), look.Shoes);
    }

    /// <summary>A clip that writes every joint of this rig from a pose function of time, every pose standing (or lying) on the floor.</summary>
    public AnimationClip Clip(string name, WrapMode wrap, float length, Func<float, HumanoidPose> motion)
    {
        // Read when Clip is called and used as the base for every key, so the hips must still be
        // at rest then, not in the middle of an animation.
        var hipsRest = Hips.LocalPosition;
        float size = Look.Size;
        var hunch = new Vector3(Look.Hunch, 0f, 0f);
        // Rigs are finished before their clips are made: the shape is read once, for the first.
        _shape ??= RigShape.Of(Root);
        // Figures of one shape share settled clips, so the motion should depend on nothing but its
        // time, and what differs outside the shape, such as Hunch, is passed along.
        return SettledClips.Get(_shape, name, wrap, length, motion, "Hips", Look.Hunch, () => SampledClip.Build(name, wrap, length, (t, f) =>
        {
            var p = motion(t);
            // The hips' offset is multiplied by Size because it lies in the unscaled root's space;
            // the shoulder lift isn't, as it is already under the scaled hips. The head takes back
            // 0.7 of the hunch: at -18 the torso leans 18 forward and the head tips back 12.6,
            // leaving it 5.4 forward.
            f.Move("Hips", hipsRest + p.HipsOffset * size).Rotate("Hips", p.Hips)
             .Rotate("Torso", p.Torso + hunch).Rotate("Head", p.Head - hunch * 0.7f)
             .Move("ArmL", ShoulderL + new Vector3(0f, p.ShoulderLift, 0f)).Move("ArmR", ShoulderR + new Vector3(0f, p.ShoulderLift, 0f))
             .Rotate("ArmL", p.ArmL).Rotate("ArmR", p.ArmR).Rotate("ForearmL", p.ForearmL).Rotate("ForearmR", p.ForearmR)
             .Rotate("LegL", p.LegL).Rotate("LegR", p.LegR).Rotate("ShinL", p.ShinL).Rotate("ShinR", p.ShinR);
            // Must follow the writes above, since it poses the rig from the frame's values. It
            // then shifts the hips' entry so that the lowest drawn point meets the root's height,
            // which overrides the vertical part of HipsOffset. With an inactive root nothing is
            // measured and the entry stays as written.
            RigGround.Settle(Root, f, "Hips");
        }));
    }
}
