/*
 * Checks how a hunter's distance, movement and chase turn into sound, a closing view and failing
 * lamps. Each test makes a Room, whose constructor registers Build as a scene, loads it and runs
 * two frames; the test then moves the hunter or changes DogAttack, lets time pass and reads the
 * volumes, the vignette or the lamp. DogAttack.ActivationDistance is static and so shared between
 * rooms, which is one reason for the GameStatics collection.
 */
using System.Numerics;
using Creakwood.Content.Mood;
using Creakwood.Content.Sounds;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Mood;

/// <summary>What a player hears and sees of a hunter: a room with the player at the origin, a lamp, the chase music
/// switched on (as the game leaves it after a chase) and one hunter figure moved about by the test.</summary>
[Collection("GameStatics")]
public sealed class HunterPresenceTests
{
    private sealed class Room
    {
        public readonly EngineRuntime Runtime;
        /// <summary>
        /// This and the fields below are filled by Build while the constructor loads the scene, so
        /// a test finds them set once it has its Room.
        /// </summary>
        public HunterPresence Presence = null!;
        public SceneObject Hunter = null!;
        public Light Lamp = null!;
        public AudioSource ChaseMusic = null!;

        public Room()
        {
            Runtime = ContentRuntime.Create();
            Runtime.Scenes.Register("Presence room", 91, Build);
            Runtime.LoadSceneNow("Presence room");
            Runtime.Run(2);
        }

        private void Build(Scene scene)
        {
            var player = scene.CreateObject("Player");
            player.Tag = "Player";
            player.AddComponent<Camera>();
            var lamp = scene.CreateObject("Lamp");
            // The lamp hangs at x = 10, so that a hunter walking from 12 to 6 passes under it.
            lamp.Transform.Position = new Vector3(10f, 2f, 0f);
            Lamp = lamp.AddComponent<Light>();
            Lamp.Flicker = LightFlicker.Lamp;
            var music = scene.CreateObject("Chase music").AddComponent<AudioSource>();
            music.Clip = GameSounds.Instance.ChaseMusic;
            music.Loop = true;
            ChaseMusic = music;
            Hunter = scene.CreateObject("Hunter");
            Hunter.Transform.Position = new Vector3(30f, 0f, 0f);
            var catcher = Hunter.AddComponent<DogAttack>();
            // Off at first, so that no chase begins until a test switches the catcher on.
            catcher.Enabled = false;
            catcher.animalForDist = Hunter.Transform;
            Presence = PresenceRig.Build(scene, null, music, null);
            PresenceRig.AddHunter(Presence, Hunter, GameSounds.Instance.Breath);
        }

        /// <summary>
        /// Gives the volume that reaches the listener, which can be 0 while the source itself goes
        /// on playing.
        /// </summary>
        public float Heard(string source) => Runtime.Audio.HeardVolume(Source(source), Source(source).Clip!);

        public AudioSource Source(string name) => Runtime.Find(name)!.GetComponent<AudioSource>()!;

        /// <summary>Walks the hunter from where it is to <paramref name="to"/> at <paramref name="speed"/> m/s.</summary>
        public void Walk(Vector3 to, float speed)
        {
            // A step is a sixtieth of the speed: at 3 m/s it is 0.05 m, so the 19 m from x = 30 to
            // 11 take about 380 frames. The limit of 2000 frames, some 33 seconds, ends a walk
            // that never arrives, without an error.
            for (int guard = 0; guard < 2000; guard++)
            {
                var at = Hunter.Transform.Position;
                float step = speed / 60f;
                // The last stretch is closed by setting the target itself, so the walk cannot
                // overshoot. It also keeps a hunter already at its target from reaching Normalize
                // with a zero vector.
                if (Vector3.Distance(at, to) <= step)
                {
                    Hunter.Transform.Position = to;
                    Runtime.Run(1);
                    return;
                }
                Hunter.Transform.Position = at + Vector3.Normalize(to - at) * step;
                Runtime.Run(1);
            }
        }
    }

