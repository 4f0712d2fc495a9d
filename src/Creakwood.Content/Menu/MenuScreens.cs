/*
 * Builds the menu's interface on one canvas: eleven full-screen panels, the coin counter, the
 * demo's Skip button, the pop-ups and, on a canvas of its own, the fade. Build creates the empty
 * panels first, then a method per panel fills its own and binds the buttons to methods of Menu_S
 * by name. Objects needed later are stored in MenuParts, from which MenuMarksBuilder, EnemyStage
 * and MenuScene take them. Several of those readers go by list position or object name, so the
 * order of creation and the names given here matter as much as the layout.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Content.Settings;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Menu;

/// <summary>
/// The menu's panels by index (0 main, 1 chapters, 2 enemies, 3 quit, 4 loading, 5 settings, 6 language, 7 the
/// demo's end view, 8 connecting, 9 coins, 10 torch shop), the dialogs, the pop-ups and the coin counter.
/// </summary>
internal static class MenuScreens
{
    /// <summary>
    /// Each value is a position in parts.Panels, so the values run from 0 without gaps and
    /// PanelCount is one more than the last. They are not always the number to pass to
    /// OnclickMenuItem: settings and languages are opened with the items 4 and 5, not with their
    /// panel numbers 5 and 6.
    /// </summary>
    public const int Main = 0, ChapterSelect = 1, EnemySelect = 2, QuitConfirm = 3, Loading = 4, Settings = 5,
        Language = 6, DemoEnd = 7, Connecting = 8, Coins = 9, TorchShop = 10, PanelCount = 11;

    /// <summary>
    /// Anchors run from 0 at the left or top edge to 1 at the right or bottom edge, and y grows
    /// downwards. An offset from a bottom or right anchor is therefore negative to stay on the
    /// screen: (-150, -60) from BottomRight is 150 to the left and 60 up.
    /// </summary>
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 0f);

    /// <summary>
    /// Expects parts.Panels to be empty, since panels are appended and then read back by index. The
    /// skipper is the walker whose demo the Skip button ends; the other named bindings go to the
    /// menu or to the language list.
    /// </summary>
    public static void Build(UiKit ui, MenuParts parts, Menu_S menu, PatrolBehavior skipper)
    {
        var canvas = ui.Canvas("Menu canvas", 0);
        var t = canvas.Transform;
        for (int i = 0; i < PanelCount; i++)
        {
            var panel = ui.Scene.CreateObject("Panel " + i, t);
            panel.AddComponent<UiRect>().Stretch();
            // The menu shows its panel from its first frame on.
            panel.SetActive(false);
            parts.Panels.Add(panel);
        }
        MainPanel(ui, parts, menu, parts.Panels[Main].Transform);
        ChapterPanel(ui, parts, menu, parts.Panels[ChapterSelect].Transform);
        EnemyPanel(ui, parts, menu, parts.Panels[EnemySelect].Transform);
        QuitPanel(ui, menu, parts.Panels[QuitConfirm].Transform);
        parts.LoadingBar = BarPanel(ui, parts.Panels[Loading].Transform, "menu.loading");
        SettingsPanel(ui, parts, menu, parts.Panels[Settings].Transform);
        LanguagePanel(ui, parts, menu, parts.Panels[Language].Transform);
        Title(ui, parts.Panels[DemoEnd].Transform);
        parts.ConnectingBar = BarPanel(ui, parts.Panels[Connecting].Transform, "menu.connecting");
        CoinsPanel(ui, menu, parts.Panels[Coins].Transform);
        ShopPanel(ui, parts, menu, parts.Panels[TorchShop].Transform);
        // Has to follow the panel methods: it looks up the main panel's enemy button by name and
        // reads the chapter buttons, enemy buttons and unlock button from the parts.
        MenuMarksBuilder.Build(ui, parts, menu, canvas);

        // The counter hangs on the canvas and not in a panel, so switching panels does not hide
        // it. Its text starts empty; MenuScene hands the label to the menu.
        parts.Coins = ui.Label("Coins", t, "", new Vector2(-124f, 40f), new Vector2(140f, 40f), 28, UiKit.AccentColor, TextAlign.Right, TopRight);
        ui.Icon("coin icon", t, "coin", new Vector2(-30f, 40f), new Vector2(32f, 32f), UiKit.AccentColor, TopRight);
        // Skip hangs under this object, so hiding the one hides the other. The captions get the
        // same object as their shownWhile.
        var demoControls = ui.Scene.CreateObject("Demo controls", t);
        demoControls.AddComponent<UiRect>().Stretch();
        demoControls.SetActive(false);
        canvas.AddComponent<DemoControls>().controls = demoControls;
        var skip = ui.Button("Skip", demoControls.Transform, "play.skip", new Vector2(-150f, -60f), new Vector2(260f, 56f), anchor: BottomRight);
        skip.Bind(skipper, nameof(PatrolBehavior.OnclickSkip4Menu));
        skip.ShortcutAction = GameActions.Skip;
        parts.SkipButton = skip.SceneObject;
        Captions.CaptionHud.Build(ui, null).shownWhile = demoControls;
        // Made after the panels on the same canvas, so a pop-up is drawn over whichever panel is
        // open.
        Messages(ui, parts, t);

        // The separate canvas has order 50 against the menu's 0, which keeps the fade above
        // everything in the menu. It is no raycast target, or it would take every press meant for
        // the buttons below.
        parts.Fade = ui.Fill("Fade image", ui.Canvas("Fade canvas", 50).Transform, Color.Black, raycastTarget: false);
        // The fade's colour runs from clear white to opaque black: multiplied, it darkens the view with no grey veil.
        parts.Fade.GetComponent<Image>()!.Blend = ImageBlend.Multiply;
    }

    /// <summary>
    /// Fixes the height and text size shared by the menu's large buttons; callers vary only the
    /// place and width. The main panel steps y by 70, which leaves 12 between buttons 58 high.
    /// </summary>
    private static Button MenuButton(UiKit ui, Transform parent, string name, string captionKey, float y, float x = 0f, float width = 340f) =>
        ui.Button(name, parent, captionKey, new Vector2(x, y), new Vector2(width, 58f), 26);

    /// <summary>
    /// Gives <paramref name="button"/> its key, drawn on its cap: the number of its place on its screen, or Escape
    /// for the way back. Returned for chaining.
    /// </summary>
    private static Button Keyed(Button button, string key)
    {
        button.Shortcut = key;
        return button;
    }

    /// <summary>
    /// Gives the name of a digit key, so 3 becomes "Digit3". Only 0 to 9 name a real key, which
    /// limits how many numbered entries a screen can have.
    /// </summary>
    private static string Number(int n) => "Digit" + n;

    /// <summary>
    /// Shared by the main panel and the demo's end view, so a change here shows in both.
    /// </summary>
    private static void Title(UiKit ui, Transform panel)
    {
        ui.Label("Title", panel, "menu.title", new Vector2(0f, 110f), new Vector2(800f, 90f), 72, UiKit.DangerColor, anchor: Top);
        ui.Label("Subtitle", panel, "menu.subtitle", new Vector2(0f, 175f), new Vector2(800f, 40f), 26, anchor: Top);
    }

    private static void MainPanel(UiKit ui, MenuParts parts, Menu_S menu, Transform panel)
    {
        Title(ui, panel);
        Keyed(MenuButton(ui, panel, "Play", "menu.play", -40f), Number(1)).Bind(menu, nameof(Menu_S.OnclickPlay));
        // Play is bound without a panel number, unlike the entries below it, so the menu holds the
        // numbers of the chapter and enemy panels in fields.
        menu.chapterChoicePanel = ChapterSelect;
        menu.enemyChoicePanel = EnemySelect;
        // MenuMarksBuilder finds this button by its object name and hangs the chosen enemy's line
        // on it, so renaming it here means renaming it there.
        Keyed(MenuButton(ui, panel, "Choose your enemy", "menu.choose_enemy", 30f), Number(2)).Bind(menu, nameof(Menu_S.OnclickMenuItem), EnemySelect);
        Keyed(MenuButton(ui, panel, "Torch shop", "menu.torch_shop", 100f), Number(3)).Bind(menu, nameof(Menu_S.OnclickMenuItem), TorchShop);
        // Item 4 opens panel 5 (settings); item 5 opens panel 6 (languages).
        Keyed(MenuButton(ui, panel, "Settings", "menu.settings", 170f), Number(4)).Bind(menu, nameof(Menu_S.OnclickMenuItem), 4);
        // Escape on the main panel goes back one level too: to the question whether to leave.
        Keyed(MenuButton(ui, panel, "Quit", "menu.quit", 240f), "Escape").Bind(menu, nameof(Menu_S.OnclickMenuItem), QuitConfirm);

        // Bottom right: the rectangle banner takes the bottom left.
        var rp = Keyed(ui.Button("Privacy button", panel, "menu.privacy", new Vector2(-330f, -50f), new Vector2(180f, 48f), 22, anchor: BottomRight), Number(5));
        var ra = Keyed(ui.Button("Rate button", panel, "menu.tell_friend", new Vector2(-120f, -50f), new Vector2(200f, 48f), 22, anchor: BottomRight), Number(6));
        parts.RpButton = rp.SceneObject;
        parts.RaButton = ra.SceneObject;
        // Small in the top left corner, so that a player's report can say which build it was.
        ui.Label("Version", panel, "", new Vector2(110f, 18f), new Vector2(200f, 24f), 16, UiKit.TextColor with { A = 0.6f }, TextAlign.Left, TopLeft)
            .SetKey("menu.version", TextArg.Of("version", GameVersion.Text));

        // Made last, so that each dialog's shade is drawn over everything else of the main menu.
        var rpDialogue = parts.RpDialogue = Dialog(ui, panel, "Privacy", "menu.privacy.title", "menu.privacy.text", menu, nameof(Menu_S.Onclick_RP_Dialogue_YES));
        var raDialogue = parts.RaDialogue = Dialog(ui, panel, "Enjoying Creakwood?", "menu.share.title", "menu.share.text", menu, nameof(Menu_S.Onclick_RA_Dialogue_YES));
        // The buttons are made before the dialogs, to lie under their shades, but bound after
        // them, because the handlers capture the finished dialog objects.
        rp.Bind(() => rpDialogue.SetActive(true));
        ra.Bind(() => raDialogue.SetActive(true));
    }

    /// <summary>
    /// Black at 0.6 leaves the menu behind at 40 per cent of its brightness, dark enough to set the
    /// box off but still readable.
    /// </summary>
    private static readonly Color DialogShade = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// Builds a hidden question and returns its shade, which is the parent of the box, so one
    /// SetActive shows or hides both. OK only calls the menu method named by yes; closing the
    /// dialog is not done by this button's binding. Later closes it directly.
    /// </summary>
    private static SceneObject Dialog(UiKit ui, Transform parent, string name, string titleKey, string textKey, Menu_S menu, string yes)
    {
        // A shade over the whole menu: what is behind is dimmed and takes no click while the question is open.
        var d = ui.Fill(name + " dialog", parent, DialogShade);
        var box = ui.Panel(name + " box", d.Transform, Vector2.Zero, new Vector2(560f, 260f)).Transform;
        ui.Label("title", box, titleKey, new Vector2(0f, -80f), new Vector2(520f, 50f), 34, UiKit.AccentColor);
        ui.Label("text", box, textKey, new Vector2(0f, -20f), new Vector2(520f, 60f), 22);
        Keyed(ui.Button("OK", box, "menu.ok", new Vector2(-90f, 70f), new Vector2(150f, 52f)), Number(1)).Bind(menu, yes);
        var dialog = d;
        Keyed(ui.Button("Later", box, "menu.later", new Vector2(90f, 70f), new Vector2(150f, 52f), color: UiKit.SecondaryButtonColor), "Escape")
            .Bind(() => dialog.SetActive(false));
        d.SetActive(false);
        return d;
    }

    /// <summary>
    /// Adds one button per chapter at y = -80 + 75 * i, so three chapters stand at -80, -5 and 70,
    /// above Back at 160. A fourth would land at 145 and overlap Back, so the box and Back would
    /// have to move.
    /// </summary>
    private static void ChapterPanel(UiKit ui, MenuParts parts, Menu_S menu, Transform panel)
    {
        var box = ui.Panel("Chapters", panel, Vector2.Zero, new Vector2(520f, 420f));
        ui.Label("title", box.Transform, "menu.chapters.title", new Vector2(0f, -165f), new Vector2(480f, 50f), 34, UiKit.AccentColor);
        for (int i = 0; i < Chapters.All.Count; i++)
        {
            var chapter = Chapters.All[i];
            var b = Keyed(ui.Button("Chapter " + chapter.Number, box.Transform, chapter.MenuKey, new Vector2(0f, -80f + 75f * i), new Vector2(440f, 60f), 24), Number(chapter.Number));
            b.Bind(menu, nameof(Menu_S.Onclickloadscene), chapter.Number);
            // The list order matters: MenuMarksBuilder lays a cover on each button and passes its
            // position plus one as the number to explain. It also places its notice in the first
            // button's parent, which is this box.
            parts.Chapters.Add(b);
        }
        Keyed(MenuButton(ui, box.Transform, "Back", "menu.back", 160f, width: 200f), "Escape").Bind(menu, nameof(Menu_S.OnclickMenuItem), Main);
    }

    /// <summary>
    /// Places the buttons by selection number, not by loop position: y is -85 for 1, -15 for 2 and
    /// 55 for 3, with Back below at 150. The number also serves as the shortcut digit and as the
    /// argument of the choice.
    /// </summary>
    private static void EnemyPanel(UiKit ui, MenuParts parts, Menu_S menu, Transform panel)
    {
        var box = ui.Panel("Enemies", panel, Vector2.Zero, new Vector2(560f, 400f));
        ui.Label("title", box.Transform, "menu.enemies.title", new Vector2(0f, -150f), new Vector2(520f, 50f), 34, UiKit.AccentColor);
        foreach (var enemy in EnemyRoster.All)
        {
            int n = enemy.Selection;
            var b = Keyed(ui.Button(enemy.MenuButton, box.Transform, enemy.NameKey, new Vector2(0f, -85f + 70f * n - 70f), new Vector2(400f, 58f), 26), Number(n));
            b.Bind(menu, nameof(Menu_S.Onclick_EnemySelection), n);
            // Appended in roster order. The enemy stage and the choice marks put an empty element
            // in front and then index by selection number, so the roster has to list its enemies
            // as 1, 2, 3 without gaps.
            parts.EnemyButtons.Add(b);
            b.Bind(menu, nameof(Menu_S.AfterEnemyChoice));
        }
        Keyed(MenuButton(ui, box.Transform, "Back", "menu.back", 150f, width: 200f), "Escape").Bind(menu, nameof(Menu_S.OnclickMenuItem), Main);
    }

    /// <summary>
    /// Leaving takes a deliberate press of 1 or a click. Escape means Stay here, so pressing Escape
    /// twice on the main panel opens the question and returns.
    /// </summary>
    private static void QuitPanel(UiKit ui, Menu_S menu, Transform panel)
    {
        var box = ui.Panel("Quit", panel, Vector2.Zero, new Vector2(480f, 240f));
        ui.Label("title", box.Transform, "menu.quit.title", new Vector2(0f, -60f), new Vector2(440f, 50f), 34, UiKit.AccentColor);
        Keyed(MenuButton(ui, box.Transform, "Quit", "menu.quit", 30f, -110f, 190f), Number(1)).Bind(menu, nameof(Menu_S.OnclickQuitApplication));
        var stay = Keyed(MenuButton(ui, box.Transform, "Stay", "menu.quit.stay", 30f, 110f, 190f), "Escape");
        stay.Bind(menu, nameof(Menu_S.OnclickMenuItem), Main);
        // Esc opens this question from the main menu; an Enter after it must not end the game.
        stay.FocusedOnOpen = true;
    }

    /// <summary>
    /// Serves both the loading and the connecting panel and returns the bar's image, which
    /// MenuScene hands to the menu. The bar stands 110 above the bottom edge and the caption 60, so
    /// the caption is under the bar.
    /// </summary>
    private static Image BarPanel(UiKit ui, Transform panel, string captionKey)
    {
        ui.Label("caption", panel, captionKey, new Vector2(0f, -60f), new Vector2(400f, 50f), 32, anchor: new Vector2(0.5f, 1f));
        return ui.Bar("bar", panel, new Vector2(0f, -110f), new Vector2(600f, 22f), new Color(0.8f, 0.2f, 0.12f), new Vector2(0.5f, 1f));
    }

    /// <summary>
    /// Puts the sound and music switches into the extra row of the shared settings screen. Each
    /// switch is two buttons on the same spot, one per state. The caption names the present state
    /// and the binding does the opposite, so "Sound: on" calls OnclickSoundOFF. The off buttons
    /// start hidden, and the parts carry all four so the menu can swap them.
    /// </summary>
    private static void SettingsPanel(UiKit ui, MenuParts parts, Menu_S menu, Transform panel)
    {
        var built = SettingsScreenBuilder.Build(ui, panel);
        var row = built.ExtraRow;
        var size = new Vector2(250f, SettingsScreenBuilder.RowHeight - 6f);
        var soundOn = ui.Button("Sound: on", row, "menu.sound_on", new Vector2(-125f, 0f), size, 22);
        soundOn.Bind(menu, nameof(Menu_S.OnclickSoundOFF));
        var soundOff = ui.Button("Sound: off", row, "menu.sound_off", new Vector2(-125f, 0f), size, 22);
        soundOff.Bind(menu, nameof(Menu_S.OnclickSoundON));
        soundOff.SceneObject.SetActive(false);
        var musicOn = ui.Button("Music: on", row, "menu.music_on", new Vector2(145f, 0f), size, 22);
        musicOn.Bind(menu, nameof(Menu_S.OnclickMusicOFF));
        var musicOff = ui.Button("Music: off", row, "menu.music_off", new Vector2(145f, 0f), size, 22);
        musicOff.Bind(menu, nameof(Menu_S.OnclickMusicON));
        musicOff.SceneObject.SetActive(false);
        // Item 5 opens panel 6, the language list.
        built.Language.Bind(menu, nameof(Menu_S.OnclickMenuItem), 5);
        // The second binding on this button opens the list with 1; each way out of the language
        // panel calls the same method with 0 before it returns to the settings.
        built.Language.Bind(menu, nameof(Menu_S.LanguageList), 1);
        built.Back.Bind(menu, nameof(Menu_S.OnclickMenuItem), Main);
        parts.SoundOn = soundOn.SceneObject;
        parts.SoundOff = soundOff.SceneObject;
        parts.MusicOn = musicOn.SceneObject;
        parts.MusicOff = musicOff.SceneObject;
        parts.Settings = built.Screen;
    }

    private static void LanguagePanel(UiKit ui, MenuParts parts, Menu_S menu, Transform panel)
    {
        // The shutter: child 0 is the sliding board, child 1 holds the seven entries.
        var list = ui.Rect("Language list", panel, Vector2.Zero, new Vector2(420f, 560f));
        var board = ui.Panel("board", list.Transform, Vector2.Zero, new Vector2(420f, 560f));
        var entries = ui.Rect("entries", list.Transform, Vector2.Zero, new Vector2(420f, 560f));
        var choice = list.AddComponent<LanguageChoice>();
        // The index i links the code, name, caption key and row of a language. Rows stand at y =
        // -210 + 62 * i, so the seventh is at 162 and Close at 240; an eighth would fall at 224,
        // on top of Close.
        for (int i = 0; i < GameLanguages.Codes.Count; i++)
        {
            var b = Keyed(ui.Button(GameLanguages.Names[i], entries.Transform, GameLanguages.NameKey(i), new Vector2(0f, -210f + 62f * i), new Vector2(320f, 52f), 24), Number(i + 1));
            // Choosing a language applies it and goes back to the settings, where the pop-up names it.
            b.Bind(choice, nameof(LanguageChoice.Choose), i);
            b.Bind(menu, nameof(Menu_S.LanguageList), 0);
            b.Bind(menu, nameof(Menu_S.OnclickMenuItem), 4);
            // LanguageChoice marks the entry whose position equals the index of the current
            // language, so Entries has to keep the order of GameLanguages.Codes.
            choice.Entries.Add(b.SceneObject);
        }
        var close = ui.Button("Close", list.Transform, "menu.back", new Vector2(0f, 240f), new Vector2(200f, 50f));
        close.Bind(menu, nameof(Menu_S.LanguageList), 0);
        close.Bind(menu, nameof(Menu_S.OnclickMenuItem), 4);
        close.Shortcut = "Escape";
        var anim = list.AddComponent<Animation>();
        var clip = new AnimationClip("Shuttering");
        // The track finds its target by the child name "board", so the two names have to agree.
        // Only the y scale changes, from 0.05 to 1 in 0.583 seconds, which unrolls the board
        // vertically; the entries are its siblings and are not squeezed with it.
        clip.Track("board", TrackProperty.Scale).Key(0f, new Vector3(1f, 0.05f, 1f)).Key(0.583f, Vector3.One);
        anim.AddClip(clip);
        parts.LanguageList = list;
    }

    private static void CoinsPanel(UiKit ui, Menu_S menu, Transform panel)
    {
        var box = ui.Panel("Coins", panel, Vector2.Zero, new Vector2(480f, 260f));
        ui.Label("title", box.Transform, "menu.coins.title", new Vector2(0f, -80f), new Vector2(440f, 50f), 34, UiKit.AccentColor);
        Keyed(MenuButton(ui, box.Transform, "Watch a video: +50", "menu.coins.watch", 0f), Number(1)).Bind(menu, nameof(Menu_S.WatchVideoToGetCoins));
        // Goes back to the torch shop and not to the main panel, because Get coins in the shop
        // leads here.
        Keyed(MenuButton(ui, box.Transform, "Back", "menu.back", 75f, width: 200f), "Escape").Bind(menu, nameof(Menu_S.OnclickMenuItem), TorchShop);
    }

    /// <summary>
    /// Previous, Next, Unlock and Select have to stay direct children of the panel under these
    /// names: MenuMarksBuilder searches the children by name to bind CheckIfSelected to them. From
    /// the bottom edge upwards come the two buttons at 100, the price at 170 and the lock at 230.
    /// </summary>
    private static void ShopPanel(UiKit ui, MenuParts parts, Menu_S menu, Transform panel)
    {
        // Below the top banner's strip.
        ui.Label("title", panel, "shop.title", new Vector2(0f, 95f), new Vector2(600f, 50f), 40, UiKit.AccentColor, anchor: Top);
        // A and D, as walking left and right: the arrow keys move the focus.
        Keyed(ui.Button("Previous", panel, "shop.previous", new Vector2(80f, 0f), new Vector2(80f, 80f), 40, anchor: new Vector2(0f, 0.5f)), "A").Bind(menu, nameof(Menu_S.PreviousTorch));
        Keyed(ui.Button("Next", panel, "shop.next", new Vector2(-80f, 0f), new Vector2(80f, 80f), 40, anchor: new Vector2(1f, 0.5f)), "D").Bind(menu, nameof(Menu_S.NextTorch));
        var bottom = new Vector2(0.5f, 1f);
        parts.Lock = ui.Rect("Lock", panel, new Vector2(0f, -230f), new Vector2(60f, 60f), bottom);
        ui.Icon("icon", parts.Lock.Transform, "lock", Vector2.Zero, new Vector2(56f, 56f), UiKit.AccentColor);
        parts.Pricing = ui.Panel("Price", panel, new Vector2(0f, -170f), new Vector2(200f, 44f), anchor: bottom);
        parts.PricingText = ui.Label("price", parts.Pricing.Transform, "", Vector2.Zero, new Vector2(180f, 40f), 28, UiKit.AccentColor);
        var unlock = Keyed(ui.Button("Unlock", panel, "shop.unlock", new Vector2(-150f, -100f), new Vector2(290f, 58f), 21, anchor: bottom), Number(1));
        unlock.Bind(menu, nameof(Menu_S.SetUnlockTorch));
        // The torch shop view takes both the Button and the first Text under this object, so the
        // button needs its caption as a child.
        parts.UnlockButton = unlock.SceneObject;
        var select = Keyed(ui.Button("Select", panel, "", new Vector2(150f, -100f), new Vector2(290f, 58f), anchor: bottom), Number(2));
        select.Bind(menu, nameof(Menu_S.LightSelection));
        select.SceneObject.AddComponent<Animator>();
        // Two labels on the same spot replace the button's own caption, which is why that is
        // empty. They stand for its two states, torch in use or not, and would be unreadable if
        // shown together.
        ui.Label("Select", select.Transform, "shop.select", Vector2.Zero, new Vector2(200f, 50f), 26);
        ui.Label("Selected", select.Transform, "shop.selected", Vector2.Zero, new Vector2(200f, 50f), 26, UiKit.AccentColor);
        parts.SelectButton = select.SceneObject;
        // Sits left of Back in the same corner: its right edge is at -335 + 115 = -220 and Back's
        // left edge at -110 - 90 = -200, a gap of 20.
        var getCoins = Keyed(ui.Button("Get coins", panel, "shop.get_coins", new Vector2(-335f, -40f), new Vector2(230f, 48f), 22, anchor: BottomRight), Number(3));
        getCoins.Bind(menu, nameof(Menu_S.OnclickMenuItem), Coins);
        getCoins.SceneObject.AddComponent<AdsOnly>();
        Keyed(ui.Button("Back", panel, "menu.back", new Vector2(-110f, -40f), new Vector2(180f, 48f), 22, anchor: new Vector2(1f, 1f)), "Escape")
            .Bind(menu, nameof(Menu_S.OnclickMenuItem), Main);
    }

    /// <summary>
    /// Creates the pop-ups hidden and in the order of the table, which is part of the contract:
    /// MenuScene takes number 4 as the language pop-up and passes the animations on in the same
    /// order. New messages belong at the end.
    /// </summary>
    private static void Messages(UiKit ui, MenuParts parts, Transform canvas)
    {
        (string Name, string Key)[] texts =
        {
            ("Not enough coins.", "shop.not_enough"), ("Torch unlocked!", "shop.unlocked"), ("Torch selected.", "shop.selected_message"),
            ("Coins added!", "shop.coins_added"), ("Language", "menu.language_message"),
        };
        foreach (var (name, key) in texts)
        {
            // Along the bottom, under the settings box and between the buttons of the bottom corners: clear of the
            // settings tabs and of the top banner.
            var m = ui.Panel(name, canvas, new Vector2(0f, -32f), new Vector2(380f, 48f), anchor: new Vector2(0.5f, 1f));
            // A pop-up only tells: presses go through it to the screen below.
            m.GetComponent<Image>()!.RaycastTarget = false;
            ui.Label("text", m.Transform, key, Vector2.Zero, new Vector2(360f, 44f), 24);
            var anim = m.AddComponent<Animation>();
            var clip = new AnimationClip("Not Enough Coins");
            // The empty path targets the pop-up itself, not a child. It grows from 0.6 to slightly
            // over full size at 0.2 seconds and settles at 1 by 0.3, which gives a small bounce.
            clip.Track("", TrackProperty.Scale).Key(0f, new Vector3(0.6f, 0.6f, 1f)).Key(0.2f, new Vector3(1.05f, 1.05f, 1f)).Key(0.3f, Vector3.One);
            anim.AddClip(clip);
            m.SetActive(false);
            parts.Messages.Add(m);
        }
    }
}
