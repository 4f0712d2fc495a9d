/*
 * Checks line wrapping with a measuring function that returns the string's length, so the widths
 * below are character counts.
 */
using Creakwood.Raylib.Ui;

namespace Creakwood.Raylib.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// A line may fill the width exactly ("Find the" is 8), a word wider than the limit stays whole
    /// ("Find" at 3), and empty text still yields one line.
    /// </summary>
    [Theory]
    [InlineData("Find the key", 100f, new[] { "Find the key" })]
    [InlineData("Find the key", 8f, new[] { "Find the", "key" })]
    [InlineData("Find the key", 3f, new[] { "Find", "the", "key" })]
    [InlineData("Chapter 1\nThe house", 100f, new[] { "Chapter 1", "The house" })]
    [InlineData("", 10f, new[] { "" })]
    public void Text_wraps_between_words_and_at_line_breaks(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Wrap(text, width, s => s.Length));
}
