/*
 * Checks where the hint pointer is drawn for a target in view, to the side and behind, and which
 * message the hint key brings up when it can give no hint. WithHint starts chapter 1 and puts the
 * static hint state in place. A test then turns the camera, which also runs two frames, and calls
 * Layout before it reads rectangles or the draw list. Parts gathers the arrow, the marker and the
 * distance text for the drawing checks.
 */
using System.Numerics;
using Creakwood.Content.Hud;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>A paid hint points at its target: a marker over it in view, an arrow at the screen's edge toward it
/// otherwise, the distance beside either; the hint key says why when no hint can be given.</summary>
[Collection("GameStatics")]
public sealed class HintPointerTests
{
    /// <summary>
    /// The statics are set after the chapter has loaded. With counter and additer both 0 the target
    /// is the first hint object, and switching on the meter completes the state in which a hint is
    /// showing.
    /// </summary>
    private static (LevelsHudRun Run, HintPointer Pointer, Vector3 Target) WithHint()
    {
        var run = LevelsHudRun.Playing();
        var hints = run.Runtime.FindObjectOfType<Hints>()!;
        Hints.hintCounter = 0;
        Hints.additer = 0;
        WayPointerController.PointerControler = 1;
        run.Runtime.FindObjectOfType<WayPointerController>()!.meter!.SceneObject.SetActive(true);
        return (run, run.Runtime.FindObjectOfType<HintPointer>()!, hints.hintObjects[0].Transform.Position);
    }

    private static SceneObjectParts Parts(HintPointer p) => new(p.arrow!, p.marker!, p.distance!);

    private readonly record struct SceneObjectParts(Engine.Core.SceneObject Arrow, Engine.Core.SceneObject Marker, Text Distance);

    [Fact]
    public void InViewTheMarkerSitsOnTheTargetWithTheMetresBesideIt()
    {
        var (run, pointer, target) = WithHint();
        run.LookAt(target);
        run.Layout();
        var parts = Parts(pointer);

        Assert.True(run.Drawn(parts.Marker));
        Assert.False(run.Drawn(parts.Arrow));
        var marker = run.Runtime.Ui.RectOf(parts.Marker)!.Value;
        var screen = run.Runtime.Ui.ScreenSize;
        // The middle fifth of the width: on a screen 1280 wide, from 512 to 768.
        Assert.InRange(marker.Center.X, screen.X * 0.4f, screen.X * 0.6f);
        Assert.EndsWith("m", parts.Distance.Value, StringComparison.Ordinal);
        Assert.True(run.Drawn(parts.Distance.SceneObject));
    }

    /// <summary>
    /// The second value is the side of the screen the arrow belongs on; null stands for a target
    /// straight behind, where neither side is right.
    /// </summary>
    [Theory]
    [InlineData(90f, true)]
    [InlineData(-90f, false)]
    [InlineData(180f, null)]
    public void OutOfViewAnArrowAtTheEdgePointsTheWayToTurn(float turnLeftDegrees, bool? onTheRight)
    {
        var (run, pointer, target) = WithHint();
        var eye = run.Camera.Position;
        // The with expression binds tighter than the minus: the eye is first raised or lowered to
        // the target's height, so the direction is level and the turn about the vertical axis
        // keeps it so.
        var toTarget = Vector3.Normalize(target - eye with { Y = target.Y });
        // Face away from the target by the given turn: turning left by 90 degrees leaves the target on the right.
        var away = Vector3.Transform(toTarget, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnLeftDegrees * MathF.PI / 180f));
        run.LookAt(eye + away * 5f);
        run.Layout();
        var parts = Parts(pointer);

