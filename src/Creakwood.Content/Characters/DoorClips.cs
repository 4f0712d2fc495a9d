using System.Numerics;
using Creakwood.Engine.Animations;

namespace Creakwood.Content.Characters;

/// <summary>
/// The door clips every door carries: "Open All", "Close All" and, for the jail door, "Open half Jdoor". They turn
/// the hinge part (<paramref name="hingePath"/>, "" = the door object itself) about its local Y from wherever it stands,
/// so a door that is already open or closed never jumps. Closed is the hinge's rest (yaw 0).
/// </summary>
public static class DoorClips
{
    public const float OpenSeconds = 1.3f;
    public const float CloseSeconds = 1f;

    public static AnimationClip OpenAll(string hingePath = "", float openYaw = 100f) =>
        Swing(ClipNames.OpenAll, hingePath, openYaw, OpenSeconds);

    public static AnimationClip CloseAll(string hingePath = "") =>
        Swing(ClipNames.CloseAll, hingePath, 0f, CloseSeconds);

    /// <summary>The jail door opening a little under half way.</summary>
    public static AnimationClip OpenHalfJdoor(string hingePath = "", float openYaw = 100f) =>
        Swing(ClipNames.OpenHalfJdoor, hingePath, openYaw * 0.45f, OpenSeconds * 0.6f);

    /// <summary>Adds the door clips to a door's animation ("Open half Jdoor" only for the jail door).</summary>
    public static Animation AddTo(Animation animation, string hingePath = "", float openYaw = 100f, bool jailDoor = false)
    {
        animation.AddClip(OpenAll(hingePath, openYaw));
        animation.AddClip(CloseAll(hingePath));
        if (jailDoor) animation.AddClip(OpenHalfJdoor(hingePath, openYaw));
        return animation;
    }

    /// <summary>From the hinge's pose at the start (the first key stands for it) to the target, easing in and out.</summary>
    private static AnimationClip Swing(string name, string hingePath, float targetYaw, float seconds)
    {
        var clip = new AnimationClip(name);
        var track = clip.Track(hingePath, TrackProperty.Rotation).Key(0f, Vector3.Zero).Key(seconds, new Vector3(0f, targetYaw, 0f));
        track.FromCurrent = true;
        track.Smooth = true;
        return clip;
    }
}
