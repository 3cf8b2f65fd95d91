/*
 * Draws one row of the history and is reused for other rows as the list scrolls. HistoryList first
 * calls HeightOf on every row to stack them, then Bind on the few views in range and Hide on the
 * rest. Bind lays its parts out with the same height rule, so the two must change together. The
 * bound Row is also what StoryHistory looks up through a clicked button's parent, to know which
 * line was meant.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// A row of the history list, shown for whichever row of the history lies there now: a story's
/// title, or a line with the speaker above its text and, on the right, the voice and go-back buttons.
/// Positions are from the row's top edge downwards.
/// </summary>
public class HistoryRowView : Component
{
    public const float Width = 620;
    public const float TextWidth = 450;
    public const float TextLeft = -300;
    public const float FontSize = 26;
    public const float LineSpacing = 6;
    public const float ButtonX = 235;
    public const float ButtonHeight = 50;
    public const float TitleHeight = 70;
    private const float Padding = 16;
    private const float SpeakerHeight = 36;
    private const float ButtonGap = 10;

    public Label? header;
    public Label? speaker;
    public Label? text;
    public GameObject? voice;
    public GameObject? goBack;
    public GameObject? rule;

    public HistoryRow? Row { get; private set; }

    /// <summary>
    /// A line is as tall as the larger of its words and its button column, plus padding. With both
    /// buttons the column takes 2 * 50 + 10 = 110, so the row is at least 142 high; with one it is
    /// at least 82.
    /// </summary>
    public static float HeightOf(HistoryRow row)
    {
        if (row.Line is not { } line) return TitleHeight;
        var words = SpeakerSpace(line) + TextLayout.Measure(line.Text, FontSize, TextWidth, true, LineSpacing).Y;
        var buttons = (row.CanReplay ? 1 : 0) + (row.ReturnStep >= 0 ? 1 : 0);
        return 2 * Padding + Math.Max(words, buttons * ButtonHeight + Math.Max(0, buttons - 1) * ButtonGap);
    }

    public void Bind(HistoryRow row, float top)
    {
        Row = row;
        gameObject.SetActive(true);
        transform.LocalPosition = new Vector3(0, top, 0);
        var height = HeightOf(row);
        if (rule != null) rule.Transform.LocalPosition = new Vector3(0, -height, 0);
        // Each part is switched on or off for every row, since the view may still show what its
        // previous row needed.
        header?.gameObject.SetActive(row.Line == null);
        speaker?.gameObject.SetActive(row.Line is { Speaker.Length: > 0 });
        text?.gameObject.SetActive(row.Line != null);
        voice?.SetActive(row.CanReplay);
        goBack?.SetActive(row.ReturnStep >= 0);
        if (row.Line is not { } line)
        {
            if (header != null)
            {
                header.Text = row.Header ?? "";
                header.transform.LocalPosition = new Vector3(0, -TitleHeight / 2, 0);
            }
            return;
        }
        if (speaker != null)
        {
            speaker.Text = line.Speaker;
            speaker.transform.LocalPosition = new Vector3(TextLeft + TextWidth / 2, -Padding - SpeakerHeight / 2, 0);
        }
        if (text != null)
        {
            text.Text = line.Text;
            // Set before the position below, which uses half of it to hang the text from its top
            // edge; empty text still gets one font size.
            text.Height = Math.Max(FontSize, text.PrintedSize.Y);
            text.transform.LocalPosition = new Vector3(TextLeft + TextWidth / 2, -Padding - SpeakerSpace(line) - text.Height / 2, 0);
        }
        // The first button shown sits at -41 and a second at -101; without a voice button, go-back
        // moves up into the first place.
        var y = -Padding - ButtonHeight / 2;
        foreach (var button in new[] { row.CanReplay ? voice : null, row.ReturnStep >= 0 ? goBack : null })
        {
            if (button == null) continue;
            button.Transform.LocalPosition = new Vector3(ButtonX, y, 0);
            y -= ButtonHeight + ButtonGap;
        }
    }

    public void Hide()
    {
        Row = null;
        gameObject.SetActive(false);
    }

    private static float SpeakerSpace(HistoryLine line) => line.Speaker.Length > 0 ? SpeakerHeight : 0;
}
