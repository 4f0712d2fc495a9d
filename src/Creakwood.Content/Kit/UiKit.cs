using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Kit;

/// <summary>
/// Builds screens: canvases, panels, labels, buttons and icons, in reference pixels (1280 x 720, y down), all in the
/// colours of one theme and the sizes of one type scale.
/// </summary>
public sealed class UiKit
{
    /// <summary>The game's colours: soot-dark panels framed in old brass, blood-red buttons, candle-yellow accents.</summary>
    public static readonly UiTheme Theme = new()
    {
        Panel = new Color(0.065f, 0.05f, 0.045f),
        PanelFrame = new Color(0.46f, 0.33f, 0.19f),
        Button = new Color(0.34f, 0.09f, 0.07f),
        ButtonSecondary = new Color(0.17f, 0.15f, 0.14f),
        ButtonFrame = new Color(0.56f, 0.25f, 0.17f),
        Text = new Color(0.95f, 0.92f, 0.85f),
        TextMuted = new Color(0.58f, 0.54f, 0.50f),
        Accent = new Color(0.95f, 0.75f, 0.30f),
        Danger = new Color(0.90f, 0.20f, 0.15f),
        Focus = new Color(0.80f, 0.90f, 1f),
    };

    public static readonly Color PanelColor = Theme.Panel;
    public static readonly Color ButtonColor = Theme.Button;
    public static readonly Color SecondaryButtonColor = Theme.ButtonSecondary;
    public static readonly Color TextColor = Theme.Text;
    public static readonly Color MutedColor = Theme.TextMuted;
    public static readonly Color AccentColor = Theme.Accent;
    public static readonly Color DangerColor = Theme.Danger;

    /// <summary>The type scale, in reference pixels: what each role is drawn at unless a screen needs otherwise.</summary>
    public const int TitleSize = 36;
    public const int ButtonSize = 24;
    public const int BodySize = 22;
    public const int CaptionSize = 18;

    /// <summary>The role of a label of <paramref name="fontSize"/>: large ones are titles, small ones captions.</summary>
    public static TextRole RoleFor(int fontSize) =>
        fontSize >= 32 ? TextRole.Title : fontSize <= CaptionSize ? TextRole.Caption : TextRole.Body;

    public UiKit(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public SceneObject Canvas(string name, int sortOrder, Transform? parent = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        o.AddComponent<UiRect>().Stretch();
        return o;
    }

    /// <summary>An object placed at <paramref name="position"/> from the anchor point (the parent's centre unless given).</summary>
    public SceneObject Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var o = Scene.CreateObject(name, parent);
        var r = o.AddComponent<UiRect>();
        r.AnchorMin = r.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        r.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = position;
        r.Size = size;
        return o;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public SceneObject Fill(string name, Transform parent, Color color, bool raycastTarget = true)
    {
        var o = Scene.CreateObject(name, parent);
        o.AddComponent<UiRect>().Stretch();
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return o;
    }

    /// <summary>An opaque panel (a dialog, a screen's box) with a frame round its edge.</summary>
    public SceneObject Panel(string name, Transform parent, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null,
        bool framed = true)
    {
        var o = Rect(name, parent, position, size, anchor);
        var image = o.AddComponent<Image>();
        image.Color = color ?? PanelColor;
        image.Shape = ImageShape.RoundedRectangle;
        if (framed) image.FrameColor = Theme.PanelFrame;
        return o;
    }

    /// <summary>A text showing the string-table entry <paramref name="key"/> (empty for a text a behaviour writes);
    /// its role (title, body, caption) follows its size unless given.</summary>
    public Text Label(string name, Transform parent, string key, Vector2 position, Vector2 size, int fontSize = BodySize,
        Color? color = null, TextAlign align = TextAlign.Center, Vector2? anchor = null, TextRole? role = null)
    {
        var o = Rect(name, parent, position, size, anchor);
        var t = o.AddComponent<Text>();
        if (key.Length > 0) t.SetKey(key);
        t.FontSize = fontSize;
        t.Color = color ?? TextColor;
        t.Alignment = align;
        t.Role = role ?? RoleFor(fontSize);
        return t;
    }

    /// <summary>A button with the caption of string-table entry <paramref name="captionKey"/> (none when empty); its
    /// bindings are added by the caller. The renderer draws its frame and state looks.</summary>
    public Button Button(string name, Transform parent, string captionKey, Vector2 position, Vector2 size, int fontSize = ButtonSize,
        Color? color = null, Vector2? anchor = null)
    {
        var o = Rect(name, parent, position, size, anchor);
        var image = o.AddComponent<Image>();
        image.Color = color ?? ButtonColor;
        image.Shape = ImageShape.RoundedRectangle;
        var b = o.AddComponent<Button>();
        if (captionKey.Length > 0) Label("caption", o.Transform, captionKey, Vector2.Zero, size, fontSize, role: TextRole.Button);
        return b;
    }

    /// <summary>Makes a text that offers a reward say, with ads off, that the reward comes at once (no video).</summary>
    public static Text OffersReward(Text text)
    {
        text.SceneObject.AddComponent<Game.RewardText>().key = text.Key ?? "";
        return text;
    }

    /// <summary>The same for a button's caption.</summary>
    public static Button OffersReward(Button button)
    {
        OffersReward(button.SceneObject.GetComponentInChildren<Text>()!);
        return button;
    }

    /// <summary>A drawn icon ("hand", "torch", "pause", ...).</summary>
    public Image Icon(string name, Transform parent, string icon, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var o = Rect(name, parent, position, size, anchor);
        var image = o.AddComponent<Image>();
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        image.Color = color ?? TextColor;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bar that fills from the left: the returned image's fill amount is the bar's value.</summary>
    public Image Bar(string name, Transform parent, Vector2 position, Vector2 size, Color fill, Vector2? anchor = null)
    {
        var back = Panel(name, parent, position, size, new Color(0.1f, 0.1f, 0.1f, 0.9f), anchor, framed: false);
        var f = Scene.CreateObject("fill", back.Transform);
        f.AddComponent<UiRect>().Stretch();
        var image = f.AddComponent<Image>();
        image.Color = fill;
        image.Fill = ImageFill.Horizontal;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }
}
