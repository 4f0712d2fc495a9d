/*
 * Defines five figures as numbers, materials and a decorating step. Each factory returns a
 * HumanoidLook; HumanoidRig.Build makes the shared body from it and then runs its lambda, which
 * hangs extra meshes on joints that exist by then. Offsets are local to the parent joint, in the
 * units of a figure of Size 1, because the hips' scale resizes everything below them; -Z is the
 * front. RigGround measures the extra pieces along with the body, so a piece that reaches below
 * the feet changes how high the clips hold the figure.
 */
using System.Numerics;
using Creakwood.Engine.Rendering;
using static Creakwood.Content.Characters.RigParts;

namespace Creakwood.Content.Characters;

/// <summary>The looks of the humanoid figures: the three enemies, the child and the baby.</summary>
internal static class HumanoidLooks
{
    /// <summary>Enemy 1: a hulking, hunched grey-green mutant with lumps on its skull, glowing eyes and one huge claw.</summary>
    public static HumanoidLook Mutant() => new("Mutant", 1.12f, 1.35f, -18f,
        Paint(0.42f, 0.5f, 0.36f, "mutant skin"), Paint(0.26f, 0.2f, 0.15f, "torn shirt"),
        Paint(0.2f, 0.22f, 0.26f, "filthy trousers"), Paint(0.08f, 0.07f, 0.06f, "bare black feet"), 1.05f,
        (parts, rig) =>
        {
            // The lambda gets only the parts and the rig, so it reads the body's materials back
            // from rig.Look instead of painting them again.
            var skin = rig.Look.Skin;
            parts.Mesh("Lump1", rig.Head, PrimitiveMesh.Sphere, new Vector3(0.07f, 0.25f, 0.02f), new Vector3(0.1f), skin);
            parts.Mesh("Lump2", rig.Head, PrimitiveMesh.Sphere, new Vector3(-0.06f, 0.22f, 0.07f), new Vector3(0.08f), skin);
            parts.Mesh("Jaw", rig.Head, PrimitiveMesh.Box, new Vector3(0f, 0.02f, -0.06f), new Vector3(0.2f, 0.08f, 0.16f), skin);
            Eyes(parts, rig, Glow(1f, 0.85f, 0.2f, "mutant eyes"), 0.045f);
            parts.Mesh("Claw", rig.HandR, PrimitiveMesh.Box, new Vector3(0f, -0.08f, -0.02f), new Vector3(0.2f, 0.16f, 0.12f), Paint(0.3f, 0.34f, 0.26f, "claw"));
            // A positive Z puts the hump on the back. The chest is 0.25 * 1.35 deep, so its back
            // lies at about 0.17, and the hump reaches 0.12 + 0.13 = 0.25. The offset doesn't
            // follow Bulk: a much bulkier chest would swallow it.
            parts.Mesh("Hump", rig.Torso, PrimitiveMesh.Sphere, new Vector3(0.05f, 0.5f, 0.12f), new Vector3(0.34f, 0.28f, 0.26f), rig.Look.Top);
        });

