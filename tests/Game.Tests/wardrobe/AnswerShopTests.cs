/*
 * Drives the answer shop popup over the home screen by clicking its widgets, then reads back gold,
 * ownership and what the rows show. OpenShop sets the gold and opens the popup, and ReopenShop
 * goes through the home screen again so that a result is also judged after a reopening. Heroines
 * are counted from 0 in the helpers, while the row objects count from 1. OwnedRows is the shared
 * check: it reduces the five rows to the list of owned indexes.
 */
using Engine.Audio;
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.talk;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>The answer shop popup: its rows, purchases, short gold and what is stored.</summary>
public sealed class AnswerShopTests : HomeItemsSession
{
    private const int Answer = 2;
    private const string Box = "Popup/answer/boxGroup/";

    /// <summary>
    /// Row names count from 1 but the buttons inside count from 0: heroine 2 has the row item_3 and
    /// the button price_btn_2.
    /// </summary>
    private static string Row(int heroine) => Box + "item_" + (heroine + 1) + "/";

    private static string Price(int heroine) => Row(heroine) + "btn/price_btn_" + heroine;

    private static string OwnedMark(int heroine) => Row(heroine) + "btn/lock";

    private Popup_Shop_Answer Shop => Popup.answer!.GetComponent<Popup_Shop_Answer>()!;

    private void OpenShop(int gold)
    {
        OpenHome(heroine: 1, gold);
        Popup.OpenPopUP("answer");
        Host.Frame();
    }

    private void ReopenShop()
    {
        ReopenHome();
        Popup.OpenPopUP("answer");
        Host.Frame();
    }

    /// <summary>Heroine indexes whose row shows the owned mark and no price button; the others must show the opposite.</summary>
    private int[] OwnedRows()
    {
        // Fails when a row shows both the price and the mark, or neither, so the list returned
        // below can be trusted to describe all five rows.
        for (var i = 0; i < 5; i++) Assert.NotEqual(Shown(Price(i)), Shown(OwnedMark(i)));
        return Enumerable.Range(0, 5).Where(i => Shown(OwnedMark(i))).ToArray();
    }

    [Fact]
    public void Each_row_offers_her_book_and_owned_books_show_their_mark_on_every_opening()
    {
        Own(Answer, 1, 3);
        OpenShop(gold: 0);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal("item_p4_" + (i + 1), Widget<Sprite>(Row(i) + "icon").SpriteName);
            Assert.Equal(ItemName(Answer, i), Text(Row(i) + "name"));
            Assert.Equal("9000", Text(Price(i) + "/price"));
            // lockObject is indexed by heroine, and its mark must share a parent with the price
            // button, which has to stay the first child there.
            Assert.Same(Shop.lockObject[i], Host.Find(OwnedMark(i), includeInactive: true));
            Assert.Same(Host.Find(Price(i), includeInactive: true), Shop.lockObject[i].Parent!.Children.First());
        }
        Assert.Equal([1, 3], OwnedRows());

        // Closing and opening again within the same visit must pick up a book gained in between,
        // so the rows cannot be filled just once.
        Click(Box + "close");
        Own(Answer, 4);
        Popup.OpenPopUP("answer");
        Assert.Equal([1, 3, 4], OwnedRows());

        ReopenShop();
        Assert.Equal([1, 3, 4], OwnedRows());
    }

    [Fact]
    public void Short_gold_shows_the_notice_and_changes_nothing()
    {
        // One gold below the price of 9000, the closest balance that must be refused.
        OpenShop(gold: 8999);
        Click(Price(2));
        Assert.Equal(Localization.Get("text_78"), Text("Popup/notice/boxGroup/comment"));
        Click(NoticeOk);
        Assert.True(Popup.answer!.ActiveSelf);
        Assert.Empty(OwnedRows());

        ReopenShop();
        Assert.Equal(8999, Prefs.getPrefsGold());
        Assert.Empty(OwnedRows());
    }

    [Fact]
    public void Buying_takes_the_price_once_plays_the_sound_and_stores_the_book()
    {
        LoadBundle(2);
        OpenShop(gold: 9500);
        Click(Price(2));
        Assert.True(AudioController.IsPlaying("e_buy_answer"));
        Assert.Equal(500, Prefs.getPrefsGold());
        Assert.Equal([2], OwnedRows());
        Assert.True(Popup.answer!.ActiveSelf);

        // A book already owned is not sold again, even by a button that should be hidden.
        Prefs.setPrefsGold(20000);
        // setPrefsGold adds to the balance, so the 500 left and 20000 make 20500, enough for a
        // second sale. OnClick is called directly because the hidden button cannot be clicked.
        Shop.OnClick(new GameObject("price_btn_2"));
        Assert.Equal(20500, Prefs.getPrefsGold());

        ReopenShop();
        Assert.True(Owned(Answer, 2));
        Assert.Equal(20500, Prefs.getPrefsGold());
        Assert.Equal([2], OwnedRows());
    }

    [Theory]
    [InlineData("price_btn_x", null)]
    [InlineData("price_btn_", null)]
    [InlineData("price_btn", null)]
    [InlineData("price_btn_5", null)]
    [InlineData("price_btn_-1", null)]
    [InlineData("price_btn_4_copy", 4)]
    public void A_price_button_is_read_from_its_name_and_a_malformed_one_does_nothing(string name, int? bought)
    {
        OpenShop(gold: 9000);
        Shop.OnClick(new GameObject(name));
        // The balance equals one price, so a sale leaves 0 and a rejected name leaves 9000. Index
        // 5 lies just past the last heroine, and text after a valid index, as in price_btn_4_copy,
        // is ignored.
        Assert.Equal(bought == null ? 9000 : 0, Prefs.getPrefsGold());
        Assert.Equal(bought is { } heroine ? [heroine] : [], OwnedRows());
        Assert.False(Popup.notice!.ActiveSelf);
    }

    [Fact]
    public void The_talk_screen_under_the_shop_is_found_when_it_opens()
    {
        // The talk scene has to exist before the popup opens, since that is when the shop looks up
        // its Talk_Event.
        OpenPiece(SceneNames.Talk, "talk_base", (root, _) => root.AddComponent<Talk_Event>());
        Popup.OpenPopUP("answer");
        Assert.Same(Host.Find(SceneNames.Talk)!.GetComponent<Talk_Event>(), Shop.talk_event);
    }
}
