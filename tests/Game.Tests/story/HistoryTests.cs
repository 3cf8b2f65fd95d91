/*
 * Plays stories to fill the run's history, then opens the page and checks its rows, scrolling,
 * voice buttons and go-back buttons. Expected rows come from the player's own record of shown
 * lines or from the story's data, and are compared with the list the page builds. An earlier story
 * gets into the history by being played to its end, so tests needing one do that before pushing
 * the next story. While the page is open the keys belong to it, and the story must not move.
 */
using Engine.Audio;
using Engine.Input;
using Game.data;
using Game.frame;
using Game.story;

namespace Game.Tests.story;

/// <summary>The history page: the run's earlier stories after a restart, opening and closing it, its keys, the voice and go-back buttons.</summary>
public sealed class HistoryTests : ReadingSession
{
    [Fact]
    public void The_history_holds_the_earlier_stories_of_the_run_after_a_restart_and_a_new_run_starts_it_afresh()
    {
        OpenStory(2, 1);
        var firstTitle = Player.StoryTitle;
        var end = Lines.FindIndex(l => l.end == StoryRules.EndLine);
        // Stops one row short of the end, where all the story's lines have been shown but the
        // scene has not yet left, so they can still be copied.
        PlayUntil(() => Player.index == end - 1 && !Player.btnClick_off);
        var firstLines = Player.ShownLines.Select(s => (s.Line.Speaker, s.Line.Text)).ToList();
        Assert.True(firstLines.Count > 10);
        PlayToEnd();
        WaitForScene(SceneNames.Home);
        Restart();
        WaitForScene(SceneNames.Logo);

        PushStory(2, 2);
        Host.Wheel(0, 0, 1);
        Assert.True(History.IsOpen);
        Assert.Equal([firstTitle, Player.StoryTitle], List.Rows.Where(r => r.Line == null).Select(r => r.Header!));
        // Row 0 is the first story's header and its lines follow, so with 12 lines they fill rows
        // 1 to 12; that is why the limit is `<=` and not `<`.
        Assert.Equal(firstLines, HistoryLines(r => List.Rows.ToList().IndexOf(r) <= firstLines.Count));
        Assert.Equal((Lines[0].name, Lines[0].ment), HistoryLines()[^1]);

        // What the title's new game does before the first story of the run.
        Prefs.dataReset(2);
        // Back closes the open history first; only then is the story scene popped, so that the new
        // run starts from the title.
        Host.Back();
        Manager.Action(BCSceneManager.ACTION.ACTION_POP, "", null, Main.FadeSeconds);
        WaitForScene(SceneNames.Logo);
        PushStory(2, 1);
        Host.Press(Key.PageUp);
        Assert.Equal([Player.StoryTitle], List.Rows.Where(r => r.Line == null).Select(r => r.Header!));
        Assert.Single(HistoryLines());
    }

