/*
 * Opens the interim check popup over a home session and compares its offers with the home list
 * beneath it. OpenCheck prepares the heroine and the balance, opens the popup and runs a frame;
 * the tests then tap buttons under that heroine's panel. Purchases are checked in the popup, in
 * the home list and in the stored preferences, and where storage matters the game is restarted and
 * read again. The inherited session supplies the home scene, the card paths and the preference
 * helpers.
 */
using Engine.Localization;
using Engine.Widgets;
using Game.data;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>The interim check popup over the home screen: her panel, its offers, purchases and short gold.</summary>
public sealed class InterimCheckTests : HomeItemsSession
{
    private const int Clothes = 0, Hair = 1;
    private const string Box = "Popup/interimCheck/boxGroup/";

    /// <summary>
    /// Panel names run one ahead of the heroine number, which itself starts at zero: heroine 1 has
    /// girl2. The trailing slash lets child paths be appended, so it must be trimmed to address the
    /// panel itself.
    /// </summary>
    private static string Panel(int heroine) => Box + "girl" + (heroine + 1) + "/";

    /// <summary>
    /// Looked up afresh on each use; it works only once the popup exists, hence after OpenCheck.
    /// </summary>
    private Popup_InterimCheck_Event Check => Popup.interimCheck!.GetComponent<Popup_InterimCheck_Event>()!;

    private void OpenCheck(int heroine, int gold)
    {
        OpenHome(heroine, gold);
        Popup.OpenPopUP("interimCheck");
        Host.Frame();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Only_her_panel_is_shown_over_her_background(int heroine)
    {
        OpenCheck(heroine, gold: 0);
        // Position k in the items array belongs to heroine k + 1, so for heroine 3 only position
        // 2, the panel girl4, may be visible.
        var shown = Enumerable.Range(0, InterimCheckPopupLayout.PanelCount).Where(k => Shown(Panel(k + 1).TrimEnd('/'))).ToArray();
        Assert.Equal([heroine - 1], shown);
        Assert.Same(Check.items[heroine - 1], Host.Find(Panel(heroine).TrimEnd('/')));
        Assert.Equal($"popup_p4_{heroine}_{Localization.CurrentLanguage}", Widget<Sprite>(Panel(heroine) + "bg").SpriteName);
        Assert.Equal(ItemName(Clothes, heroine), Text(Panel(heroine) + "type_2/item_name"));
    }

    [Fact]
    public void The_first_heroine_gets_no_panel()
    {
        // Heroine 0 would map to position -1, so all panels must stay hidden.
        OpenCheck(heroine: 0, gold: 0);
        Assert.All(Check.items, panel => Assert.False(panel!.ActiveSelf));
    }

    [Fact]
    public void Buying_the_offers_puts_them_on_offers_the_next_style_and_refreshes_the_home_list()
    {
        // 40000 pays for hair style 1 at 7000 and her clothes at 15000, leaving 18000. Charm grows
        // by 10 for the hair and 30 for the clothes, giving 40.
        OpenCheck(heroine: 2, gold: 40000);
        var hair = Panel(2) + "type_1/";
        var clothes = Panel(2) + "type_2/";
        Assert.Equal(ItemName(Hair, 1), Text(hair + "item_name"));
        Assert.Equal("iteam_p4_boy_b1", Widget<Sprite>(hair + "item").SpriteName);
        Assert.Equal("7000", Text(hair + "btn/buy_item_1/price"));

        Click(hair + "btn/buy_item_1");
        Assert.True(Owned(Hair, 1));
        Assert.Equal(1, Worn(Hair));
        Assert.Equal(ItemName(Hair, 2), Text(hair + "item_name"));
        Assert.Equal("12000", Text(hair + "btn/buy_item_1/price"));
        // The list under the popup must move to the next style too, without the home being
        // reopened.
        Assert.Equal(ItemName(Hair, 2), Text(HairCard + "name"));

        Click(clothes + "btn/buy_item_2");
        Assert.True(Owned(Clothes, 2));
        Assert.Equal(2, Worn(Clothes));
        // Clothes have a single offer per heroine, so the buy button gives way to the mark, while
        // the hair offer moved on to style 2.
        Assert.False(Shown(clothes + "btn/buy_item_2"));
        Assert.True(Shown(clothes + "btn/lock"));
        Assert.Equal((false, false, true), Buttons(Clothes));
        Assert.Equal(40, LookCharm);
        Assert.Equal(18000, Prefs.getPrefsGold());
        Assert.Equal("18000", Text(GoldLabel));

        Click(Box + "close");
        Assert.False(Popup.interimCheck!.ActiveSelf);

        ReopenHome();
        // The popup is opened anew after the restart, so what it shows now comes from stored
        // values.
        Popup.OpenPopUP("interimCheck");
        Host.Frame();
        Assert.True(Shown(clothes + "btn/lock"));
        Assert.Equal(ItemName(Hair, 2), Text(hair + "item_name"));
        Assert.Equal(40, LookCharm);
        Assert.Equal(18000, Prefs.getPrefsGold());
    }

    [Fact]
    public void With_every_hair_style_owned_the_hair_offer_shows_its_mark()
    {
        // Ownership is stored before the home opens. With no style left to sell, the offer rests
        // on the last one, 4, while the clothes can still be bought.
        Own(Hair, 1, 2, 3, 4);
        OpenCheck(heroine: 3, gold: 100000);
        var hair = Panel(3) + "type_1/";
        Assert.Equal(ItemName(Hair, 4), Text(hair + "item_name"));
        Assert.False(Shown(hair + "btn/buy_item_1"));
        Assert.True(Shown(hair + "btn/lock"));
        Assert.True(Shown(Panel(3) + "type_2/btn/buy_item_2"));
    }

    /// <summary>
    /// Each balance is one below the price: 7000 for hair style 1 and 15000 for clothes 4, whose
    /// index is the heroine's number.
    /// </summary>
    [Theory]
    [InlineData("type_1/btn/buy_item_1", Hair, 1, 6999)]
    [InlineData("type_2/btn/buy_item_2", Clothes, 4, 14999)]
    public void Short_gold_shows_the_notice_and_stores_nothing(string button, int type, int index, int gold)
    {
        OpenCheck(heroine: 4, gold);
        Click(Panel(4) + button);
        Assert.Equal(Localization.Get("text_78"), Text("Popup/notice/boxGroup/comment"));
        Click(NoticeOk);
        // Dismissing the notice returns to the popup with the offer still open.
        Assert.True(Popup.interimCheck!.ActiveSelf);
        Assert.True(Shown(Panel(4) + button));

        ReopenHome();
        Assert.Equal(gold, Prefs.getPrefsGold());
        Assert.False(Owned(type, index));
        Assert.Equal(0, LookCharm);
    }
}
