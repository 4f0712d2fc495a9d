using System.Numerics;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Player;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>
/// Every place a script puts the player (a chapter's start, the fall into the jail, the return after a catch, the
/// sleeper's cage) is free floor: the body overlaps no wall or furniture, stands on the floor rather than on top of
/// something, and the eye is outside every collider.
/// </summary>
[Collection("GameStatics")]
public sealed class PlayerPlacementTests
{
    [Theory]
    [InlineData("Levels", 1)]
    [InlineData("Levels", 2)]
    [InlineData("Chap3", 3)]
    public void Every_scripted_placement_lands_on_free_floor_with_the_eye_outside_every_collider(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        runtime.Tick(1f / 60f);
        var player = runtime.FindWithTag("Player")!;
        var controller = player.GetComponent<FirstPersonController>()!;
        var eye = runtime.FindWithTag("MainCamera")!.Transform.LocalPosition;

        var places = new List<(string Name, Vector3 At)> { ("the start", player.Transform.Position) };
        var ray = runtime.FindObjectOfType<RayCastingObjects>()!;
        if (ray.jailReplacer.IsAlive()) places.Add(("the jail", ray.jailReplacer.Transform.Position));
        if (ray.jailReplacerchap2.IsAlive()) places.Add(("the sleeper's cage", ray.jailReplacerchap2.Transform.Position));
        foreach (var point in runtime.FindObjectOfType<Game.Levels>()?.playPositions ?? new List<SceneObject>())
            places.Add((point.Name, point.Transform.Position));

        var mover = new CapsuleMover(runtime.Physics) { Radius = controller.Radius, Height = controller.Height, Ignore = controller.Body };
        var touching = new List<ShapeContact>();
        foreach (var (name, at) in places)
        {
            var center = at + controller.Center;
            Assert.True(mover.IsClear(center), $"{scene} chapter {chapter}: the body at {name} {at} overlaps a wall or furniture");

            float foot = center.Y - controller.Height / 2f;
            Assert.True(runtime.Physics.Raycast(center, -Vector3.UnitY, out var floor, controller.Height), $"{scene}: no floor under {name}");
            Assert.True(MathF.Abs(floor.Point.Y) < 0.05f && foot - floor.Point.Y is > -0.01f and < 0.15f,
                $"{scene} chapter {chapter}: {name} stands {foot - floor.Point.Y:0.00} m above {floor.Collider?.SceneObject.Name} at height {floor.Point.Y:0.00}");

            // The eye as a small ball the size of the camera's near reach.
            runtime.Physics.CapsuleContacts(at + eye, 0.08f, 0.16f, controller.Body, touching);
            Assert.True(touching.TrueForAll(c => c.Depth <= 0f),
                $"{scene} chapter {chapter}: the eye at {name} is inside {string.Join(", ", touching.Select(c => c.Collider.SceneObject.Name))}");
        }
    }
}
