using System.Numerics;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Desk;

/// <summary>
/// The player's own view stays out of walls, doors and furniture: the hands, every torch and the key in hand lie
/// inside the body's radius, so the body stops it at any wall before it gets in,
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
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        var camera = runtime.FindWithTag("MainCamera")!;
        var near = camera.GetComponent<Camera>()!.NearClip;
        var radius = runtime.FindObjectsOfType<FirstPersonController>(includeInactive: true).Single().Radius;
        var renderers = new List<MeshRenderer>();
        // The hands, the torch holder and the key in hand; what the player picks up and carries is held at its own size
        // at the hold point, and is not checked here.
        foreach (var part in new[] { "Hands", "Torch holder", "Dummy key" }) camera.Transform.Find(part)!.SceneObject.GetComponentsInChildren(renderers);
        Assert.NotEmpty(renderers);
        var eye = camera.Transform.Position;
        foreach (var r in renderers)
        {
            foreach (var corner in Corners(r.Transform))
            {
                float distance = Vector3.Distance(corner, eye);
                Assert.True(distance < radius, $"{Path(r.Transform)} reaches {distance:0.00} from the eye, beyond the body radius {radius:0.00}");
                float depth = Vector3.Dot(corner - eye, camera.Transform.Forward);
                Assert.True(depth > near, $"{Path(r.Transform)} comes {depth:0.00} in front of the eye, inside the near plane {near:0.00}");
            }
        }
    }

    private static IEnumerable<Vector3> Corners(Transform t)
    {
        for (int i = 0; i < 8; i++)
        {
            yield return t.TransformPoint(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
        }
    }

    private static string Path(Transform t) => t.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;
}
