/*
 * Checks the animation clips of the rigs that RigFixture builds, by name, by track data and by
 * playing them. The data tests go through the clips a rig has and look for missing parts, empty
 * clips, jumps at the loop and parts that only some clips pose. The playing tests record a joint
 * while a clip runs and ask for a least amount of movement. The last test compares the meshes of
 * the three enemies instead of their motion.
 */
using System.Numerics;
using Creakwood.Engine.Animations;

namespace Creakwood.Content.Tests.Characters;

public class RigClipTests
{
    // Every clip the game plays on each rig, as its behaviours name them.
    public static TheoryData<string, string[]> ClipsByRig => new()
    {
        { "enemy 1", new[] { "walk", "Zombie Running", "Zombie Punching", "Laughing", "SittingSleep", "Crouch Turn To Stand", "Idle", "CommobAnim" } },
        { "enemy 2", new[] { "walk", "Zombie Running", "Zombie Punching", "Laughing", "SittingSleep", "Crouch Turn To Stand", "Idle", "CommobAnim" } },
        { "enemy 3", new[] { "walk", "Zombie Running", "Zombie Punching", "Laughing", "SittingSleep", "Crouch Turn To Stand", "Idle", "CommobAnim" } },
        { "dog", new[] { "walk", "run", "attack 2", "CommobAnim" } },
        { "child", new[] { "Idle", "Walking" } },
        { "baby", new[] { "Idle", "Walking" } },
        { "fall camera", new[] { "player Fall Animation" } },
        { "pendulum", new[] { "Setting Up Pendulum", "Pendulum 1" } },
        { "barrel", new[] { "Barrel Set" } },
        { "torch holder", new[] { "Torch_ON_OFF" } },
        { "door", new[] { "Open All", "Close All" } },
        { "jail door", new[] { "Open All", "Close All", "Open half Jdoor" } },
        { "lock", new[] { "Unlocking" } },
        { "language panel", new[] { "Shuttering" } },
        { "objective disc", new[] { "Disc pop out", "Disc pop in" } },
        { "message", new[] { "Not Enough Coins" } },
    };

