using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.UI;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Captions;

/// <summary>
/// Shows what the game plays as caption lines at the bottom of the screen while the <c>captions</c> setting is on:
/// every clip of <see cref="CaptionTable"/> that sounds loud enough to be heard where the listener is (music only
/// while the player has not muted it), with a mark
/// for a sound placed to the listener's left, right or behind. Lines are presented through their groups only; the
/// lines stay through cut-scenes (they are what a player who cannot hear relies on most there), and are not drawn
/// while the game is stopped or a screen named in <see cref="hiddenWhile"/> is up.
/// </summary>
public sealed class CaptionDisplay : Behaviour
{
    /// <summary>Below this loudness (a placed sound at the edge of its reach) a sound is not heard, so not captioned.</summary>
    public const float Audible = 0.05f;

    /// <summary>The line rows, top to bottom; each holds a <see cref="Text"/>.</summary>
    public readonly List<SceneObject> rows = new();

    /// <summary>When set, captions are drawn only while this object is active (the menu's demo).</summary>
    public SceneObject? shownWhile;

    /// <summary>Screens that take the play screen's place; no caption is drawn while one is up.</summary>
    public readonly List<SceneObject> hiddenWhile = new();

    private readonly CaptionLines _lines = new();
    private readonly List<SoundingClip> _sounding = new();
    private readonly List<HeardCaption> _heard = new();
    private (UiGroup Group, Text? Text)[] _rows = [];
    private (string? Key, SoundDirection Direction, int Version)[] _written = [];

    /// <summary>The lines kept now, oldest first, whether or not they are drawn this frame.</summary>
    public IReadOnlyList<CaptionLine> Lines => _lines.Lines;

    protected override void Start() => Apply();

    // After every behaviour's frame step, so the frame drawn next shows the sounds this frame started.
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_rows.Length != rows.Count) BindRows();
        if (!Runtime.GameSettings.Captions)
        {
            _lines.Clear();
            Draw(false);
            return;
        }
        Gather();
        _lines.Update(Runtime.Time.UnscaledTime, _heard);
        Draw(Shown());
    }

    private void Gather()
    {
        Runtime.Audio.CollectSounding(_sounding);
        _heard.Clear();
        var listener = Runtime.Audio.Listener;
        foreach (var sound in _sounding)
        {
            if (sound.Loudness < Audible || CaptionTable.KeyFor(sound.Clip) is not { } key) continue;
            // Music the player muted tells nothing; a sound effect stays captioned with the sound off, for whoever
            // plays without it.
            if (sound.Clip.IsMusic && Runtime.Audio.PlayerGain(sound.Clip) <= 0f) continue;
            var direction = sound.Source.Spatial && listener != null
                ? SoundDirections.Of(sound.Source.Transform.Position, listener)
                : SoundDirection.None;
            _heard.Add(new HeardCaption(key, direction, sound.Loudness, sound.Clip.IsMusic));
        }
    }

    private bool Shown()
    {
        if (Runtime.Time.TimeScale == 0f) return false;
        if (shownWhile is { } only && !(only.IsAlive() && only.ActiveInHierarchy)) return false;
        foreach (var screen in hiddenWhile)
        {
            if (screen.IsAlive() && screen.ActiveInHierarchy) return false;
        }
        return true;
    }

    /// <summary>The newest line on the bottom row, the older ones above it.</summary>
    private void Draw(bool shown)
    {
        var lines = _lines.Lines;
        int first = _rows.Length - lines.Count;
        for (int r = 0; r < _rows.Length; r++)
        {
            var (group, text) = _rows[r];
            if (!group.IsAlive()) continue;
            int l = r - first;
            group.Visible = shown && l >= 0;
            if (!group.Visible) continue;
            group.Alpha = lines[l].Alpha;
            Write(r, text, lines[l]);
        }
    }

    private void Write(int row, Text? text, CaptionLine line)
    {
        int version = Runtime.Strings.Version;
        if (!text.IsAlive() || _written[row] == (line.Key, line.Direction, version)) return;
        _written[row] = (line.Key, line.Direction, version);
        string key = CaptionTable.MarkedKey(line.Direction, line.Key);
        if (key == line.Key) text.SetKey(key);
        else text.SetKey(key, TextArg.Of("caption", Runtime.Strings.Get(line.Key)));
    }

    private void BindRows()
    {
        _rows = new (UiGroup, Text?)[rows.Count];
        _written = new (string?, SoundDirection, int)[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            _rows[i] = (row.GetComponent<UiGroup>() ?? row.AddComponent<UiGroup>(), row.GetComponentInChildren<Text>());
        }
    }
}
