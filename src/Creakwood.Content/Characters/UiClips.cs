using System.Numerics;
using Creakwood.Engine.Animations;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>
/// The clips of the interface panels. They animate the panel object's transform scale, which the interface drawing
/// applies to the panel's rectangle: "Shuttering" unrolls the language panel downwards (played backwards from its
/// end to roll it up), "Disc pop out" and "Disc pop in" grow and shrink the objective disc, "Not Enough Coins" pops a
/// message up and holds it.
/// </summary>
public static class UiClips
{
    public const float ShutterSeconds = 0.583f;

    public static AnimationClip Shuttering() =>
        SampledClip.Build(ClipNames.Shuttering, WrapMode.Once, ShutterSeconds, (t, f) =>
            f.Scale("", new Vector3(1f, Ease(t, 0f, ShutterSeconds), 1f)));

    public static AnimationClip DiscPopOut() =>
        SampledClip.Build(ClipNames.DiscPopOut, WrapMode.Once, 0.35f, (t, f) =>
            f.Scale("", Vector3.One * Overshoot(Ease(t, 0f, 0.35f))));

    public static AnimationClip DiscPopIn() =>
        SampledClip.Build(ClipNames.DiscPopIn, WrapMode.Once, 0.3f, (t, f) =>
            f.Scale("", Vector3.One * (1f - Ease(t, 0f, 0.3f))));

    public static AnimationClip NotEnoughCoins() =>
        SampledClip.Build(ClipNames.NotEnoughCoins, WrapMode.Once, 0.4f, (t, f) =>
            f.Scale("", Vector3.One * Overshoot(Ease(t, 0f, 0.4f))));

    /// <summary>0 to 1 passing a little beyond 1 on the way, so a pop-up lands with a bounce.</summary>
    private static float Overshoot(float x) => x + 0.25f * MathF.Sin(MathF.PI * x);
}
