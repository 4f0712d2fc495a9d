using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Hud;

/// <summary>
/// Fills the <c>{key}</c> of a text that names an action's key ("E  Open", "Press Tab to see what to do next") with
/// the key the player has on that action now, so the caption changes the moment the binding does. It leaves the
/// text alone while it shows another entry (an objective line replacing the panel's own).
/// </summary>
public sealed class ActionKeyCaption : Behaviour
{
    public Text? text;
    public string captionKey = "";
    public string action = ControlActions.Use;
    public TextArg[] args = [];

    private Key? _filledWith;
    private int _filledInVersion = -1;
    private TextArg[] _filled = [];

    protected override void OnEnable() => Fill();

    protected override void LateUpdate() => Fill();

    /// <summary>Shows the caption with the action's key now (also called once at build, while the text is still hidden).</summary>
    public void Fill()
    {
        if (!text.IsAlive() || (text.Key != null && text.Key != captionKey)) return;
        var key = Runtime.Input.Bindings[action];
        // Made again for another key, or for the same key in another language.
        if (key != _filledWith || Runtime.Strings.Version != _filledInVersion)
        {
            _filled = [.. args, TextArg.Of("key", KeyLabels.CapLabel(key, Runtime.Strings))];
            _filledWith = key;
            _filledInVersion = Runtime.Strings.Version;
        }
        text.SetKey(captionKey, _filled);
    }
}
