using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;

namespace Creakwood.Content.Characters;

/// <summary>
/// How one humanoid figure looks: its size and hunch, its body's build and paints, and the shapes that make it itself.
/// </summary>
internal sealed record HumanoidLook(string Name, float Size, float Hunch, BodyBuild Build, BodyPaints Paints, Action<Sculpture> Extras);

/// <summary>
/// A humanoid: root at the feet, hips joint, torso, head, two-part arms with hands and two-part legs, one smooth body
/// bent by them. Clips turn the joints and lift the hips; the root is left to whoever moves the figure.
/// </summary>
internal sealed class HumanoidRig
{
    public const float HipHeight = 0.95f;

    /// <summary>The middle of the face, between the eyes, in the head joint's space.</summary>
    public static readonly Vector3 FacePoint = new(0f, 0.13f, -0.08f);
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

    /// <summary>The joints of a look at rest, parents first: what the body is sculpted round and the rig is made of.</summary>
    public static Skeleton SkeletonOf(HumanoidLook look)
    {
        var s = new Skeleton();
        float reach = look.Build.Reach;
        int hips = s.Add("Hips", -1, new Vector3(0f, HipHeight * look.Size, 0f), look.Size);
        int torso = s.Add("Torso", hips, new Vector3(0f, 0.05f, 0f));
        s.Add("Head", torso, new Vector3(0f, 0.68f, 0f));
        foreach (var (side, shoulder) in new[] { ("L", ShoulderL), ("R", ShoulderR) })
        {
            int arm = s.Add("Arm" + side, torso, shoulder);
            int fore = s.Add("Forearm" + side, arm, new Vector3(0f, -0.32f * reach, 0f));
            s.Add("Hand" + side, fore, new Vector3(0f, -0.3f * reach, 0f));
        }
        foreach (var (side, x) in new[] { ("L", -0.11f), ("R", 0.11f) })
        {
            int leg = s.Add("Leg" + side, hips, new Vector3(x, -0.05f, 0f));
            s.Add("Shin" + side, leg, new Vector3(0f, -0.45f, 0f));
        }
        return s;
    }

    /// <summary>The body of a look, sculpted round its skeleton (not meshed).</summary>
    public static Sculpture SculptureOf(HumanoidLook look)
    {
        var sculpture = new Sculpture(look.Name, SkeletonOf(look));
        HumanoidBody.Sculpt(sculpture, look.Paints, look.Build);
        look.Extras(sculpture);
        return sculpture;
    }

    public static HumanoidRig Build(RigParts parts, SceneObject root, HumanoidLook look)
    {
        var rig = new HumanoidRig(root, look);
        var skeleton = SkeletonOf(look);
        var joints = new Transform[skeleton.Bones.Count];
        for (int i = 0; i < joints.Length; i++)
        {
            var b = skeleton.Bones[i];
            joints[i] = parts.Joint(b.Name, b.Parent < 0 ? root.Transform : joints[b.Parent], b.LocalPosition);
            joints[i].LocalScale = new Vector3(b.LocalScale);
        }
        Transform J(string name) => joints[skeleton.IndexOf(name)];
        rig.Hips = J("Hips");
        rig.Torso = J("Torso");
        rig.Head = J("Head");
        rig.ArmL = J("ArmL");
        rig.ArmR = J("ArmR");
        rig.ForearmL = J("ForearmL");
        rig.ForearmR = J("ForearmR");
        rig.HandL = J("HandL");
        rig.HandR = J("HandR");
        root.AddComponent<SkinnedMeshRenderer>().Bind(FigureBodies.Of(look.Name, () => SculptureOf(look), look.Size), root.Transform);
        return rig;
    }

    /// <summary>A clip that writes every joint of this rig from a pose function of time, every pose standing (or lying) on the floor.</summary>
    public AnimationClip Clip(string name, WrapMode wrap, float length, Func<float, HumanoidPose> motion)
    {
        var hipsRest = Hips.LocalPosition;
        float size = Look.Size;
        var hunch = new Vector3(Look.Hunch, 0f, 0f);
        // Rigs are finished before their clips are made: the shape is read once, for the first.
        _shape ??= RigShape.Of(Root);
        return SettledClips.Get(_shape, name, wrap, length, motion, "Hips", Look.Hunch, () => SampledClip.Build(name, wrap, length, (t, f) =>
        {
            var p = motion(t);
            f.Move("Hips", hipsRest + p.HipsOffset * size).Rotate("Hips", p.Hips)
             .Rotate("Torso", p.Torso + hunch).Rotate("Head", p.Head - hunch * 0.55f)
             .Move("ArmL", ShoulderL + new Vector3(0f, p.ShoulderLift, 0f)).Move("ArmR", ShoulderR + new Vector3(0f, p.ShoulderLift, 0f))
             .Rotate("ArmL", p.ArmL).Rotate("ArmR", p.ArmR).Rotate("ForearmL", p.ForearmL).Rotate("ForearmR", p.ForearmR)
             .Rotate("LegL", p.LegL).Rotate("LegR", p.LegR).Rotate("ShinL", p.ShinL).Rotate("ShinR", p.ShinR);
            RigGround.Settle(Root, f, "Hips");
        }));
    }
}
