/*
 * Drives a whole talk in the running scene and checks what it leaves on screen and in the stored
 * preferences. Each test opens the talk with OpenTalk, which stores a run and comes in through the
 * home hub, then plays with PlayUntil or PlayToNotice and reads the outcome from Chat, the bubbles
 * and Prefs. One test follows a single answer closely, one checks the credit at the end across a
 * restart, and one uses the back button on both sides of the end.
 */
using Engine.Localization;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.talk;

namespace Game.Tests.talk;

/// <summary>A talk played through: her lines with the typing bubble, his lines sent, answers and their branches, the end and the way home.</summary>
public sealed class TalkPlayTests : TalkSession
{
    [Theory]
    [InlineData(1, 2, Talk_Event.SmallHeart, 5)]
    [InlineData(2, 4, Talk_Event.BigHeart, 8)]
    [InlineData(3, 0, null, 12)]
    public void An_answer_shows_its_branch_only_and_its_points_as_a_heart(int answer, int points, string? heart, int answerRow)
    {
        OpenTalk(heroine: 0, day: 3);
        // She writes first: the typing bubble, then her line after 1.5 s, and the bubble for her next one below it.
        var typing = Chat.typingBubble!;
        Assert.True(typing.ActiveInHierarchy);
        Assert.Empty(Bubbles());
        Host.Seconds(Talk_Event.TypingSeconds);
        var first = Assert.Single(Bubbles());
        Assert.Equal(TalkBubbleLayout.GirlRow, first.Name);
        Assert.True(typing.ActiveInHierarchy);
        // The typing bubble sits one TextStep under the newest line, so it already holds the place
        // of her next one.
        Assert.Equal(first.Transform.LocalPosition.Y - Talk_Event.TextStep, typing.Transform.LocalPosition.Y);

        // PlayUntil tests its condition before it clicks, so it stops at the first choice with
        // nothing picked yet.
        PlayUntil(() => Chat.waitingFor == Talk_Event.TalkWait.Answer);
        var rows = Chat.talkList;
        Assert.Equal(["btn_p7_2", "btn_p7_2", "btn_p7_2"], Chat.talkBtn.Select(b => b!.GetComponent<Sprite>()!.SpriteName));
        Click(Scene + "choice_group/btn" + answer);
        Assert.False(Shown(Scene + "choice_group"));
        Assert.Equal(heart != null, Shown(Scene + "heart"));
        if (heart != null) Assert.Equal(heart, Host.Find(Scene + "heart/point")!.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(points, Chat.mPoint);
        // The answer is stored as row, tag and points: answer 2 gives "8_2_4", row 8 of talkList
        // being his own line in that branch.
        Assert.Equal($"{answerRow}_{answer}_{points}", Prefs.getPrefsString(Prefs.TALK_CHOICE_1_KEY));

        PlayUntil(() => Chat.waitingFor == Talk_Event.TalkWait.Answer);
        var texts = BubbleTexts();
        // His answer once (its own row is not sent again), her replies of that branch only, then the common lines.
        Assert.Single(texts, rows[answerRow].message);
        // The equality cuts both ways: her rows tagged with the answer must be there, and those of
        // the other two tags must be missing.
        foreach (var row in rows.Where(r => TalkRows.Tag(r) is >= 1 and <= 3 && r.name != Talk_Event.Protagonist))
            Assert.Equal(TalkRows.Tag(row) == answer, texts.Contains(row.message));
        Assert.Contains(rows[15].message, texts);
        // The heart has risen and gone.
        Assert.False(Shown(Scene + "heart"));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 10)]
    [InlineData(3, 31)]
    public void The_end_credits_the_answers_taken_moves_the_day_on_and_goes_home_also_after_a_restart(int answer, int day)
    {
        OpenTalk(heroine: 0, day: day, before: () =>
        {
            // Scores that start above zero show that the points are added to the stored values,
            // not written over them.
            Prefs.setPrefsInt(Prefs.CHARM_SCORE, 10);
            Prefs.setPrefsInt(Prefs.INIT_CHARM_SCORE, 3);
        });
        // The expected sum takes the same answer at each choice row, because PlayToNotice gives
        // that one answer throughout.
        var points = Chat.talkList.Where(r => TalkRows.Type(r) == TalkRows.ChoiceLine)
            .Sum(r => answer switch { 1 => r.select1_point, 2 => r.select2_point, _ => r.select3_point });
        PlayToNotice(answer);
        Assert.Equal(Localization.Get("text_145"), NoticeText);
        Assert.True(Chat.talkEndFlag);
        Assert.False(Chat.talkEventFlag);
        Assert.Equal(points, Chat.mPoint);
        Popup.ClosPopUP(false);
        WaitForScene(SceneNames.Home);

        Restart();
        WaitForScene(SceneNames.Logo);
        // Read after the restart, so these values must have reached the stored files and not just
        // memory.
        Assert.Equal(10 + points, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
        Assert.Equal(3 + points, Prefs.getPrefsInt(Prefs.INIT_CHARM_SCORE));
        Assert.Equal(day + 1, Prefs.getPrefsInt(Prefs.PLAY_DAY));
        Assert.Equal(1, Prefs.getPrefsInt(Prefs.PLAY_STEP));
        // With both keys gone, the next talk has no earlier answers to resume from.
        Assert.False(Prefs.hasKey(Prefs.TALK_CHOICE_1_KEY));
        Assert.False(Prefs.hasKey(Prefs.TALK_CHOICE_2_KEY));
    }

    [Fact]
    public void The_back_button_leaves_before_the_end_and_not_after_it()
    {
        OpenTalk(heroine: 0, day: 3);
        PlayUntil(() => Chat.talkEndFlag);
        Click(Scene + "top_bar/btn_back");
        // After the end the back button does not leave: the closing notice still comes up over the
        // talk, and only its button leads home.
        Assert.True(RunUntil(() => NoticeOpen));
        Assert.Equal(SceneNames.Talk, CurrentScene);
        Click(NoticeOk);
        WaitForScene(SceneNames.Home);

        // The finished talk moved the day on to 4, so day 3 is put back before the talk is opened
        // again.
        Prefs.setPrefsInt(Prefs.PLAY_DAY, 3);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Talk, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Talk);
        Click(Scene + "top_bar/btn_back");
        WaitForScene(SceneNames.Home);
        // Leaving before the end keeps the day at 3.
        Assert.Equal(3, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }
}
