using System.Globalization;
using System.Xml.Linq;
using Engine.Config;
using Engine.Localization;
using Engine.Storage;

namespace Game.Tests.playthrough;

/// <summary>One line of a shipped story file, as the file writes it.</summary>
public sealed record StoryLine(IReadOnlyDictionary<string, string> Fields)
{
    public string this[string name] => Fields.TryGetValue(name, out var value) ? value : "";

    public bool HasChoice => this["choice_ment_1"] != "";

    public int Score(int answer) => StoryFiles.Number(this["choice_score_" + answer]);

    /// <summary>Every text this line can put in the message box.</summary>
    public IEnumerable<string> Texts => new[] { this["ment"], this["choice_tag_1"], this["choice_tag_2"], this["choice_tag_3"] }.Where(t => t != "");
}

/// <summary>One row of a shipped talk file.</summary>
public sealed record TalkRow(IReadOnlyDictionary<string, string> Fields)
{
    public string this[string name] => Fields.TryGetValue(name, out var value) ? value : "";

    public int Number(string name) => StoryFiles.Number(this[name]);
}

/// <summary>
/// The shipped story, talk, day and date-point files of the language the game plays in, read as
/// plain XML by the play-through itself, so its choices and its expectations never go through the
/// game's loader.
/// </summary>
public sealed class StoryFiles
{
    private readonly Dictionary<(string, string), List<StoryLine>> _stories = new();
    private readonly Dictionary<string, Dictionary<(string, string), StoryLine>> _choices = new();

    private static string Language => Localization.CurrentLanguage;

    private static string Root => Path.Combine(Settings.Get(PackagedResources.RootSetting, AppContext.BaseDirectory), "DataXML", Language);

    /// <summary>The story at a path under the language folder without extension, e.g. "School/girl1_school5".</summary>
    public IReadOnlyList<StoryLine> Story(string name)
    {
        if (!_stories.TryGetValue((Language, name), out var lines))
            _stories[(Language, name)] = lines = Records(name, "DialogTable").Select(f => new StoryLine(f)).ToList();
        return lines;
    }

    public IReadOnlyList<TalkRow> Talk(int girlNo, string day) =>
        Records($"Talk/kakaotalk_girl{girlNo}_{day}", "TalkData").Select(f => new TalkRow(f)).ToList();

    /// <summary>The preferred date place of the first date-point record of the heroine number and day, or null.</summary>
    public int? PreferredPlace(int girlNo, int day) =>
        Records("DatePointData/DatePointData", "DatePointData")
            .Where(r => Number(r.GetValueOrDefault("girlNo", "")) == girlNo && Number(r.GetValueOrDefault("day", "")) == day)
            .Select(r => (int?)Number(r.GetValueOrDefault("datePoint", "")))
            .FirstOrDefault();

    /// <summary>The choice line whose two answers read so, in any story of the language; null when none has them.</summary>
    public StoryLine? ChoiceLine(string answer1, string answer2)
    {
        if (!_choices.TryGetValue(Language, out var choices))
            _choices[Language] = choices = Directory.EnumerateFiles(Root, "*.xml", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f)[..^".xml".Length].Replace('\\', '/'))
            .Where(name => !NotStories.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            .SelectMany(Story)
            .Where(l => l.HasChoice)
            .GroupBy(l => (l["choice_ment_1"], l["choice_ment_2"]))
            .ToDictionary(g => g.Key, g => g.First());
        return choices.GetValueOrDefault((answer1, answer2));
    }

    private static readonly string[] NotStories = ["Talk/", "Day/", "DatePointData/", "Skinship/"];

    /// <summary>The day's label in the day table ("星期一"), or empty when the table has no such day.</summary>
    public string DayLabel(int day) =>
        Records("Day/DayData", "DayData").Where(r => Number(r.GetValueOrDefault("day_no", "")) == day)
            .Select(r => r.GetValueOrDefault("day", "")).FirstOrDefault() ?? "";

    /// <summary>The title bar of a day: "Day 5(星期五)".</summary>
    public string DayTitle(int day) => "Day " + day.ToString(CultureInfo.InvariantCulture) + "(" + DayLabel(day) + ")";

    /// <summary>Whether every text shown belongs to the story.</summary>
    public bool Shows(string name, IEnumerable<string> shown)
    {
        var texts = Story(name).SelectMany(l => l.Texts).ToHashSet();
        return shown.All(texts.Contains);
    }

    private static string FileOf(string name) => Path.Combine(Root, name + ".xml");

    private static List<Dictionary<string, string>> Records(string name, string element) =>
        XDocument.Load(FileOf(name)).Descendants(element)
            .Select(e => e.Elements().ToDictionary(c => c.Name.LocalName, c => c.Value))
            .ToList();

    public static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
