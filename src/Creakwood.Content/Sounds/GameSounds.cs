using Creakwood.Engine.Audio;

namespace Creakwood.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized in code (no audio files): each clip's length is known at once, its samples
/// are rendered when first needed or ahead by <see cref="RenderInBackground"/>. Clips named here are shared: they are
/// read-only sample data, safe to use from any scene and any runtime.
/// </summary>
public sealed class GameSounds
{
    private static readonly Lazy<GameSounds> Shared = new(() => new GameSounds());

    public static GameSounds Instance => Shared.Value;

    private GameSounds()
    {
        Click = Clip("Click", ImpactSounds.ClickSeconds, ImpactSounds.Click);
        DoorOpening = Clip("DoorOpening", MechanismSounds.DoorOpeningSeconds, MechanismSounds.DoorOpening);
        KeyFall = Clip("KeyFall", ImpactSounds.KeyFallSeconds, ImpactSounds.KeyFall);
        Breaking = Clip("Breaking", ImpactSounds.BreakingSeconds, ImpactSounds.Breaking);
        ChaseMusic = Clip("ChaseMusic", MusicSounds.ChaseSeconds, MusicSounds.Chase, music: true, loop: true);
        HouseDrone = Clip("HouseDrone", AmbientSounds.HouseDroneSeconds, AmbientSounds.HouseDrone, music: true, loop: true);
        RoomTone = Clip("RoomTone", AmbientSounds.RoomToneSeconds, AmbientSounds.RoomTone, loop: true);
        Footstep = Clip("Footstep", ImpactSounds.FootstepSeconds, () => ImpactSounds.Footstep());
        Footsteps = Clip("Footsteps", ImpactSounds.FootstepsSeconds, ImpactSounds.Footsteps, loop: true);
        Heartbeat = Clip("Heartbeat", AmbientSounds.HeartbeatSeconds, AmbientSounds.Heartbeat, loop: true);
        HeartbeatFast = Clip("HeartbeatFast", AmbientSounds.HeartbeatFastSeconds, AmbientSounds.HeartbeatFast, loop: true);
        Breath = Clip("Breath", VoiceSounds.BreathSeconds, VoiceSounds.Breath, loop: true);
        Punch = Clip("Punch", ImpactSounds.PunchSeconds, ImpactSounds.Punch);
        Bite = Clip("Bite", ImpactSounds.BiteSeconds, ImpactSounds.Bite);
        Laugh = Clip("Laugh", VoiceSounds.LaughSeconds, VoiceSounds.Laugh);
        DogGrowl = Clip("DogGrowl", VoiceSounds.DogGrowlSeconds, VoiceSounds.DogGrowl, loop: true);
        DogBark = Clip("DogBark", VoiceSounds.DogBarkSeconds, VoiceSounds.DogBark);
        BabyCrying = Clip("BabyCrying", VoiceSounds.BabyCryingSeconds, VoiceSounds.BabyCrying, loop: true);
        Snoring = Clip("Snoring", VoiceSounds.SnoringSeconds, VoiceSounds.Snoring, loop: true);
        Fire = Clip("Fire", AmbientSounds.FireSeconds, AmbientSounds.Fire, loop: true);
        PhoneRing = Clip("PhoneRing", MechanismSounds.PhoneRingSeconds, MechanismSounds.PhoneRing, loop: true);
        GlassBreaking = Clip("GlassBreaking", ImpactSounds.GlassBreakingSeconds, ImpactSounds.GlassBreaking);
        PendulumSwing = Clip("PendulumSwing", MechanismSounds.PendulumSwingSeconds, MechanismSounds.PendulumSwing);
        BarrelRolling = Clip("BarrelRolling", AmbientSounds.BarrelRollingSeconds, AmbientSounds.BarrelRolling, loop: true);
        Roar = Clip("Roar", VoiceSounds.RoarSeconds, VoiceSounds.Roar);
        Sting = Clip("Sting", MusicSounds.StingSeconds, MusicSounds.Sting, music: true);
    }

    /// <summary>Every tap on a cue or button.</summary>
    public AudioClip Click { get; }

