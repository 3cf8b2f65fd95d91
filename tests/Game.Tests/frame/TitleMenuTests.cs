/*
 * Plays the title screen as a user would, with a test server behind it: attendance, ads, coupons,
 * ending messages, story buttons, sound and captions. Most state lives in Prefs, so tests write it
 * first, then call StartToTitle, because the title decides on start what to show. Restart followed
 * by WaitForScene begins again from what was stored, which proves that a value was kept and not
 * just held in memory. The helpers at the end silence the attendance window and wait for server
 * payouts that would disturb the gold counts.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Config;
using Engine.Localization;
using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.home;
using Game.services;
using Game.story;
using Game.Tests.Support;
using Game.Tests.ads;
using MakerServer.Seed;
using OrvoSDK;

namespace Game.Tests.frame;

public sealed class TitleMenuTests : GameSession
{
    private const string NoticeText = "Popup/notice/boxGroup/comment";
    /// <summary>
    /// The notice has one button group for questions and another for plain messages, so the path
    /// clicked also tells which form was opened.
    /// </summary>
    private const string QuestionYes = "Popup/notice/boxGroup/btnGroup/two/yes";
    private const string QuestionNo = "Popup/notice/boxGroup/btnGroup/two/close";
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";
    /// <summary>
    /// Fills the panel column of the story cases that enter the prologue; the home panels used
    /// there are 0 and 1.
    /// </summary>
    private const int Prologue = -1;

    [Fact]
    public void Attendance_is_offered_once_a_day_by_the_server_clock_and_pays_whichever_way_it_closes()
    {
        StartToTitle();
        Assert.True(Popup.attend!.ActiveSelf);
        SettleTimeEvents();
        // Fixes the clock so the next due time can be foretold: the midnight after 2031-01-31
        // 12:00:00 is 2031-02-01 00:00:00, across the end of a month.
        Main.serverTime = "2031-01-31 12:00:00";
        var gold = Prefs.getPrefsGold();
        Click("Popup/attend/boxGroup/yes");
        Assert.Equal(gold + MainScript.AttendGold, Prefs.getPrefsGold());
        Assert.Equal("2031-02-01 00:00:00", Prefs.getPrefsString(Prefs.ATTEND_KEY));

        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.False(Popup.attend.ActiveSelf);
        Assert.Equal(gold + MainScript.AttendGold, Prefs.getPrefsGold());

        // Ten seconds before the stored midnight the window stays shut; one second after it, the
        // next visit offers the reward again.
        Revisit("2031-01-31 23:59:50");
        Assert.False(Popup.attend.ActiveSelf);

        Revisit("2031-02-01 00:00:01");
        Assert.True(Popup.attend.ActiveSelf);
        // Closing with the back key pays like the button does, so the gold has grown by two
        // rewards in all.
        Host.Back();
        Host.Frames(2);
        Assert.False(Popup.attend.ActiveSelf);
        Assert.Equal(gold + 2 * MainScript.AttendGold, Prefs.getPrefsGold());
        Assert.Equal("2031-02-02 00:00:00", Prefs.getPrefsString(Prefs.ATTEND_KEY));
    }

    [Fact]
    public void An_attendance_reward_cut_off_at_its_last_write_pays_nothing_and_is_offered_again()
    {
        StartToTitle();
        Assert.True(Popup.attend!.ActiveSelf);
        SettleTimeEvents();
        var gold = Prefs.getPrefsGold();
        // The fault hits the write of the attendance key, the last of the reward. After the
        // restart the gold is unchanged too, so gold and key are kept together or not at all.
        using (new StoreFault(Prefs.ATTEND_KEY)) Click("Popup/attend/boxGroup/yes");

        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal(gold, Prefs.getPrefsGold());
        Assert.True(Popup.attend.ActiveSelf);
    }

    [Fact]
    public void The_ads_follow_the_library_the_front_one_from_the_second_ready_visit_on()
    {
        ShowCrossPromotion();
        var (front, mid, icon) = (AdSession.Ad("front"), AdSession.Ad("mid"), AdSession.Ad("icon"));
        AdSession.CachePictures(front, mid, icon);
        var ads = OrvoADLib.Instance!;
        // Asks for a mid ad on the next title visit; the title clears the flag even when no ad can
        // be shown.
        MainScript.midAdFlag = true;
        // Makes the first visit one without a ready library, which must not count towards the
        // front ad.
        Settings.Override(ServerSettings.AdServerUrl, NoServer);
        StartToTitle();
        Assert.False(OrvoADLib.Instance!.isUseOrvoAd());
        Assert.False(Prefs.getPrefsBoolean(Prefs.AD_FRONT_FLAG));
        Assert.Null(Host.Find("btn_coupon"));
        Assert.False(MainScript.midAdFlag);
        // Without a catalogue the mid ad asked for stays away.
        Assert.False(ads.IsAdMidActive());

        // Null lifts the override. The visit that follows is the first ready one: it stores
        // AD_FRONT_FLAG and shows the mid ad, but no front ad yet.
        Settings.Override(ServerSettings.AdServerUrl, null);
        Restart();
        MainScript.midAdFlag = true;
        AdSession.Catalogue(front: [front], mid: [mid], main: [icon]);
        WaitForScene(SceneNames.IntroMain);
        ads = OrvoADLib.Instance!;
        Assert.True(Prefs.getPrefsBoolean(Prefs.AD_FRONT_FLAG));
        Assert.False(ads.IsAdFrontActive());
        Assert.True(ads.IsAdMidActive());
        Assert.True(ads.mMainIcon!.gameObject.ActiveSelf);
        Assert.NotNull(Host.Find("btn_coupon"));

        // On the second ready visit the stored flag lets the front ad appear. Nobody asked for a
        // mid ad this time, so none is shown.
        Restart();
        AdSession.Catalogue(front: [front], mid: [mid], main: [icon]);
        WaitForScene(SceneNames.IntroMain);
        Assert.True(OrvoADLib.Instance!.IsAdFrontActive());
        Assert.False(OrvoADLib.Instance.IsAdMidActive());
    }

    [Fact]
    public void Under_the_front_ad_the_options_key_does_nothing_and_the_gear_shows_below_the_icon_strip()
    {
        ShowCrossPromotion();
        var (front, icon) = (AdSession.Ad("front"), AdSession.Ad("icon"));
        AdSession.CachePictures(front, icon);
        AdSession.Catalogue(main: [icon]);
        // This visit only serves to store the flag; the front ad comes up on the next one, after
        // the restart.
        StartToTitle();
        Restart();
        AdSession.Catalogue(front: [front], main: [icon]);
        WaitForScene(SceneNames.IntroMain);
        var ads = OrvoADLib.Instance!;
        Assert.True(ads.IsAdFrontActive());

        Host.Press(Engine.Input.Key.O);
        Assert.False(OptionsOverlay.Instance!.IsOpen);

        Click(ads.gameObject.Name + "/OrvoAD Canvas/front/frame/close");
        // Waiting for the ad to go is not enough: the gear's scene must take pointer input again,
        // or the click below would be lost.
        Assert.True(RunUntil(() => !ads.IsAdFrontActive() && Host.Find(Gear)!.Scene is { PointerInput: true }));
        Assert.True(ads.mMainIcon!.gameObject.ActiveSelf);
        Click(Gear);
        Assert.True(OptionsOverlay.Instance.IsOpen);
    }

    private const string Gear = "scene_intro_main/menu/" + OptionsOverlayLayout.GearButton;

    [Fact]
    public void Coupon_rewards_from_the_server_close_the_window_and_pay_out_by_kind()
    {
        // The answer book is stored per character, under a key that ends in the item type and this
        // number, so the number must be known for the check below.
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, 3);
        NoAttendanceToday();
        ReachTitleWithAdLibrary();
        SettleTimeEvents();
        var gold = Prefs.getPrefsGold();

        Redeem(SeedData.SampleCoupon, () => Popup.notice!.ActiveSelf);
        WaitForConfirm();
        Assert.Equal(gold + 500, Prefs.getPrefsGold());
        Assert.Equal(string.Format(Localization.Get("text_89"), 500), Label(NoticeText));
        Click(NoticeOk);

        // This coupon pays in two parts, the answer book and ReservationGold, and reports them in
        // a window of its own.
        Redeem(SeedData.SampleSerialCoupon, () => Popup.reservesionReward!.ActiveSelf);
        WaitForConfirm();
        Assert.True(Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, MainScript.AnswerBookType, 3)));
        Assert.Equal(gold + 500 + MainScript.ReservationGold, Prefs.getPrefsGold());
        Click("Popup/reservesionReward/boxGroup/yes");

        Click("btn_coupon");
        // No reward is known under kind 7, so the 900 is not paid, yet the coupon window still
        // closes.
        Title.OnCouponReward([new CouponServerData.Reward(7, 900, "unknown kind")]);
        Assert.Empty(Popup.stack);
        Assert.Equal(gold + 500 + MainScript.ReservationGold, Prefs.getPrefsGold());

        // The same coupon twice: the server refuses it as used.
        Redeem(SeedData.SampleCoupon, () => Popup.notice!.ActiveSelf);
        Assert.Equal(Localization.Get("text_205"), Label(NoticeText));

        // After the restart the sum is still one payment per coupon, so the rewards were stored
        // and the refused second try added nothing.
        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.True(Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, MainScript.AnswerBookType, 3)));
        Assert.Equal(gold + 500 + MainScript.ReservationGold, Prefs.getPrefsGold());
    }

    /// <summary>
    /// A null key marks a code without a message of its own: the coupon window closes and no notice
    /// follows.
    /// </summary>
    [Theory]
    [InlineData("NUC", "text_204")]
    [InlineData("CUBU", "text_205")]
    [InlineData("CUA", "text_206")]
    [InlineData("CEA", "text_207")]
    [InlineData("IC", "text_208")]
    [InlineData("N", "text_209")]
    [InlineData(CouponManager.ConnectionError, null)]
    [InlineData("CTBU", null)]
    public void A_refused_coupon_closes_the_window_and_names_the_known_reasons(string code, string? key)
    {
        NoAttendanceToday();
        ReachTitleWithAdLibrary();
        Click("btn_coupon");
        // Calls the title's handler directly, so each code can be tried without making the server
        // produce it.
        Title.OnCouponFailed(code, "description");
        Assert.False(Popup.coupon!.ActiveSelf);
        Assert.Equal(key != null, Popup.notice!.ActiveSelf);
        if (key != null) Assert.Equal(Localization.Get(key), Label(NoticeText));
    }

    /// <summary>A coupon's confirm fails for good after its reward, while the reward's notice, or another popup, is open.</summary>
    [Theory]
    [InlineData("notice")]
    [InlineData("sound")]
    public void A_late_coupon_failure_leaves_the_popup_the_player_has_open(string open)
    {
        NoAttendanceToday();
        ReachTitleWithAdLibrary();
        Click("btn_coupon");
        Title.OnCouponReward([new CouponServerData.Reward(MainScript.GoldReward, 500, "500 Gold")]);
        if (open == "sound")
        {
            // Puts the reward notice away first, so that in this case the failure arrives while a
            // different popup is on top.
            Click(NoticeOk);
            Click("btn_sound");
        }
        Title.OnCouponFailed(CouponManager.ConnectionError, CouponManager.ConnectionErrorText);
        Assert.Equal(open, Popup.TopPopup?.Name);
        // A failure message would use this same notice, so checking that it is open would not do;
        // its text must still be that of the reward.
        if (open == "notice") Assert.Equal(string.Format(Localization.Get("text_89"), 500), Label(NoticeText));
    }

    /// <summary>
    /// The columns are the two ending flags, the text shown first, and whether the normal flag is
    /// left after that visit. With both set, the happy message (text_159) comes first and text_160
    /// follows after the restart.
    /// </summary>
    [Theory]
    [InlineData(true, false, "text_159", false)]
    [InlineData(false, true, "text_160", false)]
    [InlineData(true, true, "text_159", true)]
    public void An_ending_message_is_shown_once_and_the_other_waits_for_the_next_visit(bool happy, bool normal, string key, bool normalLeft)
    {
        if (happy) Prefs.setPrefsBoolean(Prefs.HAPPY_ENDING_POPUP, true);
        if (normal) Prefs.setPrefsBoolean(Prefs.NORMAL_ENDING_POPUP, true);
        NoAttendanceToday();
        StartToTitle();
        Assert.Equal(Localization.Get(key), Label(NoticeText));
        // Looks for the key itself: the shown message removes its flag and does not merely store
        // false.
        Assert.False(Prefs.hasKey(Prefs.HAPPY_ENDING_POPUP));
        Assert.Equal(normalLeft, Prefs.getPrefsBoolean(Prefs.NORMAL_ENDING_POPUP));
        Click(NoticeOk);

        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal(normalLeft, Popup.notice!.ActiveSelf);
        if (normalLeft) Assert.Equal(Localization.Get("text_160"), Label(NoticeText));
        Assert.False(Prefs.hasKey(Prefs.NORMAL_ENDING_POPUP));
    }

    /// <summary>
    /// The columns are button, prologue done, ending reached, heroine, question or null, target
    /// scene, home panel or Prologue, and the day stored afterwards. Runs start on day 9. Only
    /// btn_start with heroine 3, answered yes, begins anew, and so ends on day 1.
    /// </summary>
    [Theory]
    [InlineData("btn_recall", true, false, 2, null, SceneNames.Home, 0, 9)]
    [InlineData("btn_recall", true, false, -1, "text_162", SceneNames.Home, 1, 9)]
    [InlineData("btn_recall", false, false, 0, "text_161", SceneNames.LoadAsset, Prologue, 9)]
    [InlineData("btn_start", true, true, -1, null, SceneNames.Home, 1, 9)]
    [InlineData("btn_start", false, false, 0, null, SceneNames.LoadAsset, Prologue, 9)]
    [InlineData("btn_start", true, false, 3, "text_163", SceneNames.Home, 0, 1)]
    [InlineData("btn_trasfer", true, false, 1, null, SceneNames.Home, 1, 9)]
    public void The_story_buttons_lead_home_or_into_the_prologue(string button, bool prologue, bool ending, int heroine,
        string? question, string scene, int panel, int dayAfter)
    {
        ShowCrossPromotion();
        StoreRun(prologue, ending, heroine);
        var icon = AdSession.Ad("icon");
        AdSession.CachePictures(icon);
        // Puts an icon on the title so that there is something to disappear when the scene is
        // left.
        AdSession.Catalogue(main: [icon]);
        StartToTitle();
        Assert.True(OrvoADLib.Instance!.mMainIcon!.gameObject.ActiveSelf);
        Click(button);
        if (question != null)
        {
            Assert.Equal(Localization.Get(question), Label(NoticeText));
            Click(QuestionYes);
        }
        WaitForScene(scene);
        // The title stays below the new scene, so going back leads to it.
        Assert.Equal([scene, SceneNames.IntroMain], Manager.SceneNamesOnStack);
        Assert.False(OrvoADLib.Instance.mMainIcon.gameObject.ActiveSelf);
        if (panel == Prologue)
        {
            Assert.True(Story_Date_Manager.prologue);
            Assert.Equal(1, Story_Date_Manager.flag);
            Assert.Equal(1, Load_Asset.sceneFlagNo);
        }
        else
        {
            Assert.False(Story_Date_Manager.prologue);
            Assert.Equal(panel, HomeSceneManager.sceneType);
        }

        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal(dayAfter, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(heroine, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        // Day 1 marks the run that was begun anew, where charm falls from 50 to 0 as well; in the
        // other cases both keep their stored values.
        Assert.Equal(dayAfter == 1 ? 0 : 50, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
    }

    /// <summary>
    /// The first three cases answer a question with no. The fourth, btn_trasfer before the
    /// prologue, gets a plain notice with one button, hence the other path.
    /// </summary>
    [Theory]
    [InlineData("btn_start", true, 3, "text_163", QuestionNo)]
    [InlineData("btn_recall", true, -1, "text_162", QuestionNo)]
    [InlineData("btn_recall", false, 0, "text_161", QuestionNo)]
    [InlineData("btn_trasfer", false, 0, "text_164", NoticeOk)]
    public void A_question_answered_no_and_the_prologue_notice_keep_the_title(string button, bool prologue, int heroine, string key, string answer)
    {
        StoreRun(prologue, false, heroine);
        StartToTitle();
        Click(button);
        Assert.Equal(Localization.Get(key), Label(NoticeText));
        Click(answer);
        // Gives a wrongly started scene change time to show itself on the stack.
        Host.Seconds(1);
        Assert.Equal([SceneNames.IntroMain], Manager.SceneNamesOnStack);
        Assert.False(Story_Date_Manager.prologue);
        Assert.Equal(9, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    [Fact]
    public void The_album_opens_behind_the_asset_screen_and_presses_during_the_fade_are_dropped()
    {
        NoAttendanceToday();
        StartToTitle();
        // Set to something other than the expected 0, so the check at the end proves that the
        // album button wrote it.
        Load_Asset.sceneFlagNo = 2;
        Click("btn_album");
        Assert.True(Manager.IsChanging);
        // Goes straight to the handler while the fade runs, so the title's own check has to drop
        // the press; the empty popup stack shows that it did.
        Title.OnClick(Host.Find("btn_sound")!);
        Assert.Empty(Popup.stack);
        WaitForScene(SceneNames.LoadAsset);
        Assert.Equal(0, Load_Asset.sceneFlagNo);
        Assert.Equal([SceneNames.LoadAsset, SceneNames.IntroMain], Manager.SceneNamesOnStack);
    }

    [Fact]
    public void The_sound_window_stores_the_volumes_it_closes_with_and_the_title_applies_them_on_each_visit()
    {
        NoAttendanceToday();
        StartToTitle();
        Click("btn_sound");
        var option = SoundOption.Instance!;
        option.mBgmSlider!.Value = 0.3f;
        option.mEffectSlider!.Value = 0.6f;
        Click("Popup/sound/boxGroup/close");
        Assert.Equal(0.3f, Prefs.getPrefsFloat(Prefs.BGM_VOLUME_KEY));
        Assert.Equal(0.6f, Prefs.getPrefsFloat(Prefs.EFFECT_VOLUME_KEY));

        // Moves the live volume away from 0.3, so that the value after the restart has to come
        // from Prefs.
        AudioController.SetCategoryVolume(AudioController.Bgm, 1);
        Restart();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal(0.3f, AudioController.GetCategoryVolume(AudioController.Bgm));
        Assert.Equal(0.6f, AudioController.GetCategoryVolume(AudioController.Effect));
    }

    [Theory]
    [InlineData("btn_gold_free", "goldEvent")]
    [InlineData("btn_coupon", "coupon")]
    [InlineData("btn_kakaoYellow", "kakaoYellow")]
    public void The_reward_buttons_open_their_windows(string button, string kind)
    {
        NoAttendanceToday();
        ReachTitleWithAdLibrary();
        Click(button);
        // The same name finds the popup in the service and in the object path of its close button,
        // so the two must agree.
        Assert.True(Popup.PopupOf(kind)!.ActiveSelf);
        Click($"Popup/{kind}/boxGroup/close");
        Assert.False(Popup.PopupOf(kind)!.ActiveSelf);
    }

    [Theory]
    [InlineData("TW")]
    [InlineData("JP")]
    public void Every_caption_of_the_menu_fits_its_button_in_both_languages(string language)
    {
        NoAttendanceToday();
        ReachTitleWithAdLibrary();
        // Switched after the title is built, so the labels have to follow a change of language
        // while on screen.
        Localization.CurrentLanguage = language;
        foreach (var label in World.Find(SceneNames.IntroMain)!.GetComponentsInChildren<Label>())
        {
            // A text equal to its key would mean that no translation was put in its place.
            Assert.NotEqual(label.GetComponent<LocalizedLabel>()!.Key, label.Text);
            Assert.True(label.PrintedSize.X <= label.Width && label.PrintedSize.Y <= label.Height, $"{label.gameObject.Parent!.Name}: {label.Text} is cut");
        }
    }

    /// <summary>
    /// Day 36 is five full weeks and one day, so it falls on a Monday, as day 5 falls on a Friday.
    /// Days 0 and 99 have no label, which leaves the brackets empty.
    /// </summary>
    [Theory]
    [InlineData(5, "Day 5(星期五)")]
    [InlineData(36, "Day 36(星期一)")]
    [InlineData(0, "Day 0()")]
    [InlineData(99, "Day 99()")]
    public void The_title_bar_shows_the_day_with_its_label_and_follows_the_gold(int day, string title)
    {
        NoAttendanceToday();
        StartToTitle();
        // Comes before the day data is read, as the expected labels are the Chinese ones.
        Localization.CurrentLanguage = "TW";
        DataPaser.Instance.getDayData();
        var view = TitleBarLayout.Build(World.Find(SceneNames.IntroMain)!, 0, 560);
        view.viewGoldTitleUI(day);
        Assert.Equal(title, view.titleTxt!.Text);
        // The invariant culture keeps the expected digits the same whatever the machine's regional
        // settings are.
        Assert.Equal(Prefs.getPrefsGold().ToString(CultureInfo.InvariantCulture), view.goldTxt!.Text);

        Prefs.setPrefsGold(1234);
        Main.RefreshGoldViews();
        Assert.Equal(Prefs.getPrefsGold().ToString(CultureInfo.InvariantCulture), view.goldTxt.Text);
    }

    /// <summary>
    /// Looked up anew on each use, because every fresh load of the title builds another MainScript
    /// and a kept reference would point to the old one.
    /// </summary>
    private MainScript Title => World.FindObjectOfType<MainScript>()!;


    /// <summary>The ad library counts as loaded from the first frame on: the ad calls log and the coupon button shows.</summary>
    private void ReachTitleWithAdLibrary()
    {
        OrvoADLib.Instance!.isInitSuccess = true;
        StartToTitle();
    }

    /// <summary>Home and back, with the server clock set meanwhile: the title is loaded afresh and runs its whole start again.</summary>
    private void Revisit(string serverTime)
    {
        // Without a finished prologue btn_trasfer only shows a notice and stays on the title.
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        Click("btn_trasfer");
        WaitForScene(SceneNames.Home);
        // Set while home is open, so the title finds the new time when it starts again.
        Main.serverTime = serverTime;
        Click("btn_back");
        WaitForScene(SceneNames.IntroMain);
    }

    /// <summary>The server's sample event pays out once on the first visit; waits for it so gold counts stay exact.</summary>
    private void SettleTimeEvents()
    {
        var events = TimeEventManager.Instance!;
        Assert.True(RunUntil(() => events.checkSuccess));
        // The confirms are waited for after the check; these frames let them be entered first, or
        // an empty dictionary could be read before any had begun.
        Host.Frames(2);
        Assert.True(RunUntil(() => events.confirmTryDict.Count == 0));
    }

    /// <summary>
    /// The key holds the time from which the next reward is due, so a date far ahead keeps the
    /// attendance window closed.
    /// </summary>
    private static void NoAttendanceToday() => Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");

    private static void StoreRun(bool prologue, bool ending, int heroine)
    {
        NoAttendanceToday();
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, prologue);
        Prefs.setPrefsBoolean(Prefs.ENDING, ending);
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        // Day 9 and charm 50 differ from the 1 and 0 of a new run, so a test can tell a kept run
        // from a restarted one.
        Prefs.setPrefsInt(Prefs.PLAY_DAY, 9);
        Prefs.setPrefsInt(Prefs.CHARM_SCORE, 50);
    }

    /// <summary>Opens the coupon window and redeems the code against the server, as the window does.</summary>
    private void Redeem(string code, Func<bool> answered)
    {
        Click("btn_coupon");
        Assert.True(Popup.coupon!.ActiveSelf);
        CouponManager.Instance!.CouponCheck(code);
        Assert.True(RunUntil(answered));
        // By the time the answer is visible the coupon window must have closed, on success and on
        // refusal alike.
        Assert.False(Popup.coupon.ActiveSelf);
    }

    /// <summary>The next check would cancel a confirm still on its way.</summary>
    private void WaitForConfirm() => Assert.True(RunUntil(() => CouponManager.Instance!.confirmCouponSuccess));

    private static string Label(string path) => World.Find(path)!.GetComponent<Label>()!.Text;
}
