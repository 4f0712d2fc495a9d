using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;

namespace Creakwood.Content.Characters;

/// <summary>The paints of a humanoid body: skin, the top and bottom it wears, its shoes (or bare feet) and its eyes.</summary>
internal readonly record struct BodyPaints(SculptPaint Skin, SculptPaint Top, SculptPaint Bottom, SculptPaint Shoes, SculptPaint Eyes,
    SculptPaint Sockets, SculptPaint Lips);

/// <summary>
/// How a humanoid body is built: <see cref="Bulk"/> widens it, <see cref="Head"/> scales the head, <see cref="Finger"/>
/// the length of the fingers, <see cref="Reach"/> the length of the arms; sleeves and legs of the clothes end where the
/// fractions say (1 to the wrist, the ankle). <see cref="Eye"/> scales the eyes and <see cref="Socket"/> the sockets,
/// the eyes sitting the deeper in them the larger the sockets are.
/// </summary>
internal readonly record struct BodyBuild(float Bulk = 1f, float Head = 1f, float Finger = 1f, float Sleeve = 0.4f, float Trouser = 1f,
    float Belly = 1f, float Reach = 1f, float Eye = 1f, float Socket = 1f);

/// <summary>
/// The body every humanoid shares, sculpted on its skeleton: a pelvis and ribcage under the clothes, neck, a skull with
/// eye sockets, eyes, nose, ears and a mouth, arms with hands of four fingers and a thumb, legs with feet. Looks add
/// their own shapes on top (a hump, a coat, a mask, a ruff).
/// </summary>
internal static class HumanoidBody
{
    public static void Sculpt(Sculpture s, BodyPaints p, BodyBuild b)
    {
        float k = b.Bulk, h = b.Head;
        // Trunk: pelvis, belly and ribcage melted into one torso, shoulders across the top.
        s.Blob("Hips", new Vector3(0f, -0.02f, 0f), new Vector3(0.165f * k, 0.12f, 0.11f * k), p.Bottom, 0.05f);
        s.Blob("Torso", new Vector3(0f, 0.13f, 0.005f), new Vector3(0.155f * k * b.Belly, 0.15f, 0.11f * k * b.Belly), p.Top, 0.07f);
        s.Blob("Torso", new Vector3(0f, 0.37f, 0f), new Vector3(0.19f * k, 0.2f, 0.115f * k), p.Top, 0.06f);
        s.Limb("Torso", new Vector3(-0.23f, 0.525f, 0.005f), new Vector3(0.23f, 0.525f, 0.005f), 0.07f * k, 0.07f * k, p.Top, 0.06f);
        s.Limb("Torso", new Vector3(0f, 0.56f, 0.005f), new Vector3(0f, 0.7f, 0.0f), 0.05f * k, 0.045f * k, p.Skin, 0.03f);
        // Collar: where the top ends at the neck.
        s.Limb("Torso", new Vector3(0f, 0.52f, 0.005f), new Vector3(0f, 0.57f, 0.005f), 0.062f * k, 0.056f * k, p.Top, 0.015f);

        Head(s, p, b);
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            Arm(s, p, b, side, x);
            Leg(s, p, b, side);
        }
    }

    private static void Head(Sculpture s, BodyPaints p, BodyBuild b)
    {
        float h = b.Head, back = 0.016f * (b.Socket - 1f);
        Vector3 H(float x, float y, float z) => new Vector3(x, y, z) * h;
        s.Blob("Head", H(0f, 0.135f, 0.01f), H(0.095f, 0.115f, 0.11f), p.Skin, 0.03f);
        s.Blob("Head", H(0f, 0.055f, -0.035f), H(0.07f, 0.06f, 0.075f), p.Skin, 0.04f);
        s.Limb("Head", H(0f, 0.14f, -0.1f), H(0f, 0.095f, -0.123f), 0.011f * h, 0.017f * h, p.Skin, 0.012f);
        s.Blob("Head", H(-0.094f, 0.125f, 0.005f), H(0.014f, 0.03f, 0.02f), p.Skin, 0.01f);
        s.Blob("Head", H(0.094f, 0.125f, 0.005f), H(0.014f, 0.03f, 0.02f), p.Skin, 0.01f);
        // Brow, sockets and the eyes in them; a mouth cut under the nose.
        s.Limb("Head", H(-0.05f, 0.17f, -0.095f), H(0.05f, 0.17f, -0.095f), 0.014f * h, 0.014f * h, p.Skin, 0.02f);
        foreach (float x in new[] { -0.038f, 0.038f })
        {
            s.Carve("Head", H(x, 0.142f, -0.108f), H(0.024f, 0.018f, 0.02f) * b.Socket, p.Sockets, 0.012f);
            s.Blob("Head", H(x, 0.142f, -0.093f + back), new Vector3(0.0145f * h * b.Eye), p.Eyes, 0.002f);
        }
        s.CarveLimb("Head", H(-0.028f, 0.068f, -0.105f), H(0.028f, 0.068f, -0.105f), 0.006f * h, 0.006f * h, p.Lips, 0.008f);
        s.Detail("Head", H(0f, 0.11f, -0.075f), H(0.09f, 0.08f, 0.06f), 0.0095f * h);
    }

    private static void Arm(Sculpture s, BodyPaints p, BodyBuild b, string side, float x)
    {
        float k = b.Bulk, upper = 0.32f * b.Reach, lower = 0.3f * b.Reach;
        s.Limb("Arm" + side, Vector3.Zero, new Vector3(0f, -upper, 0f), 0.055f * k, 0.043f * k, b.Sleeve > 0f ? p.Top : p.Skin, 0.03f);
        var sleeve = b.Sleeve >= 1f ? p.Top : p.Skin;
        s.Limb("Forearm" + side, Vector3.Zero, new Vector3(0f, -lower + 0.03f, 0f), 0.043f * k, 0.032f * k, sleeve, 0.03f);
        if (b.Sleeve > 0f && b.Sleeve < 1f) s.Limb("Arm" + side, Vector3.Zero, new Vector3(0f, -upper * b.Sleeve, 0f), 0.058f * k, 0.05f * k, p.Top, 0.006f);
        // The hand hangs with its palm to the thigh: fingers downwards, the thumb forwards and inwards.
        float f = b.Finger;
        s.Block("Hand" + side, new Vector3(0f, -0.055f, 0f), new Vector3(0.016f, 0.045f, 0.042f) * new Vector3(k, 1f, 1f), 0.014f, p.Skin, 0.02f);
        float[] zs = { -0.03f, -0.01f, 0.01f, 0.03f };
        float[] lengths = { 0.075f, 0.085f, 0.08f, 0.065f };
        for (int i = 0; i < 4; i++)
        {
            var root = new Vector3(0f, -0.095f, zs[i]);
            var knuckle = root + new Vector3(-x * 0.008f, -lengths[i] * f * 0.55f, zs[i] * 0.1f);
            var tip = knuckle + new Vector3(-x * 0.018f * f, -lengths[i] * f * 0.45f, 0f);
            s.Limb("Hand" + side, root, knuckle, 0.0105f, 0.0095f, p.Skin, 0.006f);
            s.Limb("Hand" + side, knuckle, tip, 0.0095f, 0.008f, p.Skin, 0.004f);
        }
        s.Limb("Hand" + side, new Vector3(-x * 0.012f, -0.03f, -0.035f), new Vector3(-x * 0.03f, -0.075f, -0.06f * f), 0.012f, 0.009f, p.Skin, 0.008f);
        s.Detail("Hand" + side, new Vector3(-x * 0.008f, -0.04f - 0.08f * f, -0.01f), new Vector3(0.04f, 0.08f * f + 0.02f, 0.06f), 0.006f);
    }

    private static void Leg(Sculpture s, BodyPaints p, BodyBuild b, string side)
    {
        float k = b.Bulk;
        s.Limb("Leg" + side, new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.45f, 0f), 0.085f * k, 0.058f * k, p.Bottom, 0.04f);
        var trouser = b.Trouser >= 0.5f ? p.Bottom : p.Skin;
        s.Limb("Shin" + side, Vector3.Zero, new Vector3(0f, -0.4f, 0f), 0.056f * k, 0.04f * k, trouser, 0.03f);
        if (b.Trouser < 0.5f) s.Limb("Leg" + side, new Vector3(0f, -0.45f * b.Trouser * 2f, 0f), new Vector3(0f, -0.43f, 0f), 0.08f * k, 0.062f * k, p.Bottom, 0.006f);
        // A foot reaching forwards from the ankle; the clips' settling puts its sole on the floor.
        s.Block("Shin" + side, new Vector3(0f, -0.44f, -0.045f), new Vector3(0.045f * k, 0.032f, 0.115f), 0.03f, p.Shoes, 0.03f);
    }
}
