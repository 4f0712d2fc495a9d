/*
 * Assembles the objects and audio sources that two behaviours work on, and leaves running them to
 * those behaviours. Build comes first, since AddHunter appends to the list of the presence it
 * returns, once for each figure. Both get their sources from two helpers: Flat for sounds held by
 * the presence object, Placed for sounds that hang on a figure and move with it. Glints stands
 * apart and needs neither.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;

namespace Creakwood.Content.Mood;

/// <summary>Builds a scene's <see cref="HunterPresence"/>: its heart and sting sources, and each hunter's own steps and voice.</summary>
internal static class PresenceRig
{
    public static HunterPresence Build(Scene scene, Transform? parent, AudioSource? chaseMusic, AudioSource? sceneSting)
    {
        var s = GameSounds.Instance;
        var o = scene.CreateObject("Hunter presence", parent);
        var presence = o.AddComponent<HunterPresence>();
        presence.chaseMusic = chaseMusic;
        presence.sceneSting = sceneSting;
        presence.heartbeat = Flat(o, "Heartbeat", s.Heartbeat, 0.55f);
        presence.racingHeart = Flat(o, "Racing heart", s.HeartbeatFast, 0.7f);
        // With no clip here, Flat makes this source non-looping and leaves its Fade at 1, unlike
        // the two hearts, which loop from Fade 0.
        presence.sting = Flat(o, "Sting", null, 0.9f);
        return presence;
    }

    /// <summary>Makes <paramref name="figure"/> one of the hunters: its steps (unless it pads on paws), and its
    /// <paramref name="voice"/> (a loop, or none), come from it, heard while it moves.</summary>
    public static void AddHunter(HunterPresence presence, SceneObject figure, AudioClip? voice, float voiceVolume = 0.8f, bool steps = true)
    {
        var s = GameSounds.Instance;
        // A hunter without steps or voice gets null in that field and no child object, so
        // voiceVolume then has no effect.
        var hunter = new HunterPresence.Hunter
        {
            Figure = figure,
            Steps = steps ? Placed(figure, "Steps", s.Footsteps, 0.8f, 0.2f, Earshot.Steps) : null,
            Voice = voice == null ? null : Placed(figure, "Voice", voice, voiceVolume, 1.6f, Earshot.Voice),
        };
        presence.hunters.Add(hunter);
    }

    /// <summary>The twinkles on usable things the torch lights, seen from <paramref name="eye"/>.</summary>
    public static UsableGlint Glints(Scene scene, Palette palette, Transform eye, SceneObject torchHolder, int count = 3)
    {
        var o = scene.CreateObject("Usable glints");
        var glint = o.AddComponent<UsableGlint>();
        glint.eye = eye;
        glint.torchHolder = torchHolder;
        // The count caps how many things can glint at once, as UsableGlint.Update stops when the
        // sparkles run out.
        for (int i = 0; i < count; i++)
        {
            var star = scene.CreateObject("glint " + i, o.Transform);
            // Two thin crossed bars make the star. Place scales the star between 0.45 and 1, so a
            // 0.14 bar shows about 0.063 to 0.14 long.
            foreach (var (name, size) in new[] { ("ray", new Vector3(0.14f, 0.01f, 0.002f)), ("ray across", new Vector3(0.01f, 0.14f, 0.002f)) })
            {
                var ray = scene.CreateObject(name, star.Transform);
                ray.Transform.LocalScale = size;
                var r = ray.AddComponent<MeshRenderer>();
                r.Mesh = PrimitiveMesh.Box;
                r.Material = palette.Bulb;
                // The star is moved, turned and scaled in each Update that shows it, so its bars
                // can't be static.
                r.IsStatic = false;
            }
            star.SetActive(false);
            glint.sparkles.Add(star);
        }
        return glint;
    }

    private static AudioSource Flat(SceneObject owner, string name, AudioClip? clip, float volume)
    {
        var a = owner.Scene.CreateObject(name, owner.Transform).AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = clip != null;
        a.Volume = volume;
        a.Fade = clip == null ? 1f : 0f;
        return a;
    }

    private static AudioSource Placed(SceneObject figure, string name, AudioClip clip, float volume, float height, Earshot earshot)
    {
        var o = figure.Scene.CreateObject(name, figure.Transform);
        // The height is in the figure's local space, so a figure scaled by 2 has its voice at 3.2,
        // not 1.6.
        o.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var a = o.AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = true;
        a.Volume = volume;
        a.Fade = 0f;
        earshot.Apply(a);
        return a;
    }
}
