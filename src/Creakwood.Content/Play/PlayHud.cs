using System.Numerics;
using Creakwood.Content.Captions;
using Creakwood.Content.Hud;
using Creakwood.Content.Kit;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Play;

/// <summary>
/// Puts the presentation rules on a play scene's screens: the HUD goes during cut-scenes, one message at a time in
/// the message area, the objective panel reads the current goal (chapters 1 and 2) or toggles with Tab (chapter 3),
/// the hint points at its target, the hint key says why when no hint can be given, and a catch is seen.
/// </summary>
internal static class PlayHud
{
    private static readonly Vector2 ArrowSize = new(56f, 56f);
    private static readonly Vector2 MarkerSize = new(46f, 46f);

    /// <summary>Above the screens canvas (60, the objective panel) and the messages (65).</summary>
    private const int PointerCanvasOrder = 70;

    public static void Attach(UiKit ui, PlayScreenParts s, PlayBehaviours b, Camera playerCamera, PlayObjectives objectives)
    {
        var hud = ui.Scene.CreateObject("Play HUD", s.PlayScreen.Transform.Parent!.Parent);

        var cut = hud.AddComponent<CutSceneHud>();
        cut.playerCamera = playerCamera;
        cut.hudGroups.Add(GroupOn(s.PlayScreen));
        cut.hudGroups.Add(GroupOn(s.Disc));
        cut.objectiveArea = GroupOn(s.ObjectiveArea);
        cut.playScreen = s.PlayScreen;
        foreach (var cue in s.Cues.Values) cut.hudGroups.Add(GroupOn(cue));

        var messages = hud.AddComponent<MessageArea>();
        foreach (var panel in s.Descriptions)
        {
            if (panel.Transform.Parent == s.MessageArea.Transform) messages.messages.Add(panel);
        }
        foreach (var notice in new[] { s.HintNotice, s.ResumeNotice })
        {
            if (notice == null) continue;
            HudLayout.PlaceAsMessage(notice, s.MessageArea.Transform);
            messages.messages.Add(notice);
        }
        var line = HudLayout.MessagePanel(ui, s.MessageArea.Transform, "Message line", "");
        line.SetActive(false);
        messages.ownLine = line;
        messages.messages.Add(line);

        var captions = CaptionHud.Build(ui, hud.Transform.Parent!);
        foreach (var screen in new[] { s.Pause, s.Clear, s.ObjectiveClear, s.TriesScreen, s.HintScreen })
        {
            if (screen != null) captions.hiddenWhile.Add(screen);
        }

        var panels = s.Descriptions.Where(p => p.Transform.Parent == s.ObjectiveArea.Transform).ToList();
        var toggle = hud.AddComponent<ObjectiveToggle>();
        toggle.disc = b.Disc;
        toggle.playScreen = s.PlayScreen;
        toggle.objectivePanels.AddRange(panels);
        if (objectives == PlayObjectives.FollowChain) hud.AddComponent<CurrentObjective>().objectivePanels.AddRange(panels);

        BuildCatchMoment(ui, hud);

        var pointer = BuildHintPointer(ui, s, hud, b, playerCamera);
        cut.hudGroups.Add(GroupOn(pointer.arrow!.Transform.Parent!.SceneObject));
        var reason = hud.AddComponent<HintKeyReason>();
        reason.hintButton = s.HintButton;
        reason.playScreen = s.PlayScreen;
        reason.messages = messages;
        reason.hintPointer = pointer;
    }

    /// <summary>The arrow, the marker and the distance beside them, on a canvas of their own above the objective panel,
    /// the captions and the messages (so nothing of the play screen hides them) and below the screens' notices; the
    /// meters themselves are kept for the game but no longer drawn in the corner.</summary>
    private static HintPointer BuildHintPointer(UiKit ui, PlayScreenParts s, SceneObject hud, PlayBehaviours b, Camera playerCamera)
    {
        var canvas = ui.Canvas("Hint pointer canvas", PointerCanvasOrder, s.PlayScreen.Transform.Parent!.Parent);
        var area = ui.Group(canvas.Transform, "Hint pointer");
        var arrow = ui.Icon("arrow", area.Transform, "arrow", Vector2.Zero, ArrowSize, UiKit.AccentColor).SceneObject;
        var marker = ui.Icon("marker", area.Transform, "marker", Vector2.Zero, MarkerSize, UiKit.AccentColor).SceneObject;
        var distance = ui.Label("distance", area.Transform, "", Vector2.Zero, new Vector2(90f, 32f), 24, UiKit.AccentColor);
        foreach (var part in new[] { arrow, marker, distance.SceneObject }) part.SetActive(false);
        foreach (var meter in new[] { s.Meter, s.MeterChap3 }) GroupOn(meter.SceneObject).Visible = false;

        var pointer = hud.AddComponent<HintPointer>();
        pointer.pointer = b.Pointer;
        pointer.playerCamera = playerCamera;
        pointer.playScreen = s.PlayScreen;
        pointer.arrow = arrow;
        pointer.marker = marker;
        pointer.distance = distance;
        return pointer;
    }

    /// <summary>The catch moment, with its dark shade over the view under the hit's red and the screens.</summary>
    private static void BuildCatchMoment(UiKit ui, SceneObject hud)
    {
        var moment = hud.AddComponent<CatchMoment>();
        moment.shade = ui.Fill("Catch shade", ui.Canvas("Catch canvas", 35, hud.Transform.Parent).Transform, Color.Black, raycastTarget: false)
            .GetComponent<Image>();
        moment.voice = hud.AddComponent<AudioSource>();
        moment.voice.PlayOnEnable = false;
        moment.enemyHit = GameSounds.Instance.Punch;
        moment.dogBite = GameSounds.Instance.Bite;
    }

    private static UiGroup GroupOn(SceneObject o) => o.GetComponent<UiGroup>() ?? o.AddComponent<UiGroup>();
}
