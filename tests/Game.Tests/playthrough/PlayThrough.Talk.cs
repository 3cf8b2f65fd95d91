using Engine.Scenes;
using Game.frame;
using Game.talk;

namespace Game.Tests.playthrough;

/// <summary>The talk of a talk day, opened from the room's friend list.</summary>
public sealed partial class PlayThrough
{
    private const string TalkScene = "scene_talk/";
    private const int MaxTalkMoves = 500;

    private static Talk_Event Chat => World.FindObjectOfType<Talk_Event>()!;

    /// <summary>The room's talk button and her row of the friend list, up to the talk screen.</summary>
    private void OpenTalk()
    {
        RoomButton("btn_katalk", () => PopupOpen(Popups.talk));
        Tap($"Popup/talk/boxGroup/item_{Heroine + 1}");
        ThroughAssetScreen();
        WaitFor(SceneNames.Talk);
        observer.TalkOpened();
    }

    /// <summary>
    /// Plays the talk: sends his lines, takes the policy's answers, opens and closes her photo, and
    /// in the gift talk buys the voucher or not as the policy says. With <paramref name="leaveAfterAnswers"/>
    /// it leaves by the back button after that many answers and returns false; otherwise it closes
    /// the final notice, which ends the day, and returns true.
    /// </summary>
    private bool PlayTalk(int leaveAfterAnswers = int.MaxValue)
    {
        var answers = 0;
        for (var move = 0; move < MaxTalkMoves; move++)
        {
            Wait(() => Chat.waitingFor != Talk_Event.TalkWait.None || NoticeOpen, "the talk to wait for the player");
            if (NoticeOpen)
            {
                Answer("text_145");
                observer.TalkEnded();
                return true;
            }
            if (answers >= leaveAfterAnswers)
            {
                Tap(TalkScene + "top_bar/btn_back");
                observer.TalkLeft();
                WaitFor(SceneNames.Home);
                return false;
            }
            switch (Chat.waitingFor)
            {
                case Talk_Event.TalkWait.Send:
                    Tap(TalkScene + "talk_btn_group/next_talk");
                    break;
                case Talk_Event.TalkWait.Answer when Chat.talkEventFlag:
                    AnswerGiftTalk();
                    break;
                case Talk_Event.TalkWait.Answer:
                    SendAnswer();
                    answers++;
                    break;
                case Talk_Event.TalkWait.Photo:
                    OpenAndClosePhoto();
                    break;
            }
        }
        Assert.Fail("the talk never ended");
        return false;
    }

    private void SendAnswer()
    {
        var buttons = Enumerable.Range(1, 3).Select(i => TalkScene + "choice_group/btn" + i).ToList();
        var points = buttons.Select(b => NumberIn(LabelText(b + "/point"))).ToList();
        var answer = policy.TalkAnswer(points);
        var tag = NumberIn(LabelText(buttons[answer] + "/tag"));
        ScreenEntered?.Invoke("talk:answers");
        Tap(buttons[answer]);
        observer.TalkAnswered(tag, points[answer]);
    }

    /// <summary>The gift talk's two answers: her voucher bought (the second) or not (the first).</summary>
    private void AnswerGiftTalk()
    {
        ScreenEntered?.Invoke("talk:gift");
        if (policy.BuysGift)
        {
            Tap(TalkScene + "event_choice_group/event_btn2");
            Answer("text_137");
            observer.GiftBought();
        }
        else
        {
            Tap(TalkScene + "event_choice_group/event_btn1");
            Answer("text_136");
        }
    }

    private void OpenAndClosePhoto()
    {
        var newest = Chat.talkBase!.Children.Last(c => c != Chat.typingBubble && !c.IsDestroyed);
        Tap(PathOf(newest) + "/photo");
        ScreenEntered?.Invoke("talk:photo");
        Tap(TalkScene + "illust_btn/illust_end");
        Wait(() => !Shown(TalkScene + "self_illust"), "her photo to close");
    }
}
