/*
 * Enters the room with a chosen heroine, day and sometimes step, then compares the buttons,
 * notices, popups and flags that result. Saved values and static flags are written in the before
 * callback, because the room has to find them when it opens. Buttons appear over time, so tests
 * that list or press them usually let a second or more pass first. Where the room leads on to a
 * story, Story_Date_Manager.flag and Load_Asset.sceneFlagNo carry the choice, and RunUntil
 * confirms that the asset scene was reached.
 */
using System.Numerics;
using Engine.Localization;
using Engine.Rendering;
using Game.data;
using Game.frame;
using Game.home;
using Game.story;
using Game.Tests.ads;

namespace Game.Tests.home;

/// <summary>What the room offers on each kind of day, as a player entering it sees it.</summary>
public sealed class HomeDayTests : HomeSession
{
    /// <summary>
    /// The pairs sit on both sides of the limit: 90 for heroine 0 and 160 for heroine 4, with the
    /// limit itself counting as happy.
    /// </summary>
    [Theory]
    [InlineData(0, 90, true)]
    [InlineData(0, 89, false)]
    [InlineData(4, 160, true)]
    [InlineData(4, 159, false)]
    public void Day_36_decides_the_ending_at_the_heroines_threshold_and_leads_straight_into_it(int heroine, int charm, bool happy)
    {
        EnterHome(heroine, 36, before: () =>
        {
            // The total is split over two stored scores, so the ending has to add them: 60 + 30
            // reaches 90, while either score alone would fall short.
            Prefs.setPrefsInt(Prefs.CHARM_SCORE, charm - 30);
            Prefs.setPrefsInt(Prefs.LOOK_CHARM_SCORE, 30);
        });

        Assert.Equal(happy, Story_Date_Manager.endingFlag);
        Assert.Equal(Story_Date_Manager.EndingMode, Story_Date_Manager.flag);
        Assert.Equal(1, Load_Asset.sceneFlagNo);
        Assert.Empty(ShownButtons());
        Assert.True(RunUntil(() => Manager.IsContainsScene(SceneNames.LoadAsset)), "the ending's asset screen never came");
    }

    /// <summary>
    /// On day 15 the transfer button takes a place before the shop and btn_bikini drops out; once
    /// the transfer has started, the ordinary four return.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { "btn_katalk", "btn_play", "btn_shop", "btn_bikini" })]
    [InlineData(15, false, new[] { "btn_katalk", "btn_play", "btn_transfer", "btn_shop" })]
    [InlineData(15, true, new[] { "btn_katalk", "btn_play", "btn_shop", "btn_bikini" })]
    public void The_day_reveals_four_buttons_one_by_one(int day, bool transferStarted, string[] expected)
    {
        EnterHome(1, day, before: () => Prefs.setPrefsBoolean(Prefs.PLAY_TRANSFER, transferStarted));
        // Day 15 may open with a notice, which is closed first.
        if (NoticeOpen) Click(NoticeOk);

        Assert.True(ShownButtons().Count < 4, "the buttons came in all at once");
        Host.Seconds(1);
        Assert.Equal(expected, ShownButtons());
        var places = expected.Select(n => Button(n).Transform.LocalPosition.Y).ToList();
        // The expected order is also the order on screen from top to bottom, so Y must fall along
        // the list.
        Assert.Equal(places.OrderByDescending(y => y), places);
    }

    [Fact]
    public void Day_15_asks_about_the_transfer_and_spins_its_icon_until_the_goodbye_has_started()
    {
        EnterHome(1, 15);
        Assert.Equal(Localization.Get("text_151"), NoticeText());
        Host.Seconds(1);
        // Any angle other than zero after a second shows that the icon is turning.
        Assert.NotEqual(0, Button("btn_transfer").Find("sp_icon")!.Transform.LocalRotation.Z);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(11, false)]
    [InlineData(12, true)]
    [InlineData(34, true)]
    [InlineData(35, false)]
    public void The_mid_advertisement_shows_on_even_days_up_to_34(int day, bool shown)
    {
        ShowCrossPromotion();
        // The advertisement needs its pictures cached and a place in the catalogue before the room
        // opens, so that the day alone decides whether it shows.
        var mid = AdSession.Ad("mid");
        AdSession.CachePictures(mid);
        EnterHome(1, day, before: () => AdSession.Catalogue(mid: [mid]));
        Assert.Equal(shown, OrvoSDK.OrvoADLib.Instance!.IsAdMidActive());
    }

    /// <summary>
    /// Charm is shown as a share of 200: 57 gives 28.5 percent. The bar works in hundredths, so
    /// 0.285 becomes 0.29. It keeps 0.01 at zero charm and stops at 1, while the label runs on to
    /// 125 for 250.
    /// </summary>
    [Theory]
    [InlineData(0, "0", 0.01f)]
    [InlineData(57, "28.5", 0.29f)]
    [InlineData(250, "125", 1f)]
    public void The_affection_bar_counts_up_to_the_percentage_of_200(int charm, string label, float bar)
    {
        EnterHome(2, 9, before: () => Prefs.setPrefsInt(Prefs.CHARM_SCORE, charm));
        // The count-up takes time; reading earlier could catch a value on the way.
        Host.Seconds(4);
        Assert.Equal(label, Home.label_charm_persent!.Text);
        Assert.Equal(bar, Home.object_prograssBar!.Value, 3);
    }

