using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Tests.content;

/// <summary>A kind's scores: the better answer's and the others', or none when its stories have no choice.</summary>
public sealed record KindScores(int? Better, IReadOnlyList<int> Others)
{
    public bool HasChoice => Better != null;

    /// <summary>Whether the answers' scores are one better and the others, in any order.</summary>
    public bool Fits(IEnumerable<int> scores) =>
        Better is { } better && scores.Order().SequenceEqual(Others.Append(better).Order());
}

/// <summary>
/// The score table of the story sources' guide (tools/content/README.md, "Scores"), by folder: the
/// one place writers read and change the scale, so the checks follow it.
/// </summary>
public static partial class ScoreScale
{
    public static IReadOnlyDictionary<string, KindScores> ByFolder { get; } = Read();

    /// <summary>The folder of a data file ("School/girl1_school1" is School), or the file itself at the top ("prologue").</summary>
    public static string FolderOf(ContentFile file) => file.Path.Split('/')[0];

    private static Dictionary<string, KindScores> Read()
    {
        var guide = File.ReadAllLines(Path.Combine(ContentFolder.Repository, "tools", "content", "README.md"));
        var rows = guide.SkipWhile(l => l != "## Scores").SkipWhile(l => !l.StartsWith("| Kind | Folder |", StringComparison.Ordinal))
            .Skip(2).TakeWhile(l => l.StartsWith('|'));
        var table = new Dictionary<string, KindScores>();
        foreach (var row in rows)
        {
            var cells = row.Split('|').Select(c => c.Trim()).ToArray();
            var numbers = Numbers(cells[4]).ToList();
            table[cells[2].Trim('`')] = new KindScores(Numbers(cells[3]).Cast<int?>().FirstOrDefault(), numbers);
        }
        if (table.Count == 0) throw new InvalidDataException("tools/content/README.md has no \"| Kind | Folder |\" table under \"## Scores\"");
        return table;
    }

    private static IEnumerable<int> Numbers(string cell) =>
        Number().Matches(cell).Select(m => int.Parse(m.Value, CultureInfo.InvariantCulture));

    [GeneratedRegex("-?[0-9]+")]
    private static partial Regex Number();
}
