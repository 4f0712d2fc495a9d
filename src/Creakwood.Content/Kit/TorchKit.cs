using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>
/// The five torches of the shop and the player's hand, each its own object: a plain old tin torch, a brass lamp with
/// a wide reflector, a square red lantern with a carrying handle, a long blue steel torch with a strike bezel, and
/// a golden torch with a flared head and a gem.
/// </summary>
public static class TorchKit
{
    public const int Count = 5;

    private static readonly (string Name, Color Body, Color Beam, float Angle, float Range, float Intensity)[] Designs =
    {
        ("Old torch", new Color(0.35f, 0.35f, 0.38f), new Color(1f, 0.85f, 0.6f), 36f, 11f, 1.1f),
        ("Brass lamp", new Color(0.8f, 0.6f, 0.2f), new Color(1f, 0.78f, 0.45f), 48f, 10f, 1.2f),
        ("Red beam", new Color(0.7f, 0.1f, 0.08f), new Color(1f, 0.55f, 0.5f), 40f, 13f, 1.3f),
        ("Blue steel", new Color(0.15f, 0.25f, 0.5f), new Color(0.75f, 0.85f, 1f), 34f, 16f, 1.45f),
        ("Golden torch", new Color(1f, 0.82f, 0.25f), new Color(1f, 0.95f, 0.8f), 44f, 18f, 1.6f),
    };

    public static string NameOf(int index) => Designs[index].Name;

    /// <summary>
    /// Torch <paramref name="index"/> pointing along its local forward (-Z), about a forearm long; child 0 is its
    /// light when <paramref name="withLight"/> is set (the play rig), the shop's models carry none.
    /// </summary>
    public static SceneObject Torch(this HouseKit kit, int index, Transform parent, Vector3 at, bool withLight)
    {
        var d = Designs[index];
        var torch = kit.Group(d.Name, parent, at);
        if (withLight)
        {
            var beam = kit.Group("light", torch.Transform, new Vector3(0f, 0f, -0.2f));
            var light = beam.AddComponent<Light>();
            light.Kind = LightKind.Spot;
            light.Color = d.Beam;
            light.SpotAngle = d.Angle;
            light.Range = d.Range;
            light.Intensity = d.Intensity;
        }
        // Metal bodies, but the red lantern's is painted tin: plain.
        var body = new Material(d.Body, d.Name + " body") { Surface = index == 2 ? SurfaceKind.Plain : SurfaceKind.Metal };
        var parts = new Parts(kit, torch.Transform, body,
            new Material(d.Beam, d.Name + " lens") { EmissionColor = d.Beam });
        switch (index)
        {
            case 0: OldTorch(parts); break;
            case 1: BrassLamp(parts); break;
            case 2: RedLantern(parts); break;
            case 3: BlueSteel(parts); break;
            default: Golden(parts); break;
        }
        return torch;
    }

    private static void OldTorch(Parts p)
    {
        p.Round("body", 0.04f, 0.05f, 0.24f, p.Body);
        p.Round("neck", -0.095f, 0.062f, 0.03f, p.Body);
        p.Round("head", -0.125f, 0.075f, 0.05f, p.Body);
        p.Round("lens", -0.151f, 0.062f, 0.006f, p.Lens);
        p.Round("tail cap", 0.165f, 0.054f, 0.02f, p.Kit.Palette.Iron);
        p.Box("switch", new Vector3(0f, 0.027f, -0.01f), new Vector3(0.016f, 0.012f, 0.035f), p.Kit.Palette.FrameWood);
    }

    private static void BrassLamp(Parts p)
    {
        p.Round("body", 0.05f, 0.056f, 0.22f, p.Body);
        p.Round("grip ring front", 0.0f, 0.062f, 0.014f, p.Kit.Palette.FrameWood);
        p.Round("grip ring back", 0.1f, 0.062f, 0.014f, p.Kit.Palette.FrameWood);
        p.Round("neck", -0.075f, 0.07f, 0.04f, p.Body);
        p.Round("reflector", -0.12f, 0.11f, 0.06f, p.Body);
        p.Round("lens", -0.151f, 0.096f, 0.006f, p.Lens);
        p.Box("slide switch", new Vector3(0f, 0.03f, 0.05f), new Vector3(0.02f, 0.012f, 0.04f), p.Kit.Palette.Iron);
    }

