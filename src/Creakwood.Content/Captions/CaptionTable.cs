using Creakwood.Engine.Audio;

namespace Creakwood.Content.Captions;

/// <summary>
/// What each of the game's clips means to a player who cannot hear it: the caption key of every clip that tells of
/// danger, a way forward or a scene, by the clip's name. Clips not listed (button clicks, the house's drone, the
/// heartbeat under the chapters) are mood or interface and get no caption.
/// </summary>
public static class CaptionTable
{
    private static readonly Dictionary<string, string> ByClip = new(StringComparer.Ordinal)
    {
        ["DoorOpening"] = "captions.door_opens",
        ["KeyFall"] = "captions.key_falls",
        ["Breaking"] = "captions.something_breaks",
        ["ChaseMusic"] = "captions.chase_music",
        ["Footstep"] = "captions.footsteps",
        ["Footsteps"] = "captions.footsteps",
        ["Breath"] = "captions.breathing",
        ["Punch"] = "captions.punch",
        ["Bite"] = "captions.bite",
        ["Laugh"] = "captions.laughter",
        ["DogGrowl"] = "captions.dog_growls",
        ["DogBark"] = "captions.dog_barks",
        ["BabyCrying"] = "captions.baby_cries",
        ["Snoring"] = "captions.snoring",
        ["Fire"] = "captions.fire",
        ["PhoneRing"] = "captions.phone_rings",
        ["GlassBreaking"] = "captions.glass_breaks",
        ["PendulumSwing"] = "captions.pendulum_swings",
        ["BarrelRolling"] = "captions.barrel_rolls",
        ["Roar"] = "captions.roar",
        ["Sting"] = "captions.sting",
    };

    /// <summary>Every clip name with its caption key.</summary>
    public static IReadOnlyDictionary<string, string> Entries => ByClip;

    /// <summary>The caption key of <paramref name="clip"/>, or null for a clip that shows nothing.</summary>
    public static string? KeyFor(AudioClip clip) => ByClip.GetValueOrDefault(clip.Name);

    /// <summary>The key that shows <paramref name="captionKey"/> with the mark of <paramref name="direction"/> (its
    /// "{caption}" filled with the caption's text), or the caption key itself when there is no mark.</summary>
    public static string MarkedKey(SoundDirection direction, string captionKey) => direction switch
    {
        SoundDirection.Left => "captions.mark.left",
        SoundDirection.Right => "captions.mark.right",
        SoundDirection.Behind => "captions.mark.behind",
        _ => captionKey,
    };
}
