/*
 * Runs one scripted tour in each language through four popups on the title scene: gold shop, free
 * gold, channel and coupon. The preferences and the SDK flag are set before the tour reaches the
 * title scene. Each popup is closed before the next is opened, because most of them open from a
 * button of the title menu. Questions that come up on the way are refused.
 */
using Engine.Input;
using Engine.Localization;
using Game.data;
using Game.frame;
using Game.Tests.Support;
using OrvoSDK;

namespace Game.Tests.Window;

/// <summary>The gold shop, the free-gold window, the channel window and the coupon window in the real window, with the game's own server.</summary>
public sealed class GoldWindowTests
{
    private const string Menu = "scene_intro_main/menu/";
    private const string NoticeOk = "Popup/notice/boxGroup/btnGroup/one/yes";
    private const string NoticeNo = "Popup/notice/boxGroup/btnGroup/two/close";

    [DisplayFact]
    public void The_gold_windows_show_in_both_languages()
    {
        WindowTour.InBothLanguages("gold", withServer: true, tour =>
        {
            Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
            Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
            Prefs.setPrefsInt(Prefs.ZUVO_AD_COUNT, 4);
            OrvoADLib.Instance!.isInitSuccess = true;
            tour.ForScene(SceneNames.IntroMain);
            tour.Frames(40);

            Popup.Instance!.OpenPopUP("buyGold");
            tour.Frames(12);
            tour.Shot("gold-shop");
            tour.Tap("Popup/buyGold/boxGroup/item2/buy_btn");
            tour.Frames(12);
            tour.Shot("gold-shop-confirm");
            // Answering no leaves the purchase undone and puts the shop back on top, where its own
            // close button can be tapped.
            tour.Tap(NoticeNo);
            tour.Tap("Popup/buyGold/boxGroup/close");

            tour.Tap(Menu + "small/btn_gold_free");
            tour.Frames(12);
            tour.Shot("free-gold");
            // The follows are offered in Traditional Chinese only.
            if (Localization.CurrentLanguage == "TW")
            {
                tour.Tap("Popup/goldEvent/boxGroup/list/item6/give_btn");
                tour.Frames(12);
                tour.Shot("free-gold-question");
                tour.Tap(NoticeNo);
            }
            tour.Tap("Popup/goldEvent/boxGroup/close");

            tour.Tap(Menu + "small/btn_kakaoYellow");
            tour.Frames(12);
            tour.Shot("channel");
            tour.Tap("Popup/kakaoYellow/boxGroup/close");

            tour.Tap(Menu + "small/btn_coupon");
            // The text is only queued here. The frames that follow let the field take it in before
            // the shot and before the send button is tapped.
            Keys.QueueText("nope nope");
            tour.Frames(12);
            tour.Shot("coupon-typed");
            tour.Tap("Popup/coupon/boxGroup/coupon_yes");
            // Waits on the notice itself, not on a frame count, since its OK button can be tapped
            // only once it is active.
            tour.Until(() => Popup.Instance.notice!.ActiveSelf, "the coupon's refusal");
            tour.Frames(12);
            tour.Shot("coupon-refused");
            tour.Tap(NoticeOk);
        });
    }
}
