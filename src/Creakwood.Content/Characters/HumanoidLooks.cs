using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;
using static Creakwood.Engine.Rendering.Sculpting.SculptPaint;

namespace Creakwood.Content.Characters;

/// <summary>The looks of the humanoid figures: the enemies (which the roster names), the child and the baby.</summary>
internal static class HumanoidLooks
{
    private static readonly SculptPaint DarkSockets = Of(0.05f, 0.02f, 0.02f);
    private static readonly SculptPaint Mouth = Of(0.25f, 0.05f, 0.05f);
    private static readonly SculptPaint Gash = Of(0.04f, 0.025f, 0.02f);

    /// <summary>
    /// Enemy 1: a hunched, hairless mutant with long arms and long clawed fingers, pale mottled skin, a swollen hump,
    /// lumps on its skull, a wide torn mouth, glowing eyes in deep sockets and rags for trousers.
    /// </summary>
    public static HumanoidLook Mutant()
    {
        // Grey-green, blotched, sick skin; the mouth a tear with no lips to it.
        var skin = Of(0.55f, 0.57f, 0.47f, 1f);
        var rags = Of(0.2f, 0.2f, 0.17f, 0.5f, SurfaceKind.Fabric);
        var paints = new BodyPaints(skin, skin, rags, Of(0.3f, 0.28f, 0.24f, 0.5f), Glowing(0.95f, 0.55f, 0.12f), Of(0.03f, 0.02f, 0.02f), Gash);
        var build = new BodyBuild(Bulk: 1.15f, Head: 1.05f, Finger: 1.7f, Sleeve: 0f, Trouser: 0.35f, Belly: 0.85f, Reach: 1.3f, Eye: 0.5f, Socket: 1.4f);
        return new HumanoidLook("Mutant", 1.12f, -40f, build, paints, s =>
    {
        // The hump, and shoulders hunched up round the neck so the head sits low between them even seen from the front.
        s.Blob("Torso", new Vector3(0.05f, 0.47f, 0.11f), new Vector3(0.19f, 0.16f, 0.13f), skin, 0.08f);
        s.Blob("Torso", new Vector3(-0.08f, 0.38f, 0.1f), new Vector3(0.11f, 0.12f, 0.09f), skin, 0.06f);
        foreach (float x in new[] { -0.13f, 0.13f })
            s.Blob("Torso", new Vector3(x, 0.6f, 0.05f), new Vector3(0.1f, 0.085f, 0.08f), skin, 0.06f);
        s.Blob("Head", new Vector3(0.05f, 0.24f, 0.03f), new Vector3(0.05f), skin, 0.03f);
        s.Blob("Head", new Vector3(-0.04f, 0.22f, 0.07f), new Vector3(0.04f), skin, 0.03f);
        // Dark hollows round the sockets.
        foreach (float x in new[] { -0.04f, 0.04f })
            s.Paint("Head", new Vector3(x, 0.148f, -0.11f), new Vector3(0.036f, 0.03f, 0.03f), Of(0.2f, 0.19f, 0.16f, 0.5f));
        // A mouth torn across and up one cheek, a dark gash with crooked teeth (a paint would cover the inside too).
        var tear = new[] { new Vector3(-0.062f, 0.062f, -0.092f), new Vector3(-0.02f, 0.07f, -0.108f), new Vector3(0.025f, 0.066f, -0.106f), new Vector3(0.07f, 0.1f, -0.086f) };
        float[] wide = { 0.01f, 0.019f, 0.016f, 0.007f };
        for (int i = 0; i + 1 < tear.Length; i++)
        {
            s.CarveLimb("Head", tear[i], tear[i + 1], wide[i], wide[i + 1], Gash, 0.008f);
        }
        float[] teeth = { 0.016f, 0.01f, 0.019f, 0.012f, 0.017f, 0.009f };
        for (int i = 0; i < teeth.Length; i++)
        {
            float x = -0.04f + 0.014f * i;
            s.Limb("Head", new Vector3(x, 0.083f, -0.1f), new Vector3(x + 0.002f * (i % 2 == 0 ? 1 : -1), 0.083f - teeth[i], -0.102f), 0.0065f, 0.0025f, Of(0.72f, 0.66f, 0.48f), 0.002f);
        }
        // Veins of darker blotches down the arms.
        s.PaintLimb("ArmL", new Vector3(0.02f, -0.05f, -0.04f), new Vector3(0.01f, -0.3f, -0.035f), 0.01f, 0.008f, Of(0.38f, 0.44f, 0.36f));
        s.PaintLimb("ArmR", new Vector3(-0.02f, -0.05f, -0.04f), new Vector3(-0.01f, -0.3f, -0.035f), 0.01f, 0.008f, Of(0.38f, 0.44f, 0.36f));
    });
    }

