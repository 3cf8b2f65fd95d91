/*
 * Checks the choices in the shipped stories of each language, using StoryBranch.In to cut out the
 * lines that follow a choice until the branches rejoin. The first test judges each branch by its
 * length and wording, the second asks for one scene-changing choice per heroine and week. Both
 * gather faults and assert once, so a single run lists all the places to mend. The last two tests
 * pin the measures themselves on small hand-made branches.
 */
using Game.data;

namespace Game.Tests.content;

/// <summary>
/// Every story choice changes what follows, and each heroine's run has in every week at least one
/// choice that changes the scene (the rules of tools/content/README.md, "Branches").
/// </summary>
public sealed class BranchContentTests
{
    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_choice_is_followed_by_branch_lines_that_say_different_things(string language)
    {
        // The loader gets this same list, so anything it reports fails the test along with the
        // branch faults.
        var faults = new List<string>();
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            foreach (var branch in StoryBranch.In(lines))
            {
                var where = $"{Owner(file)} {file} line {branch.ChoiceLine}";
                // Length comes first, and a branch that is too short is not also judged on its
                // wording, so each branch gives at most one fault.
                if (branch.Lines.Count < StoryBranch.FewestLines)
                    faults.Add($"{where}: {branch.Lines.Count} branch lines before the branches rejoin, at least {StoryBranch.FewestLines} wanted");
                else if (branch.SharedLetterPairs > StoryBranch.MostSharedLetterPairs)
                    faults.Add($"{where}: the branches share {branch.SharedLetterPairs:P0} of their letter pairs, one only rewords the other");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_week_of_each_heroines_run_has_a_choice_that_changes_the_scene(string language)
    {
        var faults = new List<string>();
        // Stories without a heroine or a day cannot be placed in a week and drop out here.
        var byDay = LoadStories(language, faults)
            .Select(s => (Heroine: HeroineStories.HeroineOf(s.File), Day: HeroineStories.DayOf(s.File), s.File, Branches: StoryBranch.In(s.Lines).ToList()))
            .Where(s => s.Heroine != null && s.Day != null)
            .ToList();
        for (var girl = 1; girl <= RequiredContent.Heroines; girl++)
        {
            foreach (var (first, last) in HeroineStories.Weeks)
            {
                var week = byDay.Where(s => s.Heroine == girl && s.Day >= first && s.Day <= last).ToList();
                // The two endings are one story for this: a run plays either, so both need one.
                var covered = week.GroupBy(s => HeroineStories.IsEnding(s.File) ? "ending" : s.File.Path)
                    .Any(story => story.All(s => s.Branches.Any(b => b.ChangesTheScene)));
                // A week with no story files in this language is passed over, not reported.
                if (covered || week.Count == 0) continue;
                var longest = week.SelectMany(s => s.Branches.Select(b => (s.File, b))).MaxBy(x => x.b.Lines.Count);
                var best = longest.File == null ? "no choice at all" : $"the longest is {longest.File} line {longest.b.ChoiceLine}, {longest.b.Lines.Count} lines";
                faults.Add($"heroine {girl}, days {first}-{last}: no choice whose branches stay apart {StoryBranch.SceneLines} lines or to the end; {best}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The first pair moves or swaps a character or two per line and must land above the
    /// shared-pairs limit; the second pair tells different events and must stay at or below it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "她把照片翻了過去。", "我們走到車站。", "海鷗飛走了。" }, new[] { "她把照片翻過去了。", "我們走去車站。", "海鷗飛走了啊。" }, false)]
    [InlineData(new[] { "她把照片翻了過去。", "我們走到車站。", "海鷗飛走了。" }, new[] { "我被請了出去。", "走廊上有三個人排隊。", "明天再來吧。" }, true)]
    public void Reworded_branches_share_most_letter_pairs_and_different_ones_few(string[] first, string[] second, bool different)
    {
        // Lines are paired by position, first with first, so both arrays need the same length: Zip
        // drops the surplus of the longer one.
        var branch = new StoryBranch(1, first.Zip(second).ToList(), ToTheEnd: false);
        Assert.Equal(different, branch.SharedLetterPairs <= StoryBranch.MostSharedLetterPairs);
    }

    /// <summary>
    /// In the first story the two lines before the shared text count and the one after it does not:
    /// 2, not to the end. In the second the illustration line neither counts nor stops the branch,
    /// which gives 2 and reaches the end. In the third the touch stops it after 1.
    /// </summary>
    [Fact]
    public void A_branch_runs_until_the_texts_agree_again_the_touch_or_the_end()
    {
        DialogTable Choice() => new() { ment = "?", choice_ment_1 = "a", choice_ment_2 = "b" };
        DialogTable Apart(int n) => new() { choice_tag_1 = $"a{n}", choice_tag_2 = $"b{n}" };
        DialogTable Same() => new() { choice_tag_1 = "s", choice_tag_2 = "s" };
        var rejoined = StoryBranch.In([Choice(), Apart(1), Apart(2), Same(), Apart(3), new DialogTable { end = 10 }]).Single();
        var open = StoryBranch.In([Choice(), Apart(1), new DialogTable { illust = "x" }, Apart(2), new DialogTable { end = 10 }]).Single();
        var touched = StoryBranch.In([Choice(), Apart(1), new DialogTable { skinship = "on" }, Apart(2), new DialogTable { end = 10 }]).Single();
        Assert.Equal((2, false), (rejoined.Lines.Count, rejoined.ToTheEnd));
        Assert.Equal((2, true), (open.Lines.Count, open.ToTheEnd));
        Assert.Equal((1, false), (touched.Lines.Count, touched.ToTheEnd));
    }

    /// <summary>
    /// Labels a fault with the heroine's number, or as shared when the file belongs to none.
    /// </summary>
    private static string Owner(ContentFile file) => HeroineStories.HeroineOf(file) is { } girl ? $"heroine {girl}:" : "shared:";

    private static IEnumerable<(ContentFile File, List<DialogTable> Lines)> LoadStories(string language, List<string> faults) =>
        ContentFolder.LoadPresent<DialogTable>(language, faults, ContentKind.Story);
}
