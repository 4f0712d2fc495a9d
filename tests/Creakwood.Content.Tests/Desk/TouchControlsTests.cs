/*
 * Loads chapter 1 under each value of the touch control setting and checks whether the joystick is
 * drawn, first untouched and then after a mouse click on it. Being drawn is judged from the UI
 * draw list, apart from the Image component's Enabled flag, which must stay on in every mode
 * because the walk depends on it.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Desk;

/// <summary>The phone's touch controls on the desktop, by the "controls.touchControls" setting.</summary>
[Collection("GameStatics")]
public sealed class TouchControlsTests
{
    /// <summary>
    /// The last row is a value with no meaning of its own; it is expected to behave like "auto".
    /// </summary>
    public static TheoryData<string, bool, bool> Modes => new()
    {
        // setting, drawn at the start, drawn after a click on the joystick with a free cursor
        { "auto", false, true },
        { "on", true, true },
        { "off", false, false },
        { "sideways", false, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Touch_controls_are_drawn_by_the_setting_and_the_walk_reads_them_unchanged(string setting, bool drawnAtStart, bool drawnAfterClick)
    {
        var runtime = ContentRuntime.Create();
        // The setting is replaced before the scene loads, so the controls see it from their first
        // frame.
        runtime.Settings = runtime.Settings with { Controls = runtime.Settings.Controls with { TouchControls = setting } };
        Menu_S.level_Selectr = 1;
        runtime.LoadSceneNow("Levels");
        runtime.RunFor(1f);
        runtime.Input.SetKey(Key.Space, true);
        runtime.RunFor(3f);
        var play = runtime.FindObjectOfType<GamePlay>()!;
        var stick = play.JoyStick[0];

        Assert.True(stick.GetComponent<Image>()!.Enabled, "the walk's gate is on");
        Assert.Equal(drawnAtStart, Drawn(runtime, stick));
        Assert.Equal(drawnAtStart, Drawn(runtime, play.JoyStick[1]));

        var at = runtime.Ui.RectOf(stick)!.Value.Center;
        runtime.Input.MousePosition = at;
        // The button is held for two frames and then released for two; the check comes after the
        // release, so the joystick must still be drawn once the click is over.
        runtime.Input.MouseLeftPressed = true;
        runtime.Input.MouseLeftDown = true;
        runtime.Run(2);
        runtime.Input.MouseLeftDown = false;
        runtime.Input.MouseLeftReleased = true;
        runtime.Run(2);
        Assert.Equal(drawnAfterClick, Drawn(runtime, stick));
        Assert.True(stick.GetComponent<Image>()!.Enabled);
        Assert.True(stick.ActiveInHierarchy);
    }

    private static bool Drawn(EngineRuntime runtime, SceneObject o)
    {
        // Lays out again so the list reflects the current state. An object that is listed but
        // almost fully transparent counts as not drawn, as does one that is missing.
        runtime.Ui.Layout();
        foreach (var item in runtime.Ui.DrawList)
        {
            if (item.Object == o) return item.ImageColor.A > 0.01f;
        }
        return false;
    }
}
