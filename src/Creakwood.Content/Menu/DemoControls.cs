using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Menu;

/// <summary>
/// Shows the demo's controls (its skip button) only while the demo runs, that is while no menu panel is up. A skip
/// pressed during the connecting bar would hide the walkers before the full bar starts them, and the menu would
/// then stay without a panel.
/// </summary>
public sealed class DemoControls : Behaviour
{
    public SceneObject? controls;

    protected override void LateUpdate()
    {
        if (!controls.IsAlive()) return;
        bool demo = Menu_S.MenuItemCounter == -1;
        if (controls!.ActiveSelf != demo) controls.SetActive(demo);
    }
}
