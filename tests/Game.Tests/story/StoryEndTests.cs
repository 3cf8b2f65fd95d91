using Game.data;
using Game.frame;
using Game.home;
using Game.story;
using Game.Tests.ads;

namespace Game.Tests.story;

/// <summary>Each kind of story played to its end: what it stores, and where the player goes.</summary>
public sealed class StoryEndTests : StorySession
{
    [Theory]
    [InlineData(1, 5, 6, 1)]   // a school day moves on, the touch day included
    [InlineData(2, 3, 3, 2)]   // a talk day waits for the talk
    [InlineData(4, 34, 35, 1)]
    public void A_school_story_credits_its_heart_score_and_moves_the_day_on_unless_a_talk_is_due(int heroine, int day, int nextDay, int step)
    {
        Prefs.setPrefsInt(Prefs.CHARM_SCORE, 20);
        Prefs.setPrefsInt(Prefs.INIT_CHARM_SCORE, 4);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
        OpenStory(heroine, day);
        var hearts = ExpectedHearts(Lines, choice: 2);
        PlayToEnd(choice: 2);
        var score = game_play_script.hsertScore;
        WaitForScene(SceneNames.Home);
        Assert.Equal([SceneNames.Home, SceneNames.Logo], Manager.SceneNamesOnStack);

        Restart();
        Assert.Equal(nextDay, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(step, Prefs.getPrefsInt(Prefs.PLAY_STEP));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.ONEC_PLAY, heroine)));
        Assert.Equal(0, score);
        Assert.Equal(20 + hearts, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
        Assert.Equal(4 + hearts, Prefs.getPrefsInt(Prefs.INIT_CHARM_SCORE));
    }

    [Fact]
    public void A_school_story_returns_to_the_home_below_it()
    {
        OpenStory(0, 2, null, SceneNames.Home);
        PlayToEnd();
        WaitForScene(SceneNames.Home);
        Assert.Equal([SceneNames.Home, SceneNames.Logo], Manager.SceneNamesOnStack);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 0)]
    public void A_walk_moves_the_day_on_and_the_next_walk_to_the_next_heroine_and_starts_a_new_week(int walkGirl, int nextWalkGirl)
    {
        Prefs.setPrefsInt(Prefs.NEXT_WEEK_GIRL_NO, walkGirl);
        Prefs.setPrefsInt(Prefs.INIT_CHARM_SCORE, 7);
        Prefs.setPrefsInt(Prefs.CHARM_SCORE, 30);
        OpenStory(1, 14);
        PlayToEnd();
        WaitForScene(SceneNames.Home);

        Restart();
        Assert.Equal(15, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.PLAY_STEP));
        Assert.Equal(nextWalkGirl, Prefs.getPrefsInt(Prefs.NEXT_WEEK_GIRL_NO));
        Assert.False(Prefs.hasKey(Prefs.INIT_CHARM_SCORE));
        Assert.Equal(30, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
    }

    [Fact]
    public void A_date_clears_its_place_credits_its_hearts_and_moves_the_day_on()
    {
        Prefs.setPrefsInt(Prefs.CHARM_SCORE, 10);
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.DATE_STEP, 3), true);
        OpenStory(2, 9, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
        StartDate(place: 3, dateHearts: 5);
        Assert.Equal(DataPaser.Instance.loadStory("Date/girl3_date_petdog")[0].ment, Lines[0].ment);
        var hearts = ExpectedHearts(Lines, choice: 1, dateHearts: 5);
        PlayToEnd();
        WaitForScene(SceneNames.Home);
        var score = game_play_script.hsertScore;

        Restart();
        Assert.Equal(0, score);
        Assert.Equal(10, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.PLAY_STEP));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.DATE_CLEAR, 3)));
        Assert.False(Prefs.hasKey(Prefs.Joined(Prefs.DATE_STEP, 3)));
        // The date's own hearts count unless a choice in its story replaces them.
        Assert.Equal(10 + hearts, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
    }

    [Fact]
    public void A_date_bought_on_the_stage_plays_its_story_and_is_paid_for_once()
    {
        Prefs.setPrefsGold(1500);
        OpenStory(0, 4, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
        Assert.False(Host.Find("scene_story/story/talk_box/btn_next") is { ActiveInHierarchy: true });
        Click("scene_story/date_stage/sp_date_box/" + dateStageScript.DateButtonName(0));
        Click("Popup/date/boxGroup/yes");
        Assert.True(RunUntil(() => Story_Date_Manager.Instance!.dateFlag && Player.list_story.Count > 0), "the date did not start");
        Assert.Equal(500, Prefs.getPrefsGold());
        Assert.Equal(0, Story_Date_Manager.Instance!.mClick_number);
        PlayToEnd();
        WaitForScene(SceneNames.Home);

        Restart();
        Assert.Equal(500, Prefs.getPrefsGold());
        Assert.Equal(5, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.DATE_CLEAR, 0)));
    }

    [Fact]
    public void Skipping_the_date_day_after_confirming_moves_the_day_on_without_hearts()
    {
        Prefs.setPrefsInt(Prefs.CHARM_SCORE, 10);
        OpenStory(2, 9, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
        // The skip on the date stage belongs to the story player behind it.
        Click("scene_story/date_stage/" + StoryParts.DateSkip);
        Assert.Equal(Engine.Localization.Localization.Get("text_133"), Popup.notice!.Find("boxGroup/comment")!.GetComponent<Engine.Widgets.Label>()!.Text);
        Click("Popup/notice/boxGroup/btnGroup/two/close");
        Assert.Equal(SceneNames.Story, CurrentScene);
        Click("scene_story/date_stage/" + StoryParts.DateSkip);
        Click("Popup/notice/boxGroup/btnGroup/two/yes");
        WaitForScene(SceneNames.Home);

        Restart();
        Assert.Equal(10, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.PLAY_STEP));
        Assert.Equal(10, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
    }

    [Fact]
    public void The_prologue_starts_the_first_run_with_heroine_one_and_is_marked_played()
    {
        Prefs.setPrefsInt(Prefs.Suffixed(Prefs.MEN_ITEM_ON, 0), -1);
        OpenStory(0, 0, () => Story_Date_Manager.prologue = true, SceneNames.IntroMain);
        Assert.Equal(Engine.Localization.Localization.Get("text_124"), Host.Find("scene_story/story/title_bar/Label_title")!.GetComponent<Engine.Widgets.Label>()!.Text);
        Host.Back();
        Assert.Equal(SceneNames.Story, CurrentScene);
        Assert.False(Host.Find("scene_story/story/buttons/btn_skip", includeInactive: true)!.ActiveSelf);
        PlayToEnd();
        WaitForScene(SceneNames.Home);
        Assert.False(Story_Date_Manager.prologue);
        Assert.Equal([SceneNames.Home, SceneNames.IntroMain, SceneNames.Logo], Manager.SceneNamesOnStack);

        Restart();
        Assert.True(Prefs.getPrefsBoolean(Prefs.PROLOGUE));
        Assert.Equal(0, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.NEXT_WEEK_GIRL_NO));
    }

    [Fact]
    public void The_trip_event_is_marked_played_and_leaves_the_day()
    {
        OpenStory(3, 22, () => Story_Date_Manager.eventFlag = true);
        PlayToEnd();
        WaitForScene(SceneNames.Home);

        Restart();
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRIP_EVENT, 3)));
        Assert.Equal(22, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    [Fact]
    public void The_goodbye_story_is_the_left_heroine_s_while_the_new_run_is_stored_from_its_start()
    {
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 2);
        OpenStory(1, 15, () =>
        {
            Story_Date_Manager.goodBeyFlag = true;
            Popup_Transfer_Event.mGrilNo = 3;
        });
        Assert.Equal(DataPaser.Instance.loadStory("Goodbye/girl2_goodbye")[0].ment, Lines[0].ment);
        Assert.Equal((false, 0), (Story_Date_Manager.goodBeyFlag, Popup_Transfer_Event.mGrilNo));
        Assert.Equal(3, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        PlayToEnd();
        WaitForScene(SceneNames.Home);

        Restart();
        Assert.Equal(3, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        Assert.Equal((1, 1), (Prefs.getPrefsInt(Prefs.PLAY_DAY), Prefs.getPrefsInt(Prefs.PLAY_STEP)));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, 1)));
    }

    [Fact]
    public void The_summer_date_stores_nothing()
    {
        OpenStory(1, 20, () =>
        {
            Story_Date_Manager.specialDateFlag = true;
            Story_Date_Manager.specialDateGirlNo = 1;
        });
        Assert.True(Player.bikiniSpecialDateFlag);
        PlayToEnd();
        WaitForScene(SceneNames.Home);

        Restart();
        Assert.Equal((20, 0), (Prefs.getPrefsInt(Prefs.PLAY_DAY), Prefs.getPrefsInt(Prefs.CHARM_SCORE)));
    }

    [Theory]
    [InlineData(true, Prefs.HAPPY_ENDING_POPUP, Prefs.NORMAL_ENDING_POPUP)]
    [InlineData(false, Prefs.NORMAL_ENDING_POPUP, Prefs.HAPPY_ENDING_POPUP)]
    public void An_ending_ends_the_run_and_returns_to_the_title(bool happy, string shownNotice, string otherNotice)
    {
        ShowCrossPromotion();
        Prefs.setPrefsBoolean(Prefs.PLAY_TRANSFER, true);
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, 2), true);
        OpenStory(2, 36, () =>
        {
            Story_Date_Manager.flag = Story_Date_Manager.EndingMode;
            Story_Date_Manager.endingFlag = happy;
        }, SceneNames.IntroMain, SceneNames.Home);
        Assert.Equal(Engine.Localization.Localization.Get("text_123"), Host.Find("scene_story/story/title_bar/Label_title")!.GetComponent<Engine.Widgets.Label>()!.Text);
        var mid = AdSession.Ad("mid");
        AdSession.CachePictures(mid);
        AdSession.Catalogue(mid: [mid]);
        PlayToEnd();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal([SceneNames.IntroMain, SceneNames.Logo], Manager.SceneNamesOnStack);
        Assert.Equal((0, false), (Story_Date_Manager.flag, Story_Date_Manager.endingFlag));
        // The title visit after an ending shows its message (and forgets it) and asks for the mid ad.
        Assert.True(Popup.notice!.ActiveSelf);
        Assert.Equal(Engine.Localization.Localization.Get(happy ? "text_159" : "text_160"),
            Popup.notice.Find("boxGroup/comment")!.GetComponent<Engine.Widgets.Label>()!.Text);
        Assert.False(MainScript.midAdFlag);
        Assert.True(OrvoSDK.OrvoADLib.Instance!.IsAdMidActive());

        Restart();
        Assert.Equal(-1, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        Assert.True(Prefs.getPrefsBoolean(Prefs.ENDING));
        Assert.False(Prefs.hasKey(shownNotice));
        Assert.False(Prefs.hasKey(otherNotice));
        Assert.False(Prefs.hasKey(Prefs.PLAY_TRANSFER));
        Assert.False(Prefs.hasKey(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, 2)));
        Assert.Equal(36, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    /// <summary>The heart score a player ends with: each choice replaces it, the light touch adds one, and touch mode plays no more choices.</summary>
    private static int ExpectedHearts(List<DialogTable> lines, int choice, int dateHearts = 0)
    {
        var score = dateHearts;
        foreach (var line in lines)
        {
            if (line.skinship != "") return score + 1;
            if (line.choice_ment_1 != "") score = choice == 1 ? line.choice_score_1 : line.choice_score_2;
        }
        return score;
    }
}
