/*
 * Checks what Instantiate copies from an object tree and what it leaves shared. BuildTemplate
 * makes a door with a hinge and a lamp below it, plus a separate outside object, and fills the
 * Door component with references, collections and plain values. Each test copies that template and
 * compares the copy's components with the template's. References into the tree must be remapped to
 * the copy, while those leading out of it must stay as they are.
 */
using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Core;

public class InstantiationTests
{
    /// <summary>
    /// Has one field for each shape the copier must handle: object, transform and component
    /// references, arrays and lists of references, arrays and lists of plain values, and a single
    /// value.
    /// </summary>
    private sealed class Door : Behaviour
    {
        public SceneObject? Hinge;
        public Transform? Outside;
        public Recorder? Lamp;
        public SceneObject[] Parts = Array.Empty<SceneObject>();
        public List<Transform> Path = new();
        public int[] Codes = Array.Empty<int>();
        public List<float> Delays = new();
        public int Opened;
        public Vector3 PositionInAwake;

        /// <summary>
        /// Records where the object stood when Awake ran, so a test can tell a pose applied before
        /// waking from one applied afterwards.
        /// </summary>
        protected override void Awake() => PositionInAwake = Transform.Position;
    }

    /// <summary>
    /// The tree is door &gt; hinge &gt; lamp, one child per level, so tests can reach each part
    /// with GetChild(0); outside has no parent in it.
    /// </summary>
    private static (EngineRuntime rt, SceneObject template, Door door, SceneObject outside) BuildTemplate()
    {
        var rt = TestWorld.Create();
        var outside = rt.CreateObject("outside");
        var template = rt.CreateObject("door");
        var hinge = rt.CreateObject("hinge", template.Transform);
        var lamp = rt.CreateObject("lamp", hinge.Transform).AddComponent<Recorder>();
        var door = template.AddComponent<Door>();
        door.Hinge = hinge;
        door.Outside = outside.Transform;
        door.Lamp = lamp;
        // Mixes an inner and an outer reference in one array, so remapping has to be decided per
        // element and not per collection.
        door.Parts = new[] { hinge, outside };
        door.Path = new List<Transform> { lamp.Transform, outside.Transform };
        door.Codes = new[] { 1, 2, 3 };
        door.Delays = new List<float> { 0.5f };
        door.Opened = 7;
        // A component that refers to itself; in the copy it must point to the copied lamp, not
        // back to this one.
        lamp.Other = lamp;
        return (rt, template, door, outside);
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_outside_ones_are_kept()
    {
        var (rt, template, door, outside) = BuildTemplate();
        var copy = rt.Instantiate(template);
        var c = copy.GetComponent<Door>()!;
        var copyHinge = copy.Transform.GetChild(0).SceneObject;
        var copyLamp = copyHinge.Transform.GetChild(0).SceneObject.GetComponent<Recorder>()!;

        Assert.NotSame(door, c);
        Assert.Same(copyHinge, c.Hinge);
        Assert.Same(copyLamp, c.Lamp);
        Assert.Same(copyLamp, copyLamp.Other);
        Assert.Same(outside.Transform, c.Outside);
        // Compares element by element: the hinge is replaced by its copy, while outside remains
        // the same object.
        Assert.Equal(new[] { copyHinge, outside }, c.Parts);
        Assert.Equal(new[] { copyLamp.Transform, outside.Transform }, c.Path);
        Assert.Equal(7, c.Opened);
        Assert.Equal(new[] { "door", "hinge", "lamp" }, new[] { copy.Name, copyHinge.Name, copyLamp.SceneObject.Name });
    }

    [Fact]
    public void The_copy_owns_its_arrays_and_lists()
    {
        var (rt, template, door, _) = BuildTemplate();
        var c = rt.Instantiate(template).GetComponent<Door>()!;
        // These writes touch only the copy; an array or list shared with the template would show
        // them in the checks below.
        c.Codes[0] = 99;
        c.Delays.Add(2f);
        c.Parts[1] = c.SceneObject;
        Assert.Equal(new[] { 1, 2, 3 }, door.Codes);
        Assert.Equal(new[] { 0.5f }, door.Delays);
        Assert.Equal("outside", door.Parts[1].Name);
    }

    [Fact]
    public void The_copy_keeps_the_enable_flags_and_active_flags_of_the_template()
    {
        var (rt, template, door, _) = BuildTemplate();
        door.Enabled = false;
        // Switches off only the hinge, a child, so the copy's root must still come out active.
        template.Transform.GetChild(0).SceneObject.SetActive(false);
        var copy = rt.Instantiate(template);
        Assert.False(copy.GetComponent<Door>()!.Enabled);
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void A_copy_placed_at_a_pose_is_there_when_it_wakes_up()
    {
        var (rt, template, _, _) = BuildTemplate();
        var at = new Vector3(4f, 0f, -2f);
        var copy = rt.Instantiate(template, at, Quaternion.Identity);
        // Position was stored during Awake, so this fails if the copy wakes at the template's
        // place and is moved later.
        Assert.Equal(at, copy.GetComponent<Door>()!.PositionInAwake);
        Assert.Equal(at, copy.Transform.Position);
    }

    [Fact]
    public void A_copy_lives_in_the_active_scene_and_a_destroyed_template_cannot_be_copied()
    {
        var (rt, template, _, _) = BuildTemplate();
        var copy = rt.Instantiate(template);
        Assert.Same(rt.ActiveScene, copy.Scene);
        rt.Destroy(template);
        // No tick runs after Destroy, so the template must count as destroyed immediately.
        Assert.Throws<InvalidOperationException>(() => rt.Instantiate(template));
    }
}
