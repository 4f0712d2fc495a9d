using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Input;

/// <summary>
/// Every button of the play screen and of the screens above it can be pressed from the keyboard and from a gamepad,
/// and no two buttons shown together answer the same key.
/// </summary>
[Collection("GameStatics")]
public sealed class ScreenKeysTests
{
    public static TheoryData<string, string[]> Screens => new()
    {
        // scene, the objects whose buttons are on screen together
        { "Levels", new[] { "PlayScreen", "Objective disc" } },
        { "Levels", new[] { "Pause" } },
        { "Levels", new[] { "Clear" } },
        { "Levels", new[] { "Objective clear" } },
        { "Levels", new[] { "Tries screen" } },
        { "Levels", new[] { "Hint screen" } },
        { "Chap3", new[] { "PlayScreen", "Objective disc" } },
        { "Chap3", new[] { "Pause" } },
        { "Chap3", new[] { "Clear" } },
        { "Chap3", new[] { "Hint screen" } },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_has_a_key_and_a_gamepad_button_of_its_own(string scene, string[] screens)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = scene == "Chap3" ? 2 : 1;
        runtime.LoadSceneNow(scene);
        var buttons = new List<Button>();
        foreach (var name in screens) Screen(runtime, name).GetComponentsInChildren(buttons);
        buttons.RemoveAll(b => b.SceneObject.IsDestroyed);
        Assert.NotEmpty(buttons);
        var taken = new Dictionary<Key, string>();
        foreach (var b in buttons)
        {
            Assert.True(b.ShortcutKey != null, $"{b.SceneObject.Name} has no key");
            bool cue = !b.ShowsKeyCap;
            Assert.True(cue || b.GamepadKey != null, $"{b.SceneObject.Name} has no gamepad button");
            // Hand cues share E: only one shows at a time, and each stands for the same action key.
            if (cue) continue;
            foreach (var key in new[] { b.ShortcutKey!.Value, b.GamepadKey!.Value }.Concat(b.OtherKeys))
            {
                var control = Control(b.SceneObject.Name);
                if (taken.TryGetValue(key, out var other) && other != control) Assert.Fail($"{key} presses both {other} and {control}");
                taken[key] = control;
            }
        }
    }

    /// <summary>The disc's show and hide buttons take turns in one place: one control with one key.</summary>
    private static string Control(string name) => name == "Disc pop out" ? "Disc pop in" : name;

    private static SceneObject Screen(EngineRuntime runtime, string name) =>
        runtime.FindObjectsOfType<Canvas>(includeInactive: true)
            .Select(c => c.Transform.FindDeep(name)?.SceneObject)
            .First(o => o != null && !o.IsDestroyed)!;
}
