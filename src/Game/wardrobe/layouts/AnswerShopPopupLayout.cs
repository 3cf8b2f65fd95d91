using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The "answer" popup: a title and a line on what a book does, one row per heroine with her book
/// ("icon"), its name and a "btn" group holding the "price_btn_N" button first and the owned mark
/// beside it, and the close button of every popup.
/// </summary>
public static class AnswerShopPopupLayout
{
    public const string KindName = "answer";
    private const float RowTop = 250;
    private const float RowSpacing = 136;

    private static readonly Color Ink = new(0.3f, 0.22f, 0.3f);
    private static readonly Color RowColor = new(0.95f, 0.92f, 0.97f);

    /// <summary>Makes the hidden popup object under the popup service's root; returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, KindName, 660, 1000, out var kind);
        var shop = kind.AddComponent<Popup_Shop_Answer>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 430, 580, 56, 36), "answer_shop_title");
        var message = PopupLayout.Text(box, "message", 0, 354, 580, 80, 24);
        message.CenterVertically = true;
        PopupLayout.Caption(message, "answer_shop_message");

        var books = ImgDatas.MEN_ITEM_LIST[MenItems.AnswerBook];
        shop.lockObject = new GameObject[books.Length];
        for (var index = 0; index < books.Length; index++)
            shop.lockObject[index] = Row(box, kind, index, RowTop - index * RowSpacing, books[index]);

        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -430, PopupLayout.CloseColor);
        return kind;
    }

    /// <summary>Makes the heroine's row; returns its owned mark.</summary>
    private static GameObject Row(GameObject box, GameObject receiver, int index, float y, string book)
    {
        var row = Ui.Fill("item_" + Number(index + 1), box, RowColor, 600, 120, 3).gameObject;
        row.Transform.LocalPosition = new Vector3(0, y);
        Ui.Sprite("icon", row, book, -238, 0, 100, 100, 4);
        Label(row, "name", -40, 260, 26, Ink);

        var group = Ui.Node("btn", row, 180, 0);
        var buy = Ui.Button(PriceButtonName(index), group, "ui_button", 0, 0, 200, 76, 5);
        buy.GetComponent<Sprite>()!.Type = SpriteType.Sliced;
        buy.AddComponent<ClickEventReceiver>().Reciver = receiver;
        Ui.Sprite("coin", buy.gameObject, "ui_gold", -62, 0, 40, 40, 6);
        var price = Label(buy.gameObject, "price", 22, 120, 30, Color.White);
        price.Text = Number(MenItems.Price(MenItems.AnswerBook, index));

        var mark = Ui.Node("lock", group);
        Ui.Sprite("star", mark, "ui_star", -66, 0, 44, 44, 5);
        PopupLayout.Caption(Label(mark, "label", 20, 130, 28, Ink), "item_owned");
        mark.SetActive(false);
        return mark;
    }

    private static string PriceButtonName(int index) => "price_btn_" + Number(index);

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
