using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Monkey;

/// <summary>
/// The device while the monkey plays: the menu's quit item takes it back to the menu instead of ending the run, as
/// a player who quits would start the game again; everything else is the real device's.
/// </summary>
internal sealed class MonkeyDevice : IDevice
{
    private readonly IDevice _inner;
    private readonly EngineRuntime _runtime;

    public MonkeyDevice(IDevice inner, EngineRuntime runtime)
    {
        _inner = inner;
        _runtime = runtime;
    }

    public int QuitsAsked { get; private set; }

    public RuntimePlatform Platform => _inner.Platform;

    public bool IsInternetReachable => _inner.IsInternetReachable;

    public void Quit()
    {
        QuitsAsked++;
        _runtime.LoadScene(Menu.MenuScene.Name);
    }
}
