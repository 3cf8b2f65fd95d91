using System.Collections;
using Engine.Localization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;
using Game.frame;
using Game.services;
using OrvoSDK;

namespace Game.wardrobe;

/// <summary>
/// The free-gold window: one-time rewards for following the maker's pages and for a social post,
/// and the offerwall. A follow cannot be checked, so it pays when the player comes back to the game
/// after the page opened; declining the question gives up the reward.
/// </summary>
public class GoldEvent_Event : EventManager
{
    public const int RewardGold = 1000;
    public const int FacebookEvent = 1;
    public const int TwitterEvent = 3;
    public const int YoutubeEvent = 5;
    public const int InstagramEvent = 6;
    public const float GiveDelaySeconds = 0.2f;

    /// <summary>A social post is under way; cleared by the main controller when the post ends.</summary>
    public static bool twitterShareFlag;

    /// <summary>The share entry; its child "lock" marks the reward as taken.</summary>
    public GameObject? twitterShare;

    /// <summary>The Facebook, YouTube and Instagram entries; the second child of each is its reward badge.</summary>
    public GameObject[] mEventBtns = [];

    public GameObject? freeGroup;

    /// <summary>The list the entries sit in, laid out again when some are hidden.</summary>
    public Grid? entryGrid;

    public bool mSocialFacebookFlag;
    public bool mSocialYoutubeFlag;
    public bool mSocialInstagramFlag;

    private static readonly (string Entry, string Network, int Event, string Question)[] Socials =
    [
        ("item2", "facebook", FacebookEvent, "text_215"),
        ("item6", "youtube", YoutubeEvent, "text_216"),
        ("item7", "instagram", InstagramEvent, "text_217"),
    ];

    protected override void OnEnable()
    {
        freeGroup?.SetActive(OrvoADLib.Instance?.isUseOrvoAd() == true);
        var language = Localization.CurrentLanguage;
        if (language is "KR" or "TW" or "JP")
            foreach (var entry in mEventBtns) entry.SetActive(language != "JP");
        entryGrid?.Reposition();
        checkBtn();
        viewEventBtnUI();
    }

    public void checkBtn() => twitterShare?.Find("lock")?.SetActive(checkEventKey(TwitterEvent));

    public void viewEventBtnUI()
    {
        for (var i = 0; i < mEventBtns.Length && i < Socials.Length; i++)
            if (mEventBtns[i].Children.Skip(1).FirstOrDefault() is { } badge) badge.SetActive(!checkEventKey(Socials[i].Event));
    }

    public static bool checkEventKey(int keyNo) => Prefs.getPrefsBoolean(Prefs.Joined(Prefs.GOLD_EVENT, keyNo));

    public override void OnClick(GameObject gui)
    {
        switch (gui.Name)
        {
            case "free1":
                OrvoOfferwallAds.Instance?.ShowOfferwall2();
                break;
            case "btn_provision":
                GoProvision();
                break;
            case "give_btn":
                Give(gui.Parent?.Name);
                break;
        }
    }

    private void Give(string? entry)
    {
        if (entry == "item4")
        {
            Share();
            return;
        }
        if (Socials.FirstOrDefault(s => s.Entry == entry) is not { Network: not null } social) return;
        if (checkEventKey(social.Event)) SocialPages.Open(Page(social.Network));
        else Main.Instance?.popup?.OpenNotice(social.Question, SocialOpenUrlCallBack, social.Network, true);
    }

    public void SocialOpenUrlCallBack(bool bOK, object? caller)
    {
        if (caller is not string network || Socials.FirstOrDefault(s => s.Network == network) is not { Network: not null } social) return;
        if (!bOK)
        {
            Prefs.setPrefsInt(Prefs.Joined(Prefs.GOLD_EVENT, social.Event), 1);
            viewEventBtnUI();
            return;
        }
        // Only a page that really opened earns the reward on the way back.
        if (SocialPages.Open(Page(network)) && !checkEventKey(social.Event)) SetDue(social.Event, true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        foreach (var social in Socials)
        {
            if (!IsDue(social.Event)) continue;
            SetDue(social.Event, false);
            RewardRunner(this)?.StartCoroutine(DelayGivePopup(social.Event));
        }
    }

    public IEnumerator DelayGivePopup(int keyNo)
    {
        yield return new WaitForSeconds(GiveDelaySeconds);
        // Two returns in a row must not pay twice.
        if (checkEventKey(keyNo)) yield break;
        Prefs.setPrefsGold(RewardGold);
        Prefs.setPrefsInt(Prefs.Joined(Prefs.GOLD_EVENT, keyNo), 1);
        checkBtn();
        viewEventBtnUI();
        Main.Instance?.ShowToast(Localization.Get("text_95"));
        Main.RefreshGoldViews();
    }

    /// <summary>The window itself, or the main controller when the player closed the window before coming back.</summary>
    internal static Component? RewardRunner(Component window) => window.gameObject.ActiveInHierarchy ? window : Main.Instance;

    public void GoProvision() => SocialPages.Open(SocialPages.Terms());

    /// <summary>The post pays once: after its reward the entry is locked.</summary>
    private void Share()
    {
        if (twitterShareFlag || checkEventKey(TwitterEvent)) return;
        twitterShareFlag = true;
        Main.Instance?.TwitterTextSend(Localization.Get("text_94"));
    }

    private static string Page(string network) => network switch
    {
        "facebook" => SocialPages.Facebook,
        "youtube" => SocialPages.Youtube,
        _ => SocialPages.Instagram,
    };

    private bool IsDue(int keyNo) => keyNo switch
    {
        FacebookEvent => mSocialFacebookFlag,
        YoutubeEvent => mSocialYoutubeFlag,
        _ => mSocialInstagramFlag,
    };

    private void SetDue(int keyNo, bool due)
    {
        switch (keyNo)
        {
            case FacebookEvent: mSocialFacebookFlag = due; break;
            case YoutubeEvent: mSocialYoutubeFlag = due; break;
            default: mSocialInstagramFlag = due; break;
        }
    }
}
