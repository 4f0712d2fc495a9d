using Creakwood.Engine.Input;

namespace Creakwood.Engine.UI;

/// <summary>
/// Waiting for the one key a player picks (a key binding screen): until a key comes, the frame's keys and clicks go
/// nowhere else, so the key picked presses no button, moves no focus and fires no action on its way in.
/// </summary>
public sealed partial class UiSystem
{
    private Action<Key?>? _keyListener;

    /// <summary>True while a screen waits for the player to press the key they pick.</summary>
    public bool IsListeningForKey => _keyListener != null;

    /// <summary>
    /// From the next frame on, the first keyboard key pressed goes to <paramref name="heard"/>, once. Escape, a click
    /// or the gamepad's B gives null instead: the player changed their mind. A second call replaces the first.
    /// </summary>
    public void ListenForKey(Action<Key?> heard) => _keyListener = heard;

    /// <summary>Stops waiting without hearing anything (the screen that waited closed).</summary>
    public void StopListeningForKey() => _keyListener = null;

    /// <summary>While waiting: takes this frame's key or cancel, and spends the frame's input. True while waiting.</summary>
    private bool TakeListenedKey(InputState input)
    {
        if (_keyListener is not { } listener) return false;
        Key? heard = null;
        bool answered = input.MouseLeftPressed || input.WasPressed(Key.GamepadB);
        foreach (var key in input.PressedKeys)
        {
            if (KeyLabels.IsGamepadButton(key)) continue;
            answered = true;
            heard = key == Key.Escape ? null : key;
            break;
        }
        if (answered)
        {
            _keyListener = null;
            _runtime.Guard(listener, heard, static (l, k) => l(k));
        }
        input.ClearEdges();
        return true;
    }
}