    [Fact]
    public void The_chase_music_left_on_is_not_heard_until_a_hunter_runs_at_the_player_and_fades_after()
    {
        var room = new Room();
        room.Runtime.RunFor(1f);
        Assert.True(room.ChaseMusic.IsPlaying);
        Assert.Equal(0f, room.Heard("Chase music"));

        room.Hunter.GetComponent<DogAttack>()!.Enabled = true;
        // The hunter stands 30 m off, so a distance of 40 takes it in and the chase begins. No
        // distance is below -1, so that value ends it.
        DogAttack.ActivationDistance = 40;
        room.Runtime.RunFor(0.5f);
        Assert.True(room.Presence.Chasing);
        Assert.True(room.Heard("Chase music") > 0.9f, $"chase music during a chase: {room.Heard("Chase music")}");

        DogAttack.ActivationDistance = -1;
        // The chase is held for a while and then fades, so silence is due only after both times;
        // the half second is margin.
        room.Runtime.RunFor(HunterPresence.ChaseHoldSeconds + HunterPresence.ChaseFadeSeconds + 0.5f);
        Assert.False(room.Presence.Chasing);
        Assert.Equal(0f, room.Heard("Chase music"));
        Assert.True(room.ChaseMusic.IsPlaying, "the game's source keeps playing: only what is heard of it changes");
    }

    [Fact]
    public void A_chase_beginning_strikes_a_sting_once_not_again_at_once()
    {
        var room = new Room();
        room.Hunter.GetComponent<DogAttack>()!.Enabled = true;
        int Stings() => room.Runtime.Audio.RecentOneShots.Count(s => s.Clip == GameSounds.Instance.Sting);
        // The second chase begins about a second after the first, soon enough that it must not
        // strike the sting again.
        for (int i = 0; i < 2; i++)
        {
            DogAttack.ActivationDistance = 40;
            room.Runtime.RunFor(0.5f);
            DogAttack.ActivationDistance = -1;
            room.Runtime.RunFor(0.5f);
        }
        Assert.Equal(1, Stings());
    }

    [Fact]
    public void The_heart_is_silent_far_away_then_rises_and_races_as_a_hunter_closes_in()
    {
        var room = new Room();
        room.Runtime.RunFor(0.5f);
        Assert.Equal(0f, room.Heard("Heartbeat") + room.Heard("Racing heart"));
        Assert.Equal(0f, room.Runtime.Rendering.VignetteClosing);

        room.Walk(new Vector3(11f, 0f, 0f), 3f);
        // Kept as a middle measure at 11 m. The checks at 2 m compare with it, so they ask for a
        // rise or fall and not for exact values.
        float slowMid = room.Heard("Heartbeat"), vignetteMid = room.Runtime.Rendering.VignetteClosing;
        Assert.True(slowMid > 0f, "a hunter within reach is felt");

        room.Walk(new Vector3(2f, 0f, 0f), 3f);
        Assert.True(room.Heard("Racing heart") > 0.5f, $"racing at arm's length: {room.Heard("Racing heart")}");
        Assert.True(room.Heard("Heartbeat") < slowMid, "the slow beat gives way to the racing one");
        Assert.True(room.Runtime.Rendering.VignetteClosing > vignetteMid, "the view closes in as it comes");
    }

    [Fact]
    public void A_hunter_is_heard_from_where_it_is_while_it_moves_and_lamps_fail_as_it_passes()
    {
        var room = new Room();
        // Put there at once and then left standing for half a second, so the jump is no longer
        // heard as steps when they are read.
        room.Hunter.Transform.Position = new Vector3(12f, 0f, 0f);
        room.Runtime.RunFor(0.5f);
        Assert.Equal(0f, room.Heard("Steps"));
        Assert.Equal(LightFlicker.Lamp, room.Lamp.Flicker);

        // At 1.5 m/s the 6 m take about four seconds. The volumes are read right after the last
        // step, while the hunter still counts as moving.
        room.Walk(new Vector3(6f, 0f, 0f), 1.5f);
        Assert.True(room.Heard("Steps") > 0f && room.Heard("Voice") > 0f, "steps and breath while it walks");
        Assert.True(room.Source("Steps").Spatial);
        Assert.Equal(LightFlicker.Failing, room.Lamp.Flicker);

        // The hunter has not left its place, only stopped: nearness alone neither makes steps
        // heard nor keeps the lamp failing.
        room.Runtime.RunFor(1.5f);
        Assert.Equal(0f, room.Heard("Steps"));
        Assert.Equal(LightFlicker.Lamp, room.Lamp.Flicker);
    }
}
