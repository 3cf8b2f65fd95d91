/*
 * Builds the story's history page once, hidden, and returns its StoryHistory, which
 * StoryReadingLayout uses to open the page and to hold the reading modes while it is open. Build
 * makes the page and the card, BuildList the clipped window, and Row one reusable row view. The
 * StoryHistory component is created before the widgets because the close button, the list and the
 * row buttons are wired to its methods.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// The history page over the story: a dimmed screen, a card with the title and the close button,
/// and the clipped list with its pool of row views (title label, speaker, text, voice and go-back
/// buttons, a rule under each row).
/// </summary>
public static class StoryHistoryLayout
{
    public const string PageName = "history";
    /// <summary>
    /// 10 + 8 = 18, which is over the black cover of background changes at PanelDepth + 6 = 16.
    /// </summary>
    public const int HistoryDepth = StorySceneLayout.PanelDepth + 8;
    public const float ViewWidth = 640;
    public const float ViewHeight = 1010;
    public const float ViewCentreY = -45;
    private const int RowViews = 18;
    private static readonly Color RuleColor = new(0.86f, 0.78f, 0.84f);

    public static StoryHistory Build(GameObject panel, game_play_script player)
    {
        var page = StoryWidgets.Layer(PageName, panel, HistoryDepth);
        var history = page.AddComponent<StoryHistory>();
        page.AddComponent<ArrowScrolledPage>();
        history.player = player;
        // The Hitbox on the fill takes touches beside the card, so they do not land on the story
        // behind the page.
        Ui.Fill("dim", page, new Color(0, 0, 0, 0.55f)).AddComponent<Hitbox>();
        var card = Ui.Sprite("card", page, "ui_panel", 0, -10, 690, 1200, 1);
        card.Type = SpriteType.Sliced;
        card.AddComponent<Hitbox>();
        var title = StoryWidgets.Text("Label_title", page, 0, 540, 500, 44, 36, 2);
        title.Color = StoryWidgets.Accent;
        title.AddComponent<LocalizedLabel>().Key = "history_title";
        StoryWidgets.Button(StoryHistory.CloseButton, page, "ui_close", 295, 540, 72, 72, 3, history.clicked_button);
        history.list = BuildList(page, history);
        page.SetActive(false);
        return history;
    }

    private static HistoryList BuildList(GameObject page, StoryHistory history)
    {
        var view = Ui.Panel("list", page, HistoryDepth + 1);
        view.Clipping = true;
        view.ClipWidth = ViewWidth;
        view.ClipHeight = ViewHeight;
        view.ClipCenterY = ViewCentreY;
        // The list's node stays at 0 while its window is centred at -45, so the hitbox is given
        // its size and centre explicitly, equal to the clip rectangle. Change the two together, or
        // the area that takes touches no longer matches the visible list.
        var grip = view.AddComponent<Hitbox>();
        grip.UseOwnSize = true;
        grip.Width = ViewWidth;
        grip.Height = ViewHeight;
        grip.CenterY = ViewCentreY;
        var list = view.AddComponent<HistoryList>();
        list.viewHeight = ViewHeight;
        // Top edge of the window: -45 + 1010 / 2 = 460. The bottom edge is at -550, so the window
        // stays inside the card, which spans 590 to -610.
        list.viewTop = ViewCentreY + ViewHeight / 2;
        list.pastEnd = history.Close;
        for (var i = 0; i < RowViews; i++) list.views.Add(Row(view.gameObject, i, history));
        return list;
    }

    /// <summary>
    /// Builds one hidden, empty row with its parts still at y 0; the layout within the row is not
    /// decided here. The voice and go-back buttons have the same names in all 18 rows, so a click
    /// handler can tell the rows apart only by the GameObject it is given, not by its name.
    /// </summary>
    private static HistoryRowView Row(GameObject list, int number, StoryHistory history)
    {
        var row = Ui.Node("row_" + number, list);
        var view = row.AddComponent<HistoryRowView>();
        var header = StoryWidgets.Text("Label_header", row, 0, 0, HistoryRowView.Width, 34, 28, 2);
        header.Color = StoryWidgets.Accent;
        view.header = header;
        var speaker = StoryWidgets.Text("Label_speaker", row, 0, 0, HistoryRowView.TextWidth, 32, HistoryRowView.FontSize, 2);
        speaker.Align = TextAlign.Left;
        speaker.Color = StoryWidgets.Accent;
        view.speaker = speaker;
        var text = StoryWidgets.Text("Label_text", row, 0, 0, HistoryRowView.TextWidth, HistoryRowView.FontSize, HistoryRowView.FontSize, 2);
        text.Align = TextAlign.Left;
        text.LineSpacing = HistoryRowView.LineSpacing;
        view.text = text;
        view.voice = StoryWidgets.Captioned(StoryHistory.VoiceButton, row, "history_voice", HistoryRowView.ButtonX, 0, 130, HistoryRowView.ButtonHeight, 3, history.clicked_button).gameObject;
        view.goBack = StoryWidgets.Captioned(StoryHistory.ReturnButton, row, "history_go_back", HistoryRowView.ButtonX, 0, 130, HistoryRowView.ButtonHeight, 3, history.clicked_button).gameObject;
        view.rule = Ui.Fill("rule", row, RuleColor, HistoryRowView.Width, 2, 2).gameObject;
        row.SetActive(false);
        return view;
    }
}
