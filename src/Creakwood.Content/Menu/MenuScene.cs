/*
 * Assembles the menu scene by running its builders in a fixed order and then handing what they
 * made to the Menu_S component. One MenuParts object travels through the whole process: the yard
 * and the panels fill it, the enemy stage reads it, and Wire copies its contents into the menu's
 * fields. BuildParts does the work and returns the parts, while Build makes the same call and
 * drops the result. A step that reads a part has to run after the step that fills it.
 */
using Creakwood.Content.Ads;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Menu;

/// <summary>The "Menu" scene (build index 0): the demo chase in the yard, the menu panels and the torch shop.</summary>
public static class MenuScene
{
    public const string Name = GameScenes.Menu;
    public const int BuildIndex = GameScenes.MenuIndex;

    public static void Build(Scene scene) => BuildParts(scene);

    internal static MenuParts BuildParts(Scene scene)
    {
        AdsRig.Build(scene);
        Kit.HouseLook.Outdoors(scene.Runtime.Rendering);
        var kit = new HouseKit(scene, new Palette());
        var parts = new MenuParts();
        int selection = scene.Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);
        MenuYard.Build(kit, parts, EnemyRoster.OfOrFirst(selection).Selection);

        var game = kit.Group("Menu");
        var menu = game.AddComponent<Menu_S>();
        var fade = game.AddComponent<FadeManager>();
        var childWalk = parts.Child.GetComponent<PatrolBehavior>()!;
        // Runs after the yard, because the Skip button is bound to the child's walk, and before
        // the lines below, which read Panels, EnemyButtons, Fade, Messages and LanguageList.
        MenuScreens.Build(new UiKit(scene), parts, menu, childWalk);
        parts.TorchCamera.AddComponent<PanelCamera>().panel = parts.Panels[MenuScreens.TorchShop];
        EnemyStage.Build(kit, parts);
        fade.fadeImage = parts.Fade.GetComponent<Image>();
        // Position 4 is the fifth row of the table in MenuScreens.Messages, the language pop-up.
        // Reordering that table would write the language's name into another pop-up.
        var notice = parts.Messages[4].GetComponentInChildren<Text>()!;
        // The label was made with its key alone, so the language's name is supplied here. Later
        // changes reach it through LanguageChoice, once its notice is set on the next line.
        LanguageChoice.ShowIn(notice, GameLanguages.IndexOf(scene.Runtime.GameSettings.Language));
        parts.LanguageList.GetComponent<LanguageChoice>()!.notice = notice;
        Wire(parts, menu);
        return parts;
    }

    private static void Wire(MenuParts parts, Menu_S menu)
    {
        menu.MenuItems.AddRange(parts.Panels);
        menu.SoundOn = parts.SoundOn;
        menu.SoundOff = parts.SoundOff;
        menu.musicOn = parts.MusicOn;
        menu.musicOff = parts.MusicOff;
        menu.rpDialogue = parts.RpDialogue;
        menu.raDialogue = parts.RaDialogue;
        menu.child = parts.Child;
        menu.enemy = parts.Enemy;
        menu.rpBtn = parts.RpButton;
        menu.raBtn = parts.RaButton;
        menu.chasingSondSrce = parts.ChaseSound;
        menu.skipBtnAtMenu = parts.SkipButton;
        menu.GameSound = parts.GameSound;
        menu.GameMusic = parts.GameMusic;
        menu.chapters.AddRange(parts.Chapters);
        menu.trchStyPnts.AddRange(parts.StandPoints.Select(p => p.Transform));
        menu.trchLookPnts.AddRange(parts.LookPoints.Select(p => p.Transform));
        menu.barFiller = parts.LoadingBar;
        menu.cnnctNetBar = parts.ConnectingBar;
        menu.mainCam = parts.MenuCamera;
        menu.walkerToLook = parts.Child;
        menu.lock_ = parts.Lock;
        menu.pricing = parts.Pricing;
        menu.unlockTorchBtn = parts.UnlockButton;
        menu.cnfrmUnlockBtn = parts.SelectButton;
        menu.ButtonSound = GameSounds.Instance.Click;
        menu.lang_List = parts.LanguageList.GetComponent<Animation>();
        menu.allMsgs.AddRange(parts.Messages.Select(m => m.GetComponent<Animation>()!));
        menu.coins = parts.Coins;
        menu.pricingTxt = parts.PricingText;
        menu.torchCam = parts.TorchCamera.Transform;

        WireWalker(parts.Child.GetComponent<PatrolBehavior>()!, parts, parts.ChildPoints);
        WireWalker(parts.Enemy.GetComponent<PatrolBehavior>()!, parts, parts.EnemyPoints);
    }

    /// <summary>
    /// Both walkers share the runners, the see-saw and the view points; the caller chooses only the
    /// patrol points, whose order is kept.
    /// </summary>
    private static void WireWalker(PatrolBehavior walk, MenuParts parts, List<Engine.Core.SceneObject> points)
    {
        walk.runners = parts.Runners;
        walk.cam2ndPos = parts.EndViewPoint;
        walk.seeSaw = parts.SeeSaw;
        walk.atSkipViewPoint = parts.SkipViewPoint;
        walk.patrolPoints.AddRange(points.Select(p => p.Transform));
        var anim = walk.SceneObject.GetComponent<Animation>()!;
        // The match is exact and case-sensitive, and clips keep the order of the Animation's
        // states. If no state matches, nothing is added.
        walk.patrolWalkAnimationList.AddRange(anim.States.Select(s => s.Clip).Where(c => c.Name is "run" or "Zombie Running" or "walk"));
    }
}
