/*
 * Plays the clips of doors, torches, the fall camera and the language panel on rigs built singly
 * by RigFixture, then compares the pose reached with the one expected. Most runs last longer than
 * the clip, so the pose read is its final one.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Tests.Characters;

public class PropClipTests
{
    [Fact]
    public void The_torch_holder_holds_five_torches_each_with_its_light_first()
    {
        var f = new RigFixture("torch holder");
        Assert.Equal(5, f.Root.Transform.ChildCount);
        for (int n = 0; n < 5; n++)
        {
            var torch = f.Root.Transform.GetChild(n);
            // Only child 0 is looked at, so a light placed after another child of the torch does
            // not count.
            Assert.NotNull(torch.GetChild(0).SceneObject.GetComponent<Light>());
        }
    }

    [Fact]
    public void Switching_the_torch_off_lowers_it_and_switching_on_plays_back_to_the_raised_pose()
    {
        var f = new RigFixture("torch holder");
        var raised = f.Root.Transform.LocalRotation;
        var clip = f.Animation["Torch_ON_OFF"]!;

        clip.Speed = 1f;
        clip.Time = 0f;
        f.Animation.Play("Torch_ON_OFF");
        f.Run(1f);
        Assert.True(EulerMath.Angle(raised, f.Root.Transform.LocalRotation) > 45f);

        // Backward play has to start from a late time, since from 0 there would be nothing left to
        // play. From 0.833 s, 0.4 s of running leaves about 0.43 s, so the clip still plays; 0.6 s
        // more takes it past the start and it stops.
        clip.Speed = -1f;
        clip.Time = 0.833f;
        f.Animation.Play("Torch_ON_OFF");
        f.Run(0.4f);
        Assert.True(f.Animation.IsPlaying("Torch_ON_OFF"));
        f.Run(0.6f);
        Assert.False(f.Animation.IsPlaying("Torch_ON_OFF"));
        Assert.True(EulerMath.Angle(raised, f.Root.Transform.LocalRotation) < 0.5f);
    }

    [Theory]
    [InlineData("door", "Open All", 100f)]
    [InlineData("jail door", "Open half Jdoor", 45f)]
    public void Doors_swing_open_on_their_hinge_and_close_again(string rig, string clip, float openYaw)
    {
        var f = new RigFixture(rig);
        var hinge = f.Part("Hinge");
        // Closing first puts the hinge at a known zero, whatever pose the rig was built in.
        f.Animation.Play("Close All");
        f.Run(1.5f);
        Assert.Equal(0f, EulerMath.Signed(hinge.LocalEulerAngles.Y), 0.1f);

        f.Animation.Play(clip);
        f.Run(2f);
        Assert.Equal(openYaw, EulerMath.Signed(hinge.LocalEulerAngles.Y), 0.5f);
        // The root must stay put: the swing belongs to the hinge part, so a door keeps the place a
        // scene gives it.
        Assert.Equal(Vector3.Zero, f.Root.Transform.LocalPosition);

        f.Animation.Play("Close All");
        f.Run(1.5f);
        Assert.Equal(0f, EulerMath.Signed(hinge.LocalEulerAngles.Y), 0.1f);
    }

    [Fact]
    public void The_fall_camera_ends_on_the_floor_and_starts_disabled()
    {
        var f = new RigFixture("fall camera");
        Assert.False(f.Root.GetComponent<Camera>()!.Enabled);
        float standing = f.Root.Transform.Position.Y;
        f.Animation.Play("player Fall Animation");
        f.Run(3f);
        Assert.True(standing > 1.5f);
        Assert.True(f.Root.Transform.Position.Y < 0.4f);
    }

    [Fact]
    public void The_language_panel_opens_forwards_and_closes_backwards_from_its_end()
    {
        var f = new RigFixture("language panel");
        var shutter = f.Animation["Shuttering"]!;
        f.Animation.Play("Shuttering");
        f.Run(0.7f);
        Assert.Equal(1f, f.Root.Transform.LocalScale.Y, 3);
        // The same clip serves for closing: started at 0.583 s and played backwards, it is done
        // within the 0.7 s run and leaves the panel's height scale at 0.
        shutter.Speed = -1f;
        shutter.Time = 0.583f;
        f.Animation.Play("Shuttering");
        f.Run(0.7f);
        Assert.Equal(0f, f.Root.Transform.LocalScale.Y, 3);
    }
}
