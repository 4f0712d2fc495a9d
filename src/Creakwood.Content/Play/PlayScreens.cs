/*
 * Builds the UI of a play scene in code and returns it as a PlayScreenParts. Build creates one
 * canvas per layer, numbered 0 for play, 40 for the hit overlay, 50 for the fade, 60 for the
 * panels and 65 for messages, and lets the chapter add its cues, objectives and Continue action at
 * fixed points. Buttons are bound here to methods of the behaviours, which therefore must exist
 * beforehand, except the disc's, which is created here. PlayWiring later gives the behaviours the
 * finished objects, so whatever it needs has to be stored in the parts by then.
 */
using System.Numerics;
using Creakwood.Content.Hud;
using Creakwood.Content.Kit;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// The screens of a play scene: the play screen with the chapter's cues, the fade, and above it the chapter's
/// objective panels, pause, clear and hint screens, and the skip, objective-clear and tries screens where the chapter
/// has them.
/// </summary>
internal static class PlayScreens
{
    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so offsets from a bottom or
    /// right anchor are negative to stay on screen: (-70, -90) from BottomRight is 70 in from the
    /// right and 90 up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>
    /// The order of calls is part of the result: objects made later on a canvas lie above earlier
    /// ones, and each step reads parts that earlier steps stored. The chapter's cues go in after
    /// the play screen and before the disc.
    /// </summary>
    public static PlayScreenParts Build(UiKit ui, PlayBehaviours b, Transform root, PlayRigOptions options, IChapterScreens chapter)
    {
        var s = new PlayScreenParts();
        var play = ui.Canvas("Play canvas", 0, root);
        BuildPlayScreen(ui, b, s, play.Transform, options);
        chapter.AddCues(ui, s, play.Transform);
        BuildDisc(ui, b, s, play.Transform);
        // Needs both the play screen and the disc built, as the joystick list would still be empty
        // otherwise. The knob is not listed because it is a child of the base.
        play.AddComponent<TouchControlsPresenter>().Controls.AddRange(new[] { s.JoyStick[0], s.TorchButton, s.Disc });
        // It covers the whole play canvas, so it must not be a raycast target, or it would take
        // the clicks meant for the buttons underneath.
        s.HitOverlay = ui.Fill("Hit overlay", ui.Canvas("Hit canvas", 40, root).Transform, new Color(0.6f, 0f, 0f, 1f), raycastTarget: false);
        // Blood at the edges of the view: the catcher's lunge stays seen in the middle.
        s.HitOverlay.GetComponent<Image>()!.Shape = ImageShape.Vignette;
        s.HitOverlay.SetActive(false);
        // Layer 50 darkens the play view and the hit overlay but not the panels on 60 and 65,
        // which stay readable over a black view. It starts black and, unlike the hit overlay, is
        // left active.
        var fade = ui.Fill("Fade image", ui.Canvas("Fade canvas", 50, root).Transform, Color.Black, raycastTarget: false);
        s.Fade = fade.GetComponent<Image>()!;
        // The fade's colour runs from clear white to opaque black: multiplied, it darkens the view with no grey veil.
        s.Fade.Blend = ImageBlend.Multiply;
        var screens = ui.Canvas("Screens canvas", 60, root);
        // First child of the panels' canvas, so the pause, clear, tries and hint panels made after
        // it are drawn over the objectives.
        s.ObjectiveArea = ui.Group(screens.Transform, "Objective area");
        // On a canvas of its own at 65, so messages stay visible over an open panel. Both areas
        // must exist before the chapter adds its objectives, since it is given the parts to place
        // them in.
        s.MessageArea = ui.Group(ui.Canvas("Message canvas", 65, root).Transform, "Message area");
        chapter.AddObjectives(ui, s);
        BuildPanels(ui, b, s, screens.Transform, options, chapter);
        if (options.TriesScreen) BuildTriesScreen(ui, b, s, screens.Transform);
        BuildHintScreens(ui, b, s, screens.Transform, options);
        // Runs last because it is given the whole set of parts: a screen built after this call
        // would still be null in it.
        ScreenKeys.Apply(s);
        return s;
    }

