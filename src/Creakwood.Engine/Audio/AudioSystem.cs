using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Audio;

/// <summary>
/// The state of every audio source and the volumes; sends it to an <see cref="IAudioOutput"/> when one is attached.
/// Without one (no sound device, tests) the game is silent and every source keeps its state.
/// </summary>
/// <remarks>
/// The heard volume of a source is its volume x its fade x the master volume (x the music volume for clips marked music),
/// faded with the distance to the listener for spatial sources. The listener is the first active
/// <see cref="AudioListener"/>, or else the object of the active camera.
/// </remarks>
public sealed partial class AudioSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<OneShotVoice> _playingOneShots = new();
    private readonly List<(AudioSource, AudioClip, float)> _oneShots = new();
    private IAudioOutput? _output;

    internal AudioSystem(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>The device. Attaching one starts the voices of whatever is playing on the next frame.</summary>
    public IAudioOutput? Output
    {
        get => _output;
        set
        {
            if (value == _output) return;
            ReleaseVoices();
            _output = value;
        }
    }

    public float MasterVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    /// <summary>Gain of every clip that is not music (the menu's "Sound" switch).</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Every one-shot played, newest last (kept for tests and the debug overlay; trimmed to the last 64).</summary>
    public IReadOnlyList<(AudioSource Source, AudioClip Clip, float Volume)> RecentOneShots => _oneShots;

    /// <summary>The one-shots still sounding.</summary>
    public int PlayingOneShotCount => _playingOneShots.Count;

    /// <summary>Where sound is heard from this frame, or null (no listener and no camera: nothing fades).</summary>
    public Transform? Listener
    {
        get
        {
            for (int i = 0; i < _listeners.Count; i++)
            {
                if (_listeners[i].IsActiveAndEnabled) return _listeners[i].Transform;
            }
            var cam = _runtime.Rendering.ActiveCamera;
            return cam != null && cam.IsActiveAndEnabled ? cam.Transform : null;
        }
    }

    /// <summary>The volume the device gets for <paramref name="s"/> playing <paramref name="clip"/> at <paramref name="scale"/>.</summary>
    public float HeardVolume(AudioSource s, AudioClip clip, float scale = 1f) =>
        HeardVolume(s, clip, scale, Listener);

    private bool DeviceReady => _output != null && _output.IsReady;

    internal void Add(AudioSource s) => _sources.Add(s);

    internal void Remove(AudioSource s)
    {
        _sources.RemoveNewest(s);
        for (int i = _playingOneShots.Count - 1; i >= 0; i--)
        {
            if (_playingOneShots[i].Source != s) continue;
            StopVoice(_playingOneShots[i].Voice);
            _playingOneShots.RemoveAt(i);
        }
    }

    internal void AddListener(AudioListener l) => _listeners.Add(l);

    internal void RemoveListener(AudioListener l) => _listeners.Remove(l);

    internal void Started(AudioSource s)
    {
        StopVoice(s.Voice);
        s.Voice = -1;
        StartVoice(s, Listener);
    }

    internal void Stopped(AudioSource s)
    {
        StopVoice(s.Voice);
        s.Voice = -1;
    }

    internal void OneShot(AudioSource s, AudioClip clip, float volume)
    {
        if (_oneShots.Count >= 64) _oneShots.RemoveAt(0);
        _oneShots.Add((s, clip, volume));
        var shot = new OneShotVoice(s, clip, volume);
        if (DeviceReady && clip.IsRendered)
        {
            shot.SentVolume = HeardVolume(s, clip, volume, Listener);
            shot.Voice = _output!.Start(clip, shot.SentVolume, false);
        }
        _playingOneShots.Add(shot);
    }

    /// <summary>Once per frame: clip times advance on real time, finished clips stop, volumes reach the device.</summary>
    internal void Update()
    {
        float dt = _runtime.Time.UnscaledDeltaTime;
        var listener = Listener;
        for (int i = _sources.Count - 1; i >= 0; i--)
        {
            var s = _sources[i];
            if (!s.IsPlaying || s.Clip == null) continue;
            s.Time += dt;
            float len = s.Clip.Length;
            if (s.Time >= len)
            {
                if (s.Loop && len > 0f) s.Time %= len;
                else
                {
                    s.Stop();
                    continue;
                }
            }
            if (!DeviceReady) continue;
            if (s.Voice < 0) StartVoice(s, listener);
            else SendVolume(s, listener);
        }
        UpdateOneShots(dt, listener);
        if (_output != null) _output.Update();
    }

    private void UpdateOneShots(float dt, Transform? listener)
    {
        for (int i = _playingOneShots.Count - 1; i >= 0; i--)
        {
            var shot = _playingOneShots[i];
            shot.Remaining -= dt;
            if (shot.Remaining <= 0f)
            {
                StopVoice(shot.Voice);
                _playingOneShots.RemoveAt(i);
                continue;
            }
            if (DeviceReady && shot.Voice < 0 && shot.Clip.IsRendered)
            {
                // Its clip was still being rendered when it was played: it starts late rather than stall a frame.
                shot.SentVolume = HeardVolume(shot.Source, shot.Clip, shot.Scale, listener);
                shot.Voice = _output!.Start(shot.Clip, shot.SentVolume, false);
            }
            else if (DeviceReady && shot.Voice >= 0)
            {
                float v = HeardVolume(shot.Source, shot.Clip, shot.Scale, listener);
                if (MathF.Abs(v - shot.SentVolume) > 1e-4f)
                {
                    _output!.SetVolume(shot.Voice, v);
                    shot.SentVolume = v;
                }
            }
            _playingOneShots[i] = shot;
        }
    }

    /// <summary>Starts the source's voice once its clip is rendered; until then it is asked again every frame.</summary>
    private void StartVoice(AudioSource s, Transform? listener)
    {
        if (!DeviceReady || s.Clip == null || !s.Clip.IsRendered) return;
        s.SentVolume = HeardVolume(s, s.Clip, 1f, listener);
        s.Voice = _output!.Start(s.Clip, s.SentVolume, s.Loop);
    }

    private void SendVolume(AudioSource s, Transform? listener)
    {
        float v = HeardVolume(s, s.Clip!, 1f, listener);
        if (MathF.Abs(v - s.SentVolume) <= 1e-4f) return;
        _output!.SetVolume(s.Voice, v);
        s.SentVolume = v;
    }

    private void StopVoice(int voice)
    {
        if (voice >= 0 && _output != null) _output.Stop(voice);
    }

    /// <summary>Forgets every voice of the current device (they restart on the next one).</summary>
    private void ReleaseVoices()
    {
        foreach (var s in _sources)
        {
            StopVoice(s.Voice);
            s.Voice = -1;
        }
        for (int i = 0; i < _playingOneShots.Count; i++)
        {
            var shot = _playingOneShots[i];
            StopVoice(shot.Voice);
            shot.Voice = -1;
            _playingOneShots[i] = shot;
        }
    }

    /// <summary>The player's gain for <paramref name="clip"/>: the master volume times the music's or the effects' (0 when muted).</summary>
    public float PlayerGain(AudioClip clip) => MasterVolume * (clip.IsMusic ? MusicVolume : EffectsVolume);

    private float HeardVolume(AudioSource s, AudioClip clip, float scale, Transform? listener)
    {
        float v = s.Volume * s.Fade * scale * PlayerGain(clip);
        return Math.Clamp(v * ListenerFade(s, listener), 0f, 1f);
    }

    /// <summary>How much of a source reaches the listener: its <see cref="DistanceFade"/> when spatial, else all of it.</summary>
    private static float ListenerFade(AudioSource s, Transform? listener) =>
        s.Spatial && listener != null ? DistanceFade(Vector3.Distance(s.Transform.Position, listener.Position), s.MinDistance, s.MaxDistance) : 1f;

    /// <summary>Full volume up to <paramref name="min"/>, silent from <paramref name="max"/>, linear between.</summary>
    public static float DistanceFade(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        if (distance >= max || max <= min) return 0f;
        return 1f - (distance - min) / (max - min);
    }

    private struct OneShotVoice
    {
        public readonly AudioSource Source;
        public readonly AudioClip Clip;
        public readonly float Scale;
        public float Remaining;
        public int Voice;
        public float SentVolume;

        public OneShotVoice(AudioSource source, AudioClip clip, float scale)
        {
            Source = source;
            Clip = clip;
            Scale = scale;
            Remaining = clip.Length;
            Voice = -1;
            SentVolume = 0f;
        }
    }
}
