/*
 * Checks the table that pairs engine keys with raylib keys. Gamepad buttons are part of the same
 * Key enum but must not appear in it, so they are filtered out before looking for gaps.
 */
using Creakwood.Engine.Input;
using Creakwood.Raylib.Window;
using Raylib_cs;

namespace Creakwood.Raylib.Tests;

public class KeyboardKeysTests
{
    [Fact]
    public void Every_keyboard_key_a_player_can_bind_is_read_from_its_own_raylib_key()
    {
        var table = KeyboardKeys.Table;
        foreach (var key in Enum.GetValues<Key>().Where(k => !KeyLabels.IsGamepadButton(k)))
        {
            Assert.Contains(table, e => e.Key == key);
        }
        Assert.DoesNotContain(table, e => KeyLabels.IsGamepadButton(e.Key));
        // Grouping is by the raylib key: no raylib key may feed two engine keys. The reverse is
        // allowed, so one engine key can be read from several raylib keys.
        var shared = table.GroupBy(e => e.Raylib).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }

    [Theory]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.Keypad3, KeyboardKey.Kp3)]
    [InlineData(Key.KeypadAdd, KeyboardKey.KpAdd)]
    [InlineData(Key.Enter, KeyboardKey.KpEnter)]
    [InlineData(Key.Grave, KeyboardKey.Grave)]
    public void Keys_whose_names_differ_from_raylibs_are_read_from_the_right_key(Key key, KeyboardKey raylib) =>
        Assert.Contains((key, raylib), KeyboardKeys.Table);
}