    /// <summary>Enemy 2: a tall killer in a long dark coat and hood, a white mask with black eye holes, and a machete.</summary>
    public static HumanoidLook MaskedKiller()
    {
        var coat = Of(0.11f, 0.11f, 0.13f, 0.15f, SurfaceKind.Fabric);
        var mask = Of(0.92f, 0.9f, 0.84f, 0.08f);
        var holes = Of(0.01f, 0.01f, 0.01f);
        var paints = new BodyPaints(Of(0.72f, 0.62f, 0.55f), coat, Of(0.09f, 0.1f, 0.13f, 0.1f, SurfaceKind.Fabric), Of(0.05f, 0.05f, 0.05f), holes, holes, holes);
        var build = new BodyBuild(Bulk: 1.05f, Finger: 1.1f, Sleeve: 1f, Reach: 1.05f);
        return new HumanoidLook("Masked Killer", 1.14f, 0f, build, paints, s =>
    {
        // The long coat: its body on the torso, its skirts on the legs, so they part as it strides.
        s.Blob("Torso", new Vector3(0f, 0.2f, 0.005f), new Vector3(0.185f, 0.33f, 0.13f), coat, 0.06f);
        s.Blob("Hips", new Vector3(0f, -0.05f, 0.005f), new Vector3(0.19f, 0.14f, 0.135f), coat, 0.05f);
        foreach (var (side, x) in new[] { ("L", 0.035f), ("R", -0.035f) })
            s.Limb("Leg" + side, new Vector3(x, 0f, 0.01f), new Vector3(x * 1.6f, -0.58f, 0.02f), 0.1f, 0.115f, coat, 0.05f);
        s.Limb("Torso", new Vector3(-0.16f, 0.55f, 0.03f), new Vector3(0.16f, 0.55f, 0.03f), 0.06f, 0.06f, coat, 0.05f);
        // Hood over the back of the head, the mask over the face.
        s.Blob("Head", new Vector3(0f, 0.15f, 0.035f), new Vector3(0.115f, 0.135f, 0.12f), coat, 0.03f);
        s.Blob("Head", new Vector3(0f, 0.11f, -0.075f), new Vector3(0.088f, 0.12f, 0.06f), mask, 0.01f);
        foreach (float x in new[] { -0.036f, 0.036f })
            s.Carve("Head", new Vector3(x, 0.14f, -0.135f), new Vector3(0.02f, 0.012f, 0.03f), holes, 0.006f);
        s.CarveLimb("Head", new Vector3(-0.02f, 0.05f, -0.13f), new Vector3(0.02f, 0.05f, -0.13f), 0.004f, 0.004f, holes, 0.004f);
        s.PaintLimb("Head", new Vector3(-0.055f, 0.19f, -0.14f), new Vector3(-0.02f, 0.175f, -0.14f), 0.006f, 0.004f, Of(0.5f, 0.04f, 0.04f));
        // The machete in the right hand, its blade forwards.
        s.Limb("HandR", new Vector3(0f, -0.09f, 0.04f), new Vector3(0f, -0.09f, -0.06f), 0.014f, 0.013f, Of(0.22f, 0.13f, 0.07f), 0.004f);
        s.Block("HandR", new Vector3(0f, -0.08f, -0.33f), new Vector3(0.008f, 0.04f, 0.26f), 0.006f, Of(0.55f, 0.55f, 0.57f, 0.3f, SurfaceKind.Metal), 0.004f);
        s.Detail("HandR", new Vector3(0f, -0.08f, -0.33f), new Vector3(0.02f, 0.05f, 0.27f), 0.0075f);
    });
    }

