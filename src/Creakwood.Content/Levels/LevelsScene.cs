using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>The "Levels" scene (build index 1): the house of chapters 1 and 2.</summary>
public static class LevelsScene
{
    public const string Name = GameScenes.Levels;
    public const int BuildIndex = GameScenes.LevelsIndex;

    /// <summary>Where the player wakes up in chapter 1: in the bedroom, facing the bed and the bedside table.</summary>
    public static readonly Vector3 PlayerStart = new(3.4f, PlayerRig.CentreHeight, 3.4f);

    /// <summary>What chapters 1 and 2 ask of the play rig: the intro with its skip, the tries screen, the objective
    /// panel following the chain, the objective-clear panel and the way out's distance.</summary>
    private static readonly PlayRigOptions Rig = new(PlayerStart, 90f)
    {
        Intro = true,
        TriesScreen = true,
        ObjectiveClear = true,
        ExitDistance = true,
        Objectives = Chapters.Number(ChapterNumber.One).Objectives,
    };

    public static void Build(Scene scene) => BuildParts(scene);

    internal static LevelsParts BuildParts(Scene scene)
    {
        Ads.AdsRig.Build(scene);
        HouseLook.Indoors(scene.Runtime.Rendering);
        var kit = new HouseKit(scene, new Palette());
        var parts = new LevelsParts();
        var house = kit.Group("House");
        var common = house.Transform;
        parts.Chapter1 = kit.Group("Chapter 1 set", common);
        parts.Chapter2 = kit.Group("Chapter 2 set", common);
        parts.Doors = HouseShell.Build(kit, common);
        house.AddComponent<DoorwayNavigation>().doors.AddRange(parts.Doors);

        var rig = PlayRig.Build(kit, parts, Rig);
        var behaviours = rig.Behaviours;
        var own = new HouseBehaviours(behaviours.Game);
        behaviours.Dog = DogArea.CreateDog(kit, parts, common);
        own.Jail = kit.Group("Cage puzzle", common).AddComponent<JailGlowBtns>();

        Chapter1Rooms.Build(kit, parts, common);
        IntroAndChase.Build(kit, parts, common);
        DogArea.BuildArea(kit, parts, common);
        EastWing.Build(kit, parts, common);
        HouseDetails.Build(kit, common);
        LevelsAudio.Build(kit, parts, common);
        Presence(kit, parts, behaviours.Game.Transform);
        own.Room = parts.SleeperRoom.AddComponent<EnmyRoomSilence>();
        own.Complete = parts.GoalCube.AddComponent<GameComplete>();

        rig.Finish(new UiKit(scene), kit.Group("Screens").Transform, new LevelsChapterScreens(behaviours, own.Jail));
        LevelsWiring.Wire(parts, behaviours, own);
        parts.Chapter2.SetActive(false);
        return parts;
    }

    /// <summary>The hunters of the house as the player feels them: the dog, the first-door runners, the sleepers of
    /// the enemy room and the enemies coming down the corridor.</summary>
    private static void Presence(HouseKit kit, LevelsParts parts, Transform parent)
    {
        var scene = kit.Scene;
        var presence = Mood.PresenceRig.Build(scene, parent, parts.Music[MusicIndex.ChaseMusic], parts.Music[MusicIndex.Sting]);
        Mood.PresenceRig.Glints(scene, kit.Palette, parts.Camera.Transform, parts.TorchHolder);
        var breath = Sounds.GameSounds.Instance.Breath;
        Mood.PresenceRig.AddHunter(presence, parts.Dog, Sounds.GameSounds.Instance.DogGrowl, 0.6f, steps: false);
        foreach (var member in EnemyRoster.All)
        {
            int n = member.Selection;
            Mood.PresenceRig.AddHunter(presence, parts.Runners[n], breath);
            Mood.PresenceRig.AddHunter(presence, parts.Sleepers[n], breath);
            if (parts.Devices[member.ComingDevice] is { } enemy) Mood.PresenceRig.AddHunter(presence, enemy, breath);
        }
    }
}
