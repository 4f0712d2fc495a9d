using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Chap3;

/// <summary>
/// A run of the "Chap3" scene entered from the menu, played the way a person plays it: stand somewhere, look at
/// something, press the cue that shows.
/// </summary>
internal sealed class Chap3Run
{
    private Chap3Run(EngineRuntime runtime)
    {
        Runtime = runtime;
        Handler = runtime.FindObjectOfType<Chapter3Handler>()!;
        Ray = runtime.FindObjectOfType<RayCastingObjects>()!;
        Play = runtime.FindObjectOfType<GamePlay>()!;
        Player = runtime.Find("Player")!;
        Camera = Ray.maiCam!;
    }

    public EngineRuntime Runtime { get; }
    public Chapter3Handler Handler { get; }
    public RayCastingObjects Ray { get; }
    public GamePlay Play { get; }
    public SceneObject Player { get; }
    public Transform Camera { get; }

    /// <summary>Chapter 3 as the menu loads it (chapter value 2, unless given), with the given enemy chosen, past its opening.</summary>
    public static Chap3Run Start(int enemy = 1, int chapterValue = 2)
    {
        var runtime = ContentRuntime.Create();
        runtime.Preferences.SetInt(PreferenceKeys.EnemySelection, enemy);
        Menu_S.level_Selectr = chapterValue;
        runtime.LoadSceneNow(Chap3Scene.Name);
        runtime.RunFor(Chap3Opening.Delay + 0.5f);
        return new Chap3Run(runtime);
    }

    public SceneObject Object(string name) => Runtime.FindIncludingInactive(name) ?? throw new InvalidOperationException(name + " is not in the scene");

    /// <summary>Stands the player at <paramref name="stand"/> (on the floor) and turns the view onto <paramref name="target"/>.</summary>
    public void Look(Vector3 stand, Vector3 target)
    {
        // The mouse look would turn the view back to where it was; the test holds the view itself.
        Player.GetComponent<FirstPersonController>()!.Enabled = false;
        Player.Transform.Position = stand with { Y = Content.Play.PlayerRig.CentreHeight };
        Camera.LookAt(target);
        Runtime.Run(2);
    }

    public void Look(Vector3 stand, SceneObject target) => Look(stand, target.Transform.Position);

    public SceneObject CueObject(string field) => field switch
    {
        "handgui" => Ray.handgui!,
        "doorgui" => Ray.doorgui!,
        "hand2pikdrop" => Ray.hand2pikdrop!,
        "hand4Others" => Ray.hand4Others!,
        "glowHand" => Ray.glowHand!,
        _ => throw new ArgumentOutOfRangeException(nameof(field), field, null),
    };

    public bool CueShown(string field) => CueObject(field).ActiveInHierarchy;

    /// <summary>Presses the cue as the player does; fails when it is not on screen.</summary>
    public void Press(string field)
    {
        Assert.True(CueShown(field), field + " is not on screen");
        Assert.True(CueObject(field).GetComponent<Button>()!.Click());
        Runtime.Run(1);
    }

    /// <summary>Presses the clear panel's way back to play.</summary>
    public void Continue()
    {
        Assert.True(Play.Clear!.ActiveInHierarchy, "the clear panel is not on screen");
        var button = Play.Clear.Transform.Find("Continue")!.SceneObject.GetComponent<Button>()!;
        Assert.True(button.Click());
        Runtime.Run(1);
    }

    /// <summary>The objective line on screen (exactly one is shown at a time), or none.</summary>
    public string? Objective
    {
        get
        {
            var shown = Runtime.FindObjectOfType<Events_Scripts>()!.Discriptions.Where(d => d.ActiveInHierarchy).ToList();
            Assert.True(shown.Count <= 1);
            return shown.Count == 0 ? null : shown[0].GetComponentInChildren<Text>()!.Value;
        }
    }

    /// <summary>The English text of chapter 3's objective line <paramref name="number"/>.</summary>
    public string Line(int number) => Runtime.Strings.Get(Chap3Texts.Key(number));

    public float Darkness => Runtime.FindObjectOfType<FadeManager>()!.fadeImage!.Color.A;

    public string? View => Runtime.Rendering.ActiveCamera?.SceneObject.Name;

    public bool Playing => Play.PlayScreen!.ActiveInHierarchy;

    /// <summary>What a paid hint would point at now.</summary>
    public string HintTarget => Runtime.FindObjectOfType<Hints>()!.hintObjects[Hints.hintConter3].Name;

    public int ShownMarker => Handler.particles_Chap3.FindIndex(m => m.ActiveInHierarchy);
}
