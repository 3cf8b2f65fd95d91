using Engine.Localization;
using Game.data;
using Game.services;

namespace Game.frame;

/// <summary>What a redeemed coupon gives, and what a refused one tells the player.</summary>
public partial class MainScript
{
    public const int GoldReward = 0;
    public const int ReservationReward = 1;
    public const int ReservationGold = 4000;

    /// <summary>Item type of the answer book, given for the current heroine by the reservation reward.</summary>
    public const int AnswerBookType = 2;

    public void OnCouponReward(List<CouponServerData.Reward> rewards)
    {
        CloseCouponWindow();
        foreach (var reward in rewards)
        {
            switch (reward.compIdx)
            {
                case ReservationReward:
                    var heroine = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
                    Prefs.setPrefsBoolean(Prefs.Suffixed(Prefs.MEN_ITEM, AnswerBookType, heroine), true);
                    Prefs.setPrefsGold(ReservationGold);
                    Popups?.OpenPopUP("reservesionReward");
                    break;
                case GoldReward:
                    Prefs.setPrefsGold(reward.compCnt);
                    // One argument, the amount, as the timed-event reward formats the same text.
                    Popups?.OpenPopUP("notice", string.Format(Localization.Get("text_89"), reward.compCnt));
                    break;
            }
        }
    }

    public void OnCouponFailed(string errorCode, string errorMessage)
    {
        CloseCouponWindow();
        if (FailureText(errorCode) is { } key) Popups?.OpenNotice(key);
    }

    /// <summary>
    /// Closes the coupon window when it is the popup on top. An answer can come after the window
    /// has closed (a confirm that fails for good follows its reward), and must then leave the
    /// reward's notice, or whatever the player has opened since, as it is.
    /// </summary>
    private static void CloseCouponWindow()
    {
        if (Popups is { coupon: { } window } popups && popups.TopPopup == window) popups.ClosPopUP(false);
    }

    /// <summary>The message for a refusal code; null for codes the player is not told about.</summary>
    public static string? FailureText(string errorCode) => errorCode switch
    {
        "NUC" => "text_204",
        "CUBU" => "text_205",
        "CUA" => "text_206",
        "CEA" => "text_207",
        "IC" => "text_208",
        "N" => "text_209",
        _ => null,
    };
}
