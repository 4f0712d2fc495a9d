/*
 * Creates the level's audio sources under one group and files each in the Music array of the
 * parts, from where the wiring copies them in index order to the interaction code. The intro
 * heartbeat, the one-shot source and the dog's growl are enabled from the start; the others wait
 * until something enables them.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Levels;

/// <summary>The twelve audio sources of the "Levels" scene: each plays while enabled, except the one-shot source 6.</summary>
internal static class LevelsAudio
{
    public static void Build(HouseKit kit, LevelsParts parts, Transform common)
    {
        var s = GameSounds.Instance;
        var group = kit.Group("Sounds", common);
        Source(parts, group, MusicIndex.IntroMusic, "Intro heartbeat", s.Heartbeat, true, 0.8f);
        Source(parts, group, MusicIndex.Ambience, "Ambient music", s.HouseDrone, false, 0.5f);
        Source(parts, group, MusicIndex.Sting, "First door sting", s.Sting, false, 1f, loop: false);
        Source(parts, group, MusicIndex.ChaseMusic, "Chase music", s.ChaseMusic, false, 0.8f);
        Source(parts, group, MusicIndex.Punch, "Hit sound", s.Punch, false, 1f, loop: false);
        // The slot named HouseDrone holds the fire; the drone clip itself sits in the Ambience
        // slot.
        Source(parts, group, MusicIndex.HouseDrone, "Fireplace", s.Fire, false, 0.7f, at: new Vector3(13.8f, 0.5f, 12f), earshot: Earshot.Ambient);
        // Enabled with no clip, so it stays silent until code gives it a sound to play.
        Source(parts, group, MusicIndex.OneShots, "One shots", null, true, 1f, loop: false);
        Source(parts, group, MusicIndex.DogAttack, "Dog attack", s.DogBark, false, 1f);
        Source(parts, group, MusicIndex.Snoring, "Snoring", s.Snoring, false, 0.9f, at: EastWing.ChairPlace + new Vector3(0f, 1f, 0f));
        Source(parts, group, MusicIndex.WakeSting, "Waking roar", s.Roar, false, 1f, loop: false);
        Source(parts, group, MusicIndex.DogAreaSound, "Baby crying", s.BabyCrying, false, 0.8f, at: BabyWing.BabyPlace + new Vector3(0f, 0.5f, 0f));
        Source(parts, group, MusicIndex.YardGrowl, "Dog growl", s.DogGrowl, true, 0.6f, at: new Vector3(2f, 0.5f, 23f), earshot: Earshot.Voice);
    }

    /// <summary>
    /// The index decides the slot: a second call with the same index would replace the stored
    /// source, while the first one's object stays in the scene.
    /// </summary>
    private static void Source(LevelsParts parts, SceneObject group, int index, string name, AudioClip? clip, bool enabled, float volume,
        bool loop = true, Vector3? at = null, Earshot? earshot = null) =>
        parts.Music[index] = PlaySounds.Source(group, name, clip, enabled, volume, loop, at, earshot);
}
