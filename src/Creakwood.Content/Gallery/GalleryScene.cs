/*
 * Builds a tour scene in one pass and leaves the running of it to GalleryDirector. Build gives
 * each rig or set piece its own slot in a row along X and records it with its clips, camera place
 * and target as a GalleryExhibit; the order of that list is the order of the tour. The floor and
 * lamps are laid from the final slot count, so they come after the last exhibit. A camera, a
 * speaker and two captions are then handed to the director, which moves, plays and fills them each
 * frame.
 */
using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Play;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;
using static Creakwood.Content.Characters.ClipNames;

namespace Creakwood.Content.Gallery;

/// <summary>
/// "Gallery": every character rig and animated set piece on a lit floor, toured one by one while each plays its clips
/// with the clip's name on screen. A tool scene (no build index), for looking at the rigs in the app.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// Shared by the exhibits' places and by the floor and lamps in Stage, so lamp i stays beside
    /// exhibit i when it changes.
    /// </summary>
    private const float Spacing = 4f;

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(Name, -1, Build);

    /// <summary>
    /// Every exhibit needs at least one step, and each clip named in a step must exist on the
    /// exhibit's Animation: the director takes step 0 and looks clips up without a null check.
    /// </summary>
    private static void Build(Scene scene)
    {
        var sounds = GameSounds.Instance;
        scene.Runtime.Rendering.AmbientColor = new Color(0.3f, 0.28f, 0.3f);
        // Viewpoints lie within about 7 units of their targets, the pendulum's being the farthest,
        // so an exhibit on show stands well short of where the fog begins.
        scene.Runtime.Rendering.FogStart = 12f;
        scene.Runtime.Rendering.FogEnd = 40f;

        var exhibits = new List<GalleryExhibit>();
        int slot = 0;
        // Each call uses up a slot: the first gives x = 0, the next 4, then 8. Call it once per
        // exhibit and keep the result, since a second call would leave a gap in the row with a
        // lamp of its own.
        Vector3 Spot() => new(slot++ * Spacing, 0f, 0f);

        foreach (var member in EnemyRoster.All)
        {
            var at = Spot();
            var enemy = Place(CharacterRigs.CreateEnemy(scene, member.Look()), at);
            // Position and target are both offsets from the slot, so the framing holds wherever
            // the enemy falls in the row. A step without a sound plays silently.
            exhibits.Add(new GalleryExhibit($"Enemy {member.Selection}: {member.Name}", enemy, enemy.GetComponent<Animation>()!, new[]
            {
                new GalleryStep(Idle), new GalleryStep(Walk, Sound: sounds.Footsteps), new GalleryStep(ZombieRunning, Sound: sounds.Roar),
                new GalleryStep(ZombiePunching, Sound: sounds.Punch), new GalleryStep(Laughing, Sound: sounds.Laugh),
                new GalleryStep(SittingSleep, Sound: sounds.Snoring), new GalleryStep(CrouchTurnToStand),
                new GalleryStep(CommobAnim, Sound: sounds.Breaking),
            }, at + new Vector3(1.1f, 1.45f, -2.6f), at + new Vector3(0f, 1f, 0f)));
        }

        var dogAt = Spot();
        var dog = Place(CharacterRigs.CreateDog(scene), dogAt);
        exhibits.Add(new GalleryExhibit("The guard dog", dog, dog.GetComponent<Animation>()!, new[]
        {
            new GalleryStep(Idle, Sound: sounds.DogGrowl), new GalleryStep(Walk), new GalleryStep(Run),
            new GalleryStep(Attack2, Sound: sounds.DogBark), new GalleryStep(CommobAnim),
        }, dogAt + new Vector3(1.6f, 0.9f, -1.3f), dogAt + new Vector3(0f, 0.45f, 0f)));

        var childAt = Spot();
        var child = Place(CharacterRigs.CreateChild(scene), childAt);
        exhibits.Add(new GalleryExhibit("The child", child, child.GetComponent<Animation>()!, new[]
        {
            new GalleryStep(Idle), new GalleryStep(Walking), new GalleryStep(Walk),
        }, childAt + new Vector3(1.1f, 1f, -2.2f), childAt + new Vector3(0f, 0.6f, 0f)));

        var babyAt = Spot();
        var baby = Place(CharacterRigs.CreateBaby(scene), babyAt);
        exhibits.Add(new GalleryExhibit("The baby", baby, baby.GetComponent<Animation>()!, new[]
        {
            new GalleryStep(Idle, Sound: sounds.BabyCrying), new GalleryStep(Walking),
        }, babyAt + new Vector3(1f, 0.7f, -1.3f), babyAt + new Vector3(0f, 0.2f, 0f)));

        // Raised 1.5 because the rig is built round the eye, with its arms below its origin; at
        // floor height they would sink under the floor.
        var handsAt = Spot() + new Vector3(0f, 1.5f, 0f);
        var hands = Place(CharacterRigs.CreateTorchHands(scene), handsAt);
        // The clip lives on the torch holder deep in the rig, not on its root, so the holder
        // supplies the Animation while the whole rig is what gets hidden and shown.
        var holder = hands.Transform.FindDeep(CharacterRigs.TorchHolderName)!.SceneObject;
        // One clip serves both steps: at speed 1 it starts from 0, at -1 from its end, which
        // brings the torch back up for the next round. At 0.833 s long, each step lasts 1.833 s,
        // and the first has 1.2 s more for the camera's glide.
        exhibits.Add(new GalleryExhibit("First-person hands and torch", hands, holder.GetComponent<Animation>()!, new[]
        {
            new GalleryStep(TorchOnOff, 1f, sounds.Click, "(switching off)"), new GalleryStep(TorchOnOff, -1f, sounds.Click, "(switching on: backwards)"),
        }, handsAt + new Vector3(0f, 0.05f, 0.25f), handsAt + new Vector3(0f, -0.1f, -1f)));

        var fallAt = Spot();
        // The stand takes the slot's offset and the camera is built on it, so the camera's own
        // local position need not carry the slot.
        var fallCamera = CharacterRigs.CreateFallCamera(scene, Place(scene.CreateObject("Fall Camera Stand"), fallAt).Transform);
        CameraMarker(scene, fallCamera.Transform);
        exhibits.Add(new GalleryExhibit("The fall camera", null, fallCamera.GetComponent<Animation>()!, new[]
        {
            new GalleryStep(PlayerFallAnimation, Sound: sounds.Punch),
        }, fallAt + new Vector3(3f, 1.3f, 0.6f), fallAt + new Vector3(0f, 0.9f, 0f)));

        var pendulumAt = Spot();
        var pendulum = Place(CharacterRigs.CreatePendulum(scene), pendulumAt);
        exhibits.Add(new GalleryExhibit("The pendulum", pendulum, pendulum.GetComponent<Animation>()!, new[]
        {
            new GalleryStep(SettingUpPendulum), new GalleryStep(Pendulum1, Sound: sounds.PendulumSwing),
        }, pendulumAt + new Vector3(0f, 2f, 6.5f), pendulumAt + new Vector3(0f, 1.6f, 0f)));

        var barrelAt = Spot();
        var barrel = Place(CharacterRigs.CreateBarrel(scene), barrelAt);
        exhibits.Add(new GalleryExhibit("The barrel", barrel, barrel.GetComponent<Animation>()!, new[]
        {
            new GalleryStep(BarrelSet, Sound: sounds.BarrelRolling),
        }, barrelAt + new Vector3(2.5f, 1.4f, 1.5f), barrelAt + new Vector3(0f, 0.4f, -0.5f)));

        var doorAt = Spot();
        var door = Door(scene, doorAt);
        // A closing step follows each opening, so the next opening, and the next round of the
        // tour, begins with the door shut.
        exhibits.Add(new GalleryExhibit("A door", door.SceneObject, door, new[]
        {
            new GalleryStep(OpenAll, Sound: sounds.DoorOpening), new GalleryStep(CloseAll),
            new GalleryStep(OpenHalfJdoor, Sound: sounds.DoorOpening), new GalleryStep(CloseAll),
        }, doorAt + new Vector3(1.5f, 1.6f, 3f), doorAt + new Vector3(0f, 1f, 0f)));

        var lockAt = Spot();
        // The lock is raised by 1, the height the camera looks at, which puts the middle of its
        // case at the centre of the view.
        var padlock = Padlock(scene, lockAt + new Vector3(0f, 1f, 0f));
        exhibits.Add(new GalleryExhibit("A lock", padlock.SceneObject, padlock, new[]
        {
            new GalleryStep(Unlocking, Sound: sounds.KeyFall),
        }, lockAt + new Vector3(0.4f, 1.2f, 1f), lockAt + new Vector3(0f, 1f, 0f)));

        // Here slot has become the number of exhibits; an exhibit added below this call would have
        // neither lamp nor a share of the floor's length.
        Stage(scene, slot);
        var eye = scene.CreateObject("Gallery Camera");
        eye.AddComponent<Camera>();
        var speaker = eye.AddComponent<AudioSource>();
        // The speaker holds no clip of its own: the director sends it one-shot sounds as the steps
        // begin.
        speaker.PlayOnEnable = false;
        var (title, label) = Captions(scene);
        var director = scene.CreateObject("Gallery Director").AddComponent<GalleryDirector>();
        // These must be set before the director's Start runs: with no exhibits or no eye it
        // returns early, and the first step is never set up.
        director.Exhibits = exhibits;
        director.Eye = eye.Transform;
        director.Title = title;
        director.ClipLabel = label;
        director.Speaker = speaker;
    }

    private static SceneObject Place(SceneObject o, Vector3 at)
    {
        // Adds to the position instead of replacing it, so any offset the rig was built with is
        // kept.
        o.Transform.LocalPosition += at;
        return o;
    }

    /// <summary>The floor under the row of exhibits and a lamp over each.</summary>
    private static void Stage(Scene scene, int slots)
    {
        var floor = scene.CreateObject("Floor");
        // The extra 8 and the centring leave 6 units of floor beyond the first and last exhibits:
        // 3 slots give a length of 20 centred on x = 4, from -6 to 14. Half its thickness below
        // zero, the floor has its top at y = 0, where the exhibits stand.
        float length = slots * Spacing + 8f;
        floor.Transform.Position = new Vector3((slots - 1) * Spacing / 2f, -0.05f, 0f);
        floor.Transform.LocalScale = new Vector3(length, 0.1f, 16f);
        var r = floor.AddComponent<MeshRenderer>();
        r.Material = new Material(new Color(0.32f, 0.26f, 0.22f), "gallery floor");
        r.IsStatic = true;
        for (int i = 0; i < slots; i++)
        {
            var lamp = scene.CreateObject($"Lamp {i}");
            // Set to one side and towards -Z, the side most figures are watched from. With a range
            // of 9 and slots 4 apart, neighbouring lamps overlap.
            lamp.Transform.Position = new Vector3(i * Spacing + 0.8f, 3.2f, -2.2f);
            var light = lamp.AddComponent<Light>();
            light.Color = new Color(1f, 0.9f, 0.78f);
            light.Intensity = 1.6f;
            light.Range = 9f;
        }
    }

    private static (Text Title, Text Label) Captions(Scene scene)
    {
        var canvas = scene.CreateObject("Gallery Canvas");
        canvas.AddComponent<Canvas>();
        // The two captions sit at opposite edges, anchor y 0 and 1, and the signs of their offsets
        // push both inwards. Their text stays unset here, as the director writes it at each step.
        var title = Caption(scene, canvas.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 24f), 30);
        var label = Caption(scene, canvas.Transform, "Clip Name", new Vector2(0.5f, 1f), new Vector2(0f, -40f), 46);
        label.Color = new Color(1f, 0.85f, 0.4f);
        return (title, label);
    }

    private static Text Caption(Scene scene, Transform canvas, string name, Vector2 anchor, Vector2 offset, int size)
    {
        var o = scene.CreateObject(name, canvas);
        var rect = o.AddComponent<UiRect>();
        // Equal anchors give the box a fixed size instead of stretching it with the canvas, and
        // the matching pivot pins the same point of the box, so the offset is measured from edge
        // to edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.Size = new Vector2(1200f, size * 1.4f);
        var text = o.AddComponent<Text>();
        text.FontSize = size;
        return text;
    }

    /// <summary>A door in a frame, its leaf on the hinge part the door clips turn.</summary>
    private static Animation Door(Scene scene, Vector3 at)
    {
        var door = scene.CreateObject("Door");
        door.Transform.Position = at;
        var wood = new Material(new Color(0.4f, 0.26f, 0.16f), "door wood");
        var frame = new Material(new Color(0.25f, 0.18f, 0.12f), "door frame");
        Block(scene, door.Transform, "PostL", new Vector3(-0.52f, 1.05f, 0f), new Vector3(0.08f, 2.1f, 0.14f), frame);
        Block(scene, door.Transform, "PostR", new Vector3(0.52f, 1.05f, 0f), new Vector3(0.08f, 2.1f, 0.14f), frame);
        Block(scene, door.Transform, "Lintel", new Vector3(0f, 2.14f, 0f), new Vector3(1.12f, 0.08f, 0.14f), frame);
        var hinge = scene.CreateObject("Hinge", door.Transform);
        // The hinge sits at the leaf's edge and the leaf is moved back by the same 0.47, so it
        // turns about that edge yet hangs centred in the frame: it spans -0.46 to 0.46 between
        // posts whose inner faces are at -0.48 and 0.48.
        hinge.Transform.LocalPosition = new Vector3(-0.47f, 0f, 0f);
        Block(scene, hinge.Transform, "Leaf", new Vector3(0.47f, 1.02f, 0f), new Vector3(0.92f, 2.02f, 0.05f), wood);
        Block(scene, hinge.Transform, "Knob", new Vector3(0.82f, 1f, -0.05f), new Vector3(0.06f, 0.06f, 0.06f), new Material(new Color(0.7f, 0.6f, 0.3f), "brass"));
        // The name given here has to match the hinge object made above, as that is the part the
        // clips turn.
        return DoorClips.AddTo(door.AddComponent<Animation>(), "Hinge", -100f, jailDoor: true);
    }

    /// <summary>A padlock: child 0 the open look, child 1 the closed look, as the game's locks are built.</summary>
    private static Animation Padlock(Scene scene, Vector3 at)
    {
        var padlock = scene.CreateObject("Lock");
        padlock.Transform.Position = at;
        var iron = new Material(new Color(0.5f, 0.5f, 0.52f), "lock steel");
        // Creation order sets the child indices, so the open look comes first, the closed look
        // second and the case after both. The open one starts hidden, which shows the lock shut
        // until its clip plays.
        var open = scene.CreateObject("Open", padlock.Transform);
        Block(scene, open.Transform, "Shackle", new Vector3(0f, 0.2f, 0f), new Vector3(0.16f, 0.16f, 0.03f), iron);
        open.SetActive(false);
        var closed = scene.CreateObject("Closed", padlock.Transform);
        Block(scene, closed.Transform, "Shackle", new Vector3(0f, 0.12f, 0f), new Vector3(0.16f, 0.14f, 0.03f), iron);
        Block(scene, padlock.Transform, "Case", Vector3.Zero, new Vector3(0.24f, 0.2f, 0.1f), new Material(new Color(0.7f, 0.55f, 0.2f), "lock brass"));
        var anim = padlock.AddComponent<Animation>();
        anim.AddClip(LockClips.Unlocking());
        return anim;
    }

    /// <summary>A little camera body on the fall camera, so its fall can be watched.</summary>
    private static void CameraMarker(Scene scene, Transform camera)
    {
        var body = new Material(new Color(0.15f, 0.15f, 0.18f), "camera body");
        // Both blocks are children of the camera and so follow its fall. The lens pokes out of the
        // -Z end, z -0.26 against the body's -0.15, to show which way the camera points.
        Block(scene, camera, "Camera Body", Vector3.Zero, new Vector3(0.25f, 0.18f, 0.3f), body);
        Block(scene, camera, "Camera Lens", new Vector3(0f, 0f, -0.2f), new Vector3(0.12f, 0.12f, 0.12f), new Material(new Color(0.3f, 0.6f, 1f), "lens") { EmissionColor = new Color(0.2f, 0.4f, 0.8f) });
    }

    /// <summary>
    /// Position and size are local to the parent, so a part under a hinge or a camera moves with
    /// it, and a scaled parent would stretch it.
    /// </summary>
    private static void Block(Scene scene, Transform parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>().Material = material;
    }
}
