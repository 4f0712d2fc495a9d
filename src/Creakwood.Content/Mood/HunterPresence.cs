using System.Numerics;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Mood;

/// <summary>
/// What the player feels of the hunters without seeing them: each hunter's own steps and breath from where it is, a
/// heartbeat that rises and races as the nearest one closes in, the view's vignette closing with it, lamps failing
/// near one on the move, a sting when a chase begins, and the scene's chase music heard only while a chase is on.
/// </summary>
/// <remarks>
/// It decides only how things sound and look. The scene's sources play when the game enables them; the chase music
/// is faded (<see cref="AudioSource.Fade"/>) rather than stopped, so the game's own switching of it stays as it is.
/// A chase is on while a hunter runs at the player: a catch behaviour inside its activation radius, the first-door
/// runner, or the enemy-room enemy running at the player. Once the chapter is won the hunters are no longer felt at
/// all: its closing screens are heard without their steps, voices, heart or sting, however near they stand.
/// </remarks>
public sealed class HunterPresence : Behaviour
{
    /// <summary>Beyond this distance (metres) from the listener a hunter is not felt.</summary>
    public const float FeltWithin = 14f;

    /// <summary>Within this distance the heart is at its fastest.</summary>
    public const float ClosestAt = 2.5f;

    /// <summary>A lamp this near a hunter on the move fails.</summary>
    public const float LampUnrestWithin = 5f;

    /// <summary>Speed (m/s) from which a hunter counts as on the move (its steps are heard, lamps fail near it).</summary>
    public const float MovingSpeed = 0.3f;

    /// <summary>A figure that moved farther than this in one frame was put there.</summary>
    public const float TeleportDistance = 2f;

    /// <summary>The chase music stays this long after a chase ends, then fades out over <see cref="ChaseFadeSeconds"/>.</summary>
    public const float ChaseHoldSeconds = 1.5f;

    public const float ChaseFadeSeconds = 2f;

    /// <summary>A chase beginning this soon after the last sting gets none.</summary>
    public const float StingRestSeconds = 20f;

    /// <summary>The hunting figures: the dog, the enemies (asleep, coming, running).</summary>
    public readonly List<Hunter> hunters = new();

    /// <summary>The scene's chase music source, heard only while a chase is on.</summary>
    public AudioSource? chaseMusic;

    /// <summary>The scene's own sting source: no sting of this one while that one plays.</summary>
    public AudioSource? sceneSting;

    public AudioSource? heartbeat;
    public AudioSource? racingHeart;
    public AudioSource? sting;

    private readonly List<Light> _lamps = new();
    private Transform? _player;
    private Events_Scripts? _chapterOneGoal;
    private GameComplete? _chapterTwoGoal;
    private bool _chapterThreeEnding;
    private bool _firstDoorRun, _enemyRoomRun;
    private bool _wasChasing;
    private double _chaseEndedAt = double.NegativeInfinity;
    private double _lastStingAt = double.NegativeInfinity;
    private float _chaseLevel;

    /// <summary>Whether a hunter is running at the player now.</summary>
    public bool Chasing { get; private set; }

    /// <summary>0 (no hunter felt) to 1 (one at arm's length, or a chase on): what the heart and the vignette follow.</summary>
    public float Dread { get; private set; }

    /// <summary>A hunting figure with the sources it makes and how fast it moved lately.</summary>
    public sealed class Hunter
    {
        public SceneObject Figure = null!;
        public AudioSource? Steps;
        public AudioSource? Voice;
        internal Vector3 LastPosition;
        internal bool Seen;
        internal float Speed;
    }

    protected override void Start()
    {
        _player = FindWithTag("Player")?.Transform;
        // Their run flags are statics: only a scene that has the sequence may read them, never one left from another.
        _firstDoorRun = FindObjectOfType<Chase_n_Punch_Script>() != null;
        _enemyRoomRun = FindObjectOfType<EnmyRoomSilence>() != null;
        _chapterOneGoal = FindObjectOfType<Events_Scripts>();
        _chapterTwoGoal = FindObjectOfType<GameComplete>();
        _chapterThreeEnding = FindObjectOfType<Chapter3Handler>() != null;
        foreach (var light in Runtime.FindObjectsOfType<Light>(includeInactive: true))
        {
            if (light.Flicker == LightFlicker.Lamp) _lamps.Add(light);
        }
        if (chaseMusic != null) chaseMusic.Fade = 0f;
        Runtime.Rendering.VignetteClosing = 0f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        double now = Time.UnscaledTime;
        var listener = Runtime.Audio.Listener;
        float nearest = float.MaxValue;
        bool won = ChapterWon();
        foreach (var h in hunters)
        {
            if (won || !h.Figure.IsAlive() || !h.Figure.ActiveInHierarchy)
            {
                h.Seen = false;
                continue;
            }
            var p = h.Figure.Transform.Position;
            float moved = Vector3.Distance(p, h.LastPosition);
            // A jump of metres in a frame is the figure put somewhere, not a run.
            if (!h.Seen || moved > TeleportDistance) h.Speed = 0f;
            else if (dt > 0f) h.Speed += (moved / dt - h.Speed) * MathF.Min(1f, dt * 6f);
            h.LastPosition = p;
            h.Seen = true;
            if (listener != null) nearest = MathF.Min(nearest, Vector3.Distance(p, listener.Position));
        }

        Chasing = !won && ChaseOn();
        if (won) _chaseLevel = 0f;
        FollowChase(now, dt);
        float closeness = Math.Clamp(1f - (nearest - ClosestAt) / (FeltWithin - ClosestAt), 0f, 1f);
        Dread = MathF.Max(closeness, _chaseLevel);
        HunterSounds();
        Heart();
        Runtime.Rendering.VignetteClosing = Dread * Dread;
        Lamps();
    }