        Assert.True(run.Drawn(parts.Arrow));
        Assert.False(run.Drawn(parts.Marker));
        var arrow = run.Runtime.Ui.RectOf(parts.Arrow)!.Value;
        var screen = run.Runtime.Ui.ScreenSize;
        // The bottom inset is scaled from a height of 720, so an inset of 72 would be a tenth of
        // the screen; one unit is allowed for rounding.
        bool nearAnEdge = arrow.X < screen.X * 0.15f || arrow.Right > screen.X * 0.85f || arrow.Y < screen.Y * 0.25f
            || arrow.Bottom >= screen.Y * (1f - HintPointer.EdgeInset.W / 720f) - 1f;
        Assert.True(nearAnEdge, $"arrow at {arrow}");
        if (onTheRight is bool right) Assert.Equal(right, arrow.Center.X > screen.X / 2f);
        else Assert.True(arrow.Center.Y > screen.Y / 2f, "a target straight behind is pointed at from the bottom edge");
    }

    /// <summary>
    /// At 0 degrees the target is ahead and the marker is tested; at 180 it is behind and the arrow
    /// is.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void ThePointerIsDrawnOverTheObjectivePanelAndKeepsClearOfTheCaptionRows(float turnLeftDegrees)
    {
        var (run, pointer, target) = WithHint();
        var eye = run.Camera.Position;
        var toTarget = Vector3.Normalize(target - eye with { Y = target.Y });
        run.LookAt(eye + Vector3.Transform(toTarget, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnLeftDegrees * MathF.PI / 180f)) * 5f);
        run.Layout();
        var draws = run.Runtime.Ui.DrawList;
        // Gives the highest position in the draw list that matches, or -1 if nothing does. Later
        // entries are drawn over earlier ones, so comparing two results tells which lies on top.
        int Last(Func<Engine.Core.SceneObject, bool> which) => draws.Select((d, i) => (d, i)).Where(x => which(x.d.Object)).Select(x => x.i).DefaultIfEmpty(-1).Max();
        var panels = run.Runtime.FindObjectOfType<CurrentObjective>()!.objectivePanels;
        // A panel counts through itself or its direct children, since its text may be a separate
        // object.
        int panel = Last(o => panels.Any(p => o == p || o.Transform.Parent?.SceneObject == p));
        int shown = Last(o => o == pointer.arrow || o == pointer.marker);
        Assert.True(panel >= 0, "the objective panel is up");
        Assert.True(shown > panel, "the pointer is drawn under the objective panel");

        var rows = run.Runtime.FindObjectsOfType<Content.Captions.CaptionDisplay>().Single().rows;
        // The rows are made visible by hand and laid out again, so that the check covers their
        // places even though no caption is playing.
        foreach (var row in rows) row.GetComponent<UiGroup>()!.Visible = true;
        run.Layout();
        var part = pointer.OffScreen ? pointer.arrow! : pointer.marker!;
        foreach (var piece in new[] { part, pointer.distance!.SceneObject })
        {
            var rect = run.Runtime.Ui.RectOf(piece)!.Value;
            foreach (var row in rows) Assert.False(rect.Overlaps(run.Runtime.Ui.RectOf(row)!.Value), $"{piece.Name} at {rect} under a caption row");
        }
    }

    [Fact]
    public void WithoutAHintNothingPoints()
    {
        // Started without WithHint, so no hint state is set.
        var run = LevelsHudRun.Playing();
        run.Runtime.Run(1);
        run.Layout();
        var pointer = run.Runtime.FindObjectOfType<HintPointer>()!;
        Assert.False(pointer.Pointing);
        Assert.False(run.AnyDrawn(pointer.arrow!) || run.AnyDrawn(pointer.marker!));
    }

    [Theory]
    [InlineData("key", "hint.why.key_in_hand")]
    [InlineData("video", "hint.why.video_pending")]
    [InlineData("showing", "hint.why.showing")]
    [InlineData("showing behind", "hint.why.showing_arrow")]
    [InlineData("", "hint.why.none")]
    public void TheHintKeyWithNoHintToGiveSaysWhyInTheMessageArea(string state, string reasonKey)
    {
        var (run, _, target) = WithHint();
        // The "showing" states keep the meter on. The others switch it off, and the empty state
        // does nothing more, which leaves the plain "none" reason.
        if (!state.StartsWith("showing", StringComparison.Ordinal)) run.Runtime.FindObjectOfType<WayPointerController>()!.meter!.SceneObject.SetActive(false);
        if (state == "video") Hints.hint_bool = 1;
        if (state == "key")
        {
            // A key in hand is both a child of the camera and the object held in goInfoKey1.
            var key = run.Runtime.FindObjectsWithTag("key1").First();
            key.Transform.SetParent(run.Camera);
            RayCastingObjects.goInfoKey1 = key;
        }
        // Facing the hinted thing the marker is over it; with it behind, the arrow at the edge shows the way to turn.
        var eye = run.Camera.Position;
        // Mirrors the target through the eye: with the eye at 0 and the target at 5, the view
        // turns to -5.
        run.LookAt(state == "showing behind" ? eye - (target - eye) : target);
        // With the hint button off, the key has no offer to open and must give its reason instead.
        run.Runtime.FindObjectOfType<Hints>()!.hintBtn!.SetActive(false);
        run.Press(Key.Q);
        run.Layout();
        Assert.Contains(run.Text(reasonKey), run.DrawnTexts());
    }

    [Fact]
    public void TheHintKeyWithNoVideoReadyOpensTheOfferAndSaysThatNoVideoIsReady()
    {
        var run = LevelsHudRun.Playing();
        var hints = run.Runtime.FindObjectOfType<Hints>()!;
        // Here the button is on, so the key opens the offer and the message comes on top of it.
        hints.hintBtn!.SetActive(true);
        run.Runtime.Run(1);
        // A precondition: with a video ready, the message looked for below would not be due.
        Assert.False(AdsController.Instance!.RewardedVideoReady);
        run.Press(Key.Q);
        run.Layout();
        Assert.True(hints.wachintSccreen!.ActiveInHierarchy);
        Assert.Contains(run.Text("hint.why.no_video"), run.DrawnTexts());
    }
}
