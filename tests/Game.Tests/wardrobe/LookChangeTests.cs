/*
 * Plays through the look change screen as reached from the home hub's shop button: buying the
 * gift, switching the look, choosing tabs and leaving. OpenLook writes the starting state while
 * the home is being entered, then taps through to the scene, whose controller is found again
 * through Look. Results are read from the animation clips, the visible widgets and the stored girl
 * records. The destination of the back key depends on static scene flags, which the last tests set
 * by hand after the screen has opened.
 */
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using Game.story.characters;
using Game.Tests.home;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>The look change screen opened from the home hub: the gift with its price, the switch, the tabs and the way home.</summary>
public sealed class LookChangeTests() : HomeSession(withServer: false)
{
    private const string Screen = "scene_look_change/ui/";

    /// <summary>
    /// Searches the live scene at each use, so it must not be read before the screen has opened.
    /// </summary>
    private static LookChange_Event Look => Engine.Scenes.World.FindObjectOfType<LookChange_Event>()!;

    private void OpenLook(int heroine, int gold, Action? before = null)
    {
        EnterHome(heroine, day: 9, before: () =>
        {
            // setPrefsGold takes a change, not a total, so the difference is passed: to reach 9000
            // from 500 it gets 8500. The extra preparation runs after it, still ahead of the
            // screen.
            Prefs.setPrefsGold(gold - Prefs.getPrefsGold());
            before?.Invoke();
        });
        Host.Seconds(3);
        Click(Buttons + "btn_shop");
        WaitForScene(SceneNames.LookChange);
        Host.Frame();
    }

    /// <summary>
    /// Girl numbers start at 1 while heroine numbers start at 0, so heroine 0 owns record 1. The
    /// records are loaded before the new one is handed over.
    /// </summary>
    private static void StoreLook(int girlNo, int bought, int worn)
    {
        DataPaser.Instance.getGirlData();
        DataPaser.Instance.setGirlData(new GirlData { girlNo = girlNo, buyLook = bought, lookChange = worn });
    }

    /// <summary>
    /// Reloads the records first, so the answer does not depend on what an earlier step left in the
    /// list. A missing record makes the test fail with an exception.
    /// </summary>
    private static (int bought, int worn) StoredLook(int girlNo)
    {
        DataPaser.Instance.getGirlData();
        var record = DataInfo.Instance.girlDataList.Find(g => g.girlNo == girlNo)!;
        return (record.buyLook, record.lookChange);
    }

    /// <summary>
    /// Inactive objects are included, so the face can be read even while its figure is hidden.
    /// </summary>
    private static string Face(int girlNo) =>
        Look.girls[girlNo - 1].gameObject.Find("girl2")!.GetComponentInChildren<HeroineFigure>(includeInactive: true)!.sp_Face!.SpriteName;

    [Theory]
    [InlineData(9000, true)]
    [InlineData(8999, false)]
    public void The_gift_is_bought_with_exactly_its_price_and_refused_below_it(int gold, bool bought)
    {
        OpenLook(heroine: 2, gold);
        // Heroine 2 is girl 3 throughout this test: position 2 in the girls array, clip
        // look_change3 and record 3.
        Assert.Equal(gold.ToString(), LabelText(Screen + "title_bar/btn_gold/goldTxt"));
        Assert.StartsWith("Day 9(", LabelText(Screen + "title_bar/titleTxt"));
        Assert.True(Shown(Screen + "gift"));
        Assert.False(Shown(Screen + "look_change"));

        Click(Screen + "gift");
        Assert.True(NoticeSays("text_102"));
        Click(NoticeYes);

        var clips = Look.girls[2];
        if (bought)
        {
            Assert.Equal("0", LabelText(Screen + "title_bar/btn_gold/goldTxt"));
            Assert.False(Shown(Screen + "gift"));
            Assert.True(Shown(Screen + "look_change"));
            // The whole change plays from its start, then she smiles in her balloon for two seconds.
            Assert.Equal(("look_change3", true), (clips.clip, clips.isPlaying));
            // The clip has only just begun, in contrast to a look already worn, which is placed at
            // its end.
            Assert.True(clips.time < LookClips.Length);
            // The extra tenth of a second carries the run past the end of the clip, where the new
            // look is fully opaque and the balloon appears.
            Host.Seconds(LookClips.Length + 0.1f);
            Assert.Equal(1, clips.newLook!.Alpha);
            Assert.True(Shown("scene_look_change/girls/girl_3/balloon"));
            Assert.Equal("g3_f_2", Face(3));
            Host.Seconds(LookChange_Balloon.SmileSeconds + 0.1f);
            Assert.False(Shown("scene_look_change/girls/girl_3/balloon"));
            Assert.Equal("g3_f_1", Face(3));
            Assert.False(Look.smileFlag);
        }
        else
        {
            Assert.True(NoticeSays("text_78"));
            Click(NoticeOk);
            Assert.True(Shown(Screen + "gift"));
            Assert.False(clips.isPlaying);
        }

        Restart();
        Assert.Equal(bought ? 0 : gold, Prefs.getPrefsGold());
        // A purchase stores the look as both bought and worn; a refusal leaves both at zero.
        Assert.Equal(bought ? (1, 1) : (0, 0), StoredLook(3));
    }

