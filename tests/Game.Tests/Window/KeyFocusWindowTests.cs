/*
 * Sends key presses and typed text to the window and follows KeyFocus.Current from the title's
 * start button to the coupon field, on to the send button and back. Each batch of input is
 * followed by a wait for the ring's place or the field's value, so the next keys are not sent
 * before the game has caught up.
 */
using Engine.Objects;
using Engine.Scenes;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.Tests.Support;

namespace Game.Tests.Window;

/// <summary>The keyboard in the real window: real key events move the focus ring, Escape closes a popup, and typed CJK text reaches the coupon field.</summary>
public sealed class KeyFocusWindowTests
{
    private const string Menu = "scene_intro_main/menu/";
    private const string Coupon = "Popup/coupon/boxGroup/";

    [WindowInputFact]
    public void Real_keys_move_the_ring_over_the_title_and_the_coupon_window_and_type_into_its_field()
    {
        WindowTour.InBothLanguages("keys", withServer: true, tour =>
        {
            Prefs.setPrefsInt(LogoScript.PermissionKey, 1);
            Prefs.setPrefsString(Prefs.ATTEND_KEY, "2099-01-01 00:00:00");
            tour.ForScene(SceneNames.IntroMain);
            tour.Until(() => World.Find(Menu + "small/btn_coupon") is { ActiveInHierarchy: true } && Popup.Instance!.TopPopup == null, "the coupon button");
            tour.PressKeys("Down");
            tour.Until(() => KeyFocus.Showing && KeyFocus.Current?.Name == "btn_start", "the ring on the start button");
            tour.Shot("focus-title");

            // The presses spell out the menu's layout: three Downs and a Right lead from btn_start
            // to btn_coupon, and Return opens the popup. Moving a title button can change this
            // path.
            tour.PressKeys("Down", "Down", "Down", "Right", "Return");
            tour.Until(() => KeyFocus.Current == World.Find(Coupon + "input"), "the ring on the coupon field");
            var typed = Popup.Instance!.coupon!.GetComponent<Game.wardrobe.CouponEvent>()!.mInputText!;
            // Japanese gets katakana and any other language gets Chinese characters, so the text
            // is never plain ASCII.
            var text = Engine.Localization.Localization.CurrentLanguage == "JP" ? "クーポン" : "優惠券";
            tour.TypeText(text);
            tour.Until(() => typed.Value == text, "the typed text in the field");
            tour.PressKeys("Down", "Down");
            tour.Until(() => KeyFocus.Current?.Name == "coupon_yes", "the ring on the send button");
            tour.Shot("focus-coupon");

            tour.PressKeys("Escape");
            // Closing is not enough: the ring must also return to the button that opened the
            // popup.
            tour.Until(() => !Popup.Instance.coupon.ActiveSelf && KeyFocus.Current?.Name == "btn_coupon", "the ring back on the coupon button");
        });
    }
}
