using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Kit;

/// <summary>Builds screens: canvases, panels, labels, buttons and icons, in reference pixels (1280 x 720, y down).</summary>
public sealed class UiKit
{
    public static readonly Color PanelColor = new(0.05f, 0.04f, 0.04f, 0.86f);
    public static readonly Color ButtonColor = new(0.32f, 0.10f, 0.08f, 0.95f);
    public static readonly Color TextColor = new(0.95f, 0.92f, 0.85f);
    public static readonly Color AccentColor = new(0.95f, 0.75f, 0.30f);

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

    public SceneObject Panel(string name, Transform parent, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var o = Rect(name, parent, position, size, anchor);
        var image = o.AddComponent<Image>();
        image.Color = color ?? PanelColor;
        image.Shape = ImageShape.RoundedRectangle;
        return o;
    }

    public Text Label(string name, Transform parent, string text, Vector2 position, Vector2 size, int fontSize = 24,
        Color? color = null, TextAlign align = TextAlign.Center, Vector2? anchor = null)
    {
        var o = Rect(name, parent, position, size, anchor);
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Color = color ?? TextColor;
        t.Alignment = align;
        return t;
    }

    /// <summary>A button with a caption; its bindings are added by the caller.</summary>
    public Button Button(string name, Transform parent, string caption, Vector2 position, Vector2 size, int fontSize = 24,
        Color? color = null, Vector2? anchor = null)
    {
        var o = Rect(name, parent, position, size, anchor);
        var image = o.AddComponent<Image>();
        image.Color = color ?? ButtonColor;
        image.Shape = ImageShape.RoundedRectangle;
        var b = o.AddComponent<Button>();
        if (caption.Length > 0) Label("caption", o.Transform, caption, Vector2.Zero, size, fontSize);
        return b;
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
        var back = Panel(name, parent, position, size, new Color(0.1f, 0.1f, 0.1f, 0.9f), anchor);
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
