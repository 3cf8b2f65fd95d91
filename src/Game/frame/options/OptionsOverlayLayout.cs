using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// The options overlay in the base scene, above the popups and below the fade's cover: a dimmer, a
/// box with a row per option (caption on the left, a slider with its figure or a button on the
/// right) and the close button. Also the gear button that opens it from a screen.
/// </summary>
public static class OptionsOverlayLayout
{
    public const string PageName = "options";
    public const string GearButton = "btn_options";

    // The page stays below the maker's ad strip at the top of the title.
    private const float PageHeight = 880;
    private const float RowTop = 290;
    private const float RowStep = 88;
    private const float CaptionX = -185;
    private const float ControlX = 95;
    private const float SliderWidth = 210;

    public static OptionsOverlay Build()
    {
        var root = Ui.Node("OptionsOverlay");
        var overlay = root.AddComponent<OptionsOverlay>();
        var page = OverlayFrame.Page(root, PageName, 640, PageHeight, "options_title");
        overlay.page = page;

        var row = 0;
        (overlay.textSpeed, overlay.textSpeedValue) = SliderRow(page, "text_speed", "options_text_speed", row++);
        (overlay.autoSpeed, overlay.autoSpeedValue) = SliderRow(page, "auto_speed", "options_auto_speed", row++);
        overlay.skipMode = ButtonRow(page, OptionsOverlay.SkipButton, "options_skip", row++, overlay);
        overlay.display = ButtonRow(page, OptionsOverlay.DisplayButton, "options_display", row++, overlay);
        (overlay.music, overlay.musicValue) = SliderRow(page, "music", "options_music", row++);
        (overlay.effect, overlay.effectValue) = SliderRow(page, "effect", "options_effect", row++);
        var y = RowY(row);
        PopupLayout.Caption(RowCaption(page, "language", y), "options_language");
        overlay.chinese = Button(page, OptionsOverlay.ChineseButton, "繁體中文", ControlX - 80, y, 150, overlay);
        overlay.japanese = Button(page, OptionsOverlay.JapaneseButton, "日本語", ControlX + 80, y, 150, overlay);
        var close = Button(page, OptionsOverlay.CloseButton, "", 0, -PageHeight / 2 + 70, 220, overlay);
        PopupLayout.Caption(close.gameObject.Find("label")!.GetComponent<Label>()!, "options_close");
        return overlay;
    }

    /// <summary>A gear button on a screen that opens the options.</summary>
    public static Button Gear(GameObject parent, float x, float y, float size, int depth, Color tint)
    {
        var icon = Ui.Widget<RawImage>(GearButton, parent, x, y, size, size, depth);
        icon.Texture = GearIcon.Texture;
        icon.Color = tint;
        icon.AddComponent<Hitbox>();
        var button = icon.AddComponent<Button>();
        button.NormalColor = tint;
        button.PressedColor = Color.Lerp(tint, Color.Black, 0.25f);
        button.Clicked += () => OptionsOverlay.Instance?.Open();
        return button;
    }

    private static float RowY(int row) => RowTop - row * RowStep;

    private static Label RowCaption(GameObject page, string name, float y)
    {
        var label = PopupLayout.Text(page, name + "_label", CaptionX, y, 230, 40, 28);
        label.Align = TextAlign.Left;
        return label;
    }

    private static (Slider, Label) SliderRow(GameObject page, string name, string key, int row)
    {
        var y = RowY(row);
        PopupLayout.Caption(RowCaption(page, name, y), key);
        var slider = PopupLayout.VolumeSlider(page, name + "_slider", y, ControlX - 40, SliderWidth, 20);
        var value = PopupLayout.Text(page, name + "_value", ControlX + SliderWidth / 2 + 50, y, 110, 32, 24);
        value.Wrap = false;
        return (slider, value);
    }

    private static Button ButtonRow(GameObject page, string name, string key, int row, OptionsOverlay overlay)
    {
        var y = RowY(row);
        PopupLayout.Caption(RowCaption(page, name, y), key);
        return Button(page, name, "", ControlX, y, 310, overlay);
    }

    private static Button Button(GameObject page, string name, string text, float x, float y, float width, OptionsOverlay overlay) =>
        OverlayFrame.Button(page, name, text, x, y, width, overlay.clicked_button);
}
