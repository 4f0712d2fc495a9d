using Creakwood.Content.Kit;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Levels;

/// <summary>
/// A hint target that stands on the first button of a set still waiting to be pressed (a pressed glow button loses
/// its tag), so that a hint bought after some presses points at a button the player has not pressed yet.
/// </summary>
public sealed class NextUnpressedButton : Behaviour
{
    public readonly List<SceneObject> buttons = new();

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        foreach (var button in buttons)
        {
            if (!button.IsAlive() || button.Tag != PropKit.GlowButtonTag) continue;
            Transform.Position = button.Transform.Position;
            return;
        }
    }
}
