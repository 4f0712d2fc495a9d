using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>The five torches of the shop and the player's hand: each its own shape, colour and beam.</summary>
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
    /// Torch <paramref name="index"/> pointing along its local forward (-Z); child 0 is its light when
    /// <paramref name="withLight"/> is set (the play rig), the shop's models carry none.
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
        var body = new Material(d.Body, d.Name + " body");
        var lens = new Material(d.Beam, d.Name + " lens") { EmissionColor = d.Beam };
        float thick = 0.045f + 0.008f * index;
        kit.Block("body", torch.Transform, new Vector3(0f, 0f, 0.02f), new Vector3(thick, thick, 0.24f + 0.02f * index), body, solid: false, isStatic: false, mesh: PrimitiveMesh.Box);
        kit.Block("head", torch.Transform, new Vector3(0f, 0f, -0.12f), new Vector3(thick * 1.6f, thick * 1.6f, 0.06f), body, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        kit.Block("lens", torch.Transform, new Vector3(0f, 0f, -0.152f), new Vector3(thick * 1.3f, 0.01f, thick * 1.3f), lens, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        if (index % 2 == 1)
        {
            kit.Block("grip", torch.Transform, new Vector3(0f, -thick * 0.6f, 0.06f), new Vector3(thick * 0.5f, thick * 0.5f, 0.12f), kit.Palette.FrameWood, solid: false, isStatic: false);
        }
        return torch;
    }
}