    /// <summary>Enemy 3: a clown in a dirty yellow suit, a grimy white face with a wide painted grin, a red nose, orange hair and a ruff.</summary>
    public static HumanoidLook Clown()
    {
        // Grubby greasepaint and a stained suit: the colours of a circus long closed.
        var face = Of(0.8f, 0.78f, 0.68f, 0.35f);
        var suit = Of(0.6f, 0.5f, 0.2f, 0.6f, SurfaceKind.Fabric);
        var paints = new BodyPaints(face, suit, Of(0.4f, 0.13f, 0.22f, 0.55f, SurfaceKind.Fabric), Of(0.5f, 0.1f, 0.08f, 0.4f),
            Of(0.05f, 0.05f, 0.08f), Of(0.1f, 0.07f, 0.12f), Of(0.25f, 0.02f, 0.04f));
        var build = new BodyBuild(Bulk: 1.12f, Head: 1.1f, Sleeve: 1f, Belly: 1.25f);
        return new HumanoidLook("Clown", 1f, 0f, build, paints, s =>
    {
        // A wide grin painted from cheek to cheek over a cut mouth, and dark diamonds over the eyes.
        var grin = Of(0.62f, 0.03f, 0.06f);
        s.CarveLimb("Head", new Vector3(-0.045f, 0.077f, -0.11f), new Vector3(0.045f, 0.077f, -0.11f), 0.008f, 0.008f, Mouth, 0.008f);
        s.PaintLimb("Head", new Vector3(-0.085f, 0.11f, -0.08f), new Vector3(-0.045f, 0.08f, -0.12f), 0.012f, 0.015f, grin);
        s.PaintLimb("Head", new Vector3(0.085f, 0.11f, -0.08f), new Vector3(0.045f, 0.08f, -0.12f), 0.012f, 0.015f, grin);
        s.PaintLimb("Head", new Vector3(-0.045f, 0.08f, -0.12f), new Vector3(0.045f, 0.08f, -0.12f), 0.016f, 0.016f, grin);
        foreach (float x in new[] { -0.042f, 0.042f })
            s.Paint("Head", new Vector3(x, 0.15f, -0.1f), new Vector3(0.018f, 0.04f, 0.03f), Of(0.15f, 0.1f, 0.25f));
        s.Blob("Head", new Vector3(0f, 0.115f, -0.135f), new Vector3(0.026f), Of(0.8f, 0.05f, 0.05f, 0.15f), 0.008f);
        var hair = Of(0.85f, 0.38f, 0.06f, 0.4f);
        foreach (var (x, y) in new[] { (-0.11f, 0.17f), (0.11f, 0.17f), (-0.09f, 0.22f), (0.09f, 0.22f) })
            s.Blob("Head", new Vector3(x, y, 0.03f), new Vector3(0.055f, 0.05f, 0.065f), hair, 0.03f);
        // The ruff: puffs round the neck, red and grubby white.
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            var at = new Vector3(0.12f * MathF.Cos(a), 0.6f, 0.1f * MathF.Sin(a));
            s.Blob("Torso", at, new Vector3(0.05f, 0.035f, 0.05f), i % 2 == 0 ? Of(0.7f, 0.1f, 0.12f, 0.3f) : Of(0.82f, 0.8f, 0.72f, 0.3f), 0.02f);
        }
        var pom = Of(0.2f, 0.35f, 0.7f, 0.3f);
        s.Blob("Torso", new Vector3(0f, 0.43f, -0.125f), new Vector3(0.028f), pom, 0.01f);
        s.Blob("Torso", new Vector3(0f, 0.25f, -0.145f), new Vector3(0.028f), pom, 0.01f);
        foreach (var side in new[] { "L", "R" })
            s.Blob("Shin" + side, new Vector3(0f, -0.42f, -0.12f), new Vector3(0.07f, 0.05f, 0.16f), paints.Shoes, 0.04f);
    });
    }

    /// <summary>The child: small, big-headed, in a blue shirt and khaki shorts.</summary>
    public static HumanoidLook Child()
    {
        var skin = Of(0.93f, 0.76f, 0.62f);
        var paints = new BodyPaints(skin, Of(0.2f, 0.38f, 0.7f, 0.1f, SurfaceKind.Fabric), Of(0.62f, 0.55f, 0.38f, 0.1f, SurfaceKind.Fabric),
            Of(0.9f, 0.9f, 0.9f), Of(0.1f, 0.07f, 0.05f), Of(0.5f, 0.35f, 0.3f), Of(0.6f, 0.3f, 0.3f));
        var build = new BodyBuild(Bulk: 0.95f, Head: 1.3f, Sleeve: 0.45f, Trouser: 0.3f);
        return new HumanoidLook("Child", 0.6f, 0f, build, paints, s =>
            s.Blob("Head", new Vector3(0f, 0.21f, 0.02f) * 1.3f, new Vector3(0.105f, 0.07f, 0.12f) * 1.3f, Of(0.3f, 0.18f, 0.08f, 0.2f), 0.03f));
    }

    /// <summary>The baby: tiny and chubby with a big head, in a pink onesie, a tuft of hair.</summary>
    public static HumanoidLook Baby()
    {
        var skin = Of(0.97f, 0.8f, 0.7f);
        var onesie = Of(0.95f, 0.65f, 0.75f, 0.08f, SurfaceKind.Fabric);
        var paints = new BodyPaints(skin, onesie, onesie, skin, Of(0.1f, 0.1f, 0.2f), Of(0.6f, 0.45f, 0.42f), Of(0.75f, 0.4f, 0.42f));
        var build = new BodyBuild(Bulk: 1.45f, Head: 1.75f, Finger: 0.8f, Sleeve: 0.9f, Trouser: 1f, Belly: 1.3f);
        return new HumanoidLook("Baby", 0.34f, 0f, build, paints, s =>
            s.Blob("Head", new Vector3(0f, 0.43f, 0f), new Vector3(0.03f, 0.05f, 0.03f), Of(0.75f, 0.55f, 0.3f), 0.03f));
    }
}
