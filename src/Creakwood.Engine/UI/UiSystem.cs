using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

/// <summary>
/// Layout and hit-testing of the canvases, headless: the backend tells it the window size and the input state, it
/// lays out every UI rectangle, orders what is drawn, decides which button is clicked and which area gets pointer
/// events. Drawing order is hierarchy order: canvases by sort order, then each tree depth first, a parent before its
/// children, children in order; what is drawn later covers what is drawn earlier and takes the presses.
/// </summary>
public sealed partial class UiSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _drawList = new();
    private readonly Dictionary<SceneObject, int> _layoutOrder = new();
    private readonly List<Canvas> _roots = new();

    internal UiSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>The window size in pixels the canvases are laid out for.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>Size in pixels of the monitor the window is on, as the window reports it; null without one (headless).</summary>
    public Vector2? MonitorSize { get; set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The colours the screens and the renderer's frames and button looks use.</summary>
    public UiTheme Theme { get; set; } = new();

    /// <summary>Everything visible, in drawing order, as of the last <see cref="Layout"/>.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => _drawList;

    internal void AddCanvas(Canvas c) => _canvases.Add(c);

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    /// <summary>Lays out every visible UI object for <see cref="ScreenSize"/> and rebuilds <see cref="DrawList"/>.</summary>
    public void Layout()
    {
        _drawList.Clear();
        _layoutOrder.Clear();
        var screen = new ScreenRect(0, 0, ScreenSize.X, ScreenSize.Y);
        foreach (var canvas in RootCanvases())
        {
            float scale = UiLayout.CanvasScale(ScreenSize, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
            Visit(canvas.SceneObject, screen, scale, isCanvasRoot: true);
        }
    }

    /// <summary>The chain from an object up to its canvas, kept for <see cref="RectOf"/>: asked many times a frame.</summary>
    private readonly List<SceneObject> _rectChain = new();

    /// <summary>The rectangle <paramref name="uiObject"/> is laid out at for the current <see cref="ScreenSize"/>,
    /// whether or not it is visible; null when it is not below a canvas.</summary>
    public ScreenRect? RectOf(SceneObject uiObject)
    {
        var chain = _rectChain;
        chain.Clear();
        Canvas? root = null;
        for (var t = uiObject.Transform; t != null; t = t.Parent)
        {
            chain.Add(t.SceneObject);
            if (t.SceneObject.GetComponent<Canvas>() is { } c) root = c;
        }
        if (root == null) return null;
        float scale = UiLayout.CanvasScale(ScreenSize, root.ReferenceResolution, root.MatchWidthOrHeight);
        var rect = new ScreenRect(0, 0, ScreenSize.X, ScreenSize.Y);
        for (int i = chain.IndexOf(root.SceneObject) - 1; i >= 0; i--)
        {
            var r = chain[i].GetComponent<UiRect>();
            if (r != null) rect = UiLayout.Place(rect, r, scale);
            rect = UiLayout.ApplyScale(rect, r, chain[i].Transform.LocalScale);
        }
        return rect;
    }

    /// <summary>Laid out this frame under an enabled canvas, with every ancestor active.</summary>
    public bool IsLaidOut(SceneObject uiObject) => _layoutOrder.ContainsKey(uiObject);

    /// <summary>The enabled canvases not inside another one, by sort order then creation; no garbage per frame.</summary>
    private List<Canvas> RootCanvases()
    {
        _roots.Clear();
        foreach (var c in _canvases)
        {
            if (!c.IsActiveAndEnabled || HasCanvasAbove(c)) continue;
            int i = _roots.Count;
            while (i > 0 && Compare(_roots[i - 1], c) > 0) i--;
            _roots.Insert(i, c);
        }
        return _roots;

        static int Compare(Canvas a, Canvas b) =>
            a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationOrder.CompareTo(b.CreationOrder);

        static bool HasCanvasAbove(Canvas c)
        {
            for (var t = c.Transform.Parent; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
            }
            return false;
        }
    }

    private void Visit(SceneObject obj, ScreenRect parentRect, float scale, bool isCanvasRoot, float alpha = 1f)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        if (obj.GetComponent<UiGroup>() is { IsActiveAndEnabled: true } group)
        {
            if (!group.Visible) return;
            alpha *= group.Alpha;
        }
        var rect = parentRect;
        if (!isCanvasRoot)
        {
            var r = obj.GetComponent<UiRect>();
            if (r != null) rect = UiLayout.Place(parentRect, r, scale);
            rect = UiLayout.ApplyScale(rect, r, obj.Transform.LocalScale);
        }
        _layoutOrder[obj] = _layoutOrder.Count;

        var image = obj.GetComponent<Image>();
        if (image is { IsActiveAndEnabled: false }) image = null;
        var text = obj.GetComponent<Text>();
        if (text is { IsActiveAndEnabled: false }) text = null;
        var joystick = obj.GetComponent<Joystick>();
        if (joystick is { IsActiveAndEnabled: false } || image == null) joystick = null;

        if (image != null || text != null)
        {
            var color = image?.Color ?? Color.Clear;
            var drawRect = rect;
            if (obj.GetComponent<Button>() is { IsActiveAndEnabled: true } button) color = Multiply(color, button.CurrentTint);
            if (obj.GetComponent<Animator>() is { IsActiveAndEnabled: true } animator)
            {
                float pulse = animator.PulseAt(_runtime.Time.UnscaledTime);
                drawRect = rect.ScaledAboutCenter(1f + animator.ScaleAmount * pulse);
                color = color.WithAlpha(color.A * (1f - animator.AlphaAmount * pulse));
            }
            if (alpha < 1f) color = color.WithAlpha(color.A * alpha);
            _drawList.Add(new UiDrawItem(obj, rect, drawRect, scale, image, color, text, joystick, alpha));
        }

        var node = obj.Transform;
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i).SceneObject, rect, scale, isCanvasRoot: false, alpha);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
