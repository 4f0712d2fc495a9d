namespace Creakwood.Engine.Scenes;

/// <summary>
/// Darkens the screen before a scene load takes effect and lightens it after, so that the long frame of a load is
/// spent behind a black picture instead of a frozen one. The host draws <see cref="Darkness"/> over each frame. With
/// <see cref="Seconds"/> at 0 (headless runs, tests) a load takes effect at the end of the frame that asked for it.
/// </summary>
public sealed class LoadFade
{
    /// <summary>A frame longer than this (a load, a stall) darkens or lightens the screen by no more than this much time.</summary>
    private const float LongestStep = 1f / 20f;

    /// <summary>How long the screen takes to go black before a load, and to come back after it (real time).</summary>
    public float Seconds { get; set; }

    /// <summary>0 = the picture as it is, 1 = black.</summary>
    public float Darkness { get; private set; }

    /// <summary>Whether a requested load may take effect at the end of this frame: the frame drawn last was black.</summary>
    internal bool CoversLoad => Seconds <= 0f || Darkness >= 1f;

    /// <summary>A load is waiting for the dark: darken by this frame's time.</summary>
    internal void Darken(float realDelta) => Darkness = Math.Min(1f, Darkness + Step(realDelta));

    /// <summary>Frames of the new scene still drawn black before the screen lightens.</summary>
    private int _blackFramesLeft;

    /// <summary>
    /// The load took effect: the new scene's first two frames are drawn black (the first one starts every behaviour of
    /// the scene, the longest frame after a load), and the screen lightens from the third.
    /// </summary>
    internal void Loaded()
    {
        Darkness = Seconds > 0f ? 1f : 0f;
        _blackFramesLeft = Seconds > 0f ? 1 : 0;
    }

    /// <summary>No load is waiting: lighten by this frame's time.</summary>
    internal void Lighten(float realDelta)
    {
        if (_blackFramesLeft > 0)
        {
            _blackFramesLeft--;
            return;
        }
        if (Darkness > 0f) Darkness = Math.Max(0f, Darkness - Step(realDelta));
    }

    private float Step(float realDelta) => Seconds <= 0f ? 1f : Math.Clamp(realDelta, 0f, LongestStep) / Seconds;
}
