using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Hud;

/// <summary>
/// The hint key (Q unless rebound, or the gamepad's Y) pressed while the hint button is not offered does nothing in the game; here
/// the message area says why instead: a hint already showing, a key in hand to use first, a video still on its way,
/// or simply no hint at this step. When the offer opens but no video is ready to pay for it, that is said too.
/// </summary>
public sealed class HintKeyReason : Behaviour
{
    public SceneObject? hintButton;
    public SceneObject? playScreen;
    public MessageArea? messages;
    public HintPointer? hintPointer;

    protected override void Update()
    {
        if (!Runtime.Input.WasPressed(GameActions.Hint) && !Runtime.Input.WasPressed(Key.GamepadY)) return;
        if (!messages.IsAlive() || !playScreen.IsAlive() || !Runtime.Ui.IsLaidOut(playScreen)) return;
        if (hintButton.IsAlive() && Runtime.Ui.IsLaidOut(hintButton))
        {
            // The hint offer opens as always; with no video to pay for it the player learns so at once.
            if (AdsController.Instance is { } ads && !ads.RewardedVideoReady) messages.Say("hint.why.no_video");
            return;
        }
        messages.Say(Reason());
    }

    /// <summary>The key of the reason no hint can be given now.</summary>
    private string Reason()
    {
        if (hintPointer.IsAlive() && hintPointer.Pointing) return hintPointer.OffScreen ? "hint.why.showing_arrow" : "hint.why.showing";
        if (Hints.hint_bool == 1 || Hints.hint_boolChp3 == 1) return "hint.why.video_pending";
        var ray = FindObjectOfType<RayCastingObjects>();
        var held = RayCastingObjects.goInfoKey1;
        if (ray != null && held.IsAlive() && held.ActiveSelf && ray.maiCam.IsAlive() && held.Transform.Parent == ray.maiCam) return "hint.why.key_in_hand";
        return "hint.why.none";
    }
}
