using Creakwood.Engine.Player;

namespace Creakwood.Game;

/// <summary>Feeds the drag of the touch look area to the look axis of the first-person controller on the same object.</summary>
public class MyScript : Behaviour
{
    public FixedTouchField? touchField;

    protected override void Update()
    {
        var controller = GetComponent<FirstPersonController>();
        if (controller == null || touchField == null) return;
        controller.m_MouseLook.loolAxis = touchField.TouchDist;
    }
}
