using System.Numerics;
using Creakwood.Content.Hud;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Hud;

/// <summary>
/// A catch is seen: the catch camera is thrown at the catcher's face, a hit is heard (and captioned), the view goes
/// dark, and the camera is put back when the chain switches it off; softened with jump scares off.
/// </summary>
[Collection("GameStatics")]
public sealed class CatchMomentTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<bool, float, float, float> Cases => new()
    {
        // jump scares, seconds to the face, share of the way to the face, darkest
        { true, CatchMoment.Lunge, 1f, CatchMoment.Darkest },
        { false, CatchMoment.SoftLunge, CatchMoment.SoftReach, CatchMoment.SoftDarkest },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_dog_lunges_into_the_view_bites_and_the_view_goes_dark_then_the_camera_goes_back(bool jumpScares, float lunge, float reach, float darkest)
    {
        var run = LevelsHudRun.Playing();
        var rt = run.Runtime;
        rt.GameSettings = rt.GameSettings with { Comfort = rt.GameSettings.GameComfort with { JumpScares = jumpScares } };
        var dog = rt.Find("Dog")!;
        var cam = dog.Transform.FindDeep("Dog catch camera")!;
        var rest = (cam.LocalPosition, cam.LocalRotation);
        var head = dog.Transform.FindDeep("Head")!;
        var muzzle = () => head.TransformPoint(new Vector3(0f, 0.02f, -0.2f));
        var shade = rt.FindIncludingInactive("Catch shade")!.GetComponent<Image>()!;

        rt.Find("Player")!.Transform.Position = dog.Transform.Position + dog.Transform.Forward * 1.5f;
        DogAttack.ActivationDistance = 50;
        rt.Run(1, Frame);
        Assert.Equal(-1f, DogAttack.attackDist);
        Assert.Equal(cam.SceneObject, rt.Rendering.ActiveCamera!.SceneObject);
        var restMuzzle = muzzle();
        float first = Vector3.Distance(cam.Position, restMuzzle);
        Assert.False(shade.SceneObject.ActiveInHierarchy, "the view stays clear until the bite");

        rt.RunFor(lunge + 0.05f, Frame);
        float closest = Vector3.Distance(cam.Position, restMuzzle);
        float expected = first + (CatchMoment.NearestDog - first) * reach;
        Assert.True(MathF.Abs(closest - expected) < 0.12f, $"the view came from {first:0.00} m to {closest:0.00} m of where the muzzle was, not {expected:0.00} m");
        // The bite comes at the view but never through it: the camera stays outside the dog's head all along.
        for (int i = 0; i < 30; i++)
        {
            rt.Run(1, Frame);
            float gap = MathF.Min(Vector3.Distance(cam.Position, head.Position), Vector3.Distance(cam.Position, muzzle()));
            Assert.True(gap > 0.3f, $"frame {i} after the lunge: the view is {gap:0.00} m from the dog's head");
        }
        var onScreen = ViewportPoint.Of(rt.Rendering.ActiveCamera!, muzzle(), 16f / 9f);
        Assert.True(onScreen.OnScreen && Vector2.Distance(onScreen.Position, new Vector2(0.5f)) < 0.2f, $"the muzzle shows at {onScreen.Position}");
        run.Layout();
        Assert.Contains(run.DrawnTexts(), t => t.Contains(run.Text("captions.bite"), StringComparison.Ordinal));

        rt.RunFor(CatchMoment.Darkening - 0.05f - 0.5f, Frame);
        Assert.True(shade.SceneObject.ActiveInHierarchy);
        Assert.InRange(shade.Color.A, darkest - 0.05f, darkest);

        // The chain goes on as before: 2 s after the catch the cameras are back, and the catch camera where it was.
        rt.RunFor(2.1f - lunge - CatchMoment.Darkening + 0.05f, Frame);
        Assert.NotEqual(cam.SceneObject, rt.Rendering.ActiveCamera?.SceneObject);
        Assert.Equal(rest, (cam.LocalPosition, cam.LocalRotation));
        Assert.False(shade.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_catch_camera_shown_for_anything_else_than_a_catch_is_left_where_it_is()
    {
        var run = LevelsHudRun.Playing();
        var rt = run.Runtime;
        var cam = rt.Find("Dog")!.Transform.FindDeep("Dog catch camera")!;
        var rest = (cam.LocalPosition, cam.LocalRotation);
        cam.SceneObject.GetComponent<Camera>()!.Enabled = true;
        rt.RunFor(1f, Frame);
        Assert.Equal(rest, (cam.LocalPosition, cam.LocalRotation));
        Assert.False(rt.FindIncludingInactive("Catch shade")!.ActiveInHierarchy);
    }
}
