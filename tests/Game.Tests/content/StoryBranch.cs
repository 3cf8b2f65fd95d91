using Game.data;

namespace Game.Tests.content;

/// <summary>
/// What follows one story choice until the two branches show the same line again: the branch lines
/// (the two texts differ), and whether they stay apart to the story's end. A touch ends the
/// branches without reaching the end: its lines follow the touch, not the choice.
/// </summary>
public sealed record StoryBranch(int ChoiceLine, IReadOnlyList<(string First, string Second)> Lines, bool ToTheEnd)
{
    public const int FewestLines = 3;
    public const int SceneLines = 8;
    public const double MostSharedLetterPairs = 0.5;

    /// <summary>An important choice: a different scene, apart for eight lines or to the end.</summary>
    public bool ChangesTheScene => ToTheEnd || Lines.Count >= SceneLines;

    /// <summary>
    /// The share of letter pairs the two branches' texts have in common (Dice's coefficient): near 1
    /// when one branch only rewords the other, low when they say different things.
    /// </summary>
    public double SharedLetterPairs
    {
        get
        {
            var a = Pairs(string.Concat(Lines.Select(l => l.First)));
            var b = Pairs(string.Concat(Lines.Select(l => l.Second)));
            if (a.Count + b.Count == 0) return 1;
            var common = a.Keys.Sum(k => Math.Min(a[k], b.GetValueOrDefault(k)));
            return 2.0 * common / (a.Values.Sum() + b.Values.Sum());
        }
    }

    public static IEnumerable<StoryBranch> In(List<DialogTable> lines)
    {
        for (var i = 0; i < lines.Count; i++)
            if (lines[i].choice_ment_1 != "") yield return After(lines, i);
    }

    private static StoryBranch After(List<DialogTable> lines, int choice)
    {
        var apart = new List<(string, string)>();
        foreach (var line in lines.Skip(choice + 1))
        {
            if (line.end == 10) return new StoryBranch(choice + 1, apart, ToTheEnd: true);
            if (line.skinship != "") break;
            if (line.illust != "") continue;
            if (line.choice_tag_1 == line.choice_tag_2) break;
            apart.Add((line.choice_tag_1, line.choice_tag_2));
        }
        return new StoryBranch(choice + 1, apart, ToTheEnd: false);
    }

    private static Dictionary<string, int> Pairs(string text)
    {
        var letters = string.Concat(text.Where(char.IsLetterOrDigit));
        var pairs = new Dictionary<string, int>();
        for (var i = 0; i + 1 < letters.Length; i++)
        {
            var pair = letters.Substring(i, 2);
            pairs[pair] = pairs.GetValueOrDefault(pair) + 1;
        }
        return pairs;
    }
}
