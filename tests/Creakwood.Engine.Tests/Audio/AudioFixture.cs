/*
 * Gives the audio tests a device that records its calls and a scene with one audio source.
 * RecordingOutput keeps a voice in Voices from Start until Stop, so Voices shows what sounds now,
 * while Started keeps every clip ever started. AudioFixture sets the output before it loads the
 * scene, and Run then advances the runtime in steps of 0.01 s.
 */
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Audio;

/// <summary>A device that records what it is asked to play.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public readonly Dictionary<int, (AudioClip Clip, float Volume, bool Loop)> Voices = new();
    public readonly List<AudioClip> Started = new();
    private int _next;

    public bool IsReady { get; set; } = true;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        Started.Add(clip);
        Voices[_next] = (clip, volume, loop);
        return _next++;
    }

    /// <summary>
    /// The indexer read throws for a voice that was stopped or never started, so a stale voice
    /// number fails the test.
    /// </summary>
    public void SetVolume(int voice, float volume) => Voices[voice] = Voices[voice] with { Volume = volume };

    public void Stop(int voice) => Voices.Remove(voice);

    public bool IsPlaying(int voice) => Voices.ContainsKey(voice);

    /// <summary>
    /// Single throws unless exactly one voice plays the clip, so a lookup also proves that it was
    /// started and not doubled.
    /// </summary>
    public (AudioClip Clip, float Volume, bool Loop) Only(AudioClip clip) => Voices.Values.Single(v => v.Clip == clip);
}

internal sealed class AudioFixture
{
    public readonly EngineRuntime Runtime = new(1);
    public SceneObject Speaker = null!;
    public AudioSource Source = null!;

    /// <summary>One second of a quiet tone.</summary>
    public static AudioClip Clip(string name = "tone", float seconds = 1f, bool music = false) =>
        new(name, Enumerable.Range(0, (int)(seconds * 1000)).Select(i => 0.1f * MathF.Sin(i * 0.3f)).ToArray(), 1000, music);

    public AudioFixture(AudioClip? clip = null, bool loop = false, bool enabled = true, IAudioOutput? output = null)
    {
        Runtime.Audio.Output = output;
        Runtime.Scenes.Register("Test", 0, scene =>
        {
            // Speaker and Source are filled in here while the scene loads, which is why the fields
            // can start as null!.
            Speaker = scene.CreateObject("Speaker");
            Source = Speaker.AddComponent<AudioSource>();
            Source.Enabled = enabled;
            Source.Clip = clip ?? Clip();
            Source.Loop = loop;
        });
        Runtime.LoadSceneNow("Test");
    }

    /// <summary>
    /// Rounding before the cast keeps a product just under a whole number from losing a step; 0.3 s
    /// gives 30 steps.
    /// </summary>
    public void Run(float seconds) => Runtime.Run((int)MathF.Round(seconds * 100f), 0.01f);
}
