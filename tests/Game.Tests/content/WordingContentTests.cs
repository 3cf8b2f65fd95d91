/*
 * Checks the wording of the texts in each language: avoided words, punctuation, numerals, ellipses
 * and the closing lines of dates. The first four read single texts from HeroineStories.AllTexts;
 * the closings need whole stories and load them through ContentFolder. Faults are joined into the
 * assertion message, one per row, so a writer sees the full list at once. The numeral and closing
 * rules also have tests on fixed sentences, which show where each rule draws its line.
 */
using System.Text.RegularExpressions;
using Game.data;

namespace Game.Tests.content;

/// <summary>
/// The words and signs of the texts, per heroine and file: Taiwanese school terms and Chinese
/// punctuation in TW, the Japanese numeral style, few ellipses, and dates that close differently
/// (the rules of tools/content/README.md, "Wording").
/// </summary>
public sealed partial class WordingContentTests
{
    /// <summary>
    /// Inclusive: 15 lines in 100 pass and 16 fail.
    /// </summary>
    public const double MostEllipsisShare = 0.15;
    /// <summary>
    /// Fewest letters in a row that make two closings alike. A lower value reports more pairs.
    /// </summary>
    public const int SharedClosingLetters = 5;

    /// <summary>Words a Taiwanese writer would not use, with the word to write.</summary>
    public static readonly (string Language, string Avoid, string Write)[] Terms =
    [
        ("TW", "圖書委員", "圖書股長"), ("TW", "執行委員長", "總召 or 學生會長"), ("TW", "委員長", "班長"),
        ("TW", "教職員室", "教師辦公室 or 辦公室"), ("TW", "後夜祭", "晚會"), ("TW", "學姐", "學姊"),
        ("TW", "校慶", "園遊會"), ("TW", "文化祭", "園遊會"), ("TW", "學園祭", "園遊會"), ("TW", "・", "·"),
        ("JP", "文化祭", "学園祭"),
    ];

    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_uses_a_word_of_the_avoided_list(string language)
    {
        // A language without entries gets an empty list, and then no text can break the rule.
        var terms = Terms.Where(t => t.Language == language).ToList();
        var faults = new List<string>();
        foreach (var (file, line, text) in HeroineStories.AllTexts(language, faults))
        {
            // The longer term is reported alone where it holds a shorter one (執行委員長, 委員長).
            var found = terms.Where(t => text.Contains(t.Avoid, StringComparison.Ordinal)).ToList();
            // Drops a term if another found term contains it. This is decided per text and not per
            // position: where 執行委員長 occurs, 委員長 is not reported for that text even if it also
            // stands alone there.
            foreach (var term in found.Where(t => !found.Any(o => o.Avoid != t.Avoid && o.Avoid.Contains(t.Avoid, StringComparison.Ordinal))))
                faults.Add($"{Where(file, line)}: {term.Avoid} → {term.Write}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Chinese_texts_use_full_width_punctuation()
    {
        var faults = new List<string>();
        // Match stops at the first hit, so a text with several wrong signs is listed once, with
        // the first of them.
        foreach (var (file, line, text) in HeroineStories.AllTexts("TW", faults))
            if (HalfWidthPunctuation().Match(text) is { Success: true } m)
                faults.Add($"{Where(file, line)}: \"{m.Value}\" in \"{text}\"; write ，。！？：；「」（）……");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void At_most_one_line_in_seven_of_a_heroine_carries_an_ellipsis(string language)
    {
        var faults = new List<string>();
        // Texts of files that belong to no heroine are left out, as the share is counted per
        // heroine.
        var texts = HeroineStories.AllTexts(language, faults).Where(t => HeroineStories.HeroineOf(t.File) != null).ToList();
        foreach (var heroine in texts.GroupBy(t => HeroineStories.HeroineOf(t.File)).OrderBy(g => g.Key))
        {
            // The cast keeps the division from being a whole-number one, which would give 0 for
            // any share below 1. A group holds at least one text, so the divisor is not zero.
            var share = heroine.Count(t => t.Text.Contains('…')) / (double)heroine.Count();
            if (share <= MostEllipsisShare) continue;
            // Names the five files with the most ellipses, where rewriting lowers the share
            // fastest.
            var worst = heroine.GroupBy(t => t.File).Select(f => (f.Key, Count: f.Count(t => t.Text.Contains('…')))).OrderByDescending(f => f.Count).Take(5);
            faults.Add($"heroine {heroine.Key}: {share:P0} of {heroine.Count()} lines carry 「…」 (at most {MostEllipsisShare:P0}); most in {string.Join(", ", worst.Select(f => $"{f.Key} ({f.Count})"))}");
        }
        // With no texts there would be no groups and no faults, and the test would pass without
        // having checked anything.
        Assert.NotEmpty(texts);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Japanese_numerals_follow_one_style_per_kind_of_number()
    {
        var faults = new List<string>();
        foreach (var (file, line, text) in HeroineStories.AllTexts("JP", faults))
            faults.AddRange(JapaneseNumerals.Faults(text).Select(f => $"{Where(file, line)}: {f}"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The number is the count of faults expected. The first two sentences differ only in the clock
    /// time: in kanji it gives two faults, in digits none, while the duration 三分 stays in kanji in
    /// both. The next two do the same for a date and a price, and there the count of tickets goes
    /// the other way, from a digit to 二枚. The last sentence holds approximate numbers and set words
    /// that must stay free of faults.
    /// </summary>
    [Theory]
    [InlineData("四時十二分。予想より三分早いわね。", 2)]
    [InlineData("4時12分。予想より三分早いわね。", 0)]
    [InlineData("五月三日、千円のチケットを２枚。", 3)]
    [InlineData("5月3日、1000円のチケットを二枚。", 0)]
    [InlineData("3人で十五分待った。", 2)]
    [InlineData("3時七分、熱は37度六分。", 2)]
    [InlineData("二、三日もすれば、五六人は来るわ。一時間でも四六時中でも、一時停止しても。", 0)]
    public void The_numeral_rule_tells_each_kind_of_number(string text, int faults) =>
        Assert.Equal(faults, JapaneseNumerals.Faults(text).Count());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_heroines_dates_end_on_different_lines(string language)
    {
        var faults = new List<string>();
        // A story's closing is its last ment that is not empty, so trailing lines without one are
        // passed over; a story with none gets an empty closing.
        var dates = ContentFolder.LoadPresent<DialogTable>(language, faults, ContentKind.Story)
            .Where(s => s.File.Path.StartsWith("Date/", StringComparison.Ordinal))
            .Select(s => (s.File, Last: s.Records.Select(l => l.ment).LastOrDefault(t => t != "") ?? ""))
            .ToList();
        // Skipping past i compares each pair once and no story with itself: four dates of a
        // heroine give six comparisons.
        foreach (var (a, i) in dates.Select((d, i) => (d, i)))
            foreach (var b in dates.Skip(i + 1).Where(b => HeroineStories.HeroineOf(b.File) == HeroineStories.HeroineOf(a.File)))
                if (SameClosing(a.Last, b.Last))
                    faults.Add($"heroine {HeroineStories.HeroineOf(a.File)}: {a.File} and {b.File} close alike: \"{a.Last}\" / \"{b.Last}\"");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// ありがとう has exactly five letters, the shortest run that counts as alike, so raising
    /// SharedClosingLetters turns the second case.
    /// </summary>
    [Theory]
    [InlineData("今天，謝謝你。明天……學校見。", "今天，謝謝你陪我來。", true)]
    [InlineData("今日はありがとう。また明日。", "連れてきてくれて、ありがとう。", true)]
    [InlineData("哼，下次也准你跟來。", "記分簿的第八局，我會一直留著。", false)]
    public void Closings_are_alike_when_they_share_a_phrase(string a, string b, bool alike) =>
        Assert.Equal(alike, SameClosing(a, b));

    /// <summary>Two closing lines are alike when they share a phrase of five letters (今天謝謝你, ありがとう).</summary>
    public static bool SameClosing(string a, string b) =>
        ChoiceContentTests.LongestSharedRun(ChoiceContentTests.Letters(a), ChoiceContentTests.Letters(b)) >= SharedClosingLetters;

    /// <summary>
    /// Starts a fault with its heroine, or with "shared" when HeroineOf gives null for the file.
    /// </summary>
    private static string Where(ContentFile file, int line) =>
        $"{(HeroineStories.HeroineOf(file) is { } girl ? $"heroine {girl}" : "shared")} {file} line {line}";

    // A point or colon between digits is a decimal or a clock time (7:40).
    [GeneratedRegex("[,!?;\"'()]|(?<![0-9])[.:]|[.:](?![0-9])")]
    private static partial Regex HalfWidthPunctuation();
}
