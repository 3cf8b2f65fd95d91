using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The "bikini" popup: a title and a line on what a swimsuit gives, one row per heroine index i with
/// her summer date button "btn_story_i" (her swimsuit picture under a "lock" until it is bought),
/// her name, and the "btn" group with "buy_i", "equip_i" and "release_i"; the close button of every popup.
/// </summary>
public static class BikiniPopupLayout
{
    public const string KindName = "bikini";

    private static readonly Color LockShade = new(0.2f, 0.18f, 0.25f, 0.62f);

    /// <summary>Makes the hidden popup object under the popup service's root; returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        var box = HeroineRowsPopupLayout.Frame(popupRoot, KindName, "bikini_title", "bikini_message", out var kind);
        var bikini = kind.AddComponent<Popup_Bikini_Event>();
        bikini.items = [.. Enumerable.Range(0, LookChangeSceneLayout.Heroines).Select(i => Row(box, kind, i))];
        HeroineRowsPopupLayout.Close(box, popupRoot);
        return kind;
    }

    private static GameObject Row(GameObject box, GameObject receiver, int index)
    {
        var row = HeroineRowsPopupLayout.Row(box, index);
        var n = HeroineRowsPopupLayout.Number(index);

        var story = Ui.Button("btn_story_" + n, row, "bg_p16_4_vacance_" + HeroineRowsPopupLayout.Number(index + 1), -236, 0, 112, 112, 4);
        story.AddComponent<ClickEventReceiver>().Reciver = receiver;
        var tag = Ui.Sprite("tag", story.gameObject, "ui_button", 0, -38, 112, 36, 5);
        tag.Type = SpriteType.Sliced;
        var date = HeroineRowsPopupLayout.Label(tag.gameObject, "label", 0, 108, 18, Color.White);
        PopupLayout.Caption(date, "bikini_date");
        // Covers the date button, so a tap before the purchase reaches nothing.
        var shade = Ui.Sprite("lock", story.gameObject, "ui_white", 0, 0, 112, 112, 7);
        shade.Color = LockShade;
        shade.AddComponent<Hitbox>();
        // Above the date tag, which stays readable under the shade.
        Ui.Sprite("icon", shade.gameObject, "ui_lock", 0, 16, 52, 52, 8);

        var name = HeroineRowsPopupLayout.Label(row, "name", -70, 190, 26, HeroineRowsPopupLayout.Ink);
        name.Align = TextAlign.Left;

        var group = Ui.Node("btn", row, 176, 0);
        HeroineRowsPopupLayout.PriceButton(group, receiver, "buy_" + n, Strings.GIRL_BIKINI_GOLD, 210);
        Action(group, receiver, "equip_" + n, "ui_button_yes", "item_wear");
        Action(group, receiver, "release_" + n, "ui_button_no", "bikini_take_off");
        return row;
    }

    private static void Action(GameObject group, GameObject receiver, string name, string sprite, string captionKey)
    {
        var button = HeroineRowsPopupLayout.Button(group, receiver, name, sprite, 210);
        PopupLayout.Caption(HeroineRowsPopupLayout.Label(button, "label", 0, 190, 28, Color.White), captionKey);
    }
}
