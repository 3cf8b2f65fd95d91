using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// The reading comforts of the story panel: the history, auto and skip buttons on the top edge of
/// the talk box (in a layer of their own, so they stay during a touch, when the talk box fades),
/// their modes, the history page, the wheel that opens it, and the text reveal of both talk boxes.
/// </summary>
public static class StoryReadingLayout
{
    private const float RowY = -258;
    private const float ButtonWidth = 104;
    private const float ButtonHeight = 48;
    private const float CaptionSize = 22;

    public static void Build(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        var row = StoryWidgets.Layer("reading", panel, StorySceneLayout.PanelDepth + 2, 0, RowY);
        var modes = row.AddComponent<StoryReadingModes>();
        modes.player = player;
        var history = StoryHistoryLayout.Build(panel, player);
        modes.covered = () => history.IsOpen || frame.Overlays.AnyOpen;

        screen.btn_history = Small(StoryParts.History, row, "story_history", 62, _ => history.Open());
        screen.btn_auto = Small(StoryReadingModes.AutoButton, row, "story_auto", 176, modes.clicked_button);
        screen.btn_skip_read = Small(StoryReadingModes.SkipButton, row, "story_skip_read", 290, modes.clicked_button);
        frame.OptionsOverlayLayout.Gear(row, -20, 0, ButtonHeight, 1, StoryWidgets.Accent);

        panel.AddComponent<StoryWheel>().history = history;
        // Parts without a hitbox of their own (the background, the figures) still pass the wheel to the story.
        screen.object_bg?.AddComponent<Hitbox>();
        screen.ment_reveal = Reveal(screen.Label_ment);
        player.skinship.mes_reveal = Reveal(player.skinship.Label_mes);
    }

    private static GameObject Small(string name, GameObject row, string key, float x, Action<GameObject> clicked)
    {
        var button = StoryWidgets.Captioned(name, row, key, x, 0, ButtonWidth, ButtonHeight, 1, clicked);
        if (button.gameObject.Find("label")?.GetComponent<Label>() is { } caption)
        {
            caption.FontSize = CaptionSize;
            caption.Height = CaptionSize + 4;
        }
        return button.gameObject;
    }

    private static TextReveal? Reveal(Label? label)
    {
        if (label == null) return null;
        var reveal = label.AddComponent<TextReveal>();
        reveal.label = label;
        return reveal;
    }
}
