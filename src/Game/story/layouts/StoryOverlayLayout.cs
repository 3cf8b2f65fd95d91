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
        Ui.Fill("bg", page, Color.Black).AddComponent<Hitbox>();
        screen.object_illust = Ui.Sprite("object_illust", page, "", 0, 0, 720, 1280, 1);
        screen.illust = Ui.Node(StoryParts.IllustOverlay, page);
        var end = StoryWidgets.Captioned(StoryParts.IllustEnd, page, "story_illust_end", 0, -560, 260, 72, 10, player.clicked_button);
        end.gameObject.SetActive(false);
        screen.illust_end = end.gameObject;
    }
}
