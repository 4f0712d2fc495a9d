/*
 * Checks how presses reach UI objects: pointer down and up on a handler, and buttons pressed by
 * shortcut key, by click or by a left click while the cursor is captured. Some tests call UiSystem
 * directly, while others set the input state and tick the runtime to cover the whole path through
 * a frame. TouchArea and ClickRecorder write down each call as text, so a test compares lists of
 * strings to see what arrived and in which order.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class PointerAndShortcutTests
{
    /// <summary>
    /// The pointer id and position go into the text, so one string comparison checks both; the
    /// mouse shows up as id -1.
    /// </summary>
    private sealed class TouchArea : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEvent e) => Events.Add($"down {e.PointerId} {e.Position.X},{e.Position.Y}");
        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.PointerId} {e.Position.X},{e.Position.Y}");
    }

    private static (UiFixture f, TouchArea area) TouchFixture()
    {
        TouchArea area = null!;
        var f = new UiFixture(x =>
        {
            // The right half of the screen is the look area.
            var o = x.Add("Touch", new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(640, 720));
            // An image drawn in Color.Clear still takes presses, which lets the look area cover x
            // from 640 to 1280 unseen.
            o.GetComponent<Image>()!.Color = Engine.Rendering.Color.Clear;
            area = o.AddComponent<TouchArea>();
        });
        f.Ui.Layout();
        return (f, area);
    }

    [Fact]
    public void The_pressed_area_gets_down_and_up_even_when_released_elsewhere()
    {
        var (f, area) = TouchFixture();
        f.Ui.PointerDown(UiSystem.MousePointerId, new Vector2(1000, 300));
        // The release is at x = 100, outside the area, and the event carries that position rather
        // than the one of the press.
        f.Ui.PointerUp(UiSystem.MousePointerId, new Vector2(100, 300));
        Assert.Equal(new[] { "down -1 1000,300", "up -1 100,300" }, area.Events);
    }

    [Fact]
    public void Presses_outside_the_area_or_on_a_disabled_handler_send_nothing()
    {
        var (f, area) = TouchFixture();
        // The press misses, so the release inside the area must not send an up event on its own.
        // The second press uses another pointer id, which keeps it apart from the first.
        f.Ui.PointerDown(0, new Vector2(100, 300));
        f.Ui.PointerUp(0, new Vector2(1000, 300));
        area.Enabled = false;
        f.Ui.PointerDown(1, new Vector2(1000, 300));
        f.Ui.PointerUp(1, new Vector2(1000, 300));
        Assert.Empty(area.Events);
    }

    [Fact]
    public void Mouse_presses_reach_the_area_through_the_frame_and_stop_while_the_cursor_is_captured()
    {
        var (f, area) = TouchFixture();
        var input = f.Runtime.Input;
        input.MousePosition = new Vector2(900, 200);
        input.MouseLeftPressed = true;
        input.MouseLeftDown = true;
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(new[] { "down -1 900,200" }, area.Events);

        // Capturing the cursor mid-press ends the press, so the area does not stay held.
        input.CursorCaptured = true;
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(2, area.Events.Count);
        // Just the start is compared, so the test does not fix which position a forced release
        // reports.
        Assert.StartsWith("up -1", area.Events[1], StringComparison.Ordinal);

        input.MouseLeftPressed = true;
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(2, area.Events.Count);
    }

    private static (UiFixture f, SceneObject cue, ClickRecorder rec) CueFixture()
    {
        ClickRecorder rec = null!;
        SceneObject cue = null!;
        var f = new UiFixture(x =>
        {
            rec = x.Scene.CreateObject("Logic").AddComponent<ClickRecorder>();
            // The cue is centred at (640, 440) and covers 608 to 672 by 408 to 472, well away from
            // the mouse position the shortcut test uses.
            cue = x.AddCentered("Hand", new Vector2(0, 80), new Vector2(64, 64));
            var b = cue.AddComponent<Button>();
            b.Shortcut = "E";
            b.Bind(rec, "Pressed");
        });
        return (f, cue, rec);
    }

    /// <summary>
    /// A captured click presses the cue wherever the mouse position is, while a click with a free
    /// cursor has to land on it. A null key means no key is pressed, and E with a click in the same
    /// frame still counts as one press.
    /// </summary>
    public static TheoryData<string, bool, bool, Key?, bool, int> Cue => new()
    {
        // case, cue shown, cursor captured, key pressed, left click, presses
        { "E on a shown cue", true, true, Key.E, false, 1 },
        { "E on a shown cue, menu cursor", true, false, Key.E, false, 1 },
        { "gamepad A on a shown cue", true, true, Key.GamepadA, false, 1 },
        { "captured left click", true, true, null, true, 1 },
        { "E and click together press once", true, true, Key.E, true, 1 },
        { "another key", true, true, Key.F, false, 0 },
        { "E with the cue hidden", false, true, Key.E, false, 0 },
        { "captured click with the cue hidden", false, true, null, true, 0 },
        { "free-cursor click away from the cue", true, false, null, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Cue))]
    public void E_or_a_captured_left_click_presses_the_visible_hand_cue(string name, bool shown, bool captured, Key? key, bool click, int presses)
    {
        var (f, cue, rec) = CueFixture();
        cue.SetActive(shown);
        var input = f.Runtime.Input;
        input.CursorCaptured = captured;
        input.MousePosition = new Vector2(10, 10);
        if (key is Key k) input.SetKey(k, true);
        input.MouseLeftPressed = click;
        input.MouseLeftDown = click;
        f.Runtime.Tick(1f / 60f);
        // Holding E and the button through the next frames presses nothing more.
        f.Runtime.Run(3);
        // Assert.True is used for its message, which names the failing case and the number of
        // presses.
        Assert.True(presses == rec.Calls.Count, $"{name}: {rec.Calls.Count} presses");
    }

    [Fact]
    public void Of_two_visible_buttons_with_the_same_shortcut_the_topmost_is_pressed()
    {
        var (f, _, rec) = CueFixture();
        var other = f.Scene.CreateObject("Logic2").AddComponent<ClickRecorder>();
        // Top is added after the cue on the same canvas, so it is drawn later and wins. The two
        // squares do not overlap, which shows that the choice follows draw order and not position.
        var top = f.AddCentered("Top", Vector2.Zero, new Vector2(64, 64));
        var b = top.AddComponent<Button>();
        b.Shortcut = "E";
        b.Bind(other, "Pressed");
        Assert.Same(b, f.Ui.PressShortcut(Key.E));
        Assert.Empty(rec.Calls);
        Assert.Single(other.Calls);
    }

    [Fact]
    public void A_button_drawn_only_as_text_takes_clicks()
    {
        var (f, _, rec) = CueFixture();
        var o = f.Add("Skip", Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(180, 50), image: false);
        o.AddComponent<Text>().Value = "Skip";
        // Bind takes the method by name with an argument, so the click ends in
        // ClickRecorder.Chose(7).
        o.AddComponent<Button>().Bind(rec, "Chose", 7);
        Assert.True(f.Ui.Click(o));
        Assert.Equal(new[] { "Chose 7" }, rec.Calls);
    }

    [Fact]
    public void An_unknown_shortcut_name_is_refused()
    {
        var (_, cue, _) = CueFixture();
        // The name is checked on assignment, so a wrong one fails there and not at the first key
        // press.
        Assert.Throws<ArgumentException>(() => cue.GetComponent<Button>()!.Shortcut = "Hyper");
    }
}
