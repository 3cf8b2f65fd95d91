using System.Text.RegularExpressions;
using Game.data;

namespace Game.Tests.content;

/// <summary>Whose a shipped file is and on which day of her run it plays, from its path.</summary>
public static partial class HeroineStories
{
    public const int TripDay = 22;

    /// <summary>The in-game weeks, the last one running to the ending day.</summary>
    public static readonly (int First, int Last)[] Weeks = [(1, 7), (8, 14), (15, 21), (22, 28), (29, RequiredContent.LastDay)];

    /// <summary>The heroine a file belongs to ("girl4" in its name), or null for the shared ones.</summary>
    public static int? HeroineOf(ContentFile file) =>
        GirlNumber().Match(file.Path) is { Success: true } m ? m.Groups[1].Value[0] - '0' : null;

    /// <summary>
    /// The day every run of her plays the story on: a school story its day, the trip event day 22,
    /// both endings day 36; null for the stories without a fixed day (dates, walks, summer, goodbye).
    /// </summary>
    public static int? DayOf(ContentFile file) => file.Path switch
    {
        var p when SchoolDay().Match(p) is { Success: true } m => int.Parse(m.Groups[1].Value),
        var p when p.StartsWith("Event/", StringComparison.Ordinal) => TripDay,
        _ when IsEnding(file) => RequiredContent.LastDay,
        _ => null,
    };

    public static bool IsEnding(ContentFile file) => file.Path.StartsWith("Ending/", StringComparison.Ordinal);

    /// <summary>The texts a record shows, each once: the line, the choice options, the branch or touch variants.</summary>
    public static IEnumerable<string> Texts(DialogTable line) =>
        new[] { line.ment, line.choice_ment_1, line.choice_ment_2, line.choice_tag_1, line.choice_tag_2, line.choice_tag_3 }
            .Where(t => t != "").Distinct();

    /// <summary>The texts a talk row shows, each once.</summary>
    public static IEnumerable<string> Texts(TalkData row) =>
        new[] { row.message, row.select1_message, row.select2_message, row.select3_message }.Where(t => t != "").Distinct();

    /// <summary>Every story and talk text of the language with its file and record number.</summary>
    public static IEnumerable<(ContentFile File, int Line, string Text)> AllTexts(string language, List<string> faults)
    {
        foreach (var (file, lines) in ContentFolder.LoadPresent<DialogTable>(language, faults, ContentKind.Story))
            foreach (var (line, i) in lines.Select((l, i) => (l, i)))
                foreach (var text in Texts(line)) yield return (file, i + 1, text);
        foreach (var (file, rows) in ContentFolder.LoadPresent<TalkData>(language, faults, ContentKind.Talk, ContentKind.GiftTalk))
            foreach (var (row, i) in rows.Select((r, i) => (r, i)))
                foreach (var text in Texts(row)) yield return (file, i + 1, text);
    }

    [GeneratedRegex("girl([1-5])")]
    private static partial Regex GirlNumber();

    [GeneratedRegex("^School/girl[1-5]_school([0-9]+)$")]
    private static partial Regex SchoolDay();
}
