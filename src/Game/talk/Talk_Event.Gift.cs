using System.Collections;
using Engine.Localization;
using Engine.Objects;
using Engine.Storage;
using Engine.Timing;
using Game.data;
using Game.frame;

namespace Game.talk;

/// <summary>The talk's end, the day-24 gift talk with its voucher, and the way home.</summary>
public partial class Talk_Event
{
    /// <summary>"event_btn2" confirmed: the voucher is paid once per gift talk, then his answer goes on.</summary>
    public void buyGifticon(bool bOK, object? caller)
    {
        if (!bOK) return;
        if (!Prefs.getPrefsBoolean(Prefs.TALK_GIFT_KEY))
        {
            if (Prefs.getPrefsGold() < Strings.GIFTICON_GOLD)
            {
                Popup.Instance?.OpenNotice("text_78", (ok, c) => Main.Instance?.goldFailOpenOfferwall(ok, c));
                return;
            }
            // Paid, marked paid and her photo unlocked as one: a crash neither charges her voucher twice nor loses the photo.
            var paser = DataPaser.Instance;
            paser.getPhotoData();
            paser.setPhotoData(new PhotoData { groupNo = 1, girlNo = girlNo + 1, have = 1 }, () =>
            {
                Prefs.setPrefsGold(-Strings.GIFTICON_GOLD);
                Prefs.setPrefsBoolean(Prefs.TALK_GIFT_KEY, true);
            });
            viewGoldUI();
        }
        gifticonMessage(caller as GameObject);
    }

    /// <summary>"event_btn1" confirmed: his answer without a voucher.</summary>
    public void noBuyGifticon(bool bOK, object? caller)
    {
        if (bOK) gifticonMessage(caller as GameObject);
    }

    /// <summary>The chosen event answer goes into the chat; it carries no points and is not kept.</summary>
    public void gifticonMessage(GameObject? button)
    {
        if (button == null || waitingFor != TalkWait.Answer) return;
        waitingFor = TalkWait.None;
        tagNo = TalkRows.Number(TextOf(button, "tag"));
        SetText(myTalk, "txt", TextOf(button, "txt"));
        talkEventChoiceGroup?.SetActive(false);
        talkAddReflush(myTalk);
        talkNo = findTalkNo() + 1;
        StartLoad();
    }

    /// <summary>After the last line: on day 24 the gift talk follows once; otherwise the closing notice.</summary>
    public IEnumerator DelayOpenPopup()
    {
        yield return new WaitForSeconds(EndSeconds);
        if (dayNo == GiftTalkDay) talkEventFlag = true;
        if (talkEventFlag && !talkEventEndFlag)
        {
            if (Main.Instance is { } fades) yield return fades.fadeIn(null, EventFadeSeconds);
            changeBtnNo = 0;
            talkEndFlag = false;
            tagNo = 0;
            talkNo = 0;
            talkBasePositionY = 0;
            revisionY = 0;
            talkList = DataPaser.Instance.getTalkData(girlNo + 1, dayNo, talkEventFlag);
            nextTalkBtn?.SetActive(false);
            ClearBubbles();
            if (Main.Instance is { } main) yield return main.fadeOut(null, EventFadeSeconds);
            StartLoad();
            yield break;
        }
        Popup.Instance?.OpenNotice("text_145", goRoom);
    }

    /// <summary>The closing notice, whatever its button: the talk's points are credited, the day moves on and home comes back.</summary>
    public void goRoom(bool bOK, object? caller)
    {
        KeyValueStore.Shared.Batch(() =>
        {
            Prefs.setPrefsInt(Prefs.CHARM_SCORE, Prefs.getPrefsInt(Prefs.CHARM_SCORE) + mPoint);
            Prefs.setPrefsInt(Prefs.INIT_CHARM_SCORE, Prefs.getPrefsInt(Prefs.INIT_CHARM_SCORE) + mPoint);
            AffectionLog.CreditTalk(dayNo, liveAnswers, mPoint);
            Prefs.setPrefsInt(Prefs.PLAY_DAY, dayNo + 1);
            Prefs.setPrefsInt(Prefs.PLAY_STEP, 1);
            Prefs.deleteKey(Prefs.TALK_CHOICE_1_KEY);
            Prefs.deleteKey(Prefs.TALK_CHOICE_2_KEY);
            Prefs.deleteKey(Prefs.TALK_GIFT_KEY);
        });
        BCSceneManager.Instance.ReturnOrReplace(SceneNames.Home, Main.FadeSeconds);
    }
}
