/*
 * Carries the menu's objects from the builders that make them to the code that wires them.
 * MenuScene.BuildParts creates one and passes it to the yard and screen builders, then Wire copies
 * its contents onto Menu_S and the two walkers. Fields marked null! hold nothing until a builder
 * sets them, so read them only afterwards.
 */
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Menu;

/// <summary>What the "Menu" builders make that <c>Menu_S</c> and the demo walkers are wired to.</summary>
internal sealed class MenuParts
{
    public SceneObject MenuCamera = null!;
    public SceneObject TorchCamera = null!;
    public SceneObject Runners = null!;
    public SceneObject Child = null!;
    public SceneObject Enemy = null!;
    public readonly List<SceneObject> ChildPoints = new();
    public readonly List<SceneObject> EnemyPoints = new();
    public SceneObject SeeSaw = null!;
    public SceneObject EndViewPoint = null!;
    public SceneObject SkipViewPoint = null!;
    public SceneObject ChaseSound = null!;
    public AudioSource GameSound = null!;
    public AudioSource GameMusic = null!;
    public readonly List<SceneObject> StandPoints = new();
    public readonly List<SceneObject> LookPoints = new();

    // Screens.
    public readonly List<SceneObject> Panels = new();
    public SceneObject SoundOn = null!, SoundOff = null!, MusicOn = null!, MusicOff = null!;
    public SceneObject RpDialogue = null!, RaDialogue = null!, RpButton = null!, RaButton = null!;
    public SceneObject SkipButton = null!;
    /// <summary>
    /// Order matters: index + 1 is used as the chapter number.
    /// </summary>
    public readonly List<Button> Chapters = new();
    /// <summary>
    /// Enemy n sits at index n - 1 here.
    /// </summary>
    public readonly List<Button> EnemyButtons = new();
    public Image LoadingBar = null!;
    public Image ConnectingBar = null!;
    public SceneObject Lock = null!, Pricing = null!, UnlockButton = null!, SelectButton = null!;
    public Text PricingText = null!;
    public Text Coins = null!;
    public SceneObject LanguageList = null!;
    public Creakwood.Game.SettingsScreen Settings = null!;
    /// <summary>
    /// Read by position: MenuScene takes element 4 as the language pop-up.
    /// </summary>
    public readonly List<SceneObject> Messages = new();
    public SceneObject Fade = null!;
}
