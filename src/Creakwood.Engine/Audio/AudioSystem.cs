using Creakwood.Engine.Core;

namespace Creakwood.Engine.Audio;

/// <summary>
/// The state of every audio source and the volumes; sends it to an <see cref="IAudioOutput"/> when one is attached.
/// Without one (no sound device, tests) the game is silent and every source keeps its state.
/// </summary>
public sealed partial class AudioSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<AudioSource> _sources = new();

    internal AudioSystem(EngineRuntime runtime) => _runtime = runtime;

    public IAudioOutput? Output { get; set; }

    public float MasterVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    /// <summary>Every one-shot played, newest last (kept for tests and the debug overlay; trimmed to the last 64).</summary>
    public IReadOnlyList<(AudioSource Source, AudioClip Clip, float Volume)> RecentOneShots => _oneShots;

    private readonly List<(AudioSource, AudioClip, float)> _oneShots = new();

    internal void Add(AudioSource s) => _sources.Add(s);

    internal void Remove(AudioSource s) => _sources.Remove(s);

    internal void Started(AudioSource s) { }

    internal void Stopped(AudioSource s) { }

    internal void OneShot(AudioSource s, AudioClip clip, float volume)
    {
        if (_oneShots.Count >= 64) _oneShots.RemoveAt(0);
        _oneShots.Add((s, clip, volume));
    }

    internal void Update() { }
}