    [Theory]
    [InlineData(1, 1, Story_Date_Manager.StoryPanel, "btn_b0_3")]
    [InlineData(4, 1, Story_Date_Manager.DateStagePanel, "btn_b0_5")]
    [InlineData(5, 1, Story_Date_Manager.StoryPanel, "btn_b0_4")]
    public void The_story_button_plays_the_days_story_or_opens_the_date_selection(int day, int step, int panel, string face)
    {
        EnterHome(1, day, step);
        Host.Seconds(1.5f);
        Assert.Equal(face, Button("btn_play").Find("bg")!.GetComponent<Engine.Widgets.Sprite>()!.SpriteName);
        // Overwritten with a value that neither panel constant is expected to have, so the check
        // below sees what the click wrote and not a leftover from entry.
        Story_Date_Manager.flag = -1;

        Click(Buttons + "btn_play");

        Assert.Equal(panel, Story_Date_Manager.flag);
        Assert.Equal(1, Load_Asset.sceneFlagNo);
        Assert.True(RunUntil(() => Manager.IsContainsScene(SceneNames.LoadAsset)));
    }

    /// <summary>
    /// In these cases one of the two buttons is locked at a time. Day 3 shows the change: at step 1
    /// the story is open, at step 2 the talk is.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, false)]
    [InlineData(3, 1, true, false)]
    [InlineData(3, 2, false, true)]
    [InlineData(4, 1, true, false)]
    public void The_talk_button_is_locked_except_after_a_talk_days_story(int day, int step, bool talkLocked, bool storyLocked)
    {
        EnterHome(1, day, step);
        Host.Seconds(1.5f);
        Assert.Equal(talkLocked, Shown(Buttons + "btn_katalk/btn_katalk_lock"));
        Assert.Equal(storyLocked, Shown(Buttons + "btn_play/btn_play_lock"));
    }

    [Fact]
    public void A_locked_buttons_caption_reads_over_its_lock()
    {
        EnterHome(1, 1);
        Host.Seconds(1.5f);
        Assert.True(Shown(Buttons + "btn_katalk/btn_katalk_lock"));

        var button = Bounds(Buttons + "btn_katalk/bg");
        var caption = Bounds(Buttons + "btn_katalk/sp_title");
        // Keeps each quad's index in the draw list, because later commands are painted over
        // earlier ones.
        var drawn = Host.DrawList.Commands.Select((c, i) => (c, i)).Where(q => q.c.Kind == DrawKind.Quad && Within(q.c, button)).ToList();
        // The caption is found by its corners, to within half a unit. Single fails if no quad or
        // more than one matches, so a second quad of the same size in the same place would break
        // this test.
        var captionAt = drawn.Single(q => Vector2.Distance(q.c.BottomLeft, caption.Low) < 0.5f && Vector2.Distance(q.c.TopRight, caption.High) < 0.5f).i;
        // Having the highest index among the quads inside the button means the caption is painted
        // last, over the lock.
        Assert.Equal(drawn.Max(q => q.i), captionAt);
    }

    /// <summary>
    /// True only for a quad lying wholly inside the box, with half a unit of slack on each side for
    /// rounding. A quad that sticks out further is ignored.
    /// </summary>
    private static bool Within(DrawCommand quad, (Vector2 Low, Vector2 High) box) =>
        quad.BottomLeft.X >= box.Low.X - 0.5f && quad.BottomLeft.Y >= box.Low.Y - 0.5f &&
        quad.TopRight.X <= box.High.X + 0.5f && quad.TopRight.Y <= box.High.Y + 0.5f;

    [Fact]
    public void A_day_on_a_saturday_reminds_of_the_heroines_look_unless_both_items_are_owned()
    {
        EnterHome(2, 6);
        Assert.Same(Popup.interimCheck, Popup.TopPopup);

        Restart();
        WaitForScene(SceneNames.IntroMain);
        // Both items of heroine 2 are stored before Home is pushed again, since the reminder is
        // decided on entry.
        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, 0, 2), true);
        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, 1, 2), true);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
        Assert.False(Popup.interimCheck!.ActiveSelf);
    }

    [Fact]
    public void The_first_heroine_gets_no_saturday_reminder()
    {
        // Day 13 is a week after day 6 and so a Saturday too, which leaves the heroine as the
        // reason for the missing reminder.
        EnterHome(0, 13);
        Assert.False(Popup.interimCheck!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "text_148")]
    [InlineData(false, "text_149")]
    public void Coming_back_from_a_goodbye_or_the_trip_says_so_once(bool goodbye, string key)
    {
        EnterHome(1, 9, before: () =>
        {
            if (goodbye) Story_Date_Manager.goodBeyFlag = true;
            else Story_Date_Manager.eventFlag = true;
        });
        Assert.Equal(Localization.Get(key), NoticeText());
        // Both flags must be down after entry; one left standing would repeat the notice on the
        // next visit.
        Assert.False(Story_Date_Manager.goodBeyFlag || Story_Date_Manager.eventFlag);
    }

    [Fact]
    public void A_day_without_a_record_offers_no_story()
    {
        // Day 40 has no record, so the press must neither fail nor lead to the asset scene.
        EnterHome(1, 40);
        Host.Seconds(1.5f);
        Click(Buttons + "btn_play");
        Host.Seconds(1);
        Assert.False(Manager.IsContainsScene(SceneNames.LoadAsset));
    }
}
