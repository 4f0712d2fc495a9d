/*
 * Builds a menu scene in code for the menu tests. Create makes a runtime, swaps in the given
 * preference store, registers three scenes and loads "Menu", which runs Build and fills the Menu
 * property. The start code has not been relied on at that point: Start runs the first frame, so a
 * test can still alter the wired objects between Create and Start. The remaining members read the
 * state of panels, pop-ups and language entries by the same indices that Build creates.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.UI;

namespace Creakwood.Game.Tests.menu;

/// <summary>A menu scene with every field of <see cref="Menu_S"/> wired, and empty "Levels" and "Chap3" scenes to load.</summary>
internal sealed class MenuFixture
{
    /// <summary>
    /// Panels have the indices 0 to 10, so PanelCount itself is the first index without a panel.
    /// </summary>
    public const int PanelCount = 11;

    private MenuFixture(EngineRuntime runtime) => Runtime = runtime;

    public EngineRuntime Runtime { get; }

    /// <summary>
    /// Build assigns it while Create loads the scene, so it is set by the time a caller holds the
    /// fixture.
    /// </summary>
    public Menu_S Menu { get; private set; } = null!;

    public IPreferenceStore Prefs => Runtime.Preferences;

    /// <summary>A fresh runtime on <paramref name="preferences"/> (one installation across several runs) with the menu loaded.</summary>
    public static MenuFixture Create(IPreferenceStore? preferences = null)
    {
        // A fixed seed keeps random choices the same from run to run.
        var runtime = new EngineRuntime(seed: 3);
        GameStrings.Install(runtime);
        // The store has to be in place before the menu loads, so that the menu works on the values
        // of the earlier run.
        if (preferences != null) runtime.Preferences = preferences;
        // The fixture exists before the scene is registered because its own Build method is the
        // scene's builder.
        var fixture = new MenuFixture(runtime);
        runtime.Scenes.Register("Menu", 0, fixture.Build);
        // The two target scenes hold a single marker each; chapter tests look just at the name of
        // the active scene.
        runtime.Scenes.Register("Levels", 1, s => s.CreateObject("Levels marker"));
        runtime.Scenes.Register("Chap3", 2, s => s.CreateObject("Chap3 marker"));
        runtime.LoadSceneNow("Menu");
        return fixture;
    }

    /// <summary>Runs the start (one frame).</summary>
    public MenuFixture Start()
    {
        Runtime.Run(1);
        return this;
    }

    private void Build(Engine.Scenes.Scene s)
    {
        var root = s.CreateObject("Menu");
        var menu = root.AddComponent<Menu_S>();
        Menu = menu;
        for (int i = 0; i < PanelCount; i++) menu.MenuItems.Add(s.CreateObject("Panel " + i, root.Transform));
        menu.SoundOn = s.CreateObject("SoundOn", root.Transform);
        menu.SoundOff = s.CreateObject("SoundOff", root.Transform);
        menu.musicOn = s.CreateObject("musicOn", root.Transform);
        menu.musicOff = s.CreateObject("musicOff", root.Transform);
        menu.rpDialogue = s.CreateObject("rpDialogue", root.Transform);
        menu.raDialogue = s.CreateObject("raDialogue", root.Transform);
        menu.rpBtn = s.CreateObject("rpBtn", root.Transform);
        menu.raBtn = s.CreateObject("raBtn", root.Transform);
        menu.child = s.CreateObject("child");
        // Both patrols and the chasing sound start disabled, so a test can see the end of the
        // connecting bar enable them.
        menu.child.AddComponent<PatrolBehavior>().Enabled = false;
        menu.enemy = s.CreateObject("enemy");
        menu.enemy.AddComponent<PatrolBehavior>().Enabled = false;
        menu.chasingSondSrce = s.CreateObject("chasingSondSrce");
        menu.chasingSondSrce.AddComponent<AudioSource>().Enabled = false;
        menu.GameSound = s.CreateObject("GameSound").AddComponent<AudioSource>();
        menu.GameSound.PlayOnEnable = false;
        menu.GameMusic = s.CreateObject("GameMusic").AddComponent<AudioSource>();
        // A clip of 32 zero samples, about 1.5 ms of silence, is enough for a click.
        menu.ButtonSound = new AudioClip("click", new float[32], 22050);
        // Button index i belongs to chapter i + 1.
        for (int i = 0; i < 3; i++) menu.chapters.Add(s.CreateObject("Chapter " + (i + 1), root.Transform).AddComponent<Button>());
        for (int i = 0; i < 5; i++)
        {
            // Stand and look points come in pairs with the same x, five units apart in z: pair 2
            // is (8, 1, 5) and (8, 1, 0). A new stand needs a look point at the same index.
            menu.trchStyPnts.Add(s.CreateObject("Stand " + i).Also(o => o.Transform.Position = new Vector3(i * 4f, 1f, 5f)).Transform);
            menu.trchLookPnts.Add(s.CreateObject("Look " + i).Also(o => o.Transform.Position = new Vector3(i * 4f, 1f, 0f)).Transform);
        }
        menu.barFiller = s.CreateObject("barFiller", root.Transform).AddComponent<Image>();
        // Both bars start empty, since the tests measure their filling from 0.
        menu.barFiller.FillAmount = 0f;
        menu.cnnctNetBar = s.CreateObject("cnnctNetBar", root.Transform).AddComponent<Image>();
        menu.cnnctNetBar.FillAmount = 0f;
        menu.mainCam = s.CreateObject("Menu Camera");
        // Placed away from the origin, so that the camera has to turn to face it.
        menu.walkerToLook = s.CreateObject("Walker").Also(o => o.Transform.Position = new Vector3(10f, 0f, -10f));
        menu.lock_ = s.CreateObject("lock_", root.Transform);
        menu.pricing = s.CreateObject("pricing", root.Transform);
        menu.unlockTorchBtn = s.CreateObject("unlockTorchBtn", root.Transform);
        menu.cnfrmUnlockBtn = s.CreateObject("cnfrmUnlockBtn", root.Transform);
        menu.cnfrmUnlockBtn.AddComponent<Button>();
        menu.cnfrmUnlockBtn.AddComponent<Animator>();
        s.CreateObject("Not selected", menu.cnfrmUnlockBtn.Transform);
        s.CreateObject("Selected", menu.cnfrmUnlockBtn.Transform);
        var lang = s.CreateObject("Languages", root.Transform);
        menu.lang_List = lang.AddComponent<Animation>();
        // The language test checks just before and just after this length, at 0.5 s and 0.6 s;
        // changing it means changing those times.
        menu.lang_List.AddClip(new AnimationClip("Shuttering") { Length = 0.583f });
        // The shutter has to be created before the entries: it becomes child 0 and the entries
        // child 1, which is where LanguageEntry looks.
        s.CreateObject("Shutter", lang.Transform);
        var entries = s.CreateObject("Entries", lang.Transform);
        for (int i = 0; i < 7; i++) s.CreateObject("Language " + i, entries.Transform);
        for (int i = 0; i < 5; i++)
        {
            var popUp = s.CreateObject("Message " + i, root.Transform);
            var anim = popUp.AddComponent<Animation>();
            anim.AddClip(new AnimationClip("Not Enough Coins") { Length = 1f });
            // Pop-ups start hidden, so a visible one was shown by the menu. Index 4 is the one the
            // language panel uses.
            popUp.SetActive(false);
            menu.allMsgs.Add(anim);
        }
        menu.coins = s.CreateObject("coins", root.Transform).AddComponent<Text>();
        menu.pricingTxt = s.CreateObject("pricingTxt", root.Transform).AddComponent<Text>();
        menu.torchCam = s.CreateObject("Torch Camera").Transform;
    }

    /// <summary>
    /// The query runs when it is enumerated, so it reports the panels visible at that moment and
    /// not at the call.
    /// </summary>
    public IEnumerable<int> VisiblePanels() =>
        Enumerable.Range(0, Menu.MenuItems.Count).Where(i => Menu.MenuItems[i].ActiveSelf);

    /// <summary>
    /// Goes by child position: child 1 of the language panel holds the entries, with i from 0 to 6.
    /// </summary>
    public SceneObject LanguageEntry(int i) => Menu.lang_List!.Transform.GetChild(1).GetChild(i).SceneObject;

    public bool PopUpShown(int i) => Menu.allMsgs[i].SceneObject.ActiveSelf;
}

internal static class MenuFixtureExtensions
{
    /// <summary>
    /// Runs the action on the value and hands the same value back, so an object can be placed
    /// within the expression that creates it. With a struct the action would change a copy.
    /// </summary>
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
