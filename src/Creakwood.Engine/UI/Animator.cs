using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// A UI animation driver with an enable flag: while enabled it pulses its object's image (a gentle scale and alpha
/// breathing used to draw the eye to a button).
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Pulses per second.</summary>
    public float Rate { get; set; } = 1.2f;
}
