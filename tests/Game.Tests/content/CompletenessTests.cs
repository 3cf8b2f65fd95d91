/*
 * Compares the reference list with the shipped content and reports what is absent: files are only
 * looked up on disk, not loaded, and captions are looked up in each language's text table. Each
 * test gathers its gaps first, so one failure lists them together.
 */
namespace Game.Tests.content;

/// <summary>A complete content set: every file of the reference list and every voice caption, in both languages.</summary>
public sealed class CompletenessTests
{
    [Fact]
    public void Every_required_file_exists_in_both_languages()
    {
        var missing = (from language in ContentFolder.Languages
                       from file in RequiredContent.Files
                       where !ContentFolder.Exists(language, file)
                       select $"{language}/{file}").ToList();
        Assert.True(missing.Count == 0, "missing:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_voice_caption_has_a_text_in_both_languages()
    {
        // GetValueOrDefault gives null for an absent key, so missing and blank captions are both
        // caught.
        var missing = (from language in ContentFolder.Languages
                       let texts = ContentFolder.Texts(language)
                       from n in Enumerable.Range(1, RequiredContent.Heroines)
                       from key in RequiredContent.CaptionKeys(n)
                       where string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key))
                       select $"{language}: {key}").ToList();
        Assert.True(missing.Count == 0, "missing:\n" + string.Join("\n", missing));
    }
}
