using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Localization;
using Engine.Net;
using Engine.Platform;
using Game.services;

namespace Game.Tests.playthrough;

/// <summary>
/// The maker's services as a player meets them: the title's coupon window and cloud save, the gold
/// shop's rewarded video and offerwall. The player takes what the game shows for an answer, a failure
/// included, and tries again a few times while it fails; the observer hears what was earned.
/// </summary>
public sealed partial class PlayThrough
{
    private const string CouponBox = "Popup/coupon/boxGroup/";
    private const string SoundBox = "Popup/sound/boxGroup/";
    private const string Shop = "Popup/buyGold/boxGroup/";
    private const string Wall = "(singleton) DesktopOfferwallNetwork/Offerwall/sheet/";
    private const string VideoClose = "RewardedVideo/top/close";

    private const float ReadingSeconds = 1;

    /// <summary>How often the player tries a service that fails before he leaves it for another time.</summary>
    private const int Tries = 4;

    /// <summary>Offers the wall shows without scrolling.</summary>
    private const int OffersInView = 3;

    /// <summary>The texts of the toasts shown since the run began, in order.</summary>
    public List<string> Toasts { get; } = new();

    private static bool WallOpen => Shown(Wall + "close");

    /// <summary>The cloud load's success notice up to its date.</summary>
    private static string LoadedPrefix => Localization.Get("cloud_loaded").Split("{0}")[0];

    /// <summary>The title's coupon window, when the title offers it: sends the code, again while no reward comes, a few times; true when it came.</summary>
    public bool RedeemCoupon(string code)
    {
        for (var tries = 0; tries < Tries; tries++)
        {
            if (!Shown(Menu + "small/btn_coupon")) return false;
            if (SendCoupon(code)) return true;
        }
        return false;
    }

    private bool SendCoupon(string code)
    {
        Tap(Menu + "small/btn_coupon");
        Wait(() => PopupOpen(Popups.coupon) && !Manager.IsChanging, "the coupon window");
        Tap(CouponBox + "input");
        hands.Type(code);
        Tap(CouponBox + "coupon_yes");
        // Its answer closes the window: a notice with the reward or the refusal, or nothing after a connection failure.
        Wait(() => !PopupOpen(Popups.coupon), "the coupon's answer");
        if (!NoticeOpen) return false;
        var reward = Regex.Match(NoticeText, TextPattern("text_89"));
        // He reads it a moment before he closes it.
        WaitSeconds(ReadingSeconds);
        Dismiss();
        if (reward.Success) observer.CouponRedeemed(code, Number(reward));
        return reward.Success;
    }

    /// <summary>
    /// The sound window's cloud save, again while it fails, a few times; once it was stored, the load
    /// of what it stored (the same state, so the run goes on as it was), again while it fails. Returns
    /// the notices' texts; the window is closed after.
    /// </summary>
    public List<string> SaveAndLoadInCloud()
    {
        Tap(Menu + "small/btn_sound");
        Wait(() => PopupOpen(Popups.sound) && !Manager.IsChanging, "the sound window");
        var notices = new List<string>();
        var saved = Localization.Get("cloud_saved");
        while (notices.Count < Tries && !notices.Contains(saved)) notices.Add(CloudAnswer(SoundBox + "btn_cloud_save"));
        for (var loads = 0; notices.Contains(saved) && loads < Tries && !notices[^1].StartsWith(LoadedPrefix, StringComparison.Ordinal); loads++)
        {
            Tap(SoundBox + "btn_cloud_load");
            Answer("cloud_load_question");
            notices.Add(CloudAnswer(null));
        }
        Tap(SoundBox + "close");
        Wait(() => !PopupOpen(Popups.sound), "the sound window to close");
        return notices;
    }

    private string CloudAnswer(string? button)
    {
        if (button != null) Tap(button);
        Wait(() => NoticeOpen && !TwoButtons, "the cloud's answer");
        var text = NoticeText;
        Dismiss();
        Wait(() => !NoticeOpen, "the cloud's answer to close");
        return text;
    }

