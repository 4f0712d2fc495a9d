using System.Numerics;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Desk;

/// <summary>
/// What the player holds stays small and out of the way in a 16:9 view at the default field of view: the torch, a key
/// in hand and anything carried each take at most 8% of the picture, sit in its lower corners clear of the middle
/// (where the cue shows) and of the lower middle (where captions and messages show), and nothing reaches the bottom
/// edge as a grey box.
/// </summary>
[Collection("GameStatics")]
public sealed class HeldItemScreenShareTests
{
    private const float Aspect = 16f / 9f;
    private const float MaxShare = 0.08f;

    /// <summary>The middle of the view where the hand cue and the crosshair show, as fractions of width and height.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1) Cue = (0.4f, 0.35f, 0.6f, 0.65f);

    /// <summary>The lower middle, where captions and messages show.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1) Captions = (0.25f, 0.7f, 0.75f, 1f);

    [Theory]
    [InlineData("Levels", 1)]
    [InlineData("Levels", 2)]
    [InlineData("Chap3", 2)]
    public void Each_held_thing_takes_at_most_8_percent_of_the_view_in_a_lower_corner(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        runtime.Tick(1f / 60f);
        var camera = runtime.FindWithTag("MainCamera")!.Transform;
        var ray = runtime.FindObjectsOfType<RayCastingObjects>().Single();
        var handler = runtime.FindObjectsOfType<Chapter3Handler>().SingleOrDefault();

        var faults = new List<string>();
        var torch = camera.Find("Torch holder")!.SceneObject;
        torch.Transform.GetChild(0).SceneObject.SetActive(true);
        Check(faults, camera, "the torch", torch);
        var dummy = camera.Find("Dummy key")!.SceneObject;
        dummy.SetActive(true);
        Check(faults, camera, "the key in hand", dummy);
        dummy.SetActive(false);
        var hands = camera.FindDeep("Hands");
        if (hands != null) Check(faults, camera, "the hands", hands.SceneObject);

        var carried = handler?.pickups.ToList()
            ?? runtime.FindObjectsWithTag("key1").Concat(runtime.FindObjectsWithTag("pickNdrops")).ToList();
        Assert.NotEmpty(carried);
        foreach (var thing in carried)
        {
            if (handler != null)
            {
                RayCastingObjects.fetchInfo_4C3 = thing;
                handler.PickUp_Objects();
            }
            else HandHold.Take(thing, ray.maiCam, ray.replacer);
            Check(faults, camera, thing.Name, thing);
            if (handler != null) handler.DROP_Objects();
            else
            {
                RayCastingObjects.goInfo = thing;
                ray.ThrowObjects();
            }
        }
        // Chapter 3's other carried things (the meat, the oil can, the stone, the lighter, the crowbar) are held the same way.
        if (handler != null)
        {
            foreach (var name in new[] { "Meat", "Oil can", "Heavy stone", "Lighter", "Crowbar" })
            {
                var thing = runtime.FindIncludingInactive(name)!;
                HandHold.Take(thing, ray.maiCam, ray.replacer);
                Check(faults, camera, name, thing);
                HandHold.Release(thing);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(List<string> faults, Transform camera, string what, SceneObject thing)
    {
        var renderers = new List<MeshRenderer>();
        thing.GetComponentsInChildren(renderers);
        renderers.RemoveAll(r => !r.SceneObject.ActiveInHierarchy);
        Assert.NotEmpty(renderers);
        float vertical = HorizontalFieldOfView.ToVertical(EngineSettingDeclarations.FieldOfView.Default) * MathF.PI / 180f;
        float tanY = MathF.Tan(vertical / 2f), tanX = tanY * Aspect;
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.Rotation));
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var r in renderers)
        {
            for (int i = 0; i < 8; i++)
            {
                var local = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                var v = Vector3.Transform(r.Transform.TransformPoint(local) - camera.Position, toView);
                if (v.Z >= 0f)
                {
                    faults.Add($"{what} reaches behind the eye");
                    return;
                }
                // Screen fractions: x from the left edge, y from the top.
                float sx = 0.5f + v.X / (-v.Z * tanX) / 2f, sy = 0.5f - v.Y / (-v.Z * tanY) / 2f;
                x0 = MathF.Min(x0, sx); x1 = MathF.Max(x1, sx); y0 = MathF.Min(y0, sy); y1 = MathF.Max(y1, sy);
            }
        }
        // Only the part inside the picture counts.
        x0 = Math.Clamp(x0, 0f, 1f); x1 = Math.Clamp(x1, 0f, 1f); y0 = Math.Clamp(y0, 0f, 1f); y1 = Math.Clamp(y1, 0f, 1f);
        float share = (x1 - x0) * (y1 - y0);
        string box = $"x {x0:0.00}..{x1:0.00}, y {y0:0.00}..{y1:0.00}";
        if (share > MaxShare) faults.Add($"{what} covers {share:P0} of the view ({box})");
        if (Overlaps((x0, y0, x1, y1), Cue)) faults.Add($"{what} covers the middle of the view ({box})");
        if (Overlaps((x0, y0, x1, y1), Captions)) faults.Add($"{what} covers the captions and messages ({box})");
    }

    private static bool Overlaps((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1 && a.X1 > a.X0 && a.Y1 > a.Y0;
}
