/*
 * Checks that the built-in English strings install cleanly and that no text tells the player to
 * tap.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Localization;

namespace Creakwood.Game.Tests.game_state;

public class GameStringsTests
{
    [Fact]
    public void The_English_table_is_compiled_in_and_loads_without_a_warning()
    {
        var runtime = new EngineRuntime(1);
        GameStrings.Install(runtime);
        // The repeated install is deliberate: it must not log anything above Info either.
        GameStrings.Install(runtime);
        Assert.True(runtime.Strings.HasLanguage(StringTables.SourceLanguage));
        Assert.Equal("It is locked. You need the right key.", runtime.Strings.Get("levels.message.locked"));
        Assert.DoesNotContain(runtime.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void No_English_text_asks_the_player_to_tap()
    {
        var table = CompiledStringTables.Table(StringTables.SourceLanguage);
        // The word boundary stands only in front, so "Tap" and "tapping" are caught while "staple"
        // is not.
        Assert.DoesNotContain(table, t => System.Text.RegularExpressions.Regex.IsMatch(t.Value, @"\btap", System.Text.RegularExpressions.RegexOptions.IgnoreCase));
    }
}
