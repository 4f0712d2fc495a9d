/*
 * Runs chapter 2 with some glow buttons already pressed, asks for a hint and checks that the
 * hint's particle effect stands on the next button.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>Chapter 2's glow-room hint marks a glow button the player has not pressed yet.</summary>
[Collection("GameStatics")]
public sealed class Chapter2GlowHintTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_hint_bought_after_some_presses_marks_the_next_unpressed_button(int pressed, int marked)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = 2;
        runtime.LoadSceneNow("Levels");
        runtime.RunFor(1f);
        var buttons = Enumerable.Range(1, 3).Select(i => runtime.Find("Glow button east " + i)!).ToArray();
        for (int i = 0; i < pressed; i++) buttons[i].Tag = "Untagged"; // as a press leaves it
        runtime.Run(1);

        // The counter and the additer add up to Chapter2Hints.First: (First - 11) + 11.
        RayCastingObjects.swichsCounter = Levels.Chapter2Hints.First - 11;
        Hints.additer = 11;
        Hints.hintController = 1;
        var hints = runtime.FindObjectOfType<Hints>()!;
        hints.OnClick_Hints();

        Assert.True(hints.hintParticleEffct!.ActiveSelf);
        // The array starts at zero while the names start at 1: with one press, buttons[1] is "Glow
        // button east 2".
        Assert.Equal(buttons[marked].Transform.Position, hints.hintParticleEffct.Transform.Position);
    }
}
