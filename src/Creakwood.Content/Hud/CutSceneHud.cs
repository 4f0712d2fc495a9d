using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Hud;

/// <summary>
/// While a camera other than the player's is showing (the intro, the chase, the fall, a catch, chapter 3's event
/// cameras), the play HUD (hand cues, objective panel, play buttons) is not drawn and cannot be pressed; it comes back
/// with the player's camera. The objective panel also goes while a screen (pause, clear, tries, hint offer) takes the
/// play screen's place. Only the presentation changes: the objects stay as active as the behaviours left them.
/// </summary>
public sealed class CutSceneHud : Behaviour
{
    public Camera? playerCamera;

    public readonly List<UiGroup> hudGroups = new();

    /// <summary>The objective panel's area: drawn only while the play screen is, so no screen is drawn over it.</summary>
    public UiGroup? objectiveArea;

    public SceneObject? playScreen;

    /// <summary>True while another camera than the player's shows the scene.</summary>
    public bool InCutScene { get; private set; }

    protected override void Start() => Apply();

    // After every behaviour's frame step, so that the frame drawn next already follows a camera switched this frame.
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var showing = Runtime.Rendering.ActiveCamera;
        InCutScene = showing != null && playerCamera != null && showing != playerCamera;
        foreach (var group in hudGroups)
        {
            if (group.IsAlive()) group.Visible = !InCutScene;
        }
        if (objectiveArea.IsAlive()) objectiveArea.Visible = !InCutScene && playScreen.IsAlive() && playScreen.ActiveInHierarchy;
    }
}
