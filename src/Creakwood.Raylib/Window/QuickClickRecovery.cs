namespace Creakwood.Raylib.Window;

/// <summary>
/// Finds the left clicks raylib's per-frame sampling loses: a click whose press and release both arrive between two
/// frames (a touchpad tap, which the system sends as press and release at once) leaves raylib's button state as it
/// was, so it reads as no click at all. A second listener counts every press the system reports; a press that the
/// window's own state has not shown within a frame is handed to the game as a press and release in one frame.
/// </summary>
public sealed class QuickClickRecovery
{
    // The listener and the window read the same press on frames that may differ by one.
    private const int MatchFrames = 1;

    private readonly Queue<long> _heard = new();
    private readonly Queue<long> _seen = new();
    private long _frame;

    /// <summary>
    /// One frame: <paramref name="pressesHeard"/> presses the listener heard since the last frame, and whether the
    /// window's state shows a press this frame. True when a lost click is to be played this frame.
    /// </summary>
    public bool Frame(int pressesHeard, bool windowSawPress)
    {
        _frame++;
        for (int i = 0; i < pressesHeard; i++) _heard.Enqueue(_frame);
        if (windowSawPress) _seen.Enqueue(_frame);
        while (_heard.Count > 0 && _seen.Count > 0)
        {
            _heard.Dequeue();
            _seen.Dequeue();
        }
        // A press the window saw whose report never comes is forgotten, so it cannot swallow a later tap.
        while (_seen.Count > 0 && _frame - _seen.Peek() > MatchFrames) _seen.Dequeue();
        if (_heard.Count == 0 || _frame - _heard.Peek() < MatchFrames) return false;
        _heard.Dequeue();
        return true;
    }
}
