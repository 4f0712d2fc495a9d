using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Hud;

/// <summary>
/// The one place where the play screen's messages appear. The game's behaviours switch message panels on and off as
/// they always have; here only the newest one switched on is drawn, so two never overlap, and each fades out once it
/// has been up for <see cref="showSeconds"/> (in real seconds, so a message also goes while the game is paused). A
/// panel switched on again is the newest again and starts a fresh time. <see cref="Say"/> puts a text of the
/// presentation itself (the reason a key does nothing) in the same place.
/// </summary>
public sealed class MessageArea : Behaviour
{
    private const float FadeSeconds = 0.6f;

    public readonly List<SceneObject> messages = new();

    /// <summary>The panel <see cref="Say"/> writes into; one of <see cref="messages"/>.</summary>
    public SceneObject? ownLine;

    public float showSeconds = 6f;

    private readonly List<(SceneObject Panel, bool WasUp, float Since)> _state = new();
    private SceneObject? _newest;
    private int _tracked = -1;

    /// <summary>The message drawn now, if any.</summary>
    public SceneObject? Showing { get; private set; }

    /// <summary>Shows the text of <paramref name="key"/> in the message area as the newest message.</summary>
    public void Say(string key, params TextArg[] args)
    {
        if (!ownLine.IsAlive()) return;
        ownLine.GetComponentInChildren<Text>()?.SetKey(key, args);
        // Off and on again: a fresh message even when the line was still showing an older one.
        ownLine.SetActive(false);
        Track();
        ownLine.SetActive(true);
        Apply();
    }

    protected override void Start() => Apply();

    // After every behaviour's frame step, so the frame drawn next shows what this frame switched on.
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        Track();
        float now = (float)Runtime.Time.UnscaledTime;
        Showing = null;
        foreach (var (panel, up, since) in _state)
        {
            if (!panel.IsAlive()) continue;
            var group = GroupOf(panel);
            bool drawn = up && panel == _newest;
            float alpha = drawn ? Math.Clamp((since + showSeconds - now) / FadeSeconds, 0f, 1f) : 0f;
            group.Visible = alpha > 0f;
            group.Alpha = alpha;
            if (alpha > 0f) Showing = panel;
        }
        // The area's own line is nobody else's: once replaced or faded it is switched off.
        if (ownLine.IsAlive() && ownLine.ActiveSelf && Showing != ownLine) ownLine.SetActive(false);
    }

    /// <summary>Notes which panels went up since the last look; the last of them becomes the newest.</summary>
    private void Track()
    {
        float now = (float)Runtime.Time.UnscaledTime;
        if (_tracked != messages.Count) Rebuild();
        SceneObject? newest = null;
        for (int i = 0; i < _state.Count; i++)
        {
            var (panel, wasUp, since) = _state[i];
            bool up = panel.IsAlive() && panel.ActiveSelf;
            if (up && !wasUp)
            {
                since = now;
                newest = panel;
            }
            _state[i] = (panel, up, since);
        }
        if (newest != null) _newest = newest;
        else if (_newest != null && !(_newest.IsAlive() && _newest.ActiveSelf)) _newest = LatestStillUp();
    }

    /// <summary>When the newest message goes, the one shown before it comes back if it is still up and within its time.</summary>
    private SceneObject? LatestStillUp()
    {
        SceneObject? latest = null;
        float latestSince = float.NegativeInfinity;
        foreach (var (panel, up, since) in _state)
        {
            if (up && since > latestSince)
            {
                latest = panel;
                latestSince = since;
            }
        }
        return latest;
    }

    private void Rebuild()
    {
        _tracked = messages.Count;
        _state.Clear();
        foreach (var panel in messages)
        {
            if (panel.IsAlive()) _state.Add((panel, false, 0f));
        }
        _newest = null;
    }

    private static UiGroup GroupOf(SceneObject panel) => panel.GetComponent<UiGroup>() ?? panel.AddComponent<UiGroup>();
}