    protected override void OnDisable()
    {
        foreach (var lamp in _lamps)
        {
            if (lamp.IsAlive() && lamp.Flicker == LightFlicker.Failing) lamp.Flicker = LightFlicker.Lamp;
        }
        Runtime.Rendering.VignetteClosing = 0f;
    }

    private bool ChapterWon() =>
        (_chapterOneGoal.IsAlive() && _chapterOneGoal.ChapterWon)
        || (_chapterTwoGoal.IsAlive() && _chapterTwoGoal.Completed)
        || (_chapterThreeEnding && Chapter3Handler.finalCounter == 1);

    private bool ChaseOn()
    {
        if ((_firstDoorRun && Chase_n_Punch_Script.camlerpCont == 1) || (_enemyRoomRun && EnmyRoomSilence.run2Player == 1)) return true;
        if (DogAttack.ActivationDistance < 0 || !_player.IsAlive()) return false;
        foreach (var h in hunters)
        {
            if (!h.Seen || h.Figure.GetComponent<DogAttack>() is not { } catcher || !catcher.IsActiveAndEnabled) continue;
            var centre = catcher.animalForDist.IsAlive() ? catcher.animalForDist.Position : h.Figure.Transform.Position;
            if (Vector3.Distance(_player.Position, centre) <= DogAttack.ActivationDistance) return true;
        }
        return false;
    }

    private void FollowChase(double now, float dt)
    {
        if (Chasing && !_wasChasing) Sting(now);
        if (!Chasing && _wasChasing) _chaseEndedAt = now;
        _wasChasing = Chasing;
        float step = Time.UnscaledDeltaTime;
        if (Chasing || now - _chaseEndedAt < ChaseHoldSeconds) _chaseLevel = MathF.Min(1f, _chaseLevel + step / 0.3f);
        else _chaseLevel = MathF.Max(0f, _chaseLevel - step / ChaseFadeSeconds);
        if (chaseMusic != null) chaseMusic.Fade = _chaseLevel;
    }

    private void Sting(double now)
    {
        if (sting == null || now - _lastStingAt < StingRestSeconds) return;
        if (sceneSting != null && sceneSting.IsPlaying) return;
        _lastStingAt = now;
        // Softened with the player's jump scares off.
        sting.PlayOneShot(GameSounds.Instance.Sting, Runtime.GameSettings.GameComfort.JumpScares ? 1f : 0.4f);
    }

    private void HunterSounds()
    {
        foreach (var h in hunters)
        {
            if (!h.Seen)
            {
                if (h.Steps != null) h.Steps.Fade = 0f;
                if (h.Voice != null) h.Voice.Fade = 0f;
                continue;
            }
            float moving = Math.Clamp((h.Speed - MovingSpeed) / 1f, 0f, 1f);
            if (h.Steps != null) h.Steps.Fade = moving;
            if (h.Voice != null) h.Voice.Fade = moving;
        }
    }

    /// <summary>Silent with nothing near; a slow beat rising as a hunter is felt, racing from halfway in.</summary>
    private void Heart()
    {
        float racing = Math.Clamp((Dread - 0.45f) / 0.35f, 0f, 1f);
        if (heartbeat != null) heartbeat.Fade = Math.Clamp(Dread * 2.5f, 0f, 1f) * (1f - racing);
        if (racingHeart != null) racingHeart.Fade = racing;
    }

    private void Lamps()
    {
        foreach (var lamp in _lamps)
        {
            if (!lamp.IsAlive()) continue;
            bool uneasy = false;
            var at = lamp.Transform.Position;
            foreach (var h in hunters)
            {
                if (h.Seen && h.Speed > MovingSpeed && Vector3.Distance(at, h.Figure.Transform.Position) < LampUnrestWithin)
                {
                    uneasy = true;
                    break;
                }
            }
            lamp.Flicker = uneasy ? LightFlicker.Failing : LightFlicker.Lamp;
        }
    }
}
