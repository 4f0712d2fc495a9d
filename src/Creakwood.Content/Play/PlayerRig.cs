using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Kit;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Play;

/// <summary>
/// The player: a body named and tagged "Player", the camera tagged "MainCamera" at eye height, and on the camera the
/// hold anchor, the dummy key and the torch holder with the five torches and the hand that holds them.
/// </summary>
internal static class PlayerRig
{
    public const float EyeHeight = 1.6f;

    /// <summary>The body's centre above the floor: where the player's object stands (start and jail points).</summary>
    public const float CentreHeight = 0.95f;
    public const string TorchClip = "Torch_ON_OFF";

    /// <summary>Creates the body only (behaviours are added to it before the rest of the scene is built).</summary>
    public static SceneObject CreateBody(HouseKit kit, Transform? parent, Vector3 at, float yaw)
    {
        var player = kit.Scene.CreateObject("Player", parent);
        player.Tag = "Player";
        player.Transform.LocalPosition = at;
        player.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return player;
    }

    /// <summary>
    /// The hands, the torch, a key in hand and whatever is carried are built at 0.35 of their size and distance: they look the same, but lie
    /// inside the body's radius, so walking up to a wall, a door or a cupboard never pushes them into it.
    /// </summary>
    private const float ViewModelScale = 0.35f;

    /// <summary>The body's radius: the eye stops this far from any wall. Wider, it would stick in the doorways that a
    /// door opened against the frame narrows.</summary>
    public const float BodyRadius = 0.3f;

    /// <summary>Where a key or a carried thing is held: low in the right-hand corner, clear of the middle of the view (the
    /// cue) and of the captions and messages at the bottom centre.</summary>
    private static readonly Vector3 HoldPoint = new Vector3(0.37f, -0.22f, -0.55f) * ViewModelScale;

    private static readonly Vector3 TorchUp = new Vector3(-0.28f, -0.2f, -0.4f) * ViewModelScale;

    public static void Build(HouseKit kit, PlayParts parts)
    {
        var player = parts.Player;
        var camera = kit.Scene.CreateObject("Main Camera", player.Transform);
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, EyeHeight - CentreHeight, 0f);
        var cam = camera.AddComponent<Camera>();
        // The player's field of view and head bob follow the comfort settings.
        camera.AddComponent<PlayerViewComfort>();
        // The intro's cameras show first; the skip (or the chapter 2 start) switches this one on.
        cam.Enabled = false;
        camera.AddComponent<AudioListener>();
        parts.Camera = camera;

        // The hold point: what the player picks up is carried there at the same 0.35 of its size and distance.
        parts.Replacer = kit.Point("replacer", camera.Transform, HoldPoint);
        parts.Replacer.Transform.LocalEulerAngles = new Vector3(0f, 70f, 0f);
        parts.Replacer.Transform.LocalScale = new Vector3(ViewModelScale);

        var dummy = kit.Group("Dummy key", camera.Transform, HoldPoint);
        dummy.Transform.LocalEulerAngles = new Vector3(0f, 70f, 0f);
        dummy.Transform.LocalScale = new Vector3(ViewModelScale);
        PropKit.KeyShape(kit, dummy.Transform, kit.Palette.Brass);
        dummy.SetActive(false);
        parts.DummyKey = dummy;

        parts.TorchHolder = TorchHolder(kit, camera.Transform);
        parts.Hands = Hands(kit, parts.TorchHolder.Transform);
    }

    /// <summary>
    /// The hand that holds the torch: fingers wrapped round its body, the thumb over the top and the cuff of a sleeve
    /// behind, in the torch holder's space so it goes where the torch goes (lowered when it is switched off).
    /// </summary>
    private static SceneObject Hands(HouseKit kit, Transform holder)
    {
        var hands = kit.Group("Hands", holder, Vector3.Zero);
        GripHand.Build(new RigParts(kit.Scene), hands.Transform, 0.07f, 0.026f, kit.Palette.Skin, kit.Palette.Fabric);
        return hands;
    }

    private static SceneObject TorchHolder(HouseKit kit, Transform camera)
    {
        var holder = kit.Group("Torch holder", camera, TorchUp);
        holder.Transform.LocalScale = new Vector3(0.6f * ViewModelScale);
        for (int i = 0; i < TorchKit.Count; i++)
        {
            var torch = kit.Torch(i, holder.Transform, Vector3.Zero, withLight: true);
            // The beam leaves the hand low and to the left; it turns to land where the crosshair points.
            torch.Transform.GetChild(0).SceneObject.AddComponent<CrosshairAim>().View = camera;
            torch.SetActive(false);
        }
        var anim = holder.AddComponent<Animation>();
        // Switching off lowers the torch and turns its beam to the floor; switching on plays this backwards.
        var clip = new AnimationClip(TorchClip);
        clip.Track("", TrackProperty.Position).Key(0f, TorchUp).Key(0.833f, new Vector3(-0.2f, -0.5f, -0.25f) * ViewModelScale);
        clip.Track("", TrackProperty.Rotation).Key(0f, Vector3.Zero).Key(0.833f, new Vector3(-80f, 0f, 0f));
        anim.AddClip(clip);
        return holder;
    }

    /// <summary>The walking body: the first-person controller with its capsule, gated by the on-screen joystick.</summary>
    public static FirstPersonController AddController(SceneObject player)
    {
        var controller = player.AddComponent<FirstPersonController>();
        controller.WalkSpeed = 3.2f;
        controller.Radius = BodyRadius;
        return controller;
    }
}
