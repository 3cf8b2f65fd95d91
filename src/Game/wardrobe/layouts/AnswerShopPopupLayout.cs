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

    /// <summary>Makes the hidden popup object under the popup service's root; returns it.</summary>
    public static GameObject Build(GameObject popupRoot)
    {
        var box = HeroineRowsPopupLayout.Frame(popupRoot, KindName, "answer_shop_title", "answer_shop_message", out var kind);
        var shop = kind.AddComponent<Popup_Shop_Answer>();
        var books = ImgDatas.MEN_ITEM_LIST[MenItems.AnswerBook];
        shop.lockObject = new GameObject[books.Length];
        for (var index = 0; index < books.Length; index++)
            shop.lockObject[index] = Row(box, kind, index, books[index]);
        HeroineRowsPopupLayout.Close(box, popupRoot);
        return kind;
    }

    /// <summary>Makes the heroine's row; returns its owned mark.</summary>
    private static GameObject Row(GameObject box, GameObject receiver, int index, string book)
    {
        var row = HeroineRowsPopupLayout.Row(box, index);
        Ui.Sprite("icon", row, book, -238, 0, 100, 100, 4);
        HeroineRowsPopupLayout.Label(row, "name", -40, 260, 26, HeroineRowsPopupLayout.Ink);

        var group = Ui.Node("btn", row, 180, 0);
        HeroineRowsPopupLayout.PriceButton(group, receiver, PriceButtonName(index), MenItems.Price(MenItems.AnswerBook, index), 200);

        var mark = Ui.Node("lock", group);
        Ui.Sprite("star", mark, "ui_star", -66, 0, 44, 44, 5);
        PopupLayout.Caption(HeroineRowsPopupLayout.Label(mark, "label", 20, 130, 28, HeroineRowsPopupLayout.Ink), "item_owned");
        mark.SetActive(false);
        return mark;
    }

    private static string PriceButtonName(int index) => "price_btn_" + HeroineRowsPopupLayout.Number(index);
}