    /// <summary>The room's gold shop: a rewarded video and a visit of the offerwall, when the shop offers them; then closed.</summary>
    public void UseFreeGold()
    {
        SettleInRoom(interimCheckSells: false);
        TapFor(Room + "btn_gold", () => PopupOpen(Popups.buyGold), "the gold shop");
        if (Shown(Shop + "freeGroup/video/free2")) WatchVideo();
        // Twice: points credited on the first visit may be collected on closing the second.
        for (var visit = 0; visit < 2 && Shown(Shop + "freeGroup/offerwall/free1"); visit++) VisitOfferwall();
        Tap(Shop + "close");
        Wait(() => !PopupOpen(Popups.buyGold), "the gold shop to close");
    }

    /// <summary>Asks for a video; watches it to its end when one comes, else takes the word that none is there.</summary>
    private void WatchVideo()
    {
        Tap(Shop + "freeGroup/video/free2");
        if (NoticeSays("text_135"))
        {
            Dismiss();
            return;
        }
        var seen = Toasts.Count;
        var unavailable = Localization.Get("video_ad_unavailable");
        Answer("text_134");
        Wait(() => Shown("RewardedVideo/video") || Toasts.Skip(seen).Contains(unavailable), "the video, or word that there is none");
        if (!Shown("RewardedVideo/video")) return;
        Wait(() => Shown(VideoClose), "the video's end");
        Tap(VideoClose);
        observer.VideoWatched();
        var paid = Localization.Get("text_91");
        Wait(() => Toasts.Skip(seen).Contains(paid), "the video's gold", seconds: OrvoVideoAdManager.HandOverSeconds + 2);
    }

    /// <summary>
    /// Opens the offerwall, again while it does not come (the game says nothing then), a few times;
    /// chooses the first offer in view not yet credited, again while its credit fails; then closes it
    /// and waits until its points have been dealt with.
    /// </summary>
    private void VisitOfferwall()
    {
        for (var tries = 0; tries < Tries && !WallOpen; tries++)
        {
            Tap(Shop + "freeGroup/offerwall/free1");
            var silence = 0;
            Wait(() => WallOpen || (silence = HttpRequests.InFlight == 0 ? silence + 1 : 0) > FramesPerSecond, "the offerwall, or its silence");
        }
        if (!WallOpen) return;
        for (var tries = 0; tries < Tries && FirstOpenOffer() is { } row; tries++)
        {
            var go = row + "/go";
            Tap(go);
            observer.OfferChosen(LabelText(row + "/name"), NumberIn(LabelText(row + "/reward/points")));
            Wait(() => Shown(row + "/done") || LabelText(go + "/label") == Localization.Get("offerwall_go"), "the offer's credit");
            if (Shown(row + "/done")) break;
        }
        Tap(Wall + "close");
        var quiet = 0;
        Wait(() => (quiet = HttpRequests.InFlight == 0 && DesktopOfferwallNetwork.Instance?.IsBusy == false ? quiet + 1 : 0) > FramesPerSecond,
            "the offerwall's points");
    }

    private static string? FirstOpenOffer() =>
        Enumerable.Range(0, OffersInView).Select(i => Wall + "list/content/offer_" + i).FirstOrDefault(row => Shown(row + "/go"));

    /// <summary>A toast of the maker's services tells what it paid: a timed event, a video or the offerwall.</summary>
    private void ReadToast()
    {
        var toast = SystemToast.Current;
        if (toast == _toast) return;
        _toast = toast;
        if (toast == null) return;
        Toasts.Add(toast);
        if (Regex.Match(toast, TextPattern("text_89")) is { Success: true } gift) observer.ServerGift(Number(gift));
        else if (toast == Localization.Get("text_91")) observer.VideoPaid();
        else if (Regex.Match(toast, TextPattern("text_90")) is { Success: true } points) observer.OfferwallPaid(Number(points));
    }

    /// <summary>A pattern of the text of the key whose "{0}" is a number, caught as the first group.</summary>
    private static string TextPattern(string key) =>
        "^" + Regex.Escape(Localization.Get(key)).Replace(@"\{0}", "([0-9,]+)", StringComparison.Ordinal) + "$";

    private static int Number(Match match) => int.Parse(match.Groups[1].Value.Replace(",", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
}
