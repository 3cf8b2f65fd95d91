using Engine.Input;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.Tests.story;

/// <summary>The touch interaction of a touch day: the close-up, the light and the bold touch, and the rest of the story in touch mode.</summary>
public sealed class SkinshipTests : StorySession
{
    private const string Story = "scene_story/story/";
    private const int Haneul = 2;

    private int _touchLine;

    /// <summary>Heroine 3's touch day up to the moment her spots glow.</summary>
    private void OpenTouch(int weekCharm, int choice = 1)
    {
        Prefs.setPrefsInt(Prefs.INIT_CHARM_SCORE, weekCharm);
        OpenStory(Haneul, 5);
        _touchLine = Lines.FindIndex(l => l.skinship != "");
        PlayUntil(() => Popup.notice!.ActiveSelf && Player.index == _touchLine, choice);
        Click("Popup/notice/boxGroup/btnGroup/one/yes");
        Assert.True(Player.skinshipFlag);
        Host.Seconds(0.6f);
    }

    private GameObject CloseUp => Host.Find(Story + "skinship/skinship_3")!;

    [Fact]
    public void The_close_up_slides_in_with_its_spots_where_the_table_puts_them()
    {
        OpenTouch(weekCharm: 0);
        var records = DataInfo.Instance.skinshipBtnDataList.Where(r => r.girlNo == Haneul + 1 && r.day == 5).ToList();
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), CloseUp.Transform.LocalScale);
        Assert.Equal(game_play_script.CloseUpPosition, CloseUp.Transform.LocalPosition);
        foreach (var record in records)
        {
            var point = CloseUp.Find("touch" + record.btnNo)!;
            Assert.True(point.ActiveSelf);
            Assert.Equal(new Vector3(record.x, record.y, 0), point.Transform.LocalPosition);
        }
        Assert.True(Player.btnClick_off);
        Host.Back();
        Assert.Equal(SceneNames.Story, CurrentScene);
    }

    [Theory]
    [InlineData("touch1", 0, 0, 1, game_play_script.LightHeart)]
    [InlineData("touch1", 12, 0, 1, game_play_script.LightHeart)]
    [InlineData("touch2", 8, 1, 0, null)]
    [InlineData("touch2", 9, 2, 2, game_play_script.BoldHeart)]
    public void A_touch_adds_to_the_heart_score_by_the_week_s_charm_and_plays_the_fitting_reaction(string spot, int weekCharm, int outcome, int gain, string? heart)
    {
        OpenTouch(weekCharm);
        var before = game_play_script.hsertScore;
        Click(PathOf(CloseUp.Find(spot)!));
        Assert.Equal(outcome, Player.skinshipChoice_number);
        Assert.Equal(before + gain, game_play_script.hsertScore);
        Assert.Equal(heart != null, Host.Find(Story + "heart", includeInactive: true)!.ActiveSelf);
        if (heart != null) Assert.Equal(heart, Host.Find(Story + "heart/Sprite")!.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal($"girl3_school5_sound_{(outcome == 0 ? "1_1" : outcome == 1 ? "2_1" : "2_2")}", Main.Instance!.mEffectName);

        var reaction = Lines[_touchLine + 1];
        Assert.Equal(_touchLine + 1, Player.index);
        var expected = outcome switch { 0 => reaction.choice_tag_1, 1 => reaction.choice_tag_2, _ => reaction.choice_tag_3 };
        Assert.Equal(expected, Host.Find(Story + "small_talk_box/Label_mes")!.GetComponent<Label>()!.Text);
        Assert.False(CloseUp.Find("touch1")!.ActiveSelf || CloseUp.Find("touch2")!.ActiveSelf);
    }

    [Fact]
    public void Next_waits_for_the_touch_voice_a_line_without_a_reaction_keeps_the_last_and_the_story_ends_crediting_the_hearts()
    {
        OpenTouch(weekCharm: 0);
        var score = game_play_script.hsertScore;
        Click(PathOf(CloseUp.Find("touch1")!));
        Assert.True(Player.skinshipBtnFlag);
        Host.Press(Key.Space);
        Click(Story + "small_talk_box/btn_next");
        Assert.Equal(_touchLine + 1, Player.index);
        Assert.True(RunUntil(() => !Player.skinshipBtnFlag, 10));
        var message = Host.Find(Story + "small_talk_box/Label_mes")!.GetComponent<Label>()!;
        var reaction = message.Text;
        Lines[_touchLine + 2].choice_tag_1 = "";
        Host.Press(Key.Space);
        Assert.Equal(_touchLine + 2, Player.index);
        Assert.Equal(reaction, message.Text);
        Assert.Equal("profile_all_" + ProfileOf(Lines[_touchLine + 2].name), Host.Find(Story + "small_talk_box/profile")!.GetComponent<Sprite>()!.SpriteName);

        PlayToEnd();
        WaitForScene(SceneNames.Home);
        Restart();
        Assert.Equal(score + 1, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
        Assert.Equal(6, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    /// <summary>The icon number of a speaker: 0 the protagonist, 1..5 the heroines.</summary>
    private static int ProfileOf(string speaker)
    {
        for (var i = 0; i < 6; i++)
            if (speaker == Engine.Localization.Localization.Get("text_" + (127 + i))) return i;
        return -1;
    }
}
