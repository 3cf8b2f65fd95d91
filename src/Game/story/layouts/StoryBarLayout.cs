/*
 * Builds the strip along the top of the story panel and stores its parts in player.screen, where
 * the story player reaches them. Gold, back, greeting, bikini and skip all send their clicks to
 * player.clicked_button with their own GameObject, so one handler tells them apart by the object
 * it receives. The title and the amount start as empty labels.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.story;

/// <summary>The title bar with the day and the gold, and the row of story buttons above the talk box.</summary>
public static class StoryBarLayout
{
    private const int BarDepth = 30;

    public static void Build(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        // Positions are centres, with the origin in the middle of a 720 x 1280 screen: 595 + 45 =
        // 640 puts the bar flush with the top edge, and the buttons of the row below (520 + 30 =
        // 550) just touch its lower edge.
        var bar = Ui.Sprite("title_bar", panel, "ui_title_bar", 0, 595, 720, 90, BarDepth);
        bar.Type = SpriteType.Sliced;
        var title = StoryWidgets.Text("Label_title", bar.gameObject, -90, 0, 480, 36, 32, BarDepth + 1);
        title.Align = TextAlign.Left;
        title.Color = Color.White;
        screen.titleTxt = title;

        var gold = StoryWidgets.Button(StoryParts.Gold, bar.gameObject, "ui_button_no", 255, 0, 190, 64, BarDepth + 1, player.clicked_button);
        screen.btn_gold = gold.gameObject;
        Ui.Sprite("icon", gold.gameObject, "ui_gold", -62, 0, 44, 44, BarDepth + 2);
        var amount = StoryWidgets.Text("Label_gold", gold.gameObject, 22, 0, 120, 32, 28, BarDepth + 2);
        amount.Align = TextAlign.Right;
        screen.goldTxt = amount;

        var row = Ui.Node("buttons", panel, 0, 520);
        screen.btn_back = StoryWidgets.Captioned(StoryParts.Back, row, "story_back", -275, 0, 150, 60, BarDepth, player.clicked_button).gameObject;
        screen.btn_geeting = StoryWidgets.Captioned(StoryParts.Greeting, row, "story_greeting", -105, 0, 170, 60, BarDepth, player.clicked_button).gameObject;
        var bikini = StoryWidgets.Button(StoryParts.Bikini, row, "btn_bikini", 95, 0, 150, 60, BarDepth, player.clicked_button);
        Ui.Sprite("icon", bikini.gameObject, "btn_bikini_icon", 0, 0, 52, 52, BarDepth + 1);
        screen.btn_bikini = bikini.gameObject;
        // StoryWidgets.Button has already set this sprite to Sliced, so the switch to Simple has
        // to come after it.
        bikini.GetComponent<Sprite>()!.Type = SpriteType.Simple;
        var skip = StoryWidgets.Captioned(StoryParts.Skip, row, "story_skip", 275, 0, 150, 60, BarDepth, player.clicked_button);
        skip.gameObject.SetActive(false);
        screen.btn_skip = skip.gameObject;
    }
}
