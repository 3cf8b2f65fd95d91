/*
 * Plays the chat of day 24, where a second talk follows the normal one and offers a voucher for
 * gold. The tests drive the real screen with clicks and wait on Chat's flags and waitingFor, which
 * tell what the talk is waiting for. They then check three things that must agree: the gold, the
 * TALK_GIFT_KEY mark and the photo entry in the album. Spacing tests read the newest bubble's Y,
 * which falls as the chat grows, beside talkBaseScrollY, which rises. Restarts show what was
 * stored and that a replay does not charge again.
 */
using Engine.Config;
using Engine.Localization;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.talk;
using Game.Tests.Support;

namespace Game.Tests.talk;

/// <summary>Day 24's gift talk: the voucher bought once, her photo in the chat and full screen, and short gold.</summary>
public sealed class TalkGiftTests : TalkSession
{
    [Theory]
    [InlineData(17, false)]
    [InlineData(24, true)]
    public void Only_day_24_follows_the_talk_with_the_gift_talk_before_the_closing_notice(int day, bool giftTalk)
    {
        OpenTalk(heroine: 0, day: day);
        PlayUntil(() => Chat.talkEndFlag);
        // The end of the first talk leads to one of two things, so the wait accepts either and the
        // next line tells which came.
        Assert.True(RunUntil(() => NoticeOpen || Chat.talkEventFlag));
        Assert.Equal(giftTalk, Chat.talkEventFlag);
        // Day 17 ends here with its notice; the rest concerns the gift talk only.
        if (!giftTalk) return;

        // A fresh chat with the gift file's rows; the back key and button wait for its end.
        Assert.True(RunUntil(() => Chat.waitingFor == Talk_Event.TalkWait.Answer));
        Assert.True(Shown(Scene + "event_choice_group"));
        Assert.DoesNotContain(Chat.talkList, r => r.select3_message.Length > 0);
        Host.Back();
        Click(Scene + "top_bar/btn_back");
        Host.Seconds(1);
        Assert.Equal(SceneNames.Talk, CurrentScene);
        PlayToNotice(eventAnswer: 1);
        Assert.True(Chat.talkEventEndFlag);
        Assert.Equal(Localization.Get("text_145"), NoticeText);
    }

    [Fact]
    public void The_voucher_and_her_photo_follow_the_spacing_rules_and_the_photo_opens_saves_and_closes()
    {
        OpenTalk(heroine: 0, day: 24, before: () => Prefs.setPrefsGold(5000));
        PlayUntil(() => Chat.talkEventFlag && Chat.waitingFor == Talk_Event.TalkWait.Answer);
        Click(Scene + "event_choice_group/event_btn2");
        Click(NoticeYes);
        // The voucher costs 3000: 5000 becomes 2000 in the store and in the label. The photo is
        // owned from the same moment, before the chat shows it.
        Assert.Equal(2000, Prefs.getPrefsGold());
        Assert.Equal("2000", Chat.goldTxt!.Text);
        Assert.Contains(DataInfo.Instance.photoDataList, p => p.groupNo == 1 && p.girlNo == 1 && p.have == 1);

        var beforeVoucher = (Y: 0f, Scroll: 0f);
        PlayUntil(() =>
        {
            // Runs on each poll and keeps the position of his latest line. When the voucher row
            // appears the value is no longer updated, so it holds the state just before the
            // voucher.
            if (NewestBubble()?.Name == TalkBubbleLayout.MyRow) beforeVoucher = (NewestBubble()!.Transform.LocalPosition.Y, Chat.talkBaseScrollY);
            return NewestBubble()?.Name == TalkBubbleLayout.GifticonRow;
        });
        Assert.Equal(beforeVoucher.Y - Talk_Event.GifticonStep, NewestBubble()!.Transform.LocalPosition.Y);
        Assert.Equal(beforeVoucher.Scroll + 280, Chat.talkBaseScrollY);

        PlayUntil(() => Chat.waitingFor == Talk_Event.TalkWait.Photo);
        var photo = NewestBubble()!;
        Assert.Equal(TalkBubbleLayout.GirlPhotoRow, photo.Name);
        Assert.Equal("bg_p16_4_self_1", photo.Find("photo")!.GetComponent<Sprite>()!.SpriteName);
        // The second newest bubble is the one directly above the photo, from which the step down
        // is measured.
        Assert.Equal(Bubbles()[^2].Transform.LocalPosition.Y - Talk_Event.PhotoStep, photo.Transform.LocalPosition.Y);
        var atPhoto = Chat.talkBaseScrollY;
        // The talk cannot be moved on while the photo waits; closing the full-screen picture is
        // what continues it.
        Assert.False(Chat.nextTalkBtn!.ActiveSelf);

        Click(PathOf(photo) + "/save_btn");
        Assert.True(RunUntil(() => Shown(Scene + "illust_btn/illust_save")));
        Assert.False(Shown(Scene + "talk_view/talk_base"));
        Click(Scene + "illust_btn/illust_save");
        Assert.Single(Directory.GetFiles(Settings.Get("Folders:Pictures", "")!, "illust_self_1*.png"));
        Click(Scene + "illust_btn/illust_end");
        // Waiting for a bubble other than the photo makes sure the next line has been added before
        // its position is read.
        Assert.True(RunUntil(() => !Shown(Scene + "self_illust") && Bubbles().Count > 0 && NewestBubble() != photo));
        Assert.Equal(photo.Transform.LocalPosition.Y - Talk_Event.PhotoStep, NewestBubble()!.Transform.LocalPosition.Y);
        Assert.Equal(atPhoto + 130, Chat.talkBaseScrollY);

        // Opening the old photo again while his line waits goes back to that same line.
        PlayUntil(() => Chat.waitingFor == Talk_Event.TalkWait.Send);
        // Remembered because reopening an old photo must not count as closing a new one, which
        // would advance the talk.
        var row = Chat.talkNo;
        Click(PathOf(photo) + "/photo");
        Assert.True(RunUntil(() => Shown(Scene + "illust_btn/illust_end")));
        Click(Scene + "illust_btn/illust_end");
        Assert.True(RunUntil(() => !Shown(Scene + "self_illust")));
        // Gives a wrongly started next line time to appear before the row is compared.
        Host.Seconds(2);
        Assert.Equal(Talk_Event.TalkWait.Send, Chat.waitingFor);
        Assert.Equal(row, Chat.talkNo);
    }

