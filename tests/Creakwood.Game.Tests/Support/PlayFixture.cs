/*
 * Builds the object graph that play scene tests run on, and helps them aim the camera at things in
 * it. Create registers the scene with a callback that calls the private constructor and then loads
 * it at once, so the fixture is complete when Create returns. The constructor creates the objects
 * and wires them into the public fields and lists of the game's components by hand. A test then
 * adds targets or changes fields, calls Start, and goes on frame by frame with LookAt and
 * LookAway.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;

namespace Creakwood.Game.Tests.Support;

/// <summary>
/// A small play scene built in code: the player rig with its camera, <see cref="RayCastingObjects"/> with full
/// registries (doors with their clips, scripted objects, audio sources), its cues and sounds, and the play screen
/// (<see cref="GamePlay"/>), event layer (<see cref="Events_Scripts"/>), hints and distance meter. Nothing has started
/// yet: set fields or statics, then <see cref="Start"/> (or <c>Runtime.Run</c>) runs the start-ups.
/// </summary>
/// <remarks>The player looks along -Z from (0, 1.6, 0); place objects with <see cref="AddTarget"/>.</remarks>
public sealed class PlayFixture
{
    /// <summary>
    /// These counts set the lengths of the lists filled below, so valid indices run from 0 to the
    /// count minus one. The constructor gives some indices special parts, up to 17 for the
    /// ObjDevics, and lowering a count below such an index would silently leave that part out.
    /// </summary>
    public const int DoorCount = 14;
    public const int ObjDevicCount = 24;
    public const int MusicSourceCount = 12;
    public const int DescriptionCount = 32;
    public const int HintObjectCount = 30;

    /// <summary>
    /// Each name becomes an object and a key in Cues. The constructor reads these keys back when it
    /// wires the cue fields, so removing or renaming one here makes that lookup throw.
    /// </summary>
    private static readonly string[] CueNames =
    {
        "handgui", "handguiDumy", "glowHand", "hand4Others", "hand2pikdrop", "hand2Distruct", "doorgui",
        "jailGlowHand1", "jailGlowHand2", "jailGlowHand3",
    };

    /// <summary>
    /// Runs inside the scene build, so it may create objects but must not count on any start-up
    /// having run. Parents are created before their children, because CreateObject takes the
    /// parent's Transform.
    /// </summary>
    private PlayFixture(EngineRuntime runtime, Scene scene)
    {
        Runtime = runtime;
        Scene = scene;
        Player = scene.CreateObject("Player");
        Player.Tag = "Player";
        Player.Transform.Position = new Vector3(0f, 0f, 0f);
        CameraObject = scene.CreateObject("Main Camera", Player.Transform);
        CameraObject.Tag = "MainCamera";
        // The camera is a child of the player, so it follows the player when the player moves;
        // with the player at the origin its world position is (0, 1.6, 0).
        CameraObject.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        PlayerCamera = CameraObject.AddComponent<Camera>();

        var rig = scene.CreateObject("Interaction");
        Ray = rig.AddComponent<RayCastingObjects>();
        Ray.maiCam = CameraObject.Transform;
        // With -Z as the view direction, this point sits to the right of the camera, below it and
        // 0.6 units ahead, and it turns with the camera.
        Ray.replacer = scene.CreateObject("replacer", CameraObject.Transform).Also(o => o.Transform.LocalPosition = new Vector3(0.3f, -0.3f, -0.6f));
        // Also returns the object itself, so it can be deactivated and have its Transform taken in
        // one expression.
        Ray.incamDumyKey = scene.CreateObject("incamDumyKey", CameraObject.Transform).Also(o => o.SetActive(false)).Transform;
        Ray.jailReplacer = scene.CreateObject("jailReplacer");
        Ray.jailReplacerchap2 = scene.CreateObject("jailReplacerchap2");
        Ray.boy2WithPlyrInJail = scene.CreateObject("boy2WithPlyrInJail");
        Ray.handsNew = scene.CreateObject("handsNew", CameraObject.Transform);
        Ray.zDog = scene.CreateObject("zDog");
        Ray.distrucSound = Clip("distruct");
        Ray.keyFallSound = Clip("keyFall");
        Ray.doorOpSound = Clip("doorOpen");
        Ray.clickSound = Clip("click");

        var cues = scene.CreateObject("Cues");
        foreach (var name in CueNames)
        {
            var cue = scene.CreateObject(name, cues.Transform);
            // Cues start hidden, so one that a test later finds active was shown by the code under
            // test.
            cue.SetActive(false);
            Cues[name] = cue;
        }
        Ray.handgui = Cues["handgui"];
        Ray.handguiDumy = Cues["handguiDumy"];
        Ray.glowHand = Cues["glowHand"];
        Ray.hand4Others = Cues["hand4Others"];
        Ray.hand2pikdrop = Cues["hand2pikdrop"];
        Ray.hand2Distruct = Cues["hand2Distruct"];
        Ray.doorgui = Cues["doorgui"];
        Ray.jailGlowHand1 = Cues["jailGlowHand1"];
        Ray.jailGlowHand2 = Cues["jailGlowHand2"];
        Ray.jailGlowHand3 = Cues["jailGlowHand3"];

        for (int i = 0; i < DoorCount; i++)
        {
            var door = scene.CreateObject("Door " + i);
            door.Tag = "Door1";
            // The doors stand in a row from x = 100 to x = 139 at z = 100, behind the starting
            // view and far from the player, so they do not get in the way of targets placed ahead.
            door.Transform.Position = new Vector3(100f + i * 3f, 0f, 100f);
            var anim = door.AddComponent<Animation>();
            anim.AddClip(new AnimationClip("Open All") { Length = 1f });
            anim.AddClip(new AnimationClip("Close All") { Length = 1f });
            // Door 1 alone carries this third clip; its place in the list matters, so doors must
            // be added in index order.
            if (i == 1) anim.AddClip(new AnimationClip("Open half Jdoor") { Length = 1f });
            Ray.all_Doors.Add(door);
        }

        for (int i = 0; i < ObjDevicCount; i++)
        {
            var o = scene.CreateObject("ObjDevic " + i);
            // These objects start inactive, and the cameras on four of them are disabled as well,
            // which leaves the player's camera as the one enabled at the start.
            o.SetActive(false);
            if (i is 1 or 3 or 9 or 10) o.AddComponent<Camera>().Enabled = false;
            var anim = o.AddComponent<Animation>();
            // Index 3 has both a camera and the fall clip. The others keep an Animation component
            // even when it holds no clip.
            if (i == 3) anim.AddClip(new AnimationClip("player Fall Animation") { Length = 1f });
            if (i is 13 or 16 or 17) anim.AddClip(new AnimationClip("Laughing") { Length = 1f });
            Ray.all_ObjDevics.Add(o);
        }

        var audio = scene.CreateObject("Audio");
        for (int i = 0; i < MusicSourceCount; i++)
        {
            var source = scene.CreateObject("Source " + i, audio.Transform).AddComponent<AudioSource>();
            source.Clip = Clip("music " + i);
            // Source 6 is the one enabled at the start, and the one whose clips OneShots lists.
            // Changing the index here means changing it there too.
            source.Enabled = i == 6;
            Ray.allMusicSources.Add(source);
        }

        for (int t = 1; t <= 3; t++)
        {
            // Picks the list for round t, so each of the three lists gets three objects of its
            // own.
            var set = t == 1 ? Ray.glowSwichTry1 : t == 2 ? Ray.glowSwichTry2 : Ray.glowSwichTry3;
            for (int i = 0; i < 3; i++) set.Add(scene.CreateObject($"glowSwichTry{t} {i}"));
        }

        var templates = scene.CreateObject("Templates");
        // The inactive parent keeps both templates out of the live scene without touching their
        // own active flags. Element 0 is the plain one and element 1 the one for Chap3.
        templates.SetActive(false);
        Ray.distructibles.Add(scene.CreateObject("Broken", templates.Transform));
        Ray.distructibles.Add(scene.CreateObject("Broken Chap3", templates.Transform));

        var locker = scene.CreateObject("Dog Locker");
        var lockerAnim = locker.AddComponent<Animation>();
        lockerAnim.AddClip(new AnimationClip("Unlocking") { Length = 1f });
        // The locker begins closed: the open model is hidden and the closed one is shown. The
        // field takes the Animation component, not the locker object.
        scene.CreateObject("Locker Open", locker.Transform).SetActive(false);
        scene.CreateObject("Locker Closed", locker.Transform);
        Ray.lockerDogy = lockerAnim;

        var screen = scene.CreateObject("Play Screen UI");
        GamePlay = screen.AddComponent<GamePlay>();
        // Panels made with Hidden start closed, while PlayScreen and Touch start active as they do
        // during play.
        GamePlay.Pause = Hidden(scene, "Pause", screen);
        GamePlay.Clear = Hidden(scene, "Clear", screen);
        GamePlay.objectveClear = Hidden(scene, "objectveClear", screen);
        GamePlay.PlayScreen = scene.CreateObject("PlayScreen", screen.Transform);
        GamePlay.Touch = scene.CreateObject("Touch", screen.Transform);
        GamePlay.vidBtn4BetLif = Hidden(scene, "vidBtn4BetLif", screen);
        GamePlay.litLifFill = scene.CreateObject("litLifFill", screen.Transform).AddComponent<Image>();
        GamePlay.countDownText = scene.CreateObject("countDownText", screen.Transform).AddComponent<Text>();
        for (int i = 0; i < 2; i++) GamePlay.JoyStick.Add(scene.CreateObject("JoyStick " + i, screen.Transform).Also(o => o.AddComponent<Image>()));
        // The torches hang under the camera and so turn with the view. All five start inactive,
        // each with its Light on a child object, while the parent that holds the switching clip
        // stays active.
        var torches = scene.CreateObject("lightSelected", CameraObject.Transform);
        torches.AddComponent<Animation>().AddClip(new AnimationClip("Torch_ON_OFF") { Length = 0.5f });
        for (int i = 0; i < 5; i++)
        {
            var torch = scene.CreateObject("Torch " + i, torches.Transform);
            scene.CreateObject("Light", torch.Transform).AddComponent<Light>();
            torch.SetActive(false);
        }
        GamePlay.lightSelected = torches;

        var events = scene.CreateObject("Events");
        Events = events.AddComponent<Events_Scripts>();
        // One hidden description per index, so a test can tell which one was opened by its active
        // flag.
        for (int i = 0; i < DescriptionCount; i++) Events.Discriptions.Add(Hidden(scene, "Discription " + i, events));
        Events.discOuter = scene.CreateObject("discOuter", events.Transform);
        Events.discPopIn = scene.CreateObject("discPopIn", events.Transform);
        Events.skipBtn = Hidden(scene, "skipBtn", events);
        Events.hitBlodImg = Hidden(scene, "hitBlodImg", events).Also(o => o.AddComponent<Image>());
        Events.player = Player.Transform;
        // The jail point is far from the origin, so a player moved there cannot be mistaken for
        // one who stayed in place.
        Events.jailPoint = scene.CreateObject("jailPoint").Also(o => o.Transform.Position = new Vector3(500f, 0f, 500f)).Transform;

        var hints = scene.CreateObject("Hints");
        Hints = hints.AddComponent<Hints>();
        Hints.hintBtn = Hidden(scene, "hintBtn", hints);
        Hints.hintParticleEffct = Hidden(scene, "hintParticleEffct", hints);
        Hints.wachintSccreen = Hidden(scene, "wachintSccreen", hints);
        Hints.no_vedio_availbe = Hidden(scene, "no_vedio_availbe", hints);
        for (int i = 0; i < HintObjectCount; i++) Hints.hintObjects.Add(scene.CreateObject("hintObject " + i, hints.Transform));

        var pointer = scene.CreateObject("Way Pointer");
        WayPointer = pointer.AddComponent<WayPointerController>();
        WayPointer.mainCam = CameraObject.Transform;
        WayPointer.meter = scene.CreateObject("meter", pointer.Transform).AddComponent<Text>();
        // The Text is added to an object that is already inactive, so the second meter starts
        // hidden while the first is shown.
        WayPointer.meterChp3 = Hidden(scene, "meterChp3", pointer).AddComponent<Text>();
    }

    public EngineRuntime Runtime { get; }

    public Scene Scene { get; }

    public SceneObject Player { get; }

    public SceneObject CameraObject { get; }

    public Camera PlayerCamera { get; }

    public RayCastingObjects Ray { get; }

    public GamePlay GamePlay { get; }

    public Events_Scripts Events { get; }

    public Hints Hints { get; }

    public WayPointerController WayPointer { get; }

    /// <summary>The hand cues by field name ("handgui", "doorgui", ...).</summary>
    public Dictionary<string, SceneObject> Cues { get; } = new();

    /// <summary>
    /// Builds the fixture in a fresh runtime, in the scene <paramref name="sceneName"/> with
    /// <paramref name="buildIndex"/> ("Levels" 1 for chapters 1 and 2, "Chap3" 2). <paramref name="extend"/> runs
    /// inside the scene build to add more objects. Pass <paramref name="preferences"/> to share one installation's
    /// store between runs (a second run of the game).
    /// </summary>
    public static PlayFixture Create(string sceneName = "Levels", int buildIndex = 1, Action<PlayFixture>? extend = null,
        IPreferenceStore? preferences = null)
    {
        var runtime = new EngineRuntime(seed: 1);
        GameStrings.Install(runtime);
        // The store is replaced before the scene loads, so code that runs during the build already
        // reads the shared preferences.
        if (preferences != null) runtime.Preferences = preferences;
        PlayFixture? fixture = null;
        foreach (var (name, index) in new[] { ("Menu", 0), ("Levels", 1), ("Chap3", 2) })
        {
            if (name == sceneName) continue;
            // The other scenes are registered empty, so the game can load them by name or index.
            // One whose usual index is taken by the scene under test gets a negative index
            // instead: if a scene called "Test" asks for index 1, "Levels" is registered as -2 and
            // index 1 belongs to "Test".
            runtime.Scenes.Register(name, index == buildIndex ? -1 - index : index, _ => { });
        }
        // Each run of this callback builds a new PlayFixture. The caller of Create holds the one
        // from the first load, so its properties go on pointing at that scene's objects even if
        // the scene is loaded again.
        runtime.Scenes.Register(sceneName, buildIndex, scene =>
        {
            fixture = new PlayFixture(runtime, scene);
            extend?.Invoke(fixture);
        });
        runtime.LoadSceneNow(sceneName);
        // LoadSceneNow has run the callback by this point, so the variable is set.
        return fixture!;
    }

    /// <summary>Runs the start-ups (one frame).</summary>
    public PlayFixture Start()
    {
        Runtime.Run(1);
        return this;
    }

    /// <summary>An object with a box collider at <paramref name="distance"/> units straight ahead of the camera.</summary>
    public SceneObject AddTarget(string name, string tag, float distance, float lateral = 0f)
    {
        var o = Runtime.CreateObject(name);
        o.Tag = tag;
        // The offset runs along world -Z, not along the current view, so a target is straight
        // ahead just while the camera keeps its starting direction. At distance 2 it lands at (0,
        // 1.6, -2), and the front face of its 0.5 box is at 1.75.
        o.Transform.Position = CameraObject.Transform.Position + new Vector3(lateral, 0f, -distance);
        o.AddComponent<Creakwood.Engine.Physics.BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return o;
    }

    /// <summary>Turns the camera to look at <paramref name="target"/> and runs one frame (the look-at sees it).</summary>
    public void LookAt(SceneObject target)
    {
        // The camera turns first and the frame runs second; in the other order the frame would
        // still see the old view.
        CameraObject.Transform.LookAt(target.Transform.Position);
        Runtime.Run(1);
    }

    /// <summary>Turns the camera to the open sky (nothing in reach) and runs one frame.</summary>
    public void LookAway()
    {
        // The small Z part keeps the direction from being exactly vertical, where a look-at with
        // an upward up vector has no defined heading.
        CameraObject.Transform.LookAt(CameraObject.Transform.Position + new Vector3(0f, 100f, 0.001f));
        Runtime.Run(1);
    }

    /// <summary>A behaviour on its own object whose hooks do not run (found by type all the same), for wiring only.</summary>
    public T AddInert<T>(string name) where T : Behaviour, new()
    {
        var behaviour = Runtime.CreateObject(name).AddComponent<T>();
        // Disabled right after it is added and before any frame runs, so its start-up does not get
        // a turn.
        behaviour.Enabled = false;
        return behaviour;
    }

    /// <summary>The names of the clips played once on the one-shot source (element 6), oldest first.</summary>
    public List<string> OneShots() =>
        Runtime.Audio.RecentOneShots.Where(s => s.Source == Ray.allMusicSources[6]).Select(s => s.Clip.Name).ToList();

    /// <summary>
    /// A short silent clip; tests tell clips apart by name, as OneShots does.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[64], 22050);

    /// <summary>
    /// Deactivates the object after creating it under its parent, so it stays hidden until
    /// something activates it, whatever the parent's state.
    /// </summary>
    private static SceneObject Hidden(Scene scene, string name, SceneObject parent)
    {
        var o = scene.CreateObject(name, parent.Transform);
        o.SetActive(false);
        return o;
    }
}

internal static class FixtureExtensions
{
    /// <summary>
    /// Runs the action on the value and returns that same value, so an object can be set up inside
    /// an assignment or a call argument.
    /// </summary>
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
