using Creakwood.Content.Play;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>The one place where the "Levels" behaviours get their scene fields and registries.</summary>
internal static class LevelsWiring
{
    public static void Wire(LevelsParts parts, PlayBehaviours b, EnmyRoomSilence room, GameComplete complete)
    {
        WireInteraction(parts, b.Ray);
        WireEvents(parts, b);
        WirePlayScreen(parts, b);
        WireHunter(parts, b.Dog, parts.Dog, parts.Dog);
        foreach (int i in new[] { DeviceIndex.ComingEnemy1, DeviceIndex.ComingEnemy2, DeviceIndex.ComingEnemy3 })
        {
            var enemy = parts.Devices[i]!;
            WireHunter(parts, enemy.GetComponent<DogAttack>()!, enemy, enemy);
        }
        b.Jail.anim = parts.JailLock.GetComponent<Animation>();
        b.Chase.enemyRunners.AddRange(parts.Runners);
        b.Chase.enemylerpoint.AddRange(parts.RunnerGlidePoints);
        b.Chase.enemylookPont.AddRange(parts.RunnerLookPoints);
        b.Levels.lvls.Add(parts.Chapter1);
        b.Levels.lvls.Add(parts.Chapter2);
        b.Levels.playPositions.Add(parts.Chapter2Start);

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

        parts.Player.GetComponent<Engine.Player.FirstPersonController>()!.Joystick = parts.Screens.JoyStick[0].GetComponent<Image>();
        parts.Player.GetComponent<MyScript>()!.touchField = parts.Screens.Touch.GetComponent<FixedTouchField>();
        b.Disc.popIn = parts.Screens.DiscPopIn;
        b.Disc.popOut = parts.Screens.DiscPopOut;
    }

    private static void WireInteraction(LevelsParts parts, RayCastingObjects ray)
    {
        var sounds = GameSounds.Instance;
        var s = parts.Screens;
        ray.maiCam = parts.Camera.Transform;
        ray.incamDumyKey = parts.DummyKey.Transform;
        ray.distrucSound = sounds.Breaking;
        ray.keyFallSound = sounds.KeyFall;
        ray.doorOpSound = sounds.DoorOpening;
        ray.clickSound = sounds.Click;
        ray.distructibles.AddRange(parts.BrokenTemplates);
        ray.glowSwichTry1.AddRange(parts.GlowSwitchSets[0]);
        ray.glowSwichTry2.AddRange(parts.GlowSwitchSets[1]);
        ray.glowSwichTry3.AddRange(parts.GlowSwitchSets[2]);
        ray.allMusicSources.AddRange(parts.Music.Select(m => m!));
        ray.all_Doors.AddRange(parts.Doors);
        ray.all_ObjDevics.AddRange(parts.Devices.Select(d => d!));
        ray.handgui = s.Cues["handgui"];
        ray.handguiDumy = s.Cues["handguiDumy"];
        ray.glowHand = s.Cues["glowHand"];
        ray.hand4Others = s.Cues["hand4Others"];
        ray.hand2pikdrop = s.Cues["hand2pikdrop"];
        ray.hand2Distruct = s.Cues["hand2Distruct"];
        ray.doorgui = s.Cues["doorgui"];
        ray.jailGlowHand1 = s.Cues["jailGlowHand1"];
        ray.jailGlowHand2 = s.Cues["jailGlowHand2"];
        ray.jailGlowHand3 = s.Cues["jailGlowHand3"];
        ray.replacer = parts.Replacer;
        ray.jailReplacer = parts.JailReplacer;
        ray.jailReplacerchap2 = parts.JailReplacerChap2;
        ray.handsNew = parts.Hands;
        ray.lockerDogy = parts.DogLocker.GetComponent<Animation>();
        ray.zDog = parts.SleepMarks;
    }

    private static void WireEvents(LevelsParts parts, PlayBehaviours b)
    {
        var s = parts.Screens;
        var e = b.Events;
        e.skipBtn = s.SkipButton;
        e.camSwicthes.AddRange(parts.IntroCameras.Take(3));
        e.camSwicthes.Add(parts.Camera);
        e.camSwicthes.AddRange(parts.IntroCameras.Skip(3));
        e.Discriptions.AddRange(s.Descriptions);
        e.discPopIn = s.DiscPopIn;
        e.discOuter = s.Disc;
        e.hitBlodImg = s.HitOverlay;
        e.player = parts.Player.Transform;
        e.jailPoint = parts.JailPoint.Transform;
    }

    private static void WirePlayScreen(LevelsParts parts, PlayBehaviours b)
    {
        var s = parts.Screens;
        var g = b.Play;
        g.Pause = s.Pause;
        g.Clear = s.Clear;
        g.objectveClear = s.ObjectiveClear;
        g.PlayScreen = s.PlayScreen;
        g.Touch = s.Touch;
        g.lightSelected = parts.TorchHolder;
        g.vidBtn4BetLif = s.BatteryVideoButton;
        g.litLifFill = s.BatteryFill;
        g.JoyStick.AddRange(s.JoyStick);
        g.countDownText = s.CountDown;

        var h = b.Hints;
        h.hintObjects.AddRange(HintTargets(parts));
        h.hintParticleEffct = parts.HintMarker;
        h.hintBtn = s.HintButton;
        h.wachintSccreen = s.HintScreen;
        h.no_vedio_availbe = s.HintNotice;
        h.finalDistTxt = s.FinalDistance;
        h.startDist = parts.Camera.Transform;
        h.finalDisPont = parts.JailPoint.Transform;
        b.Pointer.mainCam = parts.Camera.Transform;
        b.Pointer.meter = s.Meter;
        b.Pointer.meterChp3 = s.MeterChap3;
        b.Resume.no_vedio_availbe = s.ResumeNotice;
        b.Fade.fadeImage = s.Fade;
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
        foreach (var set in parts.PutBackSets)
        {
            for (int stage = 0; stage < 4; stage++) yield return set[stage];
        }
        foreach (var target in Chapter2Hints.Targets(parts)) yield return target;
    }

    private static void WireHunter(LevelsParts parts, DogAttack hunter, SceneObject model, SceneObject reference)
    {
        hunter.animalForDist = reference.Transform;
        hunter.replaceFindObjs1.AddRange(parts.PutBackSets[0]);
        hunter.replaceFindObjs2.AddRange(parts.PutBackSets[1]);
        hunter.replaceFindObjs3.AddRange(parts.PutBackSets[2]);
        hunter.dgGlowBtns.AddRange(parts.DogGlowButtons);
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
