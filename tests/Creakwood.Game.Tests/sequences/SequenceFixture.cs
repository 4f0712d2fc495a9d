using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.sequences;

/// <summary>
/// The play fixture plus what the cut-scenes need: the chase runners with their glide and look points, the enemy
/// room's sleepers, and a clock that says how far into a chain the test is.
/// </summary>
internal sealed class SequenceFixture
{
    private double _elapsed;

    private SequenceFixture(PlayFixture play, Chase_n_Punch_Script chase, EnmyRoomSilence room)
    {
        Play = play;
        Chase = chase;
        Room = room;
    }

    public PlayFixture Play { get; }

    public Chase_n_Punch_Script Chase { get; }

    public EnmyRoomSilence Room { get; }

    public RayCastingObjects Ray => Play.Ray;

    public EngineRuntime Runtime => Play.Runtime;

    public static SequenceFixture Create(int chapter, int enemy)
    {
        Menu_S.level_Selectr = chapter;
        Chase_n_Punch_Script? chase = null;
        EnmyRoomSilence? room = null;
        var play = PlayFixture.Create(extend: f =>
        {
            f.Runtime.Preferences.SetInt(PreferenceKeys.EnemySelection, enemy);
            var chaseRig = f.Scene.CreateObject("Chase");
            chase = chaseRig.AddComponent<Chase_n_Punch_Script>();
            for (int i = 0; i < 4; i++)
            {
                var runner = f.Scene.CreateObject("Runner " + i, chaseRig.Transform);
                runner.Transform.Position = new Vector3(20f + i * 5f, 0f, -20f);
                var anim = runner.AddComponent<Animation>();
                anim.AddClip(new AnimationClip("Zombie Running", WrapMode.Loop) { Length = 1f });
                anim.AddClip(new AnimationClip("Zombie Punching") { Length = 1f });
                anim.AddClip(new AnimationClip("Laughing", WrapMode.Loop) { Length = 1f });
                runner.SetActive(false);
                chase.enemyRunners.Add(runner);
                chase.enemylerpoint.Add(f.Scene.CreateObject("Glide " + i).Also(o => o.Transform.Position = runner.Transform.Position + new Vector3(0f, 1.7f, -3f)));
                chase.enemylookPont.Add(f.Scene.CreateObject("Look " + i).Also(o => o.Transform.Position = runner.Transform.Position + new Vector3(0f, 1.5f, 10f)));
            }
            var roomRig = f.Scene.CreateObject("Enemy Room");
            room = roomRig.AddComponent<EnmyRoomSilence>();
            for (int i = 0; i < 4; i++)
            {
                var sleeper = f.Scene.CreateObject("Sleeper " + i, roomRig.Transform);
                // Asleep in their room, well beyond the 2 units at which the nearness wakes them.
                sleeper.Transform.Position = new Vector3(60f + i, 0f, 60f);
                sleeper.AddComponent<Animation>().AddClip(new AnimationClip("Laughing", WrapMode.Loop) { Length = 1f });
                room.enmySnorings.Add(sleeper);
            }
            f.Ray.player = f.Player;
            f.Ray.jailReplacer!.Transform.Position = new Vector3(-30f, 0f, 5f);
            f.Ray.jailReplacerchap2!.Transform.Position = new Vector3(40f, 0f, -12f);
        });
        return new SequenceFixture(play, chase!, room!).Start();
    }

    private SequenceFixture Start()
    {
        Runtime.Run(1, 0.01f);
        // The scene's start-up leaves the jail fall armed for the whole scene.
        RayCastingObjects.jailLvlCompltCnter = 1;
        _elapsed = 0;
        return this;
    }

    /// <summary>Runs frames of 1/100 s until <paramref name="seconds"/> after the chain's start.</summary>
    public void RunUntil(double seconds)
    {
        while (_elapsed < seconds - 1e-9)
        {
            Runtime.Tick(0.01f);
            _elapsed += 0.01;
        }
    }

    public SceneObject ObjDevic(int i) => Ray.all_ObjDevics[i];

    public bool CameraOn(SceneObject o) => o.GetComponent<Camera>()!.Enabled;

    public static bool Playing(SceneObject o, string clip) => o.GetComponent<Animation>()!.IsPlaying(clip);
}
