/*
 * Builds the widgets of the touch interaction under the story panel and hands them to the player
 * through its skinship parts. The close-ups, their touch spots, the hint and the talk box all
 * start inactive, so building shows nothing by itself. Clicks on the spots go to the player's
 * skinshipTouch, and the talk box's next button has its own handler, skinshipClicked_button.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Game.story;

/// <summary>
/// The touch interaction's parts: the heroines' close-ups with their two touch spots, the hint, and
/// the small talk box with the speaker's icon, the reaction and its own next button.
/// </summary>
public static class SkinshipLayout
{
    /// <summary>The close-ups end at (145, -120) in their holder, which puts them at the centre of the screen.</summary>
    private static readonly Vector3 HolderPosition = new(-145, 120, 0);
    /// <summary>
    /// Added to the holder's offset this is (0, -300): straight below the end position, so only y
    /// differs between start and end.
    /// </summary>
    private static readonly Vector3 CloseUpStart = new(145, -420, 0);

    public const float MessageWidth = 540;
    public const float MessageHeight = 200;

    public static void Build(GameObject panel, game_play_script player)
    {
        var parts = player.skinship;
        var holder = StoryWidgets.Layer("skinship", panel, StorySceneLayout.PanelDepth + 1);
        holder.Transform.LocalPosition = HolderPosition;
        // The length of the player's array sets how many close-ups are built; index 0 takes the
        // sprite "g1_touch", index 1 "g2_touch" and so on.
        for (var i = 0; i < parts.skinshipObject.Length; i++)
        {
            var closeUp = Ui.Sprite("skinship_" + (i + 1), holder, "g" + (i + 1) + "_touch", 0, 0, 600, 900, 1);
            closeUp.transform.LocalPosition = CloseUpStart;
            closeUp.gameObject.SetActive(false);
            TouchPoint(closeUp.gameObject, "touch1", "touch_point_1", player);
            TouchPoint(closeUp.gameObject, "touch2", "touch_point_2", player);
            parts.skinshipObject[i] = closeUp.gameObject;
        }

        var hint = StoryWidgets.Layer("skinship_ex", panel, StorySceneLayout.PanelDepth + 2, 0, 450);
        hint.SetActive(false);
        parts.skinshipEx = hint;
        Ui.Sprite("box", hint, "ui_toast", 0, 0, 600, 76, 1).Type = SpriteType.Sliced;
        var text = StoryWidgets.Text("label", hint, 0, 0, 560, 34, 30, 2);
        text.Color = Color.White;
        text.AddComponent<LocalizedLabel>().Key = "story_touch_hint";

        var small = StoryWidgets.Layer("small_talk_box", panel, StorySceneLayout.PanelDepth + 2, 0, -500);
        // Must start hidden: during the touch interaction the player's Waiting takes an active
        // talk box as a line that can be advanced.
        small.SetActive(false);
        parts.small_talk_box = small;
        var box = Ui.Sprite("box", small, "ui_talk_box", 0, 0, 700, 260, 1);
        box.Type = SpriteType.Sliced;
        box.AddComponent<Hitbox>();
        parts.profile = Ui.Sprite("profile", small, "", -272, 10, 120, 120, 2);
        // Centred at 66 and 540 wide, the text runs from -204 to 336: clear of the icon, which
        // ends at -212, and inside the box's edge at 350.
        var message = StoryWidgets.Text("Label_mes", small, 66, 14, MessageWidth, MessageHeight, StoryTalkLayout.MentFontSize, 2);
        message.Align = TextAlign.Left;
        message.LineSpacing = StoryTalkLayout.MentLineSpacing;
        parts.Label_mes = message;
        parts.btn_next = StoryWidgets.Captioned(StoryParts.Next, small, "story_next", 270, -96, 130, 56, 3, player.skinshipClicked_button).gameObject;
    }

    /// <summary>
    /// Both spots of a close-up are created at its origin, and as its children they move with it
    /// and stay hidden while it is inactive.
    /// </summary>
    private static void TouchPoint(GameObject closeUp, string name, string sprite, game_play_script player)
    {
        var point = StoryWidgets.Button(name, closeUp, sprite, 0, 0, 96, 96, 2, player.skinshipTouch);
        point.GetComponent<Sprite>()!.Type = SpriteType.Simple;
        point.gameObject.SetActive(false);
    }
}
