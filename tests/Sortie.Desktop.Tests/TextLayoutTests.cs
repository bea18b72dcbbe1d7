/*
 * Checks where TextLayout.Lines breaks text, using a measure of 10 px per character so that widths
 * can be counted by hand.
 */
using Sortie.Desktop.Canvas;

namespace Sortie.Desktop.Tests;

public class TextLayoutTests
{
    // Every character is 10 px wide.
    private static List<string> Lines(string text, float width, bool wrap = true) => TextLayout.Lines(text, width, wrap, s => s.Length * 10f);

    /// <summary>
    /// A line may fill the width exactly: "go 出" is 4 characters, 40 px. The space at a break is
    /// dropped, and empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]
    [InlineData("one\ntwo three", 1000f, new[] { "one", "two three" })]
    [InlineData("extraordinarily", 50f, new[] { "extra", "ordin", "arily" })]
    [InlineData("消灭所有敌人", 40f, new[] { "消灭所有", "敌人" })]
    [InlineData("go 出击出击", 40f, new[] { "go 出", "击出击" })]
    [InlineData("", 40f, new[] { "" })]
    public void Text_breaks_between_words_between_CJK_characters_and_inside_too_long_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        // The first line is 160 px wide and stays whole despite the 20 px limit.
        Assert.Equal(["a very long line", "next"], Lines("a very long line\nnext", 20f, wrap: false));
    }
}
