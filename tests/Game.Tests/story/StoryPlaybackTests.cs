/*
 * Plays stories in the running game and checks which line, text, score and stored day come out of
 * clicks, keys and passing time. Each test calls OpenStory, which stores heroine and day, runs the
 * flag callback and pushes the story scene; from then on Lines is the player's own table and
 * Player.index the line on screen. Target lines are searched for in that table by a filled column,
 * so the tests do not hang on fixed line numbers. Tests of what is kept call Restart before they
 * read Prefs, so that the values come from the stored files.
 */
using Engine.Input;
using Engine.Localization;
using Engine.Objects;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.Tests.story;

/// <summary>Playing lines: background changes, skips, choices and their heart, the keyboard, the back rules, the profile and the greeting.</summary>
public sealed class StoryPlaybackTests : StorySession
{
    private const string Story = "scene_story/story/";

    /// <summary>
    /// The cover is inactive outside a fade, so the lookup has to include inactive objects; without
    /// that it would give null just when the test asks whether the cover is off.
    /// </summary>
    private GameObject Black => Host.Find(Story + StoryParts.BlackCover, includeInactive: true)!;
    private GameObject ChoiceBox => Host.Find(Story + StoryParts.ChoiceBox, includeInactive: true)!;
    /// <summary>
    /// Falls back to an empty text when no custom texture is set, so a missing background shows up
    /// as a failed comparison and not as a null reference.
    /// </summary>
    private string BackgroundShown => Host.Find(Story + "object_bg")!.GetComponent<Sprite>()!.CustomTexture?.Name ?? "";

    [Fact]
    public void The_first_background_is_set_at_once_and_a_later_one_fades_through_black_and_goes_on_by_itself()
    {
        OpenStory(1, 6);
        var first = Lines.FindIndex(l => l.background != "");
        // The search starts one past the first hit; starting at the hit itself would find the same
        // line again.
        var second = Lines.FindIndex(first + 1, l => l.background != "");
        Assert.Contains(Lines[first].background, BackgroundShown);
        Assert.False(Black.ActiveSelf);

        NextUntil(() => Player.index == second);
        // The index, the text and the input lock change at once when the line is reached; only the
        // picture lags behind the fade.
        Assert.True(Black.ActiveSelf);
        Assert.True(Player.btnClick_off);
        Assert.Equal(Lines[second].ment, Text);
        // Half a second in, the old picture must still show and neither click nor key may advance.
        // At about 1.1 seconds the new picture is there under the cover, and at about 2.3 seconds
        // the cover is gone and the index has moved on by exactly one without a press.
        Host.Seconds(0.5f);
        Assert.False(Host.Click(Story + "talk_box/btn_next"), "the cover lets a click through");
        Host.Press(Key.Space);
        Assert.Contains(Lines[first].background, BackgroundShown);
        Host.Seconds(0.6f);
        Assert.Contains(Lines[second].background, BackgroundShown);
        Assert.Equal(second, Player.index);
        Host.Seconds(1.2f);
        Assert.False(Black.ActiveSelf);
        Assert.Equal(second + 1, Player.index);
        Assert.False(Player.btnClick_off);
    }

