using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Settings;

/// <summary>
/// Builds the key binding list (one opaque box in place of the settings box): a row per action in two columns, each
/// a button with the action's name and its key, a line saying what to do, "Restore defaults" and Back (also Escape).
/// The settings screen's "Key bindings" button opens it and Back returns there.
/// </summary>
internal static class KeyBindingScreenBuilder
{
    private const float RowStep = 50f, FirstRowY = -185f, ColumnX = 190f;
    private static readonly Vector2 BoxSize = new(780f, 600f);
    private static readonly Vector2 RowSize = new(360f, 44f);

    public sealed record Built(SceneObject Box, KeyBindingScreen Screen, Button Back);

    /// <summary>The list, hidden, beside <paramref name="settingsBox"/>; <paramref name="open"/> swaps the two boxes.</summary>
    public static Built Build(UiKit ui, Transform parent, SceneObject settingsBox, Button open)
    {
        var box = ui.Panel("Key binding list", parent, Vector2.Zero, BoxSize, SettingsScreenBuilder.BoxColor);
        var t = box.Transform;
        var screen = box.AddComponent<KeyBindingScreen>();
        screen.keyColor = UiKit.AccentColor;
        ui.Label("title", t, "keys.title", new Vector2(0f, -258f), new Vector2(740f, 46f), 34, UiKit.AccentColor);
        var actions = GameActions.Set.All;
        int perColumn = (actions.Count + 1) / 2;
        for (int i = 0; i < actions.Count; i++)
        {
            var at = new Vector2(i < perColumn ? -ColumnX : ColumnX, FirstRowY + RowStep * (i % perColumn));
            var row = ui.Button("Key row " + actions[i].Name, t, "", at, RowSize, color: UiKit.SecondaryButtonColor);
            ui.Label("action", row.Transform, KeyBindingScreen.ActionNameKey(actions[i].Name), new Vector2(-45f, 0f), new Vector2(250f, RowSize.Y - 4f), 22,
                align: TextAlign.Left);
            screen.keyTexts.Add(ui.Label("key", row.Transform, "", new Vector2(115f, 0f), new Vector2(100f, RowSize.Y - 4f), 22, UiKit.AccentColor,
                TextAlign.Right));
            row.Bind(screen, nameof(KeyBindingScreen.Choose), i);
        }
        screen.prompt = ui.Label("prompt", t, "keys.prompt.choose", new Vector2(0f, 175f), new Vector2(740f, 40f), 20);
        var restore = ui.Button("Restore defaults", t, "keys.restore", new Vector2(-130f, 240f), new Vector2(260f, 46f), 24);
        restore.Bind(screen, nameof(KeyBindingScreen.RestoreDefaults));
        var back = ui.Button("Back", t, "menu.back", new Vector2(150f, 240f), new Vector2(200f, 46f), 24);
        back.Shortcut = "Escape";
        box.SetActive(false);
        open.Bind(() => Swap(settingsBox, box));
        back.Bind(() => Swap(box, settingsBox));
        return new Built(box, screen, back);
    }

    private static void Swap(SceneObject from, SceneObject to)
    {
        from.SetActive(false);
        to.SetActive(true);
    }
}
