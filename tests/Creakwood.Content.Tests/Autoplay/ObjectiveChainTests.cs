using Creakwood.Content.Autoplay;
using Creakwood.Content.Hud;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>
/// The objective panel follows the chain at every step of the three chapters, played through by the bot: each step
/// the chain reaches (an objective, and in chapter 1 a key taken for it) reads a goal of its own, never the line of
/// the step before, and never a missing text.
/// </summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class ObjectiveChainTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The step the chain is at, or null outside play.</summary>
    private static string? Step(EngineRuntime runtime, int chapter)
    {
        var play = runtime.FindObjectOfType<GamePlay>();
        if (play == null || !play.ShowsPlay) return null;
        if (chapter == 3) return "step " + Chapter3Handler.discounterc3;
        var ray = runtime.FindObjectOfType<RayCastingObjects>();
        var held = RayCastingObjects.goInfoKey1;
        bool key = chapter == 1 && ray != null && held.IsAlive() && held.ActiveSelf && held.Transform.Parent == ray.maiCam;
        return "objective " + RayCastingObjects.discHandler + (key ? " with its key" : "");
    }

    /// <summary>What the objective panel up reads, or null when none is up.</summary>
    private static string? Shown(EngineRuntime runtime)
    {
        var panels = runtime.FindObjectOfType<ObjectiveToggle>()?.objectivePanels;
        var up = panels?.FirstOrDefault(p => p.IsAlive() && p.ActiveInHierarchy);
        return up?.GetComponentInChildren<Text>()?.Value;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_step_of_the_chain_reads_its_own_goal(int chapter)
    {
        var run = new BotRun(BotPlan.FinishChapter, chapters: chapter);
        var read = new List<(string Step, string Text)>();
        string? step = null;
        float steady = 0f;
        run.Play(afterFrame: () =>
        {
            var now = Step(run.Runtime, chapter);
            if (now != step)
            {
                step = now;
                steady = 0f;
                return;
            }
            steady += Frame;
            // A moment after the step is reached, as a player reads it.
            if (now == null || steady < 0.5f || (read.Count > 0 && read[^1].Step == now)) return;
            if (Shown(run.Runtime) is { } text) read.Add((now, text));
        });

        Assert.True(run.Bot.Succeeded, run.Bot.Failure ?? "the bot did not finish: " + run.Bot.Doing);
        Assert.True(read.Select(r => r.Step).Distinct().Count() >= 3, "the chain was seen at too few steps: " + string.Join(" | ", read));
        Assert.DoesNotContain(read, r => r.Text.Contains("objective.", StringComparison.Ordinal) || r.Text.Contains("panel.", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Runtime.Log.Entries, e => e.Message.StartsWith("Strings:", StringComparison.Ordinal));
        for (int i = 1; i < read.Count; i++)
        {
            if (read[i].Step == read[i - 1].Step) continue;
            Assert.False(read[i].Text == read[i - 1].Text,
                $"at {read[i].Step} the objective still reads the line of {read[i - 1].Step}: \"{read[i].Text}\"");
        }
    }
}
