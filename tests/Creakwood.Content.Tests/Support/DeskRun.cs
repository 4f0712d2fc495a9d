using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Support;

/// <summary>
/// A headless game driven as a person at a desk drives it: the mouse moved onto buttons and clicked over frames, the
/// cursor captured whenever the game asks for it (as the window does), and the desktop ad networks on the default
/// settings with their clock following the frames' real time.
/// </summary>
internal sealed class DeskRun
{
    public const float Frame = 1f / 60f;

    /// <param name="ads">Ad settings other than the defaults.</param>
    public DeskRun(int seed = 7, Game.Settings.AdSettings? ads = null)
    {
        Runtime = ContentRuntime.Create(seed);
        Clock = new ManualAdClock();
        ads ??= Runtime.GameSettings.Ads;
        AdServices.Install(Runtime, DesktopAdNetworks.Create(Runtime, ads, Clock, new AdScreenPresenter(Runtime, ads.PauseGameDuringAds)).Services);
    }

    public EngineRuntime Runtime { get; }

    public ManualAdClock Clock { get; }

    /// <summary>One frame, as the window runs it: input, tick, then the cursor captured or freed as the game asked.</summary>
    public void Step()
    {
        Runtime.Tick(Frame);
        Clock.Advance(Frame);
        Runtime.Input.CursorCaptured = Runtime.Input.WantsCursorCaptured;
    }

    public void Wait(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) Step();
    }

    public void WaitUntil(Func<bool> done, float maxSeconds)
    {
        for (float t = 0f; !done(); t += Frame)
        {
            if (t > maxSeconds) throw new TimeoutException($"nothing happened in {maxSeconds} s");
            Step();
        }
    }

    /// <summary>Plays chapter 1 from the menu with the bot until the dog has caught the player and the tries screen is up.</summary>
    public void GetCaughtByTheDog()
    {
        var bot = new GameBot(Runtime, BotPlan.CaughtThenSecondChance);
        Runtime.LoadSceneNow("Menu");
        bot.Attach();
        WaitUntil(() => bot.SawTriesScreen, 900f);
        bot.Detach();
    }

    public SceneObject Screen(string name) =>
        Runtime.FindObjectsOfType<Canvas>(includeInactive: true).Select(c => c.Transform.FindDeep(name)?.SceneObject).First(o => o != null && !o.IsDestroyed)!;

    public AdScreenView? Ad()
    {
        var ads = Runtime.FindObjectsOfType<AdScreenView>();
        return ads.Count == 0 ? null : ads[^1];
    }

    public AdScreenView WaitForAd(float maxSeconds = 10f)
    {
        WaitUntil(() => Ad() != null, maxSeconds);
        return Ad()!;
    }

    /// <summary>Presses a key for a few frames and lets it go.</summary>
    public void Press(Engine.Input.Key key)
    {
        Runtime.Input.SetKey(key, true);
        Wait(0.1f);
        Runtime.Input.SetKey(key, false);
        Step();
    }

    /// <summary>
    /// Moves the mouse onto the button and clicks it: pressed and released over two frames, or, as a
    /// <paramref name="tap"/> (a touchpad's click, or one shorter than a frame), both in one frame.
    /// </summary>
    public void MouseClick(SceneObject button, bool tap = false)
    {
        var input = Runtime.Input;
        Runtime.Ui.Layout();
        var at = Runtime.Ui.RectOf(button)!.Value.Center;
        input.MousePosition = at;
        Step();
        if (input.CursorCaptured) throw new InvalidOperationException($"the cursor is captured: '{button.Name}' cannot be pointed at");
        input.MouseLeftPressed = true;
        input.MouseLeftDown = !tap;
        input.MouseLeftReleased = tap;
        Step();
        if (tap) return;
        input.MouseLeftDown = false;
        input.MouseLeftReleased = true;
        Step();
    }
}
