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
    private const float ChartBottom = 200;
    private const float ListTop = 150;
    private const float ListHeight = 560;

    public static AffectionLogPage Build()
    {
        var root = Ui.Node("AffectionLog");
        var log = root.AddComponent<AffectionLogPage>();
        var page = Ui.Node(PageName, root);
        page.AddComponent<Panel>().Depth = OptionsOverlayLayout.PanelDepth;
        page.AddComponent<ArrowScrolledPage>();
        log.page = page;

        Ui.Fill("bg", page, new Color(0, 0, 0, 0.6f)).AddComponent<Hitbox>();
        var box = Ui.Widget<RawImage>("box", page, 0, -10, 660, 1100, 1);
        box.Texture = Ui.WhiteTexture;
        box.Color = new Color(1f, 0.97f, 0.98f);
        box.AddComponent<Hitbox>();
        Ui.Fill("band", page, PopupLayout.YesColor, 660, 16, 2).transform.LocalPosition = new Vector3(0, 532, 0);
        PopupLayout.Caption(PopupLayout.Text(page, "title", 0, 480, 520, 56, 36), "log_title");

        var chart = Ui.Node("chart", page, 0, ChartBottom).AddComponent<AffectionChart>();
        chart.bars = Ui.Node("bars", chart.gameObject);
        chart.thresholdLabel = PopupLayout.Text(chart.gameObject, "threshold", 0, 0, 240, 30, 20);
        chart.charmLabel = PopupLayout.Text(chart.gameObject, "charm", -AffectionChart.Width / 2 + 90, AffectionChart.Height + 20, 200, 30, 22);
        chart.charmLabel.Align = Engine.Rendering.TextAlign.Left;
        log.chart = chart;

        var view = Ui.Panel("list", page, OptionsOverlayLayout.PanelDepth + 1);
        view.Clipping = true;
        view.ClipWidth = AffectionLogPage.RowWidth;
        view.ClipHeight = ListHeight;
        view.ClipCenterY = ListTop - ListHeight / 2;
        var grip = view.AddComponent<Hitbox>();
        grip.UseOwnSize = true;
        grip.Width = AffectionLogPage.RowWidth;
        grip.Height = ListHeight;
        grip.CenterY = view.ClipCenterY;
        log.list = view.AddComponent<ScrollView>();
        log.rows = Ui.Node("rows", view.gameObject, 0, ListTop);
        log.list.Content = log.rows;
        log.empty = PopupLayout.Text(page, "empty", 0, ListTop - 80, 520, 40, 26);

        var close = Ui.Widget<RawImage>(AffectionLogPage.CloseButton, page, 0, -470, 220, 70, 5);
        close.Texture = Ui.WhiteTexture;
        close.Color = PopupLayout.CloseColor;
        close.AddComponent<Hitbox>();
        var button = close.AddComponent<Button>();
        button.NormalColor = PopupLayout.CloseColor;
        button.Clicked += log.Close;
        var caption = Ui.Label("label", close.gameObject, "", 0, 0, 200, 34, 28, 6);
        caption.Color = Color.White;
        PopupLayout.Caption(caption, "options_close");
        page.SetActive(false);
        return log;
    }
}
