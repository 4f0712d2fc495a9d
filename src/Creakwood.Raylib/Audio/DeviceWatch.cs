namespace Creakwood.Raylib.Audio;

/// <summary>
/// Tells, from how many frames the sound device took in its first moments, whether it plays in real time. A device
/// that never blocks (a null device, a sink that throws the sound away) has the mixing thread run flat out, a whole
/// core, for sound no one hears; one that takes far more than any real device plays is such a device.
/// </summary>
public sealed class DeviceWatch
{
    /// <summary>How long the device is watched before the verdict.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(0.25);

    /// <summary>Five times the fastest real device (192 kHz): a real one stays far below, a null one far above.</summary>
    public const double MostFramesPerSecond = 5 * 192_000;

    public enum Verdict { Watching, Plays, RunsAway }

    /// <summary>The verdict after <paramref name="frames"/> frames taken in <paramref name="elapsed"/> since the device opened.</summary>
    public static Verdict Judge(long frames, TimeSpan elapsed)
    {
        // A device that has already taken more than the window allows at the fastest rate need not be watched longer.
        if (frames > MostFramesPerSecond * Math.Max(elapsed.TotalSeconds, Window.TotalSeconds)) return Verdict.RunsAway;
        return elapsed < Window ? Verdict.Watching : Verdict.Plays;
    }
}
