/*
 * Moves the player along a path that bends round walls and reads the distance line after each
 * move. Chapter brings up a playable chapter, RoundaboutStep searches the navigation paths for a
 * step worth walking to, and Shown turns the line's text into a number. The step chosen must also
 * be written to the static step counter, because the line measures to the goal of the present
 * step. Chapter 3 is checked by a simpler test that stands the player close to its first goal.
 */
using System.Numerics;
using Creakwood.Content.Tests.Chap3;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>
/// The play screen's distance line measures the walk to the present step's goal, round walls and through doorways,
/// in every chapter: walking the way there it only ever goes down.
/// </summary>
[Collection("GameStatics")]
public sealed class DistanceToGoTests
{
    /// <summary>
    /// Chapter 2 reuses the runtime that was started in chapter 1: the static selector is set
    /// before "Levels" is loaded again, and its own intro is then skipped.
    /// </summary>
    private static EngineRuntime Chapter(int chapter)
    {
        if (chapter == 3) return Chap3Run.Start().Runtime;
        var run = LevelsHudRun.Playing();
        if (chapter == 2)
        {
            Menu_S.level_Selectr = 2;
            run.Runtime.LoadSceneNow("Levels");
            run.Runtime.RunFor(1f);
            run.Runtime.FindObjectOfType<Events_Scripts>()!.Onclick_Skip(0);
            run.Runtime.RunFor(0.5f);
        }
        return run.Runtime;
    }

    /// <summary>
    /// A step and a place to start from such that the walk to the step's goal is longest against the straight line
    /// (the goal lies behind walls), the start being where another step's goal lies, on the walkable floor.
    /// </summary>
    private static (int Step, List<Vector3> Path) RoundaboutStep(EngineRuntime runtime, int chapter)
    {
        var hints = runtime.FindObjectOfType<Hints>()!;
        // In chapters 1 and 2 a step's entry in the hint list is offset by the additer: with an
        // additer of 11, step 2 is entry 13. Entries beyond the list or no longer alive are
        // dropped.
        var steps = Enumerable.Range(0, 8)
            .Select(step => (Step: step, Entry: chapter == 3 ? step : step + Hints.additer))
            .Where(s => s.Entry < hints.hintObjects.Count && hints.hintObjects[s.Entry].IsAlive() && !(chapter == 3 && s.Step == 3))
            .ToList();
        (int, List<Vector3>, float) best = (-1, new List<Vector3>(), 0f);
        foreach (var from in steps)
        {
            var start = hints.hintObjects[from.Entry].Transform.Position;
            foreach (var to in steps)
            {
                var goal = hints.hintObjects[to.Entry].Transform.Position;
                var corners = new List<Vector3>();
                // Two corners are a straight walk, so a path needs at least one bend to count.
                if (!runtime.Navigation.CalculatePath(start, goal, corners) || corners.Count < 3) continue;
                float walk = 0f;
                for (int i = 1; i < corners.Count; i++) walk += Vector3.Distance(corners[i] with { Y = 0f }, corners[i - 1] with { Y = 0f });
                // Lengths are taken on the floor plane. Legs of 6 m and 8 m at a right angle walk
                // 14 m against 10 m straight, an extra of 4 m.
                float extra = walk - Vector3.Distance(corners[0] with { Y = 0f }, goal with { Y = 0f });
                if (extra > best.Item3) best = (to.Step, corners, extra);
            }
        }
        Assert.True(best.Item1 >= 0 && best.Item3 > 2f, "no step's goal lies round a wall from another's");
        return (best.Item1, best.Item2);
    }

    /// <summary>
    /// Lets the game run for 0.3 s before reading, so that the line can catch up with a move, then
    /// cuts off the final "m": "12m" gives 12.
    /// </summary>
    private static int Shown(EngineRuntime runtime)
    {
        runtime.RunFor(0.3f);
        string value = runtime.FindIncludingInactive("Exit distance")!.GetComponent<Text>()!.Value;
        Assert.EndsWith("m", value, StringComparison.Ordinal);
        return int.Parse(value[..^1], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Walking_the_way_to_the_goal_the_distance_to_go_only_goes_down(int chapter)
    {
        var runtime = Chapter(chapter);
        // Every door open, so that the rooms join up and a goal can lie round walls from where the player stands.
        foreach (var door in runtime.FindObjectOfType<RayCastingObjects>()!.all_Doors)
        {
            if (door.IsAlive()) door.GetComponent<Engine.Animations.Animation>()?.Play("Open All");
        }
        runtime.RunFor(3f);
        var player = runtime.Find("Player")!;
        // The test sets the position itself, so the controller must not move the player in
        // between.
        player.GetComponent<FirstPersonController>()!.Enabled = false;
        var (step, path) = RoundaboutStep(runtime, chapter);
        float height = player.Transform.Position.Y;
        player.Transform.Position = path[0] with { Y = height };
        // The counter takes the step itself, without the additer that the list entry needed.
        if (chapter == 3) Hints.hintConter3 = step;
        else RayCastingObjects.swichsCounter = step;

        float walk = 0f;
        for (int i = 1; i < path.Count; i++) walk += Vector3.Distance(path[i] with { Y = 0f }, path[i - 1] with { Y = 0f });
        int first = Shown(runtime);
        // A path of 14.6 m allows a first reading from 12 to 16.
        Assert.InRange(first, (int)walk - 2, (int)walk + 2);

        int last = first;
        for (int i = 1; i < path.Count; i++)
        {
            // Four samples a leg; quarters add up exactly in floating point, so the last one, t =
            // 1, lands on the corner.
            for (float t = 0.25f; t <= 1f; t += 0.25f)
            {
                player.Transform.Position = Vector3.Lerp(path[i - 1], path[i], t) with { Y = height };
                int now = Shown(runtime);
                Assert.True(now <= last + 1, $"the distance rose from {last} m to {now} m on the way");
                // Keeping the lowest reading stops the 1 m tolerance from adding up: after 10, a
                // reading of 11 passes, but a following 12 fails.
                last = Math.Min(last, now);
            }
        }
        Assert.True(last <= 3, $"still {last} m to go at the goal");
    }

    [Fact]
    public void Chapter_three_shows_the_distance_to_its_present_goal_too()
    {
        var run = Chap3Run.Start();
        var hints = run.Runtime.FindObjectOfType<Hints>()!;
        Hints.hintConter3 = 0;
        var goal = hints.hintObjects[0].Transform.Position;
        // The view is placed 3 m to the side of the goal, hence the expected 2 to 4 m.
        run.Look(goal + new Vector3(3f, 0f, 0f), goal);

        int shown = Shown(run.Runtime);
        Assert.InRange(shown, 2, 4);
        Assert.True(run.Runtime.FindIncludingInactive("Exit distance")!.ActiveInHierarchy);
    }
}
