/*
 * Checks which enter, stay and exit events trigger volumes report, to whom and in what order. A
 * TriggerLog attached to an object writes down each callback it receives as text, and the tests
 * compare that list after running a number of 0.02 s steps. Corridor builds the scene shared by
 * the tests in which one body visits one volume; the others lay out their own boxes. Most
 * comparisons go through Phases, because the number of stays depends on timing while the order of
 * the phases does not.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using static Creakwood.Engine.Tests.Physics.PhysicsFixture;

namespace Creakwood.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Keeps events in the order the callbacks arrive and names the other party, so the log on the
    /// volume speaks of the body and the log on the body speaks of the volume.
    /// </summary>
    private sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Events = new();

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.SceneObject.Name);

        protected override void OnTriggerStay(Collider other) => Events.Add("stay " + other.SceneObject.Name);

        protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.SceneObject.Name);

        /// <summary>The log with runs of stays squeezed to one entry, so that order reads plainly.</summary>
        public List<string> Phases()
        {
            var result = new List<string>();
            foreach (var e in Events)
            {
                // Only stays are squeezed: a repeated enter or exit remains in the result and
                // fails the comparison. An entry is checked against the last one kept, so "enter
                // A, stay A, stay A, exit A" becomes three entries, while stays of two objects
                // taking turns would all remain.
                if (result.Count > 0 && result[^1] == e && e.StartsWith("stay", StringComparison.Ordinal)) continue;
                result.Add(e);
            }
            return result;
        }
    }

    /// <summary>A 2 m trigger volume at x = 5 and a floating body that moves through it along x.</summary>
    private static (EngineRuntime Rt, TriggerLog Area, TriggerLog Mover, SceneObject MoverObj) Corridor()
    {
        var rt = EmptyScene();
        var area = Box(rt, "Area", new Vector3(5, 0, 0), new Vector3(2), trigger: true);
        var mover = Box(rt, "Player", Vector3.Zero, new Vector3(0.5f), body: true);
        // Without gravity the body stays at y = 0, level with the volume, although there is no
        // floor in this scene.
        mover.GetComponent<Rigidbody>()!.UseGravity = false;
        return (rt, area.AddComponent<TriggerLog>(), mover.AddComponent<TriggerLog>(), mover);
    }

    [Fact]
    public void Passing_through_reports_enter_once_stay_every_step_and_leave_once_to_both_sides()
    {
        var (rt, area, mover, moverObj) = Corridor();
        var rb = moverObj.GetComponent<Rigidbody>()!;
        rt.Run(1, 0.02f);
        rb.Velocity = new Vector3(5, 0, 0);
        // Two seconds at 5 m/s carry the body to about x = 10, well beyond 6.25 where it loses
        // touch with the volume, so the exit falls within the run.
        rt.RunFor(2f, 0.02f);

        Assert.Equal(new[] { "enter Player", "stay Player", "exit Player" }, area.Phases());
        Assert.Equal(new[] { "enter Area", "stay Area", "exit Area" }, mover.Phases());
        // Inside from x = 3.75 to 6.25 at 5 m/s: about 25 steps of 0.02 s, each after the first reporting stay.
        int stays = area.Events.Count(e => e.StartsWith("stay", StringComparison.Ordinal));
        Assert.InRange(stays, 22, 27);
    }

    [Theory]
    [InlineData("deactivate the body")]
    [InlineData("destroy the body")]
    [InlineData("disable the body's collider")]
    [InlineData("deactivate the volume")]
    public void Leaving_the_world_while_inside_reports_leave(string how)
    {
        var (rt, area, mover, moverObj) = Corridor();
        // Placing the body straight into the volume before the first step makes that step report
        // enter and the following ones stay.
        moverObj.Transform.Position = new Vector3(5, 0, 0);
        rt.Run(3, 0.02f);
        Assert.Equal(new[] { "enter Player", "stay Player" }, area.Phases());
        switch (how)
        {
            case "deactivate the body": moverObj.SetActive(false); break;
            case "destroy the body": rt.Destroy(moverObj); break;
            case "disable the body's collider": moverObj.GetComponent<BoxCollider>()!.Enabled = false; break;
            default: area.SceneObject.SetActive(false); break;
        }
        rt.Run(3, 0.02f);
        // The side that was switched off or destroyed can't be relied on to log its own exit, so
        // the test reads the log of the side that remains. That is the body when the volume goes,
        // and the volume in the other three cases.
        var survivor = how == "deactivate the volume" ? mover : area;
        string other = how == "deactivate the volume" ? "Area" : "Player";
        Assert.Equal(new[] { "enter " + other, "stay " + other, "exit " + other }, survivor.Phases());
    }

    [Fact]
    public void Coming_back_after_a_deactivation_enters_again()
    {
        var (rt, area, _, moverObj) = Corridor();
        moverObj.Transform.Position = new Vector3(5, 0, 0);
        // Two steps are the fewest that show both phases, one for enter and one for stay.
        rt.Run(2, 0.02f);
        moverObj.SetActive(false);
        rt.Run(2, 0.02f);
        moverObj.SetActive(true);
        rt.Run(2, 0.02f);
        Assert.Equal(new[] { "enter Player", "stay Player", "exit Player", "enter Player", "stay Player" }, area.Phases());
    }

    [Fact]
    public void Static_colliders_inside_a_volume_report_nothing()
    {
        var rt = EmptyScene();
        var area = Box(rt, "Area", Vector3.Zero, new Vector3(4), trigger: true).AddComponent<TriggerLog>();
        // The table lies wholly inside the volume, but neither of them has a Rigidbody, and
        // without one on either side no event is expected.
        Box(rt, "Table", Vector3.Zero, Vector3.One);
        rt.Run(5, 0.02f);
        Assert.Empty(area.Events);
    }

    [Fact]
    public void A_resting_body_keeps_reporting_stay()
    {
        var rt = EmptyScene();
        Floor(rt);
        var area = Box(rt, "Area", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).AddComponent<TriggerLog>();
        Box(rt, "Crate", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        rt.RunFor(6f, 0.02f);
        Assert.Equal(new[] { "enter Crate", "stay Crate" }, area.Phases());
        // Six seconds are 300 steps, each worth one event, and the limit forgives a few. The run
        // is long enough for the crate to come to rest and fall asleep, so a volume that forgot
        // sleeping bodies would stop counting early and fail here.
        Assert.True(area.Events.Count > 290);
    }

    [Fact]
    public void A_rotated_volume_uses_its_true_shape()
    {
        var rt = EmptyScene();
        // A 1 x 1 x 10 bar turned 90 degrees about Y lies along X: a body at x = 4 is inside, one at z = 4 is not.
        var bar = Box(rt, "Bar", Vector3.Zero, new Vector3(1, 1, 10), trigger: true);
        bar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var log = bar.AddComponent<TriggerLog>();
        var a = Box(rt, "OnX", new Vector3(4, 0, 0), new Vector3(0.2f), body: true);
        // This body would be inside the bar if its rotation were ignored, as the unturned bar
        // reaches from z = -5 to 5. An "enter OnZ" in the log would give that away.
        var b = Box(rt, "OnZ", new Vector3(0, 0, 4), new Vector3(0.2f), body: true);
        a.GetComponent<Rigidbody>()!.UseGravity = false;
        b.GetComponent<Rigidbody>()!.UseGravity = false;
        rt.Run(2, 0.02f);
        Assert.Equal(new[] { "enter OnX", "stay OnX" }, log.Phases());
    }

    [Theory]
    [InlineData(0f, new[] { "enter Gate 0", "enter Gate 1", "enter Gate 2", "enter Gate 3", "enter Gate 4" })]
    [InlineData(3f, new string[0])]
    public void A_volume_carried_by_a_body_meets_the_volumes_on_its_way_in_the_order_it_reaches_them(float laneZ, string[] expected)
    {
        var rt = EmptyScene();
        // Gates are listed out of their order along the way, and a row of volumes lies beside the lane.
        foreach (int g in new[] { 3, 0, 4, 1, 2 }) Box(rt, "Gate " + g, new Vector3(2 + 3 * g, 0, 0), new Vector3(1), trigger: true);
        // This row fills z = 1 to 2. The carrier is 0.4 wide and reaches 0.2 in lane 0 and no
        // nearer than 2.8 in lane 3, so it touches none of these volumes in either case.
        for (int i = 0; i < 8; i++) Box(rt, "Beside " + i, new Vector3(2 * i, 0, 1.5f), new Vector3(1), trigger: true);
        var carrier = Box(rt, "Carrier", new Vector3(0, 0, laneZ), new Vector3(0.4f), body: true, trigger: true);
        var rb = carrier.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        var log = carrier.AddComponent<TriggerLog>();
        rt.Run(1, 0.02f);
        rb.Velocity = new Vector3(5, 0, 0);
        // 3.5 s at 5 m/s is 17.5 m. The carrier leaves the last gate at 14 + 0.5 + 0.2 = 14.7, so
        // each gate that was entered has also been left by the end.
        rt.RunFor(3.5f, 0.02f);
        Assert.Equal(expected, log.Events.Where(e => e.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Equal(expected.Length, log.Events.Count(e => e.StartsWith("exit", StringComparison.Ordinal)));
    }
}
