/*
 * Sets the static countdown by hand on the opened tries screen and reads the drawn texts, first at
 * seven seconds and again after two seconds of play. Both the sentence and the bare number must be
 * drawn.
 */
using Creakwood.Engine.Localization;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>The tries screen says beside its countdown that running out means giving up, in every language.</summary>
[Collection("GameStatics")]
public sealed class TriesCountdownTests
{
    [Theory]
    [InlineData("en", "Giving up in 7 s")]
    [InlineData("de", "Aufgeben in 7 s")]
    [InlineData("fr", "Abandon dans 7 s")]
    [InlineData("es", "Te rindes en 7 s")]
    [InlineData("pt", "Desistindo em 7 s")]
    [InlineData("it", "Abbandono tra 7 s")]
    [InlineData("pl", "Poddanie za 7 s")]
    public void The_countdown_reads_giving_up_in_its_seconds_and_follows_them_down(string language, string seven)
    {
        var run = LevelsHudRun.Playing();
        Assert.True(run.Runtime.Strings.SetLanguage(language));
        var tries = run.Runtime.FindIncludingInactive("Tries screen")!;
        tries.SetActive(true);
        // Set after the screen is switched on; a single frame must then be enough to show the new
        // value.
        GamePlay.countDown = 7.2f;
        GamePlay.counDownCntroler = 1;
        run.Runtime.Run(1);
        run.Layout();

        var texts = run.DrawnTexts();
        Assert.Contains(seven, texts);
        Assert.Contains("7", texts);
        Assert.DoesNotContain(run.Runtime.Log.Entries, e => e.Message.Contains("tries.giving_up", StringComparison.Ordinal));

        run.Runtime.RunFor(2f);
        run.Layout();
        // Built from the current language's own entry, so the test data needs to spell out only
        // the sentence for seven.
        string six = run.Runtime.Strings.Get("tries.giving_up", TextArg.Of("seconds", "6"));
        Assert.Contains(six, run.DrawnTexts());
        Assert.Contains("6", run.DrawnTexts());
    }
}
