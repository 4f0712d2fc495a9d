using System.Numerics;
using Creakwood.Content.Captions;
using Creakwood.Content.Kit;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Captions;

/// <summary>A bare room with an eye at the origin looking along -Z (its right is +X) and the caption rows: sounds
/// are played from speakers put where a test wants them.</summary>
internal sealed class CaptionRoom
{
    private Scene _scene = null!;

    /// <param name="furnish">Builds more into the room as it loads (sources then start as the game's do).</param>
    public CaptionRoom(bool captions = true, Action<Scene>? furnish = null)
    {
        Runtime = ContentRuntime.Create();
        Runtime.GameSettings = Runtime.GameSettings with { Captions = captions };
        Runtime.Scenes.Register("Caption room", 90, scene =>
        {
            _scene = scene;
            scene.CreateObject("Eye").AddComponent<Camera>();
            Display = CaptionHud.Build(new UiKit(scene), null);
            furnish?.Invoke(scene);
        });
        Runtime.LoadSceneNow("Caption room");
        Runtime.Run(1);
    }

    public EngineRuntime Runtime { get; }

    public CaptionDisplay Display { get; private set; } = null!;

    /// <summary>A source at <paramref name="at"/> (placed in the room) or nowhere (an unplaced, flat sound).</summary>
    public AudioSource Speaker(Vector3? at, AudioClip? clip = null, bool loop = false)
    {
        var o = _scene.CreateObject("Speaker");
        var source = o.AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        source.Clip = clip;
        source.Loop = loop;
        if (at is Vector3 p)
        {
            o.Transform.Position = p;
            source.Spatial = true;
            source.MinDistance = 2f;
            source.MaxDistance = 14f;
        }
        return source;
    }

    /// <summary>Plays <paramref name="clip"/> once from a speaker at <paramref name="at"/> and runs a frame.</summary>
    public void PlayOnce(AudioClip clip, Vector3? at = null)
    {
        Speaker(at).PlayOneShot(clip);
        Run(1);
    }

    public void Run(int frames)
    {
        Runtime.Run(frames);
        Runtime.Ui.Layout();
    }

    public void RunFor(float seconds)
    {
        Runtime.RunFor(seconds);
        Runtime.Ui.Layout();
    }

    /// <summary>The caption lines drawn now, top to bottom.</summary>
    public List<string> Shown() => CaptionsDrawn(Runtime);

    public string Text(string key) => Runtime.Strings.Get(key);

    /// <summary>The caption lines a runtime draws now, top to bottom.</summary>
    public static List<string> CaptionsDrawn(EngineRuntime runtime) => runtime.Ui.DrawList
        .Where(i => i.Text != null && i.Alpha > 0f && i.Text.Value.Length > 0 && IsUnder(i.Object, "Captions"))
        .OrderBy(i => i.Rect.Y)
        .Select(i => i.Text!.Value)
        .ToList();

    /// <summary>Whether <paramref name="o"/> is the object named <paramref name="name"/> or lies below it.</summary>
    public static bool IsUnder(SceneObject o, string name)
    {
        for (var t = o.Transform; t != null; t = t.Parent) if (t.Name == name) return true;
        return false;
    }
}
