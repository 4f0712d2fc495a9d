using Creakwood.Content.Autoplay;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>The bot's kept goal lines read as the parts they were joined from, each set of parts its own line.</summary>
public sealed class BotPhrasesTests
{
    [Fact]
    public void Each_set_of_parts_reads_as_its_parts_joined_and_a_change_of_any_part_gives_its_own_line()
    {
        var phrases = new BotPhrases();
        var cases = new (Func<string> Line, string Reads)[]
        {
            (() => phrases.Of("taking ", "Key_A"), "taking Key_A"),
            (() => phrases.Of("taking ", "Key_B"), "taking Key_B"),
            (() => phrases.Of("opening ", "Key_A"), "opening Key_A"),
            (() => phrases.Of("waiting for ", "Dog", " to move away"), "waiting for Dog to move away"),
            (() => phrases.Of("waiting for ", "Dog"), "waiting for Dog"),
            (() => phrases.Of("Chapter ", 2), "Chapter 2"),
            (() => phrases.Of("Chapter ", 3), "Chapter 3"),
            (() => phrases.Of("turning colour button ", 1, " green"), "turning colour button 1 green"),
            (() => phrases.Of("turning colour button ", 12, " green"), "turning colour button 12 green"),
        };
        // Asked twice, in turn: a line asked again is the same line, never the one asked just before it.
        for (int round = 0; round < 2; round++)
        {
            foreach (var (line, reads) in cases) Assert.Equal(reads, line());
        }
    }

    [Fact]
    public void A_line_forgotten_with_its_scene_reads_the_same_when_asked_again()
    {
        var phrases = new BotPhrases();
        Assert.Equal("going through Door 1", phrases.Of("going through ", "Door 1"));
        phrases.Clear();
        Assert.Equal("going through Door 1", phrases.Of("going through ", "Door 1"));
        Assert.Equal("going through Door 2", phrases.Of("going through ", "Door 2"));
    }
}
