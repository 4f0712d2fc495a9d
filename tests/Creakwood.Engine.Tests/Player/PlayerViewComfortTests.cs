/*
 * Checks that the comfort settings reach the player's camera: field of view, head bob and shake
 * strength. Fixture puts the settings into the runtime, adds PlayerViewComfort to the camera's
 * object and runs two frames before handing the player over. WalkAndWatch and LargestShake then
 * sample the view frame by frame and return its extremes, which the tests hold against ranges or
 * against the same measurement at full strength. Settings are changed by replacing the whole value
 * on the runtime, also in the middle of a test.
 */
using System.Numerics;
using Creakwood.Engine.Effects;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;

namespace Creakwood.Engine.Tests.Player;

/// <summary>The player's view under the comfort settings: its width, the head bob, the strength of camera shakes.</summary>
public class PlayerViewComfortTests
{
    private static PlayerFixture Fixture(ComfortSettings comfort)
    {
        var f = new PlayerFixture();
        // The settings are in place before the component is added, so it never sees the defaults
        // first.
        f.Rt.Settings = f.Rt.Settings with { Comfort = comfort };
        f.CameraTransform.SceneObject.AddComponent<PlayerViewComfort>();
        f.Rt.Run(2);
        return f;
    }

    private static Camera CameraOf(PlayerFixture f) => f.CameraTransform.SceneObject.GetComponent<Camera>()!;

    [Theory]
    [InlineData(60f, 46.83f)]
    [InlineData(75f, 59.84f)]
    [InlineData(100f, 83.59f)]
    public void The_camera_sees_the_set_width_at_4_to_3_as_its_vertical_angle(float setting, float vertical)
    {
        var f = Fixture(new ComfortSettings { FieldOfView = setting });
        // The setting is a horizontal angle, turned into a vertical one by 2 x atan(tan(h / 2) x 3
        // / 4). For 60 that is tan 30 = 0.577, x 0.75 = 0.433, whose arctangent is 23.41 degrees,
        // doubled 46.83.
        Assert.InRange(CameraOf(f).FieldOfView, vertical - 0.05f, vertical + 0.05f);
    }

    [Fact]
    public void A_new_field_of_view_shows_in_the_next_frame()
    {
        var f = Fixture(new ComfortSettings());
        f.Rt.Settings = f.Rt.Settings with { Comfort = f.Rt.Settings.Comfort with { FieldOfView = 100f } };
        f.Rt.Run(1);
        Assert.Equal(HorizontalFieldOfView.ToVertical(100f), CameraOf(f).FieldOfView, 3);
    }

    /// <summary>The lowest and highest eye height and the widest sway seen while walking, and where the eye ends after stopping.</summary>
    private static (float Dip, float Sway, Vector3 Left) WalkAndWatch(PlayerFixture f)
    {
        var start = f.CameraTransform.LocalPosition;
        // All three extremes start from the resting eye, so a view that never moves gives exactly
        // 0 for both dip and sway.
        float low = start.Y, high = start.Y, sway = 0f;
        f.Rt.Input.MoveAxis = new Vector2(0f, 1f);
        for (int i = 0; i < 120; i++)
        {
            f.Rt.Run(1);
            var p = f.CameraTransform.LocalPosition;
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
            sway = MathF.Max(sway, MathF.Abs(p.X - start.X));
        }
        f.Rt.Input.MoveAxis = Vector2.Zero;
        f.Rt.RunFor(1f);
        // Dip is the whole travel between lowest and highest, while sway is the largest distance
        // to one side, so the two are not measured alike.
        return (high - low, sway, f.CameraTransform.LocalPosition - start);
    }

    [Fact]
    public void With_head_bob_on_the_view_dips_and_sways_with_the_steps_and_settles_when_the_player_stops()
    {
        var (dip, sway, rest) = WalkAndWatch(Fixture(new ComfortSettings { HeadBob = true }));
        Assert.InRange(dip, 0.02f, 0.04f);
        Assert.InRange(sway, 0.008f, 0.02f);
        Assert.True(rest.Length() < 1e-4f, $"the eye is back at rest, {rest} from it");
    }

    [Fact]
    public void With_head_bob_off_the_view_stays_still_while_walking()
    {
        var f = Fixture(new ComfortSettings { HeadBob = false });
        var start = f.PlayerObject.Transform.Position;
        var (dip, sway, rest) = WalkAndWatch(f);
        // Without this check a player who was stuck would pass the next one, as a view also stays
        // still when nobody walks.
        Assert.True(f.PlayerObject.Transform.Position.Z < start.Z - 1f, "the player walked");
        Assert.Equal((0f, 0f, Vector3.Zero), (dip, sway, rest));
    }

    [Fact]
    public void Switching_head_bob_off_mid_stride_puts_the_view_back_at_once()
    {
        var f = Fixture(new ComfortSettings { HeadBob = true });
        var start = f.CameraTransform.LocalPosition;
        f.Rt.Input.MoveAxis = new Vector2(0f, 1f);
        f.Rt.RunFor(0.3f);
        // Makes sure the bob had moved the eye by now; otherwise the check after switching it off
        // would prove nothing.
        Assert.NotEqual(start, f.CameraTransform.LocalPosition);
        f.Rt.Settings = f.Rt.Settings with { Comfort = f.Rt.Settings.Comfort with { HeadBob = false } };
        // The walk axis is still held and only one frame runs, so a bob that faded out slowly
        // would fail.
        f.Rt.Run(1);
        Assert.True(Vector3.Distance(start, f.CameraTransform.LocalPosition) < 1e-5f, $"{f.CameraTransform.LocalPosition} is back at {start}");
    }

    /// <summary>The largest angle the shake turns the view by over two seconds.</summary>
    private static float LargestShake(float strength)
    {
        var f = Fixture(new ComfortSettings { CameraShake = strength });
        f.CameraTransform.SceneObject.AddComponent<CameraShake>();
        float largest = 0f;
        for (int i = 0; i < 120; i++)
        {
            f.Rt.Run(1);
            var q = CameraOf(f).ViewOffset;
            // W of a unit quaternion is the cosine of half the angle, hence the doubling. Its sign
            // is dropped because q and -q are the same rotation, and the clamp stops a W rounded
            // to just above 1 from turning Acos into NaN, which Max would then carry to the end.
            // For example, W = 0.99985 gives about 1 degree, doubled 2.
            largest = MathF.Max(largest, 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI);
        }
        return largest;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void A_shake_is_scaled_by_the_camera_shake_setting(float strength)
    {
        float full = LargestShake(1f);
        Assert.True(full > 1f, $"a full shake turns the view ({full} degrees)");
        // The ratio only works if both runs shake alike, since each call builds its own scene and
        // takes its own peak. The check above also keeps the divisor away from 0.
        Assert.InRange(LargestShake(strength) / full, strength - 0.01f, strength + 0.01f);
    }

    [Fact]
    public void At_zero_a_shake_never_moves_the_view()
    {
        Assert.Equal(0f, LargestShake(0f));
    }
}
