/*
 * Builds the item list at the bottom of the home screen and connects it to the home object. Build
 * makes the shelf, then three cards through Card, then the arrows over the hair card's icon. It
 * passes the cards and arrows to an Item_Event attached to the home object, which is also the
 * receiver of every button's clicks. Put-on buttons, marks and arrows start hidden, leaving the
 * buy buttons showing.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The home screen's item list: a shelf along the bottom with three cards (clothes, hair style with
/// its browsing arrows, answer book). Each card shows the item's name, icon and effect over its buy
/// button, put-on button and owned mark; every button reports to the home panel.
/// </summary>
public static class ItemListLayout
{
    public const string ListName = "sp_bottom_item_list";
    public const float ListY = -371.4f;
    private const float Width = 700;
    private const float Height = 440;
    private const float CardWidth = 222;
    private const float CardHeight = 420;
    /// <summary>
    /// Cards 222 wide stepped by 230 leave 8 between them, and the outer ones reach 341, just
    /// inside the shelf's half width of 350.
    /// </summary>
    public const float CardGap = 230;
    public const float NameSize = 24;
    public const float SmallestNameSize = 18;
    private const float ButtonWidth = 196;
    private const float ButtonHeight = 68;

    private static readonly Color Ink = new(0.3f, 0.22f, 0.3f);
    private static readonly Color Hint = new(0.5f, 0.36f, 0.46f);
    private static readonly Color CardColor = new(1f, 0.98f, 0.99f);

    /// <summary>Adds the item list's controller to the home panel and builds the list under it.</summary>
    public static GameObject Build(GameObject objectHome)
    {
        var list = Ui.Node(ListName, objectHome, 0, ListY);
        Ui.Sprite("bg", list, "ui_panel", 0, 0, Width, Height, 10).Type = SpriteType.Sliced;
        // The hitbox makes the shelf itself take taps that land between the buttons, rather than
        // what lies behind it.
        list.Find("bg")!.AddComponent<Hitbox>();

        var look = Card(list, objectHome, "item_clothes", -CardGap, MenItems.Clothes, "item_worn");
        var hair = Card(list, objectHome, "item_hair", 0, MenItems.Hair, "item_worn");
        var answer = Card(list, objectHome, "item_answer", CardGap, MenItems.AnswerBook, "item_owned");

        var arrows = Ui.Node("arrowGroup", hair);
        // Takes the icon box's place so the arrows follow it if it moves. At -84 and 84 with a
        // width of 52 they overlap the edges of the 150 wide frame, and their depth of 16 keeps
        // them above it.
        arrows.Transform.LocalPosition = hair.Find("icon_box")!.Transform.LocalPosition;
        Arrow(arrows, objectHome, "arrow_left", -84);
        Arrow(arrows, objectHome, "arrow_right", 84);
        arrows.SetActive(false);

        // The fields are set before the component is attached, so it never sits on the home object
        // without its cards. This has to come after the cards and arrows exist.
        objectHome.AddComponent(new Item_Event { lookObject = look, hairObject = hair, answerObject = answer, arrowGroup = arrows });
        return list;
    }

    /// <summary>
    /// The item type picks the button names, "btn_buy_" and "lock1_" plus its number, so the name
    /// of a clicked button tells which card it belongs to.
    /// </summary>
    private static GameObject Card(GameObject list, GameObject receiver, string name, float x, int type, string markKey)
    {
        var card = Ui.Widget<Sprite>(name, list, x, 0, CardWidth, CardHeight, 11);
        card.SpriteName = "ui_white";
        card.Color = CardColor;
        var obj = card.gameObject;

        var title = Text(obj, "name", 0, 176, CardWidth - 16, 56, NameSize, Ink);
        title.CenterVertically = true;

        var box = Ui.Node("icon_box", obj, 0, 66);
        Ui.Sprite("frame", box, "ui_white", 0, 0, 150, 150, 12).Color = new Color(1f, 0.9f, 0.94f);
        Ui.Sprite("icon", box, "", 0, 0, 128, 128, 13);
        var effect = Text(box, "item_ex", 0, -120, CardWidth - 20, 76, 19, Hint);
        effect.CenterVertically = true;

        var group = Ui.Node("btnGroup", obj, 0, -160);
        var buy = Button(group, receiver, "btn_buy_" + type, "ui_button");
        Ui.Sprite("ui_gold", buy, "ui_gold", -62, 0, 40, 40, 16);
        Text(buy, "Label_item_gold", 22, 0, 120, 32, 28, Color.White).CenterVertically = true;
        // The answer book has no put-on button, so its group has two children where the others
        // have three; code that looks for "lock1_" or counts children must allow for that.
        if (type != MenItems.AnswerBook)
        {
            var putOn = Button(group, receiver, "lock1_" + type, "ui_button_yes");
            Caption(Text(putOn, "label", 0, 0, ButtonWidth - 16, 32, 28, Color.White), "item_wear");
            putOn.SetActive(false);
        }
        // Buy button, put-on button and mark all stand at the group's centre, so just one can be
        // shown without overlap.
        var mark = Ui.Node("lock2", group);
        Ui.Sprite("star", mark, "ui_star", -64, 0, 44, 44, 15);
        Caption(Text(mark, "label", 20, 0, 140, 32, 26, Ink), markKey);
        mark.SetActive(false);
        return obj;
    }

    private static GameObject Button(GameObject group, GameObject receiver, string name, string sprite)
    {
        var button = Ui.Button(name, group, sprite, 0, 0, ButtonWidth, ButtonHeight, 14);
        button.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        button.AddComponent<ClickEventReceiver>().Reciver = receiver;
        return button.gameObject;
    }

    /// <summary>
    /// The name also serves as the sprite name, so renaming an arrow changes its picture.
    /// </summary>
    private static void Arrow(GameObject group, GameObject receiver, string name, float x) =>
        Ui.Button(name, group, name, x, 0, 52, 52, 16).AddComponent<ClickEventReceiver>().Reciver = receiver;

    /// <summary>
    /// Card texts share depth 17, one above the coin and the arrows at 16, so that no picture
    /// covers them.
    /// </summary>
    private static Label Text(GameObject parent, string name, float x, float y, float width, float height, float size, Color color)
    {
        var label = Ui.Label(name, parent, "", x, y, width, height, size, 17);
        label.Color = color;
        return label;
    }

    private static void Caption(Label label, string key) => label.AddComponent<LocalizedLabel>().Key = key;
}
