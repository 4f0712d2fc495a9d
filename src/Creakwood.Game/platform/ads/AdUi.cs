/*
 * Builds the scene objects that full-screen ads and banner captions are drawn with. Every builder
 * goes through Node, which creates and places a child under the given parent, then adds its own
 * component; Button stacks a Label on a rounded Panel. Nothing is kept between calls, so the
 * caller holds on to what it wants to change later.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;

namespace Creakwood.Game.Platform.Ads;

/// <summary>Small builders for the ad screens' UI nodes.</summary>
internal static class AdUi
{
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.92f);
    public static readonly Color Card = new(0.13f, 0.13f, 0.15f);
    public static readonly Color Accent = new(0.95f, 0.75f, 0.2f);
    public static readonly Color Muted = new(0.6f, 0.6f, 0.65f);

    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Created in the parent's own scene, so ad parts stay with a root that outlives scene
        // loads.
        var o = parent.Scene.CreateObject(name, parent.Transform);
        var rect = o.AddComponent<UiRect>();
        // Equal anchors pin the node to one point, so size is absolute and position runs from
        // there to its centre: with y pointing down, (0, -170) lies 170 above the anchor.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.Size = size;
        return o;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        return image;
    }

    /// <summary>A text showing string-table entry <paramref name="key"/> (none when empty) filled with <paramref name="args"/>.</summary>
    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, string key, int fontSize, Color color, params TextArg[] args)
    {
        var text = Node(parent, name, new Vector2(0.5f, 0.5f), position, size).AddComponent<Text>();
        // With an empty key the caller writes the text itself, as the video countdown does.
        if (key.Length > 0) text.SetKey(key, args);
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A button with the caption of string-table entry <paramref name="captionKey"/>.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 position, Vector2 size, string captionKey, Color color, Action onClick)
    {
        var image = Panel(parent, name, new Vector2(0.5f, 0.5f), position, size, color, ImageShape.RoundedRectangle);
        var button = image.SceneObject.AddComponent<Button>();
        button.Bind(onClick);
        // Centred at the button's full size, as a child of its panel.
        Label(image.SceneObject, "Caption", Vector2.Zero, size, captionKey, 24, Engine.Rendering.Color.Black);
        return button;
    }
}
