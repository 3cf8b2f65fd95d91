using Engine.Diagnostics;
using Engine.Localization;
using Engine.Rendering;
using Engine.Scenes;
using Game.data;
using Game.services;
using Game.wardrobe;
using OrvoSDK;

namespace Game.frame;

/// <summary>Gold from the services (video, offerwall, timed events, social posts), the offerwall offer, and the social post.</summary>
public partial class Main
{
    public const int VideoGold = 500;
    public const int VideosPerDay = 10;
    public const int TwitterGold = 1000;

    public void Event_VideoAdFinished()
    {
        Prefs.setPrefsGold(VideoGold);
        ShowToast(Localization.Get("text_91"));
        var count = Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT) + 1;
        Prefs.setPrefsInt(Prefs.ZUVO_AD_COUNT, count);
        if (count >= VideosPerDay) Prefs.setPrefsString(Prefs.ZUVO_AD_TIME, NextDayStart());
        RefreshGoldViews();
    }

    public void OfferwallSuccess(int point)
    {
        Prefs.setPrefsGold(point);
        ShowToast(string.Format(Localization.Get("text_90"), point));
        RefreshGoldViews();
    }

    /// <summary>The gold of a timed event; an event offered again because its confirm was lost pays nothing more.</summary>
    public void TimeEventReward(DataServerEvent eventData)
    {
        var id = eventData.appId + "/" + eventData.evtId;
        if (GrantMarks.Events.Received(id))
        {
            Log.Info($"TimeEventReward: event {id} already received on this install");
            return;
        }
        GrantMarks.Events.Receive(id, () =>
        {
            foreach (var reward in eventData.compList.Where(r => r.compIdx == 1))
            {
                Prefs.setPrefsGold(reward.compCnt);
                ShowToast(string.Format(Localization.Get("text_89"), reward.compCnt));
            }
        });
    }

    public void OnTwitterPost(bool isSuccess)
    {
        Log.Info("OnTwitterPost: " + isSuccess);
        GoldEvent_Event.twitterShareFlag = false;
        if (!isSuccess) return;
        Prefs.setPrefsGold(TwitterGold);
        Prefs.setPrefsInt(Prefs.GOLD_EVENT + "3", 1);
        goldEventScript?.checkBtn();
    }

    /// <summary>The reply to a purchase without enough gold: offers the offerwall while the ad services are in use.</summary>
    public void goldFailOpenOfferwall(bool bOK, object? caller)
    {
        if (OrvoADLib.Instance?.isUseOrvoAd() != true) return;
        popup?.OpenNotice("text_201", (ok, _) =>
        {
            if (ok) OrvoOfferwallAds.Instance?.ShowOfferwall2();
        }, null, true);
    }

    /// <summary>Posts the message with the share picture of the current language, or without one when there is none.</summary>
    public void TwitterTextSend(string message)
    {
        var name = LanguageSprites.Find(twitterShareImgs, "twitter_");
        var picture = name != null && Atlases.TryFind(name, out var frame) ? frame.ToTexture(name) : null;
        TwitterManager.Instance?.TwitterPostSend(message, picture);
    }

    /// <summary>Redraws the gold of every screen part that shows it.</summary>
    public static void RefreshGoldViews()
    {
        foreach (var view in World.FindObjectsOfType<IGoldView>().ToArray()) view.viewGoldUI();
    }
}
