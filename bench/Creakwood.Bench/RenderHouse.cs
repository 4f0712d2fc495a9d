/*
 * Builds a furnished nine-room house in code, as a repeatable load for measuring frame rates.
 * Build is the scene callback: it lays out the rooms, lamps, outer walls, player with camera and
 * torch, and then the UI. Still geometry goes through Box, which marks it static, while Prop makes
 * the doors, balls and bins that stay out of the static set. Once the scene runs, HouseWalker
 * moves the view by frame count and Swinger turns the doors by elapsed time. Neither helper adds a
 * collider, so the walker passes through whatever stands in its way.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;

namespace Creakwood.Bench;

/// <summary>
/// A house-sized scene for the frame-rate harness: a 3 x 3 grid of furnished rooms (several hundred static boxes),
/// moving doors and props, ten lamps, a torch on a camera that walks through the rooms, and a full play screen.
/// </summary>
internal static class RenderHouse
{
    /// <summary>
    /// RenderHarness both registers and loads the scene under this name.
    /// </summary>
    public const string SceneName = "RenderHouse";
    /// <summary>
    /// Side of a square room in metres; the grid, the walls and the walker's path are derived from
    /// it, but the furniture and the 3.5 m wall pieces are fixed numbers that fit a side of 8.
    /// </summary>
    private const float Room = 8f;
    private const float Height = 3f;

    /// <summary>
    /// Entries are picked by position: 0 floors, 1 walls, 2 table, shelves and doors, 3 ceilings
    /// and bins, 5 chairs. Books and crates cycle through the whole array by its length, so
    /// reordering recolours the house and fewer than six entries breaks the chairs.
    /// </summary>
    private static readonly Color[] Palette =
    {
        new(0.45f, 0.36f, 0.28f), new(0.55f, 0.55f, 0.6f), new(0.4f, 0.25f, 0.15f),
        new(0.3f, 0.3f, 0.32f), new(0.5f, 0.42f, 0.3f), new(0.35f, 0.2f, 0.2f),
    };

    /// <summary>
    /// Makes 519 static boxes: 57 in each of the nine rooms and 6 outer wall pieces. Together with
    /// the 27 props, that is a figure to check the harness's printed renderer counts against.
    /// </summary>
    public static void Build(Scene s)
    {
        int lamps = 0;
        for (int rx = 0; rx < 3; rx++)
            for (int rz = 0; rz < 3; rz++)
            {
                var origin = new Vector3(rx * Room, 0, rz * Room);
                // The index runs from 0 to 8 and numbers the room's door, ball and bin; room (2,
                // 1) gets 2 * 3 + 1 = 7.
                BuildRoom(s, origin, rx * 3 + rz);
                if (lamps < 9)
                {
                    var lamp = s.CreateObject($"Lamp {lamps}");
                    // Room / 2 - 2 puts the lamp 2 m in from the low-x and low-z walls, at a
                    // height of 2.4 m.
                    lamp.Transform.Position = origin + new Vector3(Room / 2 - 2f, 2.4f, Room / 2 - 2f);
                    var l = lamp.AddComponent<Light>();
                    // Green rises from 0.6 for lamp 0 to 0.92 for lamp 8, so no two of these lamps
                    // share a colour.
                    l.Color = new Color(1f, 0.6f + 0.04f * lamps, 0.3f);
                    l.Range = 6f;
                    l.Intensity = 1.2f;
                    l.IsStatic = true;
                    lamps++;
                }
            }
        // Outer walls on the far sides close the house.
        for (int i = 0; i < 3; i++)
        {
            // A room builds walls only on its low-x and low-z sides, so neighbours share one wall
            // and the planes at x = 24 and z = 24 would stay open without these.
            Box(s, new Vector3(3 * Room, Height / 2, (i + 0.5f) * Room), new Vector3(0.2f, Height, Room), Palette[1]);
            Box(s, new Vector3((i + 0.5f) * Room, Height / 2, 3 * Room), new Vector3(Room, Height, 0.2f), Palette[1]);
        }
        var hall = s.CreateObject("Lamp 9");
        // The tenth lamp hangs at (12, 2.4, 12), the centre of the middle room and of the walker's
        // circle.
        hall.Transform.Position = new Vector3(Room * 1.5f, 2.4f, Room * 1.5f);
        var hallLight = hall.AddComponent<Light>();
        hallLight.Range = 7f;
        hallLight.IsStatic = true;

        var player = s.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent<HouseWalker>();
        // The camera is a child of the player and the torch a child of the camera, so moving the
        // player carries both. The torch is not marked static, unlike the lamps, because it moves
        // on every frame.
        var cam = s.CreateObject("Main Camera", player.Transform);
        cam.AddComponent<Camera>();
        var torch = s.CreateObject("Torch", cam.Transform).AddComponent<Light>();
        torch.Kind = LightKind.Spot;
        torch.Range = 16f;
        torch.Intensity = 1.8f;

        BuildUi(s);
    }

    private static void BuildRoom(Scene s, Vector3 o, int index)
    {
        // Only the crates take this colour; index 7 gives entry 7 % 6 = 1.
        var c = Palette[index % Palette.Length];
        // The slab is 0.1 thick and centred at -0.05, so its top lies at y = 0; the ceiling's
        // underside lies at Height in the same way.
        Box(s, o + new Vector3(Room / 2, -0.05f, Room / 2), new Vector3(Room, 0.1f, Room), Palette[0]);
        Box(s, o + new Vector3(Room / 2, Height + 0.05f, Room / 2), new Vector3(Room, 0.1f, Room), Palette[3]);
        // Walls on the room's low-x and low-z sides, each with a doorway in the middle.
        foreach (bool alongX in new[] { true, false })
        {
            for (int side = 0; side < 2; side++)
            {
                // Two pieces 3.5 m long, centred at 1.75 and 6.25, cover 0 to 3.5 and 4.5 to 8 and
                // leave a doorway 1 m wide between them.
                float along = side == 0 ? 1.75f : Room - 1.75f;
                var pos = alongX ? new Vector3(along, Height / 2, 0) : new Vector3(0, Height / 2, along);
                var size = alongX ? new Vector3(3.5f, Height, 0.2f) : new Vector3(0.2f, Height, 3.5f);
                Box(s, o + pos, size, Palette[1]);
            }
            // Centred at 2.6 and 0.8 high, the lintel fills the doorway from 2.2 up to the ceiling
            // at 3, which clears the 2.1 m door.
            var lintel = alongX ? new Vector3(Room / 2, Height - 0.4f, 0) : new Vector3(0, Height - 0.4f, Room / 2);
            Box(s, o + lintel, alongX ? new Vector3(1f, 0.8f, 0.2f) : new Vector3(0.2f, 0.8f, 1f), Palette[1]);
        }
        // Furniture: a table with legs and chairs, a shelf of books, crates, skirting boards.
        var table = o + new Vector3(2.5f, 0, 5.5f);
        Box(s, table + new Vector3(0, 0.78f, 0), new Vector3(1.6f, 0.06f, 0.9f), Palette[2]);
        // The parity of i picks the x side and its half picks the z side, which gives the four
        // corners. The legs end at 0.75, the underside of the table top.
        for (int i = 0; i < 4; i++)
            Box(s, table + new Vector3(i % 2 == 0 ? -0.7f : 0.7f, 0.375f, i < 2 ? -0.38f : 0.38f), new Vector3(0.06f, 0.75f, 0.06f), Palette[2]);
        for (int chair = 0; chair < 2; chair++)
        {
            var p = table + new Vector3(chair == 0 ? -1.2f : 1.2f, 0, 0);
            Box(s, p + new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), Palette[5]);
            // The back stands on the side of the seat away from the table, so the two chairs face
            // each other.
            Box(s, p + new Vector3(chair == 0 ? -0.2f : 0.2f, 0.8f, 0), new Vector3(0.05f, 0.7f, 0.45f), Palette[5]);
            for (int i = 0; i < 4; i++)
                Box(s, p + new Vector3(i % 2 == 0 ? -0.2f : 0.2f, 0.22f, i < 2 ? -0.2f : 0.2f), new Vector3(0.04f, 0.44f, 0.04f), Palette[5]);
        }
        var shelf = o + new Vector3(Room - 0.5f, 0, 2.5f);
        for (int level = 0; level < 4; level++)
        {
            Box(s, shelf + new Vector3(0, 0.3f + level * 0.5f, 0), new Vector3(0.4f, 0.04f, 1.6f), Palette[2]);
            // Books are 0.26 high and centred 0.15 above their board, so they stand on its top
            // face. Adding the level shifts the colours by one from board to board.
            for (int b = 0; b < 6; b++)
                Box(s, shelf + new Vector3(0, 0.45f + level * 0.5f, -0.65f + b * 0.26f), new Vector3(0.25f, 0.26f, 0.12f), Palette[(b + level) % Palette.Length]);
        }
        for (int crate = 0; crate < 3; crate++)
            Box(s, o + new Vector3(1f + crate * 0.75f, 0.35f, 1.2f), new Vector3(0.7f, 0.7f, 0.7f), c);

        // Box gives each renderer a material of its own, so the glow set on the next line stays on
        // this box.
        var glow = Box(s, o + new Vector3(0.15f, 1.4f, 6f), new Vector3(0.1f, 0.3f, 0.3f), new Color(0.1f, 0.4f, 0.1f));
        glow.Material.SetColor(Material.EmissionColorProperty, new Color(0.1f, 0.9f, 0.2f));

        var door = Prop(s, $"Door {index}", PrimitiveMesh.Box, o + new Vector3(Room / 2 - 0.5f, 1.05f, 0.1f), new Vector3(1f, 2.1f, 0.08f), Palette[2]);
        door.AddComponent<Swinger>();
        Prop(s, $"Ball {index}", PrimitiveMesh.Sphere, o + new Vector3(5f, 0.3f, 3f), new Vector3(0.6f), new Color(0.7f, 0.1f, 0.1f));
        Prop(s, $"Bin {index}", PrimitiveMesh.Cylinder, o + new Vector3(6f, 0.4f, 6.5f), new Vector3(0.5f, 0.8f, 0.5f), Palette[3]);
    }

    /// <summary>
    /// Position is the box's centre and size becomes its scale, which relies on the renderer's
    /// default mesh being a unit box. The renderer is returned so that a caller can still change
    /// its material.
    /// </summary>
    private static MeshRenderer Box(Scene s, Vector3 position, Vector3 size, Color color)
    {
        var o = s.CreateObject("Box");
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Material = new Material(color);
        r.IsStatic = true;
        return r;
    }

    /// <summary>
    /// Leaves IsStatic alone, so the object can move while the scene runs, and returns the object
    /// so that a behaviour can be added.
    /// </summary>
    private static SceneObject Prop(Scene s, string name, PrimitiveMesh mesh, Vector3 position, Vector3 size, Color color)
    {
        var o = s.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color);
        return o;
    }

    /// <summary>
    /// Mixes shapes, icons, text, a partly filled bar and translucent layers, so that the UI's
    /// share of a frame resembles that of real play.
    /// </summary>
    private static void BuildUi(Scene s)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var stick = Ui(s, canvas, "Joystick", new Vector2(0, 1), new Vector2(180, -180), new Vector2(220, 220));
        stick.AddComponent<Image>().Color = new Color(1, 1, 1, 0.2f);
        stick.GetComponent<Image>()!.Shape = ImageShape.Circle;
        stick.AddComponent<Joystick>();
        Icon(s, canvas, "Hand", new Vector2(0.5f), new Vector2(0, 140), "hand").AddComponent<Button>().Shortcut = "E";
        Icon(s, canvas, "Pause", new Vector2(1, 0), new Vector2(-60, 60), "pause");
        Icon(s, canvas, "Hint", new Vector2(1, 0), new Vector2(-140, 60), "key").AddComponent<Animator>();
        for (int i = 0; i < 4; i++) Icon(s, canvas, $"Try {i}", new Vector2(0, 0), new Vector2(50 + i * 50, 50), "torch");
        var bar = Ui(s, canvas, "Battery", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(300, 24));
        bar.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        // The fill is 6 units smaller than the bar both ways, which leaves a border of 3 around
        // it.
        var fill = Ui(s, bar, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(294, 18));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Fill = ImageFill.Horizontal;
        fillImage.FillAmount = 0.7f;
        fillImage.Color = new Color(0.3f, 0.85f, 0.3f);
        Label(s, canvas, "Distance", new Vector2(1, 0), new Vector2(-100, 120), "12m", 28);
        Label(s, canvas, "Objective", new Vector2(0.5f, 0), new Vector2(0, 40), "Find the way out of the house", 28);
        var fade = s.CreateObject("Fade", canvas.Transform);
        fade.AddComponent<UiRect>().Stretch();
        var fadeImage = fade.AddComponent<Image>();
        fadeImage.Color = new Color(0, 0, 0, 0.1f);
        // The fade covers the whole canvas, so as a raycast target it could take the pointer from
        // the button and joystick.
        fadeImage.RaycastTarget = false;
        var panel = Ui(s, canvas, "Description", new Vector2(0.5f), new Vector2(0, -120), new Vector2(700, 120));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = new Color(0, 0, 0, 0.6f);
        panelImage.Shape = ImageShape.RoundedRectangle;
        Label(s, panel, "DescriptionText", new Vector2(0.5f), Vector2.Zero,
            "Something moved upstairs. Find the key before it finds you, and keep the torch charged.", 24);
    }

    /// <summary>
    /// Both anchors are the same point, so the element keeps its given size instead of stretching
    /// with its parent. Offsets from an edge point inwards: an anchor at 1 goes with a negative
    /// position, one at 0 with a positive.
    /// </summary>
    private static SceneObject Ui(Scene s, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = s.CreateObject(name, parent.Transform);
        var r = o.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.AnchoredPosition = position;
        r.Size = size;
        return o;
    }

    private static SceneObject Icon(Scene s, SceneObject parent, string name, Vector2 anchor, Vector2 position, string icon)
    {
        var o = Ui(s, parent, name, anchor, position, new Vector2(64, 64));
        var image = o.AddComponent<Image>();
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        return o;
    }

    /// <summary>
    /// The box is 640 x 60 whatever the text or font size.
    /// </summary>
    private static void Label(Scene s, SceneObject parent, string name, Vector2 anchor, Vector2 position, string text, int size)
    {
        var o = Ui(s, parent, name, anchor, position, new Vector2(640, 60));
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
    }

    /// <summary>
    /// Walks the camera round the middle of the house, turning as it goes; a fixed step per frame, so every run sees
    /// the same views whatever its frame rate (one lap in 600 frames).
    /// </summary>
    private sealed class HouseWalker : Behaviour
    {
        private int _frame;

        protected override void Update()
        {
            // Counts frames, not time. Frame 0 stands at (20, 1.6, 12) and frame 150, a quarter
            // lap, at (12, 1.6, 20).
            float t = _frame++ * MathF.Tau / 600f;
            Transform.Position = new Vector3(Room * 1.5f + MathF.Cos(t) * Room, 1.6f, Room * 1.5f + MathF.Sin(t) * Room);
            // The yaw turns 1.5 times as fast as the walk, 540 degrees a lap, so the second lap
            // looks the opposite way from the same spots and the views repeat after 1200 frames.
            Transform.EulerAngles = new Vector3(-5f, -t * 180f / MathF.PI * 1.5f, 0f);
        }
    }

    /// <summary>Swings a door to and fro, so moving renderers are part of the frame.</summary>
    private sealed class Swinger : Behaviour
    {
        /// <summary>
        /// Adds 30 degrees per second in one direction, a full turn in 12 s. The angle follows
        /// elapsed time, so unlike the walker's path it differs between runs at different frame
        /// rates.
        /// </summary>
        protected override void Update() => Transform.Rotate(0f, 30f * Time.DeltaTime, 0f);
    }
}
