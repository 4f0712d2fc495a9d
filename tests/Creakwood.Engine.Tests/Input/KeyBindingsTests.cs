using System.Numerics;
using Creakwood.Engine.Input;

namespace Creakwood.Engine.Tests.Input;

public class KeyBindingsTests
{
    public static TheoryData<string, Key, string, Key> Swaps => new()
    {
        // action, key picked -> the action that had the key, and the key it has now
        { TestActions.Torch, Key.Q, TestActions.Hint, Key.F },
        { ControlActions.Forward, Key.S, ControlActions.Back, Key.W },
        { ControlActions.Use, Key.F11, ControlActions.FullScreen, Key.E },
        // Escape is pause's alone: the action pushed off the key pause takes gets a free key instead.
        { ControlActions.Pause, Key.F, TestActions.Torch, Key.R },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_key_already_in_use_is_swapped_with_the_action_that_had_it(string action, Key picked, string other, Key otherNow)
    {
        var bound = TestActions.Set.Defaults.With(action, picked);

        Assert.Equal(picked, bound[action]);
        Assert.Equal(otherNow, bound[other]);
        var keys = TestActions.Set.All.Select(a => bound[a.Name]).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Theory]
    [InlineData(TestActions.Torch, Key.Escape)]
    [InlineData(ControlActions.Use, Key.GamepadA)]
    [InlineData(TestActions.Torch, Key.F)]
    public void A_key_the_action_cannot_have_or_already_has_changes_nothing(string action, Key picked) =>
        Assert.Same(TestActions.Set.Defaults, TestActions.Set.Defaults.With(action, picked));

    public static TheoryData<string, Key, Key, float> Walks => new()
    {
        // forward rebound to I; key held -> forward axis
        { ControlActions.Forward, Key.I, Key.I, 1 },
        { ControlActions.Forward, Key.I, Key.W, 0 },
        // the arrow keys keep walking beside the bindings...
        { ControlActions.Forward, Key.I, Key.Up, 1 },
        // ...until an action takes one of them
        { TestActions.Torch, Key.Up, Key.Up, 0 },
        { ControlActions.Back, Key.Up, Key.Up, -1 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_keys_follow_the_bindings(string action, Key bound, Key held, float forward)
    {
        var input = new InputState { Bindings = TestActions.Set.Defaults.With(action, bound) };
        input.SetKey(held, true);
        input.MapControls(1f / 60f);
        Assert.Equal(new Vector2(0f, forward), input.MoveAxis);
    }
}
