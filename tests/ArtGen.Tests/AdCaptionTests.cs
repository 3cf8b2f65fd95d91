/*
 * Checks the captions in Titles.AdTitles by sorting their characters into scripts by Unicode
 * range, and compares the Japanese captions with the Chinese ones as whole strings.
 */
using ArtGen.Interface;

namespace ArtGen.Tests;

/// <summary>The ad library's brand sprites speak the language of their folder.</summary>
public class AdCaptionTests
{
    [Theory]
    [InlineData("EN", "Latin")]
    [InlineData("JA", "Kana Han")]
    [InlineData("KO", "Hangul")]
    [InlineData("ZH-CHT", "Han")]
    public void Every_caption_of_a_language_folder_is_written_in_its_script(string folder, string scripts)
    {
        var allowed = scripts.Split(' ');
        Assert.All(Titles.AdTitles, word =>
        {
            var caption = word.Value[folder];
            // Spaces and punctuation pass in each folder; other characters must fall in one of the
            // allowed scripts.
            var strays = caption.Where(ch => !char.IsWhiteSpace(ch) && !char.IsPunctuation(ch) && !allowed.Contains(Script(ch))).ToList();
            Assert.True(strays.Count == 0, $"{folder} '{word.Key}' = \"{caption}\" has letters of another script: {string.Concat(strays)}");
        });
    }

    [Fact]
    public void Japanese_and_Chinese_captions_differ_where_the_languages_do()
    {
        var same = Titles.AdTitles.Where(w => w.Value["JA"] == w.Value["ZH-CHT"]).Select(w => w.Key).ToList();
        Assert.Empty(same);
    }

    /// <summary>
    /// The ranges are coarse: digits and ASCII symbols count as Latin, so a '5' in a KO caption
    /// fails, and 'é' (U+00E9) is "other", which no folder allows.
    /// </summary>
    private static string Script(char ch) => ch switch
    {
        < '\u0080' => "Latin",
        >= '\u3040' and <= '\u30FF' => "Kana",
        >= '\u4E00' and <= '\u9FFF' => "Han",
        >= '\uAC00' and <= '\uD7A3' => "Hangul",
        _ => "other",
    };
}
