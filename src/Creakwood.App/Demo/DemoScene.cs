/*
 * Builds a small walkable room in code. Register stores Build in the runtime's scene registry
 * under Name, and GameSetup calls it only when no scene of that name is there yet. Build then
 * fills the scene it is handed: the room's shell and furniture through Box, the lights through
 * Lamp, and last the player with its camera and torch. Positions are in metres, with y = 0 at the
 * floor's upper face.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;

namespace Creakwood.App.Demo;

/// <summary>
/// "Demo": a dim 10 x 10 m room with a table, a pillar, two lamps and a torch on the player's camera, walked with the
/// engine's first-person controller; built from engine components only. It is the first scene while the game's own scenes are not registered.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Distance from the room's centre to the middle of each wall; with walls 0.2 thick, the inner
    /// faces stand at 4.9.
    /// </summary>
    private const float HalfSize = 5f;

    private const float WallHeight = 3f;
    private const float Thickness = 0.2f;

    private static readonly Color Floorboards = Color.FromBytes(92, 70, 52);
    private static readonly Color Plaster = Color.FromBytes(120, 116, 104);
    private static readonly Color DarkWood = Color.FromBytes(60, 42, 30);

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, -1, Build);

    private static void Build(Scene scene)
    {
        scene.Runtime.Rendering.AmbientColor = new Color(0.12f, 0.11f, 0.13f);

        // Positions are box centres, so floor and ceiling are shifted outwards by half their
        // thickness: the floor's top lands at -0.1 + 0.1 = 0 and the ceiling's underside at 3.1 -
        // 0.1 = 3.
        Box(scene, "Floor", new Vector3(0, -Thickness / 2, 0), new Vector3(2 * HalfSize, Thickness, 2 * HalfSize), Floorboards);
        Box(scene, "Ceiling", new Vector3(0, WallHeight + Thickness / 2, 0), new Vector3(2 * HalfSize, Thickness, 2 * HalfSize), Plaster);
        Box(scene, "Wall North", new Vector3(0, WallHeight / 2, -HalfSize), new Vector3(2 * HalfSize, WallHeight, Thickness), Plaster);
        Box(scene, "Wall South", new Vector3(0, WallHeight / 2, HalfSize), new Vector3(2 * HalfSize, WallHeight, Thickness), Plaster);
        Box(scene, "Wall West", new Vector3(-HalfSize, WallHeight / 2, 0), new Vector3(Thickness, WallHeight, 2 * HalfSize), Plaster);
        Box(scene, "Wall East", new Vector3(HalfSize, WallHeight / 2, 0), new Vector3(Thickness, WallHeight, 2 * HalfSize), Plaster);
        // A centre at half the height stands a box on the floor: 0.4 for the 0.8 high table.
        Box(scene, "Table", new Vector3(-1.5f, 0.4f, -2f), new Vector3(1.6f, 0.8f, 0.9f), DarkWood);
        Box(scene, "Pillar", new Vector3(2f, WallHeight / 2, -1f), new Vector3(0.5f, WallHeight, 0.5f), Plaster);

        Lamp(scene, "Lamp Table", new Vector3(-1.5f, 1.3f, -2f), new Color(1f, 0.75f, 0.45f), 1.4f);
        Lamp(scene, "Lamp Corner", new Vector3(3.8f, 2.5f, 3.8f), new Color(0.55f, 0.65f, 1f), 0.8f);

        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        var controller = player.AddComponent<FirstPersonController>();
        // Half the controller's height plus 5 cm starts the feet just above the floor instead of
        // in it.
        player.Transform.Position = new Vector3(0f, controller.Height / 2f + 0.05f, 3.5f);
        var eyes = scene.CreateObject("Main Camera", player.Transform);
        eyes.Tag = "MainCamera";
        // Local to the player's middle: a height of 1.8 would put the eyes 0.7 above it, 0.2 below
        // the top of the head.
        eyes.Transform.LocalPosition = new Vector3(0f, controller.Height / 2f - 0.2f, 0f);
        eyes.AddComponent<Camera>();
        var torch = eyes.AddComponent<Light>();
        torch.Kind = LightKind.Spot;
        torch.Color = new Color(1f, 0.95f, 0.85f);
        torch.Range = 12f;
        torch.SpotAngle = 35f;
        controller.CameraTransform = eyes.Transform;
    }

    private static void Box(Scene scene, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        // The scale alone carries the size; neither the mesh nor the collider is given one.
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Box;
        renderer.Material = new Material(color, name);
        renderer.IsStatic = true;
        o.AddComponent<BoxCollider>();
    }

    private static void Lamp(Scene scene, string name, Vector3 position, Color color, float intensity)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        // Lamps get no collider, so they don't block the player.
        o.Transform.LocalScale = new Vector3(0.15f);
        var bulb = o.AddComponent<MeshRenderer>();
        bulb.Mesh = PrimitiveMesh.Sphere;
        bulb.Material = new Material(color, name) { EmissionColor = color };
        var light = o.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = 9f;
    }
}
