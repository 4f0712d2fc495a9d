/*
 * Checks that the navigation system's incremental Bake agrees with Bake(fromScratch: true). A test
 * builds a House, whose constructor loads the scene through NavFixture, changes objects in it,
 * rebakes and turns the mesh into text with Signature. The same runtime then bakes from scratch,
 * so both meshes describe one scene state. The rebaked signature has to be taken before the
 * scratch bake, which puts its own result in nav.Mesh. The strings in Changes drive two of the
 * tests and double as the switch keys of Apply.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>
/// A rebake reads only the markers whose objects changed: whatever the change, the mesh it gives is the mesh a bake
/// from scratch gives of the scene as it now stands, and a rebake after no change cuts nothing.
/// </summary>
public class MarkerChangeRebakeTests
{
    /// <summary>
    /// A crate under a room under a wing, a lamp table with only a renderer, a spare collider object, a moving door,
    /// a second floor and a deck of a renderer only, on the fixture's floor and wall.
    /// </summary>
    private sealed class House
    {
        public readonly NavFixture F;
        public SceneObject Wing = null!, Room = null!, Crate = null!, Table = null!, Spare = null!, Door = null!, Porch = null!, Shed = null!, Deck = null!;

        /// <summary>
        /// Build runs inside the NavFixture constructor, before F is assigned, so Build must work
        /// from the scene it is handed and not touch F.
        /// </summary>
        public House() => F = new NavFixture(Build);

        /// <summary>
        /// Runs again on each load of the "Nav" scene and overwrites the object fields, so after a
        /// reload they refer to the new objects. The objects differ in which of collider, renderer
        /// and marker they carry, so that each change in Apply reaches the bake by another route.
        /// </summary>
        private void Build(Scene s)
        {
            Wing = s.CreateObject("Wing");
            Room = s.CreateObject("Room");
            Room.Transform.SetParent(Wing.Transform);
            Shed = s.CreateObject("Shed");
            Shed.Transform.Position = new Vector3(-4f, 0f, 0f);
            Crate = NavFixture.Obstacle(s, "Crate", new Vector3(3f, 0.5f, 3f), Vector3.One);
            Crate.Transform.SetParent(Room.Transform);
            Table = s.CreateObject("Table");
            Table.Transform.Position = new Vector3(-5f, 0.5f, 5f);
            // With no collider, the renderer is what gives this obstacle its shape. Removing its
            // marker must therefore change the mesh, and so must adding a collider of another
            // size.
            Table.AddComponent<MeshRenderer>();
            Table.AddComponent<NavObstacle>();
            Spare = s.CreateObject("Spare");
            Spare.Transform.Position = new Vector3(5f, 0.5f, -5f);
            // A collider without a marker: it leaves the mesh alone until "a marker is added" puts
            // a NavObstacle on it.
            Spare.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1f, 1.5f);
            Door = NavFixture.Obstacle(s, "Door", new Vector3(7f, 1f, 0f), new Vector3(1.2f, 2f, 0.1f));
            Door.GetComponent<NavObstacle>()!.Moves = true;
            // Spans z from 10 to 14, so it adjoins the main floor's edge at z = 10. Moved to x = 3
            // it still touches that edge, but along another stretch.
            Porch = NavFixture.Floor(s, "Porch", new Vector3(0f, -0.5f, 12f), new Vector3(4f, 1f, 4f));
            Deck = s.CreateObject("Deck");
            Deck.Transform.Position = new Vector3(13f, -0.5f, 0f);
            Deck.Transform.LocalScale = new Vector3(4f, 1f, 4f);
            Deck.AddComponent<MeshRenderer>();
            Deck.AddComponent<NavWalkable>();
        }
    }

    /// <summary>
    /// A name added here needs a case in Apply, or both theories throw. It must also alter the
    /// mesh, because the first theory asserts a difference for each name but "the crate starts
    /// moving".
    /// </summary>
    public static readonly TheoryData<string> Changes = new()
    {
        "the crate moves", "the crate's parent moves", "the crate's grandparent turns", "the crate's parent grows",
        "the crate is put under another parent", "the crate's parent is put under a moved one",
        "the crate is switched off", "the crate's parent is switched off", "the crate comes back where it was moved while off",
        "the crate's collider grows", "the crate's collider centre moves", "the crate's collider is switched off",
        "the crate's collider is destroyed", "the deck's renderer changes its mesh", "the table is given a collider",
        "a marker is added", "a marker is removed", "a marker is switched off", "the crate is destroyed",
        "the crate starts moving", "the door swings", "the door swings through its parent", "the porch moves",
        "a copy of the crate is set down", "the crate's marker is switched off and on",
    };

    /// <summary>
    /// Makes the change and leaves the final bake to the caller. Two cases bake halfway, so that
    /// the caller's rebake starts from that intermediate state and not from the loaded one.
    /// </summary>
    private static void Apply(House h, string change)
    {
        var rt = h.F.Rt;
        switch (change)
        {
            case "the crate moves": h.Crate.Transform.Position = new Vector3(-2f, 0.5f, 6f); break;
            case "the crate's parent moves": h.Room.Transform.Position = new Vector3(0f, 0f, -6f); break;
            case "the crate's grandparent turns": h.Wing.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f); break;
            case "the crate's parent grows": h.Room.Transform.LocalScale = new Vector3(1.5f, 1f, 1.5f); break;
            // The crate keeps its local position (3, 0.5, 3), so under the shed at (-4, 0, 0) it
            // lands at (-1, 0.5, 3). Keeping the world position instead would leave the mesh as it
            // was and fail the difference check.
            case "the crate is put under another parent": h.Crate.Transform.SetParent(h.Shed.Transform, worldPositionStays: false); break;
            case "the crate's parent is put under a moved one":
                h.Room.Transform.SetParent(h.Shed.Transform, worldPositionStays: false);
                h.Shed.Transform.Position = new Vector3(-3f, 0f, 2f);
                break;
            case "the crate is switched off": h.Crate.SetActive(false); break;
            case "the crate's parent is switched off": h.Room.SetActive(false); break;
            case "the crate comes back where it was moved while off":
                h.Room.SetActive(false);
                // Bakes the mesh without the crate, so the next rebake has to bring it back at a
                // position it was given while inactive.
                rt.Navigation.Bake();
                h.Crate.Transform.Position = new Vector3(-6f, 0.5f, -4f);
                h.Room.SetActive(true);
                break;
            case "the crate's collider grows": h.Crate.GetComponent<BoxCollider>()!.Size = new Vector3(2f, 1f, 2.5f); break;
            case "the crate's collider centre moves": h.Crate.GetComponent<BoxCollider>()!.Center = new Vector3(1f, 0f, 0f); break;
            case "the crate's collider is switched off": h.Crate.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "the crate's collider is destroyed": rt.Destroy(h.Crate.GetComponent<BoxCollider>()); break;
            case "the deck's renderer changes its mesh": h.Deck.GetComponent<MeshRenderer>()!.Mesh = PrimitiveMesh.Plane; break;
            case "the table is given a collider": h.Table.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 1f); break;
            case "a marker is added": h.Spare.AddComponent<NavObstacle>(); break;
            case "a marker is removed": rt.Destroy(h.Table.GetComponent<NavObstacle>()); break;
            case "a marker is switched off": h.Crate.GetComponent<NavObstacle>()!.Enabled = false; break;
            case "the crate is destroyed": rt.Destroy(h.Crate); break;
            case "the crate starts moving": h.Crate.GetComponent<NavObstacle>()!.Moves = true; break;
            case "the door swings": h.Door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); break;
            case "the door swings through its parent":
                h.Door.Transform.SetParent(h.Wing.Transform);
                // Bakes with the door already under the wing. After that only the parent turns and
                // the door's local pose stays the same, so the rebake must notice a change in the
                // world pose.
                rt.Navigation.Bake();
                h.Wing.Transform.RotateAround(Vector3.UnitY, 30f);
                break;
            case "the porch moves": h.Porch.Transform.Position = new Vector3(3f, -0.5f, 12f); break;
            case "a copy of the crate is set down": rt.Instantiate(h.Crate, new Vector3(-5f, 0.5f, -6f), Quaternion.Identity); break;
            case "the crate's marker is switched off and on":
                // No bake falls between off and on: the rebake finds the marker enabled as before,
                // and only the crate's position differs.
                h.Crate.GetComponent<NavObstacle>()!.Enabled = false;
                h.Crate.Transform.Position = new Vector3(6f, 0.5f, 6f);
                h.Crate.GetComponent<NavObstacle>()!.Enabled = true;
                break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_rebake_after_a_change_gives_the_mesh_of_a_bake_from_scratch(string change)
    {
        var h = new House();
        // Loading the scene has already given a mesh, so there is something to compare with before
        // the first explicit Bake.
        var before = Signature(h.F.Nav);
        Apply(h, change);
        h.F.Nav.Bake();
        var rebaked = Signature(h.F.Nav);
        h.F.Nav.Bake(fromScratch: true);

        Assert.Equal(Signature(h.F.Nav), rebaked);
        // An obstacle that starts moving is carved out instead of cut: the mesh may well come out the same.
        if (change != "the crate starts moving") Assert.NotEqual(before, rebaked);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_rebake_after_a_change_and_a_later_one_with_none_keeps_the_mesh_and_cuts_nothing(string change)
    {
        var h = new House();
        Apply(h, change);
        h.F.Nav.Bake();
        var rebaked = Signature(h.F.Nav);
        h.F.Nav.Bake();

        // The second bake follows no change, so a count above zero would mean that the first
        // rebake left some marker still looking changed.
        Assert.Equal(0, h.F.Nav.LastBakeCutCells);
        Assert.Equal(rebaked, Signature(h.F.Nav));
    }

    [Fact]
    public void After_the_scene_is_loaded_again_a_rebake_sees_its_new_objects_move()
    {
        var h = new House();
        // Kept in a local because the reload replaces h.Crate. The bake below makes the system
        // read the old crate once more before the scene goes away.
        var first = h.Crate;
        first.Transform.Position = new Vector3(-2f, 0.5f, 6f);
        h.F.Nav.Bake();
        h.F.Rt.LoadSceneNow("Nav");
        var crate = h.Crate;
        Assert.False(first.IsAlive());
        var loaded = Signature(h.F.Nav);

        crate.Transform.Position = new Vector3(6f, 0.5f, 6f);
        h.F.Nav.Bake();
        var rebaked = Signature(h.F.Nav);
        h.F.Nav.Bake(fromScratch: true);

        Assert.NotEqual(loaded, rebaked);
        Assert.Equal(Signature(h.F.Nav), rebaked);
        // A check that does not rest on comparing two bakes, which could agree and both be wrong.
        // The crate covers x and z from 5.5 to 6.5, so no mesh may lie within 0.05 of its centre.
        Assert.False(h.F.Nav.SamplePosition(new Vector3(6f, 0f, 6f), out _, 0.05f, NavigationSystem.DefaultArea), "under the crate");
    }

    /// <summary>
    /// The request that is dropped carried the door's last pose, so the third rebake has to pick up
    /// the door as well as the crate.
    /// </summary>
    [Fact]
    public void Worker_rebakes_asked_for_while_one_runs_end_in_the_mesh_of_the_last_pose()
    {
        var h = new House();
        var nav = h.F.Nav;
        h.Crate.GetComponent<NavObstacle>()!.Moves = true;
        nav.Bake();
        nav.RebakeOffMainThread = true;
        // The first runs while the second waits; the third, of another obstacle, takes the second's place.
        h.Door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        nav.Bake();
        h.Door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 3f);
        nav.Bake();
        h.Crate.Transform.Position = new Vector3(-3f, 0.5f, 5f);
        nav.Bake();
        // Sleeping gives the worker time and Tick lets the runtime advance between checks. The
        // limit of 2000 rounds makes a bake that never ends fail the assertion below instead of
        // hanging the run.
        for (int i = 0; i < 2000 && nav.IsBaking; i++)
        {
            Thread.Sleep(1);
            h.F.Rt.Tick(1f / 60f);
        }
        Assert.False(nav.IsBaking);
        var rebaked = Signature(nav);
        // Back to baking on the calling thread, so that the scratch mesh is complete when
        // Signature reads it.
        nav.RebakeOffMainThread = false;
        nav.Bake(fromScratch: true);

        Assert.Equal(Signature(nav), rebaked);
    }

    /// <summary>
    /// The shed has no children here, the spare object has a collider but no marker, and the agent
    /// is neither floor nor obstacle. Moving them must not count as a change to the mesh's sources.
    /// </summary>
    [Fact]
    public void Moving_what_no_marker_stands_on_or_under_cuts_nothing()
    {
        var h = new House();
        h.Shed.Transform.Position = new Vector3(8f, 0f, 8f);
        h.Spare.Transform.Position = new Vector3(-8f, 0.5f, -8f);
        h.F.Agent.Transform.Position = new Vector3(1f, 0f, 6f);
        h.F.Nav.Bake();

        Assert.Equal(0, h.F.Nav.LastBakeCutCells);
    }

    /// <summary>The live triangles in slot order (corners and height) and the walkable area, rounded to a micrometre.</summary>
    private static string Signature(NavigationSystem nav)
    {
        // Slot order is part of the text, so equal signatures mean the same triangles in the same
        // order, which is stricter than covering the same ground. The area is rounded to three
        // decimals, corners and heights to six.
        var mesh = nav.Mesh!;
        var text = new System.Text.StringBuilder();
        text.Append(System.FormattableString.Invariant($"{nav.WalkableArea:F3};"));
        for (int t = 0; t < mesh.SlotCount; t++)
        {
            // Slots that hold no live triangle are skipped, so unused ones left by a rebake do not
            // make equal meshes differ.
            if (!mesh.IsLive(t)) continue;
            for (int k = 0; k < 3; k++)
            {
                var c = mesh.Corner(t, k);
                text.Append(System.FormattableString.Invariant($"{c.X:F6},{c.Y:F6} "));
            }
            text.Append(System.FormattableString.Invariant($"h{mesh.Heights[t]:F6}|"));
        }
        return text.ToString();
    }
}
