using System.Numerics;
using Creakwood.Content;
using Creakwood.Content.Chap3;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Player;
using Creakwood.Game;
using Creakwood.Raylib.Window;

namespace Creakwood.Bench;

/// <summary>
/// Pictures of the rooms as a player standing in them sees them (under Xvfb): <c>tour SCENE CHAPTER</c> lists the
/// rooms (the walkable floors) of a scene; <c>tour SCENE CHAPTER ROOM CORNER FILE.png</c> stands the player in corner
/// CORNER (0 north-west, 1 north-east, 2 south-east, 3 south-west) of room ROOM, looks across it to the opposite
/// corner, lets the scene run a moment and writes the frame.
/// </summary>
internal static class RoomTour
{
    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], out int chapter))
        {
            Console.Error.WriteLine("usage: tour SCENE CHAPTER [ROOM CORNER FILE.png]");
            return 2;
        }
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        GameStatics.ResetAll();
        var runtime = new EngineRuntime(seed: 7) { RethrowBehaviourExceptions = false };
        GameContent.RegisterScenes(runtime);
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(args[0]);
        var rooms = runtime.FindObjectsOfType<NavWalkable>().Select(w => w.SceneObject).ToList();
        if (args.Length < 5)
        {
            foreach (var r in rooms)
            {
                var (min, max) = Extent(r);
                Console.WriteLine($"{r.Name}: x {min.X:0.#}..{max.X:0.#}, z {min.Y:0.#}..{max.Y:0.#}");
            }
            return 0;
        }
        var room = rooms.FirstOrDefault(r => r.Name == args[2]);
        if (room == null || !int.TryParse(args[3], out int corner) || corner is < 0 or > 3)
        {
            Console.Error.WriteLine($"no room \"{args[2]}\" with a corner 0 to 3 in {args[0]}");
            return 2;
        }
        PastTheOpening(runtime);
        StandInCorner(runtime, room, corner);
        var window = new RaylibWindow(new WindowOptions { Frames = 40, VSync = false, ScreenshotPath = Path.GetFullPath(args[4]) });
        return window.Run(runtime);
    }

    internal static void PastTheOpening(EngineRuntime runtime)
    {
        runtime.RunFor(1f);
        if (runtime.ActiveScene?.Name == Chap3Scene.Name) runtime.RunFor(Chap3Opening.Delay);
        else runtime.FindObjectOfType<Events_Scripts>()?.Onclick_Skip(0);
        // The chapter fades in from black over 3 s.
        runtime.RunFor(3.5f);
    }

    private static void StandInCorner(EngineRuntime runtime, SceneObject room, int corner)
    {
        var (min, max) = Extent(room);
        const float inset = 0.7f;
        bool east = corner is 1 or 2, south = corner is 2 or 3;
        var stand = new Vector2(east ? max.X - inset : min.X + inset, south ? max.Y - inset : min.Y + inset);
        var across = new Vector2(east ? min.X : max.X, south ? min.Y : max.Y);
        var player = runtime.FindWithTag("Player")!;
        // The mouse look would turn the view back; the tour holds the view itself.
        player.GetComponent<FirstPersonController>()!.Enabled = false;
        player.Transform.Position = new Vector3(stand.X, player.Transform.Position.Y, stand.Y);
        var camera = runtime.FindObjectOfType<RayCastingObjects>()!.maiCam!;
        camera.LookAt(new Vector3(across.X, 0.9f, across.Y));
        runtime.Run(2);
    }

    /// <summary>A floor slab's rectangle on the ground: its centre and scale are its size (the house kit's floors).</summary>
    private static (Vector2 Min, Vector2 Max) Extent(SceneObject floor)
    {
        var c = floor.Transform.Position;
        var s = floor.Transform.LossyScale;
        return (new Vector2(c.X - s.X / 2f, c.Z - s.Z / 2f), new Vector2(c.X + s.X / 2f, c.Z + s.Z / 2f));
    }
}
