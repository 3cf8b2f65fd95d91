using System.Globalization;
using Engine.Localization;
using Engine.Objects;
using Engine.Scenes;
using Engine.Storage;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.home;

namespace Game.wardrobe;

/// <summary>
/// The Saturday reminder of the interim check: her panel offers the next hair style and her
/// favourite clothes, each bought with gold and put on at once, and refreshes the home item list.
/// </summary>
public class Popup_InterimCheck_Event : EventManager
{
    public const string HomePanelPath = "scene_home/UI Root/Camera/object_home";

    /// <summary>Look charm of any hair style bought here.</summary>
    private const int HairCharm = 10;

    /// <summary>Panels of heroine indexes 1..4: entry k belongs to heroine index k + 1.</summary>
    public GameObject?[] items = [];

    public Item_Event? itemEvent;

    public string[] mItem1Bgs = [];
    public string[] mItem2Bgs = [];
    public string[] mItem3Bgs = [];
    public string[] mItem4Bgs = [];

    /// <summary>Where the four backgrounds are shown.</summary>
    public Sprite?[] mItemBgs = new Sprite?[4];

    public int mGirlNo;
    public int heirNo;

    protected override void Start()
    {
        string[][] backgrounds = [mItem1Bgs, mItem2Bgs, mItem3Bgs, mItem4Bgs];
        for (var k = 0; k < backgrounds.Length && k < mItemBgs.Length; k++)
        {
            if (mItemBgs[k] is not { } shown) continue;
            var prefix = "popup_p4_" + (k + 1).ToString(CultureInfo.InvariantCulture) + "_";
            shown.SpriteName = LanguageSprites.Find(backgrounds[k], prefix) ?? "";
        }
    }

    protected override void OnEnable()
    {
        itemEvent = World.Find(HomePanelPath)?.GetComponent<Item_Event>();
        btnOpenCheck();
    }

    public void btnOpenCheck()
    {
        mGirlNo = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        var panelIndex = mGirlNo - 1;
        for (var k = 0; k < items.Length; k++) items[k]?.SetActive(k == panelIndex);
        // The first heroine (and no heroine) has no interim check.
        if (panelIndex < 0 || panelIndex >= items.Length || items[panelIndex] is not { } panel) return;

        var clothesOwned = MenItems.IsOwned(MenItems.Clothes, mGirlNo);
        panel.Find("type_2/btn/buy_item_2")?.SetActive(!clothesOwned);
        panel.Find("type_2/btn/lock")?.SetActive(clothesOwned);

        heirNo = checkHaveHairItem();
        LabelPaths.SetText(panel, "type_1/item_name", StringDatas.Instance.MEN_ITEM_NAME[MenItems.Hair][heirNo]);
        if (panel.Find("type_1/item")?.GetComponent<Sprite>() is { } picture) picture.SpriteName = "iteam_p4_boy_b" + heirNo.ToString(CultureInfo.InvariantCulture);
        LabelPaths.SetText(panel, "type_1/btn/buy_item_1/price", MenItems.Price(MenItems.Hair, heirNo).ToString(CultureInfo.InvariantCulture));
        var allHair = heirNo == MenItems.LastHair && MenItems.IsOwned(MenItems.Hair, MenItems.LastHair);
        panel.Find("type_1/btn/buy_item_1")?.SetActive(!allHair);
        panel.Find("type_1/btn/lock")?.SetActive(allHair);
    }

    public int checkHaveHairItem() => MenItems.NextHair();

    public void itemBuy(int type, int index, string itemSaveName)
    {
        if (!MenItems.Exists(type, index)) return;
        // Paid, owned and put on in one commit: a crash never takes the gold without the item.
        KeyValueStore.Shared.Batch(() =>
        {
            if (!MenItems.Pay(MenItems.Price(type, index))) return;
            Main.Instance?.playEffect("e_buy_item");
            Prefs.setPrefsBoolean(itemSaveName, true);
            lookEquip(type, index, false);
            btnOpenCheck();
            itemEvent?.bindBtnData();
            HomeScript.Instance?.setItemPurchase(type, index);
        });
    }

    /// <summary>Every item bought here adds its charm, whatever the flag says.</summary>
    public void lookEquip(int type, int index, bool buyFlag)
    {
        MenItems.AddLookCharm(type == MenItems.Hair ? HairCharm : MenItems.ClothesCharm);
        MenItems.Wear(type, index);
        MenItems.ShowWorn(type, index);
    }

    public override void OnClick(GameObject gui)
    {
        switch (gui.Name)
        {
            case "buy_item_1":
                itemBuy(MenItems.Hair, heirNo, MenItems.OwnedKey(MenItems.Hair, heirNo));
                break;
            case "buy_item_2":
                itemBuy(MenItems.Clothes, mGirlNo, MenItems.OwnedKey(MenItems.Clothes, mGirlNo));
                break;
        }
    }
}