    [Fact]
    public void A_worn_look_shows_at_once_and_the_switch_flips_it_each_time_rewriting_the_record()
    {
        OpenLook(heroine: 0, gold: 0, before: () => StoreLook(1, bought: 1, worn: 1));
        var clips = Look.girls[0];
        // A stored look is shown by setting the clip to its last moment without playing it.
        Assert.Equal(("look_change1", LookClips.Length, false), (clips.clip, clips.time, clips.isPlaying));
        Assert.Equal(1, clips.newLook!.Alpha);
        Assert.False(Shown(Screen + "gift"));

        Click(Screen + "look_change");
        Assert.Equal(("look_takeoff1", true), (clips.clip, clips.isPlaying));
        // The record changes with the tap itself, not when the animation ends, so leaving midway
        // would keep the choice.
        Assert.Equal((1, 0), StoredLook(1));
        Host.Seconds(LookClips.Length + 0.1f);
        Assert.Equal(0, clips.newLook.Alpha);

        Click(Screen + "look_change");
        Assert.Equal(("look_change1", true), (clips.clip, clips.isPlaying));
        Assert.Equal((1, 1), StoredLook(1));
        Host.Seconds(LookClips.Length + 0.1f);
        // Only a purchase makes her smile.
        Assert.False(Shown("scene_look_change/girls/girl_1/balloon"));

        Restart();
        Assert.Equal((1, 1), StoredLook(1));
    }

    [Fact]
    public void Only_open_heroines_tabs_answer_and_only_the_current_heroine_is_given_or_switched()
    {
        OpenLook(heroine: 1, gold: 20000, before: () =>
        {
            // The flags count from 0, so 0 and 1 open Tab1 and Tab2 and the other three tabs stay
            // locked.
            Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, 0), true);
            Prefs.setPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_OPEN, 1), true);
            StoreLook(1, bought: 1, worn: 1);
        });
        Assert.True(Look.tabs[1].GetComponent<Toggle>()!.Value);
        // A locked tab still shows its heroine's name; Tab4 takes the name at index 3.
        Assert.Equal(StringDatas.Instance.GIRL_CHARACTER_NAME[3], LabelText(Screen + "Tab4/name"));
        foreach (var locked in new[] { 3, 4, 5 })
        {
            Assert.True(Shown(Screen + $"Tab{locked}/lock"));
            // Host.Click returns false when the tap gets no answer, which is what a locked tab
            // must give.
            Assert.False(Host.Click(Screen + $"Tab{locked}"), $"Tab{locked} answered");
        }

        // Girl 1 has a bought and worn look, which is displayed, but the current heroine is 1,
        // girl 2. Both the gift and the switch therefore stay hidden.
        Click(Screen + "Tab1");
        Assert.Equal(1, Look.shownGirlNo);
        Assert.True(Shown("scene_look_change/girls/girl_1"));
        Assert.Equal(1, Look.girls[0].newLook!.Alpha);
        Assert.False(Shown(Screen + "gift"));
        Assert.False(Shown(Screen + "look_change"));
        // Her look leaves the current heroine's as it was.
        Assert.Equal(0, Look.girls[1].newLook!.Alpha);

        // Returning to the current heroine brings her gift back, with her look and the gold
        // unchanged.
        Click(Screen + "Tab2");
        Assert.True(Shown(Screen + "gift"));
        Assert.Equal(0, Look.girls[1].newLook!.Alpha);
        Assert.Equal("20000", LabelText(Screen + "title_bar/btn_gold/goldTxt"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opened_from_home_the_back_button_and_the_back_key_go_home(bool button)
    {
        OpenLook(heroine: 0, gold: 0);
        if (button) Click(Screen + "title_bar/btn_back");
        else Host.Back();
        WaitForScene(SceneNames.Home);
        // Going home must also remove this scene, not merely cover it.
        Assert.False(Manager.IsContainsScene(SceneNames.LookChange));
    }

    [Fact]
    public void Opened_from_the_date_stage_the_back_key_first_closes_an_open_question_then_heads_for_the_date_stage()
    {
        OpenLook(heroine: 0, gold: 0);
        // Set only after the screen has opened by way of the home; 1 makes the back key lead to
        // the date stage.
        LookChange_Event.sceneFlag = 1;
        Click(Screen + "gift");
        Host.Back();
        Host.Frames(3);
        Assert.False(NoticeOpen);
        // The first press is used up by the question: scene and flag are as before, so the second
        // press still knows its destination.
        Assert.Equal((SceneNames.LookChange, 1), (CurrentScene, LookChange_Event.sceneFlag));

        Host.Back();
        Assert.True(RunUntil(() => Manager.IsContainsScene(SceneNames.LoadAsset)));
        Assert.False(Manager.IsContainsScene(SceneNames.LookChange));
        // Leaving resets the screen's own flag and hands the destination to the loading screen as
        // 1.
        Assert.Equal((0, 0, 1), (LookChange_Event.sceneFlag, Story_Date_Manager.flag, Load_Asset.sceneFlagNo));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loading_screen_that_holds_the_back_key_wins_over_the_way_to_the_date_stage_whichever_registered_first(bool lookFirst)
    {
        OpenLook(heroine: 0, gold: 0);
        LookChange_Event.sceneFlag = 1;
        Load_Asset.sceneFlagNo = 0;
        var loading = new GameObject("loading").AddComponent<Load_Asset>();
        // Switching the component off and on registers it again, now behind the loading screen.
        // The two cases thus cover both orders of registration.
        if (!lookFirst)
        {
            Look.enabled = false;
            Look.enabled = true;
        }

        Manager.SetBackKeyAction();
        // Unchanged flags show that the loading screen took the key and the look change did not
        // begin to leave.
        Assert.Equal((1, 0), (LookChange_Event.sceneFlag, Load_Asset.sceneFlagNo));

        // With the loading screen gone, the same key reaches the look change screen and the flags
        // turn from (1, 0) to (0, 1).
        GameObject.Destroy(loading.gameObject);
        Host.Back();
        Assert.True(RunUntil(() => Manager.IsContainsScene(SceneNames.LoadAsset)));
        Assert.Equal((0, 1), (LookChange_Event.sceneFlag, Load_Asset.sceneFlagNo));
    }
}