    /// <summary>
    /// Builds the permanent controls of the play canvas. The meters, the battery video button and
    /// the optional exit distance are only created here; the behaviours receive them through
    /// PlayWiring.
    /// </summary>
    private static void BuildPlayScreen(UiKit ui, PlayBehaviours b, PlayScreenParts s, Transform canvas, PlayRigOptions options)
    {
        // The look area comes first so that every button drawn after it is on top of it.
        s.Touch = ui.Rect("Touch", canvas, new Vector2(-380f, 0f), new Vector2(760f, 720f), new Vector2(1f, 0.5f));
        // The clear image draws nothing but gives the rect a surface for the pointer to hit. The
        // area reaches from the right edge 760 units inwards: its centre is at -380 and half its
        // width is 380.
        var touchImage = s.Touch.AddComponent<Image>();
        touchImage.Color = Color.Clear;
        s.Touch.AddComponent<FixedTouchField>();

        // The touch area is a sibling of this group, not a child, so switching the group off
        // leaves it on. GamePlay is given both for that reason.
        s.PlayScreen = ui.Group(canvas, "PlayScreen");
        var p = s.PlayScreen.Transform;
        ui.Icon("crosshair", p, "dot", Vector2.Zero, new Vector2(6f, 6f), new Color(1f, 1f, 1f, 0.7f));

        var pause = ui.Button("Pause button", p, "", new Vector2(-50f, 50f), new Vector2(64f, 64f), anchor: TopRight);
        // Below and left of the middle, clear of the key cap in the top right corner.
        ui.Icon("icon", pause.Transform, "pause", new Vector2(-4f, 7f), new Vector2(30f, 30f));
        // The number tells GamePlay.Paused which button called: 0 is this one, and the panels pass
        // 1 for Resume, 2 for Restart and 3 for Give up. Changing one means changing the method's
        // cases too.
        pause.Bind(b.Play, nameof(GamePlay.Paused), 0);

        s.HintButton = ui.Button("Hint button", p, "play.hint", new Vector2(-140f, 50f), new Vector2(96f, 64f), anchor: TopRight).SceneObject;
        s.HintButton.GetComponent<Button>()!.Bind(b.Hints, nameof(Hints.WatchHintVdeo));
        s.Meter = ui.Label("Hint meter", p, "", new Vector2(-140f, 100f), new Vector2(120f, 30f), 22, UiKit.AccentColor, anchor: TopRight);
        // Both meters start empty and hidden; they go to the pointer behaviour in PlayWiring.
        s.Meter.SceneObject.SetActive(false);
        s.MeterChap3 = ui.Label("Chapter 3 meter", p, "", new Vector2(-140f, 130f), new Vector2(120f, 30f), 22, UiKit.AccentColor, anchor: TopRight);
        s.MeterChap3.SceneObject.SetActive(false);
        // Without the option FinalDistance stays null, and that null is passed on to Hints.
        if (options.ExitDistance) s.FinalDistance = ExitDistance(ui, p);

        ui.Label("torch label", p, "play.torch", new Vector2(90f, 34f), new Vector2(160f, 24f), 18, anchor: TopLeft);
        s.BatteryFill = ui.Bar("Battery", p, new Vector2(90f, 58f), new Vector2(160f, 16f), new Color(0.95f, 0.85f, 0.3f), anchor: TopLeft);
        var video = UiKit.OffersReward(ui.Button("Battery video button", p, "play.recharge", new Vector2(120f, 95f), new Vector2(220f, 40f), 18, anchor: TopLeft));
        video.Bind(b.Play, nameof(GamePlay.CallRewarVideoBatteryCharge));
        s.BatteryVideoButton = video.SceneObject;
        s.BatteryVideoButton.SetActive(false);

        var torch = ui.Button("Torch button", p, "", new Vector2(-70f, -90f), new Vector2(84f, 84f), anchor: BottomRight);
        ui.Icon("icon", torch.Transform, "torch", Vector2.Zero, new Vector2(48f, 48f));
        torch.Bind(b.Events, nameof(Events_Scripts.OnclickTorchTurn_ONOFF));
        s.TorchButton = torch.SceneObject;

        var stickBase = ui.Rect("Joystick", p, new Vector2(140f, -140f), new Vector2(170f, 170f), BottomLeft);
        var baseImage = stickBase.AddComponent<Image>();
        baseImage.Shape = ImageShape.Circle;
        baseImage.Color = new Color(1f, 1f, 1f, 0.18f);
        // The knob is centred in the base: with widths of 170 and 70 it can move 50 units, (170 -
        // 70) / 2, before its rim meets the base's rim.
        var knob = ui.Rect("Joystick knob", stickBase.Transform, Vector2.Zero, new Vector2(70f, 70f));
        var knobImage = knob.AddComponent<Image>();
        knobImage.Shape = ImageShape.Circle;
        knobImage.Color = new Color(1f, 1f, 1f, 0.35f);
        // The base has to be added before the knob, because the touch presenter and the
        // first-person controller both take index 0.
        s.JoyStick.Add(stickBase);
        s.JoyStick.Add(knob);
    }

