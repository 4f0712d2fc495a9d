using Creakwood.Engine.Core;

namespace Creakwood.Engine.Animations;

/// <summary>
/// Holds named clips and plays them on its object and its named parts, on scaled game time.
/// <see cref="Play(string)"/> stops the others; <see cref="CrossFade"/> blends to a clip and stops the others once faded.
/// </summary>
/// <remarks>
/// A clip starts from its current time: a stopped or finished clip from its start, or from its end when its speed is
/// negative; set <see cref="AnimationState.Time"/> before playing to start elsewhere. A clip played once stops at its
/// end and leaves its last pose on the parts.
/// </remarks>
public sealed partial class Animation : Component
{
    private Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private List<AnimationState> _order = new();
    private List<AnimationChannel> _channels = new();
    private bool _allBound;

    /// <summary>Clip played when the component becomes active, if set.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; }

    public IEnumerable<AnimationState> States => _order;

    public AnimationState? this[string name] => _states.TryGetValue(name, out var s) ? s : null;

    public bool HasClip(string name) => _states.ContainsKey(name);

    public void AddClip(AnimationClip clip)
    {
        if (_states.TryGetValue(clip.Name, out var old)) _order.Remove(old);
        var state = new AnimationState(clip);
        _states[clip.Name] = state;
        _order.Add(state);
        DefaultClip ??= clip.Name;
        Rebind();
    }

    /// <summary>Plays the clip from its current time (the start, after it ended or was stopped); false if unknown.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state)) return false;
        foreach (var s in _order)
        {
            if (s != state) StopState(s);
        }
        StartState(state, 1f);
        state.FadeRate = 0;
        return true;
    }

    public bool Play() => DefaultClip != null && Play(DefaultClip);

    /// <summary>
    /// Fades the clip in over <paramref name="fadeLength"/> seconds and the others out, stopping them when faded.
    /// Weights move at one steady rate (a full fade per <paramref name="fadeLength"/>), so calling it again every
    /// frame, as followers do, neither restarts nor slows the fade.
    /// </summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!_states.TryGetValue(name, out var state)) return;
        if (fadeLength <= 0f)
        {
            Play(name);
            return;
        }
        foreach (var s in _order)
        {
            if (s == state || !s.Enabled) continue;
            s.FadeTarget = 0f;
            s.FadeRate = 1f / fadeLength;
            s.StopWhenFaded = true;
            if (s.Weight <= 0f) StopState(s);
        }
        if (!state.Enabled) StartState(state, 0f);
        state.StopWhenFaded = false;
        state.FadeTarget = 1f;
        state.FadeRate = 1f / fadeLength;
    }

    public void Stop()
    {
        foreach (var s in _order) StopState(s);
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out var s)) StopState(s);
    }

    public bool IsPlaying(string name) => _states.TryGetValue(name, out var s) && s.Enabled;

    public bool IsAnyPlaying
    {
        get
        {
            foreach (var s in _order)
            {
                if (s.Enabled) return true;
            }
            return false;
        }
    }

    /// <summary>Finds the named parts again (after parts were added, renamed or re-parented).</summary>
    public void Rebind()
    {
        _allBound = false;
        _channels.Clear();
        foreach (var s in _order) s.Bindings = null;
    }

    private static void StartState(AnimationState s, float weight)
    {
        if (!s.Enabled)
        {
            // A stopped or finished clip starts over from the end it runs from (the end, when running backwards).
            if (s.Speed >= 0 && s.Time >= s.Length) s.Time = 0f;
            if (s.Speed < 0 && s.Time <= 0f) s.Time = s.Length;
            s.CaptureStart = true;
        }
        s.Enabled = true;
        s.Weight = weight;
        s.StopWhenFaded = false;
    }

    private static void StopState(AnimationState s)
    {
        s.Enabled = false;
        s.Weight = 0f;
        s.FadeRate = 0f;
        s.StopWhenFaded = false;
        s.Time = 0f;
    }

    protected internal override void OnComponentEnabled()
    {
        Runtime.Animation.Add(this);
        if (PlayAutomatically) Play();
    }

    protected internal override void OnComponentDisabled() => Runtime.Animation.Remove(this);

    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        _states = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        _order = new List<AnimationState>();
        _channels = new List<AnimationChannel>();
        _allBound = false;
        foreach (var s in ((Animation)source)._order)
        {
            var copy = new AnimationState(s.Clip) { Speed = s.Speed, WrapMode = s.WrapMode };
            _states[s.Name] = copy;
            _order.Add(copy);
        }
    }
}