    public AudioClip DoorOpening { get; }

    /// <summary>A key falling or appearing.</summary>
    public AudioClip KeyFall { get; }

    /// <summary>An object hit or broken.</summary>
    public AudioClip Breaking { get; }

    /// <summary>Music, looping.</summary>
    public AudioClip ChaseMusic { get; }

    /// <summary>The ambient house music, looping.</summary>
    public AudioClip HouseDrone { get; }

    /// <summary>The still house: rumble, air and creaks, looping.</summary>
    public AudioClip RoomTone { get; }

    public AudioClip Footstep { get; }

    /// <summary>Walking steps, looping.</summary>
    public AudioClip Footsteps { get; }

    /// <summary>Looping.</summary>
    public AudioClip Heartbeat { get; }

    /// <summary>The heart racing as a hunter closes in, looping.</summary>
    public AudioClip HeartbeatFast { get; }

    /// <summary>A hunter's hard breathing, looping.</summary>
    public AudioClip Breath { get; }

    /// <summary>The enemy's punch, also the hit sound of a catch.</summary>
    public AudioClip Punch { get; }

    /// <summary>The guard dog's jaws closing on the player when it catches them.</summary>
    public AudioClip Bite { get; }

    public AudioClip Laugh { get; }

    /// <summary>The dog area's growl, looping.</summary>
    public AudioClip DogGrowl { get; }

    public AudioClip DogBark { get; }

    /// <summary>Looping.</summary>
    public AudioClip BabyCrying { get; }

    /// <summary>The sleeping enemies, looping.</summary>
    public AudioClip Snoring { get; }

    /// <summary>Looping.</summary>
    public AudioClip Fire { get; }

    /// <summary>Looping.</summary>
    public AudioClip PhoneRing { get; }

    public AudioClip GlassBreaking { get; }

    public AudioClip PendulumSwing { get; }

    /// <summary>Looping.</summary>
    public AudioClip BarrelRolling { get; }

    /// <summary>The angry enemy's cry.</summary>
    public AudioClip Roar { get; }

    /// <summary>The chord of a scare or a scene change (music).</summary>
    public AudioClip Sting { get; }

    /// <summary>Every clip, in the order above.</summary>
    public IReadOnlyList<AudioClip> All => _all;

    /// <summary>The clips made to loop seamlessly (to be played with a looping source).</summary>
    public IReadOnlyCollection<AudioClip> Loops => _loops;

    private readonly List<AudioClip> _all = new();
    private readonly HashSet<AudioClip> _loops = new();

    /// <summary>
    /// Renders every clip not rendered yet on a few background threads of its own, the menu's (the click, the house
    /// music, the chase) first, so that the window's first frames never wait for sound synthesis and the clips are
    /// there before they are first played (one still rendering starts when it is done). The threads are few and not
    /// the pool's, so the start's own work (the first scene, the glyphs, the settings) is never queued behind a sound.
    /// The task completes once every clip is rendered.
    /// </summary>
    public Task RenderInBackground()
    {
        AudioClip[] menuFirst = { Click, HouseDrone, ChaseMusic };
        var queue = new System.Collections.Concurrent.ConcurrentQueue<AudioClip>(menuFirst.Concat(_all.Except(menuFirst)));
        int threads = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);
        int running = threads;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        for (int i = 0; i < threads; i++)
        {
            var worker = new Thread(() =>
            {
                while (queue.TryDequeue(out var clip)) clip.Render();
                if (Interlocked.Decrement(ref running) == 0) done.SetResult();
            })
            {
                IsBackground = true,
                Name = "Sound synthesis",
                Priority = ThreadPriority.BelowNormal,
            };
            worker.Start();
        }
        return done.Task;
    }

    private AudioClip Clip(string name, float seconds, Func<float[]> render, bool music = false, bool loop = false)
    {
        var clip = new AudioClip(name, Synth.Samples(seconds), Synth.SampleRate, render, music);
        _all.Add(clip);
        if (loop) _loops.Add(clip);
        return clip;
    }
}
