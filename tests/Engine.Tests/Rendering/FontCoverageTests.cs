/*
 * Checks that the font file in the repository can draw the game's text and that its measurements
 * are sensible. The main test walks the JSON and XML content files and collects characters without
 * a glyph; fixed samples cover further text. The font is read once and shared by the tests, which
 * only query it.
 */
using System.Text;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class FontCoverageTests
{
    private static readonly FontFace Shipped = new(File.ReadAllBytes(RepositoryPaths.Of("src", "Game", "Fonts", FontFace.DefaultFileName)));

    [Fact]
    public void Shipped_font_has_every_character_of_the_content()
    {
        // Sorted by code point for a steady report. TryAdd keeps just the first file in which a
        // character was found missing.
        var missing = new SortedDictionary<int, string>();
        foreach (var folder in new[] { "Localization", "DataXML" })
        {
            var root = RepositoryPaths.Of("src", "Game", folder);
            // A content folder that does not exist is passed over, so the test then checks only
            // what is present.
            if (!Directory.Exists(root)) continue;
            foreach (var file in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories)
                         .Where(f => f.EndsWith(".json", StringComparison.Ordinal) || f.EndsWith(".xml", StringComparison.Ordinal)))
                foreach (var rune in File.ReadAllText(file, Encoding.UTF8).EnumerateRunes())
                    if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) && rune.Value != 0xFEFF && !Shipped.HasGlyph(rune.Value))
                        missing.TryAdd(rune.Value, Path.GetRelativePath(RepositoryPaths.Root, file));
        }

        // The message is limited to 30 characters so that a badly outdated font still gives a
        // readable failure.
        Assert.True(missing.Count == 0,
            "The font lacks these characters (run src/Game/Fonts/make-subset.py): " +
            string.Join(", ", missing.Take(30).Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' in {m.Value}")));
    }

    [Theory]
    [InlineData("早安，今天天氣真好。")]
    [InlineData("おはようございます！今日もいい天気ですね。")]
    [InlineData("Day 12(星期五) 「戀愛」")]
    public void Shipped_font_covers_both_languages(string sample)
    {
        // Runes rather than chars, since a character outside the basic plane takes two chars but
        // has one glyph.
        foreach (var rune in sample.EnumerateRunes())
            Assert.True(Shipped.HasGlyph(rune.Value), $"missing U+{rune.Value:X4}");
    }

    [Fact]
    public void Advances_scale_with_size_and_wide_characters_are_wider()
    {
        Assert.Equal(2 * Shipped.Advance('A', 20), Shipped.Advance('A', 40), 3);
        Assert.True(Shipped.Advance('戀', 30) > Shipped.Advance('i', 30));
        // The ascent of a 30 pixel font should lie between half and all of its size.
        Assert.InRange(Shipped.Ascent(30), 15, 30);
    }

    [Fact]
    public void A_damaged_font_file_is_refused()
    {
        // Only the first 300 bytes are kept, so the font's data is cut short.
        var bytes = File.ReadAllBytes(RepositoryPaths.Of("src", "Game", "Fonts", FontFace.DefaultFileName))[..300];
        Assert.Throws<InvalidDataException>(() => new FontFace(bytes));
    }
}
