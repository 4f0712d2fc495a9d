using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Menu;

/// <summary>
/// The parts of the menu that tell the player the state of things: the chosen enemy, the locked chapters and the
/// torch shop's labels. Built after the panels, on the objects the panels made.
/// </summary>
internal static class MenuMarksBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y running downwards, so offsets from Top are
    /// positive and those from Bottom negative.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    public static void Build(UiKit ui, MenuParts parts, Menu_S menu, SceneObject canvas)
    {
        EnemyMarks(ui, parts, canvas);
        ChapterLocks(ui, parts, canvas);
        ShopView(ui, parts, menu);
    }

    private static void EnemyMarks(UiKit ui, MenuParts parts, SceneObject canvas)
    {
        var marks = canvas.AddComponent<EnemyChoiceMarks>();
        // Fills the unused element 0, so the button for preference value n sits at index n;
        // without it the marks would be one off.
        marks.entries.Add(null);
        marks.entries.AddRange(parts.EnemyButtons);
        // Found by object name, which must stay equal to the one the main panel gives this button.
        var enemyButton = parts.Panels[MenuScreens.Main].Transform.FindDeep("Choose your enemy")!;
        // Hung on the button, so it is drawn with it and the privacy and share dialogs cover it.
        marks.chosenLine = ui.Label("Chosen enemy", enemyButton, "", new Vector2(400f, 0f),
            new Vector2(420f, 40f), UiKit.CaptionSize + 2, UiKit.AccentColor, TextAlign.Left);
    }

    private static void ChapterLocks(UiKit ui, MenuParts parts, SceneObject canvas)
    {
        var locks = canvas.AddComponent<ChapterLocks>();
        for (int i = 0; i < parts.Chapters.Count; i++)
        {
            var chapter = parts.Chapters[i];
            locks.chapters.Add(chapter);
            var cover = ui.Button("Locked cover", chapter.Transform, "", Vector2.Zero, chapter.SceneObject.GetComponent<UiRect>()!.Size,
                color: Color.Clear);
            cover.SceneObject.GetComponent<UiRect>()!.Stretch();
            cover.Locked = true;
            // The chapter's key says why it is locked, as a click does.
            cover.Shortcut = chapter.Shortcut;
            cover.Bind(locks, nameof(Menu.ChapterLocks.ExplainLocked), i + 1);
            cover.SceneObject.SetActive(false);
            locks.covers.Add(cover.SceneObject);
        }
        var box = parts.Chapters[0].Transform.Parent!;
        locks.notice = ui.Panel("Locked notice", box, new Vector2(0f, 250f), new Vector2(480f, 56f), new Color(0.2f, 0.06f, 0.05f));
        locks.notice.GetComponent<Image>()!.RaycastTarget = false;
        locks.noticeText = ui.Label("Locked notice text", locks.notice.Transform, "", Vector2.Zero, new Vector2(460f, 50f), UiKit.BodySize);
        locks.notice.SetActive(false);
    }

    private static void ShopView(UiKit ui, MenuParts parts, Menu_S menu)
    {
        var panel = parts.Panels[MenuScreens.TorchShop];
        var t = panel.Transform;
        var view = panel.AddComponent<TorchShopView>();
        view.menu = menu;
        view.torchLine = ui.Label("Torch number", t, "", new Vector2(0f, 150f), new Vector2(500f, 36f), UiKit.BodySize, anchor: Top);
        view.stateLine = ui.Label("Torch state", t, "", new Vector2(0f, 184f), new Vector2(500f, 32f), UiKit.CaptionSize + 2, UiKit.AccentColor, anchor: Top);
        view.buyButton = parts.UnlockButton.GetComponent<Button>();
        view.buyCaption = parts.UnlockButton.GetComponentInChildren<Text>();
        view.shortfall = ui.Label("Shortfall", t, "", new Vector2(-150f, -60f), new Vector2(320f, 28f), UiKit.CaptionSize, UiKit.DangerColor, anchor: Bottom);
        for (int i = 0; i < TorchPrices.Count; i++)
        {
            // Marks are 30 units apart from -60, so a row of five is centred; another number of
            // torches needs another start.
            var mark = ui.Panel("Torch mark " + (i + 1), t, new Vector2(-60f + 30f * i, 220f), new Vector2(18f, 18f), anchor: Top, framed: false);
            var image = mark.GetComponent<Image>()!;
            image.Shape = ImageShape.Circle;
            image.RaycastTarget = false;
            view.marks.Add(image);
        }
        // Every browse step and every choice refreshes the select button's "Selected" state at once.
        foreach (var name in new[] { "Next", "Previous", "Select", "Unlock" })
        {
            // Matches exact object names among the panel's children and passes over names not
            // found, so renaming a button silently drops its refresh.
            foreach (var b in t.Children.Select(c => c.SceneObject.GetComponent<Button>()).Where(b => b != null && b.SceneObject.Name == name))
            {
                b!.Bind(menu, nameof(Menu_S.CheckIfSelected));
            }
        }
    }
}
