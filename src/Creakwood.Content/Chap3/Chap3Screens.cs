using System.Numerics;
using Creakwood.Content.Hud;
using Creakwood.Content.Kit;
using Creakwood.Content.Levels;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>
/// Chapter 3's screens: the "Levels" play screen, fade, disc, pause, clear and hint screens, with what chapter 3 does
/// its own way. Its hand cues (inside the play screen, so that they go with it during the scenes) call the chapter's
/// operations, the clear panel's way back is <see cref="Chapter3Handler.Resume"/>, the hint video is chapter 3's, and
/// the description lines are the chapter's. Chapter 3 has no tries screen, intro skip, objective-clear routine or
/// exit distance, so those are taken away.
/// </summary>
internal static class Chap3Screens
{
    private static readonly Vector2 Top = new(0.5f, 0f);

    /// <summary>The cue of each tag chapter 3 uses: field of the look-at, caption key and the handler's operation.</summary>
    public static readonly (string Field, string CaptionKey, string Operation)[] CueTable =
    {
        ("handgui", "cue.take", nameof(Chapter3Handler.PickUp_Objects)),
        ("doorgui", "cue.open", nameof(Chapter3Handler.OPEN_Door_Individual)),
        ("hand2pikdrop", "cue.use_here", nameof(Chapter3Handler.DROP_Objects)),
        ("hand4Others", "cue.kick", nameof(Chapter3Handler.OnclickBarrel_KICK)),
        ("glowHand", "cue.set_on_fire", nameof(Chapter3Handler.Onclick_Fires)),
    };

    public static PlayScreenParts Build(UiKit ui, PlayBehaviours b, Chapter3Handler handler, ChainGate gate, Transform root)
    {
        var s = PlayScreens.Build(ui, b, root);
        var runtime = ui.Scene.Runtime;
        foreach (var cue in s.Cues.Values) runtime.Destroy(cue);
        s.Cues.Clear();
        foreach (var panel in s.Descriptions) runtime.Destroy(panel);
        s.Descriptions.Clear();
        runtime.Destroy(s.TriesScreen);
        runtime.Destroy(s.ResumeNotice);
        runtime.Destroy(s.ObjectiveClear);
        runtime.Destroy(s.SkipButton);
        runtime.Destroy(s.FinalDistance.SceneObject);
        runtime.Destroy(s.Clear.Transform.Find("Continue")?.SceneObject);
        runtime.Destroy(s.HintScreen.Transform.Find("Watch")?.SceneObject);

        foreach (var (field, caption, operation) in CueTable)
        {
            var cue = PlayScreens.Cue(ui, s.PlayScreen.Transform, field, caption);
            var shown = cue.SceneObject;
            cue.Bind(handler, operation);
            // A tap hides its own cue, so that one look never acts twice.
            cue.Bind(() => shown.SetActive(false));
            s.Cues[field] = shown;
        }

        var back = ui.Button("Continue", s.Clear.Transform, "clear.continue", new Vector2(0f, 40f), new Vector2(300f, 56f));
        back.Bind(handler, nameof(Chapter3Handler.Resume));
        UiKit.OffersReward(ui.Button("Watch", s.HintScreen.Transform, "hint.watch", new Vector2(0f, 25f), new Vector2(300f, 56f)))
            .Bind(b.Hints, nameof(Hints.RewardVideoAtChap3));
        ScreenKeys.Apply(s);

        var screens = s.Clear.Transform.Parent!;
        for (int i = 0; i < Chap3Texts.Count; i++)
        {
            var panel = HudLayout.ObjectivePanel(ui, s.ObjectiveArea.Transform, "Description " + i, Chap3Texts.Key(i), 64f, 22);
            panel.SetActive(false);
            s.Descriptions.Add(panel);
        }
        var ending = ui.Label("Ending", screens, Chap3Texts.EndingKey, Vector2.Zero, new Vector2(900f, 60f), 34, UiKit.AccentColor).SceneObject;
        gate.Add(ending, () => Chapter3Handler.finalCounter == 1);
        return s;
    }
}
