using System.Numerics;
using Creakwood.Engine.Animations;

namespace Creakwood.Content.Kit;

/// <summary>The door clips: the hinge turns about its vertical axis; the leaf hangs from it.</summary>
public static class DoorClips
{
    public const string OpenAll = "Open All";
    public const string CloseAll = "Close All";
    public const string OpenHalf = "Open half Jdoor";
    public const string Unlocking = "Unlocking";

    /// <summary>Degrees the hinge turns for a fully open door.</summary>
    public const float OpenAngle = 95f;

    /// <summary>Degrees of the jail door's narrow gap: wide enough to reach through, too narrow to pass.</summary>
    public const float HalfAngle = 24f;

    public static AnimationClip Swing(string name, float fromDegrees, float toDegrees, float seconds)
    {
        var clip = new AnimationClip(name);
        clip.Track("", TrackProperty.Rotation)
            .Key(0f, new Vector3(0f, fromDegrees, 0f))
            .Key(seconds, new Vector3(0f, toDegrees, 0f));
        return clip;
    }

    /// <summary>Adds the three door clips; <paramref name="swing"/> is +1 or -1 and picks the side the door opens to.</summary>
    public static void AddTo(Animation animation, float swing)
    {
        animation.AddClip(Swing(OpenAll, 0f, OpenAngle * swing, 1.2f));
        animation.AddClip(Swing(CloseAll, OpenAngle * swing, 0f, 1.0f));
        animation.AddClip(Swing(OpenHalf, 0f, HalfAngle * swing, 0.8f));
    }

    /// <summary>A lock's clip: the shackle lifts and turns open.</summary>
    public static AnimationClip LockOpening(string shacklePart)
    {
        var clip = new AnimationClip(Unlocking);
        clip.Track(shacklePart, TrackProperty.Position).Key(0f, new Vector3(0f, 0.12f, 0f)).Key(0.5f, new Vector3(0f, 0.22f, 0f));
        clip.Track(shacklePart, TrackProperty.Rotation).Key(0.3f, Vector3.Zero).Key(0.8f, new Vector3(0f, 90f, 0f));
        return clip;
    }
}
