using Game.data;
using Game.frame;
using Game.home;
using Game.story;
using Game.Tests.story;
using Game.Tests.talk;

namespace Game.Tests.home;

/// <summary>
/// A whole run through the real screens, from a new install to the ending: the prologue, the home
/// tutorial, then every day to 36 with its own kind of story and, on talk days, the talk, checking
/// the stored run after each day.
/// </summary>
public sealed class WholeRunTests() : StorySession(withServer: true)
{
    private const string Room = "scene_home/UI Root/Camera/object_home/";
    private const string StoryButton = Room + "object_right_btn/Grid_right_btn/btn_play";
    private const string Stage = "scene_story/date_stage/";

    [Fact]
    public void A_new_game_plays_the_prologue_the_tutorial_and_every_day_to_the_ending()
    {
        StartNewGame();
        PlayToEnd();
        WaitForScene(SceneNames.Home);

        PlayTutorial();
        // Dates and the trip's outfit cost more than the first days earn; the gold shop stands in.
        Prefs.setPrefsGold(100000);

        for (var day = 1; day <= 35; day++)
        {
            Assert.Equal(day, Prefs.getPrefsInt(Prefs.PLAY_DAY));
            AnswerReminders();
            if (day == HomeScript.TripDay) TakeTheTrip();
            var charm = Prefs.getPrefsInt(Prefs.CHARM_SCORE);
            var credited = PlayTheDay(day, choice: day % 2 + 1);

            Assert.Equal(charm + credited, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
            if (Strings.KAKAO_TALK_DAY.Contains(day))
            {
                Assert.Equal((day, 2), (Prefs.getPrefsInt(Prefs.PLAY_DAY), Prefs.getPrefsInt(Prefs.PLAY_STEP)));
                charm = Prefs.getPrefsInt(Prefs.CHARM_SCORE);
                var points = Talk(answer: day % 3 + 1);
                Assert.Equal(charm + points, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
            }
            Assert.Equal((day + 1, 1), (Prefs.getPrefsInt(Prefs.PLAY_DAY), Prefs.getPrefsInt(Prefs.PLAY_STEP)));
        }

        var happy = Prefs.getPrefsInt(Prefs.CHARM_SCORE) + Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE) >= Strings.HAPPY_ENDING_POINT[0];
        WaitForScene(SceneNames.Story);
        Assert.Equal(happy, Story_Date_Manager.endingFlag);
        PlayToEnd();
        WaitForScene(SceneNames.IntroMain);
        Assert.Equal(Engine.Localization.Localization.Get(happy ? "text_159" : "text_160"),
            Popup.notice!.Find("boxGroup/comment")!.GetComponent<Engine.Widgets.Label>()!.Text);

        Restart();
        Assert.True(Prefs.getPrefsBoolean(Prefs.ENDING));
        Assert.Equal(-1, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRIP_EVENT, 0)));
    }

    private void PlayTutorial()
    {
        Assert.True(HomeScript.tutorialFlag);
        while (!HomeScript.tutorialLockFlag) Click(Room + "sp_ment_box/btn_tutorial_next");
        Click(Room + "sp_bottom_item_list/item_clothes/btnGroup/btn_buy_0");
        Host.Seconds(5);
        while (HomeScript.tutorialFlag) Click(Room + "sp_ment_box/btn_tutorial_next");
        Host.Seconds(2);
        Assert.True(Prefs.getPrefsBoolean(Prefs.TUTORIAL_HOME));
    }

    /// <summary>Answers the day's notices (declining the day-11 review question) and closes the interim check, as a player reading them would.</summary>
    private void AnswerReminders()
    {
        for (var i = 0; i < 5 && Popup.TopPopup is { } top; i++)
        {
            if (top == Popup.notice) Click("Popup/notice/boxGroup/btnGroup/" + (top.Find("boxGroup/btnGroup/two")!.ActiveSelf ? "two/close" : "one/yes"));
            else Click("Popup/" + top.Name + "/boxGroup/close");
        }
        Assert.Null(Popup.TopPopup);
    }

    /// <summary>Day 22: the trip in her favourite outfit (the tutorial's), then back to the room for the day's own story.</summary>
    private void TakeTheTrip()
    {
        Click(Room + "sp_bottom_tirp_box/btn_trip_go");
        Host.Seconds(1.5f);
        Click(Room + "object_trip_btn/btn_trip");
        Click("Popup/notice/boxGroup/btnGroup/two/yes");
        WaitForScene(SceneNames.Story);
        PlayToEnd();
        WaitForScene(SceneNames.Home);
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRIP_EVENT, 0)));
        Assert.Equal(22, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        AnswerReminders();
    }

    /// <summary>Plays the day from the story button; returns the heart score the day credits to the charm.</summary>
    private int PlayTheDay(int day, int choice)
    {
        Host.Seconds(1.5f);
        Click(StoryButton);
        WaitForScene(SceneNames.Story);
        var dateDay = Host.Find("scene_story/date_stage") != null;
        // The date stage's places come in one after another.
        if (dateDay) Host.Seconds(3);
        if (dateDay && day == 11)
        {
            Click(Stage + StoryParts.DateSkip);
            Click("Popup/notice/boxGroup/btnGroup/two/yes");
            WaitForScene(SceneNames.Home);
            return 0;
        }
        if (dateDay)
        {
            // A new place each time (a place once dated stays closed), never the special one, which needs her new look.
            var place = Enumerable.Range(0, dateStageScript.PlaceCount)
                .First(p => p != Strings.DATE_SPECIAL_LIST[0] && !Prefs.getPrefsBoolean(Prefs.Joined(Prefs.DATE_CLEAR, p)));
            Click(Stage + "sp_date_box/" + dateStageScript.DateButtonName(place));
            Click("Popup/date/boxGroup/yes");
            Assert.True(RunUntil(() => game_play_script.Instance is { list_story.Count: > 0 }), "the date story never started");
        }
        var score = 0;
        PlayUntil(() =>
        {
            score = game_play_script.hsertScore;
            return false;
        }, choice);
        WaitForScene(SceneNames.Home);
        return Strings.WALK_DAY_LIST.Contains(day) ? 0 : score;
    }

    /// <summary>The talk from the room's talk button and the friend list; returns the points of the answers taken.</summary>
    private int Talk(int answer)
    {
        Host.Seconds(1.5f);
        Click(Room + "object_right_btn/Grid_right_btn/btn_katalk");
        Click("Popup/talk/boxGroup/item_1");
        WaitForScene(SceneNames.Talk);
        var player = new TalkPlayer(Click, c => RunUntil(c, 30));
        player.PlayToNotice(answer);
        Click("Popup/notice/boxGroup/btnGroup/one/yes");
        WaitForScene(SceneNames.Home);
        return player.Points;
    }
}
