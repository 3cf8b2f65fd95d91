/*
 * Drives the gold shop popup from the home screen through widget paths and reads the results from
 * labels, stored preferences and the ad library's flags. The tests open the home with a known
 * balance, tap its gold button, act on a pack, the close button or the free video, and answer the
 * notice that follows. Pack amounts, the server time and the ad state are shared static values, so
 * a test sets them before the step that reads them. Restarting through ReopenHome separates what
 * was stored from what was only on screen.
 */
using Engine.Config;
using Engine.Localization;
using Game.data;
using Game.frame;
using Game.home;
using Game.wardrobe;
using OrvoSDK;

namespace Game.Tests.wardrobe;

/// <summary>The gold shop over the home: packs granted after the desktop's confirmation, the free group, and the daily video window.</summary>
public sealed class GoldShopTests : HomeItemsSession
{
    private const string Box = "Popup/buyGold/boxGroup/";
    private const string Comment = "Popup/notice/boxGroup/comment";
    private const string QuestionYes = "Popup/notice/boxGroup/btnGroup/two/yes";
    private const string QuestionNo = "Popup/notice/boxGroup/btnGroup/two/close";
    private const string Video = Box + "freeGroup/video/free2";

    /// <summary>
    /// Pack overrides live in static settings and would leak into later tests, so each pack's pair
    /// is set back to null before the session is torn down.
    /// </summary>
    public override void Dispose()
    {
        for (var pack = 1; pack <= GoldPacks.Count; pack++)
        {
            Settings.Override(GoldPacks.GoldSetting(pack), null);
            Settings.Override(GoldPacks.BonusSetting(pack), null);
        }
        base.Dispose();
    }

    private void OpenShopAtHome()
    {
        Click(HomePanel + "/btn_gold");
        Assert.True(Popup.buyGold!.ActiveSelf);
    }

    /// <summary>
    /// Null keeps the built-in amount, so pack 2 pays 10,000 + 1,000 = 11,000. Overrides arrive as
    /// text and a negative one counts as zero: "500" with "-20" pays 500, and "-5" with "250" pays
    /// 250.
    /// </summary>
    [Theory]
    [InlineData(1, null, null, "3,000 金幣", "", 3000)]
    [InlineData(2, null, null, "10,000 金幣", "加贈 1,000 金幣！", 11000)]
    [InlineData(3, "500", "-20", "500 金幣", "", 500)]
    [InlineData(2, "-5", "250", "0 金幣", "加贈 250 金幣！", 250)]
    public void A_confirmed_pack_pays_its_gold_and_bonus_and_every_gold_display_shows_it(int pack, string? gold, string? bonus,
        string amountText, string bonusText, int gain)
    {
        Settings.Override(GoldPacks.GoldSetting(pack), gold);
        Settings.Override(GoldPacks.BonusSetting(pack), bonus);
        OpenHome(heroine: 1, gold: 100);
        Localization.CurrentLanguage = "TW";
        OpenShopAtHome();
        var row = Box + "item" + pack + "/";
        Assert.Equal((amountText, bonusText), (Text(row + "amount"), Text(row + "bonus")));

        Click(row + "buy_btn");
        // The question names the total of gold and bonus, with thousands grouped: pack 2 asks
        // about 11,000, not 10,000.
        Assert.Equal(string.Format(Localization.Get("gold_shop_confirm"), gain.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), Text(Comment));
        // Answering no must leave the balance at 100; the same row is then pressed again and
        // confirmed.
        Click(QuestionNo);
        Assert.Equal(100, Prefs.getPrefsGold());
        Click(row + "buy_btn");
        Click(QuestionYes);
        Assert.Equal(100 + gain, Prefs.getPrefsGold());
        // The balance labels use plain digits, unlike the pack rows, so 100 + 11,000 reads 11100.
        Assert.Equal((100 + gain).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(GoldLabel));
        Assert.Equal(Text(GoldLabel), Text(Box + "held/amount"));
        Assert.True(OrvoADLib.GetAdFree());
        Assert.True(Popup.buyGold!.ActiveSelf);

        ReopenHome();
        Assert.Equal(100 + gain, Prefs.getPrefsGold());
        Assert.True(OrvoADLib.GetAdFree());
    }

    [Fact]
    public void Closing_the_shop_after_a_press_asks_nothing_and_closing_it_untouched_offers_the_missions()
    {
        OrvoADLib.Instance!.isInitSuccess = true;
        OpenHome(heroine: 1, gold: 100);
        OpenShopAtHome();
        Click(Box + "item1/buy_btn");
        Click(QuestionNo);
        // The buy press alone raises this flag, even though the purchase was declined. Closing the
        // shop lowers it again, so the second, untouched visit ends in the question.
        Assert.True(HomeSceneManager.clickItem);
        Click(Box + "close");
        Assert.False(HomeSceneManager.clickItem);
        Assert.Empty(Popup.stack);

        OpenShopAtHome();
        Click(Box + "close");
        Assert.Equal(Localization.Get("text_201"), Text(Comment));
    }

    [Fact]
    public void The_tenth_video_of_the_day_is_refused_until_midnight_by_the_server_clock()
    {
        OpenHome(heroine: 1, gold: 0);
        OpenShopAtHome();
        Assert.False(Shown(Box + "freeGroup"));
        Click(Box + "close");

        OrvoADLib.Instance!.isInitSuccess = true;
        Main.serverTime = "2031-03-04 22:00:00";
        // Nine views are already counted, which leaves exactly one of the ten.
        Prefs.setPrefsInt(Prefs.ZUVO_AD_COUNT, 9);
        OpenShopAtHome();
        Assert.True(Shown(Box + "freeGroup"));
        Click(Video);
        Assert.Equal(Localization.Get("text_134"), Text(Comment));
        Click(QuestionYes);
        // No ad server here: the request waits. The network's report of a rewarded view, handed over a second later.
        var videos = Game.services.OrvoVideoAdManager.Instance!;
        Assert.True(videos.IsWaiting);
        videos.rewardFlag = true;
        Host.Seconds(1.1f);
        Assert.Equal(Main.VideoGold, Prefs.getPrefsGold());
        // The stored time is the midnight after the view: watched at 22:00 on the 4th, the limit
        // lasts until 00:00 on the 5th.
        Assert.Equal("2031-03-05 00:00:00", Prefs.getPrefsString(Prefs.ZUVO_AD_TIME));
        Assert.Equal(string.Format(Localization.Get("gold_shop_video_left"), 0, 10), Text(Box + "freeGroup/video/note"));

        foreach (var time in new[] { "2031-03-04 22:00:01", "2031-03-04 23:59:59", "" })
        {
            Main.serverTime = time;
            Click(Video);
            Assert.Equal(Localization.Get("text_135"), Text(Comment));
            Click(NoticeOk);
        }
        // Refused taps are not counted, so the total stays at ten.
        Assert.Equal(10, Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT));

        ReopenHome();
        OrvoADLib.Instance!.isInitSuccess = true;
        Main.serverTime = "2031-03-05 00:00:01";
        OpenShopAtHome();
        // Opening the shop one second past the stored midnight removes the counter, before any
        // video is asked for.
        Assert.False(Prefs.hasKey(Prefs.ZUVO_AD_COUNT));
        Click(Video);
        Assert.Equal(Localization.Get("text_134"), Text(Comment));
    }
}
