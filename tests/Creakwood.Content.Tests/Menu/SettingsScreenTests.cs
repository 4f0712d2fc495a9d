using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The menu's settings screen, driven as a player drives it: mouse clicks and the keyboard.</summary>
[Collection("GameStatics")]
public sealed class SettingsScreenTests
{
    private readonly EngineRuntime _runtime;

    public SettingsScreenTests()
    {
        _runtime = ContentRuntime.Create();
        _runtime.LoadSceneNow("Menu");
        _runtime.Run(1);
        Menu_S.cnnctNetBarContr = 0;
        Menu_S.MenuItemCounter = 5;
        _runtime.Run(2);
    }

    private SceneObject Named(string name) =>
        _runtime.FindObjectsOfType<Button>().First(b => b.SceneObject.Name == name).SceneObject;

    private string ValueOf(string switchName) => Named(switchName).GetComponentInChildren<Text>()!.Value;

    private void Press(Key key)
    {
        _runtime.Input.SetKey(key, true);
        _runtime.Run(1);
        _runtime.Input.SetKey(key, false);
        _runtime.Run(1);
    }

    public static TheoryData<string, Func<Engine.Settings.GameSettings, bool>> Switches => new()
    {
        { "Invert look switch", s => s.Controls.InvertLook },
        { "Full screen switch", s => s.Display.Fullscreen },
        { "VSync switch", s => !s.Display.VSync },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_click_on_a_switch_flips_its_setting_at_once_and_the_switch_shows_it(string name, Func<Engine.Settings.GameSettings, bool> flipped)
    {
        var seen = new List<Engine.Settings.GameSettings>();
        _runtime.SettingsChanged += seen.Add;
        string before = ValueOf(name);
        Assert.True(_runtime.Ui.Click(Named(name)));
        Assert.True(flipped(_runtime.Settings));
        Assert.Single(seen);
        Assert.NotEqual(before, ValueOf(name));
    }

    [Fact]
    public void The_keyboard_reaches_the_volume_slider_and_moves_it_in_steps()
    {
        // The language pop-up of the menu's opening is still up: it must not hide the top row.
        Assert.Contains(_runtime.FindObjectsOfType<Text>(), t => t.Value.StartsWith("Language", StringComparison.Ordinal) && t.SceneObject.Transform.Parent!.SceneObject.ActiveInHierarchy);
        Press(Key.Down);
        Assert.Equal("Master volume slider", _runtime.Ui.Focused?.SceneObject.Name);
        Press(Key.Left);
        Press(Key.Left);
        Assert.Equal(0.9f, _runtime.Settings.Volumes.Master, 3);
        Assert.Equal("90 %", _runtime.FindObjectsOfType<Text>().First(t => t.SceneObject.Name == "value" && t.Value.EndsWith('%')).Value);
        Press(Key.Down);
        Press(Key.Right);
        Assert.Equal(1f, _runtime.Settings.Volumes.Music, 3);
    }

    [Fact]
    public void Escape_leaves_the_settings_for_the_main_panel()
    {
        Press(Key.Escape);
        Assert.Equal(0, Menu_S.MenuItemCounter);
    }

    [Fact]
    public void Choosing_Deutsch_sets_the_language_code_and_the_pop_up_names_it()
    {
        Assert.True(_runtime.Ui.Click(Named("Language switch")));
        _runtime.Run(2);
        Assert.Equal(6, Menu_S.MenuItemCounter);
        Assert.True(_runtime.Ui.Click(Named("Deutsch")));
        _runtime.Run(2);
        Assert.Equal("de", _runtime.Settings.Language);
        Assert.Equal(5, Menu_S.MenuItemCounter);
        var popUp = _runtime.FindObjectsOfType<Text>().Where(t => t.Value.Contains("Deutsch", StringComparison.Ordinal)).ToList();
        Assert.Contains(popUp, t => t.SceneObject.Transform.Parent!.SceneObject.GetComponent<Engine.Animations.Animation>() != null);
        Assert.Equal("Deutsch", ValueOf("Language switch"));
    }
}