    private static void RedLantern(Parts p)
    {
        p.Box("body", new Vector3(0f, 0f, 0.01f), new Vector3(0.085f, 0.095f, 0.18f), p.Body);
        p.Box("front frame", new Vector3(0f, 0f, -0.09f), new Vector3(0.1f, 0.11f, 0.03f), p.Kit.Palette.Iron);
        p.Box("lens", new Vector3(0f, 0f, -0.106f), new Vector3(0.08f, 0.085f, 0.004f), p.Lens);
        p.Box("handle", new Vector3(0f, 0.095f, 0.01f), new Vector3(0.02f, 0.02f, 0.15f), p.Kit.Palette.FrameWood);
        p.Box("handle post front", new Vector3(0f, 0.066f, -0.055f), new Vector3(0.02f, 0.04f, 0.02f), p.Kit.Palette.FrameWood);
        p.Box("handle post back", new Vector3(0f, 0.066f, 0.075f), new Vector3(0.02f, 0.04f, 0.02f), p.Kit.Palette.FrameWood);
    }

    private static void BlueSteel(Parts p)
    {
        p.Round("body", 0.07f, 0.042f, 0.3f, p.Body);
        p.Round("grip", 0.09f, 0.047f, 0.12f, p.Kit.Palette.Iron);
        p.Round("head", -0.11f, 0.06f, 0.07f, p.Body);
        p.Round("strike bezel", -0.152f, 0.064f, 0.016f, p.Kit.Palette.Iron);
        p.Round("lens", -0.146f, 0.05f, 0.006f, p.Lens);
        p.Round("tail switch", 0.228f, 0.032f, 0.018f, p.Kit.Palette.FrameWood);
        p.Box("clip", new Vector3(0.023f, 0f, 0.1f), new Vector3(0.008f, 0.014f, 0.11f), p.Kit.Palette.Iron);
    }

    private static void Golden(Parts p)
    {
        p.Round("body", 0.05f, 0.06f, 0.22f, p.Body);
        p.Round("collar", -0.07f, 0.08f, 0.025f, p.Body);
        p.Round("flare", -0.105f, 0.1f, 0.045f, p.Body);
        p.Round("head", -0.14f, 0.12f, 0.03f, p.Body);
        p.Round("lens", -0.156f, 0.105f, 0.006f, p.Lens);
        var gem = new Material(new Color(0.75f, 0.05f, 0.1f), "golden torch gem") { EmissionColor = new Color(0.35f, 0f, 0.04f) };
        p.Box("gem", new Vector3(0f, 0.032f, 0.02f), new Vector3(0.026f, 0.026f, 0.026f), gem).Transform.LocalEulerAngles = new Vector3(45f, 0f, 45f);
        p.Round("tail ring", 0.175f, 0.045f, 0.03f, p.Kit.Palette.Iron);
    }

    /// <summary>Adds a torch's parts: round ones lie along its length (Z), all move with the torch.</summary>
    private sealed class Parts(HouseKit kit, Transform torch, Material body, Material lens)
    {
        public HouseKit Kit { get; } = kit;

        public Material Body { get; } = body;

        public Material Lens { get; } = lens;

        /// <summary>A cylinder of <paramref name="diameter"/> and <paramref name="length"/> centred at <paramref name="z"/> on the torch's axis.</summary>
        public void Round(string name, float z, float diameter, float length, Material material) =>
            Kit.Block(name, torch, new Vector3(0f, 0f, z), new Vector3(diameter, length, diameter), material, solid: false, isStatic: false,
                mesh: PrimitiveMesh.Cylinder).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

        public SceneObject Box(string name, Vector3 center, Vector3 size, Material material) =>
            Kit.Block(name, torch, center, size, material, solid: false, isStatic: false);
    }
}
