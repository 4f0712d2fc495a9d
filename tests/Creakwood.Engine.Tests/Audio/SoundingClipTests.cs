/*
 * Checks the list CollectSounding fills with clip, looping flag and loudness. The first test
 * follows a looping clip and a one-shot until both have stopped; the second places a listener and
 * checks loudness against distance.
 */
using System.Numerics;
using Creakwood.Engine.Audio;

namespace Creakwood.Engine.Tests.Audio;

/// <summary>What the audio system reports as sounding: what a caption display sees of the game's sound.</summary>
public sealed class SoundingClipTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Playing_clips_and_unfinished_one_shots_sound_with_or_without_a_device(bool withDevice)
    {
        var f = new AudioFixture(loop: true, output: withDevice ? new RecordingOutput() : null);
        var shot = AudioFixture.Clip("shot", 0.5f);
        f.Run(0.1f);
        f.Source.PlayOneShot(shot, 0.5f);
        var sounding = new List<SoundingClip>();
        f.Runtime.Audio.CollectSounding(sounding);
        // The main clip comes before the one-shot, and the shot's loudness is its own volume, 0.5,
        // times the source's 1.
        Assert.Equal([("tone", true, 1f), ("shot", false, 0.5f)], sounding.Select(s => (s.Clip.Name, s.Looping, s.Loudness)));

        f.Run(0.6f);
        // The same list is passed again and must hold only "tone", so the call replaces old
        // entries instead of appending.
        f.Runtime.Audio.CollectSounding(sounding);
        Assert.Equal(["tone"], sounding.Select(s => s.Clip.Name));
        f.Source.Stop();
        f.Runtime.Audio.CollectSounding(sounding);
        Assert.Empty(sounding);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(8f, 0.5f)]
    [InlineData(20f, 0f)]
    public void A_placed_source_sounds_fainter_with_the_distance_whatever_the_player_s_volumes(float distance, float loudness)
    {
        var f = new AudioFixture(loop: true);
        var ear = f.Runtime.ActiveScene!.CreateObject("Ear");
        ear.AddComponent<AudioListener>();
        f.Source.Spatial = true;
        f.Source.MinDistance = 2f;
        f.Source.MaxDistance = 14f;
        // Loudness falls linearly from 1 at distance 2 to 0 at 14: at 8 it is (14 - 8) / (14 - 2)
        // = 0.5.
        f.Speaker.Transform.Position = new Vector3(distance, 0f, 0f);
        // If the master volume counted, the expected loudness of 1 would come out as 0.1.
        f.Runtime.Audio.MasterVolume = 0.1f;
        var sounding = new List<SoundingClip>();
        f.Runtime.Audio.CollectSounding(sounding);
        Assert.Equal(loudness, Assert.Single(sounding).Loudness, 3);
    }
}
