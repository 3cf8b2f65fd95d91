/*
 * Exercises the three item cards of the home list by tapping their buttons and reading back
 * labels, button states and preferences. Each test stores its starting state first, then opens the
 * home, because the cards are filled from those preferences. Hair moves through a shared series of
 * styles, while clothes and answers are tied to the heroine's number. Most checks are repeated
 * after ReopenHome, which restarts from the stored files and so tells saved results from displayed
 * ones.
 */
using Engine.Audio;
using Engine.Localization;
using Engine.Widgets;
using Game.data;
using Game.home;

namespace Game.Tests.wardrobe;

/// <summary>The home screen's item list: the three cards, buying, putting on, browsing hair styles, the tutorial and short gold.</summary>
public sealed class ItemListTests : HomeItemsSession
{
    private const int Clothes = 0, Hair = 1, Answer = 2;

    /// <summary>
    /// Name, icon, charm percentage and price must all follow the same style index; a card
    /// refreshed only in part fails here.
    /// </summary>
    private void AssertHairCard(int style, string price)
    {
        Assert.Equal(ItemName(Hair, style), Text(HairCard + "name"));
        Assert.Equal("iteam_p4_boy_b" + style, Widget<Sprite>(HairCard + "icon_box/icon").SpriteName);
        Assert.Equal($"{Localization.Get("text_98")} {Strings.HARI_CHARM_POINT2[style]}% UP", Text(HairCard + "icon_box/item_ex"));
        Assert.Equal(price, Text(BuyButton(Hair) + "/Label_item_gold"));
    }

    [Fact]
    public void The_hair_card_offers_the_next_style_until_the_last_one_is_bought_and_worn()
    {
        // The balance is exactly the sum of the four prices, 7000 + 12000 + 18000 + 23000, so the
        // last purchase must end at zero.
        OpenHome(heroine: 1, gold: 60000);
        AssertHairCard(1, "7000");
        Assert.Equal(128, Widget<Sprite>(HairCard + "icon_box/icon").Width);
        Assert.Equal((true, false, false), Buttons(Hair));

        // Each entry holds the style bought, the style offered next and that next style's price.
        // The first price, 7000, was checked above.
        foreach (var (style, next, price) in new[] { (1, 2, "12000"), (2, 3, "18000"), (3, 4, "23000") })
        {
            Click(BuyButton(Hair));
            Assert.True(Owned(Hair, style));
            Assert.Equal(style, Worn(Hair));
            AssertHairCard(next, price);
            // The arrows stay hidden while a style is still for sale.
            Assert.False(Shown(HairCard + "arrowGroup"));
        }
        // The fourth purchase stands outside the loop because no style follows it: the card keeps
        // style 4, shows the owned mark and brings up the arrows.
        Click(BuyButton(Hair));

        Assert.True(Shown(HairCard + "arrowGroup"));
        Assert.Equal(ItemName(Hair, 4), Text(HairCard + "name"));
        Assert.Equal((false, false, true), Buttons(Hair));
        Assert.Equal(4, Worn(Hair));
        Assert.Equal(40, LookCharm);
        Assert.Equal(0, Prefs.getPrefsGold());
        Assert.Equal("0", Text(GoldLabel));

        ReopenHome();
        Assert.True(Shown(HairCard + "arrowGroup"));
        Assert.Equal(ItemName(Hair, 4), Text(HairCard + "name"));
        Assert.Equal((false, false, true), Buttons(Hair));
        Assert.Equal(40, LookCharm);
        Assert.Equal(0, Prefs.getPrefsGold());
    }

