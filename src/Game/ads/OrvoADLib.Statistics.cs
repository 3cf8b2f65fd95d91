using System.Collections;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Timing;

namespace OrvoSDK;

// View reports: sent and forgotten; the reply is not read.
public sealed partial class OrvoADLib
{
    public const string StatisticsPath = "orvoAd/statistics";

    /// <summary>Sends one view report: one app id, or an icon page's ids each followed by ",".</summary>
    public void SetADStatistics(string appIds, ADType adType, string actionType) => StartCoroutine(SendStatistics(appIds, adType, actionType));

    private IEnumerator SendStatistics(string appIds, ADType adType, string actionType)
    {
        using var www = HttpRequest.PostForm(AdServerURL + StatisticsPath,
        [
            new("appId", appIds), new("adType", adType.ToString()), new("actionType", actionType), new("os", AppOs),
        ]);
        yield return new WaitUntil(() => www.IsDone);
        if (mDebugLog) Log.Info("statistics STATUS=" + www.Headers.GetValueOrDefault("STATUS", www.Error ?? ""));
    }
}
