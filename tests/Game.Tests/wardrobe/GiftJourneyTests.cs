/*
 * Plays whole trips between the story, the look change, the swimsuit popup and the asset screen,
 * and looks at which scene the player ends up in. ThroughAssetScreen is the common step, since a
 * date passes through the asset screen before its story scene appears. The scene stack is compared
 * after each trip: it must read Story, Home, Logo from the top, with no screen left in between.
 * Load_Asset.prevSceneFlag separates a date started inside an open story from one started at home.
 */
using Game.data;
using Game.frame;
using Game.story;
using Game.story.characters;
using Game.Tests.story;
using Game.wardrobe;

namespace Game.Tests.wardrobe;

/// <summary>
/// The look and the swimsuit through the real screens and the asset screen: the look bought from the
/// date stage opens her special date there, and a swimsuit put on or a summer date started in an
/// open story acts on that very story scene.
/// </summary>
public sealed class GiftJourneyTests() : StorySession(withServer: true)
{
    private const string Stage = "scene_story/date_stage/";
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";
    private const string NoticeYes = "Popup/notice/boxGroup/btnGroup/two/yes";
    private const string Swimsuits = "Popup/bikini/boxGroup/";

    /// <summary>Runs through the asset screen, answering its download question, until the story scene is up.</summary>
    private void ThroughAssetScreen()
    {
        // The download question may or may not come up, so the wait ends on either the notice or
        // the story scene, and not while a scene change is still running.
        Assert.True(RunUntil(() => !Manager.IsChanging && (Popup.notice!.ActiveSelf || CurrentScene == SceneNames.Story)));
        if (Popup.notice!.ActiveSelf) Click(NoticeOk);
        WaitForScene(SceneNames.Story);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_look_bought_from_the_date_stage_opens_her_special_date_there(bool backButton)
    {
        // The flag is set in the callback so that the story opens on the date stage panel instead
        // of its usual start.
        OpenStory(heroine: 0, day: 4, () => Story_Date_Manager.flag = Story_Date_Manager.DateStagePanel, SceneNames.Home);
        // Tops the balance up to exactly 9000, the price of the look, so a single payment leaves
        // 0.
        Prefs.setPrefsGold(9000 - Prefs.getPrefsGold());
        Host.Seconds(3);
        var special = Stage + "sp_date_box/" + dateStageScript.DateButtonName(Strings.DATE_SPECIAL_LIST[0]);
        Assert.True(Host.Find(special + "/lock") is { ActiveSelf: true });

        Click(Stage + "btn_shop");
        Click(NoticeYes);
        WaitForScene(SceneNames.LookChange);
        Click("scene_look_change/ui/gift");
        Click(NoticeYes);
        Host.Seconds(1);
        // The button on the title bar and the system back action are separate ways out and must
        // lead to the same place.
        if (backButton) Click("scene_look_change/ui/title_bar/btn_back");
        else Host.Back();
        ThroughAssetScreen();

        // Returning must clear the flag that told the look change screen where it was opened from.
        Assert.Equal(0, LookChange_Event.sceneFlag);
        Assert.Equal([SceneNames.Story, SceneNames.Home, SceneNames.Logo], Manager.SceneNamesOnStack);
        Host.Seconds(3);
        Assert.False(Host.Find(special + "/lock") is { ActiveSelf: true });
        Assert.True(Host.Find(special + "/special") is { ActiveSelf: true });
        Click(special);
        Assert.Empty(Popup.stack);
        // The date starts some frames after the click, and a filled list_story is the sign that it
        // is running.
        Assert.True(RunUntil(() => game_play_script.Instance is { list_story.Count: > 0 }), "the special date never started");
        Assert.True(Player.specialDateFlag);
        Assert.Equal(0, Prefs.getPrefsGold());
    }

    [Fact]
    public void A_swimsuit_bought_and_put_on_in_an_open_story_redresses_her_at_once_and_her_summer_date_returns_to_it()
    {
        OpenStory(heroine: 1, day: 9, null, SceneNames.Home);
        Prefs.setPrefsGold(9000 - Prefs.getPrefsGold());
        var sobin = Player.screen.heroines[1];
        // Advances the talk until she is on screen, because her usual body sprite is needed for
        // the comparisons below.
        NextUntil(() => sobin.gameObject.ActiveInHierarchy);
        var usual = sobin.sp_body!.SpriteName;

        Click(PathOf(Player.screen.btn_bikini!));
        // Host.Click returns false when the button cannot be reached, which is how the locked date
        // is shown to be closed.
        Assert.False(Host.Click(Swimsuits + "item_2/btn_story_1"), "the summer date answered before the swimsuit was bought");
        Click(Swimsuits + "item_2/btn/buy_1");
        Assert.Equal(0, Prefs.getPrefsGold());
        // Paying alone leaves her clothes unchanged. Equip and release swap the body sprite at
        // once, without reloading the scene.
        Assert.Equal(usual, sobin.sp_body.SpriteName);
        Click(Swimsuits + "item_2/btn/equip_1");
        Assert.Equal("g2_b_5", sobin.sp_body.SpriteName);
        Click(Swimsuits + "item_2/btn/release_1");
        Assert.Equal(usual, sobin.sp_body.SpriteName);
        Click(Swimsuits + "item_2/btn/equip_1");

        // Kept to prove afterwards that the date runs in a newly built scene_story, although the
        // stack has the same depth as before.
        var story = Host.Find("scene_story");
        Click(Swimsuits + "item_2/btn_story_1");
        Assert.True(Load_Asset.prevSceneFlag);
        Assert.False(Popup.bikini!.ActiveSelf);
        ThroughAssetScreen();
        Assert.Equal([SceneNames.Story, SceneNames.Home, SceneNames.Logo], Manager.SceneNamesOnStack);
        Assert.NotSame(story, Host.Find("scene_story"));
        Assert.True(Player.bikiniSpecialDateFlag);
        Assert.False(Load_Asset.prevSceneFlag);

        Restart();
        Assert.True(Prefs.getPrefsBoolean("girl_bikini_1"));
        Assert.True(Prefs.getPrefsBoolean("girl_bikini_on_1"));
        DataPaser.Instance.getPhotoData();
        // Album numbers count from 1, so heroine index 1 is girlNo 2. Single also fails if the
        // purchase had added a second record for her.
        Assert.Equal(1, DataInfo.Instance.photoDataList.Single(p => p.groupNo == 4 && p.girlNo == 2).have);
    }

    [Fact]
    public void The_summer_date_from_home_opens_a_new_story_scene_over_it()
    {
        StartToLogo();
        Prefs.setPrefsBoolean(Prefs.TUTORIAL_HOME, true);
        Prefs.setPrefsBoolean(Prefs.PROLOGUE, true);
        Prefs.setPrefsInt(Prefs.PLAY_DAY, 9);
        // Heroine index 3 owns the swimsuit without a purchase, which unlocks the date button in
        // row item_4.
        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.GIRL_BIKINI, 3), true);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Home, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Home);
        while (Popup.stack.Count > 0) Popup.ClosPopUP(false);

        Popup.OpenPopUP("bikini");
        Click(Swimsuits + "item_4/btn_story_3");
        // No story is open beneath the popup, so the flag stays false and the story is pushed over
        // Home instead of replacing a scene.
        Assert.False(Load_Asset.prevSceneFlag);
        ThroughAssetScreen();
        Assert.Equal([SceneNames.Story, SceneNames.Home, SceneNames.Logo], Manager.SceneNamesOnStack);
        Assert.True(Player.bikiniSpecialDateFlag);
        Assert.Equal(characterMenScript.SwimsuitClothes, Player.screen.character_men!.sp_Clothes!.SpriteName);
        // The date belongs to heroine 3, yet the stored choice of whose story is being played must
        // remain 0.
        Assert.Equal(0, Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER));
    }
}
