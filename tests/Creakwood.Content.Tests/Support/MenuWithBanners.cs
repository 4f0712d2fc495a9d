using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Support;

/// <summary>The "Menu" scene with the desktop ad networks, past its connecting bar, with the strip and the rectangle banner loaded and shown.</summary>
internal static class MenuWithBanners
{
    /// <summary>The menu started in a window of <paramref name="screenSize"/> (the runtime's own size when none is given).</summary>
    public static EngineRuntime Start(Vector2? screenSize = null)
    {
        var runtime = ContentRuntime.Create();
        var clock = new ManualAdClock();
        AdServices.Install(runtime, DesktopAdNetworks.Create(runtime, runtime.GameSettings.Ads, clock, new AdScreenPresenter(runtime)).Services);
        if (screenSize is { } size) runtime.Ui.ScreenSize = size;
        runtime.LoadSceneNow("Menu");
        runtime.Run(1);
        for (int i = 0; i < 4; i++)
        {
            clock.Advance(1.0);
            runtime.Run(1);
        }
        AdsController.Instance!.ShowRecBanner();
        runtime.RunFor(2.1f);
        Menu_S.cnnctNetBarContr = 0;
        return runtime;
    }

    /// <summary>Whether <paramref name="o"/> is a banner or a part of one.</summary>
    public static bool InBanner(SceneObject? o)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Name.StartsWith("Ad Banner", StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
