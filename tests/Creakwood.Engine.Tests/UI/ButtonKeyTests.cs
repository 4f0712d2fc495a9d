/*
 * Checks the keys bound to buttons: which button a key presses, which key the cap shows, and what
 * a copied button keeps. Fixture builds two buttons that call the same operation with 1 or 2, so
 * the recorded text tells which of them was pressed.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class ButtonKeyTests
{
    /// <summary>A "Continue" button (Enter, gamepad A, also E) and a hand cue (E) shown together.</summary>
    private static (UiFixture f, Button choice, ClickRecorder rec) Fixture()
    {
        ClickRecorder rec = null!;
        Button choice = null!;
        // The callback fills rec and choice while the UiFixture is constructed, so both are set
        // before the tuple is returned.
        var f = new UiFixture(x =>
        {
            rec = x.Scene.CreateObject("Logic").AddComponent<ClickRecorder>();
            var cue = x.AddCentered("Hand", new Vector2(0, 80), new Vector2(64, 64)).AddComponent<Button>();
            cue.Shortcut = "E";
            cue.Bind(rec, "Chose", 1);
            choice = x.AddCentered("Continue", new Vector2(0, -80), new Vector2(200, 50)).AddComponent<Button>();
            choice.Shortcut = "Enter";
            choice.GamepadShortcut = "GamepadA";
            choice.AddKey("Digit1");
            choice.Bind(rec, "Chose", 2);
        });
        return (f, choice, rec);
    }

    public static TheoryData<Key, string[]> Presses => new()
    {
        { Key.Enter, new[] { "Chose 2" } },
        { Key.Digit1, new[] { "Chose 2" } },
        // The button bound to A takes it; the hand cue under A's usual meaning is not pressed as well.
        { Key.GamepadA, new[] { "Chose 2" } },
        { Key.E, new[] { "Chose 1" } },
        { Key.Digit2, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_bound_key_presses_its_button_once(Key key, string[] calls)
    {
        var (f, _, rec) = Fixture();
        // The key stays down for all three frames, so a single recorded call shows that holding
        // does not repeat the press.
        f.Runtime.Input.SetKey(key, true);
        f.Runtime.Run(3);
        Assert.Equal(calls, rec.Calls);
    }

    [Fact]
    public void The_key_cap_shows_the_key_of_the_device_in_use()
    {
        var (f, choice, _) = Fixture();
        // The cap takes the Shortcut key, not Digit1, which was added with AddKey and also presses
        // the button.
        Assert.Equal(Key.Enter, choice.KeyCap);
        f.Runtime.Input.GamepadInUse = true;
        Assert.Equal(Key.GamepadA, choice.KeyCap);
        Assert.Equal("A", KeyLabels.CapLabel(choice.KeyCap!.Value));
        choice.ShowsKeyCap = false;
        Assert.Null(choice.KeyCap);
    }

    [Fact]
    public void A_copied_button_keeps_its_keys()
    {
        var (f, choice, rec) = Fixture();
        var copy = f.Runtime.Instantiate(choice.SceneObject).GetComponent<Button>()!;
        // Digit1 came from AddKey and GamepadA from GamepadShortcut, so both kinds of binding must
        // survive the copy.
        Assert.True(copy.RespondsTo(Key.Digit1));
        Assert.Equal(Key.GamepadA, copy.GamepadKey);
        // A key name that is not known is refused when it is added.
        Assert.Throws<ArgumentException>(() => copy.AddKey("Hyper"));
    }
}
