/*
 * Changes key bindings while chapter 1 is running and checks both what the keys do and what the
 * screen says about them. Most tests go through Rebind, which swaps the runtime's settings
 * directly; one goes through the pause menu as a player would. The torch tests compare the static
 * torch state before and after a press, because its starting value does not matter, only whether
 * it changed.
 */
using Creakwood.Content.Tests.Hud;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Input;

/// <summary>Keys the player rebinds in the middle of chapter 1: the new key acts, the old one no longer, and every key cap and cue says so at once.</summary>
[Collection("GameStatics")]
public sealed class ReboundKeysTests
{
    /// <summary>
    /// Copies the settings with one action moved to the new key, leaving the other bindings and
    /// controls as they were. Assigning the copy to the runtime is what puts it into effect.
    /// </summary>
    private static void Rebind(EngineRuntime runtime, string action, Key key)
    {
        var s = runtime.Settings;
        runtime.Settings = s with { Controls = s.Controls with { Keys = new ControlKeys(runtime.Input.Bindings.With(action, key)) } };
    }

    /// <summary>
    /// T is the new key and must change the torch state; F is the old one and must leave it alone.
    /// </summary>
    [Theory]
    [InlineData(Key.T, true)]
    [InlineData(Key.F, false)]
    public void A_rebound_torch_key_switches_the_torch_and_the_old_one_does_not(Key pressed, bool switches)
    {
        var run = LevelsHudRun.Playing();
        Rebind(run.Runtime, GameActions.Torch, Key.T);
        int before = Events_Scripts.torchOnOff;

        run.Press(pressed);

        Assert.Equal(switches, Events_Scripts.torchOnOff != before);
    }

    public static TheoryData<string, Key, string, string> Caps => new()
    {
        // action, new key -> button, the label on its cap
        { GameActions.Torch, Key.T, "Torch button", "T" },
        { GameActions.Hint, Key.H, "Hint button", "H" },
        { ControlActions.Pause, Key.P, "Pause button", "P" },
        { GameActions.Recharge, Key.Semicolon, "Battery video button", ";" },
        { GameActions.Objective, Key.O, "Disc pop in", "O" },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void The_key_caps_follow_a_change_at_once(string action, Key key, string button, string label)
    {
        var run = LevelsHudRun.Playing();
        var b = run.Runtime.FindIncludingInactive(button)!.GetComponent<Button>()!;

        Rebind(run.Runtime, action, key);

        // No frame is run after the rebinding, so the cap and the button's response must both be
        // right as soon as the settings are assigned.
        Assert.Equal(label, KeyLabels.CapLabel(b.KeyCap!.Value));
        Assert.True(b.RespondsTo(key));
    }

    [Fact]
    public void The_hand_cue_names_the_use_key_and_is_pressed_by_it()
    {
        var run = LevelsHudRun.Playing();
        var cue = run.Ray.doorgui!;
        Rebind(run.Runtime, ControlActions.Use, Key.G);
        // The cue comes up after the rebinding and gets one frame to write its caption, which must
        // begin with the key's label and two spaces.
        cue.SetActive(true);
        run.Runtime.Run(1);

        var caption = cue.GetComponentInChildren<Text>()!.Value;
        Assert.StartsWith("G  ", caption, StringComparison.Ordinal);
        Assert.True(cue.GetComponent<Button>()!.RespondsTo(Key.G));
        Assert.False(cue.GetComponent<Button>()!.RespondsTo(Key.E));
    }

    [Fact]
    public void Escape_pauses_whatever_key_pause_is_on()
    {
        var run = LevelsHudRun.Playing();
        // Pause is moved to P first, so Escape has to work without being the bound key.
        Rebind(run.Runtime, ControlActions.Pause, Key.P);

        run.Press(Key.Escape);

        Assert.True(run.Runtime.FindIncludingInactive("Pause")!.ActiveInHierarchy);
    }

    [Fact]
    public void Keys_rebound_from_the_pause_screen_act_and_show_on_the_caps_when_play_goes_on()
    {
        var run = LevelsHudRun.Playing();
        var runtime = run.Runtime;
        // Looked up anew for each click, because one click opens the screen that holds the next
        // button. The clicks below therefore have to stay in menu order.
        SceneObject Button(string name) => runtime.FindObjectsOfType<Button>().First(b => b.SceneObject.Name == name).SceneObject;
        var torch = runtime.FindIncludingInactive("Torch button")!.GetComponent<Button>()!;
        runtime.FindObjectOfType<GamePlay>()!.Paused(0);
        runtime.Run(1);

        Assert.True(runtime.Ui.Click(Button("Settings")));
        Assert.True(runtime.Ui.Click(Button("Controls tab")));
        Assert.True(runtime.Ui.Click(Button("Key bindings switch")));
        Assert.True(runtime.Ui.Click(Button("Key row torch")));
        // The key row is waiting for a key at this point, so this press sets the binding.
        run.Press(Key.T);
        Assert.Equal("T", KeyLabels.CapLabel(torch.KeyCap!.Value));
        // Two presses lead from the key bindings back to the pause screen, where Resume can be
        // clicked.
        run.Press(Key.Escape);
        run.Press(Key.Escape);
        Assert.True(runtime.Ui.Click(Button("Resume")));
        runtime.Run(2);
        // Read only now, after the T that set the binding, so that the comparison covers just the
        // press made in play.
        int before = Events_Scripts.torchOnOff;

        run.Press(Key.T);

        Assert.NotEqual(before, Events_Scripts.torchOnOff);
        Assert.Equal("T", KeyLabels.CapLabel(torch.KeyCap!.Value));
    }

    [Fact]
    public void The_message_that_points_to_the_objective_names_its_key()
    {
        var run = LevelsHudRun.Playing();
        var panel = run.Runtime.FindIncludingInactive("Description " + Levels.ObjectiveTexts.KeepGoing)!;
        // Rebound before the panel is shown, so the message has to pick up the new key when it
        // appears.
        Rebind(run.Runtime, GameActions.Objective, Key.O);
        // A step with no objective line of its own: the panel keeps its message.
        RayCastingObjects.discHandler = 1000;

        panel.SetActive(true);
        run.Runtime.Run(1);

        var text = panel.GetComponentInChildren<Text>()!.Value;
        // The spaces make sure that the key's name stands alone, since a capital O could also
        // begin a word.
        Assert.True(text.Contains(" O ", StringComparison.Ordinal), text);
        Assert.DoesNotContain("Tab", text, StringComparison.Ordinal);
    }
}
