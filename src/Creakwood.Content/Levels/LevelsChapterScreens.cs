using Creakwood.Content.Hud;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Levels;

/// <summary>
/// What chapters 1 and 2 add to the play screens: the look-at's hand cues and the cage's three button cues, the
/// objective panels and messages, and the clear panel's way back to play.
/// </summary>
internal sealed class LevelsChapterScreens(PlayBehaviours b, JailGlowBtns jail) : IChapterScreens
{
    private static readonly (string Field, string CaptionKey, string Operation, int? Argument)[] CueTable =
    {
        ("handgui", "cue.take_key", nameof(RayCastingObjects.OnclickHitOnGameObjects), 0),
        ("doorgui", "cue.open", nameof(RayCastingObjects.OnclickHitOnGameObjects), 1),
        ("handguiDumy", "cue.take", nameof(RayCastingObjects.HandGuiDummy), null),
        ("hand4Others", "cue.push", nameof(RayCastingObjects.OnClickHittingOthers), null),
        ("hand2Distruct", "cue.break", nameof(RayCastingObjects.OnClickDistructibles), null),
        ("hand2pikdrop", "cue.pick_up", nameof(RayCastingObjects.OnclickPicknDrops), null),
        ("glowHand", "cue.press", nameof(RayCastingObjects.OnclickGlowBtns), null),
    };

    private static readonly string[] JailOperations =
    {
        nameof(JailGlowBtns.OnclickB_Jail_GlowBtns1), nameof(JailGlowBtns.OnclickB_Jail_GlowBtns2), nameof(JailGlowBtns.OnclickB_Jail_GlowBtns3),
    };

    public void AddCues(UiKit ui, PlayScreenParts s, Transform playCanvas)
    {
        foreach (var (field, caption, op, arg) in CueTable)
        {
            var cue = PlayScreens.Cue(ui, playCanvas, field, caption);
            if (arg is int a) cue.Bind(b.Ray, op, a);
            else cue.Bind(b.Ray, op);
            s.Cues[field] = cue.SceneObject;
        }
        for (int i = 0; i < JailOperations.Length; i++)
        {
            var cue = PlayScreens.Cue(ui, playCanvas, "jailGlowHand" + (i + 1), "cue.press_button", TextArg.Of("number", i + 1));
            cue.Bind(jail, JailOperations[i]);
            s.Cues["jailGlowHand" + (i + 1)] = cue.SceneObject;
        }
    }

    /// <summary>The objective panels in the objective area below the top banner, the chapter messages in the message
    /// area at the bottom, on a canvas of their own above every screen.</summary>
    public void AddObjectives(UiKit ui, PlayScreenParts s)
    {
        for (int i = 0; i < ObjectiveTexts.Count; i++)
        {
            var panel = ObjectiveTexts.IsMessage(i)
                ? HudLayout.MessagePanel(ui, s.MessageArea.Transform, "Description " + i, ObjectiveTexts.Key(i))
                : HudLayout.ObjectivePanel(ui, s.ObjectiveArea.Transform, "Description " + i, ObjectiveTexts.Key(i), HudLayout.ObjectiveSize.Y, 26);
            if (i == ObjectiveTexts.KeepGoing) NamesObjectiveKey(panel);
            panel.SetActive(false);
            s.Descriptions.Add(panel);
        }
    }

    public void BindClearContinue(Button button) => button.Bind(b.Play, nameof(GamePlay.Paused), 1);

    /// <summary>The panel that tells the player to look at the objective names the key that shows it.</summary>
    private static void NamesObjectiveKey(SceneObject panel)
    {
        var caption = panel.AddComponent<ActionKeyCaption>();
        caption.text = panel.GetComponentInChildren<Text>();
        caption.captionKey = caption.text?.Key ?? "";
        caption.action = GameActions.Objective;
        caption.Fill();
    }
}
