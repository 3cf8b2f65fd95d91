using System.Collections;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Game.data;
using Game.frame;

namespace Game.wardrobe;

/// <summary>
/// The messenger-channel window: a one-time reward for visiting the maker's channel, paid when the
/// player comes back to the game after the page opened. Once paid, a cover hides the offer.
/// </summary>
public class KakaoYellow_Event : EventManager
{
    /// <summary>The cover shown once the reward is taken.</summary>
    public GameObject? gObjBlck;

    /// <summary>The channel page opened; the reward is due on the way back.</summary>
    public bool kakaoYellowFlag;

    protected override void OnEnable() => checkBtn();

    public void checkBtn() => gObjBlck?.SetActive(Prefs.getPrefsBoolean(Prefs.KAKAO_YELLOW_KEY));

    public override void OnClick(GameObject gui)
    {
        if (gui.Name != "yes" || Prefs.getPrefsBoolean(Prefs.KAKAO_YELLOW_KEY)) return;
        if (SocialPages.Open(SocialPages.Kakao)) kakaoYellowFlag = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !kakaoYellowFlag) return;
        kakaoYellowFlag = false;
        GoldEvent_Event.RewardRunner(this)?.StartCoroutine(DelayGivePopup());
    }

    public IEnumerator DelayGivePopup()
    {
        yield return new WaitForSeconds(GoldEvent_Event.GiveDelaySeconds);
        if (Prefs.getPrefsBoolean(Prefs.KAKAO_YELLOW_KEY)) yield break;
        Prefs.setPrefsGold(GoldEvent_Event.RewardGold);
        Prefs.setPrefsBoolean(Prefs.KAKAO_YELLOW_KEY, true);
        checkBtn();
        Main.Instance?.ShowToast(Localization.Get("text_95"));
        Main.RefreshGoldViews();
    }
}
