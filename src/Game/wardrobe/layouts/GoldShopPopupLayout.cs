using Engine.Objects;
using Engine.Widgets;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The "buyGold" popup: the title with the gold held, one row per pack ("item1".."item3", each with
/// its amount, bonus and "buy_btn"), the free group ("free1" offerwall, "free2" video with the
/// videos left today), and the close button of every popup.
/// </summary>
public static class GoldShopPopupLayout
{
    public const string KindName = "buyGold";
    private const float PackTop = 250;
    private const float PackSpacing = 132;

    public static GameObject Build(GameObject popupRoot)
    {
        var box = PopupLayout.Frame(popupRoot, KindName, 660, 1000, out var kind);
        var shop = kind.AddComponent<Buy_Gold_Event>();
        PopupLayout.Caption(PopupLayout.Text(box, "title", 0, 430, 580, 56, 36), "gold_shop_title");
        shop.goldTxt = RewardRows.Coins(box, "held", -70, 364, 30);

        shop.packRows = new GameObject[GoldPacks.Count];
        for (var i = 0; i < GoldPacks.Count; i++) shop.packRows[i] = Pack(box, kind, i + 1, PackTop - i * PackSpacing);

        var free = Ui.Node("freeGroup", box, 0, -150);
        PopupLayout.Caption(RewardRows.Line(free, "heading", 0, 40, 580, 28, RewardRows.Ink), "gold_shop_free_title");
        var offerwall = Free(free, kind, "offerwall", "free1", -40, "gold_shop_offerwall", "gold_shop_open");
        PopupLayout.Caption(offerwall, "gold_shop_offerwall_note");
        shop.videoCountTxt = Free(free, kind, "video", "free2", -150, "gold_shop_video", "gold_shop_watch");
        shop.freeGroup = free;

        PopupLayout.Button(box, popupRoot, "close", "popup_close", 0, -430, PopupLayout.CloseColor);
        return kind;
    }

    private static GameObject Pack(GameObject box, GameObject receiver, int number, float y)
    {
        var row = RewardRows.Row("item" + number, box, y, 116);
        for (var coin = 0; coin < number; coin++) Ui.Sprite("coin" + coin, row, "ui_gold", -250 + coin * 22, 8 - coin * 8, 60, 60, 4 + coin);
        RewardRows.Line(row, "amount", -50, 18, 240, 32, RewardRows.Ink);
        RewardRows.Line(row, "bonus", -50, -26, 240, 22, PopupLayout.YesColor);
        RewardRows.Action(row, receiver, "buy_btn", "gold_shop_buy", 190, 0);
        return row;
    }

    /// <summary>A free entry with its name and action; returns the line under the name.</summary>
    private static Label Free(GameObject group, GameObject receiver, string name, string button, float y, string nameKey, string actionKey)
    {
        var row = RewardRows.Row(name, group, y, 96);
        PopupLayout.Caption(RewardRows.Line(row, "name", -60, 14, 360, 26, RewardRows.Ink), nameKey);
        RewardRows.Action(row, receiver, button, actionKey, 190, 0);
        return RewardRows.Line(row, "note", -60, -24, 360, 20, RewardRows.Ink);
    }
}
