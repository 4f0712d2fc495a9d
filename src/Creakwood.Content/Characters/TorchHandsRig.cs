using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using static Creakwood.Content.Characters.RigParts;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>
/// The first-person hands: the right forearm rising into view from below the eye, its hand gripping the torch
/// holder (the left arm's joint is kept, undrawn). The holder has exactly five children, the five torch models of the shop; child 0 of each is its spot
/// light. The holder's clip "Torch_ON_OFF" tips the torch down out of use (forward: switching off) and, played
/// backwards from its end, brings it up again (switching on).
/// </summary>
internal static class TorchHandsRig
{
    public const string HolderName = "TorchHolder";
    public const float TorchClipLength = 0.833f;

    private static readonly Vector3 HolderPosition = new(0f, -0.015f, 0.03f);

    public static SceneObject Build(Scene scene, SceneObject root)
    {
        var parts = new RigParts(scene);
        var sleeve = Paint(0.22f, 0.24f, 0.2f, "jacket sleeve");
        var skin = Paint(0.85f, 0.68f, 0.55f, "hand skin");

        // Each arm joint sits at the fist, low in the view, with its sleeve running back and down out of sight.
        var armR = parts.Joint("ArmR", root.Transform, new Vector3(0.16f, -0.17f, -0.4f));
        armR.LocalEulerAngles = new Vector3(-56f, 10f, 0f);
        parts.Mesh("SleeveR", armR, PrimitiveMesh.Capsule, new Vector3(0f, -0.24f, 0f), new Vector3(0.08f, 0.2f, 0.08f), sleeve);
        var handR = parts.Joint("HandR", armR, Vector3.Zero);

        // The free hand stays out of the view: only the torch hand is drawn.
        var armL = parts.Joint("ArmL", root.Transform, new Vector3(-0.22f, -0.22f, -0.38f));
        armL.LocalEulerAngles = new Vector3(-50f, -12f, 0f);

        // The holder points the torches along the eye's forward, whatever the tilt of the hand holding it.
        var grip = parts.Joint("Grip", handR, Vector3.Zero);
        grip.LocalRotation = Quaternion.Inverse(armR.LocalRotation);
        var holder = parts.Joint(HolderName, grip, HolderPosition);
        for (int n = 0; n < 5; n++) Torch(parts, holder, n);
        // The fingers round the torch's body, beside the holder (whose children are the five torches only).
        GripHand.Build(parts, parts.Joint("Fingers", grip, HolderPosition), -0.06f, 0.042f, skin, sleeve);

        var anim = holder.SceneObject.AddComponent<Animation>();
        anim.AddClip(SampledClip.Build(ClipNames.TorchOnOff, WrapMode.Once, TorchClipLength, (t, f) =>
        {
            float down = Ease(t, 0f, TorchClipLength);
            f.Rotate("", -65f * down, 0f, 12f * down).Move("", HolderPosition + new Vector3(0f, -0.04f, 0.06f) * down);
        }));
        return root;
    }

    /// <summary>Torch model n of the shop: a body along -Z, a head and a lens, its spot light as child 0.</summary>
    private static void Torch(RigParts parts, Transform holder, int n)
    {
        var (body, head, beam, length, radius, angle) = Models[n];
        var torch = parts.Joint("Torch" + n, holder, Vector3.Zero);
        var lightObject = parts.Joint("Light", torch, new Vector3(0f, 0f, -length - 0.01f));
        var light = lightObject.SceneObject.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Color = beam;
        light.Intensity = 1.4f + 0.15f * n;
        light.Range = 14f + 2f * n;
        light.SpotAngle = angle;
        parts.Mesh("Body", torch, PrimitiveMesh.Cylinder, new Vector3(0f, 0f, -length * 0.45f), new Vector3(radius, length * 0.9f, radius), body, new Vector3(90f, 0f, 0f));
        parts.Mesh("Head", torch, PrimitiveMesh.Cylinder, new Vector3(0f, 0f, -length * 0.93f), new Vector3(radius * 1.5f, length * 0.16f, radius * 1.5f), head, new Vector3(90f, 0f, 0f));
        parts.Mesh("Lens", torch, PrimitiveMesh.Cylinder, new Vector3(0f, 0f, -length), new Vector3(radius * 1.3f, 0.005f, radius * 1.3f), Glow(beam.R, beam.G, beam.B, "lens"), new Vector3(90f, 0f, 0f));
        torch.SceneObject.SetActive(n == 0);
    }

    private static readonly (Material Body, Material Head, Color Beam, float Length, float Radius, float Angle)[] Models =
    {
        (Paint(0.45f, 0.45f, 0.45f, "grey plastic"), Paint(0.3f, 0.3f, 0.3f, "grey"), new Color(1f, 0.92f, 0.75f), 0.2f, 0.04f, 38f),
        (Paint(0.7f, 0.1f, 0.08f, "red metal"), Paint(0.55f, 0.55f, 0.58f, "steel"), new Color(1f, 0.95f, 0.85f), 0.22f, 0.045f, 42f),
        (Paint(0.06f, 0.06f, 0.07f, "black alloy"), Paint(0.12f, 0.12f, 0.14f, "black"), new Color(0.9f, 0.95f, 1f), 0.3f, 0.04f, 36f),
        (Paint(0.7f, 0.55f, 0.2f, "brass"), Paint(0.5f, 0.38f, 0.12f, "dark brass"), new Color(1f, 0.85f, 0.6f), 0.24f, 0.05f, 48f),
        (Paint(0.15f, 0.3f, 0.7f, "blue anodised"), Paint(0.7f, 0.72f, 0.75f, "chrome"), new Color(0.8f, 0.9f, 1f), 0.26f, 0.045f, 44f),
    };
}
