namespace Creakwood.Content.Captions;

/// <summary>A caption sounding this frame: its key, where it comes from, how loud it plays, and whether it is music
/// (captioned when it starts, not for as long as it loops).</summary>
public readonly record struct HeardCaption(string Key, SoundDirection Direction, float Loudness, bool Music = false);

/// <summary>A caption line on screen.</summary>
public readonly record struct CaptionLine(string Key, SoundDirection Direction, float Alpha);

/// <summary>
/// The caption lines and their times, oldest first (the newest is drawn at the bottom). A caption stays while its
/// sound plays (a loop for as long as it loops), at least <see cref="MinimumSeconds"/> so a short sound can be read,
/// then <see cref="HoldSeconds"/> more before it fades. Music is the exception: its line tells that the music changed,
/// so it shows for those same seconds from when the music starts (or comes back) and not while it loops on. The same caption heard again refreshes its line instead of
/// adding one; played anew after it had stopped, it also becomes the newest. At most <see cref="MaxLines"/>: a new
/// sound pushes out a line whose sound has stopped, else the oldest; a sound that kept playing while it had no room
/// waits for a free line rather than push one out, so four loops at once never take turns on screen.
/// </summary>
public sealed class CaptionLines
{
    public const int MaxLines = 3;
    public const float MinimumSeconds = 2f;
    public const float HoldSeconds = 1f;
    public const float FadeSeconds = 0.6f;

    private struct Entry
    {
        public string Key;
        public SoundDirection Direction;
        public double ShownAt;
        public double LastHeard;
    }

    private readonly List<Entry> _entries = new(MaxLines + 1);
    private readonly List<CaptionLine> _lines = new(MaxLines);
    private HashSet<string> _heardBefore = new(StringComparer.Ordinal);
    private HashSet<string> _heardNow = new(StringComparer.Ordinal);

    /// <summary>The lines on screen, oldest first, as of the last <see cref="Update"/>.</summary>
    public IReadOnlyList<CaptionLine> Lines => _lines;

    /// <summary>One frame at <paramref name="now"/> (seconds of real time) with the captions sounding now, in any
    /// order; a key heard from several places takes the direction of the loudest.</summary>
    public void Update(double now, IReadOnlyList<HeardCaption> heard)
    {
        _heardNow.Clear();
        for (int i = 0; i < heard.Count; i++) _heardNow.Add(heard[i].Key);
        for (int i = 0; i < heard.Count; i++)
        {
            if (FirstOf(heard, i)) Hear(now, Loudest(heard, i));
        }
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (now >= End(_entries[i]) + FadeSeconds) _entries.RemoveAt(i);
        }
        _lines.Clear();
        foreach (var e in _entries)
        {
            float alpha = Math.Clamp((float)((End(e) + FadeSeconds - now) / FadeSeconds), 0f, 1f);
            _lines.Add(new CaptionLine(e.Key, e.Direction, alpha));
        }
        (_heardBefore, _heardNow) = (_heardNow, _heardBefore);
    }

    /// <summary>Takes every line away at once (captions switched off).</summary>
    public void Clear()
    {
        _entries.Clear();
        _lines.Clear();
        _heardBefore.Clear();
    }

    private void Hear(double now, HeardCaption h)
    {
        bool playingBefore = _heardBefore.Contains(h.Key);
        int at = IndexOf(h.Key);
        if (at >= 0)
        {
            var e = _entries[at];
            e.Direction = h.Direction;
            if (!h.Music || !playingBefore) e.LastHeard = now;
            if (!playingBefore && at != _entries.Count - 1)
            {
                e.ShownAt = now;
                _entries.RemoveAt(at);
                _entries.Add(e);
            }
            else
            {
                if (!playingBefore) e.ShownAt = now;
                _entries[at] = e;
            }
            return;
        }
        // A loop that waited for room, or music that has already had its line, takes none now.
        if (playingBefore && (_entries.Count >= MaxLines || h.Music)) return;
        _entries.Add(new Entry { Key = h.Key, Direction = h.Direction, ShownAt = now, LastHeard = now });
        if (_entries.Count > MaxLines) _entries.RemoveAt(OneToPushOut());
    }

    /// <summary>The oldest line whose sound is not heard now, else the oldest.</summary>
    private int OneToPushOut()
    {
        for (int i = 0; i < _entries.Count - 1; i++)
        {
            if (!_heardNow.Contains(_entries[i].Key)) return i;
        }
        return 0;
    }

    private int IndexOf(string key)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Key == key) return i;
        }
        return -1;
    }

    private static bool FirstOf(IReadOnlyList<HeardCaption> heard, int at)
    {
        for (int i = 0; i < at; i++)
        {
            if (heard[i].Key == heard[at].Key) return false;
        }
        return true;
    }

    private static HeardCaption Loudest(IReadOnlyList<HeardCaption> heard, int first)
    {
        var best = heard[first];
        for (int i = first + 1; i < heard.Count; i++)
        {
            if (heard[i].Key == best.Key && heard[i].Loudness > best.Loudness) best = heard[i];
        }
        return best;
    }

    private static double End(Entry e) => Math.Max(e.LastHeard + HoldSeconds, e.ShownAt + MinimumSeconds);
}
