/*
 * Tests which control has the focus and how keys, gamepad and pointer move it, press buttons and
 * change a slider. Each test builds a MenuFixture, feeds input through Press or the input state,
 * and reads FocusedName, the recorded calls or the slider's changes. Focus is worked out during
 * Tick, so a change such as opening the dialog shows in FocusedName after the next one. The slider
 * drag test is the exception: it calls Layout and the pointer methods directly.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>A menu column (Play, Shop, Quit), a volume slider to the right of Shop, and a hidden dialog with OK.</summary>
    private sealed class MenuFixture
    {
        /// <summary>
        /// The callback runs inside the UiFixture constructor, before F is assigned, so it has to
        /// work through x and not through F.
        /// </summary>
        public MenuFixture()
        {
            F = new UiFixture(x =>
            {
                Rec = x.Scene.CreateObject("Logic").AddComponent<ClickRecorder>();
                for (int i = 0; i < 3; i++)
                {
                    // Y grows downwards: Play sits at -100, Shop at 0 and Quit at 100, and the
                    // index becomes the recorded number, so Shop gives "Chose 1".
                    var b = x.AddCentered(Names[i], new Vector2(0, -100 + 100 * i), new Vector2(200, 60));
                    b.AddComponent<Button>().Bind(Rec, "Chose", i);
                }
                var s = x.AddCentered("Volume", new Vector2(300, 0), new Vector2(200, 30));
                Volume = s.AddComponent<Slider>();
                Volume.Bind(v => Changes.Add(v));
                // Added last, so it is drawn above the menu. At 900 by 500 it reaches 450 to each
                // side and covers the slider too, whose right edge is at 400.
                Dialog = x.AddCentered("Dialog", Vector2.Zero, new Vector2(900, 500));
                var ok = x.AddCentered("OK", Vector2.Zero, new Vector2(120, 50), Dialog);
                ok.AddComponent<Button>().Bind(Rec, "Pressed");
                Dialog.SetActive(false);
            });
        }

        public static readonly string[] Names = { "Play", "Shop", "Quit" };
        public UiFixture F { get; }
        public ClickRecorder Rec { get; private set; } = null!;
        public Slider Volume { get; private set; } = null!;
        public SceneObject Dialog { get; private set; } = null!;
        /// <summary>
        /// Values the slider reports through its binding, in order; a value set without notice does
        /// not appear here.
        /// </summary>
        public List<float> Changes { get; } = new();

        public string? FocusedName => F.Ui.Focused?.SceneObject.Name;

        /// <summary>
        /// Each key takes two frames, one down and one up, so the same key twice in a row counts as
        /// two presses. With no keys no frame runs, which is why callers that need the first focus
        /// call Tick beforehand.
        /// </summary>
        public void Press(params Key[] keys)
        {
            foreach (var k in keys)
            {
                F.Runtime.Input.SetKey(k, true);
                F.Runtime.Tick(1f / 60f);
                F.Runtime.Input.SetKey(k, false);
                F.Runtime.Tick(1f / 60f);
            }
        }
    }

    /// <summary>
    /// Arrows stop at the ends of the column, while Tab wraps round. In the case that ends with
    /// Right, Left, Up, Right goes from Quit to Volume, Left is used up by the slider as a step of
    /// its value, and Up then leads to Play.
    /// </summary>
    public static TheoryData<Key[], string> Moves => new()
    {
        // Nothing pressed: the first control has the focus as soon as the menu is up.
        { new Key[0], "Play" },
        { new[] { Key.Down }, "Shop" },
        { new[] { Key.Down, Key.Down, Key.Down }, "Quit" },
        { new[] { Key.Down, Key.Down, Key.Up }, "Shop" },
        { new[] { Key.Down, Key.Right }, "Volume" },
        { new[] { Key.Down, Key.Down, Key.Right, Key.Left, Key.Up }, "Play" },
        { new[] { Key.Up }, "Play" },
        { new[] { Key.GamepadDpadDown, Key.GamepadDpadDown }, "Quit" },
        { new[] { Key.GamepadDpadDown, Key.GamepadDpadRight }, "Volume" },
        // Tab goes in reading order (Shop and Volume share a row) and comes round at the end.
        { new[] { Key.Tab }, "Shop" },
        { new[] { Key.Tab, Key.Tab }, "Volume" },
        { new[] { Key.Tab, Key.Tab, Key.Tab }, "Quit" },
        { new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "Play" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_first_control_has_the_focus_and_arrows_d_pad_and_tab_move_it(Key[] keys, string expected)
    {
        var m = new MenuFixture();
        m.F.Runtime.Tick(1f / 60f);
        m.Press(keys);
        Assert.Equal(expected, m.FocusedName);
    }

    [Theory]
    [InlineData(1, "Quit")]
    [InlineData(2, "Volume")]
    [InlineData(4, "Play")]
    public void Shift_and_tab_go_backwards_in_reading_order(int presses, string expected)
    {
        var m = new MenuFixture();
        m.F.Runtime.Tick(1f / 60f);
        // Shift stays down through all the Tab presses, as Press releases just the keys it is
        // given. From Play the order is Quit, Volume, Shop, Play, so four presses come full
        // circle.
        m.F.Runtime.Input.SetKey(Key.LeftShift, true);
        m.Press(Enumerable.Repeat(Key.Tab, presses).ToArray());
        Assert.Equal(expected, m.FocusedName);
    }

    [Fact]
    public void A_button_that_takes_no_focus_is_passed_over_by_the_arrows_but_still_takes_clicks()
    {
        var m = new MenuFixture();
        var play = m.F.Runtime.Find("Play")!.GetComponent<Button>()!;
        // Set before the first frame, so that the starting focus already skips Play and falls on
        // Shop.
        play.TakesFocus = false;
        m.F.Runtime.Tick(1f / 60f);
        Assert.Equal("Shop", m.FocusedName);
        // Play is the one button above Shop, so Up finds nothing to go to and the focus stays.
        m.Press(Key.Up);
        Assert.Equal("Shop", m.FocusedName);
        Assert.True(play.Click());
        Assert.Equal(new[] { "Chose 0" }, m.Rec.Calls);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_the_gamepad_stick_and_A_do_the_same()
    {
        var m = new MenuFixture();
        // No frame has run yet: Down in the very first one already moves from Play to Shop, so
        // Enter records "Chose 1".
        m.Press(Key.Down, Key.Enter);
        Assert.Equal(new[] { "Chose 1" }, m.Rec.Calls);

        var input = m.F.Runtime.Input;
        input.LeftStick = new Vector2(0f, -1f); // down
        m.F.Runtime.Tick(1f / 60f);
        m.F.Runtime.Tick(1f / 60f); // held: one step only
        input.LeftStick = Vector2.Zero;
        m.F.Runtime.Tick(1f / 60f);
        Assert.Equal("Quit", m.FocusedName);
        m.Press(Key.GamepadA);
        Assert.Equal(new[] { "Chose 1", "Chose 2" }, m.Rec.Calls);
    }

    [Fact]
    public void An_opening_dialog_takes_the_focus_keeps_it_inside_and_gives_it_back_when_it_closes()
    {
        var m = new MenuFixture();
        m.Press(Key.Down);
        Assert.Equal("Shop", m.FocusedName);
        m.Dialog.SetActive(true);
        m.F.Runtime.Tick(1f / 60f);
        Assert.Equal("OK", m.FocusedName);
        // OK is the one control in the dialog, so Down and Tab have nowhere else to go, and Enter
        // presses it.
        m.Press(Key.Down, Key.Tab, Key.Enter);
        Assert.Equal("OK", m.FocusedName);
        Assert.Equal(new[] { "Pressed" }, m.Rec.Calls);

        m.Dialog.SetActive(false);
        m.F.Runtime.Tick(1f / 60f);
        // The focus returns to Shop, where it was before the dialog opened, and not to the first
        // control.
        Assert.Equal("Shop", m.FocusedName);
    }

    [Fact]
    public void A_key_presses_only_a_button_no_dialog_covers()
    {
        var m = new MenuFixture();
        m.F.Runtime.Find("Shop")!.GetComponent<Button>()!.Shortcut = "Digit2";
        m.Dialog.SetActive(true);
        m.F.Runtime.Find("OK")!.GetComponent<Button>()!.Shortcut = "Digit1";
        m.F.Runtime.Tick(1f / 60f);

        // Digit2 belongs to Shop, which the dialog covers, so it does nothing; Digit1 belongs to
        // OK inside the dialog.
        m.Press(Key.Digit2, Key.Digit1);
        Assert.Equal(new[] { "Pressed" }, m.Rec.Calls);

        m.Dialog.SetActive(false);
        m.Press(Key.Digit2);
        Assert.Equal(new[] { "Pressed", "Chose 1" }, m.Rec.Calls);
    }

    [Fact]
    public void Keys_do_nothing_to_the_focus_while_the_cursor_is_captured_for_looking()
    {
        var m = new MenuFixture();
        // Captured before the first frame, so no control ever gets the starting focus and
        // FocusedName is null.
        m.F.Runtime.Input.CursorCaptured = true;
        m.Press(Key.Down, Key.Enter);
        Assert.Null(m.FocusedName);
        Assert.Empty(m.Rec.Calls);
    }

    /// <summary>
    /// Either flag alone is enough to hide the focus: the cursor being captured, or the game
    /// wanting it captured.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void In_play_no_control_shows_the_focus_and_it_comes_back_with_the_pointer(bool captured, bool wanted)
    {
        var m = new MenuFixture();
        m.Press(Key.Down);
        Assert.Equal("Shop", m.FocusedName);
        var shop = m.F.Runtime.Find("Shop")!.GetComponent<Button>()!;
        (m.F.Runtime.Input.CursorCaptured, m.F.Runtime.Input.WantsCursorCaptured) = (captured, wanted);
        // Press also runs the frames in which the focus is dropped. Shop had it until now, so an
        // empty call list shows that Enter did not reach it.
        m.Press(Key.Enter);
        Assert.Null(m.FocusedName);
        Assert.False(shop.IsFocused);
        Assert.Empty(m.Rec.Calls);
        (m.F.Runtime.Input.CursorCaptured, m.F.Runtime.Input.WantsCursorCaptured) = (false, false);
        m.F.Runtime.Tick(1f / 60f);
        Assert.Equal("Shop", m.FocusedName);
    }

    [Fact]
    public void A_pointer_resting_over_a_button_shows_no_hover_beside_the_focus_until_it_moves()
    {
        var m = new MenuFixture();
        var input = m.F.Runtime.Input;
        var shop = m.F.Runtime.Find("Shop")!.GetComponent<Button>()!;
        var over = m.F.Ui.RectOf(shop.SceneObject)!.Value.Center;
        // The pointer was left over Shop, as when a menu opens under it.
        input.MousePosition = over;
        m.F.Runtime.Tick(1f / 60f);
        // The pointer's first known position is no move, so the starting focus on Play stands and
        // Shop shows no hover.
        Assert.Equal(("Play", ButtonState.Normal), (m.FocusedName, shop.PointerState));

        // Three units to the side is still well inside the 200 wide button, but it counts as a
        // move, so hover and focus both go to Shop.
        input.MousePosition = over + new Vector2(3, 0);
        m.F.Runtime.Tick(1f / 60f);
        Assert.Equal(("Shop", ButtonState.Hovered), (m.FocusedName, shop.PointerState));

        // The keys take the focus away: the one highlight goes with them.
        m.Press(Key.Down);
        // The pointer is still over Shop, yet its hover ends because the keys moved the focus to
        // Quit.
        Assert.Equal(("Quit", ButtonState.Normal), (m.FocusedName, shop.PointerState));

        // A dialog opening under the pointer, which moved just before, starts with the focus as its one highlight.
        input.MousePosition = over + new Vector2(6, 0);
        m.F.Runtime.Tick(1f / 60f);
        Assert.Equal(("Shop", ButtonState.Hovered), (m.FocusedName, shop.PointerState));
        m.Dialog.SetActive(true);
        m.F.Runtime.Tick(1f / 60f);
        var ok = m.F.Runtime.Find("OK")!.GetComponent<Button>()!;
        // OK shares its centre with Shop, so the pointer, 6 units off, is over it as well. It did
        // not move in this frame, so OK has the focus without the hover.
        Assert.Equal(("OK", ButtonState.Normal), (m.FocusedName, ok.PointerState));
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_by_its_step_within_its_range()
    {
        var m = new MenuFixture();
        m.Volume.SetValueWithoutNotify(0.9f);
        // The first Right moves the focus from Quit to the slider. The second raises 0.9 to 1, the
        // third is stopped at the end of the range and reports nothing, and Left goes back to 0.9.
        m.Press(Key.Down, Key.Down, Key.Right, Key.Right, Key.Right, Key.Left);
        Assert.Equal("Volume", m.FocusedName);
        Assert.Equal(new[] { 1f, 0.9f }, m.Changes);
    }

    [Fact]
    public void The_mouse_sets_a_slider_from_where_it_presses_and_drags()
    {
        var m = new MenuFixture();
        // The press at 0.3 of the width snaps to the nearest step, 0.25. The drag ends 50 past the
        // right edge and is held at 1, and the release there reports no further change.
        m.Volume.Step = 0.25f;
        var rect = m.F.Ui.RectOf(m.Volume.SceneObject)!.Value;
        m.F.Ui.Layout();
        m.F.Ui.PointerDown(UiSystem.MousePointerId, new Vector2(rect.X + rect.Width * 0.3f, rect.Center.Y));
        m.F.Ui.PointerMove(UiSystem.MousePointerId, new Vector2(rect.Right + 50f, rect.Center.Y));
        m.F.Ui.PointerUp(UiSystem.MousePointerId, new Vector2(rect.Right + 50f, rect.Center.Y));
        Assert.Equal(new[] { 0.25f, 1f }, m.Changes);
        Assert.Equal("Volume", m.FocusedName);
    }
}
