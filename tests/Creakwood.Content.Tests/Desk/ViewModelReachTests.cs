/*
 * Measures how far held things reach from the player's eye. Each test loads a chapter through
 * Load, gathers the mesh renderers of what is in view or in hand, and passes them to
 * AssertWithinReach, which tests eight box corners per renderer against the body radius and the
 * near plane. The carrying test also takes and lets go of each thing in turn, checking that its
 * scale returns.
 */
using System.Numerics;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Desk;

/// <summary>
/// The player's own view stays out of walls, doors and furniture: the hands, every torch, the key in hand and whatever
/// the player carries lie inside the body's radius, so the body stops it at any wall before it gets in,
/// and beyond the camera's near plane, so it is never cut open.
/// </summary>
[Collection("GameStatics")]
public sealed class ViewModelReachTests
{
    [Theory]
    [InlineData("Levels", 1)]
    [InlineData("Chap3", 2)]
    public void Everything_held_in_view_lies_between_the_near_plane_and_the_body_radius(string scene, int chapter)
    {
        var runtime = Load(scene, chapter);
        var camera = runtime.FindWithTag("MainCamera")!;
        var renderers = new List<MeshRenderer>();
        foreach (var part in new[] { "Hands", "Torch holder", "Dummy key" }) camera.Transform.FindDeep(part)!.SceneObject.GetComponentsInChildren(renderers);
        Assert.NotEmpty(renderers);
        AssertWithinReach(runtime, renderers);
    }

    [Theory]
    [InlineData("Levels", 1)]
    [InlineData("Levels", 2)]
    [InlineData("Chap3", 2)]
    public void A_carried_thing_lies_within_reach_and_gets_its_own_size_back_when_let_go(string scene, int chapter)
    {
        var runtime = Load(scene, chapter);
        var ray = runtime.FindObjectsOfType<RayCastingObjects>().Single();
        var handler = runtime.FindObjectsOfType<Chapter3Handler>().SingleOrDefault();
        // Scenes with a Chapter3Handler supply its pickups; the others fall back to objects found
        // by tag. The list is made before the loop, so taking and dropping things cannot disturb
        // the enumeration.
        var carried = handler?.pickups.ToList()
            ?? runtime.FindObjectsWithTag("key1").Concat(runtime.FindObjectsWithTag("pickNdrops")).ToList();
        Assert.NotEmpty(carried);
        foreach (var thing in carried)
        {
            // Read before the thing is taken, as the values it must have again after it is let go.
            var ownScale = thing.Transform.LocalScale;
            var tag = thing.Tag;
            if (handler != null)
            {
                RayCastingObjects.fetchInfo_4C3 = thing;
                handler.PickUp_Objects();
            }
            else HandHold.Take(thing, ray.maiCam, ray.replacer);

            // Proves the thing really hangs on the camera before its reach is measured.
            Assert.Same(ray.maiCam, thing.Transform.Parent);
            var renderers = new List<MeshRenderer>();
            thing.GetComponentsInChildren(renderers);
            AssertWithinReach(runtime, renderers);

            if (handler != null) handler.DROP_Objects();
            else
            {
                // ThrowObjects is given no argument; the thing to let go is handed over through
                // this static field, which therefore has to be set first.
                RayCastingObjects.goInfo = thing;
                ray.ThrowObjects();
            }
            Assert.Equal(ownScale, thing.Transform.LocalScale);
            // The tag is compared only where there is no handler; with one, this check passes
            // whatever the tag is.
            Assert.True(handler != null || tag == thing.Tag, $"{thing.Name} lost its tag when let go");
        }
    }

    private static EngineRuntime Load(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        // The chapter choice is static, so it is set before the load, and one tick then runs
        // before anything is measured.
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        runtime.Tick(1f / 60f);
        return runtime;
    }

    private static void AssertWithinReach(EngineRuntime runtime, IEnumerable<MeshRenderer> renderers)
    {
        var camera = runtime.FindWithTag("MainCamera")!.Transform;
        var near = camera.SceneObject.GetComponent<Camera>()!.NearClip;
        // Inactive controllers are included, and Single fails the test unless exactly one exists.
        var radius = runtime.FindObjectsOfType<FirstPersonController>(includeInactive: true).Single().Radius;
        var eye = camera.Position;
        foreach (var r in renderers)
        {
            foreach (var corner in Corners(r.Transform))
            {
                float distance = Vector3.Distance(corner, eye);
                Assert.True(distance < radius, $"{Path(r.Transform)} reaches {distance:0.00} from the eye, beyond the body radius {radius:0.00}");
                // Depth counts only the part along the view direction, while distance is the
                // straight line. A corner 0.3 ahead and 0.2 aside has depth 0.3 but distance about
                // 0.36. One behind the eye has negative depth and fails.
                float depth = Vector3.Dot(corner - eye, camera.Forward);
                Assert.True(depth > near, $"{Path(r.Transform)} comes {depth:0.00} in front of the eye, inside the near plane {near:0.00}");
            }
        }
    }

    private static IEnumerable<Vector3> Corners(Transform t)
    {
        // The three low bits of i pick the sign on x, y and z: 5 is binary 101 and gives (0.5,
        // -0.5, 0.5). TransformPoint then applies the object's placement, so its scale and
        // rotation count.
        for (int i = 0; i < 8; i++)
        {
            yield return t.TransformPoint(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
        }
    }

    /// <summary>
    /// Recurses up to the object without a parent, giving a root-first path that tells apart parts
    /// of the same name.
    /// </summary>
    private static string Path(Transform t) => t.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;
}
