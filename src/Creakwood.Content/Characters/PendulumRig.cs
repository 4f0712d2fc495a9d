using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using static Creakwood.Content.Characters.RigParts;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>
/// The chapter 3 pendulum: a beam at the ceiling, a pivot with a long rod and a crescent blade. "Setting Up Pendulum"
/// hauls the blade up to one side and holds it; "Pendulum 1" lets it fall and swing across, dying away.
/// The swinging part is "Pivot" (the blade is its descendant "Blade", where a trigger collider belongs).
/// </summary>
internal static class PendulumRig
{
    public const float RaisedAngle = 80f;
    public const float SwingPeriod = 2.2f;

    public static SceneObject Build(Scene scene, SceneObject root)
    {
        var parts = new RigParts(scene);
        var iron = Paint(0.25f, 0.24f, 0.23f, "dark iron");
        parts.Mesh("Beam", root.Transform, PrimitiveMesh.Box, new Vector3(0f, 3.3f, 0f), new Vector3(0.3f, 0.2f, 1.2f), Paint(0.3f, 0.2f, 0.12f, "old wood"));
        var pivot = parts.Joint("Pivot", root.Transform, new Vector3(0f, 3.2f, 0f));
        parts.Mesh("Axle", pivot, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.1f, 0.3f, 0.1f), iron, new Vector3(90f, 0f, 0f));
        parts.Mesh("Rod", pivot, PrimitiveMesh.Cylinder, new Vector3(0f, -1.25f, 0f), new Vector3(0.05f, 2.5f, 0.05f), iron);
        var blade = parts.Joint("Blade", pivot, new Vector3(0f, -2.6f, 0f));
        var steel = Paint(0.7f, 0.7f, 0.72f, "blade steel");
        parts.Mesh("Edge", blade, PrimitiveMesh.Box, new Vector3(0f, -0.05f, 0f), new Vector3(1.1f, 0.22f, 0.04f), steel);
        parts.Mesh("EdgeL", blade, PrimitiveMesh.Box, new Vector3(-0.6f, 0.05f, 0f), new Vector3(0.35f, 0.16f, 0.04f), steel, new Vector3(0f, 0f, -25f));
        parts.Mesh("EdgeR", blade, PrimitiveMesh.Box, new Vector3(0.6f, 0.05f, 0f), new Vector3(0.35f, 0.16f, 0.04f), steel, new Vector3(0f, 0f, 25f));
        parts.Mesh("Weight", blade, PrimitiveMesh.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.22f), iron);

        var anim = root.AddComponent<Animation>();
        anim.AddClip(SampledClip.Build(ClipNames.SettingUpPendulum, WrapMode.Once, 2f, (t, f) =>
            f.Rotate("Pivot", 0f, 0f, RaisedAngle * Ease(t, 0f, 2f))));
        anim.AddClip(SampledClip.Build(ClipNames.Pendulum1, WrapMode.Once, 7f, (t, f) =>
        {
            // Released from the raised side: a damped swing that comes to rest hanging straight down.
            float angle = RaisedAngle * MathF.Cos(MathF.Tau * t / SwingPeriod) * MathF.Exp(-t / 2.5f) * (1f - Ease(t, 6f, 7f));
            f.Rotate("Pivot", 0f, 0f, angle);
        }));
        return root;
    }
}
