/*
 * Tests how a UI button takes clicks, runs its bound operations and picks the colour and state it
 * is drawn in. Fixture builds a scene with one button bound to a ClickRecorder, and the tests read
 * the recorder's calls, the draw list or the button's state. Input goes in by one of three ways:
 * Click on the UI system, its pointer methods, or mouse values set on the input state and followed
 * by a Tick. Tests that skip Tick call Layout themselves before they read the draw list or use the
 * pointer methods.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The recorder and the button are assigned inside the build callback, which runs while the
    /// UiFixture constructor loads the scene, so both are set by the time this returns. The extra
    /// step runs last: it can find the button by name, and what it adds to the canvas comes after
    /// the button and is drawn above it.
    /// </summary>
    private static (UiFixture f, SceneObject button, ClickRecorder rec) Fixture(Action<UiFixture>? more = null)
    {
        ClickRecorder rec = null!;
        SceneObject button = null!;
        var f = new UiFixture(x =>
        {
            rec = x.Scene.CreateObject("Logic").AddComponent<ClickRecorder>();
            button = x.AddCentered("Play", new Vector2(0, 100), new Vector2(200, 60));
            // The operation is bound by name with a fixed argument, so a click on this button is
            // recorded as "Chose 3".
            button.AddComponent<Button>().Bind(rec, "Chose", 3);
            more?.Invoke(x);
        });
        return (f, button, rec);
    }

    /// <summary>
    /// Each case changes one thing on a fresh button. The image counts because it is what the
    /// pointer hits, and the parent in the last case is the canvas itself, since the button was
    /// added without a parent.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, bool> States => new()
    {
        { "plain", _ => { }, true },
        { "not interactable", b => b.GetComponent<Button>()!.Interactable = false, false },
        { "object inactive", b => b.SetActive(false), false },
        { "button disabled", b => b.GetComponent<Button>()!.Enabled = false, false },
        { "image disabled", b => b.GetComponent<Image>()!.Enabled = false, false },
        { "parent inactive", b => b.Transform.Parent!.SceneObject.SetActive(false), false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_click_runs_the_bound_operation_only_when_the_player_could_press_it(string state, Action<SceneObject> setUp, bool clicks)
    {
        var (f, button, rec) = Fixture();
        setUp(button);
        Assert.True(f.Ui.Click(button) == clicks, $"{state}: expected the click to {(clicks ? "run" : "be ignored")}");
        Assert.Equal(clicks ? new[] { "Chose 3" } : Array.Empty<string>(), rec.Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_image_drawn_above_blocks_clicks_unless_it_lets_presses_through(bool raycastTarget, bool clicks)
    {
        // The full-screen image is added after the button and so covers it. With RaycastTarget
        // off, the hit test passes through to the button below.
        var (f, button, rec) = Fixture(x => x.AddFullScreen("Fade").GetComponent<Image>()!.RaycastTarget = raycastTarget);
        Assert.Equal(clicks, f.Ui.Click(button));
        Assert.Equal(clicks ? 1 : 0, rec.Calls.Count);
    }

    [Fact]
    public void A_press_on_a_label_inside_a_button_clicks_the_button()
    {
        // The label is a child of the button, has the same size and carries an image of its own,
        // so the hit test finds the label and the press has to be passed up to the button.
        var (f, button, rec) = Fixture(x =>
            x.AddCentered("Label", Vector2.Zero, new Vector2(200, 60), x.Runtime.Find("Play")).AddComponent<Text>().Value = "Play");
        f.Ui.Layout();
        var centre = f.Ui.RectOf(button)!.Value.Center;
        Assert.Equal("Label", f.Ui.HitTest(centre)!.Name);
        f.Ui.PointerDown(0, centre);
        // PointerUp returns the button that was clicked, which here is the label's parent.
        Assert.Same(button.GetComponent<Button>(), f.Ui.PointerUp(0, centre));
        Assert.Single(rec.Calls);
    }

    [Fact]
    public void Mouse_clicks_need_press_and_release_over_the_same_button()
    {
        var (f, button, rec) = Fixture();
        var input = f.Runtime.Input;
        // The button's centre: its offset (0, 100) from a canvas centre of (640, 360), with y
        // growing downwards.
        var on = new Vector2(640, 460);
        var off = new Vector2(100, 100);

        // Press on the button, drag off, release: no click.
        Frame(input, on, pressed: true, down: true);
        f.Runtime.Tick(1f / 60f);
        Frame(input, off, pressed: false, down: false, released: true);
        f.Runtime.Tick(1f / 60f);
        Assert.Empty(rec.Calls);

        // Press and release on it, over two frames.
        Frame(input, on, pressed: true, down: true);
        f.Runtime.Tick(1f / 60f);
        // The press alone runs nothing; the click comes with the release.
        Assert.Empty(rec.Calls);
        Frame(input, on, pressed: false, down: false, released: true);
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(new[] { "Chose 3" }, rec.Calls);

        // A press that starts outside and ends on the button does nothing either.
        Frame(input, off, pressed: true, down: true);
        f.Runtime.Tick(1f / 60f);
        Frame(input, on, pressed: false, down: false, released: true);
        f.Runtime.Tick(1f / 60f);
        // The one call is still that of the second gesture, so the third added none.
        Assert.Single(rec.Calls);
    }

    /// <summary>
    /// Sets the mouse for the next Tick. Pressed and released mark the frame of the change, while
    /// down is the held state; all four values are written on each call, so none is left over from
    /// the frame before.
    /// </summary>
    private static void Frame(InputState input, Vector2 pos, bool pressed, bool down, bool released = false)
    {
        input.MousePosition = pos;
        input.MouseLeftPressed = pressed;
        input.MouseLeftDown = down;
        input.MouseLeftReleased = released;
    }

    [Fact]
    public void A_binding_can_take_no_argument_and_bindings_run_in_order()
    {
        var (f, button, rec) = Fixture();
        button.GetComponent<Button>()!.Bind(rec, "Pressed");
        Assert.True(f.Ui.Click(button));
        Assert.Equal(new[] { "Chose 3", "Pressed" }, rec.Calls);
        // An unknown operation name fails when it is bound, not later at the click.
        Assert.Throws<InvalidOperationException>(() => button.GetComponent<Button>()!.Bind(rec, "NoSuchOperation"));
    }

    /// <summary>
    /// The tint is a factor on the image's own colour, so white leaves it unchanged; the disabled
    /// one also halves the alpha.
    /// </summary>
    public static TheoryData<string, Color> Tints => new()
    {
        { "normal", Color.White },
        { "hovered", new Color(0.96f, 0.96f, 0.96f) },
        { "pressed", new Color(0.78f, 0.78f, 0.78f) },
        { "disabled", new Color(0.78f, 0.78f, 0.78f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void The_colour_tint_follows_the_button_state(string state, Color tint)
    {
        var (f, button, _) = Fixture();
        // A red of 0.5 tells multiplying from replacing: hovered must give 0.5 * 0.96 = 0.48, not
        // 0.96.
        button.GetComponent<Image>()!.Color = new Color(0.5f, 1f, 1f);
        var input = f.Runtime.Input;
        // The pointer comes from a corner of the window.
        input.MousePosition = new Vector2(5, 5);
        // This frame gives the pointer a resting place, so that the next position counts as a
        // move; a pointer that merely rests over a button gives no hover.
        f.Runtime.Tick(1f / 60f);
        input.MousePosition = state == "normal" ? new Vector2(10, 10) : new Vector2(640, 460);
        if (state == "pressed") { input.MouseLeftPressed = true; input.MouseLeftDown = true; }
        // The pointer is over the button in this case too, so the disabled tint has to win over
        // the hovered one.
        if (state == "disabled") button.GetComponent<Button>()!.Interactable = false;
        f.Runtime.Tick(1f / 60f);
        f.Ui.Layout();
        var drawn = f.Ui.DrawList.Single(i => i.Object == button).ImageColor;
        Assert.Equal(0.5f * tint.R, drawn.R, 4);
        Assert.Equal(tint.G, drawn.G, 4);
        Assert.Equal(tint.A, drawn.A, 4);
    }

    [Theory]
    [InlineData("away", ButtonState.Normal)]
    [InlineData("over", ButtonState.Hovered)]
    [InlineData("held", ButtonState.Pressed)]
    [InlineData("held elsewhere", ButtonState.Normal)]
    [InlineData("over, not interactable", ButtonState.Disabled)]
    public void The_state_a_button_is_drawn_in_follows_the_pointer(string pointer, ButtonState expected)
    {
        var (f, button, _) = Fixture();
        var b = button.GetComponent<Button>()!;
        var input = f.Runtime.Input;
        input.MousePosition = new Vector2(5, 5);
        f.Runtime.Tick(1f / 60f);
        input.MousePosition = pointer is "away" or "held elsewhere" ? new Vector2(10, 10) : new Vector2(640, 460);
        // Matches both "held" and "held elsewhere"; in the second the press lands at (10, 10),
        // outside the button, which stays Normal.
        if (pointer.StartsWith("held", StringComparison.Ordinal)) { input.MouseLeftPressed = true; input.MouseLeftDown = true; }
        if (pointer.EndsWith("not interactable", StringComparison.Ordinal)) b.Interactable = false;
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(expected, b.PointerState);
    }

    [Fact]
    public void A_locked_button_is_drawn_greyed_but_still_takes_the_click()
    {
        var (f, button, rec) = Fixture();
        var b = button.GetComponent<Button>()!;
        b.Locked = true;
        f.Ui.Layout();
        // The image is white, so the drawn colour equals the disabled tint itself. Locked changes
        // the look alone, unlike Interactable, which also stops clicks.
        Assert.Equal(b.DisabledColor, f.Ui.DrawList.Single(i => i.Object == button).ImageColor);
        Assert.True(f.Ui.Click(button));
        Assert.Equal(new[] { "Chose 3" }, rec.Calls);
    }

    [Fact]
    public void Without_the_tint_transition_the_image_keeps_its_colour()
    {
        var (f, button, _) = Fixture();
        var b = button.GetComponent<Button>()!;
        // A button that is not interactable would be drawn with the disabled tint, so an unchanged
        // white shows that the transition is off.
        b.Interactable = false;
        b.Transition = ButtonTransition.None;
        f.Ui.Layout();
        Assert.Equal(Color.White, f.Ui.DrawList.Single(i => i.Object == button).ImageColor);
    }

    [Fact]
    public void An_exception_in_a_bound_operation_is_logged_when_the_app_asks_for_it()
    {
        var (f, button, _) = Fixture();
        button.GetComponent<Button>()!.Bind(() => throw new InvalidOperationException("boom"));
        // The runtime starts out rethrowing, so the exception reaches the caller of Click. With
        // the flag off it goes to the log as an error, and the click still counts as done.
        Assert.Throws<InvalidOperationException>(() => f.Ui.Click(button));
        f.Runtime.RethrowBehaviourExceptions = false;
        Assert.True(f.Ui.Click(button));
        Assert.Contains(f.Runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
    }
}