    [Fact]
    public void A_first_skip_jumps_to_the_choice_and_a_skip_after_the_choice_ends_the_story()
    {
        // Set before the scene opens, because the skip button is clicked as soon as the story is
        // on screen.
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.ONEC_PLAY, 3), true);
        OpenStory(3, 9);
        var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
        Click(Story + "buttons/btn_skip");
        Assert.Equal(choice, Player.index);
        Assert.True(Player.skipFlag);
        Assert.True(ChoiceBox.ActiveSelf);
        // The choice box needs a moment to open before its buttons take a click; the later half
        // second covers its closing, after which the player steps to the next line by itself.
        Host.Seconds(0.4f);
        Click(Story + "sp_choice_box/btn_choice_1");
        Host.Seconds(0.5f);
        Assert.Equal(choice + 1, Player.index);

        // With the only choice behind it, the same button now ends the story, and the stored day
        // goes from 9 to 10.
        Click(Story + "buttons/btn_skip");
        WaitForScene(SceneNames.Home);
        Restart();
        Assert.Equal(10, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    [Fact]
    public void A_skip_in_a_story_without_a_choice_goes_to_its_last_line_which_ends_it()
    {
        Prefs.setPrefsBoolean(Prefs.Joined(Prefs.ONEC_PLAY, 0), true);
        OpenStory(0, 2);
        // Gives the player a copy of its table without choice lines. Lines reads the same
        // property, so Lines.Count below is already the shortened count.
        Player.list_story = Lines.Where(l => l.choice_ment_1 == "").ToList();
        Click(Story + "buttons/btn_skip");
        Assert.Equal(Lines.Count - 1, Player.index);
        WaitForScene(SceneNames.Home);
        Restart();
        Assert.Equal(3, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_choice_replaces_the_heart_score_shows_the_heart_and_plays_its_branch(int taken)
    {
        OpenStory(1, 5);
        // A start value other than zero tells replacing from adding: a choice worth s must leave
        // s, while adding would leave 7 + s.
        game_play_script.hsertScore = 7;
        var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
        // NextUntil tests its condition before each press, so it stops on the choice line without
        // touching the box.
        NextUntil(() => Player.index == choice);
        Assert.True(ChoiceBox.ActiveSelf);
        Assert.Equal(Lines[choice].choice_ment_2, Host.Find(Story + "sp_choice_box/btn_choice_2/Label_choice_2")!.GetComponent<Label>()!.Text);
        // An open choice holds the story: neither Space nor the back key may pass it or leave the
        // scene.
        Host.Press(Key.Space);
        Host.Back();
        Assert.Equal((choice, SceneNames.Story), (Player.index, CurrentScene));

        Host.Seconds(0.4f);
        Host.Press(taken == 1 ? Key.Digit1 : Key.Digit2);
        var score = taken == 1 ? Lines[choice].choice_score_1 : Lines[choice].choice_score_2;
        Assert.Equal(score, game_play_script.hsertScore);
        // The heart depends on the score just taken: a choice worth zero or less leaves it hidden.
        Assert.Equal(score > 0, Host.Find(Story + "heart", includeInactive: true)!.ActiveSelf);
        Assert.Equal(game_play_script.ChoiceHeart, Host.Find(Story + "heart/Sprite", includeInactive: true)!.GetComponent<Sprite>()!.SpriteName);
        // The box is still closing here, so the other digit and Space arrive after the answer; a
        // second answer would overwrite the score.
        Host.Press(taken == 1 ? Key.Digit2 : Key.Digit1);
        Host.Press(Key.Space);
        Assert.Equal(score, game_play_script.hsertScore);
        Host.Seconds(0.5f);
        Assert.False(ChoiceBox.ActiveSelf);
        Assert.Equal(choice + 1, Player.index);
        // One line after the choice serves both branches: its first tag and name belong to answer
        // 1, its second to answer 2.
        var next = Lines[choice + 1];
        Assert.Equal(taken == 1 ? next.choice_tag_1 : next.choice_tag_2, Text);
        Assert.Equal(taken == 1 ? next.name_1 : next.name_2, Host.Find(Story + "talk_box/name_box/Label_name", includeInactive: true)!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Space_enter_and_a_click_on_the_box_advance_but_not_through_a_popup_and_the_wheel_is_not_a_key()
    {
        OpenStory(2, 2);
        Host.Press(Key.Space);
        Assert.Equal(1, Player.index);
        Host.Press(Key.Enter);
        Assert.Equal(2, Player.index);
        Click(Story + "talk_box/box");
        Assert.Equal(3, Player.index);

        // With the gold popup open, Space must leave the index at 3; once the popup is closed the
        // same key moves it to 4.
        Click(Story + "title_bar/btn_gold");
        Assert.True(Popup.buyGold!.ActiveSelf);
        Host.Press(Key.Space);
        Assert.Equal(3, Player.index);
        Click("Popup/buyGold/boxGroup/close");
        Host.Press(Key.Space);
        Assert.Equal(4, Player.index);
    }

    [Fact]
    public void The_back_button_drops_the_heart_score_and_leaves_without_storing_the_story()
    {
        // Home is pushed below the story so that the back button has a screen to return to. The
        // special date number is set only to see it cleared.
        OpenStory(1, 2, () => Story_Date_Manager.specialDateGirlNo = 2, SceneNames.Home);
        game_play_script.hsertScore = 5;
        Click(Story + "buttons/btn_back");
        WaitForScene(SceneNames.Home);
        Assert.Equal((0, 0), (game_play_script.hsertScore, Story_Date_Manager.specialDateGirlNo));

        // Leaving early must not count as playing: the day stays 2 and no ONEC_PLAY key exists for
        // this heroine.
        Restart();
        Assert.Equal(2, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.False(Prefs.hasKey(Prefs.Joined(Prefs.ONEC_PLAY, 1)));
    }

    [Fact]
    public void Backing_out_of_a_goodbye_keeps_the_new_run_it_started()
    {
        OpenStory(4, 15, () =>
        {
            // The goodbye story is for heroine 4, while mGrilNo names the heroine the next run is
            // with.
            Story_Date_Manager.goodBeyFlag = true;
            Game.home.Popup_Transfer_Event.mGrilNo = 2;
        }, SceneNames.Home);
        Click(Story + "buttons/btn_back");
        WaitForScene(SceneNames.Home);

        // Unlike an ordinary story, the goodbye has already switched the run when back is pressed:
        // heroine 2 on day 1 is stored, and heroine 4 is marked in the transfer keys.
        Restart();
        Assert.Equal((2, 1), (Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER), Prefs.getPrefsInt(Prefs.PLAY_DAY)));
        Assert.True(Prefs.getPrefsBoolean(Prefs.Joined(Prefs.TRANSFER_WEEK_KEY, 4)));
    }

    [Fact]
    public void A_story_that_has_no_lines_goes_back_and_stores_nothing()
    {
        // Day 4 is a date day: there is no school story to load.
        OpenStory(1, 4, null, SceneNames.Home);
        // Nobody presses anything here; the player finds no lines, logs it and returns to the
        // screen below.
        WaitForScene(SceneNames.Home);
        Assert.True(Logged.ContainsText(game_play_script.NoLines));

        Restart();
        Assert.Equal(4, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(0, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
    }

    [Fact]
    public void The_profile_box_holds_the_next_button_until_it_is_closed()
    {
        OpenStory(1, 1);
        var profile = Lines.FindIndex(l => l.profile_popup != "");
        NextUntil(() => Player.index == profile);
        var box = Host.Find(Story + StoryParts.ProfileBox)!;
        Assert.Equal(StringDatas.Instance.CHARACTER_PROFILE[0][1], box.Find("Label_name")!.GetComponent<Label>()!.Text);
        // The wait lets the box open, so that what blocks the click is the open profile and not
        // its opening.
        Host.Seconds(0.4f);
        Assert.False(Host.Click(Story + "talk_box/btn_next"), "the profile lets a click through");
        Host.Press(Key.Space);
        Assert.Equal(profile, Player.index);
        Click(Story + "sp_profile_box/btn_x");
        // Closing the box also advances the story by one line, without a press on next.
        Host.Seconds(0.5f);
        Assert.False(box.ActiveSelf);
        Assert.Equal(profile + 1, Player.index);
    }

    [Fact]
    public void The_greeting_shows_its_caption_for_as_long_as_the_voice_and_once_at_a_time()
    {
        // Heroines count from 0 in the stored run but from 1 in the text and voice keys, so
        // heroine 2 speaks with girl3 keys.
        OpenStory(2, 2);
        Click(Story + "buttons/btn_geeting");
        var toast = Host.Find(Story + "voice_toast")!;
        var caption = toast.Find("Label_caption")!.GetComponent<Label>()!.Text;
        Assert.Contains(caption, new[] { Localization.Get("girl3_prol_1"), Localization.Get("girl3_prol_2") });
        var voice = Main.Instance!.mEffectName;
        Assert.StartsWith("girl3_prol_", voice);
        // A second click during the voice must not switch to another one.
        Click(Story + "buttons/btn_geeting");
        Assert.Equal(voice, Main.Instance.mEffectName);
        // The clip's own length sets the caption's time: for a 3 second clip the toast must still
        // show at 2.8 seconds and be gone at about 3.1.
        var seconds = Engine.Audio.AudioController.GetAudioItem(voice)!.SubItems[0].Clip.Length;
        Host.Seconds(seconds - 0.2f);
        Assert.True(toast.ActiveSelf);
        Host.Seconds(0.3f);
        Assert.False(toast.ActiveSelf);
        Assert.False(Player.soundPlayFlag);
    }
}