    /// <summary>
    /// The names come from the fixture's own factories, so a rig added there is covered by the
    /// track and loop tests without a change here.
    /// </summary>
    public static TheoryData<string> Rigs()
    {
        var data = new TheoryData<string>();
        foreach (var name in RigFixture.Factories.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipsByRig))]
    public void Every_rig_has_every_clip_named_for_it(string rig, string[] clips)
    {
        var f = new RigFixture(rig);
        foreach (var clip in clips) Assert.True(f.Animation.HasClip(clip), $"{rig} has no clip \"{clip}\"");
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_track_of_every_clip_finds_its_part_and_every_clip_moves_something(string rig)
    {
        var f = new RigFixture(rig);
        foreach (var state in f.Animation.States)
        {
            Assert.NotEmpty(state.Clip.Tracks);
            Assert.True(state.Length > 0f, $"{rig} \"{state.Name}\" has no length");
            // An empty path is accepted without a search; any other must lead to a part below the
            // rig's root, or the track would have nothing to move.
            foreach (var track in state.Clip.Tracks)
                Assert.True(track.Path.Length == 0 || f.Root.Transform.FindDeep(track.Path) != null, $"{rig} \"{state.Name}\": no part \"{track.Path}\"");
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Looping_clips_end_where_they_begin(string rig)
    {
        var f = new RigFixture(rig);
        // Only looping clips are held to this; one that plays once may end in another pose.
        foreach (var state in f.Animation.States.Where(s => s.WrapMode == WrapMode.Loop))
        {
            foreach (var track in state.Clip.Tracks)
            {
                var first = track.Values[0];
                var last = track.Values[^1];
                // Rotations are compared as angles between orientations, not as Euler numbers: a
                // full turn from 0 to 360 degrees ends where it began, though the numbers lie 360
                // apart. Other properties are compared by plain distance.
                if (track.Property == TrackProperty.Rotation)
                    Assert.True(Creakwood.Engine.Core.EulerMath.Angle(Creakwood.Engine.Core.EulerMath.FromEuler(first), Creakwood.Engine.Core.EulerMath.FromEuler(last)) < 0.5f, $"{rig} \"{state.Name}\" {track.Path} jumps at the loop");
                else
                    Assert.True(Vector3.Distance(first, last) < 0.002f, $"{rig} \"{state.Name}\" {track.Path} jumps at the loop");
            }
        }
    }

    [Theory]
    [InlineData("enemy 1")]
    [InlineData("enemy 2")]
    [InlineData("enemy 3")]
    [InlineData("child")]
    [InlineData("baby")]
    public void Every_clip_of_a_figure_poses_the_same_parts_so_a_switch_leaves_no_limb_behind(string rig)
    {
        var f = new RigFixture(rig);
        // Turns each clip into a sorted list of path and property pairs, so the order of its
        // tracks does not matter, and keeps the distinct lists. More than one means that some clip
        // leaves out a part another clip poses, and that part would keep its last pose after a
        // switch.
        var sets = f.Animation.States.Select(s => string.Join(",", s.Clip.Tracks.Select(t => $"{t.Path}:{t.Property}").OrderBy(x => x, StringComparer.Ordinal))).Distinct().ToList();
        Assert.Single(sets);
    }

    /// <summary>
    /// The figures are lower limits in degrees, so a clip may swing wider without failing but may
    /// not be flattened below them.
    /// </summary>
    [Theory]
    [InlineData("enemy 1", "walk", "LegL", 40f)]
    [InlineData("enemy 2", "Zombie Running", "LegR", 70f)]
    [InlineData("enemy 3", "walk", "ShinL", 30f)]
    [InlineData("dog", "walk", "LegFL", 35f)]
    [InlineData("dog", "run", "LegBR", 60f)]
    [InlineData("child", "Walking", "LegL", 45f)]
    [InlineData("baby", "Walking", "ArmL", 25f)]
    [InlineData("enemy 1", "Zombie Punching", "ArmR", 100f)]
    [InlineData("enemy 2", "Laughing", "Head", 12f)]
    [InlineData("dog", "attack 2", "Jaw", 30f)]
    [InlineData("pendulum", "Pendulum 1", "Pivot", 120f)]
    public void Clips_swing_the_parts_that_carry_the_movement(string rig, string clip, string part, float minimumDegrees)
    {
        var f = new RigFixture(rig);
        var joint = f.Part(part);
        // Records over the clip's whole length, so the widest swing is caught wherever in the clip
        // it falls.
        var rotations = f.Record(clip, f.Animation[clip]!.Length, () => joint.LocalRotation);
        Assert.True(RigFixture.Spread(rotations) >= minimumDegrees, $"{rig} \"{clip}\" turns {part} only {RigFixture.Spread(rotations):F1} degrees");
    }

    [Theory]
    [InlineData("enemy 1")]
    [InlineData("enemy 3")]
    public void Laughing_shakes_the_shoulders(string rig)
    {
        var f = new RigFixture(rig);
        var shoulder = f.Part("ArmL");
        // Follows the shoulder's local height, so a movement of the whole body does not count as
        // shaking.
        var heights = f.Record("Laughing", 1.2f, () => shoulder.LocalPosition.Y);
        Assert.True(heights.Max() - heights.Min() > 0.02f);
    }

    [Fact]
    public void The_three_enemies_differ_in_silhouette_and_colour()
    {
        var looks = Enumerable.Range(1, 3).Select(i =>
        {
            var f = new RigFixture($"enemy {i}");
            var body = f.Root.GetComponent<Creakwood.Engine.Rendering.SkinnedMeshRenderer>()!;
            var vertices = RigGroundTests.WorldVertices(body);
            // The height comes from the posed vertices and not from a nominal size, so whatever
            // belongs to the mesh counts.
            float height = vertices.Max(v => v.Y) - vertices.Min(v => v.Y);
            // How far down the body the hands hang: the lowest point of either hand's vertices, as a share of the height.
            var mesh = body.Mesh;
            var hands = new[] { mesh.BoneNames.ToList().IndexOf("HandL"), mesh.BoneNames.ToList().IndexOf("HandR") };
            // A vertex has four bone slots, and v * 4 is its first. A weight above 0.9 keeps
            // vertices that belong almost wholly to a hand and drops the blended ones at the
            // wrist. The lowest is divided by the figure's height: a hand at 0.6 m on a 2 m figure
            // gives 0.3, and a smaller share means longer-hanging arms. This counts on the figure
            // standing at height zero.
            float reach = Enumerable.Range(0, mesh.VertexCount).Where(v => hands.Contains(mesh.Bones[v * 4]) && mesh.Weights[v * 4] > 0.9f)
                .Min(v => vertices[v].Y) / height;
            // Averages the colours over the vertices, so densely meshed areas weigh more than
            // their surface would.
            var mean = new Vector3(mesh.Colors.Average(c => c.R), mesh.Colors.Average(c => c.G), mesh.Colors.Average(c => c.B));
            return (f.Root.Name, Height: height, Reach: reach, Colour: mean);
        }).ToList();
        // Checked first because the names below are given by position in this list.
        Assert.Equal(new[] { "Mutant", "Masked Killer", "Clown" }, looks.Select(l => l.Name));
        var (mutant, killer, clown) = (looks[0], looks[1], looks[2]);
        Assert.True(killer.Height > mutant.Height && killer.Height > clown.Height, $"the masked killer is the tallest: {string.Join(", ", looks.Select(l => $"{l.Name} {l.Height:0.00} m"))}");
        // The margin is a share of body height, so 0.05 means five hundredths of each figure's own
        // height.
        Assert.True(mutant.Reach < killer.Reach - 0.05f && mutant.Reach < clown.Reach - 0.05f,
            $"the mutant's arms hang lowest: {string.Join(", ", looks.Select(l => $"{l.Name} {l.Reach:0.00}"))}");
        Assert.True(Vector3.Distance(mutant.Colour, killer.Colour) > 0.15f && Vector3.Distance(killer.Colour, clown.Colour) > 0.15f
            && Vector3.Distance(mutant.Colour, clown.Colour) > 0.1f, $"each has its own colours: {string.Join(", ", looks.Select(l => $"{l.Name} {l.Colour}"))}");
    }
}