    /// <summary>Enemy 2: a tall killer in dark coveralls with a white mask and a machete.</summary>
    public static HumanoidLook MaskedKiller() => new("Masked Killer", 1.14f, 1.05f, 0f,
        Paint(0.78f, 0.68f, 0.6f, "pale skin"), Paint(0.12f, 0.14f, 0.2f, "dark coveralls"),
        Paint(0.1f, 0.12f, 0.17f, "dark coveralls"), Paint(0.05f, 0.05f, 0.05f, "boots"), 1f,
        (parts, rig) =>
        {
            // Kept in a variable because the holes and marks hang from the mask itself and move
            // with it.
            var mask = parts.Mesh("Mask", rig.Head, PrimitiveMesh.Sphere, new Vector3(0f, 0.13f, -0.07f), new Vector3(0.22f, 0.27f, 0.16f), Paint(0.92f, 0.9f, 0.84f, "mask"));
            var holes = Paint(0.02f, 0.02f, 0.02f, "eye holes");
            // Offsets and sizes under the mask are multiplied by the mask's own scale: x = -0.2 is
            // 0.2 * 0.22 = 0.044 to the side, and z = -0.42 is 0.42 * 0.16 = 0.067 in front of the
            // mask's centre. Resizing the mask therefore resizes and moves its holes and marks
            // too.
            parts.Mesh("EyeHoleL", mask.Transform, PrimitiveMesh.Sphere, new Vector3(-0.2f, 0.15f, -0.42f), new Vector3(0.22f, 0.14f, 0.2f), holes);
            parts.Mesh("EyeHoleR", mask.Transform, PrimitiveMesh.Sphere, new Vector3(0.2f, 0.15f, -0.42f), new Vector3(0.22f, 0.14f, 0.2f), holes);
            var red = Paint(0.6f, 0.05f, 0.05f, "mask marks");
            parts.Mesh("MarkL", mask.Transform, PrimitiveMesh.Box, new Vector3(-0.25f, 0.45f, -0.4f), new Vector3(0.12f, 0.05f, 0.1f), red);
            parts.Mesh("MarkR", mask.Transform, PrimitiveMesh.Box, new Vector3(0.25f, 0.45f, -0.4f), new Vector3(0.12f, 0.05f, 0.1f), red);
            parts.Mesh("Hood", rig.Head, PrimitiveMesh.Sphere, new Vector3(0f, 0.17f, 0.04f), new Vector3(0.27f, 0.3f, 0.27f), rig.Look.Top);
            parts.Mesh("Handle", rig.HandR, PrimitiveMesh.Cylinder, new Vector3(0f, -0.02f, -0.05f), new Vector3(0.035f, 0.12f, 0.035f), Paint(0.25f, 0.15f, 0.08f, "handle"), new Vector3(90f, 0f, 0f));
            // The blade runs along the hand's -Z, from -0.13 to -0.63. No pose turns the hands, so
            // the machete points wherever the forearm carries it.
            parts.Mesh("Machete", rig.HandR, PrimitiveMesh.Box, new Vector3(0f, -0.02f, -0.38f), new Vector3(0.015f, 0.09f, 0.5f), Paint(0.6f, 0.6f, 0.62f, "blade"));
        });

