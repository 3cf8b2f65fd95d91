/*
 * Buys, wears and takes off one swimsuit through the popup on the home screen, then restarts the
 * game to see what was stored. A purchase touches three things that must agree: the gold, the
 * ownership key girl_bikini_2 and a picture in album group 4. The worn state has a key of its own,
 * girl_bikini_on_2. The tests play as heroine 0 but use the row of heroine 2, so the swimsuit does
 * not depend on whose story is being played.
 */
using Game.data;
using Game.Tests.home;
using Game.Tests.Support;

namespace Game.Tests.wardrobe;

/// <summary>The swimsuit popup opened from the home hub: the price, the album picture it unlocks, and wearing it.</summary>
public sealed class BikiniPopupTests() : HomeSession(withServer: false)
{
    private const string Row = "Popup/bikini/boxGroup/item_3/";

    private static int AlbumPictures()
    {
        // Reads the photo records again before counting, so the number reflects the stored album
        // and not a list left from an earlier call.
        DataPaser.Instance.getPhotoData();
        return DataInfo.Instance.photoDataList.Count(p => p.groupNo == 4 && p.have == 1);
    }

    [Theory]
    [InlineData(9000, true)]
    [InlineData(8999, false)]
    public void The_swimsuit_is_bought_with_exactly_its_price_and_refused_below_it(int gold, bool bought)
    {
        // setPrefsGold adds its argument, so passing the difference from the current balance lands
        // on exactly the wanted amount.
        EnterHome(heroine: 0, day: 9, before: () => Prefs.setPrefsGold(gold - Prefs.getPrefsGold()));
        Host.Seconds(3);
        Click(Buttons + "btn_bikini");
        Assert.Equal(StringDatas.Instance.GIRL_CHARACTER_NAME[2], LabelText(Row + "name"));
        Assert.True(Shown(Row + "btn_story_2/lock"));
        Assert.False(Shown(Row + "btn/equip_2"));
        Click(Row + "btn/buy_2");

        if (!bought)
        {
            Assert.True(NoticeSays("text_78"));
            Click(NoticeOk);
        }
        Assert.Equal(bought ? "0" : gold.ToString(), LabelText(Room + "title_bar/goldTxt"));
        Assert.Equal(!bought, Shown(Row + "btn/buy_2"));
        Assert.Equal(!bought, Shown(Row + "btn_story_2/lock"));
        // Bought, it waits to be put on.
        Assert.Equal(bought, Shown(Row + "btn/equip_2"));
        // Buying does not dress her: the equip button appears and the release button stays hidden
        // until equip is clicked.
        Assert.False(Shown(Row + "btn/release_2"));
        Assert.Equal(bought ? 1 : 0, AlbumPictures());

        Restart();
        Assert.Equal(bought ? 0 : gold, Prefs.getPrefsGold());
        Assert.Equal(bought, Prefs.getPrefsBoolean("girl_bikini_2"));
        Assert.False(Prefs.getPrefsBoolean("girl_bikini_on_2"));
        Assert.Equal(bought ? 1 : 0, AlbumPictures());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swimsuit_bought_as_the_game_is_cut_off_is_bought_whole_or_not_at_all(bool afterCommit)
    {
        EnterHome(heroine: 0, day: 9, before: () => Prefs.setPrefsGold(9000 - Prefs.getPrefsGold()));
        Popup.OpenPopUP("bikini");
        var album = Engine.Config.PlatformFolders.Data + DataPaser.PhotoDataFileName;
        // The cut is in force just for this click and is disposed before the restart. With
        // afterCommit false, gold, key and picture must all be as before; with true, all three
        // must show the purchase.
        using (new PurchaseCut(afterCommit, album)) Click(Row + "btn/buy_2");

        Restart();
        Assert.Equal(afterCommit ? 0 : 9000, Prefs.getPrefsGold());
        Assert.Equal(afterCommit, Prefs.getPrefsBoolean("girl_bikini_2"));
        Assert.Equal(afterCommit ? 1 : 0, AlbumPictures());
        // After the restart no half-finished purchase may remain beside the album file.
        PurchaseCut.AssertNothingPending(album);
    }

    [Fact]
    public void The_lock_of_a_swimsuit_not_bought_leaves_the_date_tag_readable()
    {
        EnterHome(heroine: 0, day: 9);
        Popup.OpenPopUP("bikini");
        Host.Seconds(0.5f);
        Assert.True(Shown(Row + "btn_story_2/lock/icon"));
        // Y grows upwards here, so the lock icon's lower edge must be at or above the tag's upper
        // edge.
        Assert.True(Bounds(Row + "btn_story_2/lock/icon").Low.Y >= Bounds(Row + "btn_story_2/tag").High.Y);
    }

    [Fact]
    public void Putting_on_and_taking_off_flips_only_the_worn_key()
    {
        // Ownership is set directly, without a purchase, which is why the balance is expected to
        // be 0 at the end.
        EnterHome(heroine: 0, day: 9, before: () => Prefs.setPrefsBoolean("girl_bikini_2", true));
        Popup.OpenPopUP("bikini");
        Assert.False(Shown(Row + "btn_story_2/lock"));
        Click(Row + "btn/equip_2");
        Assert.True(Prefs.getPrefsBoolean("girl_bikini_on_2"));
        Assert.False(Shown(Row + "btn/equip_2"));
        Click(Row + "btn/release_2");
        Assert.False(Prefs.getPrefsBoolean("girl_bikini_on_2"));
        Assert.True(Shown(Row + "btn/equip_2"));

        Restart();
        Assert.True(Prefs.getPrefsBoolean("girl_bikini_2"));
        Assert.False(Prefs.getPrefsBoolean("girl_bikini_on_2"));
        Assert.Equal(0, Prefs.getPrefsGold());
    }
}
