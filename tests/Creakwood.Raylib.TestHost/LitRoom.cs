/*
 * Builds a fixed scene in code, with known positions and colours, for trying out lights, meshes
 * and UI. Build lays out the room with Box, adds the ball, the lamp and the player with camera and
 * torch, and ends with BuildUi, which places the screen elements through Ui. It keeps no state
 * between calls: what it makes goes into the scene passed in.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;

namespace Creakwood.Raylib.TestHost;

/// <summary>
/// A dark test room seen by a player camera with a torch: static walls and furniture, a moving-object ball, a lamp in
/// the left corner, a glowing button, and a play-screen UI with a red marker in the top-left corner.
/// </summary>
public static class LitRoom
{
    public const string SceneName = "LitRoom";

    /// <summary>Centre of the red UI marker at 1280 x 720.</summary>
    public static readonly Vector2 MarkerCenter = new(40, 40);

    public static void Build(Scene s)
    {
        // Positions are box centres. The floor is 0.1 thick and centred at -0.05, so its top lies
        // at height 0; the ceiling's underside lies at 3, and walls 3 high centred at 1.5 fill the
        // gap exactly.
        Box(s, "Floor", new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 12), new Color(0.45f, 0.36f, 0.28f));
        Box(s, "Ceiling", new Vector3(0, 3.05f, 0), new Vector3(10, 0.1f, 12), new Color(0.5f, 0.5f, 0.5f));
        var wall = new Color(0.55f, 0.55f, 0.6f);
        Box(s, "BackWall", new Vector3(0, 1.5f, -6), new Vector3(10, 3, 0.2f), wall);
        Box(s, "FrontWall", new Vector3(0, 1.5f, 6), new Vector3(10, 3, 0.2f), wall);
        Box(s, "LeftWall", new Vector3(-5, 1.5f, 0), new Vector3(0.2f, 3, 12), wall);
        Box(s, "RightWall", new Vector3(5, 1.5f, 0), new Vector3(0.2f, 3, 12), wall);
        var wood = new Color(0.4f, 0.25f, 0.15f);
        Box(s, "Table", new Vector3(-2, 0.4f, -2), new Vector3(1.6f, 0.8f, 0.9f), wood);
        Box(s, "Shelf", new Vector3(3.8f, 1f, -4.5f), new Vector3(1.2f, 2f, 0.5f), wood);
        Box(s, "Crate", new Vector3(1.5f, 0.35f, -3.5f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.5f, 0.4f, 0.2f));

        // The back wall's inner face is at -5.9, and the door, 0.1 deep and centred at -5.85,
        // stands right against it. Moving the wall means moving the door too.
        var door = Box(s, "Door", new Vector3(0, 1.05f, -5.85f), new Vector3(1.1f, 2.1f, 0.1f), new Color(0.3f, 0.18f, 0.1f));
        // Box marks what it makes as static, so the door has to be released to count as a moving
        // object.
        door.IsStatic = false;
        var ball = s.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0.8f, 0.3f, -1.5f);
        ball.Transform.LocalScale = new Vector3(0.6f);
        var ballRenderer = ball.AddComponent<MeshRenderer>();
        ballRenderer.Mesh = PrimitiveMesh.Sphere;
        ballRenderer.Material = new Material(new Color(0.8f, 0.1f, 0.1f));

        // Set against the inner face of the left wall at -4.9. The base colour stays dark green,
        // and the glow comes from the brighter emission colour set next.
        var glow = Box(s, "Glow Switch", new Vector3(-4.85f, 1.4f, -1f), new Vector3(0.1f, 0.3f, 0.3f), new Color(0.1f, 0.4f, 0.1f));
        glow.Material.SetColor(Material.EmissionColorProperty, new Color(0.1f, 0.9f, 0.2f));

        var lamp = s.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(-3.8f, 2.3f, -4.2f);
        var lampLight = lamp.AddComponent<Light>();
        lampLight.Color = new Color(1f, 0.6f, 0.3f);
        lampLight.Range = 6f;
        lampLight.Intensity = 1.3f;

        var player = s.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0, 1.6f, 4f);
        // The camera sits at the player's own position, 1.6 above the floor, and the torch hangs
        // from the camera, so the beam follows wherever the view turns.
        var camObject = s.CreateObject("Main Camera", player.Transform);
        camObject.Tag = "MainCamera";
        camObject.Transform.LocalPosition = Vector3.Zero;
        camObject.Transform.LocalEulerAngles = new Vector3(-6f, 0f, 0f);
        camObject.AddComponent<Camera>().FieldOfView = 60f;
        var torch = s.CreateObject("Torch", camObject.Transform);
        var torchLight = torch.AddComponent<Light>();
        torchLight.Kind = LightKind.Spot;
        torchLight.Color = new Color(1f, 0.95f, 0.85f);
        torchLight.Range = 16f;
        torchLight.SpotAngle = 40f;
        torchLight.Intensity = 1.8f;

        BuildUi(s);
    }

    /// <summary>
    /// Sets no mesh, so the renderer keeps its default one, scaled to the given size. The renderer
    /// is returned so that callers can change the static flag or the material afterwards.
    /// </summary>
    private static MeshRenderer Box(Scene s, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Material = new Material(color, name);
        r.IsStatic = true;
        return r;
    }

    private static void BuildUi(Scene s)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Starts at 20, 20 and is 40 wide and high, so it covers 20 to 60 and its middle is at 40,
        // 40. MarkerCenter repeats that result and must change along with it.
        var marker = Ui(s, canvas, "Marker", Vector2.Zero, Vector2.Zero, new Vector2(20, 20), new Vector2(40, 40));
        marker.AddComponent<Image>().Color = new Color(0.9f, 0.1f, 0.1f);

        var battery = Ui(s, canvas, "Battery", new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -24), new Vector2(220, 26));
        battery.AddComponent<Image>().Color = new Color(0.15f, 0.15f, 0.15f, 0.8f);
        // Leaves a border of 3 around the bar: 220 - 6 = 214 wide and 26 - 6 = 20 high. At a fill
        // of 0.6 about 128 of the 214 are shown.
        var fill = Ui(s, battery, "BatteryFill", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(3, 0), new Vector2(214, 20));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = new Color(0.3f, 0.85f, 0.3f);
        fillImage.Fill = ImageFill.Horizontal;
        fillImage.FillAmount = 0.6f;

        var hand = Ui(s, canvas, "Hand", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 150), new Vector2(72, 72));
        var handImage = hand.AddComponent<Image>();
        handImage.Shape = ImageShape.Icon;
        handImage.Icon = "hand";
        hand.AddComponent<Button>().Shortcut = "E";

        var pause = Ui(s, canvas, "Pause", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(56, 56));
        var pauseImage = pause.AddComponent<Image>();
        pauseImage.Shape = ImageShape.Icon;
        pauseImage.Icon = "pause";
        pauseImage.Color = new Color(1, 1, 1, 0.8f);

        // Vertical anchors count from the top, so 1 is the bottom edge, and the negative offsets
        // move the timer inwards from the bottom right corner.
        var timer = Ui(s, canvas, "Timer", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-24, -24), new Vector2(64, 64));
        var timerImage = timer.AddComponent<Image>();
        timerImage.Shape = ImageShape.Circle;
        timerImage.Fill = ImageFill.Radial;
        timerImage.FillAmount = 0.7f;
        timerImage.Color = new Color(0.9f, 0.8f, 0.2f, 0.9f);

        var fade = s.CreateObject("Fade", canvas.Transform);
        fade.AddComponent<UiRect>().Stretch();
        var fadeImage = fade.AddComponent<Image>();
        fadeImage.Color = new Color(0, 0, 0, 0.15f);
        // The image covers the whole canvas, so it must not take pointer hits, or it could keep
        // them from the hand button.
        fadeImage.RaycastTarget = false;

        var objective = Ui(s, canvas, "Objective", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(600, 40));
        var text = objective.AddComponent<Text>();
        text.Value = "Find the key to the cellar";
        text.FontSize = 28;
        text.Color = new Color(0.95f, 0.9f, 0.8f);
    }

    /// <summary>
    /// Both anchors are the same point, so the element keeps its size whatever the parent's. The
    /// pivot is placed at the anchor plus the position: at 1280 x 720 the pause icon, with its top
    /// right corner as pivot and an offset of -20, 20, covers 1204 to 1260 across and 20 to 76
    /// down.
    /// </summary>
    private static SceneObject Ui(Scene s, SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = s.CreateObject(name, parent.Transform);
        var r = o.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.Size = size;
        return o;
    }
}
