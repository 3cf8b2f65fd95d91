using Game.data;
using Game.frame;
using Game.talk;

namespace Game.Tests.talk;

/// <summary>A talk left by the back button or by quitting comes back up to the last answer, with every answer's points.</summary>
public sealed class TalkResumeTests : TalkSession
{
    /// <summary>Three choices: points 2/4/0, 1/3/0 (no best answer), 4/2/1.</summary>
    private static readonly string ThreeChoices =
        Her("hello") + Choice("a", 1, [2, 4, 0], 2) + Her("then") + Choice("b", 4, [1, 3, 0], 0) + Her("and") + Choice("c", 7, [4, 2, 1], 3) + Her("bye") + His("bye");

    [Fact]
    public void Three_answers_keep_the_first_and_the_later_ones_and_a_resume_after_back_or_restart_credits_them_all()
    {
        ShipTalk(1, 17, ThreeChoices);
        OpenTalk(heroine: 0, day: 17);
        PlayUntil(() => Prefs.getPrefsString(Prefs.TALK_CHOICE_1_KEY).Length > 0, answer: 2);
        PlayUntil(() => Prefs.getPrefsString(Prefs.TALK_CHOICE_2_KEY).Length > 0, answer: 2);
        Assert.Equal("4_2_4", Prefs.getPrefsString(Prefs.TALK_CHOICE_1_KEY));
        Assert.Equal("12_5_3", Prefs.getPrefsString(Prefs.TALK_CHOICE_2_KEY));
        PlayUntil(() => Chat.tagNo == 7, answer: 1);
        Assert.Equal(11, Chat.mPoint);
        // The third overwrites the second, carrying both their points.
        Assert.Equal("18_7_7", Prefs.getPrefsString(Prefs.TALK_CHOICE_2_KEY));

        Click(Scene + "top_bar/btn_back");
        WaitForScene(SceneNames.Home);
        Assert.True(Manager.Action(BCSceneManager.ACTION.ACTION_PUSH, SceneNames.Talk, null, Main.FadeSeconds));
        WaitForScene(SceneNames.Talk);
        ReplayedUpToTheThirdAnswer();

        RestartIntoTalk();
        ReplayedUpToTheThirdAnswer();
        PlayToNotice();
        Click(NoticeOk);
        WaitForScene(SceneNames.Home);
        Assert.Equal(11, Prefs.getPrefsInt(Prefs.CHARM_SCORE));
    }

    /// <summary>The common lines and the third answer's branch are back at once; his third answer waits to be sent again.</summary>
    private void ReplayedUpToTheThirdAnswer()
    {
        WaitForPlayer();
        Assert.Equal(Talk_Event.TalkWait.Send, Chat.waitingFor);
        Assert.Equal(["hello", "then", "and"], BubbleTexts());
        Assert.Equal("c1", Chat.nextTalkBtn!.Find("txt")!.GetComponent<Engine.Widgets.Label>()!.Text);
        Assert.Equal(11, Chat.mPoint);
    }

    [Theory]
    [InlineData("", "", 0, "hello")]
    [InlineData("garbage", "", 0, "hello")]
    [InlineData("4_2_4", "x_y", 4, "a2")]
    [InlineData("99_2_4", "", 4, null)]
    public void A_stored_answer_that_cannot_be_read_or_lies_past_the_end_neither_breaks_nor_stalls_the_talk(string first, string second, int points, string? firstWait)
    {
        ShipTalk(1, 17, ThreeChoices);
        OpenTalk(heroine: 0, day: 17, before: () =>
        {
            Prefs.setPrefsString(Prefs.TALK_CHOICE_1_KEY, first);
            Prefs.setPrefsString(Prefs.TALK_CHOICE_2_KEY, second);
        });
        Assert.Equal(points, Chat.mPoint);
        if (firstWait == null)
        {
            // Past the end: the talk is over and says so.
            Assert.True(RunUntil(() => NoticeOpen));
            return;
        }
        PlayUntil(() => BubbleTexts().Contains(firstWait) || Chat.nextTalkBtn!.ActiveSelf);
        Assert.False(NoticeOpen);
    }

    [Fact]
    public void The_answer_book_marks_the_best_answer_and_keeps_the_last_one_known()
    {
        ShipTalk(1, 17, ThreeChoices);
        OpenTalk(heroine: 0, day: 17);
        Click(Scene + "talk_btn_group/answer");
        // Without the book the answer shop opens.
        Assert.True(Popup.answer!.ActiveSelf);
        Popup.ClosPopUP(false);

        Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, 2, 0), true);
        Click(Scene + "talk_btn_group/answer");
        Assert.Equal(0, Chat.changeBtnNo);
        Assert.False(Popup.answer.ActiveSelf);

        PlayUntil(() => Chat.waitingFor == Talk_Event.TalkWait.Answer);
        Assert.Equal([Talk_Event.NormalAnswer, Talk_Event.NormalAnswer, Talk_Event.NormalAnswer], Sprites());
        Click(Scene + "talk_btn_group/answer");
        Assert.Equal([Talk_Event.NormalAnswer, Talk_Event.BestAnswer, Talk_Event.NormalAnswer], Sprites());

        Click(Scene + "choice_group/btn1");
        PlayUntil(() => Chat.waitingFor == Talk_Event.TalkWait.Answer);
        Assert.Equal([Talk_Event.NormalAnswer, Talk_Event.NormalAnswer, Talk_Event.NormalAnswer], Sprites());
        Click(Scene + "talk_btn_group/answer");
        // A row without a best answer marks the one kept from the row before.
        Assert.Equal([Talk_Event.NormalAnswer, Talk_Event.BestAnswer, Talk_Event.NormalAnswer], Sprites());
    }

    private string[] Sprites() => Chat.talkBtn.Select(b => b!.GetComponent<Engine.Widgets.Sprite>()!.SpriteName).ToArray();
}
