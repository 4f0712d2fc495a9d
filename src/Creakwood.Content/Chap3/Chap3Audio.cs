using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>
/// Chapter 3's sounds: the twelve scene sources (each plays while enabled, except the one-shot source 6), the enemy's
/// four sources, and the seven effect clips of the chain.
/// </summary>
internal static class Chap3Audio
{
    /// <summary>Full loudness this far (in metres) from an enemy's source: the whole house hears it as loud as the
    /// source plays it, so its place tells only where it comes from.</summary>
    public const float EnemyHeardAcross = 30f;

    /// <summary>Builds the sources into the chapter's registry.</summary>
    public static void Build(HouseKit kit, Chap3Parts parts, Transform root)
    {
        var s = GameSounds.Instance;
        var group = kit.Group("Sounds", root).Transform;
        void Source(int index, string name, AudioClip? clip, bool enabled, float volume, bool loop = true, Vector3? at = null, Earshot? earshot = null) =>
            parts.Music[index] = PlaySounds.Source(group.SceneObject, name, clip, enabled, volume, loop, at, earshot);
        Source(Chap3MusicIndex.PhoneRing, "Phone ringing", s.PhoneRing, false, 0.9f);
        Source(Chap3MusicIndex.Ambience, "Ambient music", s.HouseDrone, true, 0.5f);
        Source(Chap3MusicIndex.Sting, "Sting", s.Sting, false, 1f, loop: false);
        Source(Chap3MusicIndex.ChaseMusic, "Chase music", s.ChaseMusic, false, 0.8f);
        Source(Chap3MusicIndex.Punch, "Hit sound", s.Punch, false, 1f, loop: false);
        // The heart is the hunters' presence's to raise; under the chain the house itself is heard.
        Source(Chap3MusicIndex.RoomTone, "Room tone", s.RoomTone, true, 0.6f);
        Source(Chap3MusicIndex.OneShots, "One shots", null, true, 1f, loop: false);
        Source(Chap3MusicIndex.DogAttack, "Dog attack", s.DogBark, false, 1f);
        Source(Chap3MusicIndex.KennelGrowl, "Kennel growl", s.DogGrowl, true, 0.6f, at: Chap3Cast.DogStart + Vector3.UnitY * 0.5f, earshot: Earshot.Voice);
        Source(Chap3MusicIndex.Roar, "Roar", s.Roar, false, 1f, loop: false);
        Source(Chap3MusicIndex.BabyCrying, "Baby crying", s.BabyCrying, false, 0.8f);
        // The fires crackle from the lit one nearest the player, heard on coming near it.
        Source(Chap3MusicIndex.Fires, "Fires", s.Fire, false, 0.8f, at: Chap3SetPieces.FireSpots[0], earshot: Earshot.Ambient);
        var nearest = parts.Music[Chap3MusicIndex.Fires]!.SceneObject.AddComponent<FollowNearest>();
        for (int i = 0; i < Chap3DeviceIndex.FireCount; i++) nearest.targets.Add(parts.Devices[Chap3DeviceIndex.FirstFire + i]!);

        // Each enemy sound comes from the figure or set piece that makes it: the running enemy roars, the glass
        // walker treads the shards, the barrel rolls with its rider pushing it along.
        parts.AngrySound = Loop(group, "Angry enemy", s.Roar, 0.8f, parts.Enemies);
        parts.FootstepSound = Loop(group, "Enemy footsteps", s.Footsteps, 0.9f, [.. parts.GlassWalkers, .. parts.BarrelRiders]);
        parts.GlassStepSound = Loop(group, "Steps on glass", s.GlassBreaking, 0.8f, parts.GlassWalkers);
        parts.RollingSound = Loop(group, "Barrel rolling", s.BarrelRolling, 0.9f, [parts.Barrel]);
    }

    /// <summary>The chain's effect clips by number: first event, cry, hit, set-up and swing, glass, fire, final scene.</summary>
    public static IEnumerable<AudioClip> EffectClips()
    {
        var s = GameSounds.Instance;
        yield return s.DogGrowl;
        yield return s.Roar;
        yield return s.Punch;
        yield return s.PendulumSwing;
        yield return s.GlassBreaking;
        yield return s.Fire;
        yield return s.Laugh;
    }

    /// <summary>A looping source, silent until enabled, that stays on the first shown of <paramref name="makers"/>.</summary>
    private static AudioSource Loop(Transform group, string name, AudioClip clip, float volume, IEnumerable<SceneObject> makers)
    {
        var o = group.SceneObject.Scene.CreateObject(name, group);
        var follow = o.AddComponent<FollowActive>();
        follow.targets.AddRange(makers);
        follow.offset = SoundHeight;
        // Where the first of them will show, so that the source is in place from its first frame.
        o.Transform.Position = follow.targets[0].Transform.Position + SoundHeight;
        var a = o.AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = true;
        a.Volume = volume;
        a.Spatial = true;
        a.MinDistance = EnemyHeardAcross;
        a.MaxDistance = EnemyHeardAcross + 10f;
        a.Enabled = false;
        return a;
    }

    private static readonly Vector3 SoundHeight = new(0f, 1f, 0f);
}
