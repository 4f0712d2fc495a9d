using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// One full-screen ad on the screen. A card shows "Advertisement" with a link and a close button. A video runs on
/// real time (the game may be paused under it) with a progress bar and a countdown; a skip button ends it early for
/// no reward, and a close button appears when it is done.
/// </summary>
public sealed class AdScreenView : Behaviour
{
    private Action<AdPresentationOutcome>? _onClosed;
    private double _length;
    private double _watched;
    private Image? _progress;
    private Text? _countdown;
    private Button? _skip;
    private Button? _close;

    public AdPresentationKind Kind { get; private set; }

    /// <summary>The name of the network whose ad this is, as the screen shows it.</summary>
    public string Network { get; private set; } = "";

    /// <summary>0..1 of the video watched.</summary>
    public float Progress => _progress?.FillAmount ?? 1f;

    public bool IsDone => Kind == AdPresentationKind.Card || _watched >= _length;

    public Button? SkipButton => _skip;

    public Button? CloseButton => _close;

    public Button? LinkButton { get; private set; }

    /// <summary>What the countdown reads: whole seconds left.</summary>
    public string Countdown => _countdown?.Value ?? "";

    internal void Build(AdPresentation presentation, Action<AdPresentationOutcome> onClosed, Action? onLeftApplication)
    {
        _onClosed = onClosed;
        Kind = presentation.Kind;
        Network = presentation.Network;
        _length = Math.Max(0, presentation.VideoSeconds);
        var root = SceneObject;
        var backdrop = AdUi.Panel(root, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, AdUi.Backdrop);
        backdrop.SceneObject.GetComponent<UiRect>()!.Stretch();
        var card = AdUi.Panel(root, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 420f), AdUi.Card, ImageShape.RoundedRectangle).SceneObject;
        AdUi.Label(card, "Network", new Vector2(0f, -170f), new Vector2(680f, 30f), presentation.TestAd ? "ads.test_ad" : "ads.network", 20, AdUi.Muted,
            TextArg.Of("network", presentation.Network));

        if (Kind == AdPresentationKind.Card)
        {
            AdUi.Label(card, "Title", new Vector2(0f, -40f), new Vector2(680f, 80f), "ads.advertisement", 56, AdUi.Accent);
            if (onLeftApplication != null)
            {
                LinkButton = AdUi.Button(card, "Learn More", new Vector2(-120f, 130f), new Vector2(200f, 56f), "ads.learn_more", AdUi.Muted, onLeftApplication);
            }
            _close = AdUi.Button(card, "Close", new Vector2(120f, 130f), new Vector2(200f, 56f), "ads.close", AdUi.Accent, () => Close(AdPresentationOutcome.Closed));
            Keys(_close, "Enter", "GamepadA", "Escape", "GamepadB");
            return;
        }

        AdUi.Label(card, "Title", new Vector2(0f, -90f), new Vector2(680f, 70f), "ads.video", 48, AdUi.Accent);
        AdUi.Panel(card, "Progress Track", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(600f, 18f), AdUi.Muted);
        _progress = AdUi.Panel(card, "Progress", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(600f, 18f), AdUi.Accent);
        _progress.Fill = ImageFill.Horizontal;
        _progress.FillAmount = 0f;
        _countdown = AdUi.Label(card, "Countdown", new Vector2(0f, 60f), new Vector2(200f, 40f), "", 28, Engine.Rendering.Color.White);
        _skip = AdUi.Button(card, "Skip", new Vector2(0f, 140f), new Vector2(200f, 56f), "ads.skip", AdUi.Muted, () => Close(AdPresentationOutcome.Skipped));
        // Never the focus: an Enter meant for the game must not throw away the reward the player asked for.
        _skip.TakesFocus = false;
        _close = AdUi.Button(card, "Close", new Vector2(0f, 140f), new Vector2(200f, 56f), "ads.close", AdUi.Accent, () => Close(AdPresentationOutcome.Completed));
        // Skip and close take turns in one place: Esc skips a video that is still playing and closes one that is done.
        Keys(_skip, "Escape", "GamepadB");
        Keys(_close, "Enter", "GamepadA", "Escape", "GamepadB");
        Refresh();
    }

    private static void Keys(Button button, string key, string pad, params string[] others)
    {
        button.Shortcut = key;
        button.GamepadShortcut = pad;
        foreach (var other in others) button.AddKey(other);
    }

    protected override void Update()
    {
        if (Kind != AdPresentationKind.RewardedVideo) return;
        // A video of no length is a reward paid at once: nothing to watch, nothing to close.
        if (_length <= 0)
        {
            Close(AdPresentationOutcome.Completed);
            return;
        }
        if (IsDone) return;
        _watched = Math.Min(_length, _watched + Time.UnscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        _progress!.FillAmount = _length <= 0 ? 1f : (float)(_watched / _length);
        _countdown!.Value = IsDone ? "" : ((int)Math.Ceiling(_length - _watched)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _skip!.SceneObject.SetActive(!IsDone);
        _close!.SceneObject.SetActive(IsDone);
    }

    private void Close(AdPresentationOutcome outcome)
    {
        var onClosed = _onClosed;
        if (onClosed == null) return;
        _onClosed = null;
        Runtime.Destroy(SceneObject);
        onClosed(outcome);
    }
}