    /// <summary>Enemy 3: a clown in yellow and red with a white face, red nose, orange hair, a ruff and big shoes.</summary>
    public static HumanoidLook Clown() => new("Clown", 1f, 1.12f, 0f,
        Paint(0.95f, 0.93f, 0.9f, "face paint"), Paint(0.9f, 0.74f, 0.1f, "clown suit"),
        Paint(0.62f, 0.1f, 0.3f, "clown trousers"), Paint(0.85f, 0.1f, 0.1f, "clown shoes"), 1.1f,
        (parts, rig) =>
        {
            parts.Mesh("Nose", rig.Head, PrimitiveMesh.Sphere, new Vector3(0f, 0.12f, -0.15f), new Vector3(0.07f), Paint(0.9f, 0.05f, 0.05f, "red nose"));
            var hair = Paint(0.95f, 0.42f, 0.05f, "orange hair");
            parts.Mesh("HairL", rig.Head, PrimitiveMesh.Sphere, new Vector3(-0.14f, 0.18f, 0.03f), new Vector3(0.16f), hair);
            parts.Mesh("HairR", rig.Head, PrimitiveMesh.Sphere, new Vector3(0.14f, 0.18f, 0.03f), new Vector3(0.16f), hair);
            // The skull's top is at (0.13 + 0.14) * 1.1 = 0.297 and the hat's lower end at 0.33 -
            // 0.08 = 0.25, so the hat is sunk a little into the head and shows no gap.
            parts.Mesh("Hat", rig.Head, PrimitiveMesh.Cylinder, new Vector3(0f, 0.33f, 0f), new Vector3(0.1f, 0.16f, 0.1f), Paint(0.15f, 0.3f, 0.8f, "hat"));
            parts.Mesh("Mouth", rig.Head, PrimitiveMesh.Box, new Vector3(0f, 0.04f, -0.12f), new Vector3(0.13f, 0.025f, 0.03f), Paint(0.7f, 0f, 0.05f, "grin"));
            Eyes(parts, rig, Paint(0.05f, 0.05f, 0.1f, "eyes"), 0.035f);
            parts.Mesh("Ruff", rig.Torso, PrimitiveMesh.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.42f, 0.06f, 0.34f), Paint(0.85f, 0.12f, 0.15f, "ruff"));
            var pom = Paint(0.2f, 0.5f, 0.95f, "pom-pom");
            // The chest's front is at 0.25 * 1.12 / 2 = 0.14, so a button centred at 0.13 with
            // radius 0.035 stands out by about 0.025.
            parts.Mesh("Button1", rig.Torso, PrimitiveMesh.Sphere, new Vector3(0f, 0.45f, -0.13f), new Vector3(0.07f), pom);
            parts.Mesh("Button2", rig.Torso, PrimitiveMesh.Sphere, new Vector3(0f, 0.27f, -0.13f), new Vector3(0.07f), pom);
            foreach (var side in new[] { "L", "R" })
            {
                // The rig has no fields for the leg joints, so the shin is looked up by the name
                // that Leg gave it. Renaming the joint there would break this lookup.
                var shin = rig.Root.Transform.FindDeep("Shin" + side)!;
                // The shoe reaches forward to -0.35, where the plain foot ends at -0.195, and down
                // to -0.44 - 0.06 = -0.5 against the foot's -0.47. The shoe is thus the lowest
                // point when the clown stands.
                parts.Mesh("BigShoe" + side, shin, PrimitiveMesh.Sphere, new Vector3(0f, -0.44f, -0.14f), new Vector3(0.18f, 0.12f, 0.42f), rig.Look.Shoes);
            }
        });

    /// <summary>The child: small, big-headed, in a blue shirt and khaki shorts.</summary>
    public static HumanoidLook Child() => new("Child", 0.6f, 0.9f, 0f,
        Paint(0.93f, 0.76f, 0.62f, "child skin"), Paint(0.2f, 0.38f, 0.7f, "blue shirt"),
        Paint(0.62f, 0.55f, 0.38f, "khaki shorts"), Paint(0.9f, 0.9f, 0.9f, "sneakers"), 1.25f,
        (parts, rig) =>
        {
            // Position and size are both multiplied by HeadSize, as the skull's are, so the hair
            // keeps its fit: its centre is at 0.2 * 1.25 = 0.25, above the skull's at 0.1625.
            parts.Mesh("Hair", rig.Head, PrimitiveMesh.Sphere, new Vector3(0f, 0.2f, 0.02f) * rig.Look.HeadSize, new Vector3(0.27f, 0.2f, 0.29f) * rig.Look.HeadSize, Paint(0.3f, 0.18f, 0.08f, "brown hair"));
            Eyes(parts, rig, Paint(0.1f, 0.07f, 0.05f, "eyes"), 0.035f);
        });

    /// <summary>The baby: tiny, with a big head, in a pink onesie.</summary>
    public static HumanoidLook Baby()
    {
        var onesie = Paint(0.95f, 0.65f, 0.75f, "pink onesie");
        var skin = Paint(0.97f, 0.8f, 0.7f, "baby skin");
        // The onesie serves as both top and bottom, and the skin is passed again as the shoes,
        // which leaves the feet bare.
        return new HumanoidLook("Baby", 0.34f, 1.25f, 0f, skin, onesie, onesie, skin, 1.6f,
            (parts, rig) =>
            {
                Eyes(parts, rig, Paint(0.1f, 0.1f, 0.2f, "eyes"), 0.05f);
                // Placed for a HeadSize of 1.6 without multiplying by it: the skull's top is at
                // 0.27 * 1.6 = 0.432, so 0.42 sits at the crown. A new head size needs a new
                // height here.
                parts.Mesh("Tuft", rig.Head, PrimitiveMesh.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.08f), Paint(0.75f, 0.55f, 0.3f, "tuft"));
            });
    }

    /// <summary>Two eyes on the front of the skull, placed for the figure's head size.</summary>
    private static void Eyes(RigParts parts, HumanoidRig rig, Material material, float size)
    {
        // Only the positions follow the head size; the eye's size is the caller's and stays as
        // given. For the baby, the height becomes 0.15 * 1.6 = 0.24 and the depth -0.184, still at
        // the surface of the larger skull.
        float hs = rig.Look.HeadSize;
        parts.Mesh("EyeL", rig.Head, PrimitiveMesh.Sphere, new Vector3(-0.055f, 0.15f, -0.115f) * hs, new Vector3(size), material);
        parts.Mesh("EyeR", rig.Head, PrimitiveMesh.Sphere, new Vector3(0.055f, 0.15f, -0.115f) * hs, new Vector3(size), material);
    }
}
