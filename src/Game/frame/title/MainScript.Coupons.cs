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
        Popups?.ClosPopUP(false);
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
        Popups?.ClosPopUP(false);
        if (FailureText(errorCode) is { } key) Popups?.OpenNotice(key);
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
