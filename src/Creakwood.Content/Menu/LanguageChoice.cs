using Creakwood.Engine.Core;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Menu;

/// <summary>
/// The language panel's own entries: choosing one switches the game's texts at once (the "language" setting), the
/// entry of the language in use is marked, and the language pop-up names it.
/// </summary>
public sealed class LanguageChoice : Behaviour
{
    private static readonly Engine.Rendering.Color Chosen = new(0.75f, 0.45f, 0.1f, 0.95f);

    public List<SceneObject> Entries = new();

    /// <summary>The text of the pop-up shown when the panel closes.</summary>
    public Text? notice;

    public int Selected => GameLanguages.IndexOf(Runtime.GameSettings.Language);

    public void Choose(int index)
    {
        if (index < 0 || index >= GameLanguages.Codes.Count) return;
        string code = GameLanguages.Codes[index];
        if (Runtime.GameSettings.Language != code) Runtime.GameSettings = Runtime.GameSettings with { Language = code };
        Show();
    }

    protected override void OnEnable()
    {
        Runtime.SettingsChanged += OnSettingsChanged;
        Show();
    }

    protected override void OnDisable() => Runtime.SettingsChanged -= OnSettingsChanged;

    private void OnSettingsChanged(EngineSettings _) => Show();

    private void Show()
    {
        int selected = Selected;
        for (int i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].GetComponent<Button>() is { } b) b.Selected = i == selected;
            if (Entries[i].GetComponent<Image>() is { } image) image.Color = i == selected ? Chosen : Kit.UiKit.ButtonColor;
        }
        if (notice.IsAlive()) ShowIn(notice, selected);
    }

    /// <summary>The language pop-up's text: "Language: " and the name of the language at <paramref name="index"/>.</summary>
    public static void ShowIn(Text text, int index) =>
        text.SetKey("menu.language_message", TextArg.Of("language", GameLanguages.Names[index]));
}
