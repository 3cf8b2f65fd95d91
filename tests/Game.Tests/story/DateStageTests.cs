/*
 * Drives the date stage on its own, without the story player, and checks what a tap on a date does
 * to the gold, the stored marks, the popups and the heart points. Each test first writes the
 * stored state it needs, then opens the stage, since the stage is filled from that state, and then
 * clicks by widget path. A small host component records what the stage hands over, and a shared
 * check waits out the heart and reads that record. Several tests restart afterwards to confirm
 * what was really saved.
 */
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using Game.wardrobe;

namespace Game.Tests.story;

/// <summary>The date stage as the story scene shows it on a date day: prices, locks, the special date, hearts, the start and the skip.</summary>
public sealed class DateStageTests : StoryPieceSession
{
    private const string Scene = "scene_date_stage";
    private const string Box = Scene + "/date_panel/sp_date_box/";
    private const string DateYes = "Popup/date/boxGroup/yes";
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";
    private const string NoticeYes = "Popup/notice/boxGroup/btnGroup/two/yes";

    private StoryHost _host = null!;
    private dateStageScript _stage = null!;

    /// <summary>
    /// Puts heroine, day and gold in place before the stage is built. The gold setter takes a
    /// change rather than a total, so the difference is passed: with 200 in hand and 999 wanted, it
    /// receives 799. `play` starts inactive, so finding it shown later proves the stage switched it
    /// on.
    /// </summary>
    private void OpenStage(int heroine, int day, int gold)
    {
        Prefs.setPrefsInt(Prefs.PLAY_CHARACTER_NUMBER, heroine);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, day);
        Prefs.setPrefsGold(gold - Prefs.getPrefsGold());
        OpenPiece(Scene, "date_panel", (root, panel) =>
        {
            _host = root.AddComponent<StoryHost>();
            _stage = DateStageLayout.Fill(panel);
            var play = Ui.Node("play", root);
            play.SetActive(false);
            _stage.host = _host;
            _stage.playScript = play;
            _stage.btn_next = Ui.Node("btn_next", root);
        });
    }

    private static string Button(int place) => Box + dateStageScript.DateButtonName(place);

    private string NoticeText => Widget<Label>("Popup/notice/boxGroup/comment").Text;

    /// <summary>Waits out the rising heart and checks that the date's story was handed the place and the points.</summary>
    private void AssertDateStarted(int place, int score)
    {
        // The start is checked only after the heart has faded; the extra 0.1 seconds keeps the
        // check clear of the last frame of the fade.
        Host.Seconds(dateStageScript.HeartFadeSeconds + 0.1f);
        Assert.True(_host.DateStarted);
        Assert.Equal(place, _host.Place);
        Assert.Equal(score, _host.Score);
        Assert.Equal(1, Story_Date_Manager.flag);
        Assert.True(Shown(Scene + "/play"));
        Assert.True(Shown(Scene + "/btn_next"));
        Assert.False(Shown(Box.TrimEnd('/')));
        Assert.False(Shown(Scene + "/date_panel/btn_shop"));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.DATE_STEP, place)));
    }

    /// <summary>
    /// The price is 1000, so the rows sit on both sides of the limit: 1000 leaves exactly 0 and
    /// starts the date, while 999 is one short and must leave the gold untouched.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    [InlineData(0, false)]
    public void A_date_is_bought_with_exactly_its_price_and_refused_below_it(int gold, bool bought)
    {
        OpenStage(heroine: 0, day: 4, gold);
        Assert.Equal("1000", Widget<Label>(Button(0) + "/sp_gold/Label_gold").Text);
        Click(Button(0));
        Assert.Equal(Localization.Get("text_46"), Widget<Label>("Popup/date/boxGroup/date_icon/txt").Text);
        Assert.Equal(string.Format(Localization.Get("text_166"), Localization.Get("text_46")), Widget<Label>("Popup/date/boxGroup/comment").Text);
        Click(DateYes);

        if (bought)
        {
            Assert.Equal(gold - 1000, Prefs.getPrefsGold());
            Assert.Equal((gold - 1000).ToString(), Widget<Label>(Scene + "/date_panel/gold_box/goldTxt").Text);
            AssertDateStarted(place: 0, score: 5);
        }
        else
        {
            Assert.Equal(Localization.Get("text_78"), NoticeText);
            Click(NoticeOk);
            // Two seconds is time enough for a wrongly started date to show itself before the
            // checks that nothing happened.
            Host.Seconds(2);
            Assert.Equal(gold, Prefs.getPrefsGold());
            Assert.False(_host.DateStarted);
            Assert.Equal(0, _host.Score);
        }

        Restart();
        // A purchase leaves 0 only because the buying row starts with exactly 1000. The keys below
        // are spelled out, heroine then place for the open mark and place alone for the step, so a
        // change to the stored names fails here.
        Assert.Equal(bought ? 0 : gold, Prefs.getPrefsGold());
        Assert.Equal(bought, Prefs.getPrefsBoolean("date_open_0_0"));
        Assert.Equal(bought, Prefs.getPrefsBoolean("date_step0"));
    }

    [Fact]
    public void A_bought_date_stays_open_after_the_run_reset_and_costs_nothing_again()
    {
        Prefs.setPrefsBoolean("date_open_2_4", true);
        // The reset runs after the open mark is written and before the stage opens, so the date is
        // free only if that mark outlives a reset. With no gold in hand, a second charge could not
        // go through.
        Prefs.dataReset(2);
        OpenStage(heroine: 2, day: 4, gold: 0);
        Assert.False(Shown(Button(4) + "/sp_gold"));
        Click(Button(4));
        Click(DateYes);
        AssertDateStarted(place: 4, score: 5);

        RestartToLogo();
        Assert.Equal(0, Prefs.getPrefsGold());
        Assert.True(Prefs.getPrefsBoolean("date_open_2_4"));
        Assert.True(Prefs.getPrefsBoolean("date_step4"));
    }

    /// <summary>
    /// The rows vary one thing at a time. Heroine 0 on day 4 gives 10 at place 1 but 5 at place 0,
    /// and the same place 1 on day 5 gives 5, so both the place and the day decide the points.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1, 10)]
    [InlineData(0, 4, 0, 5)]
    [InlineData(1, 4, 0, 10)]
    [InlineData(2, 11, 0, 10)]
    [InlineData(2, 18, 0, 5)]
    [InlineData(3, 4, 2, 10)]
    [InlineData(4, 32, 1, 5)]
    [InlineData(0, 5, 1, 5)]
    public void The_heart_is_ten_only_at_her_preferred_place_of_the_day(int heroine, int day, int place, int points)
    {
        // Marking the date open beforehand removes the price, so every row can run with no gold
        // and only the points differ.
        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.DATE_OPEN, heroine, place), true);
        OpenStage(heroine, day, gold: 0);
        Click(Button(place));
        // The special date starts without asking, so there is no yes button to press for it.
        if (place != Strings.DATE_SPECIAL_LIST[heroine]) Click(DateYes);
        var heart = points == 10 ? "heart10" : "heart5";
        Assert.True(Shown(Scene + "/date_panel/" + heart));
        Assert.False(Shown(Scene + "/date_panel/" + (points == 10 ? "heart5" : "heart10")));
        AssertDateStarted(place, points);
    }

    [Theory]
    [InlineData("sp_date_box/btn_date_3/lock")]
    [InlineData("btn_shop")]
    public void The_locked_special_date_and_the_shop_lead_to_the_look_change(string tapped)
    {
        // The flag is static and could still hold a value from an earlier test; clearing it means
        // the 1 expected below comes from this click.
        LookChange_Event.sceneFlag = 0;
        OpenStage(heroine: 0, day: 4, gold: 0);
        var special = Button(Strings.DATE_SPECIAL_LIST[0]);
        Assert.Equal(dateStageScript.SpecialSprite, Widget<Sprite>(special).SpriteName);
        Assert.False(Shown(special + "/sp_gold"));
        Assert.True(Shown(special + "/lock"));
        Click(Scene + "/date_panel/" + tapped);
        Assert.Equal(Localization.Get("text_115"), NoticeText);
        Click(NoticeYes);
        Assert.Equal(1, LookChange_Event.sceneFlag);
        WaitForScene(SceneNames.LookChange);
    }

    [Fact]
    public void With_her_look_bought_the_special_date_starts_at_once_and_costs_nothing()
    {
        DataPaser.Instance.getGirlData();
        // Girl numbers count from 1 while heroines count from 0, so `girlNo` 1 is heroine 0. The
        // restart that follows makes the stage work from the saved look.
        DataPaser.Instance.setGirlData(new GirlData { girlNo = 1, buyLook = 1, lookChange = 0 });
        RestartToLogo();
        OpenStage(heroine: 0, day: 4, gold: 0);
        var special = Button(2);
        Assert.False(Shown(special + "/lock"));
        Assert.True(Shown(special + "/special"));
        Assert.False(Shown(special + "/sp_gold"));
        Click(special);
        Assert.False(Popup.date!.ActiveSelf);
        AssertDateStarted(place: 2, score: 5);

        RestartToLogo();
        Assert.Equal(0, Prefs.getPrefsGold());
        Assert.True(Prefs.getPrefsBoolean("date_step2"));
        // The special date is unlocked by the look and not paid for, so starting it leaves a step
        // mark but no open mark.
        Assert.False(Prefs.getPrefsBoolean("date_open_0_2"));
    }

    /// <summary>
    /// Place 2 is heroine 0's special date and place 0 an ordinary one. The middle row matters
    /// most: without the look, the special date's lock would normally offer the look change, but
    /// once the date is cleared the lock must stay silent.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_lock_over_a_cleared_date_answers_nothing(bool lookBought, int clearedPlace)
    {
        DataPaser.Instance.getGirlData();
        DataPaser.Instance.setGirlData(new GirlData { girlNo = 1, buyLook = lookBought ? 1 : 0, lookChange = 0 });
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.DATE_CLEAR, clearedPlace), true);
        OpenStage(heroine: 0, day: 4, gold: 0);
        Assert.True(Shown(Button(clearedPlace) + "/lock"));
        Assert.False(Shown(Button(clearedPlace) + "/sp_gold"));
        Click(Button(clearedPlace) + "/lock");
        Assert.Empty(Popup.stack);
        // The host's place starts at -1, so this shows that no place was handed over.
        Assert.Equal(-1, _host.Place);
    }

    [Fact]
    public void A_started_date_resumes_at_once_and_every_other_choice_is_refused()
    {
        // Place 3 is begun and place 1 is finished, so the stage has one date to resume and one
        // that is locked for good reason. The 5000 gold rules out lack of money as the cause of
        // the refusals.
        Prefs.setPrefsBoolean("date_step3", true);
        Prefs.setPrefsBoolean("date_clear1", true);
        OpenStage(heroine: 0, day: 18, gold: 5000);
        Assert.False(Shown(Button(3) + "/sp_gold"));
        Assert.True(Shown(Button(1) + "/lock"));

        Click(Button(0));
        Assert.Equal(Localization.Get("text_116"), NoticeText);
        Click(NoticeOk);
        Click(Button(1) + "/lock");
        Assert.Equal(Localization.Get("text_116"), NoticeText);
        Click(NoticeOk);

        Click(Button(3));
        Assert.True(_host.DateStarted);
        // No time passes between the click and these checks: a resumed date gives its points at
        // once and shows no heart, unlike a newly started one.
        Assert.Equal((3, 10), (_host.Place, _host.Score));
        Assert.False(Shown(Scene + "/date_panel/heart10"));
        Assert.Equal(5000, Prefs.getPrefsGold());
    }

    [Fact]
    public void Taps_while_the_heart_rises_do_not_credit_the_date_twice()
    {
        Prefs.setPrefsBoolean("date_open_0_4", true);
        OpenStage(heroine: 0, day: 4, gold: 0);
        Click(Button(4));
        Click(DateYes);
        // Both taps land before any time has passed, while the heart is still up. Place 3 is
        // neither open nor affordable, so a tap that got through would raise a notice, and a
        // second credit would push the score above 5.
        Click(Button(4));
        Click(Button(3));
        Assert.False(Popup.notice!.ActiveSelf);
        AssertDateStarted(place: 4, score: 5);
    }

    [Fact]
    public void The_title_shows_the_day_and_the_gold_follows_every_change()
    {
        OpenStage(heroine: 1, day: 11, gold: 1200);
        var day = DataInfo.Instance.dayDataList.Find(d => d.day_no == 11)!.day;
        Assert.Equal("Day 11(" + day + ")", Widget<Label>(Scene + "/date_panel/title_bar/titleTxt").Text);
        Assert.Equal(Localization.Get("text_114"), Widget<Label>(Scene + "/date_panel/sp_tip_box/Label_mes").Text);
        Assert.Equal(Localization.Get("text_48"), Widget<Label>(Button(0) + "/Label_title").Text);
        Assert.Equal(1, _host.Dressed);
        // The stage stays open while the gold goes from 1200 to 1500, so the label has to follow
        // the change without being rebuilt.
        Main.OfferwallSuccess(300);
        Assert.Equal("1500", Widget<Label>(Scene + "/date_panel/gold_box/goldTxt").Text);

        // Day 40 lies past the days that have a name, and the title must then show empty brackets
        // rather than fail.
        _stage.viewGoldTitleUI(40);
        Assert.Equal("Day 40()", Widget<Label>(Scene + "/date_panel/title_bar/titleTxt").Text);
    }

    /// <summary>
    /// Keeps what the stage reports so that tests can read it. Points are added up rather than
    /// overwritten, which lets a double credit show, and `Place` starts at -1 because 0 is a real
    /// place.
    /// </summary>
    private sealed class StoryHost : Component, IDateStageHost
    {
        public int Place = -1;
        public int Score;
        public bool DateStarted;
        public int Dressed;

        public void SetDatePlace(int place) => Place = place;

        public void AddHeartScore(int points) => Score += points;

        public void MarkDateStarted() => DateStarted = true;

        public void DressProtagonist(GameObject characterMen) => Dressed++;
    }
}
