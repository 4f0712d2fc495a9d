/*
 * Checks when two figures built from the same look get the very same walk clip object. Both are
 * built in one scene, the second is altered by the action its case names, and only then is each
 * asked for its clip. The two references are compared, and the second figure walks its clip while
 * the lowest point of its surface is measured each frame. That second part matters in every case:
 * a clip, shared or not, must still fit the body that plays it.
 */
using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Tests.Characters;

/// <summary>
/// Figures of one look share their settled clips, wherever they stand; a figure whose parts differ gets clips of its
/// own, settled to its own body, so it still stands on the floor.
/// </summary>
public class SharedClipTests
{
    /// <summary>
    /// Metres, allowed both above and below the root's height.
    /// </summary>
    private const float Tolerance = 0.03f;

    /// <summary>
    /// Looked up by the same strings that Changes lists, so a case needs its entry in both, spelt
    /// alike.
    /// </summary>
    private static readonly Dictionary<string, Action<HumanoidRig>> Alterations = new()
    {
        ["the same look, elsewhere and turned"] = Move,
        ["longer shins"] = rig => Stretch(rig, "ShinL", "ShinR"),
        ["another body"] = rig => rig.Root.GetComponent<SkinnedMeshRenderer>()!.Bind(Body(HumanoidLooks.Mutant()), rig.Root.Transform),
        ["a smaller head"] = rig => rig.Root.Transform.FindDeep("Head")!.LocalScale = new Vector3(0.7f),
    };

    /// <summary>
    /// The flag says whether the altered second figure is still expected to receive the first one's
    /// clip.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "the same look, elsewhere and turned", true },
        { "longer shins", false },
        { "another body", false },
        { "a smaller head", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_figure_shares_the_clips_of_its_shape_and_only_those(string change, bool shares)
    {
        var runtime = new EngineRuntime(1);
        HumanoidRig first = null!, second = null!;
        runtime.Scenes.Register("Rig", 0, s =>
        {
            // Each root gets a parent of its own, which lets Move shift the second figure through
            // its place and leave the root's local transform alone.
            first = HumanoidRig.Build(new RigParts(s), s.CreateObject("First", s.CreateObject("Place A").Transform), HumanoidLooks.Clown());
            second = HumanoidRig.Build(new RigParts(s), s.CreateObject("Second", s.CreateObject("Place B").Transform), HumanoidLooks.Clown());
        });
        runtime.LoadSceneNow("Rig");
        // Must come before the clips are requested, so that the second request already sees the
        // changed body.
        Alterations[change](second);

        var firstWalk = first.Clip("walk", WrapMode.Loop, HumanoidMotions.WalkLength, Walk);
        var secondWalk = second.Clip("walk", WrapMode.Loop, HumanoidMotions.WalkLength, Walk);

        // The message is read only on failure, so it words the opposite of what was expected.
        Assert.True(ReferenceEquals(firstWalk, secondWalk) == shares, $"{change}: the second figure {(shares ? "made a clip of its own" : "got the first one's clip")}");
        var anim = second.Root.AddComponent<Animation>();
        anim.AddClip(secondWalk);
        anim.Play("walk");
        // 55 frames of 0.02 s cover 1.1 s of the looping walk.
        for (int frame = 0; frame < 55; frame++)
        {
            runtime.Tick(0.02f);
            float lowest = RigGroundTests.LowestSurfacePoint(second.Root);
            Assert.True(MathF.Abs(lowest) <= Tolerance, $"{change}, frame {frame}: lowest point {lowest:0.000} m from the floor");
        }
    }

    private static HumanoidPose Walk(float t) => HumanoidMotions.Walk(t);

    private static SkinnedMesh Body(HumanoidLook look) => FigureBodies.Of(look.Name, () => HumanoidRig.SculptureOf(look), look.Size);

    private static void Move(HumanoidRig rig)
    {
        var place = rig.Root.Transform.Parent!;
        place.Position = new Vector3(7f, 0f, -3f);
        place.Rotation = EulerMath.FromEuler(new Vector3(0f, 90f, 0f));
    }

    private static void Stretch(HumanoidRig rig, params string[] parts)
    {
        foreach (var name in parts)
        {
            var t = rig.Root.Transform.FindDeep(name)!;
            // Only the Y scale grows, so a shin gets 1.4 times as long but no thicker.
            t.LocalScale = new Vector3(1f, 1.4f, 1f);
        }
    }
}
