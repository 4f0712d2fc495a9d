using System.Numerics;
using Creakwood.Content.Hud;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>Chapter 1 of the "Levels" scene as the menu loads it, with what the HUD tests look at.</summary>
internal sealed class LevelsHudRun
{
    private LevelsHudRun(EngineRuntime runtime)
    {
        Runtime = runtime;
        Events = runtime.FindObjectOfType<Events_Scripts>()!;
        Ray = runtime.FindObjectOfType<RayCastingObjects>()!;
        Messages = runtime.FindObjectOfType<MessageArea>()!;
        PlayScreen = runtime.FindIncludingInactive("PlayScreen")!;
        Camera = Ray.maiCam!;
    }

    public EngineRuntime Runtime { get; }
    public Events_Scripts Events { get; }
    public RayCastingObjects Ray { get; }
    public MessageArea Messages { get; }
    public SceneObject PlayScreen { get; }
    public Transform Camera { get; }

    /// <summary>Chapter 1 loaded and a second into its intro.</summary>
    public static LevelsHudRun InIntro(Vector2? screen = null)
    {
        var runtime = ContentRuntime.Create();
        if (screen is { } size) runtime.Ui.ScreenSize = size;
        Menu_S.level_Selectr = 1;
        runtime.LoadSceneNow("Levels");
        runtime.RunFor(1f);
        return new LevelsHudRun(runtime);
    }

    /// <summary>Chapter 1 past its intro: the player's camera, the controls and the first objective.</summary>
    public static LevelsHudRun Playing(Vector2? screen = null)
    {
        var run = InIntro(screen);
        run.Events.Onclick_Skip(0);
        run.Runtime.RunFor(0.5f);
        return run;
    }

    public bool Drawn(SceneObject o) => Runtime.Ui.DrawList.Any(i => i.Object == o);

    /// <summary>Whether some part of <paramref name="o"/> (it or a child) is drawn this frame.</summary>
    public bool AnyDrawn(SceneObject o) => Runtime.Ui.DrawList.Any(i => IsPartOf(i.Object, o));

    /// <summary>The texts drawn this frame.</summary>
    public List<string> DrawnTexts() => Runtime.Ui.DrawList.Where(i => i.Text != null && i.Alpha > 0f).Select(i => i.Text!.Value).Where(v => v.Length > 0).ToList();

    public string Text(string key) => Runtime.Strings.Get(key);

    public void Layout() => Runtime.Ui.Layout();

    public void Press(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Runtime.Run(1);
        Runtime.Input.SetKey(key, false);
        Runtime.Run(1);
    }

    /// <summary>Holds the view still (the mouse look would turn it back) and turns it to face <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        Runtime.Find("Player")!.GetComponent<FirstPersonController>()!.Enabled = false;
        Camera.LookAt(target);
        Runtime.Run(2);
    }

    private static bool IsPartOf(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent) if (t.SceneObject == root) return true;
        return false;
    }
}