    [Fact]
    public void A_photo_sits_230_below_and_scrolls_330_and_the_line_after_it_230_lower_scrolling_130()
    {
        OpenTalk(heroine: 0, day: 3);
        WaitForPlayer();
        // Enough one-line lines to fill the chat, so the view follows the spacing rules too.
        Chat.girlTalk!.Find("txt")!.GetComponent<Label>()!.Text = "ok";
        Chat.myTalk!.Find("txt")!.GetComponent<Label>()!.Text = "ok";
        for (var i = 0; i < 8; i++) Chat.talkAddReflush(Chat.girlTalk);
        var view = Chat.talkView!;
        // Starting values for the sums below; they are taken only after the chat is full, since a
        // short chat has nothing to scroll.
        var (y, scroll, shown) = (NewestBubble()!.Transform.LocalPosition.Y, Chat.talkBaseScrollY, view.Scroll);

        Chat.talkAddReflush(Chat.girlTalkPhoto);
        Assert.Equal(y - 230, NewestBubble()!.Transform.LocalPosition.Y);
        Assert.Equal(scroll + 330, Chat.talkBaseScrollY);
        Assert.Equal(shown + 330, view.Scroll);

        // The steps add up: the Y falls by 230 twice, giving 460, and the scroll grows by 330 for
        // the photo and 130 for the line after it, again 460.
        Chat.talkAddReflush(Chat.girlTalk);
        Assert.Equal(y - 460, NewestBubble()!.Transform.LocalPosition.Y);
        Assert.Equal(scroll + 460, Chat.talkBaseScrollY);
        Assert.Equal(shown + 460, view.Scroll);

        // The wheel and a drag scroll back; the next line brings the newest back into view.
        Host.Wheel(0, 0, 2);
        Assert.Equal(shown + 460 - 2 * view.WheelStep, view.Scroll);
        // A drag from 0 to -100 scrolls back another 100. The three events are queued together and
        // handled in the one frame that follows.
        Engine.Input.Keys.QueuePointer(new(Engine.Input.PointerPhase.Down, 0, 0));
        Engine.Input.Keys.QueuePointer(new(Engine.Input.PointerPhase.Move, 0, -100));
        Engine.Input.Keys.QueuePointer(new(Engine.Input.PointerPhase.Up, 0, -100));
        Host.Frame();
        Assert.Equal(shown + 460 - 2 * view.WheelStep - 100, view.Scroll);
        Chat.talkAddReflush(Chat.myTalk);
        Assert.Equal(view.MaxScroll, view.Scroll);
        // His line adds 140 to the earlier 460; the wheel and drag offsets are gone, since the
        // view jumps to its end.
        Assert.Equal(shown + 600, view.Scroll);
    }

