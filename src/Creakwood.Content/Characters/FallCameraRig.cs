using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>
/// The camera of the player's fall after the punch: its clip "player Fall Animation" staggers the view back, drops it
/// to the floor rolling onto its side, bounces once and lies still. The camera starts disabled (the game enables it);
/// the rig stands at its parent's origin with the eye 1.6 above it, since the clip moves the camera itself.
/// </summary>
internal static class FallCameraRig
{
    public const float EyeHeight = 1.6f;

    public static SceneObject Build(SceneObject root)
    {
        root.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = root.AddComponent<Camera>();
        camera.Enabled = false;
        var anim = root.AddComponent<Animation>();
        anim.AddClip(SampledClip.Build(ClipNames.PlayerFallAnimation, WrapMode.Once, 2.4f, (t, f) =>
        {
            float stagger = Ease(t, 0f, 0.35f) * (1f - Ease(t, 0.35f, 0.7f));
            float fall = Ease(t, 0.45f, 1.25f);
            float bounce = MathF.Max(0f, MathF.Sin(MathF.PI * Math.Clamp((t - 1.25f) / 0.3f, 0f, 1f))) * 0.06f;
            float y = EyeHeight + 0.05f * stagger - (EyeHeight - 0.22f) * fall + bounce;
            f.Move("", new Vector3(0.15f * fall, y, 0.3f * stagger + 0.4f * fall));
            f.Rotate("", 18f * stagger - 12f * fall + 40f * bounce, 8f * fall, -10f * stagger + 78f * fall);
        }));
        return root;
    }
}
