using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>
/// Chapter 2's enemy room added to a <see cref="PlayFixture"/>: a trigger volume, the four sleepers (element n for
/// enemy selection n) with the clips the room plays, the turning camera and the points the scene provides, the baby;
/// the player gets a body so that the volume notices it.
/// </summary>
internal sealed class RoomRig
{
    public static readonly string[] SleeperClips = { "Crouch Turn To Stand", "Zombie Running", "Zombie Punching", "SittingSleep" };

    private RoomRig(PlayFixture f, Vector3 roomCentre, Vector3 sleeperAt)
    {
        var scene = f.Scene;
        var playerBody = f.Player.AddComponent<Rigidbody>();
        playerBody.IsKinematic = true;
        playerBody.UseGravity = false;
        f.Player.AddComponent<CapsuleCollider>().Radius = 0.3f;

        Volume = scene.CreateObject("Enemy Room");
        Volume.Transform.Position = roomCentre;
        var box = Volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 4f, 6f);
        box.IsTrigger = true;
        Room = Volume.AddComponent<EnmyRoomSilence>();

        for (int i = 0; i < 4; i++)
        {
            var sleeper = scene.CreateObject("Sleeper " + i);
            sleeper.Transform.Position = sleeperAt;
            sleeper.SetActive(false);
            var anim = sleeper.AddComponent<Animation>();
            foreach (var clip in SleeperClips) anim.AddClip(new AnimationClip(clip, WrapMode.Loop) { Length = 1f });
            Room.enmySnorings.Add(sleeper);
            Room.enmySnoringHeadPoint.Add(scene.CreateObject("Head " + i).Also(o => o.Transform.Position = sleeperAt + new Vector3(0f, 1.5f, 0f)));
        }

        TurnCamera = scene.CreateObject("Turn Camera");
        TurnCamera.Transform.Position = new Vector3(0f, 1.6f, 0f);
        TurnCamera.AddComponent<Camera>().Enabled = false;
        Room.camSlerpToEnmy = TurnCamera;
        Room.EnmyLookRotationpoint = scene.CreateObject("Look Point").Also(o => o.Transform.Position = sleeperAt + new Vector3(0f, 0f, 5f));
        Chair = scene.CreateObject("Chair").Also(o => o.Transform.Position = new Vector3(70f, 0f, 70f));
        Room.enmyReplaceToChair = Chair;
        Room.jail2Door = scene.CreateObject("Jail 2 Door").Also(o => o.SetActive(false));
        Room.babyLerpPoint = scene.CreateObject("Baby Lerp Point").Also(o => o.Transform.Position = new Vector3(0f, 10f, 0f));
        Baby = scene.CreateObject("Baby");
        Baby.Transform.Position = new Vector3(-40f, 0f, 0f);
        Baby.AddComponent<NavMeshAgent>().Enabled = false;
        Baby.AddComponent<childFollowScript2>().Enabled = false;
        Room.babyCrying = Baby;
    }

    public SceneObject Volume { get; }

    public EnmyRoomSilence Room { get; }

    public SceneObject TurnCamera { get; }

    public SceneObject Chair { get; }

    public SceneObject Baby { get; }

    /// <summary>The sleeper of enemy selection 1, the one these scenes choose.</summary>
    public SceneObject Enemy => Room.enmySnorings[1];

    public static bool Playing(SceneObject o, string clip) => o.GetComponent<Animation>()!.IsPlaying(clip);

    /// <summary>A chapter 2 scene with the room centred at <paramref name="roomCentre"/> and the sleepers at <paramref name="sleeperAt"/>.</summary>
    public static (PlayFixture F, RoomRig Rig) Scene(Vector3 roomCentre, Vector3 sleeperAt, Action<PlayFixture>? extend = null)
    {
        Menu_S.level_Selectr = 2;
        RoomRig? rig = null;
        var f = PlayFixture.Create(extend: fx =>
        {
            fx.Runtime.Preferences.SetInt(PreferenceKeys.EnemySelection, 1);
            rig = new RoomRig(fx, roomCentre, sleeperAt);
            extend?.Invoke(fx);
        });
        f.Start();
        return (f, rig!);
    }
}