    [Fact]
    public void The_arrows_stop_at_the_first_and_last_style_and_an_owned_style_is_put_on_without_charm()
    {
        // All five styles are needed: zero too, since the left arrow has to reach it and put it
        // on.
        Own(Hair, 0, 1, 2, 3, 4);
        SetWorn(Hair, 4);
        Prefs.setPrefsInt(Prefs.LOOK_CHARM_SCORE, 40);
        OpenHome(heroine: 0, gold: 0);

        Click(HairCard + "arrowGroup/arrow_right");
        Assert.Equal(ItemName(Hair, 4), Text(HairCard + "name"));
        // Four taps lead from style 4 to style 0; the two extra ones must have no effect instead
        // of wrapping round.
        for (var i = 0; i < 6; i++) Click(HairCard + "arrowGroup/arrow_left");
        Assert.Equal(ItemName(Hair, 0), Text(HairCard + "name"));
        Assert.Equal((false, true, false), Buttons(Hair));

        Click(PutOnButton(Hair));
        Assert.Equal(0, Worn(Hair));
        Assert.Equal(40, LookCharm);
        // Browsing stays on the style just put on.
        Assert.Equal(ItemName(Hair, 0), Text(HairCard + "name"));
        Assert.Equal((false, false, true), Buttons(Hair));
        // A step to style 1 shows that browsing continued from 0 and did not jump back to the last
        // style.
        Click(HairCard + "arrowGroup/arrow_right");
        Assert.Equal(ItemName(Hair, 1), Text(HairCard + "name"));
        Assert.Equal((false, true, false), Buttons(Hair));

        ReopenHome();
        Assert.Equal(0, Worn(Hair));
        Assert.Equal(40, LookCharm);
        // After a restart the card opens at the last style, not at the worn one, so it offers to
        // put style 4 on.
        Assert.Equal(ItemName(Hair, 4), Text(HairCard + "name"));
        Assert.Equal((false, true, false), Buttons(Hair));
    }

    [Fact]
    public void Her_clothes_add_thirty_each_time_they_are_put_on_again()
    {
        OpenHome(heroine: 2, gold: 15000);
        Assert.Equal(ItemName(Clothes, 2), Text(ClothesCard + "name"));
        Assert.Equal("iteam_p4_boy_a2", Widget<Sprite>(ClothesCard + "icon_box/icon").SpriteName);
        Assert.Equal(Localization.Get("text_97"), Text(ClothesCard + "icon_box/item_ex"));
        Assert.Equal("15000", Text(BuyButton(Clothes) + "/Label_item_gold"));

        Click(BuyButton(Clothes));
        Assert.Equal((false, false, true), Buttons(Clothes));
        Assert.Equal(2, Worn(Clothes));
        // Buying puts the clothes on and adds the first 30.
        Assert.Equal(30, LookCharm);

        // Another outfit worn since, as after a change of heroine.
        SetWorn(Clothes, 4);
        // SetWorn only writes the preference, so the home is reopened to make the card offer the
        // clothes again. Putting them on adds another 30, for 60, whereas an owned hair style adds
        // nothing.
        ReopenHome();
        Assert.Equal((false, true, false), Buttons(Clothes));
        Click(PutOnButton(Clothes));
        Assert.Equal((false, false, true), Buttons(Clothes));
        Assert.Equal(2, Worn(Clothes));
        Assert.Equal(60, LookCharm);

        ReopenHome();
        Assert.Equal(60, LookCharm);
        Assert.Equal(0, Prefs.getPrefsGold());
        Assert.Equal((false, false, true), Buttons(Clothes));
    }

