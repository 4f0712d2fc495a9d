/*
 * Tests that CrosshairAim turns a spot light, held off to one side of the camera, onto the point
 * the camera looks at. Rig builds a wall, a view and a torch under it, and loading the scene fills
 * its transforms. The tests run frames so the aim can settle, then compare two raycasts: Spot
 * along the beam and Crosshair along the view.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Tests.Player;

/// <summary>The torch's beam lands where the crosshair points, though the hand holds it low and to the left.</summary>
public class CrosshairAimTests
{
    private sealed class Rig
    {
        public readonly EngineRuntime Rt = new(5);
        public Transform View = null!;
        public Transform Holder = null!;
        public Transform Beam = null!;

        public Rig(float wallDistance)
        {
            Rt.Scenes.Register("Aim", 0, s =>
            {
                var wall = s.CreateObject("Wall");
                // Half the wall's thickness is added to the distance, so its near face lies at
                // exactly z = -wallDistance.
                wall.Transform.Position = new Vector3(0f, 1.6f, -wallDistance - 0.1f);
                wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 6f, 0.2f);
                var view = s.CreateObject("View");
                view.Transform.Position = new Vector3(0f, 1.6f, 0f);
                view.AddComponent<Camera>();
                View = view.Transform;
                var holder = s.CreateObject("Torch", View);
                holder.Transform.LocalPosition = new Vector3(-0.084f, -0.07f, -0.14f);
                Holder = holder.Transform;
                var beam = s.CreateObject("light", Holder);
                // Together with the holder's offset the beam starts 0.084 left of and 0.07 below
                // the view, about 0.11 m off its line. Unaimed, the spot would miss by that much,
                // well over the 0.02 the tests allow.
                beam.Transform.LocalPosition = new Vector3(0f, 0f, -0.07f);
                beam.AddComponent<Light>().Kind = LightKind.Spot;
                beam.AddComponent<CrosshairAim>().View = View;
                Beam = beam.Transform;
            });
            Rt.LoadSceneNow("Aim");
        }

        /// <summary>Where the beam's centre line meets what it shines on.</summary>
        public Vector3 Spot()
        {
            Assert.True(Rt.Physics.Raycast(Beam.Position, Beam.Forward, out var hit, 50f), "the beam shines on something");
            return hit.Point;
        }

        public Vector3 Crosshair()
        {
            Assert.True(Rt.Physics.Raycast(View.Position, View.Forward, out var hit, 50f));
            return hit.Point;
        }
    }

    /// <summary>
    /// The turn needed grows as the wall nears: about 1 degree at 6 m, but about 20 at 0.5 m, where
    /// the beam starts only 0.29 m from the face.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(6f)]
    public void The_spot_lands_on_the_crosshairs_hit_point_at_any_distance(float wallDistance)
    {
        var rig = new Rig(wallDistance);
        rig.Rt.RunFor(0.5f);
        Assert.True(Vector3.Distance(rig.Spot(), rig.Crosshair()) < 0.02f, $"spot {rig.Spot()}, crosshair {rig.Crosshair()}");
    }

    [Fact]
    public void When_something_comes_close_in_front_the_spot_moves_onto_it_smoothly()
    {
        var rig = new Rig(6f);
        rig.Rt.RunFor(0.5f);
        // A door swings shut half a metre in front: the right aim changes at once, the beam takes a moment.
        rig.Rt.Find("Wall")!.Transform.Position = new Vector3(0f, 1.6f, -0.6f);
        rig.Rt.Tick(1f / 60f);
        // Still aimed at 6 m, the beam would meet the near face, now at z = -0.5, about 0.1 m off
        // the crosshair. One frame may close only part of that.
        float lag = Vector3.Distance(rig.Spot(), rig.Crosshair());
        rig.Rt.RunFor(0.4f);
        float settled = Vector3.Distance(rig.Spot(), rig.Crosshair());
        Assert.True(lag > 0.03f, $"the beam snapped at once ({lag} m off)");
        Assert.True(settled < 0.02f, $"the beam is still {settled} m off after 0.4 s");
    }

    [Fact]
    public void A_lowered_torch_points_its_beam_where_the_hand_points()
    {
        var rig = new Rig(3f);
        rig.Rt.RunFor(0.5f);
        // Switched off: the holder turns down toward the floor.
        rig.Holder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -80f * MathF.PI / 180f);
        rig.Rt.RunFor(0.5f);
        // A dot product above 0.999 allows about 2.6 degrees between the two. A beam still held on
        // the crosshair would be far outside that, with the hand turned 80 degrees down.
        Assert.True(Vector3.Dot(rig.Beam.Forward, rig.Holder.Forward) > 0.999f, $"beam {rig.Beam.Forward}, hand {rig.Holder.Forward}");
    }
}
