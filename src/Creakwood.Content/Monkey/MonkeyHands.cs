using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Monkey;

/// <summary>
/// A player with no plan: each frame it may hold or let go of a walking key, tap any other key, move the mouse, and
/// click a button that is on the screen (or anywhere at all), now and then resize the window. It writes the frame's input as the window would,
/// mouse capture included.
/// </summary>
internal sealed class MonkeyHands
{
    private static readonly Key[] WalkKeys = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift];

    private static readonly Key[] TapKeys =
    [
        Key.E, Key.F, Key.Q, Key.R, Key.M, Key.Space, Key.Escape, Key.Enter, Key.Tab, Key.Up, Key.Down, Key.Left,
        Key.Right, Key.C, Key.G, Key.N, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4,
        Key.GamepadA, Key.GamepadB, Key.GamepadX, Key.GamepadY, Key.GamepadStart, Key.GamepadBack,
    ];

    private readonly Random _random;
    private readonly List<ScreenRect> _buttons = new();
    private Key? _tapped;
    private bool _mouseHeld;

    public MonkeyHands(Random random) => _random = random;

    /// <summary>Buttons clicked so far (a click on a button's centre; whether it reacts is the game's business).</summary>
    public int ButtonClicks { get; private set; }

    public void Act(EngineRuntime runtime, float frameSeconds)
    {
        var input = runtime.Input;
        input.CursorCaptured = input.WantsCursorCaptured;
        if (_tapped is Key tapped) input.SetKey(tapped, false);
        _tapped = null;
        if (_mouseHeld)
        {
            input.MouseLeftDown = false;
            input.MouseLeftReleased = true;
            _mouseHeld = false;
        }

        if (Chance(0.03)) input.SetKey(Pick(WalkKeys), Chance(0.6));
        if (Chance(0.02))
        {
            _tapped = Pick(TapKeys);
            input.SetKey(_tapped.Value, true);
        }
        if (Chance(0.001)) Resize(runtime);
        MoveMouse(runtime, input);
        if (Chance(0.02)) Click(runtime, input);
        input.LeftStick = Chance(0.005) ? RandomStick() : input.LeftStick;
        input.RightStick = Chance(0.005) ? RandomStick() : input.RightStick;
        input.MapControls(frameSeconds);
    }

    private void MoveMouse(EngineRuntime runtime, InputState input)
    {
        if (!Chance(0.3)) return;
        var delta = new Vector2(Range(-40, 40), Range(-25, 25));
        input.MouseDelta = delta;
        var size = runtime.Ui.ScreenSize;
        input.MousePosition = Vector2.Clamp(input.MousePosition + delta, Vector2.Zero, size);
    }

    /// <summary>The player drags the window to another size, down to the smallest the window allows.</summary>
    private void Resize(EngineRuntime runtime) =>
        runtime.Ui.ScreenSize = Chance(0.5) ? new Vector2(1280, 720) : new Vector2(MathF.Round(Range(320, 3840)), MathF.Round(Range(200, 2160)));

    private void Click(EngineRuntime runtime, InputState input)
    {
        _buttons.Clear();
        foreach (var item in runtime.Ui.DrawList)
        {
            if (item.Object.GetComponent<Button>() is { Interactable: true }) _buttons.Add(item.Rect);
        }
        if (_buttons.Count > 0 && Chance(0.8))
        {
            var r = _buttons[_random.Next(_buttons.Count)];
            input.MousePosition = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            ButtonClicks++;
        }
        else
        {
            var size = runtime.Ui.ScreenSize;
            input.MousePosition = new Vector2(Range(0, size.X), Range(0, size.Y));
        }
        input.MouseLeftPressed = true;
        input.MouseLeftDown = true;
        _mouseHeld = true;
    }

    private Vector2 RandomStick() => Chance(0.3) ? Vector2.Zero : new Vector2(Range(-1, 1), Range(-1, 1));

    private bool Chance(double p) => _random.NextDouble() < p;

    private float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];
}
