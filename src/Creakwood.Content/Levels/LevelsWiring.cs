/*
 * Connects the built scene to its behaviours by copying references from the parts into their
 * fields and lists. Wire serves the interaction, event and hint code first, then the dog and the
 * enemies coming down the corridor, which share one hunter routine, and last the house's own
 * behaviours. Lists keep the order of the parts, because a position in them carries meaning.
 */
using Creakwood.Content.Play;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>The one place where the "Levels" behaviours get the scene fields and registries of chapters 1 and 2's house;
/// the play rig's shared ones come from <see cref="PlayWiring"/>.</summary>
internal static class LevelsWiring
{
    /// <summary>
    /// Call once, after the builders and rig.Finish: the lists are appended to, so a second call
    /// would double their entries, and objects added to the parts later would not reach them.
    /// </summary>
    public static void Wire(LevelsParts parts, PlayBehaviours b, HouseBehaviours own)
    {
        WireInteraction(parts, b.Ray);
        WireEvents(parts, b);
        WirePlayScreen(parts, b);
        var room = own.Room;
        var complete = own.Complete;
        WireHunter(parts, b.Dog, parts.Dog, parts.Dog);
        foreach (var member in EnemyRoster.All)
        {
            // The device slot must be filled and its enemy must already carry a DogAttack; the !
            // checks nothing at run time, so a missing one fails with a null reference.
            var enemy = parts.Devices[member.ComingDevice]!;
            WireHunter(parts, enemy.GetComponent<DogAttack>()!, enemy, enemy);
        }
        own.Jail.anim = parts.JailLock.GetComponent<Animation>();
        own.Chase.enemyRunners.AddRange(parts.Runners);
        own.Chase.enemylerpoint.AddRange(parts.RunnerGlidePoints);
        own.Chase.enemylookPont.AddRange(parts.RunnerLookPoints);
        // The order makes chapter 1 entry 0 and chapter 2 entry 1.
        own.Levels.lvls.Add(parts.Chapter1);
        own.Levels.lvls.Add(parts.Chapter2);
        own.Levels.playPositions.Add(parts.Chapter2Start);

        room.enmySnorings.AddRange(parts.Sleepers);
        room.enmySnoringHeadPoint.AddRange(parts.SleeperHeads);
        room.camSlerpToEnmy = parts.SleeperCamera;
        room.EnmyLookRotationpoint = parts.SleeperLookPoint;
        room.enmyReplaceToChair = parts.SleeperChair;
        room.jail2Door = parts.SecondJailDoor;
        room.babyLerpPoint = parts.BabyGlidePoint;
        room.babyCrying = parts.Baby;
        complete.finalPlayer = parts.Player.Transform;
        complete.gameCompCube = parts.GoalCube.Transform;
    }

    private static void WireInteraction(LevelsParts parts, RayCastingObjects ray)
    {
        ray.distructibles.AddRange(parts.BrokenTemplates);
        ray.glowSwichTry1.AddRange(parts.GlowSwitchSets[0]);
        ray.glowSwichTry2.AddRange(parts.GlowSwitchSets[1]);
        ray.glowSwichTry3.AddRange(parts.GlowSwitchSets[2]);
        // Select keeps every slot, so positions still match MusicIndex; filtering nulls out would
        // shift the sources after them.
        ray.allMusicSources.AddRange(parts.Music.Select(m => m!));
        ray.all_Doors.AddRange(parts.Doors);
        ray.all_ObjDevics.AddRange(parts.Devices.Select(d => d!));
        ray.jailReplacer = parts.JailReplacer;
        ray.jailReplacerchap2 = parts.JailReplacerChap2;
        ray.lockerDogy = parts.DogLocker.GetComponent<Animation>();
        ray.zDog = parts.SleepMarks;
    }

    private static void WireEvents(LevelsParts parts, PlayBehaviours b)
    {
        var e = b.Events;
        // The list ends up with the event cameras at 0 to 2, the player's camera at 3 and the
        // watching cameras from 4 to 6.
        e.camSwicthes.AddRange(parts.IntroCameras.Take(3));
        e.camSwicthes.Add(parts.Camera);
        e.camSwicthes.AddRange(parts.IntroCameras.Skip(3));
        e.jailPoint = parts.JailPoint.Transform;
    }

    private static void WirePlayScreen(LevelsParts parts, PlayBehaviours b)
    {
        var h = b.Hints;
        h.hintObjects.AddRange(HintTargets(parts));
        h.hintParticleEffct = parts.HintMarker;
        // The way out's distance runs from the player's view to the cage.
        h.startDist = parts.Camera.Transform;
        h.finalDisPont = parts.JailPoint.Transform;
    }

    /// <summary>
    /// The hint targets: entry stage + offset, the offset 0 on the first run and 4, 8, 12 after each catch (the
    /// put-back sets); chapter 2's from entry 17 on.
    /// </summary>
    private static IEnumerable<SceneObject> HintTargets(LevelsParts parts)
    {
        yield return parts.Keys[0];
        yield return parts.Keys[1];
        yield return parts.Devices[DeviceIndex.ThirdKey]!;
        yield return parts.Devices[DeviceIndex.FourthKey]!;
        yield return parts.Keys[2];
        // Entries 0 to 4 are given out above, so the sets fill 5 to 8, 9 to 12 and 13 to 16. After
        // the second catch the offset is 8, so stage 1 gives entry 9, the first object of the
        // second set.
        foreach (var set in parts.PutBackSets)
        {
            // Takes exactly four, even from a longer set, because a fifth would push chapter 2's
            // entries past 17; a shorter set throws here.
            for (int stage = 0; stage < 4; stage++) yield return set[stage];
        }
        foreach (var target in Chapter2Hints.Targets(parts)) yield return target;
    }

    /// <summary>
    /// Gives the dog and the enemies the same put-back sets, buttons, cameras and screens. Only
    /// model and reference vary between hunters; the dog and its home are the same for an enemy
    /// too.
    /// </summary>
    private static void WireHunter(LevelsParts parts, DogAttack hunter, SceneObject model, SceneObject reference)
    {
        hunter.animalForDist = reference.Transform;
        hunter.replaceFindObjs1.AddRange(parts.PutBackSets[0]);
        hunter.replaceFindObjs2.AddRange(parts.PutBackSets[1]);
        hunter.replaceFindObjs3.AddRange(parts.PutBackSets[2]);
        hunter.dgGlowBtns.AddRange(parts.DogGlowButtons);
        // Both button lists receive the same objects in the same order, so a change to the source
        // list reaches the two alike.
        hunter.dogGlowBtn.AddRange(parts.DogGlowButtons);
        hunter.replaceFindObjsChap2_1.AddRange(parts.Chapter2Sets[0]);
        hunter.replaceFindObjsChap2_2.AddRange(parts.Chapter2Sets[1]);
        hunter.replaceFindObjsChap2_3.AddRange(parts.Chapter2Sets[2]);
        hunter.goldenKeyReplecates.AddRange(parts.GoldenKeyCopies);
        hunter.enmyAttackCam = parts.EnemyCatchCamera;
        hunter.model = model;
        hunter.dogAttackCam = parts.DogCatchCamera;
        hunter.tryScreenGui = parts.Screens.TriesScreen;
        hunter.dogPosition = parts.DogHome;
        hunter.dog = parts.Dog;
        hunter.gameCompScrpt = parts.GoalCube;
        hunter.meter = parts.Screens.Meter.SceneObject;
    }
}
