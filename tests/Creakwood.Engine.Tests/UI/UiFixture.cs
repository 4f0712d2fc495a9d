using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

/// <summary>A runtime with one loaded scene holding a canvas, and helpers to hang UI objects under it.</summary>
internal sealed class UiFixture
{
    public UiFixture(Action<UiFixture>? build = null)
    {
        Runtime = new EngineRuntime(1);
        Runtime.Scenes.Register("Ui", 0, s =>
        {
            Scene = s;
            CanvasObject = s.CreateObject("Canvas");
            Canvas = CanvasObject.AddComponent<Canvas>();
            build?.Invoke(this);
        });
        Runtime.LoadSceneNow("Ui");
    }

    public EngineRuntime Runtime { get; }

    public Scene Scene { get; private set; } = null!;

    public SceneObject CanvasObject { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public UiSystem Ui => Runtime.Ui;

    /// <summary>A UI object with a rectangle (and an image unless <paramref name="image"/> is false).</summary>
    public SceneObject Add(string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, SceneObject? parent = null, bool image = true)
    {
        var o = Scene.CreateObject(name, (parent ?? CanvasObject).Transform);
        var r = o.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.Size = size;
        if (image) o.AddComponent<Image>();
        return o;
    }

    public SceneObject AddCentered(string name, Vector2 position, Vector2 size, SceneObject? parent = null) =>
        Add(name, new Vector2(0.5f), new Vector2(0.5f), position, size, parent);

    public SceneObject AddFullScreen(string name)
    {
        var o = Scene.CreateObject(name, CanvasObject.Transform);
        o.AddComponent<UiRect>().Stretch();
        o.AddComponent<Image>();
        return o;
    }
}

/// <summary>A behaviour that records the operations a button calls on it.</summary>
internal sealed class ClickRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Pressed() => Calls.Add("Pressed");

    public void Chose(int value) => Calls.Add($"Chose {value}");
}
