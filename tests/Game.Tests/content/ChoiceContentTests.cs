/*
 * Loads the shipped stories and talks one language at a time and checks their choices three ways:
 * points against the score table, the share of choices whose first option scores higher, and the
 * wording of the line after a choice. The wording check rests on Repeats, which strips both texts
 * to letters and digits and measures their longest shared run. Faults, the loader's included,
 * collect in a list that is asserted empty once the files are read.
 */
using Game.data;

namespace Game.Tests.content;

/// <summary>
/// Every story and talk choice present against the score table of the sources' guide: scores on the
/// scale of its kind, the better answer not always in one place, and his next line never repeating
/// the option he just picked.
/// </summary>
public sealed class ChoiceContentTests
{
    /// <summary>
    /// Both bounds are themselves allowed: of 20 choices, 7 to 13 may have the better answer first.
    /// </summary>
    public const double FewestBetterFirst = 0.35;
    public const double MostBetterFirst = 0.65;
    private const int TalkChoice = 2;

    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_choice_scores_on_the_scale_of_its_kind(string language)
    {
        var faults = new List<string>();
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            if (!ScoreScale.ByFolder.TryGetValue(ScoreScale.FolderOf(file), out var scale))
            {
                faults.Add($"{file}: the score table has no row for {ScoreScale.FolderOf(file)}");
                continue;
            }
            foreach (var (line, i) in Choices(lines))
            {
                if (!scale.HasChoice) faults.Add($"{file} line {i + 1}: this kind of story has no choice");
                else if (!scale.Fits([line.choice_score_1, line.choice_score_2]))
                    faults.Add($"{file} line {i + 1}: scores {line.choice_score_1} and {line.choice_score_2} are not {scale.Better} and {string.Join(", ", scale.Others)}");
            }
        }
        foreach (var (file, rows) in ContentFolder.LoadPresent<TalkData>(language, faults, ContentKind.Talk))
        {
            var scale = ScoreScale.ByFolder[ScoreScale.FolderOf(file)];
            foreach (var (row, i) in rows.Select((r, i) => (r, i)).Where(x => x.r.type == TalkChoice))
            {
                int[] points = [row.select1_point, row.select2_point, row.select3_point];
                // top_point counts from 1, so 2 picks points[1]. Outside 1 to 3 there is no best
                // answer, and the null makes the comparison below report the row.
                var best = row.top_point is >= 1 and <= 3 ? points[row.top_point - 1] : (int?)null;
                if (!scale.Fits(points) || best != scale.Better)
                    faults.Add($"{file} row {i + 1}: points {string.Join(", ", points)} with answer {row.top_point} marked best are off the talk scale");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_better_answer_is_first_in_about_half_of_each_heroines_choices(string language)
    {
        var faults = new List<string>();
        // ToList reads every story now, so the loader's faults are complete before the assertions.
        // Equal scores are dropped because neither answer is better.
        var scored = LoadStories(language, faults)
            .SelectMany(s => Choices(s.Lines).Select(c => (Heroine: HeroineStories.HeroineOf(s.File), c.Line)))
            .Where(c => c.Heroine != null && c.Line.choice_score_1 != c.Line.choice_score_2)
            .ToList();
        foreach (var heroine in scored.GroupBy(c => c.Heroine))
        {
            var first = heroine.Count(c => c.Line.choice_score_1 > c.Line.choice_score_2) / (double)heroine.Count();
            if (first is < FewestBetterFirst or > MostBetterFirst)
                faults.Add($"heroine {heroine.Key}: the better answer comes first in {first:P0} of her {heroine.Count()} choices");
        }
        // Without this, a language with no scored choices would form no groups and pass unchecked.
        Assert.NotEmpty(scored);
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void His_next_line_says_the_option_in_other_words(string language)
    {
        var faults = new List<string>();
        var him = ContentFolder.Texts(language)["text_127"];
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            // A choice on the last line has no line after it; the filter keeps lines[i + 1] in
            // range.
            foreach (var (line, i) in Choices(lines).Where(c => c.Index + 1 < lines.Count))
            {
                var next = lines[i + 1];
                // Each option is paired with its own reply: option 1 with name_1 and choice_tag_1,
                // option 2 with name_2 and choice_tag_2. Replies by another named speaker are
                // skipped.
                foreach (var (option, speaker, text) in new[] { (line.choice_ment_1, next.name_1, next.choice_tag_1), (line.choice_ment_2, next.name_2, next.choice_tag_2) })
                    if ((speaker == him || speaker == "") && Repeats(option, text))
                        faults.Add($"{file} line {i + 2}: \"{text}\" repeats the option \"{option}\"");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("「我幫你去說。」", "我幫你去跟委員長說吧。", true)]
    [InlineData("「今天就解散吧！」", "會長，今天就解散吧！", true)]
    [InlineData("「じゃあ少し休もうか。」", "じゃあここで休もう。ベンチも空いてるし。", false)]
    [InlineData("「我幫你去說。」", "委員長那邊，交給我。", false)]
    [InlineData("點頭", "好。", false)]
    public void A_repeat_shares_a_run_of_half_the_options_letters(string option, string line, bool repeats) =>
        Assert.Equal(repeats, Repeats(option, line));

    /// <summary>The line repeats the option when they share a run of at least half the option's letters (three at least).</summary>
    public static bool Repeats(string option, string line)
    {
        var a = Letters(option);
        var run = LongestSharedRun(a, Letters(line));
        // 「我幫你去說。」 has 5 letters and shares 我幫你去 with the first sample line: 4 >= 3 and 8 >= 5, a
        // repeat. 「じゃあ少し休もうか。」 has 9 and shares 3, and 6 < 9, so it is none. An option under three
        // letters can never count.
        return run >= 3 && 2 * run >= a.Length;
    }

    public static string Letters(string text) => string.Concat(text.Where(char.IsLetterOrDigit));

    public static int LongestSharedRun(string a, string b)
    {
        var longest = 0;
        // Slot j + 1 holds the length of the shared run ending at b[j] and the preceding letter of
        // a; slot 0 stays 0, so j = 0 needs no special case.
        var previous = new int[b.Length + 1];
        foreach (var x in a)
        {
            // A fresh row starts at zeros, so a mismatch ends the run.
            var current = new int[b.Length + 1];
            for (var j = 0; j < b.Length; j++)
                if (x == b[j]) longest = Math.Max(longest, current[j + 1] = previous[j] + 1);
            previous = current;
        }
        return longest;
    }

    /// <summary>
    /// Indexes are taken before filtering, so they stay positions in the file and i + 1 is the
    /// record number.
    /// </summary>
    private static IEnumerable<(DialogTable Line, int Index)> Choices(List<DialogTable> lines) =>
        lines.Select((l, i) => (l, i)).Where(x => x.l.choice_ment_1 != "");

    private static IEnumerable<(ContentFile File, List<DialogTable> Lines)> LoadStories(string language, List<string> faults) =>
        ContentFolder.LoadPresent<DialogTable>(language, faults, ContentKind.Story);
}
