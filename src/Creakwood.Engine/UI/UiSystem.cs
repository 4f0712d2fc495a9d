using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// Layout and hit-testing of the canvases, headless: the backend tells it the window size and the pointer, it
/// decides which button is pressed and which area gets pointer events.
/// </summary>
public sealed partial class UiSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Canvas> _canvases = new();

    internal UiSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>The window size in pixels the canvases are laid out for.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void AddCanvas(Canvas c) => _canvases.Add(c);

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    internal void EndFrame() { }
}