    [Fact]
    public void The_voucher_is_paid_once_even_when_the_gift_talk_is_played_again_after_a_restart()
    {
        OpenTalk(heroine: 0, day: 24, before: () => Prefs.setPrefsGold(5000));
        PlayUntil(() => Chat.talkEventFlag && Chat.waitingFor == Talk_Event.TalkWait.Answer);
        Click(Scene + "event_choice_group/event_btn2");
        Click(NoticeYes);
        Assert.Equal(2000, Prefs.getPrefsGold());

        // After the restart the gift talk comes to the same choice again, and buying again must
        // cost nothing: the gold stays at 2000 and his reply still appears, so the talk goes on.
        RestartIntoTalk();
        PlayUntil(() => Chat.talkEventFlag && Chat.waitingFor == Talk_Event.TalkWait.Answer);
        Click(Scene + "event_choice_group/event_btn2");
        Click(NoticeYes);
        Assert.Equal(2000, Prefs.getPrefsGold());
        Assert.Equal(TalkBubbleLayout.MyRow, NewestBubble()!.Name);

        PlayToNotice();
        Click(NoticeOk);
        WaitForScene(SceneNames.Home);
        // The paid mark lasts only as long as the day can be replayed; finishing the talk removes
        // it and moves the run to day 25.
        Assert.False(Prefs.hasKey(Prefs.TALK_GIFT_KEY));
        Assert.Equal(25, Prefs.getPrefsInt(Prefs.PLAY_DAY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_voucher_bought_as_the_game_is_cut_off_is_paid_with_her_photo_or_not_at_all(bool afterCommit)
    {
        OpenTalk(heroine: 0, day: 24, before: () => Prefs.setPrefsGold(5000));
        PlayUntil(() => Chat.talkEventFlag && Chat.waitingFor == Talk_Event.TalkWait.Answer);
        Click(Scene + "event_choice_group/event_btn2");
        var album = PlatformFolders.Data + DataPaser.PhotoDataFileName;
        // The cut covers only the confirming click, so opening the talk and the restart afterwards
        // run undisturbed.
        using (new PurchaseCut(afterCommit, album)) Click(NoticeYes);

        RestartIntoTalk();
        // Gold, mark and photo must tell the same story: 2000, set and owned after the commit, or
        // 5000, unset and not owned before it.
        Assert.Equal(afterCommit ? 2000 : 5000, Prefs.getPrefsGold());
        Assert.Equal(afterCommit, Prefs.getPrefsBoolean(Prefs.TALK_GIFT_KEY));
        // Reads the album again so that the list checked next reflects the stored file.
        DataPaser.Instance.getPhotoData();
        Assert.Equal(afterCommit, DataInfo.Instance.photoDataList.Any(p => p.groupNo == 1 && p.girlNo == 1 && p.have == 1));
        PurchaseCut.AssertNothingPending(album);
    }

    [Fact]
    public void Short_gold_pays_nothing_and_the_gift_talk_waits_on_the_same_choice()
    {
        // One below the price is the closest case that must be refused.
        OpenTalk(heroine: 0, day: 24, before: () => Prefs.setPrefsGold(Strings.GIFTICON_GOLD - 1));
        PlayUntil(() => Chat.talkEventFlag && Chat.waitingFor == Talk_Event.TalkWait.Answer);
        var bubbles = Bubbles().Count;
        Click(Scene + "event_choice_group/event_btn2");
        Click(NoticeYes);
        Assert.Equal(Localization.Get("text_78"), NoticeText);
        Click(NoticeOk);
        // Leaves time for the talk to move on wrongly; afterwards the same choice must be open
        // with no bubble added.
        Host.Seconds(2);

        Assert.Equal(Strings.GIFTICON_GOLD - 1, Prefs.getPrefsGold());
        Assert.False(Prefs.getPrefsBoolean(Prefs.TALK_GIFT_KEY));
        Assert.Equal(Talk_Event.TalkWait.Answer, Chat.waitingFor);
        Assert.True(Shown(Scene + "event_choice_group"));
        Assert.Equal(bubbles, Bubbles().Count);
        DataPaser.Instance.getPhotoData();
        Assert.DoesNotContain(DataInfo.Instance.photoDataList, p => p.groupNo == 1 && p.girlNo == 1 && p.have == 1);
    }
}