    /// <summary>A hand cue: a centred icon with the action and its key, clickable and pressed by the use key (E).</summary>
    public static Button Cue(UiKit ui, Transform canvas, string name, string captionKey, params TextArg[] args)
    {
        // Sits 90 below the middle, so its top edge, at 90 - 32 = 58, leaves the crosshair free.
        // Inside its 250 width the icon ends at -72 and the caption's box begins at -73.
        var button = ui.Button(name, canvas, "", new Vector2(0f, 90f), new Vector2(250f, 64f), color: new Color(0.05f, 0.05f, 0.05f, 0.75f));
        ui.Icon("hand", button.Transform, "hand", new Vector2(-92f, 0f), new Vector2(40f, 40f), UiKit.AccentColor);
        var caption = button.SceneObject.AddComponent<ActionKeyCaption>();
        caption.text = ui.Label("action", button.Transform, "", new Vector2(22f, 0f), new Vector2(190f, 50f), 26);
        caption.captionKey = captionKey;
        caption.args = args;
        // Fill comes after the text, key and arguments are set, since those are what it has to
        // work with.
        caption.Fill();
        button.ShortcutAction = ControlActions.Use;
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Creates the disc behaviour as well as its picture, so this must run before PlayWiring, which
    /// sets popIn and popOut on it. The disc hangs on the canvas itself, so switching off the
    /// PlayScreen group does not hide it.
    /// </summary>
    private static void BuildDisc(UiKit ui, PlayBehaviours b, PlayScreenParts s, Transform canvas)
    {
        s.Disc = ui.Rect("Objective disc", canvas, new Vector2(60f, 170f), new Vector2(84f, 84f), TopLeft);
        // The badge is a child of its own so that the clips scale only the circle, while the
        // buttons over it keep their size and click area.
        var badge = ui.Rect("badge", s.Disc.Transform, Vector2.Zero, new Vector2(84f, 84f));
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Shape = ImageShape.Circle;
        badgeImage.Color = new Color(0.35f, 0.12f, 0.08f, 0.9f);
        badgeImage.RaycastTarget = false;
        var anim = s.Disc.AddComponent<Animation>();
        anim.AddClip(DiscClip("Disc pop out", 0.8f, 1.15f));
        // Pop in starts at 1.15, the scale where pop out ends, so playing one after the other
        // shows no jump; it then settles at normal size.
        anim.AddClip(DiscClip("Disc pop in", 1.15f, 1f));
        b.Disc = s.Disc.AddComponent<DiscPopInOut>();

        var popIn = ui.Button("Disc pop in", s.Disc.Transform, "play.objective.hide", Vector2.Zero, new Vector2(76f, 76f), 20, new Color(0.2f, 0.2f, 0.2f, 0.6f));
        popIn.Bind(b.Disc, nameof(DiscPopInOut.OnclickDisc_PopIn));
        var popOut = ui.Button("Disc pop out", s.Disc.Transform, "play.objective.show", Vector2.Zero, new Vector2(76f, 76f), 20, new Color(0.2f, 0.2f, 0.2f, 0.6f));
        popOut.Bind(b.Disc, nameof(DiscPopInOut.OnclickDisc_PopOut));
        // Both buttons fill the same spot, so just one may show at a time. The disc begins in its
        // shown state, offering "hide".
        popOut.SceneObject.SetActive(false);
        s.DiscPopIn = popIn.SceneObject;
        s.DiscPopOut = popOut.SceneObject;
        s.Disc.SetActive(false);
    }

    /// <summary>
    /// Scales the badge between two keys a quarter of a second apart. The track finds its target by
    /// the child's name, so renaming "badge" in BuildDisc without changing it here would leave the
    /// clip with nothing to move.
    /// </summary>
    private static AnimationClip DiscClip(string name, float from, float to)
    {
        var clip = new AnimationClip(name);
        clip.Track("badge", TrackProperty.Scale).Key(0f, new Vector3(from, from, 1f)).Key(0.25f, new Vector3(to, to, 1f));
        return clip;
    }

    private static void BuildPanels(UiKit ui, PlayBehaviours b, PlayScreenParts s, Transform canvas, PlayRigOptions options, IChapterScreens chapter)
    {
        s.Pause = ui.Panel("Pause", canvas, Vector2.Zero, new Vector2(420f, 360f));
        ui.Label("title", s.Pause.Transform, "pause.title", new Vector2(0f, -130f), new Vector2(380f, 50f), 36, UiKit.AccentColor);
        ui.Button("Resume", s.Pause.Transform, "pause.resume", new Vector2(0f, -50f), new Vector2(300f, 56f)).Bind(b.Play, nameof(GamePlay.Paused), 1);
        ui.Button("Restart", s.Pause.Transform, "pause.restart", new Vector2(0f, 20f), new Vector2(300f, 56f)).Bind(b.Play, nameof(GamePlay.Paused), 2);
        ui.Button("Give up", s.Pause.Transform, "pause.give_up", new Vector2(0f, 90f), new Vector2(300f, 56f)).Bind(b.Play, nameof(GamePlay.Paused), 3);
        // Gets the canvas as well as the pause panel, and is added while the panel is still
        // active.
        Settings.PauseSettings.AddTo(ui, s.Pause, canvas);
        s.Pause.SetActive(false);

        s.Clear = ui.Panel("Clear", canvas, Vector2.Zero, new Vector2(460f, 240f));
        ui.Label("title", s.Clear.Transform, "clear.title", new Vector2(0f, -60f), new Vector2(420f, 50f), 36, UiKit.AccentColor);
        // What follows a cleared chapter differs by chapter, so the chapter binds this button
        // itself.
        chapter.BindClearContinue(ui.Button("Continue", s.Clear.Transform, "clear.continue", new Vector2(0f, 40f), new Vector2(300f, 56f)));
        s.Clear.SetActive(false);

        // The two optional parts stay null when their option is off, and PlayWiring passes the
        // null on.
        if (options.ObjectiveClear) s.ObjectiveClear = BuildObjectiveClear(ui, b, canvas);
        if (options.Intro) s.SkipButton = BuildSkip(ui, b, canvas);
    }

    private static SceneObject BuildObjectiveClear(UiKit ui, PlayBehaviours b, Transform canvas)
    {
        var panel = ui.Panel("Objective clear", canvas, Vector2.Zero, new Vector2(460f, 240f));
        ui.Label("title", panel.Transform, "objective_clear.title", new Vector2(0f, -60f), new Vector2(420f, 50f), 34, UiKit.AccentColor);
        var objectiveOn = ui.Button("Continue", panel.Transform, "clear.continue", new Vector2(0f, 40f), new Vector2(300f, 56f));
        // Resuming play does not hide this panel, so its own button does.
        objectiveOn.Bind(() => panel.SetActive(false));
        // A second binding on the same button: one press both hides the panel and resumes, with
        // the same argument 1 as the pause panel's Resume.
        objectiveOn.Bind(b.Play, nameof(GamePlay.Paused), 1);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Not hidden after building, unlike the panels, because a chapter with an intro opens on it.
    /// It sits 20 units from the right edge: 150 less half of 260.
    /// </summary>
    private static SceneObject BuildSkip(UiKit ui, PlayBehaviours b, Transform canvas)
    {
        var skip = ui.Button("Skip", canvas, "play.skip", new Vector2(-150f, -60f), new Vector2(260f, 56f), anchor: BottomRight);
        skip.Bind(b.Events, nameof(Events_Scripts.Onclick_Skip), 0);
        skip.SceneObject.Tag = "skipBtn";
        return skip.SceneObject;
    }

    private static void BuildTriesScreen(UiKit ui, PlayBehaviours b, PlayScreenParts s, Transform canvas)
    {
        // Below the objective panel at the top, so that its title stays clear of the panel's text.
        s.TriesScreen = ui.Panel("Tries screen", canvas, new Vector2(0f, 60f), new Vector2(520f, 430f));
        var t = s.TriesScreen.Transform;
        ui.Label("title", t, "tries.title", new Vector2(0f, -175f), new Vector2(480f, 50f), 36, UiKit.DangerColor);
        ui.Label("hint", t, "tries.advice", new Vector2(0f, -135f), new Vector2(500f, 30f), 20);
        // The digits, and beside them what running out of them means.
        s.CountDown = ui.Label("Countdown", t, "", new Vector2(-150f, -88f), new Vector2(120f, 60f), 52, UiKit.AccentColor);
        var givingUp = ui.Label("Giving up", t, GivingUpLine.Key, new Vector2(70f, -86f), new Vector2(320f, 40f), 24, UiKit.AccentColor, TextAlign.Left);
        givingUp.SceneObject.AddComponent<GivingUpLine>().text = givingUp;
        var second = UiKit.OffersReward(ui.Button("Second chance", t, "tries.second_chance", new Vector2(0f, -20f), new Vector2(380f, 56f)));
        // The buttons of this screen go to different behaviours: second chance and restart to
        // DogAttack, resume to ResumeAfterFailed, and give up to GamePlay.Paused with 3, as on the
        // pause panel.
        second.Bind(b.Dog, nameof(DogAttack.AD_ForAnotherChance));
        var resume = UiKit.OffersReward(ui.Button("Resume", t, "tries.resume", new Vector2(0f, 45f), new Vector2(380f, 56f)));
        resume.Bind(b.Resume, nameof(ResumeAfterFailed.RewardVideo));
        ui.Button("Restart", t, "tries.restart", new Vector2(0f, 110f), new Vector2(380f, 56f)).Bind(b.Dog, nameof(DogAttack.RestartComplete));
        ui.Button("Give up", t, "tries.give_up", new Vector2(0f, 172f), new Vector2(380f, 48f), color: UiKit.SecondaryButtonColor)
            .Bind(b.Play, nameof(GamePlay.Paused), 3);
        s.TriesScreen.AddComponent<TriesScreenCloser>();
        s.ResumeNotice = Notice(ui, canvas, "Resume notice", "notice.video_pending");
        // Notice leaves its OK button unbound, and it is the only button in there, so the search
        // by type finds it. The notice is made after the tries screen on the same canvas and so
        // lies over its lower end, 135 to 265 below the middle.
        s.ResumeNotice.GetComponentInChildren<Button>()!.Bind(b.Resume, nameof(ResumeAfterFailed.OnCLiclvedio_button));
    }

    private static void BuildHintScreens(UiKit ui, PlayBehaviours b, PlayScreenParts s, Transform canvas, PlayRigOptions options)
    {
        s.HintScreen = ui.Panel("Hint screen", canvas, Vector2.Zero, new Vector2(480f, 300f));
        ui.Label("title", s.HintScreen.Transform, "hint.title", new Vector2(0f, -105f), new Vector2(440f, 50f), 36, UiKit.AccentColor);
        UiKit.OffersReward(ui.Label("text", s.HintScreen.Transform, "hint.offer", new Vector2(0f, -50f), new Vector2(440f, 40f), 22));
        // HintVideo is a method name held as a string, so it must name a method of Hints. The
        // default and any chapter's choice are best given with nameof, which follows a rename.
        UiKit.OffersReward(ui.Button("Watch", s.HintScreen.Transform, "hint.watch", new Vector2(0f, 25f), new Vector2(300f, 56f))).Bind(b.Hints, options.HintVideo);
        ui.Button("No thanks", s.HintScreen.Transform, "hint.no_thanks", new Vector2(0f, 95f), new Vector2(300f, 50f), color: UiKit.SecondaryButtonColor)
            .Bind(b.Hints, nameof(Hints.OnclickHintNoThanks));
        s.HintScreen.SetActive(false);
        s.HintNotice = Notice(ui, canvas, "Hint notice", "notice.video_pending");
        s.HintNotice.GetComponentInChildren<Button>()!.Bind(b.Hints, nameof(Hints.OnCLiclvedio_button));
    }

    /// <summary>The distance to walk to the present step's goal, below the corner buttons, clear of the top banner's strip.</summary>
    private static Text ExitDistance(UiKit ui, Transform playScreen)
    {
        var exitColor = new Color(0.8f, 0.8f, 0.8f, 0.8f);
        // The number starts where its label ends, a space after it, so the two read as one line ("To go 12m").
        var distance = ui.Label("Exit distance", playScreen, "", new Vector2(-64f, 108f), new Vector2(80f, 28f), 20, exitColor, TextAlign.Left, TopRight);
        // A child of the number, so both show and hide together. Its right edge is at -106 + 60 =
        // -46 from the number's centre and the number's box starts at -40, which leaves the 6
        // units that look like a space.
        ui.Label("Exit caption", distance.Transform, "play.to_go", new Vector2(-106f, 0f), new Vector2(120f, 28f), 20, exitColor, TextAlign.Right);
        return distance;
    }

    /// <summary>
    /// Takes a caption key, not finished text, and returns the notice hidden. The caller must bind
    /// the OK button, or pressing it has no effect of its own.
    /// </summary>
    private static SceneObject Notice(UiKit ui, Transform canvas, string name, string text)
    {
        var n = ui.Panel(name, canvas, new Vector2(0f, 200f), new Vector2(460f, 130f));
        ui.Label("text", n.Transform, text, new Vector2(0f, -25f), new Vector2(420f, 40f), 22);
        ui.Button("OK", n.Transform, "notice.ok", new Vector2(0f, 30f), new Vector2(140f, 44f));
        n.SetActive(false);
        return n;
    }

    /// <summary>
    /// An invisible container stretched over its parent, so anchors of its children, such as
    /// TopRight, still refer to the edges of the whole canvas.
    /// </summary>
    internal static SceneObject Group(this UiKit ui, Transform parent, string name)
    {
        var o = ui.Scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Stretch();
        return o;
    }
}
