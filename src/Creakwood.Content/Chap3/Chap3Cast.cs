using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>
/// Chapter 3's hunters and figures: the guard dog in its kennel, the four enemy slots (slot 0, for a run with no
/// enemy chosen, wears the first enemy's look) with their catch and slipping cameras, and the per-enemy figures of
/// the pendulum, glass and final scenes.
/// </summary>
internal static class Chap3Cast
{
    public static readonly Vector3 DogStart = new(2f, 0f, 9f);
    public static readonly Vector3 EnemyStart = new(15f, 0f, 16.5f);
    public static readonly Vector3 GlassWalk = new(9f, 0f, 7.6f);
    public static readonly Vector3 MournerStand = new(21f, 0f, 16f);

    /// <summary>The enemy whose look slot <paramref name="slot"/> wears: the menu's enemy of that selection, slot 0
    /// (none chosen) the first one's.</summary>
    public static int LookOf(int slot) => EnemyRoster.OfOrFirst(slot).Selection;

    /// <summary>The guard dog in the kennel, and the kennel's area volume.</summary>
    public static DogAttack CreateDog(HouseKit kit, Chap3Parts parts, Transform root)
    {
        var (dog, attack, cam) = Cast.GuardDog(kit, root, DogStart, 90f);
        parts.Dog = dog;
        parts.DogCatchCamera = cam;
        // The kennel and a step into the corridor: from there the dog is armed; farther out the player is safe.
        kit.TriggerVolume("Kennel area", root, new Vector3(3.3f, 1.5f, 9f), new Vector3(6.6f, 3f, 5.6f)).AddComponent<dogAreaAmb>();
        return attack;
    }

    public static void CreateEnemies(HouseKit kit, Chap3Parts parts, Transform root)
    {
        var group = kit.Group("Enemies", root).Transform;
        var figures = kit.Group("Enemy figures", root).Transform;
        for (int slot = 0; slot < Chap3Parts.EnemySlots; slot++)
        {
            var enemy = Hunter(kit, group, slot);
            parts.Enemies[slot] = enemy;
            parts.EnemyCatchCameras[slot] = EventCamera(kit, enemy.Transform, "Catch camera", new Vector3(0.2f, 1.7f, -1.3f), new Vector3(0f, 1.5f, 0f));
            parts.SlipCameras[slot] = EventCamera(kit, enemy.Transform, "Slipping camera", new Vector3(1.8f, 1.3f, -2.4f), new Vector3(0f, 0.5f, 0f));
            parts.OilSpots[slot] = OilSpot(kit, enemy.Transform);

            parts.PendulumVictims[slot] = Figure(kit, figures, slot, "Pendulum victim", Chap3SetPieces.DragPlace, -60f, ClipNames.Idle);
            parts.GlassWalkers[slot] = Figure(kit, figures, slot, "Glass walker", GlassWalk, 180f, ClipNames.Walk);
            parts.Mourners[slot] = Figure(kit, figures, slot, "Mourner", MournerStand, 0f, ClipNames.Laughing);
        }
    }

    /// <summary>A per-enemy figure that plays <paramref name="clip"/> whenever it is shown.</summary>
    public static SceneObject Figure(HouseKit kit, Transform parent, int slot, string name, Vector3 at, float yaw, string clip)
    {
        var figure = Cast.Enemy(kit, LookOf(slot), $"{name} {slot}", parent, at, yaw);
        var anim = figure.GetComponent<Animation>()!;
        anim.DefaultClip = clip;
        anim.PlayAutomatically = true;
        figure.SetActive(false);
        return figure;
    }

    private static SceneObject Hunter(HouseKit kit, Transform parent, int slot)
    {
        var enemy = Cast.Enemy(kit, LookOf(slot), "Enemy " + slot, parent, EnemyStart, 0f);
        Cast.MakeHunter(enemy, height: 1.8f, mass: 70f, doggy: 0);
        // The chapter's start shows the selected one.
        enemy.SetActive(false);
        return enemy;
    }

    /// <summary>Where the oil is poured: a reach around the enemy, offered only while the player carries the oil.</summary>
    private static SceneObject OilSpot(HouseKit kit, Transform enemy)
    {
        var spot = kit.Scene.CreateObject("Oil spot", enemy);
        spot.Tag = PropKit.PickUpTag;
        var box = spot.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, 1.9f, 1.1f);
        box.Center = new Vector3(0f, 0.95f, 0f);
        return spot;
    }

    /// <summary>A camera object (shown by activating it) looking at a point given relative to its parent's origin.</summary>
    public static SceneObject EventCamera(HouseKit kit, Transform parent, string name, Vector3 local, Vector3 lookAt)
    {
        var cam = kit.Point(name, parent, local);
        cam.Transform.LookAt(parent.Position + lookAt);
        cam.AddComponent<Camera>().FieldOfView = 60f;
        cam.SetActive(false);
        return cam;
    }
}
