/*
 * Checks which story table the player loads when several stored values and shared flags compete.
 * The flags are set in the callback of OpenStory, which runs after the default story panel is
 * chosen and before the scene is pushed, since the player picks its story as the scene opens.
 * AssertPlaying then loads the expected table by its path and compares it with the player's lines.
 * Dates take a longer way: the scene opens on the date stage, and the story is loaded only when
 * StartDate has named a place.
 */
using Game.data;
using Game.story;

namespace Game.Tests.story;

/// <summary>Which story the player loads for the stored day and the shared flags: the first rule that applies wins.</summary>
public sealed class StorySelectionTests : StorySession
{
    /// <summary>
    /// Rows named "x over y" set up both rules and expect x. Heroine numbers count from 0 and file
    /// names from 1, so heroine 2 with the ending flag loads girl3. Walks fall on multiples of
    /// seven, here days 7, 14, 21 and 35.
    /// </summary>
    [Theory]
    [InlineData("summer over everything", 1, 7, "Summer/girl4_summer", true, false)]
    [InlineData("prologue over the walk", 0, 7, "prologue", false, false)]
    [InlineData("walk of the next week's heroine", 1, 7, "Walk/girl3_walk_1", false, false)]
    [InlineData("walk of a heroine left before", 1, 14, "Walk/girl3_walk_2", false, false)]
    [InlineData("last walk", 1, 35, "Walk/walk_noevent", false, false)]
    [InlineData("walk over the goodbye", 1, 21, "Walk/girl3_walk_1", false, false)]
    [InlineData("goodbye over the trip", 1, 15, "Goodbye/girl2_goodbye", false, true)]
    [InlineData("trip over the ending", 3, 22, "Event/girl4_event", false, false)]
    [InlineData("happy ending", 2, 36, "Ending/girl3_ending_happy", false, false)]
    [InlineData("normal ending", 2, 36, "Ending/girl3_ending_normal", false, false)]
    [InlineData("school story", 4, 9, "School/girl5_school9", true, true)]
    [InlineData("school story of a touch day", 4, 12, "School/girl5_school12", false, true)]
    public void The_first_rule_that_applies_picks_the_story(string rule, int heroine, int day, string story, bool skipShown, bool swimsuitShown)
    {
        // Set for each row, because the walk names the coming heroine and not the stored one: with
        // 2 here, heroine 1 on day 7 gets girl3_walk_1.
        Prefs.setPrefsInt(Prefs.NEXT_WEEK_GIRL_NO, 2);
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.ONEC_PLAY, heroine), true);
        OpenStory(heroine, day, () =>
        {
            // Rows without a case, such as the last walk and the school stories, are decided by
            // the day and the stored values alone.
            switch (rule)
            {
                case "summer over everything":
                    Story_Date_Manager.specialDateFlag = true;
                    Story_Date_Manager.specialDateGirlNo = 3;
                    Story_Date_Manager.prologue = true;
                    break;
                case "prologue over the walk":
                    Story_Date_Manager.prologue = true;
                    break;
                case "walk of a heroine left before":
                    // The same number as the coming heroine's: having left her before turns her
                    // first walk into the second.
                    Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, 2), true);
                    break;
                case "walk over the goodbye":
                    Story_Date_Manager.goodBeyFlag = true;
                    break;
                case "goodbye over the trip":
                    Story_Date_Manager.goodBeyFlag = true;
                    Story_Date_Manager.eventFlag = true;
                    break;
                case "trip over the ending":
                    Story_Date_Manager.eventFlag = true;
                    Story_Date_Manager.flag = Story_Date_Manager.EndingMode;
                    break;
                // Both endings use one mode; endingFlag alone separates happy from normal.
                case "happy ending":
                case "normal ending":
                    Story_Date_Manager.flag = Story_Date_Manager.EndingMode;
                    Story_Date_Manager.endingFlag = rule == "happy ending";
                    break;
            }
        });
        AssertPlaying(story);
        Assert.Equal(skipShown, Host.Find("scene_story/story/buttons/btn_skip", includeInactive: true)!.ActiveSelf);
        Assert.Equal(swimsuitShown, Host.Find("scene_story/story/buttons/btn_bikini", includeInactive: true)!.ActiveSelf);
        // The summer date uses up its flags on loading and is remembered only in the player's
        // bikiniSpecialDateFlag.
        if (rule == "summer over everything")
            Assert.Equal((false, 0, true), (Story_Date_Manager.specialDateFlag, Story_Date_Manager.specialDateGirlNo, Player.bikiniSpecialDateFlag));
        // A walk that wins over the goodbye must leave the goodbye flag standing.
        if (rule == "walk over the goodbye") Assert.True(Story_Date_Manager.goodBeyFlag);
    }

    /// <summary>
    /// The place number is read per heroine: place 0 is baseball for heroine 0 and the train for
    /// heroine 3. Her style look is on for a special date, or when it is both bought and switched
    /// on; bought alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 0, "Date/girl1_date_cinema", true, true)]   // her special date shows her style look
    [InlineData(0, 0, 1, 1, "Date/girl1_date_baseball", true, false)] // a bought look that is switched on
    [InlineData(0, 0, 1, 0, "Date/girl1_date_baseball", false, false)]
    [InlineData(3, 0, 0, 0, "Date/girl4_date_train", true, true)]
    [InlineData(4, 3, 0, 0, "Date/girl5_date_dessert", true, true)]
    public void A_date_plays_the_chosen_place_over_the_prologue_and_walk(int heroine, int place, int buyLook, int lookChange, string story, bool styleOn, bool special)
    {
        // Day 7 would give a walk in the story panel; the date flag makes the scene open on the
        // date stage instead.
        OpenStory(heroine, 7, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel);
        Assert.False(Host.Find("scene_story/story", includeInactive: true)!.ActiveSelf);
        Assert.True(Host.Find("scene_story/date_stage", includeInactive: true)!.ActiveSelf);
        DataPaser.Instance.getGirlData();
        // Girl data is keyed from 1, hence the added one. It has to be in place before StartDate,
        // which starts the story that depends on it.
        DataPaser.Instance.setGirlData(new GirlData { girlNo = heroine + 1, buyLook = buyLook, lookChange = lookChange });
        Story_Date_Manager.prologue = true;
        StartDate(place, dateHearts: 10);
        AssertPlaying(story);
        Assert.Equal((styleOn, special), (Player.styleOn, Player.specialDateFlag));
        Assert.False(Host.Find("scene_story/story/buttons/btn_skip", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void The_title_names_the_day_from_the_day_table_and_the_gold_follows_what_arrives()
    {
        OpenStory(1, 5);
        var label = DataInfo.Instance.dayDataList.First(d => d.day_no == 5).day;
        Assert.Equal("Day 5(" + label + ")", Host.Find("scene_story/story/title_bar/Label_title")!.GetComponent<Engine.Widgets.Label>()!.Text);
        var gold = Host.Find("scene_story/story/title_bar/btn_gold/Label_gold")!.GetComponent<Engine.Widgets.Label>()!;
        Assert.Equal("0", gold.Text);
        // Gold that arrives while the scene is open must show in the label at once and also be
        // stored, which the restart proves.
        Game.frame.Main.Instance!.OfferwallSuccess(300);
        Assert.Equal("300", gold.Text);

        Restart();
        Assert.Equal(300, Prefs.getPrefsGold());
    }

    private void AssertPlaying(string story)
    {
        var expected = DataPaser.Instance.loadStory(story);
        // Two empty tables would compare equal, so a wrong path could pass without this check.
        Assert.NotEmpty(expected);
        // The tables are loaded separately, so lines are compared by their texts; the first tag is
        // included because branch lines carry their text there.
        Assert.Equal(expected.Select(l => l.ment + "|" + l.choice_tag_1), Lines.Select(l => l.ment + "|" + l.choice_tag_1));
    }
}
