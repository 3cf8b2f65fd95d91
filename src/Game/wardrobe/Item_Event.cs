using System.Globalization;
using Engine.Localization;
using Engine.Objects;
using Engine.Storage;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.home;

namespace Game.wardrobe;

/// <summary>
/// The home screen's item list: one card each for her favourite clothes, the next hair style (or,
/// once all are owned, any style through the arrows) and her answer book, bought with gold and put on.
/// </summary>
public class Item_Event : EventManager
{
    public GameObject? lookObject;
    public GameObject? hairObject;
    public GameObject? answerObject;
    public GameObject? arrowGroup;

    /// <summary>The last hair style is owned; the arrows browse every style.</summary>
    public bool hairItemBtnFlag;

    public int girlNo;
    public int nowHairItemNo;

    protected override void OnEnable() => bindBtnData();

    public void bindBtnData()
    {
        girlNo = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        setItemsData(MenItems.Clothes, girlNo);
        nowHairItemNo = checkHaveHairItem();
        setItemsData(MenItems.Hair, nowHairItemNo);
        setItemsData(MenItems.AnswerBook, girlNo);
    }

    /// <summary>The hair style the card offers; with the last one owned, browsing starts there.</summary>
    public int checkHaveHairItem()
    {
        if (!MenItems.IsOwned(MenItems.Hair, MenItems.LastHair)) return MenItems.NextHair();
        hairItemBtnFlag = true;
        arrowGroup?.SetActive(true);
        return MenItems.LastHair;
    }

    public void setItemsData(int type, int index)
    {
        var card = Card(type);
        if (card == null || !MenItems.Exists(type, index)) return;

        if (card.Find("name")?.GetComponent<Label>() is { } name)
            OneLineFit.Show(name, StringDatas.Instance.MEN_ITEM_NAME[type][index], ItemListLayout.NameSize, ItemListLayout.SmallestNameSize);
        if (card.Find("icon_box/icon")?.GetComponent<Sprite>() is { } icon)
        {
            icon.SpriteName = ImgDatas.MEN_ITEM_LIST[type][index];
            icon.MakePixelPerfect();
        }
        LabelPaths.SetText(card, "icon_box/item_ex", Description(type, index));

        var buy = card.Find("btnGroup/btn_buy_" + Digit(type));
        var putOn = card.Find("btnGroup/lock1_" + Digit(type));
        var mark = card.Find("btnGroup/lock2");
        if (buy != null)
        {
            var price = type == MenItems.Clothes && HomeScript.tutorialFlag
                ? Localization.Get("text_100")
                : MenItems.Price(type, index).ToString(CultureInfo.InvariantCulture);
            LabelPaths.SetText(buy, "Label_item_gold", price);
        }

        var owned = MenItems.IsOwned(type, index);
        var worn = type != MenItems.AnswerBook && MenItems.IsWorn(type, index);
        buy?.SetActive(!owned);
        putOn?.SetActive(owned && !worn);
        mark?.SetActive(owned && (type == MenItems.AnswerBook || worn));
    }

    public void itemBuy(int type, int index)
    {
        if (!MenItems.Exists(type, index)) return;
        // Paid, owned and put on in one commit: a crash never takes the gold without the item.
        KeyValueStore.Shared.Batch(() =>
        {
            // The tutorial's clothes are a gift.
            if (!HomeScript.tutorialFlag && !MenItems.Pay(MenItems.Price(type, index))) return;

            Main.Instance?.playEffect(type == MenItems.AnswerBook ? "e_buy_answer" : "e_buy_item");
            Prefs.setPrefsBoolean(MenItems.OwnedKey(type, index), true);
            if (type == MenItems.AnswerBook) bindBtnData();
            else lookEquip(type, index, true);
            HomeScript.Instance?.setItemPurchase(type, index);
        });
    }

    public void lookEquip(int type, int index, bool buyFlag)
    {
        if (type == MenItems.Clothes) MenItems.AddLookCharm(MenItems.ClothesCharm);
        else if (buyFlag) MenItems.AddLookCharm(Strings.HARI_CHARM_POINT[index]);
        MenItems.Wear(type, index);

        if (hairItemBtnFlag && type == MenItems.Hair) setItemsData(MenItems.Hair, nowHairItemNo);
        else bindBtnData();

        MenItems.ShowWorn(type, index);
    }

    public override void OnClick(GameObject gui)
    {
        var name = gui.Name;
        if (name.Contains("btn_buy", StringComparison.Ordinal))
        {
            BuyClicked(name);
            return;
        }
        if (HomeScript.tutorialFlag) return;
        switch (name)
        {
            case "arrow_left":
                nowHairItemNo = Math.Max(nowHairItemNo - 1, 0);
                setItemsData(MenItems.Hair, nowHairItemNo);
                break;
            case "arrow_right":
                nowHairItemNo = Math.Min(nowHairItemNo + 1, MenItems.LastHair);
                setItemsData(MenItems.Hair, nowHairItemNo);
                break;
            case "lock1_0":
                lookEquip(MenItems.Clothes, girlNo, false);
                break;
            case "lock1_1":
                lookEquip(MenItems.Hair, nowHairItemNo, false);
                break;
        }
    }

    /// <summary>The type is the name's third "_" field ("btn_buy_1"); the tutorial lets only its clothes through.</summary>
    private void BuyClicked(string name)
    {
        var fields = name.Split('_');
        if (fields.Length < 3 || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var type)) return;
        // Read once: the purchase may move the tutorial on.
        var locked = HomeScript.tutorialLockFlag;
        if (HomeScript.tutorialFlag && !locked) return;
        if (locked && type != MenItems.Clothes) return;

        itemBuy(type, type == MenItems.Hair ? nowHairItemNo : girlNo);
        if (!locked) return;
        HomeScript.Instance?.character_men?.onStyleChange(MenItems.Clothes);
        // Hair style 0 comes with the tutorial's clothes.
        itemBuy(MenItems.Hair, 0);
    }

    private GameObject? Card(int type) => type switch
    {
        MenItems.Clothes => lookObject,
        MenItems.Hair => hairObject,
        _ => answerObject,
    };

    private static string Description(int type, int index) => type switch
    {
        MenItems.Clothes => Localization.Get("text_97"),
        MenItems.Hair => string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}", Localization.Get("text_98"), Strings.HARI_CHARM_POINT2[index], "% UP"),
        _ => Localization.Get("text_99"),
    };

    private static string Digit(int type) => type.ToString(CultureInfo.InvariantCulture);
}
