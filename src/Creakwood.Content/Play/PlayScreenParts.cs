/*
 * Carries the built UI of one play scene from PlayScreens.Build, which fills it, to
 * PlayWiring.Wire, which hands its members to the behaviours. Members marked nullable depend on
 * the chapter's PlayRigOptions, so a reader must expect null there.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Play;

/// <summary>The play screen, cues, panels and dialogs of the scene; the optional ones stay null where the chapter has none.</summary>
internal sealed class PlayScreenParts
{
    public SceneObject PlayScreen = null!;
    public SceneObject Touch = null!;
    /// <summary>
    /// Order matters: the stick's base is added first and the knob second, and both Build and Wire
    /// read index 0 as the base.
    /// </summary>
    public readonly List<SceneObject> JoyStick = new();
    public SceneObject Pause = null!;
    public SceneObject Clear = null!;
    public SceneObject? ObjectiveClear;
    public SceneObject TorchButton = null!;
    public SceneObject BatteryVideoButton = null!;
    public Image BatteryFill = null!;
    public SceneObject? TriesScreen;
    public Text? CountDown;
    public SceneObject HintButton = null!;
    public SceneObject HintScreen = null!;
    public SceneObject HintNotice = null!;
    public SceneObject? ResumeNotice;
    public Text Meter = null!;
    public Text MeterChap3 = null!;
    public Text? FinalDistance;
    public Image Fade = null!;
    public SceneObject HitOverlay = null!;
    public SceneObject? SkipButton;
    public SceneObject Disc = null!;
    public SceneObject DiscPopIn = null!;
    public SceneObject DiscPopOut = null!;
    public readonly List<SceneObject> Descriptions = new();
    public SceneObject ObjectiveArea = null!;
    public SceneObject MessageArea = null!;
    /// <summary>
    /// Keyed by the names PlayWiring looks up, such as "handgui"; a cue under another key is not
    /// wired there.
    /// </summary>
    public readonly Dictionary<string, SceneObject> Cues = new();
}
