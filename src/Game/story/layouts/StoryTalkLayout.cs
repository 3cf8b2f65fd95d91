/*
 * Builds the talk box and the two boxes that open over it, choices and profile, and stores the
 * parts that change later in player.screen. Build makes the talk box, then calls BuildChoices and
 * BuildProfile, whose layers start hidden at PanelDepth + 3, above the talk box and the reading
 * buttons. It has to run before StoryReadingLayout, which attaches the text reveal to Label_ment
 * and skips it when the label is null, and before StorySceneLayout wires the keys to the next and
 * choice buttons.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.story;

/// <summary>The talk box with the speaker's name box and the line's text, the next button, and the choice and profile boxes.</summary>
public static class StoryTalkLayout
{
    public const float MentWidth = 640;
    public const float MentHeight = 230;
    public const float MentFontSize = 30;
    public const float MentLineSpacing = 8;
    public const float ChoiceWidth = 580;
    public const float ChoiceHeight = 100;
    public const float ChoiceFontSize = 28;
    public const float ChoiceLineSpacing = 4;
    public const float NameWidth = 290;
    public const float ProfileWidth = 540;
    public const float ProfileHeight = 220;
    public const float ProfileFontSize = 28;
    public const float ProfileLineSpacing = 10;
    public const int TalkDepth = 20;

    public static void Build(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        var talk = StoryWidgets.Layer("talk_box", panel, StorySceneLayout.PanelDepth, 0, -455);
        screen.talk_box = talk;
        // A click anywhere on the box is a press of the next button, guards included.
        var box = StoryWidgets.Button("box", talk, "ui_talk_box", 0, 0, 700, 340, TalkDepth, _ =>
        {
            // btn_next is looked up at click time because it is assigned only further down. The
            // handler is given the next button, not the box, so it cannot tell the two presses
            // apart; when the button is missing or disabled, the click does nothing.
            if (screen.btn_next is { } next && next.GetComponent<Button>() is { isEnabled: true }) player.clicked_button(next);
        });
        box.PressedColor = Color.White;

        // y 170 is half the talk box's height of 340, so the name box straddles its top edge. The
        // extra 30 leaves 15 on either side of the name label.
        var nameBox = Ui.Sprite("name_box", talk, "ui_name_box", -185, 170, NameWidth + 30, 64, TalkDepth + 1);
        nameBox.Type = SpriteType.Sliced;
        screen.name_box = nameBox.gameObject;
        var name = StoryWidgets.Text("Label_name", nameBox.gameObject, 0, 0, NameWidth, 34, 30, TalkDepth + 2);
        name.Color = Color.White;
        screen.Label_name = name;

        var ment = StoryWidgets.Text("Label_ment", talk, 0, -10, MentWidth, MentHeight, MentFontSize, TalkDepth + 1);
        ment.Align = TextAlign.Left;
        ment.LineSpacing = MentLineSpacing;
        screen.Label_ment = ment;

        var next = StoryWidgets.Captioned(StoryParts.Next, talk, "story_next", 270, -140, 130, 56, TalkDepth + 3, player.clicked_button);
        screen.btn_next = next.gameObject;

        BuildChoices(panel, player);
        BuildProfile(panel, player);
    }

    private static void BuildChoices(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        var choices = StoryWidgets.Layer(StoryParts.ChoiceBox, panel, StorySceneLayout.PanelDepth + 3, 0, -90);
        choices.SetActive(false);
        screen.sp_choice_box = choices;
        screen.Label_choice_1 = Choice(choices, StoryParts.Choice1, "Label_choice_1", 75, player);
        screen.Label_choice_2 = Choice(choices, StoryParts.Choice2, "Label_choice_2", -75, player);
    }

    /// <summary>
    /// Makes one choice button and returns its label, to be filled when a choice is offered. Clicks
    /// go to clicked_choice instead of clicked_button. The button's name matters too:
    /// StorySceneLayout finds Choice1 and Choice2 by name inside the choice box to give them keys.
    /// The label leaves a margin of 30 at the sides and 10 above and below within the 640 x 120
    /// button.
    /// </summary>
    private static Label Choice(GameObject box, string name, string labelName, float y, game_play_script player)
    {
        var button = StoryWidgets.Button(name, box, "ui_button_yes", 0, y, 640, 120, 1, player.clicked_choice);
        var label = Ui.Label(labelName, button.gameObject, "", 0, 0, ChoiceWidth, ChoiceHeight, ChoiceFontSize, 2);
        label.Color = Color.White;
        label.LineSpacing = ChoiceLineSpacing;
        return label;
    }

    private static void BuildProfile(GameObject panel, game_play_script player)
    {
        var screen = player.screen;
        var profile = StoryWidgets.Layer(StoryParts.ProfileBox, panel, StorySceneLayout.PanelDepth + 3, 0, 160);
        profile.SetActive(false);
        screen.sp_profile_box = profile;
        // While her profile is open the rest of the screen waits for its close button.
        var dim = Ui.Fill("dim", profile, new Color(0, 0, 0, 0.35f));
        dim.AddComponent<Hitbox>();
        // The profile layer sits at y 160, so -160 brings the dimmed fill back to the screen's
        // centre (160 - 160 = 0). If the layer moves, this offset must move against it, or a strip
        // of the screen stays uncovered.
        dim.transform.LocalPosition = new Vector3(0, -160, 0);
        var box = Ui.Sprite("box", profile, "ui_panel", 0, 0, 620, 380, 1);
        box.Type = SpriteType.Sliced;
        box.AddComponent<Hitbox>();
        var title = StoryWidgets.Text("Label_name", profile, 0, 125, 520, 40, 36, 2);
        title.Color = StoryWidgets.Accent;
        screen.Label_profile_name = title;
        var text = StoryWidgets.Text("Label_ex", profile, 0, -45, ProfileWidth, ProfileHeight, ProfileFontSize, 2);
        text.Align = TextAlign.Left;
        text.LineSpacing = ProfileLineSpacing;
        screen.Label_profile_ex = text;
        StoryWidgets.Button(StoryParts.CloseProfile, profile, "ui_close", 270, 150, 72, 72, 3, player.clicked_button);
    }
}