    /// <summary>
    /// Rows come in pairs, the exact price and one gold less. A null sound marks the row where the
    /// purchase is refused.
    /// </summary>
    [Theory]
    [InlineData(Clothes, 15000, 30, "e_buy_item")]
    [InlineData(Clothes, 14999, 0, null)]
    [InlineData(Hair, 7000, 10, "e_buy_item")]
    [InlineData(Hair, 6999, 0, null)]
    [InlineData(Answer, 9000, 0, "e_buy_answer")]
    [InlineData(Answer, 8999, 0, null)]
    public void An_item_is_bought_with_exactly_its_price_and_short_gold_stores_nothing(int type, int gold, int charm, string? sound)
    {
        var bought = sound != null;
        LoadBundle(4);
        // The first hair style on sale is 1 for any heroine; clothes and answers use the heroine's
        // number, here 3.
        var index = type == Hair ? 1 : 3;
        OpenHome(heroine: 3, gold);
        Click(BuyButton(type));

        if (bought)
        {
            Assert.True(AudioController.IsPlaying(sound!));
            Assert.Equal("0", Text(GoldLabel));
        }
        else
        {
            Assert.Equal(Localization.Get("text_78"), Text("Popup/notice/boxGroup/comment"));
            Assert.True(Shown("Popup/notice/boxGroup/btnGroup/one"));
            Click(NoticeOk);
        }
        // A bought hair style makes way for the next one.
        var shown = bought && type != Hair ? (false, false, true) : (true, false, false);
        Assert.Equal(shown, Buttons(type));

        ReopenHome();
        Assert.Equal(bought ? 0 : gold, Prefs.getPrefsGold());
        Assert.Equal(bought, Owned(type, index));
        Assert.Equal(charm, LookCharm);
        // Answers are owned but not worn, so they have no worn index to compare. For a refused
        // purchase the worn index reads zero.
        if (type != Answer) Assert.Equal(bought ? index : 0, Worn(type));
        Assert.Equal(shown, Buttons(type));
    }

    [Fact]
    public void The_tutorial_gives_her_clothes_with_hair_style_zero_and_refuses_everything_else()
    {
        // Heroine 0 makes the clothes on offer index 0.
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 0);
        OpenTutorial();
        Assert.True(HomeScript.tutorialFlag);
        // Only the clothes carry this special text in place of a price; hair still shows its usual
        // 7000.
        Assert.Equal(Localization.Get("text_100"), Text(BuyButton(Clothes) + "/Label_item_gold"));
        Assert.Equal("7000", Text(BuyButton(Hair) + "/Label_item_gold"));

        // Until the tutorial asks for a style change, no tap buys anything.
        foreach (var type in new[] { Clothes, Hair, Answer }) Click(BuyButton(type));
        Assert.False(Owned(Clothes, 0));

        while (!HomeScript.tutorialLockFlag) Click(TutorialNext);
        // The lock flag is now up, yet hair and answers are still refused; only the tap on the
        // clothes counts.
        Click(BuyButton(Hair));
        Click(BuyButton(Answer));
        Assert.False(Owned(Hair, 1));
        Assert.False(Owned(Answer, 0));
        Click(BuyButton(Clothes));

        Assert.True(Owned(Clothes, 0));
        Assert.True(Owned(Hair, 0));
        Assert.Equal(0, Worn(Clothes));
        Assert.Equal(0, Worn(Hair));
        // The 30 comes from the clothes alone; the hair style handed over with them adds no charm.
        Assert.Equal(30, LookCharm);
        Assert.Equal((false, false, true), Buttons(Clothes));
        Assert.Equal(ItemName(Hair, 1), Text(HairCard + "name"));

        // ReopenHome also marks the tutorial as done, so the clothes label is back to its ordinary
        // price.
        ReopenHome();
        Assert.Equal(0, Prefs.getPrefsGold());
        Assert.True(Owned(Clothes, 0));
        Assert.True(Owned(Hair, 0));
        Assert.False(Owned(Hair, 1));
        Assert.False(Owned(Answer, 0));
        Assert.Equal(30, LookCharm);
        Assert.Equal("15000", Text(BuyButton(Clothes) + "/Label_item_gold"));
    }

    [Fact]
    public void Without_a_heroine_the_list_opens_and_its_buttons_buy_nothing()
    {
        // Clothes and answers take their index from the heroine, and -1 gives none. Hair does not
        // depend on her, so its card still offers style 1.
        OpenHome(heroine: -1, gold: 50000);
        Assert.Equal(ItemName(Hair, 1), Text(HairCard + "name"));
        foreach (var type in new[] { Clothes, Answer }) Click(BuyButton(type));
        Assert.Equal(50000, Prefs.getPrefsGold());
        // The taps must not raise a notice either.
        Assert.Empty(Popup.stack);
    }
}
