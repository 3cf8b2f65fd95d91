/*
 * Plays one story through the player and follows its moves from the pending list to the stored log
 * entry. The first test answers, touches, goes back, answers differently, finishes and restarts,
 * then checks the entry against the saved charm and the log page. The second leaves the story by
 * its back button and expects neither pending moves nor entries.
 */
using Engine.Input;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.story;
using Game.Tests.story;

namespace Game.Tests.affection;

/// <summary>The relationship log of a story: the answer and touch that moved her affection, by how much, kept over a restart.</summary>
public sealed class AffectionLogTests : ReadingSession
{
    [Fact]
    public void A_story_logs_the_answer_and_touch_kept_after_going_back_over_them_and_they_add_up_to_the_stored_affection()
    {
        OpenStory(1, 5);
        var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
        var touch = Lines.FindIndex(l => l.skinship != "");
        // Equal scores would hide a log that kept the first answer's points, so the two must
        // differ.
        Assert.NotEqual(Lines[choice].choice_score_1, Lines[choice].choice_score_2);
        NextUntil(() => Player.index == choice);
        Choose(1);
        // Runs at least two lines past the touch with its button gone, so the answer and the touch
        // are both pending.
        PlayUntil(() => Player.skinshipFlag && Player.index >= touch + 2 && !Player.skinshipBtnFlag);
        Assert.Equal(2, AffectionLog.PendingCount);
        // Going back to the choice must take the pending count from 2 to 0; otherwise the replay
        // would log both moves twice.
        BackUntil(() => Player.index == choice);
        Assert.Equal(0, AffectionLog.PendingCount);
        Choose(2);
        PlayToEnd(choice: 2);
        var (kept, score) = (Lines[choice].choice_ment_2, Lines[choice].choice_score_2);
        WaitForScene(SceneNames.Home);
        // The entries read below have to come from storage, since the restart comes first.
        Restart();
        WaitForScene(SceneNames.Logo);

        var entry = Assert.Single(AffectionLog.Entries());
        Assert.Equal((5, AffectionSource.Story), (entry.Day, entry.Source));
        var answer = Assert.Single(entry.Moves, m => m.Kind == AffectionKind.Answer);
        Assert.Equal((kept, score), (answer.Text, answer.Points));
        Assert.Single(entry.Moves, m => m.Kind is AffectionKind.LightTouch or AffectionKind.BoldTouch);
        var stored = Prefs.getPrefsInt(Prefs.CHARM_SCORE);
        Assert.Equal((stored, stored), (entry.MovesSum, entry.Credited));
        // CharmAfter also includes the look score, which is stored under its own key and is not
        // part of the credited points.
        Assert.Equal(stored + Prefs.getPrefsInt(Prefs.LOOK_CHARM_SCORE), entry.CharmAfter);

        // The page lists the day, then each move with its points, and charts the day's charm.
        Host.Press(Key.L);
        var page = AffectionLogPage.Instance!;
        Assert.True(page.IsOpen);
        var rows = page.rows!.Children.Select(r => (r.Find("text")!.GetComponent<Label>()!.Text, r.Find("points")!.GetComponent<Label>()!.Text)).ToList();
        Assert.Equal(("第5天　故事", "+" + stored), rows[0]);
        // Matches the answer by its first five characters without the quotation marks, so the
        // answer must have at least five.
        Assert.Single(rows, r => r.Item1.StartsWith("　回答「", StringComparison.Ordinal) && r.Item1.Contains(kept.Trim('「', '」')[..5], StringComparison.Ordinal) && r.Item2 == "+" + score);
        // One heading row for the day plus one row per move: two moves make three rows.
        Assert.Equal(1 + entry.Moves.Count, rows.Count);
        Assert.NotNull(page.chart!.bars!.Find("day_5"));
        Assert.Null(page.chart.bars.Find("day_6"));
        Host.Back();
        Assert.False(page.IsOpen);
    }

    [Fact]
    public void The_back_button_drops_the_moves_of_the_story_it_leaves()
    {
        OpenStory(1, 5);
        var choice = Lines.FindIndex(l => l.choice_ment_1 != "");
        NextUntil(() => Player.index == choice);
        // Picks an answer by its points: with scores 0 and 2 it takes the second, with 1 and 0 the
        // first.
        Choose(Lines[choice].choice_score_1 > 0 ? 1 : 2);
        Assert.NotEmpty(AffectionLog.PendingMoves);
        // The back button is clicked only once btnClick_off has cleared.
        Assert.True(RunUntil(() => !Player.btnClick_off, 5));
        Click(Story + "buttons/" + StoryParts.Back);
        Host.Seconds(2);

        Assert.Empty(AffectionLog.PendingMoves);
        Assert.Empty(AffectionLog.Entries());
    }
}
