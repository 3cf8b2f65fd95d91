/*
 * Checks the story files of one language per run and gathers broken rules as text in a list that
 * must be empty at the end, so a run reports all the faults it meets and not just the first. The
 * tests take their files from LoadStories, which hands that same list to the loader. What a line
 * must hold depends on what came before it in its file: a choice or a touch changes which text
 * fields the later lines have to fill.
 */
using Game.story;
using Game.data;

namespace Game.Tests.content;

/// <summary>Every story file present, loaded through the game's loader: lines a player can follow and names the art has.</summary>
public sealed class StoryContentTests
{
    /// <summary>
    /// Inclusive upper bound for voice_end: VoiceFault accepts a voice that stops at exactly 48
    /// seconds.
    /// </summary>
    public const int VoiceClipSeconds = 48;

    /// <summary>
    /// Figure names IsFigure accepts just as written, in addition to the display names with their
    /// optional 1 or 2.
    /// </summary>
    private static readonly HashSet<string> Silhouettes = ["s_b_s", "s_b1", "s_b2", "s_fa", "s_man", "s_g_s", "s_ma", "s_w1", "s_w2", "s_woman"];

    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_story_loads_cleanly_and_ends_with_its_end_line(string language)
    {
        var faults = new List<string>();
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            // The count guard keeps lines[^1] from throwing on a story without lines, which this
            // check passes over.
            if (lines.Count > 0 && lines[^1].end != 10) faults.Add($"{file}: the last line is not the end line (end 10)");
            var ends = lines.Count(l => l.end == 10);
            if (ends > 1) faults.Add($"{file}: {ends} end lines; the lines after the first are never played");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_shown_line_has_text_and_every_choice_two_options(string language)
    {
        var faults = new List<string>();
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            // Both flags start anew for each file and are never cleared within it, so a choice or
            // touch governs all the lines that follow it.
            var chosen = false;
            var touching = false;
            foreach (var (line, i) in lines.Select((l, i) => (l, i)))
            {
                var where = $"{file} line {i + 1}";
                // End and illustration lines leave before any text check, so their texts may be
                // empty.
                if (line.end == 10 || line.illust != "") continue;
                if (line.skinship != "")
                {
                    touching = true;
                    continue;
                }
                // After a touch the choice rules no longer apply. A line that fills choice_tag_1
                // must fill the other two reactions as well, and one that leaves it empty is
                // passed over.
                if (touching)
                {
                    if (line.choice_tag_1 != "" && (line.choice_tag_2 == "" || line.choice_tag_3 == ""))
                        faults.Add($"{where}: a touch reaction needs all three texts");
                    continue;
                }
                if (!chosen && line.ment == "") faults.Add($"{where}: empty text");
                if (chosen && (line.choice_tag_1 == "" || line.choice_tag_2 == "")) faults.Add($"{where}: empty text after a choice");
                // True when exactly one of the two options is filled; none or both is fine.
                if ((line.choice_ment_1 == "") != (line.choice_ment_2 == "")) faults.Add($"{where}: a choice needs two options");
                // Set after the checks, so the line that offers the choice still needs its own
                // ment, and the two branch texts are required from the next line on.
                if (line.choice_ment_1 != "") chosen = true;
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_picture_sound_figure_and_voice_is_one_the_art_has(string language)
    {
        var faults = new List<string>();
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            foreach (var (line, i) in lines.Select((l, i) => (l, i)))
            {
                var where = $"{file} line {i + 1}";
                // An empty field names nothing and is skipped. The figures are left out of this
                // list because they follow IsFigure and not the catalogue.
                foreach (var name in new[] { line.background, line.bgm, line.sound_effect, line.face, line.choice_face_1,
                                             line.choice_face_2, line.choice_face_3, line.illust })
                    if (name != "" && !ContentFolder.CatalogueNames.Contains(name)) faults.Add($"{where}: {name} is not in the art catalogue");
                foreach (var figure in new[] { line.character, line.character_1, line.character_2 })
                    if (figure != "" && !IsFigure(figure)) faults.Add($"{where}: {figure} draws no one");
                if (VoiceFault(line) is { } voice) faults.Add($"{where}: {voice}");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Touch_lines_are_on_touch_days_and_each_touch_day_has_one(string language)
    {
        var faults = new List<string>();
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            var touches = lines.Count(l => l.skinship != "");
            // The day must follow "_school" directly and close the path, so day 5 matches
            // "_school5" but not "_school15".
            var touchDay = Strings.FRIDAY_LIST.Any(d => file.Path.EndsWith($"_school{d}", StringComparison.Ordinal));
            if (touchDay && touches != 1) faults.Add($"{file}: a touch day's story needs exactly one touch line, has {touches}");
            if (!touchDay && touches > 0) faults.Add($"{file}: touch lines play only on touch days");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Walks_and_summer_dates_have_no_voice_lines(string language)
    {
        // The voice clip played is the run heroine's, and these stories may feature another heroine.
        var faults = new List<string>();
        foreach (var (file, lines) in LoadStories(language, faults))
        {
            // The prefix is "Walk/girl" and not "Walk/", so another story in the Walk folder may
            // have voice lines.
            if (!file.Path.StartsWith("Walk/girl", StringComparison.Ordinal) && !file.Path.StartsWith("Summer/", StringComparison.Ordinal)) continue;
            faults.AddRange(lines.Select((l, i) => (l, i)).Where(x => x.l.voice_start != "").Select(x => $"{file} line {x.i + 1}: a voice line"));
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// For a display name N this accepts N, N1 and N2 but not N3; the comparison is exact,
    /// including case.
    /// </summary>
    private static bool IsFigure(string text) =>
        Silhouettes.Contains(text) || DisplayNames.All.Any(n => text == n || text == n + "1" || text == n + "2");

    /// <summary>
    /// Returns null when the line is in order, which the caller's pattern match reads as no fault.
    /// </summary>
    private static string? VoiceFault(DialogTable line)
    {
        // No voice at all is fine. With just one time given the line goes on to TryParse, which
        // rejects the empty one.
        if (line.voice_start == "" && line.voice_end == "") return null;
        // TimeSpan reads a bare number as days and two parts as hours and minutes: "12" is twelve
        // days and "0:12" twelve minutes, both past the clip. Twelve seconds is "0:00:12".
        if (!TimeSpan.TryParse(line.voice_start, out var start) || !TimeSpan.TryParse(line.voice_end, out var end))
            return $"voice times {line.voice_start}..{line.voice_end} are not durations";
        return start < end && end.TotalSeconds <= VoiceClipSeconds ? null : $"voice {line.voice_start}..{line.voice_end} is outside the clip";
    }

    private static IEnumerable<(ContentFile File, List<DialogTable> Lines)> LoadStories(string language, List<string> faults) =>
        ContentFolder.LoadPresent<DialogTable>(language, faults, ContentKind.Story);
}
