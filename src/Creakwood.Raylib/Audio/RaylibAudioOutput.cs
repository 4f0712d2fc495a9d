using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Audio;

/// <summary>
/// The sound device over raylib. Clips played once are sounds (one alias per voice, so they overlap); looping clips
/// are music streams read from an in-memory WAV, which loop without a gap. Without a device
/// (<see cref="IsReady"/> false) the audio system never calls it and the game runs silent. A device that takes sound
/// far faster than it can play it (<see cref="DeviceWatch"/>) is closed in its first quarter second, so that the
/// mixing thread does not spin a core; the game then runs silent too.
/// </summary>
/// <remarks>Create it after the window opens and dispose it before the window closes; main loop only.</remarks>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, byte[]> _wavFiles = new();
    private readonly Dictionary<int, Sound> _soundVoices = new();
    private readonly Dictionary<int, StreamVoice> _streamVoices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice;
    private bool _disposed;
    private bool _watching;
    private readonly long _opened = Stopwatch.GetTimestamp();

    /// <summary>Frames the device has taken since it opened, counted on the mixing thread while it is watched.</summary>
    private static long s_framesTaken;

    private RaylibAudioOutput(bool ready) => IsReady = ready;

    /// <summary>Opens the default audio device; with none the output is silent and not ready.</summary>
    public static unsafe RaylibAudioOutput Create()
    {
        InitAudioDevice();
        var output = new RaylibAudioOutput(IsAudioDeviceReady());
        if (output.IsReady)
        {
            Interlocked.Exchange(ref s_framesTaken, 0);
            AttachAudioMixedProcessor(&CountFrames);
            output._watching = true;
        }
        return output;
    }

    public bool IsReady { get; private set; }

    /// <summary>Where to say that the device was closed; the runtime's log once it is there.</summary>
    public DebugLog? Log { get; set; }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static unsafe void CountFrames(void* buffer, uint frames) => Interlocked.Add(ref s_framesTaken, frames);

    public int Start(AudioClip clip, float volume, bool loop)
    {
        if (!IsReady || clip.Samples.Length == 0) return -1;
        int voice = _nextVoice++;
        if (loop) StartStream(voice, clip, volume);
        else StartSound(voice, clip, volume);
        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_soundVoices.TryGetValue(voice, out var sound)) SetSoundVolume(sound, volume);
        else if (_streamVoices.TryGetValue(voice, out var stream)) SetMusicVolume(stream.Music, volume);
    }

    public void Stop(int voice)
    {
        if (_soundVoices.Remove(voice, out var sound))
        {
            StopSound(sound);
            UnloadSoundAlias(sound);
        }
        else if (_streamVoices.Remove(voice, out var stream))
        {
            stream.Release();
        }
    }

    public bool IsPlaying(int voice) =>
        (_soundVoices.TryGetValue(voice, out var sound) && IsSoundPlaying(sound)) || _streamVoices.ContainsKey(voice);

    public void Update()
    {
        if (_watching) Watch();
        foreach (var stream in _streamVoices.Values) UpdateMusicStream(stream.Music);
        _finished.Clear();
        foreach (var (voice, sound) in _soundVoices)
        {
            if (!IsSoundPlaying(sound)) _finished.Add(voice);
        }
        foreach (int voice in _finished) Stop(voice);
    }

    private unsafe void Watch()
    {
        var verdict = DeviceWatch.Judge(Interlocked.Read(ref s_framesTaken), Stopwatch.GetElapsedTime(_opened));
        if (verdict == DeviceWatch.Verdict.Watching) return;
        _watching = false;
        DetachAudioMixedProcessor(&CountFrames);
        if (verdict == DeviceWatch.Verdict.Plays) return;
        Release();
        Log?.Info("The sound device takes sound far faster than it plays it (a null device?): it is closed and the game runs silent.");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Release();
    }

    /// <summary>Stops every voice, frees the clips and closes the device; the output is then silent.</summary>
    private unsafe void Release()
    {
        if (_watching)
        {
            _watching = false;
            DetachAudioMixedProcessor(&CountFrames);
        }
        foreach (int voice in _soundVoices.Keys.ToList()) Stop(voice);
        foreach (int voice in _streamVoices.Keys.ToList()) Stop(voice);
        foreach (var sound in _sounds.Values) UnloadSound(sound);
        _sounds.Clear();
        if (IsReady) CloseAudioDevice();
        IsReady = false;
    }

    private unsafe void StartSound(int voice, AudioClip clip, float volume)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var pcm = PcmWave.ToPcm16(clip);
            fixed (short* p = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
                sound = LoadSoundFromWave(wave);
            }
            _sounds[clip] = sound;
        }
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        _soundVoices[voice] = alias;
    }

    private unsafe void StartStream(int voice, AudioClip clip, float volume)
    {
        if (!_wavFiles.TryGetValue(clip, out var file)) _wavFiles[clip] = file = PcmWave.ToWavFile(clip);
        // The stream reads the file while it plays, so it gets native memory that cannot move.
        var data = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(data, file.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8) music = LoadMusicStreamFromMemory((sbyte*)type, data, file.Length);
        music.Looping = true;
        SetMusicVolume(music, volume);
        PlayMusicStream(music);
        _streamVoices[voice] = new StreamVoice(music, data);
    }

    private readonly unsafe struct StreamVoice
    {
        public readonly Music Music;
        private readonly byte* _data;

        public StreamVoice(Music music, byte* data)
        {
            Music = music;
            _data = data;
        }

        public void Release()
        {
            StopMusicStream(Music);
            UnloadMusicStream(Music);
            NativeMemory.Free(_data);
        }
    }
}
