using System.Numerics;
using Creakwood.Content;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Game;
using Creakwood.Raylib.Window;

namespace Creakwood.Bench;

/// <summary>
/// A picture of the jail's colour buttons with their shapes (under Xvfb): <c>shapes FILE.png</c> stands the player
/// in the cellar before the three buttons, taps them to red, blue and green, and writes the frame.
/// </summary>
internal static class ColourShapeShot
{
    private static readonly Vector3 MiddleButton = new(-5f, 1.3f, 14.12f);

    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: shapes FILE.png");
            return 2;
        }
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        GameStatics.ResetAll();
        var runtime = new EngineRuntime(seed: 7) { RethrowBehaviourExceptions = false };
        GameContent.RegisterScenes(runtime);
        Menu_S.level_Selectr = 1;
        runtime.LoadSceneNow("Levels");
        RoomTour.PastTheOpening(runtime);

        var player = runtime.FindWithTag("Player")!;
        // The mouse look would turn the view back; the picture holds the view itself.
        player.GetComponent<FirstPersonController>()!.Enabled = false;
        player.Transform.Position = new Vector3(MiddleButton.X, player.Transform.Position.Y, MiddleButton.Z + 2.9f);
        var ray = runtime.FindObjectOfType<RayCastingObjects>()!;
        ray.maiCam!.LookAt(MiddleButton);

        var jail = runtime.FindObjectOfType<JailGlowBtns>()!;
        Action[] tap = [jail.OnclickB_Jail_GlowBtns1, jail.OnclickB_Jail_GlowBtns2, jail.OnclickB_Jail_GlowBtns3];
        for (int i = 0; i < tap.Length; i++)
        {
            ray.hhtht1 = ray.hhtht2 = ray.hhtht3 = runtime.FindWithTag("JailGlowBtns" + (i + 1));
            for (int t = 0; t <= i; t++) tap[i]();
        }
        runtime.Run(2);
        var window = new RaylibWindow(new WindowOptions { Frames = 40, VSync = false, ScreenshotPath = Path.GetFullPath(args[0]) });
        return window.Run(runtime);
    }
}
