using System.Globalization;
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
    private const float RowTop = 250;
    private const float RowSpacing = 136;

    private static readonly Color Ink = new(0.3f, 0.22f, 0.3f);
    private static readonly Color RowColor = new(0.95f, 0.92f, 0.97f);
    private static readonly Color LockShade = new(0.2f, 0.18f, 0.25f, 0.62f);

    /// <summary>Makes the hidden popup object under the popup service's root; returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, KindName, 660, 1000, out var kind);
        var bikini = kind.AddComponent<Popup_Bikini_Event>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 430, 580, 56, 36), "bikini_title");
        var message = PopupLayout.Text(box, "message", 0, 354, 580, 80, 24);
        message.CenterVertically = true;
        PopupLayout.Caption(message, "bikini_message");

        bikini.items = [.. Enumerable.Range(0, LookChangeSceneLayout.Heroines).Select(i => Row(box, kind, i, RowTop - i * RowSpacing))];
        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -430, PopupLayout.CloseColor);
        return kind;
    }

    private static GameObject Row(GameObject box, GameObject receiver, int index, float y)
    {
        var row = Ui.Fill("item_" + Number(index + 1), box, RowColor, 600, 120, 3).gameObject;
        row.Transform.LocalPosition = new Vector3(0, y);
        var n = Number(index);

        var story = Ui.Button("btn_story_" + n, row, "bg_p16_4_vacance_" + Number(index + 1), -236, 0, 112, 112, 4);
        story.AddComponent<ClickEventReceiver>().Reciver = receiver;
        var tag = Ui.Sprite("tag", story.gameObject, "ui_button", 0, -38, 112, 36, 5);
        tag.Type = SpriteType.Sliced;
        var date = Label(tag.gameObject, "label", 0, 108, 18, Color.White);
        PopupLayout.Caption(date, "bikini_date");
        // Covers the date button, so a tap before the purchase reaches nothing.
        var shade = Ui.Sprite("lock", story.gameObject, "ui_white", 0, 0, 112, 112, 7);
        shade.Color = LockShade;
        shade.AddComponent<Hitbox>();
        Ui.Sprite("icon", shade.gameObject, "ui_lock", 0, 0, 60, 60, 8);

        var name = Label(row, "name", -70, 190, 26, Ink);
        name.Align = TextAlign.Left;

        var group = Ui.Node("btn", row, 176, 0);
        var buy = Action(group, receiver, "buy_" + n, "ui_button");
        Ui.Sprite("coin", buy, "ui_gold", -62, 0, 40, 40, 6);
        Label(buy, "price", 22, 120, 30, Color.White).Text = Number(Strings.GIRL_BIKINI_GOLD);
        PopupLayout.Caption(Label(Action(group, receiver, "equip_" + n, "ui_button_yes"), "label", 0, 190, 28, Color.White), "item_wear");
        PopupLayout.Caption(Label(Action(group, receiver, "release_" + n, "ui_button_no"), "label", 0, 190, 28, Color.White), "bikini_take_off");
        return row;
    }

    private static GameObject Action(GameObject group, GameObject receiver, string name, string sprite)
    {
        var button = Ui.Button(name, group, sprite, 0, 0, 210, 76, 5);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.AddComponent<ClickEventReceiver>().Reciver = receiver;
        return button.gameObject;
    }

    private static Label Label(GameObject parent, string name, float x, float width, float size, Color color)
    {
        var label = Ui.Label(name, parent, "", x, 0, width, size + 32, size, 6);
        label.Color = color;
        label.CenterVertically = true;
        label.Wrap = false;
        return label;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
