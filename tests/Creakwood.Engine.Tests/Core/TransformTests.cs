using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parent_position_rotation_and_scale()
    {
        var rt = TestWorld.Create();
        var parent = rt.CreateObject("parent");
        var child = rt.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -2);
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);

        // The local (0, 0, -2) is scaled to (0, 0, -4), turned 90 degrees about Y to (-4, 0, 0),
        // then moved by the parent's (1, 0, 0).
        Near(new Vector3(-3, 0, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);

        // Setting a world position has to undo the parent's move, turn and scale to find the local
        // one.
        child.Transform.Position = new Vector3(5, 1, 0);
        Near(new Vector3(5, 1, 0), child.Transform.Position);
    }

    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        // euler degrees, expected forward, expected right
        { new Vector3(0, 0, 0), new Vector3(0, 0, -1), new Vector3(1, 0, 0) },
        { new Vector3(0, 90, 0), new Vector3(-1, 0, 0), new Vector3(0, 0, -1) },
        { new Vector3(0, 180, 0), new Vector3(0, 0, 1), new Vector3(-1, 0, 0) },
        { new Vector3(90, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) },
        { new Vector3(0, 0, 90), new Vector3(0, 0, -1), new Vector3(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_angles_turn_forward_and_right_and_read_back(Vector3 euler, Vector3 forward, Vector3 right)
    {
        var rt = TestWorld.Create();
        var t = rt.CreateObject("o").Transform;
        t.EulerAngles = euler;
        Near(forward, t.Forward);
        Near(right, t.Right);
        // Writes back the angles just read. One rotation can have several sets of angles, above
        // all at a pitch of 90, so the directions are compared and not the numbers.
        t.EulerAngles = t.EulerAngles;
        Near(forward, t.Forward);
        Near(right, t.Right);
    }

    [Fact]
    public void Rotate_turns_about_the_object_own_axes_and_translate_moves_along_them()
    {
        var rt = TestWorld.Create();
        var t = rt.CreateObject("o").Transform;
        t.Rotate(0, 90, 0);
        // After the first turn forward is -X. Only a turn about the object's own X axis lifts it
        // to +Y; about the world's X axis it would not move at all.
        t.Rotate(90, 0, 0);
        Near(new Vector3(0, 1, 0), t.Forward);
        t.Rotate(-90, 0, 0);
        // With the pitch undone forward is -X again, so 3 units along the object's own -Z end at
        // (-3, 0, 0).
        t.Translate(new Vector3(0, 0, -3));
        Near(new Vector3(-3, 0, 0), t.Position);
    }

    /// <summary>
    /// The third target is almost straight above the object, where the view direction nearly lines
    /// up with the up axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, 4f, 0f)]
    [InlineData(0f, 10f, 0.001f)]
    [InlineData(-2f, -1f, 7f)]
    public void Look_at_points_forward_at_the_target(float x, float y, float z)
    {
        var rt = TestWorld.Create();
        var t = rt.CreateObject("o").Transform;
        t.Position = new Vector3(0, 1, 0);
        var target = new Vector3(x, y, z);
        t.LookAt(target);
        Near(Vector3.Normalize(target - t.Position), t.Forward);
    }

    [Fact]
    public void Children_keep_their_order_and_reparenting_keeps_the_world_pose()
    {
        var rt = TestWorld.Create();
        var a = rt.CreateObject("a");
        var b = rt.CreateObject("b");
        b.Transform.Position = new Vector3(10, 0, 0);
        var kids = new[] { "k0", "k1", "k2" }.Select(n => rt.CreateObject(n, a.Transform)).ToArray();
        Assert.Equal(3, a.Transform.ChildCount);
        Assert.Equal("k1", a.Transform.GetChild(1).Name);
        Assert.Same(kids[2].Transform, a.Transform.Find("k2"));

        kids[1].Transform.Position = new Vector3(1, 2, 3);
        // The world position stays, so the local one becomes 1 - 10 = -9 in X. Leaving the old
        // parent also moves k2 up to index 1.
        kids[1].Transform.SetParent(b.Transform);
        Near(new Vector3(1, 2, 3), kids[1].Transform.Position);
        Near(new Vector3(-9, 2, 3), kids[1].Transform.LocalPosition);
        Assert.Equal("k2", a.Transform.GetChild(1).Name);
        // b is already the parent of k1, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => b.Transform.SetParent(kids[1].Transform));
    }

    [Fact]
    public void A_leaf_has_no_children_until_one_is_parented_under_it_and_none_again_once_it_leaves()
    {
        var rt = TestWorld.Create();
        var leaf = rt.CreateObject("leaf").Transform;
        var other = rt.CreateObject("other").Transform;
        Assert.Equal(0, leaf.ChildCount);
        Assert.Empty(leaf.Children);
        Assert.Null(leaf.Find("kid"));
        Assert.Null(leaf.FindDeep("kid"));
        Assert.Null(leaf.SceneObject.GetComponentInChildren<Recorder>());
        Assert.Throws<ArgumentOutOfRangeException>(() => leaf.GetChild(0));

        var kid = rt.CreateObject("kid", leaf);
        var recorder = kid.AddComponent<Recorder>();
        Assert.Equal(1, leaf.ChildCount);
        Assert.Same(kid.Transform, Assert.Single(leaf.Children));
        Assert.Same(kid.Transform, leaf.Find("kid"));
        Assert.Same(recorder, leaf.SceneObject.GetComponentInChildren<Recorder>());

        kid.Transform.SetParent(other);
        Assert.Equal(0, leaf.ChildCount);
        Assert.Same(kid.Transform, other.GetChild(0));
        rt.Destroy(kid);
        rt.Run(1);
        Assert.Equal(0, other.ChildCount);
    }
}
