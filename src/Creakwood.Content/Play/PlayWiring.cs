/*
 * Copies references from the built parts into the fields of the play behaviours and creates
 * nothing itself. PlayRig.Finish calls Wire after PlayScreens.Build, because it reads the finished
 * screens and the disc behaviour made there. Parts that the chapter did not ask for arrive as null
 * and are passed on as null.
 */
using Creakwood.Content.Sounds;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// The one place where the play behaviours get the fields every play scene gives them: the player's camera and hands,
/// the screens and the cues. What only one chapter has is left null here and its chapter's wiring sets the rest.
/// </summary>
internal static class PlayWiring
{
    /// <summary>
    /// Call it once per rig: the joystick and description lists are filled with AddRange, so a
    /// second call would double their entries.
    /// </summary>
    public static void Wire(PlayParts parts, PlayBehaviours b)
    {
        WireInteraction(parts, b.Ray);
        WireEvents(parts, b.Events);
        WirePlayScreen(parts, b);
        var s = parts.Screens;
        // The controller and MyScript must already be on the player, which PlayRig.Build sees to;
        // the joystick is the base's image, not the knob's.
        parts.Player.GetComponent<FirstPersonController>()!.Joystick = s.JoyStick[0].GetComponent<Image>();
        parts.Player.GetComponent<MyScript>()!.touchField = s.Touch.GetComponent<FixedTouchField>();
        b.Disc.popIn = s.DiscPopIn;
        b.Disc.popOut = s.DiscPopOut;
    }

    private static void WireInteraction(PlayParts parts, RayCastingObjects ray)
    {
        var sounds = GameSounds.Instance;
        var cues = parts.Screens.Cues;
        ray.maiCam = parts.Camera.Transform;
        ray.incamDumyKey = parts.DummyKey.Transform;
        ray.distrucSound = sounds.Breaking;
        ray.keyFallSound = sounds.KeyFall;
        ray.doorOpSound = sounds.DoorOpening;
        ray.clickSound = sounds.Click;
        // Cues are looked up by name, so each string must match the chapter's key exactly. A
        // missing cue gives null here instead of an exception, which lets a chapter leave some
        // out.
        ray.handgui = cues.GetValueOrDefault("handgui");
        ray.handguiDumy = cues.GetValueOrDefault("handguiDumy");
        ray.glowHand = cues.GetValueOrDefault("glowHand");
        ray.hand4Others = cues.GetValueOrDefault("hand4Others");
        ray.hand2pikdrop = cues.GetValueOrDefault("hand2pikdrop");
        ray.hand2Distruct = cues.GetValueOrDefault("hand2Distruct");
        ray.doorgui = cues.GetValueOrDefault("doorgui");
        ray.jailGlowHand1 = cues.GetValueOrDefault("jailGlowHand1");
        ray.jailGlowHand2 = cues.GetValueOrDefault("jailGlowHand2");
        ray.jailGlowHand3 = cues.GetValueOrDefault("jailGlowHand3");
        ray.replacer = parts.Replacer;
        ray.handsNew = parts.Hands;
    }

    private static void WireEvents(PlayParts parts, Events_Scripts e)
    {
        var s = parts.Screens;
        // Null unless the chapter has an intro.
        e.skipBtn = s.SkipButton;
        // Copies the entries present now; a description added to the parts later would not reach
        // the behaviour.
        e.Discriptions.AddRange(s.Descriptions);
        e.discPopIn = s.DiscPopIn;
        e.discOuter = s.Disc;
        e.hitBlodImg = s.HitOverlay;
        e.player = parts.Player.Transform;
    }

    private static void WirePlayScreen(PlayParts parts, PlayBehaviours b)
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
        // Receives base and knob in that order, unlike the controller, which gets the base alone.
        g.JoyStick.AddRange(s.JoyStick);
        g.countDownText = s.CountDown;

        var h = b.Hints;
        h.hintBtn = s.HintButton;
        h.wachintSccreen = s.HintScreen;
        h.no_vedio_availbe = s.HintNotice;
        // Null without the ExitDistance option, just as the countdown and the resume notice are
        // null without the tries screen.
        h.finalDistTxt = s.FinalDistance;
        h.startDist = parts.Camera.Transform;
        b.Pointer.mainCam = parts.Camera.Transform;
        b.Pointer.meter = s.Meter;
        b.Pointer.meterChp3 = s.MeterChap3;
        b.Resume.no_vedio_availbe = s.ResumeNotice;
        b.Fade.fadeImage = s.Fade;
    }
}
