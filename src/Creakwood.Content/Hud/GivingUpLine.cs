using System.Globalization;
using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Hud;

/// <summary>
/// Beside the tries screen's countdown: what running out means, "Giving up in N s", with N the number the countdown
/// shows, so that nobody is sent to the menu without having been told.
/// </summary>
public sealed class GivingUpLine : Behaviour
{
    public const string Key = "tries.giving_up";

    public Text? text;
    private string? _shown;

    protected override void LateUpdate()
    {
        if (!text.IsAlive()) return;
        // The same figure and rounding as the countdown's own digits.
        string seconds = Math.Max(0f, GamePlay.countDown).ToString("0", CultureInfo.InvariantCulture);
        if (seconds == _shown && text.Key == Key) return;
        _shown = seconds;
        text.SetKey(Key, TextArg.Of("seconds", seconds));
    }
}
