/*
 * Builds the list that the content tests measure the shipped files against. Each entry pairs a
 * path, used for existence checks and messages, with a delegate that runs the matching DataPaser
 * call only when a test asks for the records. Loaders that leave their records in DataInfo go
 * through Filled, which fetches them from there. Shared files come first, then those of each
 * heroine, with days and titles taken from the calendars and the game's own lists.
 */
using System.Collections;
using System.Globalization;
using Game.data;

namespace Game.Tests.content;

/// <summary>
/// The kind decides the record type: Story holds DialogTable, Talk and GiftTalk hold TalkData.
/// LoadPresent casts to the caller's type, so kinds of different types can't be mixed in one call.
/// </summary>
public enum ContentKind { Story, Talk, GiftTalk, Days, DatePoints, TouchPoints }

/// <summary>One shipped data file: its path under the language folder and how the game loads it.</summary>
public sealed record ContentFile(string Path, ContentKind Kind, Func<IList> Load)
{
    /// <summary>
    /// Fault messages print the file itself, so this keeps them to the path instead of the record's
    /// full member list.
    /// </summary>
    public override string ToString() => Path;
}

/// <summary>
/// Every data file the game can ask for, from the loader's paths and the calendars: what a
/// complete content set holds in each language.
/// </summary>
public static class RequiredContent
{
    public const int Heroines = 5;
    public const int LastDay = 36;
    /// <summary>
    /// Every seventh day from day 4 on; SchoolDays leaves these out.
    /// </summary>
    public static readonly int[] DateDays = [4, 11, 18, 25, 32];

    private static DataPaser Paser => DataPaser.Instance;
    private static DataInfo Info => DataInfo.Instance;

    /// <summary>Days with a school story: every day before the ending that is neither a date nor a walk.</summary>
    public static IEnumerable<int> SchoolDays =>
        Enumerable.Range(1, LastDay - 1).Where(d => !DateDays.Contains(d) && !Strings.WALK_DAY_LIST.Contains(d));

    /// <summary>
    /// Static initialisers run in textual order, and Heroine reads DateDays through SchoolDays, so
    /// this must stay below DateDays. The list is built once, without running the entries' Load
    /// delegates.
    /// </summary>
    public static IReadOnlyList<ContentFile> Files { get; } = [.. Shared(), .. Enumerable.Range(1, Heroines).SelectMany(Heroine)];

    private static IEnumerable<ContentFile> Shared()
    {
        yield return Story("prologue", Paser.getPrologueStory);
        // loadStory returns its records itself, so this entry needs no Filled.
        yield return new ContentFile("home_tutorial", ContentKind.Story, () => Paser.loadStory("home_tutorial"));
        yield return Story("Walk/walk_noevent", () => Paser.getWalkStory(1, 1, lastDay: true));
        yield return new ContentFile("Day/DayData", ContentKind.Days, () => Filled(Paser.getDayData, Info.getDayDataList));
        yield return new ContentFile("DatePointData/DatePointData", ContentKind.DatePoints,
            () => Filled(Paser.getDatePointData, Info.getDatePointDataList));
        yield return new ContentFile("Skinship/SkinshipBtnData", ContentKind.TouchPoints,
            () => Filled(Paser.getSkinshipBtnData, Info.getSkinshipBtnDataList));
        yield return new ContentFile("Skinship/BikiniSkinshipBtnData", ContentKind.TouchPoints,
            () => Filled(Paser.getBikiniSkinshipBtnData, Info.getBikiniSkinshipBtnDataList));
    }

    private static IEnumerable<ContentFile> Heroine(int n)
    {
        // Each pass has its own day variable, so the stored delegate still loads that day when it
        // runs later.
        foreach (var day in SchoolDays)
            yield return Story(Invariant($"School/girl{n}_school{day}"), () => Paser.getSchoolStory(n, day));
        // Heroines count from 1, the title table from 0: heroine 1 reads row 0.
        foreach (var title in StringDatas.Instance.DATE_LIST_FILE_NAME[n - 1])
            yield return Story($"Date/girl{n}_date_{title}", () => Paser.getDateStory(n, title));
        foreach (var type in new[] { 1, 2 })
            yield return Story(Invariant($"Walk/girl{n}_walk_{type}"), () => Paser.getWalkStory(n, type, lastDay: false));
        yield return Story(Invariant($"Goodbye/girl{n}_goodbye"), () => Paser.getGoodbyeStory(n));
        yield return Story(Invariant($"Event/girl{n}_event"), () => Paser.getEventStory(n));
        yield return Story(Invariant($"Ending/girl{n}_ending_happy"), () => Paser.getEndingStory(n, endingFlag: true));
        yield return Story(Invariant($"Ending/girl{n}_ending_normal"), () => Paser.getEndingStory(n, endingFlag: false));
        yield return Story(Invariant($"Summer/girl{n}_summer"), () => Paser.getSummerDateStory(n));
        foreach (var day in Strings.KAKAO_TALK_DAY)
            yield return new ContentFile(Invariant($"Talk/kakaotalk_girl{n}_{day}"), ContentKind.Talk, () => Paser.getTalkData(n, day, eventFlag: false));
        // A kind of its own keeps the gift talk out of the talk score check, which loads only
        // Talk.
        yield return new ContentFile(Invariant($"Talk/kakaotalk_girl{n}_gift"), ContentKind.GiftTalk, () => Paser.getTalkData(n, 0, eventFlag: true));
    }

    /// <summary>The localisation keys the game's screens name, in every language.</summary>
    public static IEnumerable<string> CommonKeys =>
        new[] { (1, 18), (31, 64), (78, 78), (84, 91), (94, 95), (97, 100), (102, 102), (109, 116), (123, 137), (145, 145),
                (147, 154), (159, 166), (201, 201), (204, 209), (215, 217) }
            .SelectMany(r => NameRange.TextKeys(r.Item1, r.Item2 - r.Item1 + 1))
            .Append("Text_1_46");

    /// <summary>Voice captions of heroine n: the greetings and the illustration touch voices.</summary>
    public static IEnumerable<string> CaptionKeys(int n) =>
        NameRange.Numbered($"girl{n}_prol_", 1, 2)
            .Concat(from p in Enumerable.Range(1, 3) from v in Enumerable.Range(1, 3) select Invariant($"girl{n}_date_{p}_sound_{v}"));

    private static ContentFile Story(string path, Action load) =>
        new(path, ContentKind.Story, () => Filled(load, Info.getDialogTableList));

    /// <summary>
    /// The order matters: load hands nothing back, and list then fetches the records it left
    /// behind.
    /// </summary>
    private static IList Filled<T>(Action load, Func<List<T>> list)
    {
        load();
        return list();
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting, so numbers are written the same under any
    /// system culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
