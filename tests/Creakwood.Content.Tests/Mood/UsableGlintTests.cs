/*
 * Checks when a key held in the torch's light shows a glint and when it does not. Room builds a
 * small scene with an eye, a torch fixed to it and a key, and runs two frames, so the glint can
 * already be showing when a test starts. A test then changes the torch, the key's place or what
 * stands between them, lets time pass and counts the active sparkles.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Mood;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;

namespace Creakwood.Content.Tests.Mood;

/// <summary>The torch catching a glint on a key: an eye at the origin looking along -Z with a torch, a key 3 m ahead.</summary>
[Collection("GameStatics")]
public sealed class UsableGlintTests
{
    private sealed class Room
    {
        public readonly EngineRuntime Runtime;
        public Light Torch = null!;
        public SceneObject Key = null!;
        public UsableGlint Glint = null!;

        public Room()
        {
            Runtime = ContentRuntime.Create();
            Runtime.Scenes.Register("Glint room", 92, Build);
            Runtime.LoadSceneNow("Glint room");
            Runtime.Run(2);
        }

        private void Build(Scene scene)
        {
            var kit = new HouseKit(scene, new Palette());
            var eye = scene.CreateObject("Eye");
            eye.AddComponent<Camera>();
            // The holder hangs on the eye and the beam on the holder, so the torch points wherever
            // the eye looks.
            var holder = kit.Group("Torch holder", eye.Transform);
            Torch = kit.Group("beam", holder.Transform).AddComponent<Light>();
            Torch.Kind = LightKind.Spot;
            Torch.SpotAngle = 40f;
            // Built as not static, since a test moves the key after the scene is made.
            Key = kit.Block("Key", null, new Vector3(0f, 0f, -3f), new Vector3(0.2f, 0.05f, 0.05f), kit.Palette.Brass, isStatic: false);
            Key.Tag = "key1";
            Glint = PresenceRig.Glints(scene, kit.Palette, eye.Transform, holder);
        }

        /// <summary>
        /// The sparkles are switched on and off rather than made and destroyed, so only the active
        /// ones count as shown.
        /// </summary>
        public List<SceneObject> Shown() => Glint.sparkles.Where(s => s.ActiveInHierarchy).ToList();
    }

    [Fact]
    public void A_key_in_the_beam_glints_just_above_it_and_not_once_the_torch_is_off()
    {
        var room = new Room();
        var shown = Assert.Single(room.Shown());
        var at = shown.Transform.Position;
        Assert.True(Vector3.Distance(at, room.Key.Transform.Position) < 0.2f, $"the glint is at {at}");
        Assert.True(at.Y > room.Key.Transform.Position.Y, "above the key, not inside it");

        room.Torch.Enabled = false;
        // A single frame is enough for the glint to go out with the torch; it does not wait for
        // the next gathering.
        room.Runtime.Run(1);
        Assert.Empty(room.Shown());
    }

    [Theory]
    [InlineData("out of the beam", 3f, 0f, false)]
    [InlineData("beyond reach", 0f, -9f, false)]
    [InlineData("behind a wall", 0f, -3f, true)]
    public void A_key_the_torch_does_not_light_has_no_glint(string where, float x, float z, bool wall)
    {
        var room = new Room();
        // The first case puts the key straight to the side of the eye, at a right angle to the
        // beam; the second keeps it in line but 9 m off; the third leaves it at 3 m, where it
        // would glint without the wall.
        room.Key.Transform.Position = new Vector3(x, 0f, z);
        if (wall)
        {
            var w = room.Runtime.Find("Eye")!.Scene.CreateObject("Wall");
            // Halfway between eye and key, across the line from one to the other.
            w.Transform.Position = new Vector3(0f, 0f, -1.5f);
            w.Transform.LocalScale = new Vector3(4f, 3f, 0.2f);
            w.AddComponent<BoxCollider>();
        }
        // Waits a little longer than the gathering interval, so that at least one gathering has
        // seen the new arrangement.
        room.Runtime.RunFor(UsableGlint.GatherEvery + 0.1f);
        Assert.True(room.Shown().Count == 0, where);
    }
}
