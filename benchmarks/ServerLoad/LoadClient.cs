using System.Diagnostics;
using System.Text.Json.Nodes;

namespace ServerLoad;

/// <summary>One simulated game: its user id and the exchanges it makes, each timed, each through the client <c>http</c> hands it.</summary>
internal sealed class LoadClient(Func<HttpClient> http, string package, Latencies latencies)
{
    public string UserId { get; private set; } = "";

    public async Task<JsonNode> Get(string pathAndQuery)
    {
        var watch = Stopwatch.StartNew();
        var text = await http().GetStringAsync(pathAndQuery);
        latencies.Add(watch.Elapsed);
        return JsonNode.Parse(text)!;
    }

    public async Task Register() =>
        UserId = (string)(await Get("lumenCoupon/init/excuteGenerateUser.ctv?packageNm=" + package))["desc"]!;

    public async Task<string> Coupon(string exchange, string code) =>
        (string)(await Get($"lumenCoupon/couponUs/{exchange}.ctv?userId={UserId}&packageNm={package}&couponNum={code}&certFlag=Y"))["code"]!;

    /// <summary>Check, use and confirm as the game does; true when the use was granted.</summary>
    public async Task<bool> Redeem(string code)
    {
        if (await Coupon("excuteChkCoupon", code) is not ("NUC" or "CTBU")) return false;
        var granted = await Coupon("excuteUseCoupon", code) == "Y";
        if (granted) await Coupon("excuteUseCouponConf", code);
        return granted;
    }

    /// <summary>Fetches the due events and confirms each; returns how many were due.</summary>
    public async Task<int> FetchEvents()
    {
        var due = (await Get($"lumenEventNew/evt/excuteGetEvt.ctv?userId={UserId}&appPackage={package}"))["data"]!.AsArray();
        foreach (var e in due)
            await Get($"lumenEventNew/evt/excuteConfEvtOne.ctv?userId={UserId}&appPackage={package}&appId={e!["appId"]}&evtId={e["evtId"]}");
        return due.Count;
    }
}
