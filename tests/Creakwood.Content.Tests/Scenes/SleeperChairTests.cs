/*
 * Plays the sleeper's two clips in the loaded scene and measures the resulting poses against the
 * chair, the view's aim point and the punch camera. Body points are taken into the chair's local
 * space, so the limits hold however the chair is placed or turned. The steps depend on their
 * order: the face and camera checks use the standing pose that the second clip leaves behind.
 */
using System.Numerics;
using Creakwood.Content.Tests.Characters;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>
/// The chapter 2 sleeper on his chair: asleep he sits on its seat; when he wakes he stands up in front of it, no part
/// of him inside the chair, and the view that turns to him aims at his face, not his waist.
/// </summary>
[Collection("GameStatics")]
public sealed class SleeperChairTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_sleeper_sits_on_his_chair_and_stands_up_clear_of_it_with_the_view_aimed_at_his_face(int enemy)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = 2;
        // Stored before the scene loads, so its start-up code can already read the choice. The
        // same number indexes the room's arrays below.
        runtime.Preferences.SetInt(PreferenceKeys.EnemySelection, enemy);
        runtime.LoadSceneNow("Levels");
        var room = runtime.FindObjectsOfType<EnmyRoomSilence>().Single();
        var sleeper = room.enmySnorings[enemy];
        sleeper.SetActive(true);
        var chair = runtime.Find("Sleeper's chair")!.Transform;
        var toChair = Matrix4x4.Invert(chair.LocalToWorld, out var inverse) ? inverse : throw new InvalidOperationException();
        var anim = sleeper.GetComponent<Animation>()!;
        var body = sleeper.GetComponent<SkinnedMeshRenderer>()!;
        var head = sleeper.Transform.FindDeep("Head")!;
        var aim = room.enmySnoringHeadPoint[enemy];

        anim.Play("SittingSleep");
        runtime.Tick(0.5f);
        var hips = Vector3.Transform(sleeper.Transform.FindDeep("Hips")!.Position, toChair);
        Assert.True(MathF.Abs(hips.X) < 0.2f && MathF.Abs(hips.Z) < 0.2f, $"asleep, his hips are {hips} from the middle of the seat");

        anim.Play("Crouch Turn To Stand");
        float length = anim["Crouch Turn To Stand"]!.Length;
        // Steps in twentieths of a second to slightly past the clip's end, so the final pose is
        // the one measured; a 1 s clip gets about 22 ticks.
        for (float t = 0f; t < length + 0.1f; t += 0.05f) runtime.Tick(0.05f);
        // Keeps the skinned points within a footprint 0.48 wide and deep around the chair's origin
        // and under 1.05 high. There is no lower limit, so feet within the footprint count too.
        var inside = RigGroundTests.WorldVertices(body).Select(p => Vector3.Transform(p, toChair))
            .Where(p => MathF.Abs(p.X) < 0.24f && MathF.Abs(p.Z) < 0.24f && p.Y < 1.05f).ToList();
        Assert.True(inside.Count == 0, $"standing, {inside.Count} points of his body are inside the chair, e.g. {inside.FirstOrDefault()}");

        // The face point is an offset in the head's own axes, so it follows the head's tilt and
        // turn.
        Assert.True(Vector3.Distance(aim.Transform.Position, head.TransformPoint(new Vector3(0f, 0.13f, -0.08f))) < 0.05f,
            "the view turns to his face");
        // The distance check alone would pass if head and aim point were both low, as in a sleeper
        // who never stood up.
        Assert.True(aim.Transform.Position.Y > 1.5f, $"his face, where the view aims, is {aim.Transform.Position.Y:0.00} m up");

        // Up close for his punch, the punch camera looks him in the face.
        var punch = runtime.Find("Sleeper punch camera")!;
        // Moves the camera's parent, so the camera keeps its own offset and angle relative to it.
        punch.Transform.Parent!.Position = head.Position + sleeper.Transform.Forward * 0.8f;
        punch.GetComponent<Camera>()!.Enabled = true;
        runtime.Tick(0.05f);
        var toFace = Vector3.Normalize(head.TransformPoint(new Vector3(0f, 0.13f, -0.08f)) - punch.Transform.Position);
        // Rounding can push the dot product of two unit vectors just above 1, where Acos gives NaN
        // and a perfect aim would fail. A 3 degree error is a dot product of about 0.9986.
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(toFace, punch.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off < 3f, $"the punch camera looks {off:0} degrees away from his face");
    }
}