    [Fact]
    public void The_history_opens_by_the_wheel_page_up_or_its_button_scrolls_by_keys_and_closes_by_escape_the_wheel_at_its_end_or_its_button()
    {
        OpenStory(2, 1);
        PlayToEnd();
        WaitForScene(SceneNames.Home);
        PushStory(2, 2);

        Host.Wheel(0, -300, 1);
        Assert.True(History.IsOpen);
        Assert.True(List.MaxScroll > 0, "the history fits on one page; nothing to scroll");
        Assert.Equal(List.MaxScroll, List.Scroll);
        Host.Press(Key.Space);
        // Space would normally move to the next line; index 0 shows that the open page kept the
        // key from the story.
        Assert.Equal(0, Player.index);
        Host.Back();
        Assert.False(History.IsOpen);
        Assert.Equal(SceneNames.Story, CurrentScene);

        Host.Press(Key.PageUp);
        Assert.True(History.IsOpen);
        Assert.Equal(List.MaxScroll, List.Scroll);
        Host.Press(Key.Home);
        Assert.Equal(0, List.Scroll);
        Assert.Equal(List.Rows[0].Header, ShownRows.First().Row!.Header);
        Host.Press(Key.Down);
        Assert.Equal(HistoryList.LineStep, List.Scroll);
        // Up cancels the Down before it, so Page Down starts from 0 and lands on one page step, or
        // on the end if the list is shorter than that.
        Host.Press(Key.Up);
        Host.Press(Key.PageDown);
        Assert.Equal(Math.Min(List.PageStep, List.MaxScroll), List.Scroll);
        Host.Press(Key.End);
        Assert.Equal(List.MaxScroll, List.Scroll);
        Assert.Same(List.Rows[^1], ShownRows.Last().Row);
        Host.Wheel(0, 0, 1);
        Assert.Equal(List.MaxScroll - HistoryList.WheelStep, List.Scroll);
        // The first notch down only returns to the end and leaves the page open. The next one
        // finds nothing left to scroll and closes it.
        Host.Wheel(0, 0, -1);
        Assert.True(History.IsOpen);
        Host.Wheel(0, 0, -1);
        Assert.False(History.IsOpen);

        Click(Reading + StoryParts.History);
        Assert.True(History.IsOpen);
        Click(Story + StoryHistoryLayout.PageName + "/" + StoryHistory.CloseButton);
        Assert.False(History.IsOpen);
        Host.Press(Key.Space);
        Assert.Equal(1, Player.index);
    }

    [Fact]
    public void A_replayed_voice_plays_the_part_its_line_played_and_only_voiced_lines_have_the_button()
    {
        OpenStory(1, 5);
        var voiced = Lines.FindIndex(l => l.voice_start != "");
        NextUntil(() => Player.index == voiced + 2);
        // Silences whatever the story itself started, so the single sound found after the click
        // can only be the replay.
        Main.Instance!.endPlayEffect();
        Host.Press(Key.PageUp);
        var row = Assert.Single(ShownRows, v => v.voice!.ActiveSelf);
        Assert.Equal(Lines[voiced].ment, row.Row!.Line!.Text);

        Click(PathOf(row.voice!));
        var voice = Assert.Single(AudioController.PlayingSounds);
        Assert.Equal("girl2_date", voice.Item.Name);
        // The length is rounded to two decimals because it is a float, and an exact comparison
        // with 1.6 could fail on the last digits.
        Assert.Equal((10f, 1.6f), (voice.Start, MathF.Round(voice.Duration, 2)));
        Assert.True(History.IsOpen);
    }

    [Fact]
    public void Going_back_from_the_history_opens_that_choice_again_with_the_heart_score_it_had()
    {
        OpenStory(1, 5);
        // A starting score of 4 tells a restored score apart from one merely reset to 0.
        game_play_script.hsertScore = 4;
        var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
        NextUntil(() => Player.index == choice);
        Choose(1);
        Assert.True(RunUntil(() => Player.Waiting == StoryWait.Next && Player.index == choice + 1, 5));
        Host.Press(Key.Space);

        Host.Press(Key.PageUp);
        // `Take(choice + 1)` covers rows 0 up to and including the choice, less any end row: with
        // the choice on row 7 that is at most eight buttons, and none for the lines after it.
        Assert.Equal(Lines.Take(choice + 1).Count(l => l.end != StoryRules.EndLine), ShownRows.Count(v => v.goBack!.ActiveSelf));
        var row = ShownRows.Single(v => v.Row?.Line?.Text == Lines[choice].ment);
        Click(PathOf(row.goBack!));
        Assert.False(History.IsOpen);
        Assert.Equal((choice, 0, 4), (Player.index, Player.choice_number, game_play_script.hsertScore));
        Choose(2);
        // The score held 4 just before this choice, so equality means the choice sets the score
        // rather than adding to it.
        Assert.Equal(Lines[choice].choice_score_2, game_play_script.hsertScore);
    }
}
