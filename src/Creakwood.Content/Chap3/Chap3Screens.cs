using System.Numerics;
using Creakwood.Content.Hud;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>
/// What chapter 3 adds to the play screens: hand cues (inside the play screen, so that they go with it during the
/// scenes) that call the chapter's operations, the chapter's objective lines, the clear panel's way back through
/// <see cref="Chapter3Handler.Resume"/>, and the ending's line.
/// </summary>
internal sealed class Chap3Screens(Chapter3Handler handler) : IChapterScreens
{
    /// <summary>The cue of each tag chapter 3 uses: field of the look-at, caption key and the handler's operation.</summary>
    public static readonly (string Field, string CaptionKey, string Operation)[] CueTable =
    {
        ("handgui", "cue.take", nameof(Chapter3Handler.PickUp_Objects)),
        ("doorgui", "cue.open", nameof(Chapter3Handler.OPEN_Door_Individual)),
        ("hand2pikdrop", "cue.use_here", nameof(Chapter3Handler.DROP_Objects)),
        ("hand4Others", "cue.kick", nameof(Chapter3Handler.OnclickBarrel_KICK)),
        ("glowHand", "cue.set_on_fire", nameof(Chapter3Handler.Onclick_Fires)),
    };

    public void AddCues(UiKit ui, PlayScreenParts s, Transform playCanvas)
    {
        foreach (var (field, caption, operation) in CueTable)
        {
            var cue = PlayScreens.Cue(ui, s.PlayScreen.Transform, field, caption);
            var shown = cue.SceneObject;
            cue.Bind(handler, operation);
            // A tap hides its own cue, so that one look never acts twice.
            cue.Bind(() => shown.SetActive(false));
            s.Cues[field] = shown;
        }
    }

    public void AddObjectives(UiKit ui, PlayScreenParts s)
    {
        for (int i = 0; i < Chap3Texts.Count; i++)
        {
            var panel = HudLayout.ObjectivePanel(ui, s.ObjectiveArea.Transform, "Description " + i, Chap3Texts.Key(i), 64f, 22);
            panel.SetActive(false);
            s.Descriptions.Add(panel);
        }
    }

    public void BindClearContinue(Button button) => button.Bind(handler, nameof(Chapter3Handler.Resume));

    /// <summary>The ending's line, above every screen, shown by <paramref name="gate"/> once the house burns.</summary>
    public static void AddEnding(UiKit ui, PlayScreenParts s, ChainGate gate)
    {
        var screens = s.Clear.Transform.Parent!;
        var ending = ui.Label("Ending", screens, Chap3Texts.EndingKey, Vector2.Zero, new Vector2(900f, 60f), 34, UiKit.AccentColor).SceneObject;
        gate.Add(ending, () => Chapter3Handler.finalCounter == 1);
    }
}
