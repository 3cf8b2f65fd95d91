/*
 * Checks the text tables from four sides: equal key sets in TW and JP, no key repeated across a
 * language's JSON files, a non-blank text for each key the game names, and placeholders in texts
 * that take a number. The named keys come from RequiredContent.CommonKeys and from a scan of the
 * C# sources under src/Game, so that test needs the repository as well as the build output.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Localization;

namespace Game.Tests.content;

/// <summary>The localisation tables hold every key the game's screens and code name, in both languages alike.</summary>
public sealed partial class LocalizationContentTests
{
    [Fact]
    public void Both_tables_have_the_same_keys()
    {
        var (tw, jp) = (ContentFolder.Texts("TW").Keys.ToHashSet(), ContentFolder.Texts("JP").Keys.ToHashSet());
        Assert.Empty(tw.Except(jp).Select(k => "only in TW: " + k).Concat(jp.Except(tw).Select(k => "only in JP: " + k)));
    }

    [Theory]
    [InlineData("TW")]
    [InlineData("JP")]
    public void No_key_is_defined_by_two_files(string language)
    {
        // The merged table keeps the first file's text and drops the other one.
        var folder = Path.Combine(AppContext.BaseDirectory, Localization.Folder, language);
        // Each file is parsed on its own and tagged with its name, so a key found twice can be
        // reported with the files that hold it.
        var twice = Directory.GetFiles(folder, "*.json")
            .SelectMany(f => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(f))!.Keys.Select(k => (Key: k, File: Path.GetFileName(f))))
            .GroupBy(e => e.Key).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(e => e.File))}").ToList();
        Assert.Empty(twice);
    }

    [Theory]
    [InlineData("TW")]
    [InlineData("JP")]
    public void Every_named_key_has_a_text(string language)
    {
        var texts = ContentFolder.Texts(language);
        var keys = RequiredContent.CommonKeys.Concat(CodeKeys()).Distinct();
        // An absent key yields null and is reported like a blank text.
        var missing = keys.Where(k => string.IsNullOrWhiteSpace(texts.GetValueOrDefault(k))).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("TW")]
    [InlineData("JP")]
    public void Texts_formatted_with_arguments_take_them(string language)
    {
        var texts = ContentFolder.Texts(language);
        // string.Format returns a text without a placeholder unchanged, so the argument would not
        // show up in it.
        foreach (var key in new[] { "text_89", "text_90", "text_166" })
            Assert.Contains("7", string.Format(texts[key], 7));
    }

    /// <summary>Literal keys in the game's code ("text_78", "Text_1_46").</summary>
    private static IEnumerable<string> CodeKeys() =>
        Directory.GetFiles(Path.Combine(ContentFolder.Repository, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => KeyLiteral().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value));

    /// <summary>
    /// The closing quote must follow the digits, so only whole literals count; a key joined at run
    /// time from "text_" and a number is not found.
    /// </summary>
    [GeneratedRegex("\"([Tt]ext_[0-9]+(?:_[0-9]+)?)\"")]
    private static partial Regex KeyLiteral();
}
