using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Menu;

/// <summary>Shows the view of its object's camera while a given panel is open (the torch shop's camera).</summary>
public sealed class PanelCamera : Behaviour
{
    public SceneObject? panel;

    private Camera? _camera;

    protected override void Start() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        bool open = panel.IsAlive() && panel!.ActiveInHierarchy;
        if (_camera.Enabled != open) _camera.Enabled = open;
    }
}
