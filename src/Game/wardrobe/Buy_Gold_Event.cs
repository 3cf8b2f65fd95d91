using System.Globalization;
using Engine.Localization;
using Engine.Objects;
using Engine.Storage;
using Game.data;
using Game.frame;
using Game.home;
using Game.services;
using OrvoSDK;

namespace Game.wardrobe;

/// <summary>
/// The gold shop: three gold packs and, while the ad library is in use, the free group (offerwall
/// and rewarded videos, ten a day by the server clock). This build has no store payment, so a pack
/// is granted once the player confirms a notice that says so.
/// </summary>
public class Buy_Gold_Event : EventManager, IGoldView
{
    public const int DailyVideos = Main.VideosPerDay;

    /// <summary>The offerwall and video entries.</summary>
    public GameObject? freeGroup;

    /// <summary>The rows of packs 1..3 ("item1".."item3").</summary>
    public GameObject[] packRows = [];

    public Engine.Widgets.Label? goldTxt;
    public Engine.Widgets.Label? videoCountTxt;

    protected override void OnEnable()
    {
        freeGroup?.SetActive(OrvoADLib.Instance?.isUseOrvoAd() == true);
        removeZuvoAdKey();
        bindPacks();
        viewGoldUI();
    }

    /// <summary>A new daily window begins once the stored end has passed by the server clock.</summary>
    public void removeZuvoAdKey()
    {
        if (Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT) >= DailyVideos && Main.DayWindowPassed(Prefs.getPrefsString(Prefs.ZUVO_AD_TIME)))
            Prefs.deleteKey(Prefs.ZUVO_AD_COUNT);
    }

    public bool checkZuvoAdCount() => Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT) < DailyVideos;

    public void goZuvoAd(bool bOK, object? caller)
    {
        if (bOK) OrvoVideoAdManager.Instance?.ShowVideoAd();
    }

    public override void OnClick(GameObject gui)
    {
        HomeSceneManager.clickItem = true;
        if (gui.Name == "buy_btn" && PackNumber(gui.Parent?.Name) is { } pack) askPack(pack);
        else if (gui.Name == "free1") OrvoOfferwallAds.Instance?.ShowOfferwall2();
        else if (gui.Name == "free2") askVideo();
    }

    /// <summary>Adds the pack with its bonus, redraws every gold display and ends the cross-promotion ads.</summary>
    public void buyGold(int pack)
    {
        // One commit: a crash never keeps the gold of a pack with the ads still on.
        KeyValueStore.Shared.Batch(() =>
        {
            Prefs.setPrefsGold(GoldPacks.Pack(pack).Total);
            OrvoADLib.Instance?.SetAdFree();
        });
        Main.RefreshGoldViews();
    }

    public void viewGoldUI()
    {
        if (goldTxt != null) goldTxt.Text = Prefs.getPrefsGold().ToString(CultureInfo.InvariantCulture);
        if (videoCountTxt != null)
            videoCountTxt.Text = string.Format(Localization.Get("gold_shop_video_left"), Math.Max(0, DailyVideos - Prefs.getPrefsInt(Prefs.ZUVO_AD_COUNT)), DailyVideos);
    }

    private void askPack(int pack)
    {
        var gold = GoldPacks.Pack(pack);
        var text = string.Format(Localization.Get("gold_shop_confirm"), Number(gold.Total));
        Main.Instance?.popup?.OpenPopUP("notice", text, (ok, _) =>
        {
            if (ok) buyGold(pack);
        }, pack, true);
    }

    private void askVideo()
    {
        // The shop may have stayed open past midnight.
        removeZuvoAdKey();
        var popup = Main.Instance?.popup;
        if (checkZuvoAdCount()) popup?.OpenNotice("text_134", goZuvoAd, null, true);
        else popup?.OpenNotice("text_135");
    }

    /// <summary>Names the pack texts each showing, since the base scene is built before the language is chosen.</summary>
    private void bindPacks()
    {
        for (var i = 0; i < packRows.Length; i++)
        {
            var pack = GoldPacks.Pack(i + 1);
            LabelPaths.SetText(packRows[i], "amount", string.Format(Localization.Get("gold_shop_pack"), Number(pack.Gold)));
            LabelPaths.SetText(packRows[i], "bonus", pack.Bonus > 0 ? string.Format(Localization.Get("gold_shop_bonus"), Number(pack.Bonus)) : "");
        }
    }

    private static int? PackNumber(string? rowName) => rowName switch
    {
        "item1" => 1,
        "item2" => 2,
        "item3" => 3,
        _ => null,
    };

    private static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
