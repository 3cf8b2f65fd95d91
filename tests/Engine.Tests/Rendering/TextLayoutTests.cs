/*
 * Checks line breaking and text measurement, mostly with estimated widths so that results can be
 * worked out by hand. At size 10 a wide character takes 10 and any other 5. Only the last test
 * measures with the default font.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextLayoutTests
{
    // With no font, wide characters are as wide as the size and others half: easy numbers for line breaking.
    private const FontFace? Estimate = null;

    private static string[] Lines(string text, float maxWidth, bool wrap = true) =>
        TextLayout.BreakLines(text, 10, maxWidth, wrap, Estimate).Select(l => text.Substring(l.Start, l.Length)).ToArray();

    /// <summary>
    /// "a bb ccc" would take 8 * 5 = 40 of 35, so it breaks before "ccc". A full stop may not start
    /// a line, so 很 moves down with it even though it would fit. In the narrow 「好」 case there is no
    /// room to keep the closing bracket with its character, and it starts the next line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 40, new[] { "hello", "world" })]
    [InlineData("a bb ccc dddd", 35, new[] { "a bb", "ccc", "dddd" })]
    [InlineData("abcdefghij", 30, new[] { "abcdef", "ghij" })]
    [InlineData("早安今天天氣", 30, new[] { "早安今", "天天氣" })]
    [InlineData("今天很。好", 30, new[] { "今天", "很。好" })]
    [InlineData("「好」的", 20, new[] { "「好", "」的" })]
    [InlineData("one\ntwo\n\nthree", 1000, new[] { "one", "two", "", "three" })]
    [InlineData("crlf\r\nnext", 1000, new[] { "crlf", "next" })]
    [InlineData("日本語とEnglish words", 60, new[] { "日本語と", "English", "words" })]
    public void Lines_break_as_each_script_expects(string text, float maxWidth, string[] expected) =>
        Assert.Equal(expected, Lines(text, maxWidth));

    [Fact]
    public void Without_wrap_only_newlines_break() =>
        Assert.Equal(["a long line of text", "next"], Lines("a long line of text\nnext", 10, wrap: false));

    /// <summary>
    /// Height is the lines plus the gaps between them: 10 + 4 + 10 = 24 for two. Width is the
    /// widest line's, and a maximum width of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("ab", 10, 10)]
    [InlineData("戀愛", 20, 10)]
    [InlineData("ab\n戀愛", 20, 24)]
    public void Measure_gives_widest_line_and_stacked_height(string text, float width, float height) =>
        Assert.Equal(new Vector2(width, height), TextLayout.Measure(text, 10, 0, true, 4, Estimate));

    [Fact]
    public void Trailing_spaces_do_not_count_and_a_lone_surrogate_still_lays_out()
    {
        // Counting the spaces would give 5 * 5 = 25 instead of 10.
        Assert.Equal(new Vector2(10, 10), TextLayout.Measure("ab   ", 10, 0, true, 4, Estimate));
        Assert.Single(TextLayout.BreakLines("a\ud800b", 10, 0, true, Estimate));
    }

    [Fact]
    public void Default_font_is_the_shipped_one_and_measures_cjk_wider_than_latin()
    {
        // Measure falls back to this font when none is passed, so without it the comparison below
        // would only test the estimate.
        Assert.NotNull(FontFace.Default);
        var cjk = TextLayout.Measure("戀戀戀", 30, 0, false, 0);
        var latin = TextLayout.Measure("iii", 30, 0, false, 0);
        Assert.True(cjk.X > latin.X);
        Assert.Equal(30, cjk.Y);
    }
}
