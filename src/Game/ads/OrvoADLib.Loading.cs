using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Timing;
using Game.services;

namespace OrvoSDK;

// Loading the catalogue once per run: three attempts a second apart, each given five seconds.
public sealed partial class OrvoADLib
{
    public const string CataloguePath = "orvoAd/excuteGetADList";
    public const string AppOs = "Android";
    public const float AttemptSeconds = 5f;
    public const float RetrySeconds = 1f;

    /// <summary>Adds the request, the reply and each installed check to the log.</summary>
    public bool mDebugLog;

    /// <summary>The ad server's address, ending in "/".</summary>
    public static string AdServerURL => ServerSettings.Url(ServerSettings.AdServerUrl);

    /// <summary>The game's published version from the catalogue; empty until it loaded.</summary>
    public string getAppVersion() => isInitSuccess ? mAppInfo?.appVersion ?? "" : "";

    /// <summary>Smaller <see cref="ADInfo.appFirstOrder"/> first, then larger <see cref="ADInfo.orderNo"/>; an absent ad equals anything.</summary>
    public static int adCompare(ADInfo? a, ADInfo? b)
    {
        if (a == null || b == null) return 0;
        var first = a.appFirstOrder.CompareTo(b.appFirstOrder);
        return first != 0 ? first : b.orderNo.CompareTo(a.orderNo);
    }

    /// <summary>Starts fetching the picture (or the large graphic) of the ad at the position, when its address has a path.</summary>
    public void CachingImg(IReadOnlyList<ADInfo> list, int position, bool graphic)
    {
        if (position < 0 || position >= list.Count) return;
        var url = graphic ? list[position].appGraphicImageUrl : list[position].appImageUrl;
        if (HasFilePath(url)) StartCoroutine(CacheImage(url));
    }

    private IEnumerator LoadCatalogue()
    {
        while (retry > 0)
        {
            yield return GetADInfoList();
            retry--;
            if (isInitSuccess) break;
            yield return new WaitForSecondsRealtime(RetrySeconds);
        }
        InitAdComplete?.Invoke(isInitSuccess);
        SetBrandUI();
    }

    /// <summary>One catalogue attempt; the request is polled each frame and given up after <see cref="AttemptSeconds"/>.</summary>
    private IEnumerator GetADInfoList()
    {
        var url = AdServerURL + CataloguePath;
        KeyValuePair<string, string>[] form =
        [
            new("appPackage", ServerSettings.Package), new("appOs", AppOs),
            new("appOrientation", mOrientation.ToString()), new("appLanguag", mLanguage),
        ];
        if (mDebugLog) Log.Info(url + " " + string.Join("&", form.Select(f => f.Key + "=" + f.Value)));
        var sent = Time.realtimeSinceStartup;
        using var www = HttpRequest.PostForm(url, form);
        while (!www.IsDone)
        {
            if (Time.realtimeSinceStartup - sent > AttemptSeconds)
            {
                Log.Warning("[SERVER] Failed Send OverTimer");
                yield break;
            }
            yield return null;
        }
        if (www.Error != null)
        {
            Log.Warning("OrvoADLib: catalogue request failed: " + www.Error);
            yield break;
        }
        if (mDebugLog) Log.Info(www.Text);
        var catalogue = AdCatalogue.Read(www.Text, out var problem);
        if (catalogue == null)
        {
            Log.Warning("OrvoADLib: catalogue refused: " + problem);
            yield break;
        }
        Apply(catalogue);
        isInitSuccess = true;
        Log.Info("response time : " + (Time.realtimeSinceStartup - sent).ToString("0.###", CultureInfo.InvariantCulture));
    }

    private void Apply(AdCatalogue catalogue)
    {
        mAppInfo = catalogue.App;
        if (mAppInfo.appNotice) StartCoroutine(CacheImage(mAppInfo.appNoticeImageUrl));
        mFrontAdInfoArr = CheckAdInfoPackage(ADType.front, catalogue.FrontAd, IsInstalled, mDebugLog);
        CachingImg(mFrontAdInfoArr, mCachingImgNos[(int)ADType.front], graphic: false);
        mMainAdInfoArr = CheckAdInfoPackage(ADType.main, catalogue.MainAd, IsInstalled, mDebugLog);
        CachingFirstPage(ADType.main, mMainAdInfoArr);
        mMidAdInfoArr = CheckAdInfoPackage(ADType.mid, catalogue.MidAd, IsInstalled, mDebugLog);
        CachingImg(mMidAdInfoArr, mCachingImgNos[(int)ADType.mid], graphic: false);
        mEndAdInfoArr = CheckAdInfoPackage(ADType.end, catalogue.EndAd, IsInstalled, mDebugLog);
        CachingFirstPage(ADType.end, mEndAdInfoArr);
        CachingImg(mEndAdInfoArr, 0, graphic: true);
    }

    private static bool IsInstalled(string package) => OrvoAdPlugin.Instance?.isInstalledApplication(package) == true;

    /// <summary>The pictures of the first icon page; the rest follow as the player scrolls.</summary>
    private void CachingFirstPage(ADType type, List<ADInfo> list)
    {
        var count = Math.Min(list.Count, addListCnt);
        for (var i = 0; i < count; i++) CachingImg(list, i, graphic: false);
        mCachingImgNos[(int)type] = Math.Max(count - 1, 0);
    }

    /// <summary>The ads of one list whose apps are not installed, in the library's order.</summary>
    internal static List<ADInfo> CheckAdInfoPackage(ADType type, JsonArray ads, Func<string, bool> isInstalled, bool debugLog)
    {
        var list = new List<ADInfo>();
        foreach (var node in ads.OfType<JsonObject>())
        {
            var package = ServerJson.Text(node, "appPackage");
            var installed = isInstalled(package);
            if (debugLog) Log.Info(string.Join(" / ", type, package, installed));
            if (installed) continue;
            var ad = AdCatalogue.ReadAd(node);
            // The rotation record joins ids with "_", so such an id would never count as shown.
            if (ad.appId == "" || ad.appId.Contains('_')) Log.Warning($"OrvoADLib: {type} ad skipped, unusable id \"{ad.appId}\"");
            else list.Add(ad);
        }
        return list.OrderBy(ad => ad, Comparer<ADInfo>.Create(adCompare)).ToList();
    }
}
