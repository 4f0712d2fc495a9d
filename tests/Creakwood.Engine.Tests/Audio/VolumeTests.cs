/*
 * Checks the final volume a device receives, as the product of source, master and music volumes
 * and, for spatial sources, of distance. Each test sets the volumes or positions, runs two steps
 * so the change reaches the device, and reads the voice's volume from a RecordingOutput. The last
 * test also checks which transform the audio system picks as listener.
 */
using System.Numerics;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.Tests.Audio;

public class VolumeTests
{
    /// <summary>
    /// The second row sets a music volume of 0.25 on a clip that isn't music, so it must stay 0.8 *
    /// 0.5 = 0.4; the third flags it as music and gets 0.8 * 0.25 * 0.5 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f, 1f, 0.5f, 0.4f)]
    [InlineData(false, 0.8f, 0.25f, 0.5f, 0.4f)]
    [InlineData(true, 0.8f, 0.25f, 0.5f, 0.1f)]
    [InlineData(true, 1f, 0f, 1f, 0f)]
    public void The_device_gets_the_source_volume_times_master_and_for_music_the_music_volume(
        bool music, float master, float musicVolume, float sourceVolume, float heard)
    {
        var output = new RecordingOutput();
        var clip = AudioFixture.Clip("song", 1f, music);
        var f = new AudioFixture(clip, loop: true, output: output);
        f.Runtime.Audio.MasterVolume = master;
        f.Runtime.Audio.MusicVolume = musicVolume;
        f.Source.Volume = sourceVolume;
        f.Run(0.02f);
        Assert.Equal(heard, output.Only(clip).Volume, 3);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(13f, 0.5f)]
    [InlineData(30f, 0f)]
    public void A_spatial_source_fades_with_the_distance_to_the_active_camera(float distance, float heard)
    {
        var output = new RecordingOutput();
        var f = new AudioFixture(loop: true, output: output);
        f.Source.Spatial = true;
        f.Source.MinDistance = 1f;
        f.Source.MaxDistance = 25f;
        var cam = f.Speaker.Scene.CreateObject("Eye");
        cam.AddComponent<Camera>();
        // The speaker stays at the origin, so X is the distance. At 13 the volume is (25 - 13) /
        // (25 - 1) = 0.5; nearer than 1 it stays full, beyond 25 it is silent.
        cam.Transform.Position = new Vector3(distance, 0f, 0f);
        f.Run(0.02f);
        Assert.Equal(heard, output.Only(f.Source.Clip!).Volume, 3);
    }

    [Fact]
    public void An_audio_listener_is_heard_from_before_the_camera_and_without_either_nothing_fades()
    {
        var output = new RecordingOutput();
        var f = new AudioFixture(loop: true, output: output);
        f.Source.Spatial = true;
        f.Source.MaxDistance = 10f;
        f.Source.MinDistance = 0f;
        f.Speaker.Transform.Position = new Vector3(10f, 0f, 0f);
        f.Run(0.02f);
        Assert.Null(f.Runtime.Audio.Listener);
        // With no listener there is no distance to measure, so a spatial source plays at full
        // volume.
        Assert.Equal(1f, output.Only(f.Source.Clip!).Volume, 3);

        var cam = f.Speaker.Scene.CreateObject("Eye");
        cam.AddComponent<Camera>();
        var ears = f.Speaker.Scene.CreateObject("Ears");
        ears.AddComponent<AudioListener>();
        ears.Transform.Position = new Vector3(5f, 0f, 0f);
        f.Run(0.02f);
        Assert.Same(ears.Transform, f.Runtime.Audio.Listener);
        // The ears are 5 from the speaker, half of MaxDistance; measured from the camera, 10 away,
        // the result would be 0.
        Assert.Equal(0.5f, output.Only(f.Source.Clip!).Volume, 3);

        // Deactivating the object takes its listener out of the choice, and the camera takes over
        // at distance 10, where the sound has faded out.
        ears.SetActive(false);
        f.Run(0.02f);
        Assert.Same(cam.Transform, f.Runtime.Audio.Listener);
        Assert.Equal(0f, output.Only(f.Source.Clip!).Volume, 3);
    }
}
