/*
 * Measures story, profile and greeting texts in each language against the boxes that show them,
 * without starting the game. Box holds the layout constants of one widget, Shown decides which
 * columns of a line go to which box, and TextLayout.Measure lays each text out with the font from
 * the game's output folder. Misfits are gathered in a list and reported together at the end, so
 * one run names them all.
 */
using Engine.Rendering;
using Game.data;
using Game.story;
using Game.Tests.content;

namespace Game.Tests.story;

/// <summary>Every text of every shipped story, laid out with the real font at the size and width of the box that shows it.</summary>
public sealed class StoryTextFitTests
{
    private sealed record Box(string Name, float Width, float Height, float FontSize, float LineSpacing, bool Wrap = true);

    private static readonly Box TalkBox = new("talk box", StoryTalkLayout.MentWidth, StoryTalkLayout.MentHeight, StoryTalkLayout.MentFontSize, StoryTalkLayout.MentLineSpacing);
    private static readonly Box ChoiceButton = new("choice button", StoryTalkLayout.ChoiceWidth, StoryTalkLayout.ChoiceHeight, StoryTalkLayout.ChoiceFontSize, StoryTalkLayout.ChoiceLineSpacing);
    /// <summary>
    /// Names do not wrap, so the box is one line high, its height being the font size, and a long
    /// name fails on width.
    /// </summary>
    private static readonly Box NameBox = new("name box", StoryTalkLayout.NameWidth, StoryTalkLayout.MentFontSize, StoryTalkLayout.MentFontSize, 0, Wrap: false);
    private static readonly Box TouchBox = new("touch talk box", SkinshipLayout.MessageWidth, SkinshipLayout.MessageHeight, StoryTalkLayout.MentFontSize, StoryTalkLayout.MentLineSpacing);

    /// <summary>
    /// Loaded once for the class; if the font file is absent from the output folder, the tests fail
    /// before measuring anything.
    /// </summary>
    private static readonly FontFace Font = new(File.ReadAllBytes(Path.Combine(GeneratedArt.GameOutput, "Fonts", FontFace.DefaultFileName)));

    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_shown_text_fits_its_box(string language)
    {
        // The loader gets this list too, so what it adds is reported together with the texts that
        // do not fit.
        var faults = new List<string>();
        var checkedTexts = 0;
        foreach (var (file, lines) in ContentFolder.LoadPresent<DialogTable>(language, faults, ContentKind.Story))
        {
            // The home tutorial is shown by the home screen, not by the story player.
            if (file.Path == "home_tutorial") continue;
            // Starts afresh for each file and stays on once set: if the fifth line has a skinship
            // entry, lines one to four use the normal boxes and line five onwards the touch box.
            var touchMode = false;
            for (var i = 0; i < lines.Count; i++)
            {
                touchMode |= lines[i].skinship != "";
                foreach (var (text, box) in Shown(lines[i], touchMode))
                {
                    checkedTexts++;
                    var size = TextLayout.Measure(text, box.FontSize, box.Width, box.Wrap, box.LineSpacing, Font);
                    // The small margin absorbs float rounding: in a box 100 wide, 100.005 passes
                    // and 100.02 is reported.
                    if (size.X > box.Width + 0.01f || size.Y > box.Height + 0.01f)
                        faults.Add($"{file} line {i + 1} runs past the {box.Name} ({size.X:0} x {size.Y:0} in {box.Width} x {box.Height}): {text}");
                }
            }
        }
        // Guards against an empty pass: if content were missing or the filter dropped too much,
        // there would be no misfits to report either.
        Assert.True(checkedTexts > 1000, $"only {checkedTexts} texts were laid out");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_profile_and_greeting_caption_fits_its_box(string language)
    {
        var table = Engine.Localization.Localization.ReadTable(Path.Combine(GeneratedArt.GameOutput, "Localization", language));
        var profile = new Box("profile box", StoryTalkLayout.ProfileWidth, StoryTalkLayout.ProfileHeight, StoryTalkLayout.ProfileFontSize, StoryTalkLayout.ProfileLineSpacing);
        var caption = new Box("greeting caption", StoryOverlayLayout.CaptionWidth, StoryOverlayLayout.CaptionHeight, StoryOverlayLayout.CaptionFontSize, 4);
        // The second argument of Range is a count: text_36 to text_40 are the profiles, and two
        // captions for each of girl1 to girl5 make 15 texts in all.
        var texts = Enumerable.Range(36, 5).Select(n => ("text_" + n, profile))
            .Concat(Enumerable.Range(1, 5).SelectMany(g => new[] { ($"girl{g}_prol_1", caption), ($"girl{g}_prol_2", caption) }));
        var faults = new List<string>();
        foreach (var (key, box) in texts)
        {
            // A missing key stops the test at once, unlike a misfit, since there is nothing to
            // measure.
            Assert.True(table.TryGetValue(key, out var text), $"{language} has no {key}");
            var size = TextLayout.Measure(text, box.FontSize, box.Width, box.Wrap, box.LineSpacing, Font);
            if (size.X > box.Width + 0.01f || size.Y > box.Height + 0.01f) faults.Add($"{key} runs past the {box.Name} ({size.X:0} x {size.Y:0}): {text}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The texts the story player shows for a line, each in its box; after the touch, reactions go to the touch talk box.</summary>
    private static IEnumerable<(string Text, Box Box)> Shown(DialogTable line, bool touchMode)
    {
        // In touch mode only the three reaction tags are measured; the other columns of such a
        // line are left out.
        var shown = touchMode
            ? new[] { (line.choice_tag_1, TouchBox), (line.choice_tag_2, TouchBox), (line.choice_tag_3, TouchBox) }
            : new[]
            {
                (line.ment, TalkBox), (line.choice_tag_1, TalkBox), (line.choice_tag_2, TalkBox),
                (line.choice_ment_1, ChoiceButton), (line.choice_ment_2, ChoiceButton),
                (line.name, NameBox), (line.name_1, NameBox), (line.name_2, NameBox),
            };
        // Empty columns are dropped here, so they do not add to the count of checked texts.
        return shown.Where(s => s.Item1 != "");
    }
}
