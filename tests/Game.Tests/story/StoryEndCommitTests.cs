using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.Support;

namespace Game.Tests.story;

/// <summary>A story's end, or a date's purchase, cut off at its last write as a crash there would cut it: nothing of it is kept.</summary>
public sealed class StoryEndCommitTests : StorySession
{
    private static readonly string[] Outcome =
    [
        Prefs.PLAY_DAY, Prefs.PLAY_STEP, Prefs.PLAY_CHARACTER_NUMBER, Prefs.CHARM_SCORE, Prefs.INIT_CHARM_SCORE, Prefs.NEXT_WEEK_GIRL_NO,
        Prefs.Joined(Prefs.ONEC_PLAY, 1), Prefs.Joined(Prefs.DATE_CLEAR, 3), Prefs.Joined(Prefs.DATE_STEP, 3), Prefs.PROLOGUE, Prefs.ENDING,
        Prefs.HAPPY_ENDING_POPUP,
    ];

    [Theory]
    [InlineData("school", "once_play1")]
    [InlineData("walk", Prefs.INIT_CHARM_SCORE)]
    [InlineData("date", "date_step3")]
    [InlineData("prologue", Prefs.PROLOGUE)]
    [InlineData("ending", Prefs.PLAY_CHARACTER_NUMBER)]
    public void A_story_end_cut_off_at_its_last_write_stores_none_of_its_outcome(string story, string lastWrite)
    {
        Prefs.setPrefsInt(Prefs.CHARM_SCORE, 20);
        Prefs.setPrefsInt(Prefs.INIT_CHARM_SCORE, 4);
        Prefs.setPrefsInt(Prefs.NEXT_WEEK_GIRL_NO, 2);
        Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
        Open(story);
        var before = Outcome.ToDictionary(k => k, Prefs.getPrefsInt);

        using (new StoreFault(lastWrite))
        {
            PlayToEnd();
            Assert.True(RunUntil(() => CurrentScene != SceneNames.Story && !Manager.IsChanging), "the story did not end");
        }

        Restart();
        Assert.Equal(before, Outcome.ToDictionary(k => k, Prefs.getPrefsInt));
    }

    [Fact]
    public void A_date_bought_on_the_stage_and_cut_off_as_it_starts_keeps_the_gold_and_the_place_closed()
    {
        Prefs.setPrefsGold(1500);
        OpenStory(0, 4, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
        Click("scene_story/date_stage/sp_date_box/" + dateStageScript.DateButtonName(0));
        using (new StoreFault(Prefs.Joined(Prefs.DATE_STEP, 0))) Click("Popup/date/boxGroup/yes");

        Restart();
        Assert.Equal(1500, Prefs.getPrefsGold());
        Assert.False(Prefs.getPrefsBoolean(Prefs.Suffixed(Prefs.DATE_OPEN, 0, 0)));
        Assert.False(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.DATE_STEP, 0)));
    }

    private void Open(string story)
    {
        switch (story)
        {
            case "school":
                OpenStory(1, 5);
                break;
            case "walk":
                OpenStory(1, 14);
                break;
            case "date":
                Prefs.setPrefsBoolean(Prefs.Joined(Prefs.DATE_STEP, 3), true);
                OpenStory(2, 9, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
                StartDate(place: 3, dateHearts: 5);
                break;
            case "prologue":
                OpenStory(0, 0, () => Story_Date_Manager.prologue = true, SceneNames.IntroMain);
                break;
            default:
                OpenStory(2, 36, () =>
                {
                    Story_Date_Manager.flag = Story_Date_Manager.EndingMode;
                    Story_Date_Manager.endingFlag = true;
                }, SceneNames.IntroMain, SceneNames.Home);
                break;
        }
    }
}
