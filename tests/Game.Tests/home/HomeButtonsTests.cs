/*
 * Drives the room by clicking object paths and recognises notices by their text keys. EnterHome
 * takes the heroine, the day and an optional callback that prepares saved values before the room
 * opens. Choices that leave the room are followed through static flags on Story_Date_Manager and
 * then through RunUntil, which waits for the asset scene. Pauses after a click give the button
 * rows time to appear, so shortening them can make the lists incomplete.
 */
using Game.data;
using Game.frame;
using Game.home;
using Game.story;
using OrvoSDK;

namespace Game.Tests.home;

/// <summary>The room's other ways out: the trip, the goodbye, the gold shop, the store review and the way back.</summary>
public sealed class HomeButtonsTests : HomeSession
{
    /// <summary>
    /// Path prefix of the trip row, ending in a slash so that a button name can be appended
    /// directly.
    /// </summary>
    private const string Trip = Room + "object_trip_btn/";

    [Fact]
    public void The_trip_day_offers_the_trip_which_needs_her_clothes_or_an_ordinary_day()
    {
        EnterHome(2, 22);
        Assert.True(Shown(Room + "sp_bottom_tirp_box"));
        Assert.False(Shown(Room + "sp_bottom_item_list"));
        Click(Room + "sp_bottom_tirp_box/btn_trip_go");
        Host.Seconds(1.5f);
        Assert.Equal(["btn_home", "btn_trip"], ShownButtons("object_trip_btn"));
        Assert.True(Shown(Room + "sp_bottom_item_list"));

        // Nothing of hers is owned yet, so the trip is refused with text_154 and the row stays for
        // another choice.
        Click(Trip + "btn_trip");
        Assert.True(NoticeSays("text_154"));
        Click(NoticeOk);

        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, 0, 2), true);
        Click(Trip + "btn_home");
        Assert.True(NoticeSays("text_152"));
        Click(NoticeYes);
        Host.Seconds(1.5f);
        Assert.False(Shown(Room + "object_trip_btn"));
        Assert.Equal(["btn_katalk", "btn_play", "btn_shop", "btn_bikini"], ShownButtons());
    }

    [Fact]
    public void Going_on_the_trip_plays_her_event_story()
    {
        // Item 0 of heroine 2 is owned before entry, so the same button now asks for confirmation
        // with text_153 instead of refusing.
        EnterHome(2, 22, before: () => Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, 0, 2), true));
        Click(Room + "sp_bottom_tirp_box/btn_trip_go");
        Host.Seconds(1.5f);
        Click(Trip + "btn_trip");
        Assert.True(NoticeSays("text_153"));
        Click(NoticeYes);
        Assert.True(Story_Date_Manager.eventFlag);
        Assert.Equal(Story_Date_Manager.StoryPanel, Story_Date_Manager.flag);
        Assert.True(RunUntil(() => Manager.IsContainsScene(SceneNames.LoadAsset)));
    }

    [Fact]
    public void After_the_trip_the_day_is_ordinary()
    {
        // The key joins TRIP_EVENT with heroine 2. With it set, day 22 shows the usual four
        // buttons and no trip box.
        EnterHome(2, 22, before: () => Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRIP_EVENT, 2), true));
        Assert.False(Shown(Room + "sp_bottom_tirp_box"));
        Host.Seconds(1.5f);
        Assert.Equal(4, ShownButtons().Count);
    }

    [Fact]
    public void Confirming_the_goodbye_starts_the_current_heroines_goodbye_story()
    {
        EnterHome(1, 15);
        // Day 15 opens with its own notice, which has to be closed before the goodbye notice can
        // be the one that is read and answered.
        Click(NoticeOk);
        Home.OpenTransferNotice();
        Host.Seconds(0.6f);
        Assert.True(NoticeSays("text_147"));
        Click(NoticeYes);
        Assert.True(Prefs.getPrefsBoolean(Prefs.PLAY_TRANSFER));
        Assert.True(Story_Date_Manager.goodBeyFlag);
        Assert.True(RunUntil(() => Manager.IsContainsScene(SceneNames.LoadAsset)));
    }

    /// <summary>
    /// The offer needs both conditions: advertisements initialised and no shop button pressed. The
    /// cases switch off one condition at a time.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Closing_the_gold_shop_offers_the_free_gold_missions_unless_a_shop_button_was_pressed(bool pressed, bool ads, bool offered)
    {
        EnterHome(1, 9);
        OrvoADLib.Instance!.isInitSuccess = ads;
        Click(Room + "btn_gold");
        Assert.Same(Popup.buyGold, Popup.TopPopup);
        // Set after the shop has opened, standing for a press inside it. The flag is static, and
        // closing must clear it in either case so that it does not carry over to the next visit.
        HomeSceneManager.clickItem = pressed;
        Click("Popup/buyGold/boxGroup/close");
        Assert.Equal(offered, NoticeSays("text_201"));
        Assert.False(HomeSceneManager.clickItem);
    }

    [Fact]
    public void Day_11_asks_for_a_review_until_the_player_came_back_from_the_store_page()
    {
        EnterHome(1, 11, before: () => OrvoADLib.Instance!.isInitSuccess = true);
        Assert.True(NoticeSays("text_150"));
        Click(NoticeYes);
        Assert.Contains(Logged.Entries, e => e.Message.Contains("opening " + HomeScript.ReviewPage(), StringComparison.Ordinal));
        Assert.Contains(Game.services.ServerSettings.Package, HomeScript.ReviewPage());

        // Pausing and resuming the loop plays the part of leaving for the store page and
        // returning. REVIEW_KEY is checked only after that round trip, and it is what must silence
        // the question later.
        Engine.Hosting.GameLoop.Pause(true);
        Engine.Hosting.GameLoop.Pause(false);
        Host.Seconds(1.5f);
        Assert.True(Prefs.getPrefsBoolean(Prefs.REVIEW_KEY));

        Restart();
        WaitForScene(SceneNames.IntroMain);
        // Set again after the restart so that both visits run with advertisements ready, leaving
        // the stored key as the reason the notice is absent.
        OrvoADLib.Instance!.isInitSuccess = true;
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
        Assert.False(NoticeSays("text_150"));
    }

    [Fact]
    public void The_back_button_goes_back_to_the_title()
    {
        StartToTitle();
        // A stored run is needed for the recall button to lead into the room. Popups still on the
        // stack are closed first, so that the click reaches the title.
        StoreRun(1, 9);
        while (Popup.stack.Count > 0) Popup.ClosPopUP(false);
        Click("btn_recall");
        WaitForScene(SceneNames.Home);
        Click(Room + "btn_back");
        WaitForScene(SceneNames.IntroMain);
    }
}
