/*
 * Copies the references gathered in Chap3Parts into the public fields and lists of the behaviours
 * that run the chapter. Wire first completes the device slots, then hands the registries to the
 * ray caster, the targets to the hints, the set pieces to the chapter handler and the cameras to
 * the hunters. It needs the builders and the play screens to have finished, because it reads their
 * objects and cues directly. It should run once per scene build, since the lists are appended to
 * and a second pass would double their entries.
 */
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>The one place where the "Chap3" behaviours get chapter 3's scene fields and registries; the play rig's
/// shared ones come from <see cref="PlayWiring"/>.</summary>
internal static class Chap3Wiring
{
    public static void Wire(Chap3Parts parts, PlayParts shared, PlayBehaviours b, Chapter3Handler handler, SceneObject hintMarker)
    {
        // Has to come before WireInteraction, which copies the slots as they stand: a camera
        // stored later would never reach the ray caster's list.
        FillDevices(parts, shared);
        WireInteraction(parts, b.Ray);
        WireHints(parts, b, hintMarker);
        WireHandler(parts, shared, handler);
        WireHunter(parts, b.Dog);
        // Starts at 0, unlike the presence set-up, so the figure for a run with no enemy chosen is
        // wired too. Every slot needs an enemy with a DogAttack, or this loop throws.
        for (int slot = 0; slot < Chap3Parts.EnemySlots; slot++)
        {
            var hunter = parts.Enemies[slot].GetComponent<DogAttack>()!;
            WireHunter(parts, hunter);
            hunter.enmyAttackCam = parts.EnemyCatchCameras[slot];
        }
        parts.PendulumTrigger.GetComponent<EnableDist>()!.enemyDragPlace = parts.PendulumDragPlace.Transform;
        // These volumes are built without access to the handler, so they receive it here.
        foreach (var volume in new[] { parts.GlassTrigger, parts.WorkshopVolume, parts.LighterVolume }) volume.GetComponent<ChainVolume>()!.handler = handler;
        // Appended in path order, so the points run from the carrier's starting place to the far
        // end.
        parts.BarrelParent.GetComponent<PatrolBehaviorNew>()!.patrolPoints.AddRange(parts.BarrelPath.Select(p => p.Transform));
    }

    private static void FillDevices(Chap3Parts parts, PlayParts shared)
    {
        var d = parts.Devices;
        d[Chap3DeviceIndex.FirstEventCamera] = parts.FirstEventCamera;
        d[Chap3DeviceIndex.PendulumCamera] = parts.PendulumCamera;
        d[Chap3DeviceIndex.GlassCamera] = parts.GlassCamera;
        d[Chap3DeviceIndex.FinalCamera] = parts.FinalCamera;
        // Hidden while an enemy's catch camera shows the catch.
        d[Chap3DeviceIndex.PlayerHands] = shared.TorchHolder;
    }

    private static void WireInteraction(Chap3Parts parts, RayCastingObjects ray)
    {
        // The start-up hides elements 1 and 2 of the second switch set in every play scene.
        ray.glowSwichTry2.AddRange(parts.OldSwitches);
        // The null-forgiving mark checks nothing: an unfilled slot is copied as null, which still
        // keeps later sources at their Chap3MusicIndex positions.
        ray.allMusicSources.AddRange(parts.Music.Select(m => m!));
        ray.all_Doors.AddRange(parts.Doors);
        ray.all_ObjDevics.AddRange(parts.Devices.Select(o => o!));
    }

    private static void WireHints(Chap3Parts parts, PlayBehaviours b, SceneObject hintMarker)
    {
        b.Hints.hintObjects.AddRange(Chap3Chain.HintTargets(parts));
        b.Hints.hintParticleEffct = hintMarker;
    }

    private static void WireHandler(Chap3Parts parts, PlayParts shared, Chapter3Handler c)
    {
        // The per-enemy arrays are copied whole and in slot order, so one index means the same
        // enemy in each list: 2 picks the second enemy here and its glass walker in enmyGlass.
        c.enemy.AddRange(parts.Enemies);
        c.monstrSlipCam.AddRange(parts.SlipCameras);
        c.enemyPendHit.AddRange(parts.PendulumVictims);
        c.enmyGlass.AddRange(parts.GlassWalkers);
        c.monstAtBarel.AddRange(parts.BarrelRiders);
        c.monsCrying.AddRange(parts.Mourners);
        c.particles_Chap3.AddRange(parts.Markers);
        c.slipPartcls_In_All.AddRange(parts.SlipEffects);
        c.pickups.AddRange(parts.Pickups);
        c.brokenGlasses.AddRange(parts.Shards);
        // Chap3Screens.AddCues enters the cues under these keys, so renaming one there means
        // changing it here.
        c.handsToHide.Add(shared.Screens.Cues["handgui"]);
        c.handsToHide.Add(shared.Screens.Cues["doorgui"]);
        c.audioClips.AddRange(Chap3Audio.EffectClips());
        c.monsAngryAudSrce = parts.AngrySound;
        c.monsFeetAwSond = parts.FootstepSound;
        c.monsFeetHitSond = parts.GlassStepSound;
        c.monsFeetRollSond = parts.RollingSound;
        c.eventComonCam = parts.FirstEventCamera;
        c.pendulumCam = parts.PendulumCamera;
        c.glassTrigger = parts.GlassTrigger;
        c.barrel = parts.Barrel;
        c.barrelParent = parts.BarrelParent;
        c.bGlassCam = parts.GlassCamera;
        c.dogMeet = parts.DogMeat;
        c.dog = parts.Dog;
        c.barrelSet = parts.BarrelSet;
        c.pendulum = parts.Devices[Chap3DeviceIndex.Pendulum];
        c.penduTriger = parts.PendulumTrigger;
        c.barrelTriger = parts.BarrelTrigger;
        c.monsCryingCam = parts.FinalCamera;
        c.finalDocs = parts.FinalDocuments;
    }

    /// <summary>
    /// Shared by the dog and the enemies: each measures from its own object but gets the same dog
    /// and dog catch camera. Wire adds an enemy's own catch camera afterwards.
    /// </summary>
    private static void WireHunter(Chap3Parts parts, DogAttack hunter)
    {
        hunter.animalForDist = hunter.Transform;
        hunter.model = hunter.SceneObject;
        hunter.dogAttackCam = parts.DogCatchCamera;
        hunter.dog = parts.Dog;
    }
}
