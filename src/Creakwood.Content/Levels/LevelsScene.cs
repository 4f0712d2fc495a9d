using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Scenes;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>The "Levels" scene (build index 1): the house of chapters 1 and 2.</summary>
public static class LevelsScene
{
    public const string Name = "Levels";
    public const int BuildIndex = 1;

    /// <summary>Where the player wakes up in chapter 1: in the bedroom, facing the bed and the bedside table.</summary>
    public static readonly Vector3 PlayerStart = new(3.4f, PlayerRig.CentreHeight, 3.4f);

    public static void Build(Scene scene) => BuildParts(scene);

    internal static LevelsParts BuildParts(Scene scene)
    {
        Ads.AdsRig.Build(scene);
        scene.Runtime.Rendering.AmbientColor = new Engine.Rendering.Color(0.08f, 0.08f, 0.1f);
        var kit = new HouseKit(scene, new Palette());
        var parts = new LevelsParts();
        var house = kit.Group("House");
        var common = house.Transform;
        parts.Chapter1 = kit.Group("Chapter 1 set", common);
        parts.Chapter2 = kit.Group("Chapter 2 set", common);
        parts.Doors = HouseShell.Build(kit, common);
        house.AddComponent<DoorwayNavigation>().doors.AddRange(parts.Doors);

        // The behaviours come first: the screens bind their buttons to them.
        var game = kit.Group("Game");
        parts.Player = PlayerRig.CreateBody(kit, null, PlayerStart, 90f);
        var behaviours = new PlayBehaviours(game, parts.Player);
        behaviours.Dog = DogArea.CreateDog(kit, parts, common);
        behaviours.Jail = kit.Group("Cage puzzle", common).AddComponent<JailGlowBtns>();
        PlayerRig.AddController(parts.Player);
        parts.Player.AddComponent<MyScript>();
        PlayerRig.Build(kit, parts);

        Chapter1Rooms.Build(kit, parts, common);
        IntroAndChase.Build(kit, parts, common);
        DogArea.BuildArea(kit, parts, common);
        EastWing.Build(kit, parts, common);
        LevelsAudio.Build(kit, parts, common);
        var room = parts.SleeperRoom.AddComponent<EnmyRoomSilence>();
        var complete = parts.GoalCube.AddComponent<GameComplete>();

        parts.Screens = PlayScreens.Build(new UiKit(scene), behaviours, kit.Group("Screens").Transform);
        LevelsWiring.Wire(parts, behaviours, room, complete);
        PlayHud.Attach(new UiKit(scene), parts.Screens, behaviours, parts.Camera.GetComponent<Engine.Rendering.Camera>()!, chapter3: false);
        parts.Chapter2.SetActive(false);
        return parts;
    }
}
