using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>
/// The "Chap3" scene (build index 2): chapter 3's part of the house, where the dog is fed, the enemy slips, is struck
/// by the pendulum, walks on glass and is knocked down by a barrel before the player sets the house on fire.
/// </summary>
public static class Chap3Scene
{
    public const string Name = GameScenes.Chap3;
    public const int BuildIndex = GameScenes.Chap3Index;

    /// <summary>Where the player wakes: in the bedroom, facing the door to the hall.</summary>
    public static readonly Vector3 PlayerStart = new(2.6f, PlayerRig.CentreHeight, 3.2f);

    /// <summary>What chapter 3 asks of the play rig: no intro (the player's camera is the view from the start), no
    /// tries screen, objective lines toggled by the player, the chapter's own hint video, and the distance to the
    /// present step's goal.</summary>
    private static readonly PlayRigOptions Rig = new(PlayerStart, -90f)
    {
        Objectives = Chapters.Number(ChapterNumber.Three).Objectives,
        HintVideo = nameof(Hints.RewardVideoAtChap3),
        ExitDistance = true,
    };

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, BuildIndex, Build);

    public static void Build(Scene scene)
    {
        Ads.AdsRig.Build(scene);
        HouseLook.Indoors(scene.Runtime.Rendering);
        var kit = new HouseKit(scene, new Palette());
        var parts = new Chap3Parts();
        var shared = new PlayParts();
        var house = kit.Group("House").Transform;
        Chap3House.Build(kit, parts, house);

        var rig = PlayRig.Build(kit, shared, Rig);
        var behaviours = rig.Behaviours;
        var handler = behaviours.Game.AddComponent<Chapter3Handler>();
        var gate = behaviours.Game.AddComponent<ChainGate>();
        behaviours.Game.AddComponent<Chap3Opening>();
        behaviours.Dog = Chap3Cast.CreateDog(kit, parts, house);

        Chap3Cast.CreateEnemies(kit, parts, house);
        Chap3SetPieces.Build(kit, parts, house);
        Chap3Chain.Build(kit, parts, house);
        Chap3Rooms.Build(kit, parts, house);
        Chap3Details.Build(kit, house);
        Chap3Audio.Build(kit, parts, house);
        Presence(scene, parts, behaviours.Game.Transform);
        Mood.PresenceRig.Glints(scene, kit.Palette, shared.Camera.Transform, shared.TorchHolder);
        SlipEffects(kit, parts, shared);
        var hintMarker = HintMarker(kit, house);

        var ui = new UiKit(scene);
        var screens = rig.Finish(ui, kit.Group("Screens").Transform, new Chap3Screens(handler));
        Chap3Screens.AddEnding(ui, screens, gate);
        Chap3Wiring.Wire(parts, shared, behaviours, handler, hintMarker);
        Chap3Chain.GateDropSpots(gate, parts);
    }

    /// <summary>The dog and the wandering enemies as the player feels them (the set pieces' figures have their own sounds).</summary>
    private static void Presence(Scene scene, Chap3Parts parts, Transform parent)
    {
        var presence = Mood.PresenceRig.Build(scene, parent, parts.Music[Chap3MusicIndex.ChaseMusic], parts.Music[Chap3MusicIndex.Sting]);
        Mood.PresenceRig.AddHunter(presence, parts.Dog, Sounds.GameSounds.Instance.DogGrowl, 0.6f, steps: false);
        for (int slot = 1; slot < Chap3Parts.EnemySlots; slot++)
        {
            if (parts.Enemies[slot] is { } enemy) Mood.PresenceRig.AddHunter(presence, enemy, Sounds.GameSounds.Instance.Breath);
        }
    }

    /// <summary>Oil dripping from the can while it is carried: the slipping effects, in view under the held object.</summary>
    private static void SlipEffects(HouseKit kit, Chap3Parts parts, PlayParts shared)
    {
        var oil = new Material(new Color(0.08f, 0.07f, 0.05f), "oil") { EmissionColor = new Color(0.05f, 0.05f, 0.04f) };
        for (int i = 0; i < 3; i++)
        {
            var drop = kit.Block("Oil drip " + i, shared.Replacer.Transform, new Vector3(0.02f * i, -0.14f - 0.07f * i, 0f), new Vector3(0.03f, 0.045f, 0.03f), oil,
                solid: false, isStatic: false, mesh: PrimitiveMesh.Sphere);
            drop.SetActive(false);
            parts.SlipEffects.Add(drop);
        }
    }

    /// <summary>Height of the marker's glow above the thing it marks: clear of it, so the thing shows whole beneath.</summary>
    public const float MarkerLift = 0.75f;

    /// <summary>The template of the hint's marker: a paid hint leaves a copy of it over the thing to find, a small
    /// see-through glow that hangs clear above it.</summary>
    private static SceneObject HintMarker(HouseKit kit, Transform parent)
    {
        var marker = kit.Group("Hint marker", parent);
        kit.Block("glow", marker.Transform, new Vector3(0f, MarkerLift, 0f), new Vector3(0.16f, 0.16f, 0.16f), kit.Palette.Marker, solid: false, isStatic: false, mesh: PrimitiveMesh.Sphere);
        var light = kit.Point("light", marker.Transform, new Vector3(0f, MarkerLift, 0f)).AddComponent<Light>();
        light.Color = new Color(0.3f, 1f, 0.5f);
        light.Range = 2.5f;
        light.Intensity = 0.8f;
        marker.SetActive(false);
        return marker;
    }
}
