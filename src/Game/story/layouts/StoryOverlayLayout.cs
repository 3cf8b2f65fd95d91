using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// What lies over the story: the heart of a pleased heroine, the greeting's caption, the
/// illustration page with its empty overlay (the illustration viewer fills it) and title button,
/// and the black cover of background changes, which also keeps touches off.
/// </summary>
public static class StoryOverlayLayout
{
    public const float CaptionWidth = 600;
    public const float CaptionHeight = 90;
    public const float CaptionFontSize = 28;

    public static void Build(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        var heart = StoryWidgets.Layer("heart", panel, StorySceneLayout.PanelDepth + 4, 0, 240);
        heart.SetActive(false);
        screen.heart = heart;
        screen.heart_sprite = Ui.Sprite("Sprite", heart, game_play_script.ChoiceHeart, 0, 0, 200, 140, 1);

        var toast = StoryWidgets.Layer("voice_toast", panel, StorySceneLayout.PanelDepth + 4, 0, 420);
        toast.SetActive(false);
        screen.voice_toast = toast;
        var toastBox = Ui.Sprite("box", toast, "ui_toast", 0, 0, 640, 110, 1);
        toastBox.Type = SpriteType.Sliced;
        var caption = StoryWidgets.Text("Label_caption", toast, 0, 0, CaptionWidth, CaptionHeight, CaptionFontSize, 2);
        caption.Color = Color.White;
        screen.voice_caption = caption;

        BuildIllustPage(panel, player);

        var black = StoryWidgets.Layer(StoryParts.BlackCover, panel, StorySceneLayout.PanelDepth + 6);
        black.SetActive(false);
        Ui.Fill("cover", black, Color.Black).AddComponent<Hitbox>();
        screen.object_bg_black = black;
    }

    private static void BuildIllustPage(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        var page = StoryWidgets.Layer(StoryParts.IllustPage, panel, StorySceneLayout.PanelDepth + 5);
        page.SetActive(false);
        screen.sp_illust_page = page;
        // The viewer's own page holds the picture, the touch spots, the save and the title buttons;
        // the story player shows, fades and hides it through the page around it.
        var overlay = Ui.Node(StoryParts.IllustOverlay, page);
        var viewer = IllustLayout.Fill(overlay);
        overlay.SetActive(true);
        screen.illust = overlay;
        screen.object_illust = viewer.object_illust!.GetComponent<Sprite>();
        screen.illust_end = viewer.btn_illust_end;
        viewer.onIllustEnd = () => player.clicked_button(viewer.btn_illust_end!);
    }
}
