using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// A UI animation driver with an enable flag: while enabled it pulses its object's image (a gentle scale and alpha
/// breathing used to draw the eye to a button). It runs on real time, so it keeps pulsing while the game is paused.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Pulses per second.</summary>
    public float Rate { get; set; } = 1.2f;

    /// <summary>How much bigger the image is at the top of a pulse (0.06 = 6 %).</summary>
    public float ScaleAmount { get; set; } = 0.06f;

    /// <summary>How much of the image's alpha fades at the top of a pulse.</summary>
    public float AlphaAmount { get; set; } = 0.25f;

    /// <summary>The pulse at <paramref name="seconds"/> of real time: 0 at rest, rising smoothly to 1 and back.</summary>
    public float PulseAt(double seconds) => (float)(0.5 - 0.5 * Math.Cos(2.0 * Math.PI * (Rate * seconds % 1.0)));
}
