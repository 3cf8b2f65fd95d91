/*
 * Builds the log's object tree and hands its parts to AffectionLogPage, which fills and toggles
 * them later. That component sits on the root while its Close deactivates only the page below, so
 * hiding the log does not switch off the code that listens for the opening key. Chart, list and
 * close button are stacked downwards in the page's coordinates.
 */
using Engine.Objects;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// The relationship log in the base scene, beside the options and at their depth: a dimmer, a box
/// with the title, the chart with its threshold and charm figures, the clipped scrolling list and
/// the close button.
/// </summary>
public static class AffectionLogLayout
{
    public const string PageName = "log";
    private const float ChartBottom = 170;
    private const float ListTop = 110;
    private const float ListHeight = 530;

    public static AffectionLogPage Build()
    {
        var root = Ui.Node("AffectionLog");
        var log = root.AddComponent<AffectionLogPage>();
        var page = OverlayFrame.Page(root, PageName, 660, 1100, "log_title");
        page.AddComponent<ArrowScrolledPage>();
        log.page = page;

        var chart = Ui.Node("chart", page, 0, ChartBottom).AddComponent<AffectionChart>();
        chart.bars = Ui.Node("bars", chart.gameObject);
        chart.thresholdLabel = PopupLayout.Text(chart.gameObject, "threshold", 0, 0, 240, 30, 20);
        chart.charmLabel = PopupLayout.Text(chart.gameObject, "charm", -AffectionChart.Width / 2 + 90, AffectionChart.Height + 36, 200, 30, 24);
        chart.charmLabel.Align = Engine.Rendering.TextAlign.Left;
        log.chart = chart;

        var view = Ui.Panel("list", page, OverlayFrame.PanelDepth + 1);
        view.Clipping = true;
        view.ClipWidth = AffectionLogPage.RowWidth;
        view.ClipHeight = ListHeight;
        // The clip is set by its centre: 110 - 530 / 2 = -155, so the list reaches from 110 down
        // to -420. The grip below takes the same centre and size, so the touch area matches the
        // visible rows.
        view.ClipCenterY = ListTop - ListHeight / 2;
        var grip = view.AddComponent<Hitbox>();
        grip.UseOwnSize = true;
        grip.Width = AffectionLogPage.RowWidth;
        grip.Height = ListHeight;
        grip.CenterY = view.ClipCenterY;
        log.list = view.AddComponent<ScrollView>();
        log.rows = Ui.Node("rows", view.gameObject);
        // Rows are laid out downwards from this value, so it has to equal the clip's top edge.
        log.listTop = ListTop;
        log.list.Content = log.rows;
        log.empty = PopupLayout.Text(page, "empty", 0, ListTop - 80, 520, 40, 26);

        var close = OverlayFrame.Button(page, AffectionLogPage.CloseButton, "", 0, -470, 220, _ => log.Close());
        // The button is made with empty text and captioned by key here; a missing "label" child
        // would throw.
        PopupLayout.Caption(close.gameObject.Find("label")!.GetComponent<Label>()!, "options_close");
        return log;
    }
}
